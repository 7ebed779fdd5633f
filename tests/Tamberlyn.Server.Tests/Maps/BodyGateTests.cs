using System.Net;
using Microsoft.AspNetCore.Http;

namespace Tamberlyn.Server.Tests.Maps;

public sealed class BodyGateTests
{
    [Fact]
    public async Task AnswersAreKeptForABoundedNumberOfHostsAndADroppedOneStandsNoLower()
    {
        using BodyGate gate = new(2, TimeSpan.FromSeconds(20), TimeSpan.FromSeconds(60));
        IPAddress neighbour = IPAddress.Parse("127.250.0.1");
        IPAddress never = IPAddress.Parse("127.251.0.1");

        // 250 hosts of one block, then 16,000 each in a block of its own: each is read and answered once.
        var hosts = Enumerable.Range(0, 250).Select(number => IPAddress.Parse($"127.250.0.{number}"))
            .Concat(Enumerable.Range(0, 16_000).Select(number => IPAddress.Parse($"127.{number >> 8}.{number & 255}.1")))
            .ToList();
        for (int answered = 0; answered < hosts.Count; answered++)
        {
            (await gate.Enter(Big(hosts[answered])))!.Dispose();

            // A host dropped while its block is kept stands above one never seen; once its block is dropped too, as high.
            if (answered == 6000)
            {
                Assert.Equal(4096, gate.Kept.Answered.Hosts);
                Assert.True(gate.StandingOf(neighbour) > gate.StandingOf(never));
            }
        }

        var (kept, _) = gate.Kept;
        Assert.Equal((4096, 4096), kept);
        Assert.Equal(gate.StandingOf(never), gate.StandingOf(neighbour));
        Assert.All([hosts[^1], hosts[^5000]], host => Assert.True(gate.StandingOf(host) > gate.StandingOf(never)));
    }

    private static HttpRequest Big(IPAddress from)
    {
        DefaultHttpContext context = new();
        context.Connection.RemoteIpAddress = from;
        context.Request.ContentLength = 1 << 20;
        return context.Request;
    }
}
