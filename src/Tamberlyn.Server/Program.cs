/*
 * Runs the host's map command when the first argument is "maps", and otherwise the server until
 * SIGINT or SIGTERM. The map command returns its own exit code. For the server, 2 means options
 * not understood, 1 a file, access or database failure, and 0 a stop by signal.
 */
using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;
using Tamberlyn.Server;

if (args is ["maps", .. string[] command])
{
    return MapsCommand.Run(command, Console.Out, Console.Error);
}

if (ServerOptions.Parse(args) is not { } options)
{
    Console.Error.WriteLine(
        $"Usage: Tamberlyn.Server [--urls {ServerPaths.DefaultAddress}] [--data DIR] [--reports MB] [--peers-per-address N]"
        + " [--web-per-address N] [--web-connections N]"
        + " [--maps-per-address MB] [--maps-per-profile MB] [--maps-total MB]");
    Console.Error.WriteLine(MapsCommand.Usage);
    return 2;
}

// Made and registered before the server starts, so a signal during the start is remembered and
// ends the wait at once.
TaskCompletionSource stopped = new();
using PosixSignalRegistration interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
using PosixSignalRegistration terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
try
{
    using GameServer server = GameServer.Start(options);
    Console.WriteLine($"Listening on {server.Address} (TCP and UDP), data in {Path.GetFullPath(options.DataFolder)}");
    await stopped.Task;
    return 0;
}
catch (Exception error) when (error is IOException or UnauthorizedAccessException or SqliteException)
{
    Console.Error.WriteLine($"The server could not start: {error.Message}");
    return 1;
}

void Stop(PosixSignalContext context)
{
    // Keeps the signal from ending the process outright, so that the server is disposed on the way
    // out.
    context.Cancel = true;
    // A second signal finds the task completed, where SetResult would throw.
    stopped.TrySetResult();
}
