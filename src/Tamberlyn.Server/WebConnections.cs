using System.Net;
using System.Runtime.InteropServices;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Tamberlyn.Server.Budgets;

namespace Tamberlyn.Server;

/// <summary>
/// The web connections held at once, per address and in all, below the files that the process may open. Past an address's
/// share a connection is closed as it comes, before any of its bytes is read; when all are taken, a newcomer takes the place
/// of the latest connection of the address that holds most. Each open connection costs tens of kilobytes and a descriptor:
/// connections from many addresses once took every descriptor, and the server answered nothing until it was restarted.
/// Safe on any thread.
/// </summary>
internal sealed class WebConnections(int perAddress, int inAll, Action<string> logError)
{
    /// <summary>A game fetches two dozen pictures at once: this lets about ten such players share an address.</summary>
    public const int PerAddress = 256;

    /// <summary>About 160 MB of connections.</summary>
    public const int InAll = 8192;

    // Descriptors that the server keeps for itself: about 200 at rest (assemblies, the data file, the room socket), and the
    // files of bodies being read and of downloads.
    private const int KeptDescriptors = 384;

    private readonly Pool pool = new(perAddress, inAll);

    public int Bound => pool.Total;

    /// <summary>As many as asked for, but no more than the process's descriptors leave room for.</summary>
    public static int Fitting(int wanted) =>
        DescriptorLimit() is { } limit ? (int)Math.Clamp(limit - KeptDescriptors - (limit / 16), 1, wanted) : wanted;

    /// <summary>Counts the endpoint's connections.</summary>
    public void Use(ListenOptions listen) => listen.Use(next => async connection =>
    {
        IPAddress host = HostAddress.Of((connection.RemoteEndPoint as IPEndPoint)?.Address);
        using Pool.Place? place = pool.Take(host, () => connection.Abort(new ConnectionAbortedException("Made room.")));
        if (pool.Count >= pool.Total)
        {
            logError(place == null
                ? $"All {pool.Total} web connections are taken: a newcomer was refused."
                : $"All {pool.Total} web connections are taken: a newcomer took the place of one of the address that holds most.");
        }

        if (place != null)
        {
            await next(connection);
        }
    });

    /// <summary>The most files and sockets that the process may hold open, or null where it is not known.</summary>
    private static long? DescriptorLimit()
    {
        int resource = OperatingSystem.IsLinux() ? 7 : OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD() ? 8 : -1;
        try
        {
            return resource >= 0 && GetLimit(resource, out Limit limit) == 0 && limit.Current < long.MaxValue
                ? (long)limit.Current
                : null;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

#pragma warning disable SYSLIB1054 // The generated form would need unsafe code for this one call.
    [DllImport("libc", EntryPoint = "getrlimit")]
    private static extern int GetLimit(int resource, out Limit limit);
#pragma warning restore SYSLIB1054

    [StructLayout(LayoutKind.Sequential)]
    private struct Limit
    {
        public ulong Current;
        public ulong Maximum;
    }
}
