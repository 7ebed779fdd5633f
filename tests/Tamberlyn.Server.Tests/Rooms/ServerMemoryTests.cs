using System.Net;
using Tamberlyn.Game.Services.Rooms;
using Tamberlyn.Protocol.Rooms;
using Tamberlyn.Server.Rooms;
using Tamberlyn.Tools.Online;

namespace Tamberlyn.Server.Tests.Rooms;

/// <summary>
/// A room that keeps 0.9 MB of buffered calls for late joiners, and clients that enter it again and again but take nothing
/// in, so that the server must hold all it sends them.
/// </summary>
public sealed class ServerMemoryTests : RoomTest
{
    private const string MarkerPath = "Tests/Marker";
    private const int Lazy = 20;
    private const int Megabyte = 1024 * 1024;

    public ServerMemoryTests() => Resources.RegisterTemplate(MarkerPath, () =>
        {
            var root = new SceneObject("Marker");
            root.Add(new NetView());
            return root;
        });

    [Fact]
    public void LazyEntrantsShareWhatTheRoomKeeps()
    {
        EnterRoom("Room");
        using var keeper = Keeper(Server.EndPoint);
        AwaitOutside(() => RoomClient.Players.Count == 2);
        var before = GC.GetTotalMemory(forceFullCollection: true);
        using var line = new LossyRelay(Server.EndPoint, largestToClient: 64);
        var lazy = EnterAgainAndAgain(line, entries: 7);

        // Each is sent 6.3 MB, short of what gets one client dropped; copied for each, that would be 126 MB.
        Thread.Sleep(3000);
        var grown = GC.GetTotalMemory(forceFullCollection: true) - before;
        Assert.True(grown < 30 * Megabyte, $"{grown / Megabyte} MB more");
        Assert.DoesNotContain(lazy, client => client.WasDropped);
        Assert.True(RoomClient.InRoom);
        Assert.Contains(RoomClient.Players, player => player.Id == keeper.Id);
        lazy.ForEach(client => client.Dispose());
    }

    [Fact]
    public void PastTheServersBoundTheClientsFurthestBehindAreDropped()
    {
        // Past what the room keeps, and past the transport's copies for a few lazy clients, but not for all; and with the
        // stall rule out of reach.
        const int Bound = 2 * Megabyte;
        using var server = new TestServer(
            new RoomLimits { PeersPerAddress = 100, HeldBytes = Bound, Stalled = TimeSpan.FromMinutes(10) });
        using var member = new BareClient(server.EndPoint, Version);
        Assert.Null(member.Enter("Room", Options()));
        using var keeper = Keeper(server.EndPoint);
        using var line = new LossyRelay(server.EndPoint, largestToClient: 64);

        // Those who come later are sent the room's calls twice.
        var lazy = EnterAgainAndAgain(line, entries: 1, clients: 8);
        var furthest = EnterAgainAndAgain(line, entries: 2, clients: Lazy - lazy.Count);
        lazy.AddRange(furthest);
        SpinWait.SpinUntil(
            () =>
            {
                lazy.ForEach(client => client.Poll());
                return lazy.Any(client => client.WasDropped);
            },
            TimeSpan.FromSeconds(5));
        Thread.Sleep(500);
        lazy.ForEach(client => client.Poll());
        var dropped = lazy.Where(client => client.WasDropped).ToList();
        Assert.NotEmpty(dropped);
        Assert.All(dropped, client => Assert.Contains(client, furthest));
        Assert.All(dropped, client => Assert.Equal(DropReason.FellBehind, client.DropReason));
        Assert.InRange(server.RoomBytesPeak, Megabyte, Bound);

        // Those who keep up stay, and go on hearing one another.
        keeper.Send(ClientMessage.Call, call => call.Put(0).Put(false).Put(keeper.ViewId).Put("Say").Put("still here"));
        while (member.Await(ServerMessage.Call).Fields.GetInt() != keeper.Id)
        {
            // Buffered calls from before.
        }

        lazy.ForEach(client => client.Dispose());
    }

    [Fact]
    public void RoomsThatKeepTooMuchLoseTheirLargestKeepersNotTheNextByte()
    {
        // What the rooms may keep is half the bound: four players at other addresses keep just under it, a player each.
        const int Bound = 8 * Megabyte;
        using var server = new TestServer(new RoomLimits { HeldBytes = Bound });
        var keepers = Enumerable.Range(0, 4).Select(i => Keeper(server.EndPoint, $"Kept {i}", $"127.0.9.{1 + i}", 40)).ToList();
        Thread.Sleep(500);
        using var player = new BareClient(server.EndPoint, Version, from: IPAddress.Parse("127.0.10.1"));
        Assert.Null(player.Enter("Mine", Options()));
        player.Spawn(MarkerPath);
        player.Send(ClientMessage.Call, call => call.Put(0).Put(true).Put(player.ViewId).Put("Set-up").Put(new string('s', 40_000)));

        // The player stays, and a late joiner is told all that it keeps; one of the largest keepers goes.
        using var late = new BareClient(server.EndPoint, Version, from: IPAddress.Parse("127.0.10.2"));
        Assert.Null(late.Enter("Mine"));
        Assert.Equal(player.ViewId, late.Await(ServerMessage.Spawn).Fields.GetInt());
        Assert.Equal(player.Id, late.Await(ServerMessage.Call).Fields.GetInt());
        SpinWait.SpinUntil(
            () =>
            {
                keepers.ForEach(keeper => keeper.Poll());
                return keepers.Any(keeper => keeper.WasDropped);
            },
            TimeSpan.FromSeconds(5));
        Assert.Equal([DropReason.KeptTooMuch], keepers.Where(keeper => keeper.WasDropped).Select(keeper => keeper.DropReason));
        player.Poll();
        Assert.False(player.WasDropped);

        // Alone, keeping costs as sending to one other does: an address cannot keep its ten megabytes at once.
        using var roomy = new TestServer(new RoomLimits());
        var address = Enumerable.Range(0, 3).Select(i => Keeper(roomy.EndPoint, $"Alone {i}", "127.0.11.1", 40)).ToList();
        SpinWait.SpinUntil(
            () =>
            {
                address.ForEach(keeper => keeper.Poll());
                return address.Any(keeper => keeper.WasDropped);
            },
            TimeSpan.FromSeconds(5));
        Assert.Contains(address, keeper => keeper.DropReason == DropReason.Flooding);
        keepers.Concat(address).ToList().ForEach(keeper => keeper.Dispose());
    }

    [Fact]
    public void AClientThatTakesNothingInForLongIsDropped()
    {
        var stalled = TimeSpan.FromSeconds(3);
        using var server = new TestServer(new RoomLimits { Stalled = stalled });
        using var keeper = Keeper(server.EndPoint);
        using var line = new LossyRelay(server.EndPoint, largestToClient: 64);
        var lazy = EnterAgainAndAgain(line, entries: 1, clients: 2);
        Thread.Sleep(stalled / 2);
        lazy.ForEach(client => client.Poll());
        Assert.DoesNotContain(lazy, client => client.WasDropped);
        SpinWait.SpinUntil(
            () =>
            {
                lazy.ForEach(client => client.Poll());
                return lazy.All(client => client.WasDropped);
            },
            stalled * 3);
        Assert.All(lazy, client => Assert.True(client.WasDropped));
        lazy.ForEach(client => client.Dispose());
    }

    /// <summary>A member who has made the room keep 0.9 MB.</summary>
    private static BareClient Keeper(IPEndPoint server) => Keeper(server, "Room", null, 30, 30_000);

    /// <summary>A member who has made a room keep this many buffered calls, 26 KB each by default.</summary>
    private static BareClient Keeper(IPEndPoint server, string room, string? from, int calls, int length = 26_000)
    {
        var keeper = new BareClient(server, Version, from: from is null ? null : IPAddress.Parse(from));
        Assert.Null(keeper.Enter(room, Options()));
        keeper.Spawn(MarkerPath);
        var chunk = new string('k', length);
        for (var i = 0; i < calls; i++)
        {
            keeper.Send(ClientMessage.Call, call => call.Put(0).Put(true).Put(keeper.ViewId).Put("Say").Put(chunk));
        }

        return keeper;
    }

    /// <summary>Clients that each enter and leave the room this many times without waiting for an answer.</summary>
    private static List<BareClient> EnterAgainAndAgain(LossyRelay line, int entries, int clients = Lazy)
    {
        List<BareClient> lazy = [];
        for (var i = 0; i < clients; i++)
        {
            var client = new BareClient(line.EndPoint, Version);
            for (var entry = 0; entry < entries; entry++)
            {
                client.Send(ClientMessage.EnterRoom, fields => fields.Put("Room").Put("").Put((byte)RoomEntry.Join));
                client.Send(ClientMessage.LeaveRoom);
            }

            lazy.Add(client);

            // The room has places for three at a time.
            Thread.Sleep(50);
        }

        return lazy;
    }
}
