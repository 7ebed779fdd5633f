using System.Net;
using System.Net.Sockets;

namespace Tamberlyn.Tools.Benchmarks.Floods;

/// <summary>
/// Where room floods connect, and from where. All of 127.0.0.0/8 is this computer's, and each address of it passes for
/// another household, so that one process can be clients at many addresses.
/// </summary>
public static class RoomAddresses
{
    public static async Task<IPEndPoint> EndPointOf(Uri server, CancellationToken ct)
    {
        var addresses = IPAddress.TryParse(server.DnsSafeHost, out var parsed)
            ? [parsed]
            : await Dns.GetHostAddressesAsync(server.DnsSafeHost, ct);
        var chosen = addresses.OrderBy(address => address.AddressFamily != AddressFamily.InterNetwork).First();
        return new IPEndPoint(chosen, server.Port);
    }

    /// <summary>
    /// The <paramref name="household"/>th address of a block of its own for each flood, or none (any address) when the
    /// server is not on this computer's IPv4 loopback.
    /// </summary>
    public static IPAddress? From(IPEndPoint server, int block, int household) =>
        server.AddressFamily == AddressFamily.InterNetwork && IPAddress.IsLoopback(server.Address)
            ? new IPAddress([127, (byte)block, (byte)(household / 250), (byte)(1 + (household % 250))])
            : null;
}
