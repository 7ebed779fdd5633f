using System.Diagnostics;
using System.Net;
using System.Runtime.CompilerServices;
using Tamberlyn.Game.Services.Rooms;
using Tamberlyn.Protocol.Rooms;
using Tamberlyn.Server.Rooms;
using Tamberlyn.Tools.Benchmarks.Floods;
using Tamberlyn.Tools.Online;

namespace Tamberlyn.Server.Tests.Rooms;

/// <summary>The game in a room with clients that send what no game would, as fast as the server takes it.</summary>
public sealed class HostileClientTests : RoomTest
{
    private const string MarkerPath = "Tests/Marker";
    private const int GuessesOfAConnection = 5;
    private const int GuessesOfAnAddress = 10;

    // Small, so that the numbers come round again soon.
    private const int PlayerNumbers = 1000;

    public HostileClientTests()
        : base(new RoomLimits { PeersPerAddress = 100, PlayerNumbers = PlayerNumbers }) => Resources.RegisterTemplate(MarkerPath, () =>
    {
        var root = new SceneObject("Marker");
        root.Add(new NetView());
        return root;
    });

    [Fact]
    public void NoNumberIsGivenToTwoPlayersAtOnce()
    {
        var victim = Other("Room");
        victim.Spawn(MarkerPath);
        EnterRoom("Room");
        AwaitOutside(() => RoomClient.Views.Count == 1);

        // Round all the numbers, with many entries under way at a time, to the one before the victim's.
        var attacker = Other();
        var last = EnterAndLeave(attacker, 1);
        for (var ahead = Ahead(last, victim.Id); ahead > 0;)
        {
            last = EnterAndLeave(attacker, Math.Min(ahead, 200));
            var left = Ahead(last, victim.Id);
            ahead = left < ahead ? left : 0;
        }

        Assert.Null(attacker.Enter("Room"));
        Assert.NotEqual(victim.Id, attacker.Id);
        attacker.Send(ClientMessage.LeaveRoom);
        Expect("connected", "lobby of 1", "joined", $"+{attacker.Id}", $"-{attacker.Id}");
        Assert.Equal([victim.Id, RoomClient.LocalPlayer.Id], RoomClient.Players.Select(player => player.Id));
        Assert.True(Assert.Single(RoomClient.Views).Exists());
    }

    [Fact]
    public void OnlyTheMasterClientChangesTheRoom()
    {
        EnterRoom("Room");
        var member = Other("Room");
        member.Send(ClientMessage.SetRoomProperties, new PropertyTable { ["Password"] = "mine", ["Bet"] = 1 }.Write);
        member.Send(ClientMessage.SetRoomOpen, fields => fields.Put(false));
        member.Send(ClientMessage.SetRoomVisible, fields => fields.Put(false));
        for (var i = 0; i < 3; i++)
        {
            var told = RoomInfo.Read(member.Await(ServerMessage.RoomChanged).Fields);
            Assert.Equal((true, true), (told.IsOpen, told.IsVisible));
            Assert.Equal(("", 50), (told.Properties.GetText("Password"), told.Properties.GetInt("Bet")));
        }

        Assert.Null(Other().Enter("Room"));
        RoomClient.SetRoomProperties(new PropertyTable { ["Bet"] = 75 });
        Assert.Equal(75, RoomInfo.Read(member.Await(ServerMessage.RoomChanged).Fields).Properties.GetInt("Bet"));

        // A game that is not the master is put right.
        RoomClient.LeaveRoom();
        AwaitOutside(() => RoomClient.InLobby);
        EnterRoom("Room");
        RoomClient.SetRoomOpen(false);
        Assert.False(RoomClient.Room!.IsOpen);
        AwaitOutside(() => RoomClient.Room.IsOpen);
        Assert.Null(Other().Enter("Room"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WrongPasswordsAreAnsweredEverMoreSlowlyForAConnectionAndItsAddress(bool byEntering)
    {
        Other().Enter("Private", Options(password: "4711"));
        RoomRefusal? Guess(BareClient guesser, string password, TimeSpan patience)
        {
            if (byEntering)
            {
                guesser.Send(ClientMessage.EnterRoom, fields => fields.Put("Private").Put(password).Put((byte)RoomEntry.Join));
                return guesser.Await(patience, ServerMessage.JoinedRoom, ServerMessage.Refused) is { } answer
                    ? answer.Kind == ServerMessage.Refused ? (RoomRefusal)answer.Fields.Rest.Span[^1] : null
                    : throw new TimeoutException();
            }

            guesser.Send(ClientMessage.JoinLobby, fields => fields.Put(password));
            var list = guesser.Await(patience, ServerMessage.RoomList) ?? throw new TimeoutException();
            return RoomInfo.Read(list.Fields).Properties.GetText("Password") == password ? null : RoomRefusal.WrongPassword;
        }

        var first = Other();
        var patience = TimeSpan.FromSeconds(10);
        for (var guess = 0; guess < GuessesOfAConnection; guess++)
        {
            Assert.Equal(RoomRefusal.WrongPassword, Guess(first, $"{guess:0000}", patience));
        }

        // The next guess waits, even the right one.
        var quick = TimeSpan.FromSeconds(2);
        Assert.Throws<TimeoutException>(() => Guess(first, "4711", quick));

        // Another connection from the same address has a few guesses of its own, but no more than the address has left.
        var second = Other();
        Assert.Null(Guess(second, "4711", patience));
        var third = Other();
        for (var guess = GuessesOfAConnection; guess < GuessesOfAnAddress; guess++)
        {
            Assert.Equal(RoomRefusal.WrongPassword, Guess(third, $"{guess:0000}", patience));
        }

        Assert.Throws<TimeoutException>(() => Guess(Other(), "0042", quick));

        // A public room is never held up.
        Assert.Null(Other().Enter("Public", Options()));
    }

    [Theory]
    [InlineData("changes")]
    [InlineData("asking again")]
    [InlineData("refused entries")]
    public void TheLobbyListKeepsToItsOwnPaceHoweverItIsAskedFor(string flood)
    {
        // Lists of several datagrams, which take the server a while to get across, of rooms that list nearly all they may.
        var full = new PropertyTable();
        for (var i = 0; i < RoomProtocol.MaxListedBytes / PropertyTable.MaxTextLength - 1; i++)
        {
            full[$"P{i}"] = new string('p', PropertyTable.MaxTextLength);
        }

        for (var room = 0; room < 10; room++)
        {
            Assert.Null(Other().Enter($"Full {room}", new RoomOptions(5, full, [.. full.Names])));
        }

        var watcher = Other();
        watcher.Send(ClientMessage.JoinLobby, fields => fields.Put(""));
        watcher.Await(ServerMessage.JoinedLobby);

        var flooder = flood == "changes" ? Other() : watcher;
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < (flood == "refused entries" ? 40 : 300); i++)
        {
            switch (flood)
            {
                case "changes":
                    Assert.Null(flooder.Enter("Here and gone", Options()));
                    flooder.Send(ClientMessage.LeaveRoom);
                    flooder.Await(ServerMessage.LeftRoom);
                    break;
                case "asking again":
                    flooder.Send(ClientMessage.JoinLobby, fields => fields.Put(""));
                    Thread.Sleep(5);
                    flooder.Poll();
                    break;
                default:
                    // Each waits for its list; and too many that wait are a flood of their own.
                    flooder.Send(ClientMessage.EnterRoom, fields => fields.Put("Nowhere").Put("").Put((byte)RoomEntry.Join));
                    Thread.Sleep(20);
                    break;
            }
        }

        var lists = 0;
        while (watcher.Await(TimeSpan.FromSeconds(1), ServerMessage.RoomList) is not null)
        {
            lists++;
        }

        // Four lists a second at most, and the last shows the end of it all.
        Assert.InRange(lists, 1, (clock.Elapsed.TotalSeconds * 4) + 1);
    }

    [Fact]
    public void WatchersAtManyAddressesShareWhatTheLobbySendsInAll()
    {
        // Seventy rooms that list all they may, and watchers at forty addresses and at one more that ask for the list of
        // about 70 KB every 20 ms, each address within its own 128 KB a second.
        var rooms = ListFlood.Rooms(Server.EndPoint, Version, 17, 7, ListFlood.AtTheBound);
        var watchers = Enumerable.Range(0, 41)
            .Select(i => new BareClient(Server.EndPoint, Version, from: IPAddress.Parse($"127.0.16.{1 + i}"))).ToList();
        try
        {
            var drawn = new long[watchers.Count];
            var lists = new int[watchers.Count];
            var measuring = TimeSpan.FromSeconds(1);
            for (var clock = Stopwatch.StartNew(); clock.Elapsed < measuring + TimeSpan.FromSeconds(4);)
            {
                for (var i = 0; i < watchers.Count; i++)
                {
                    watchers[i].Send(ClientMessage.JoinLobby, fields => fields.Put(""));
                    while (watchers[i].Await(TimeSpan.Zero, ServerMessage.RoomList) is { } list && clock.Elapsed > measuring)
                    {
                        drawn[i] += list.Fields.Rest.Length + 1;
                        lists[i]++;
                    }
                }

                Thread.Sleep(20);
            }

            // All that lists may draw is 1.5 MB a second, after the first few, and every address has its turns.
            Assert.InRange(drawn.Sum(), 1, 8L * 1024 * 1024);
            Assert.All(lists, count => Assert.InRange(count, 1, 20));
        }
        finally
        {
            Parallel.ForEach(watchers.Concat(rooms), client => client.Dispose());
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMemberWhoFloodsTheOthersIsDropped(bool streaming)
    {
        EnterRoom("Room");
        var flooder = Other("Room");
        flooder.Spawn(MarkerPath);
        var clock = Stopwatch.StartNew();
        var flooding = new Thread(() =>
        {
            // Calls that the others must all be sent, or stream packets of the largest size.
            var chunk = new string('x', 100_000);
            var block = new byte[RoomProtocol.MaxStreamBytes - 40];
            for (var i = 0; clock.Elapsed < TimeSpan.FromSeconds(5) && !flooder.WasDropped; i++)
            {
                if (!streaming && i < 40)
                {
                    flooder.Send(ClientMessage.Call, call => call.Put(0).Put(false).Put(flooder.ViewId).Put("Say").Put(chunk));
                }
                else if (streaming)
                {
                    flooder.Stream(flooder.ViewId, i, block);
                }

                flooder.Poll();
            }
        });
        flooding.Start();
        flooding.Join();

        // The server has sent it away, and soon: its own connection would last far longer.
        Assert.Equal(DropReason.Flooding, flooder.DropReason);
        Assert.InRange(clock.Elapsed.TotalSeconds, 0, 2);
        Expect("connected", "lobby of 0", "created", "joined", $"+{flooder.Id}", $"-{flooder.Id}");
        Assert.True(RoomClient.InRoom);
    }

    [Fact]
    public void AFlooderThatComesBackAtOnceIsKeptOutForAWhile()
    {
        var received = new StrongBox<long>();
        using var other = CountingMember("127.0.3.1", received);
        var block = new byte[RoomProtocol.MaxStreamBytes - 40];
        var (comebacks, refused) = (0, 0);
        var flooding = TimeSpan.FromSeconds(6);
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < flooding;)
        {
            other.Poll();
            BareClient flooder;
            try
            {
                flooder = new BareClient(Server.EndPoint, Version, from: IPAddress.Parse("127.0.3.2"));
            }
            catch (IOException)
            {
                refused++;
                continue;
            }

            using (flooder)
            {
                if (flooder.Enter("Room") is not null)
                {
                    continue;
                }

                comebacks++;
                StreamUntilDropped(flooder, other, block, () => clock.Elapsed < flooding);

                Assert.Equal(DropReason.Flooding, flooder.DropReason);
            }
        }

        // One burst, and not one for each time it came back.
        Assert.Equal(1, comebacks);
        Assert.True(refused > 0);
        Assert.InRange(received.Value, 1, 3 * 1024 * 1024);
        other.Poll();
        Assert.False(other.WasDropped);
    }

    [Fact]
    public void AFlooderWithANewAddressEachTimeGetsNoNewBurst()
    {
        var received = new StrongBox<long>();
        using var other = CountingMember("127.0.14.1", received);
        var block = new byte[RoomProtocol.MaxStreamBytes - 40];
        var comebacks = 0;
        var flooding = TimeSpan.FromSeconds(6);
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < flooding && comebacks < 200;)
        {
            other.Poll();
            using var flooder = new BareClient(Server.EndPoint, Version, from: IPAddress.Parse($"127.0.14.{2 + comebacks}"));
            Assert.Null(flooder.Enter("Room"));
            comebacks++;
            StreamUntilDropped(flooder, other, block, () => clock.Elapsed < flooding);
        }

        // The room's one burst, and a trickle after it, however many addresses the flooder has.
        Assert.InRange(comebacks, 3, 200);
        Assert.InRange(received.Value, 1, 3 * 1024 * 1024);
        other.Poll();
        Assert.False(other.WasDropped);
    }

    [Fact]
    public void TheConnectionsOfOneAddressShareWhatTheyMayMakeTheServerSend()
    {
        // Four connections of one address and one of another, each streaming at 220 KB a second to the other member of its
        // room, which each may alone.
        var address = IPAddress.Parse("127.0.15.1");
        var streamers = Enumerable.Range(0, 5)
            .Select(i => new BareClient(Server.EndPoint, Version, from: i < 4 ? address : IPAddress.Parse("127.0.15.2")))
            .ToList();
        var listeners = Enumerable.Range(0, 5)
            .Select(i => new BareClient(Server.EndPoint, Version, from: IPAddress.Parse($"127.0.15.{10 + i}"))).ToList();
        try
        {
            for (var i = 0; i < 5; i++)
            {
                Assert.Null(streamers[i].Enter($"Pair {i}", Options(maxPlayers: 2)));
                Assert.Null(listeners[i].Enter($"Pair {i}"));
                streamers[i].Spawn(MarkerPath);
            }

            var block = new byte[400];
            const double PacketsPerSecond = 220 * 1024 / (400 + 13.0);
            var sent = new int[5];
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed < TimeSpan.FromSeconds(12) && !streamers.Take(4).Any(streamer => streamer.WasDropped))
            {
                for (var i = 0; i < 5; i++)
                {
                    while (!streamers[i].WasDropped && sent[i] < clock.Elapsed.TotalSeconds * PacketsPerSecond)
                    {
                        streamers[i].Stream(streamers[i].ViewId, ++sent[i], block);
                    }

                    streamers[i].Poll();
                    listeners[i].Poll();
                }

                Thread.Sleep(1);
            }

            // Together they send past the 512 KB a second of the address, after its burst; alone, one keeps on.
            Assert.Contains(streamers.Take(4), streamer => streamer.DropReason == DropReason.Flooding);
            Assert.False(streamers[4].WasDropped);
            Assert.DoesNotContain(listeners, listener => listener.WasDropped);
        }
        finally
        {
            Parallel.ForEach(streamers.Concat(listeners), client => client.Dispose());
        }
    }

    [Fact]
    public void AClientThatTakesNothingInIsDroppedBeforeTheServerHoldsMuchForIt()
    {
        EnterRoom("Room");
        var keeper = Other("Room");
        keeper.Spawn(MarkerPath);
        var chunk = new string('k', 100_000);
        for (var i = 0; i < 9; i++)
        {
            keeper.Send(ClientMessage.Call, call => call.Put(0).Put(true).Put(keeper.ViewId).Put("Say").Put(chunk));
        }

        // Each entry is told the 900 KB that the room keeps, and none of it is ever acknowledged.
        using var line = new LossyRelay(Server.EndPoint, largestToClient: 64);
        using var deaf = new BareClient(line.EndPoint, Version);
        for (var i = 0; i < 20; i++)
        {
            deaf.Send(ClientMessage.EnterRoom, fields => fields.Put("Room").Put("").Put((byte)RoomEntry.Join));
            deaf.Send(ClientMessage.LeaveRoom);
        }

        Expect("connected", "lobby of 0", "created", "joined", $"+{keeper.Id}");
        Thread.Sleep(3000);
        RunFrames(10);
        // The tenth takes it past 8 MB.
        Assert.InRange(Heard.Calls.Count(call => call.StartsWith('+')), 1, 10);
        Assert.True(RoomClient.InRoom);
    }

    [Fact]
    public void APlayerOwnsNoMoreObjectsThanTheGameShares()
    {
        EnterRoom("Room");
        var spawner = Other("Room");
        for (var serial = 0; serial < 5; serial++)
        {
            spawner.Send(ClientMessage.Spawn, fields => fields.Put(spawner.ViewId + serial).Put(MarkerPath)
                .Put(Vector3.Zero).Put(Quaternion.Identity));
        }

        spawner.Send(ClientMessage.Despawn, fields => fields.Put(spawner.ViewId));
        spawner.Send(ClientMessage.Spawn, fields => fields.Put(spawner.ViewId + 7).Put(MarkerPath)
            .Put(Vector3.Zero).Put(Quaternion.Identity));
        var late = Other("Room");
        Assert.Equal(
            [spawner.ViewId + 1, spawner.ViewId + 7],
            Enumerable.Range(0, 2).Select(_ => late.Await(ServerMessage.Spawn).Fields.GetInt()));

        // The game has heard all that came before the late joiner.
        AwaitOutside(() => RoomClient.Players.Count == 3);
        RunFrames(10);
        Assert.Equal([spawner.ViewId + 1, spawner.ViewId + 7], RoomClient.Views.Select(view => view.viewID));
    }

    /// <summary>The number that the last of these entries was given.</summary>
    private static int EnterAndLeave(BareClient client, int times)
    {
        var options = new RoomOptions(1, new PropertyTable(), []);
        for (var i = 0; i < times; i++)
        {
            client.Send(ClientMessage.EnterRoom, fields =>
            {
                fields.Put("Own").Put("").Put((byte)RoomEntry.JoinOrCreate);
                options.Write(fields);
            });
            client.Send(ClientMessage.LeaveRoom);
        }

        var number = 0;
        for (var i = 0; i < times; i++)
        {
            number = client.Await(ServerMessage.JoinedRoom).Fields.GetInt();
        }

        return number;
    }

    /// <summary>Entries to go, counting on from <paramref name="last"/>, before the one that came to the number.</summary>
    private static int Ahead(int last, int number)
    {
        const int Numbers = PlayerNumbers;
        var before = ((number + Numbers - 2) % Numbers) + 1;
        return (before - last + Numbers) % Numbers;
    }

    /// <summary>A member of the room at its own address, that counts the bytes the server sends it.</summary>
    private BareClient CountingMember(string from, StrongBox<long> received)
    {
        var member = new BareClient(
            Server.EndPoint, Version, packet => received.Value += 1 + packet.Rest.Length, IPAddress.Parse(from));
        try
        {
            Assert.Null(member.Enter("Room", Options()));
            return member;
        }
        catch
        {
            member.Dispose();
            throw;
        }
    }

    /// <summary>Streams blocks into the room, polling both, until the server drops the flooder or the time is up.</summary>
    private static void StreamUntilDropped(BareClient flooder, BareClient other, byte[] block, Func<bool> flooding)
    {
        flooder.Spawn(MarkerPath);
        for (var i = 0; !flooder.WasDropped && flooding(); i++)
        {
            flooder.Stream(flooder.ViewId, i, block);
            flooder.Poll();
            other.Poll();
        }
    }
}
