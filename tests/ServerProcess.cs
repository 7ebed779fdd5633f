using System.Diagnostics;
using Tamberlyn.Server;

namespace Tamberlyn.Testing;

/// <summary>The server program in a process of its own, on a free port, with its data in a given folder; killed at disposal.</summary>
public sealed class ServerProcess : IDisposable
{
    private readonly Process process;

    public ServerProcess(string data, params string[] more)
    {
        string[] arguments = [typeof(GameServer).Assembly.Location, "--urls", "http://localhost:0", "--data", data, .. more];
        process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        try
        {
            // "Listening on ADDRESS ..."
            Address = new Uri(process.StandardOutput.ReadLine()!.Split(' ')[2]);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public Uri Address { get; }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
