using System.Net;
using Tamberlyn.Protocol.Rooms;
using Tamberlyn.Server.Rooms;
using Tamberlyn.Tools.Online;

namespace Tamberlyn.Server.Tests.Rooms;

/// <summary>
/// One address that opens connections as fast as it can, against a player at another. All of 127.0.0.0/8 is this
/// computer's, and each address of it passes for another computer.
/// </summary>
public sealed class AddressLimitTests() : RoomTest(Limits)
{
    private static readonly RoomLimits Limits = new() { Roomless = TimeSpan.FromSeconds(2) };
    private static readonly IPAddress Attacker = IPAddress.Parse("127.0.0.2");
    private static readonly IPAddress Player = IPAddress.Parse("127.0.0.3");

    [Fact]
    public void OneAddressCannotTakeThePlacesOfOthers()
    {
        List<BareClient> held = [];
        try
        {
            for (var i = 0; i < 3 * Limits.PeersPerAddress; i++)
            {
                try
                {
                    held.Add(new BareClient(Server.EndPoint, Version, from: Attacker));
                }
                catch (IOException)
                {
                    // Refused.
                }
            }

            Assert.Equal(new RoomLimits().PeersPerAddress, held.Count);
            using var player = new BareClient(Server.EndPoint, Version, from: Player);
            Assert.Null(player.Enter("Room", Options()));

            // Those that enter no room go after a while, and their places are free again; the player in the room stays.
            Thread.Sleep(Limits.Roomless * 2);
            SpinWait.SpinUntil(
                () =>
                {
                    held.ForEach(client => client.Poll());
                    return held.All(client => client.WasDropped);
                },
                TimeSpan.FromSeconds(5));
            Assert.All(held, client => Assert.True(client.WasDropped));
            using var again = new BareClient(Server.EndPoint, Version, from: Attacker);
            Assert.Null(again.Enter("Room"));
            player.Poll();
            Assert.False(player.WasDropped);
        }
        finally
        {
            Parallel.ForEach(held, client => client.Dispose());
        }
    }

    [Fact]
    public void AFullServerMakesRoomForAnAddressThatHoldsFew()
    {
        using var server = new TestServer(new RoomLimits { Peers = 22 });
        List<BareClient> held = [];
        BareClient Open(string address, int room)
        {
            var client = new BareClient(server.EndPoint, Version, from: IPAddress.Parse(address));
            held.Add(client);
            Assert.Null(client.Enter($"{address} {room}", Options()));
            return client;
        }

        try
        {
            // Two addresses hold ten places each, a household two, each in a room of its own.
            var crowds = Enumerable.Range(0, 20).Select(i => Open($"127.0.7.{1 + (i % 2)}", i)).ToList();
            var household = Enumerable.Range(0, 2).Select(i => Open("127.0.7.3", i)).ToList();

            // Each newcomer takes a place from the address that holds most, until none holds more than two.
            for (var newcomer = 0; newcomer < 16; newcomer++)
            {
                var clock = System.Diagnostics.Stopwatch.StartNew();
                Open($"127.0.8.{1 + newcomer}", 0);
                Assert.InRange(clock.Elapsed.TotalSeconds, 0, 1);
            }

            Assert.Throws<IOException>(() => Open("127.0.8.100", 0));
            SpinWait.SpinUntil(
                () =>
                {
                    held.ForEach(client => client.Poll());
                    return crowds.Count(client => client.WasDropped) == 16;
                },
                TimeSpan.FromSeconds(5));
            Assert.All(crowds.Where(client => client.WasDropped), client => Assert.Equal(DropReason.MadeRoom, client.DropReason));
            Assert.Equal([2, 2], crowds.Where(client => !client.WasDropped).GroupBy(client => crowds.IndexOf(client) % 2)
                .Select(address => address.Count()));
            Assert.DoesNotContain(household, client => client.WasDropped);
        }
        finally
        {
            Parallel.ForEach(held, client => client.Dispose());
        }
    }
}
