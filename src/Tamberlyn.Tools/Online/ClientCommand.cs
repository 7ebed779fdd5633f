using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Tamberlyn.Content.Scenes;
using Tamberlyn.Desktop;
using Tamberlyn.Game.Services;
using Tamberlyn.Game.Services.Rooms;
using Tamberlyn.Tools.Commands;

namespace Tamberlyn.Tools.Online;

/// <summary>
/// The whole game without a window, as one player of a room. It obeys a line of its input at a time (see <see cref="Orders"/>),
/// answers each with a <see cref="ClientState"/>, and ends with its input.
/// </summary>
public sealed class ClientCommand : ICommand
{
    /// <summary>Seconds that a slow machine may fall behind and still catch up.</summary>
    private const double MostArrears = 0.1;

    public string Usage => "client --server URL [--local-address IPV4]";

    public string Summary => "Plays online without a window, by orders on standard input.";

    public bool Run(Arguments arguments)
    {
        ServerLink.Use(GameSession.ServerAddress(arguments.Text("--server") ?? throw new UsageException("A server is needed.")));
        RoomClient.LocalAddress = LocalAddress(arguments.Text("--local-address"));
        RunManagers.SpawnIfAbsent();
        var orders = new Orders();
        using var lines = new BlockingCollection<string>();
        new Thread(() => Read(lines)) { IsBackground = true }.Start();

        var clock = Stopwatch.StartNew();
        for (double due = 0; !lines.IsCompleted; GameLoop.RunFrame())
        {
            if (lines.TryTake(out string? line))
            {
                orders.Obey(line);
                Console.WriteLine(ClientState.Capture(orders).ToJson());
            }

            due = Math.Max(due + Time.RealDelta / orders.Pace, clock.Elapsed.TotalSeconds - MostArrears);
            Thread.Sleep(TimeSpan.FromSeconds(Math.Max(0, due - clock.Elapsed.TotalSeconds)));
        }

        return true;
    }

    /// <summary>
    /// Where the room connection sends from: an address of this computer, such as one of 127.0.0.0/8, lets several games
    /// on it pass for games at several addresses.
    /// </summary>
    private static IPAddress? LocalAddress(string? given) =>
        given is null ? null
        : IPAddress.TryParse(given, out var address) && address.AddressFamily == AddressFamily.InterNetwork ? address
        : throw new UsageException($"--local-address takes an IPv4 address, such as 127.0.0.2, not \"{given}\".");

    private static void Read(BlockingCollection<string> lines)
    {
        while (Console.ReadLine() is { } line)
        {
            lines.Add(line);
        }

        lines.CompleteAdding();
    }
}
