using System.Net;
using System.Net.Sockets;

namespace Tamberlyn.Server;

/// <summary>
/// What every per-address rule of the server counts as one host: an IPv4 address, or the /64 network of an IPv6 address,
/// which one household is given in full. An IPv4 address seen through IPv6 is the IPv4 address.
/// </summary>
public static class HostAddress
{
    private const int V6NetworkBytes = 8;

    public static IPAddress Of(IPAddress? remote)
    {
        if (remote == null)
        {
            return IPAddress.None;
        }

        if (remote.IsIPv4MappedToIPv6)
        {
            return remote.MapToIPv4();
        }

        if (remote.AddressFamily != AddressFamily.InterNetworkV6)
        {
            return remote;
        }

        byte[] bytes = remote.GetAddressBytes();
        Array.Clear(bytes, V6NetworkBytes, bytes.Length - V6NetworkBytes);
        return new IPAddress(bytes);
    }

    /// <summary>The host as text, for tables keyed by it.</summary>
    public static string KeyOf(IPEndPoint endPoint) => Of(endPoint.Address).ToString();
}
