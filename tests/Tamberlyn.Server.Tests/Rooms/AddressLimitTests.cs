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

    [Fact]
    public void AFullServerMakesRoomForANewcomerWhileAnyAddressHoldsTwo()
    {
        // Six addresses hold two places each, as many cheap addresses could fill a server: the first of each of five plays
        // in one room together, the second of each waits alone in a room of its own, and the sixth holds one connection
        // outside any room.
        using var server = new TestServer(new RoomLimits { Peers = 12 });
        List<BareClient> held = [];
        BareClient Connect(string address)
        {
            var client = new BareClient(server.EndPoint, Version, from: IPAddress.Parse(address));
            held.Add(client);
            return client;
        }

        try
        {
            var together = Enumerable.Range(1, 5).Select(i => Connect($"127.0.12.{i}")).ToList();
            together.ForEach(client => Assert.Null(client.Enter("Together", Options())));
            var alone = Enumerable.Range(1, 6).Select(i => Connect($"127.0.12.{i}")).ToList();
            alone.ForEach(client => Assert.Null(client.Enter($"Alone {alone.IndexOf(client)}", Options())));
            var outside = Connect("127.0.12.6");

            // Each newcomer takes a place, the one outside a room first, then the lonely, the latest first.
            List<BareClient> newcomers = [];
            for (var i = 0; i < 6; i++)
            {
                var clock = System.Diagnostics.Stopwatch.StartNew();
                newcomers.Add(Connect($"127.0.13.{1 + i}"));
                Assert.Null(newcomers[^1].Enter($"Newcomer {i}", Options()));
                Assert.InRange(clock.Elapsed.TotalSeconds, 0, 1);
                BareClient yielded = i == 0 ? outside : alone[^(i + 1)];
                Assert.True(SpinWait.SpinUntil(
                    () =>
                    {
                        yielded.Poll();
                        return yielded.WasDropped;
                    },
                    TimeSpan.FromSeconds(5)));
                Assert.Equal(DropReason.MadeRoom, yielded.DropReason);
            }

            // Every address holds one place now, and a full server keeps them.
            Assert.Throws<IOException>(() => Connect("127.0.13.100"));
            held.ForEach(client => client.Poll());
            Assert.DoesNotContain(together.Concat(newcomers).Append(alone[^1]), client => client.WasDropped);
        }
        finally
        {
            Parallel.ForEach(held, client => client.Dispose());
        }
    }
}
