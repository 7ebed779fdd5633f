using System.Diagnostics;
using Tamberlyn.Server;

namespace Tamberlyn.Testing;

/// <summary>The server program in a process of its own, on a free port, with its data in a given folder; killed at disposal.</summary>
public sealed class ServerProcess : IDisposable
{
    private readonly Process process;
    private readonly List<string> faults = [];

    public ServerProcess(string data, params string[] more)
        : this(null, data, more)
    {
    }

    /// <param name="descriptors">The most files and sockets that the process may have open, or null for the usual.</param>
    private ServerProcess(int? descriptors, string data, string[] more)
    {
        string[] arguments = [typeof(GameServer).Assembly.Location, "--urls", "http://localhost:0", "--data", data, .. more];
        ProcessStartInfo start = descriptors is { } limit
            ? new ProcessStartInfo("prlimit", [$"--nofile={limit}:{limit}", "dotnet", .. arguments])
            : new ProcessStartInfo("dotnet", arguments);
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        process = Process.Start(start)!;
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { } fault)
            {
                lock (faults)
                {
                    faults.Add(fault);
                }
            }
        };
        process.BeginErrorReadLine();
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

    public bool HasExited => process.HasExited;

    /// <summary>What the server has logged as faults so far.</summary>
    public IReadOnlyList<string> Faults
    {
        get
        {
            lock (faults)
            {
                return [.. faults];
            }
        }
    }

    /// <summary>A server that may have no more than so many files and sockets open at once.</summary>
    public static ServerProcess WithDescriptors(int descriptors, string data, params string[] more) =>
        new(descriptors, data, more);

    /// <summary>Lowers the most files and sockets that the running process may have open, as if others had taken them.</summary>
    public void LimitDescriptors(int descriptors)
    {
        using var limit = Process.Start("prlimit", [$"--pid={process.Id}", $"--nofile={descriptors}:{descriptors}"]);
        limit.WaitForExit();
        if (limit.ExitCode != 0)
        {
            throw new InvalidOperationException($"prlimit failed: {limit.ExitCode}");
        }
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
