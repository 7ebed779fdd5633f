/*
 * Checks that a host is known by its IPv4 address, even when that comes mapped into IPv6, or else
 * by the first 64 bits of its IPv6 address.
 */
using System.Net;

namespace Tamberlyn.Server.Tests;

public sealed class HostAddressTests
{
    [Theory]
    [InlineData("127.0.0.2", "127.0.0.2")]
    [InlineData("::ffff:10.1.2.3", "10.1.2.3")]
    [InlineData("2001:db8:1:2:aaaa:bbbb:cccc:dddd", "2001:db8:1:2::")]
    [InlineData("2001:db8:1:2::1", "2001:db8:1:2::")]
    [InlineData("::1", "::")]
    public void OneHostIsAnIPv4AddressOrAnIPv6Network(string seen, string host)
    {
        Assert.Equal(IPAddress.Parse(host), HostAddress.Of(IPAddress.Parse(seen)));
        Assert.Equal(host, HostAddress.KeyOf(new IPEndPoint(IPAddress.Parse(seen), 5480)));
    }
}
