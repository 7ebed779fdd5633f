using System.Diagnostics;
using System.Net;
using Tamberlyn.Content;
using Tamberlyn.Content.Scenes;
using Tamberlyn.Game.Online;
using Tamberlyn.Game.Online.Lobby;
using Tamberlyn.Game.Services;
using Tamberlyn.Game.Services.Rooms;
using Tamberlyn.Game.Shell;
using Tamberlyn.Protocol.Rooms;
using Tamberlyn.Server.Rooms;
using Tamberlyn.Tools.Benchmarks.Floods;
using Tamberlyn.Tools.Online;

namespace Tamberlyn.Server.Tests.Online;

/// <summary>
/// A server process whose lobby attackers fill with rooms, each attacker at addresses of its own, and the game in this
/// process, at another, looking for a room that an honest player made after them.
/// </summary>
public sealed class CrowdedLobbyTests : EngineTest
{
    private const string Euro = "\u20ac";
    private static readonly RoomRequest Roam = new(GameType.FreeRoam, "MapDesertNG");

    private readonly TempFolder data = new();
    private readonly ServerProcess server;
    private readonly IPEndPoint endPoint;
    private readonly List<BareClient> clients = [];
    private readonly RoomFinder finder;
    private string? failure;

    public CrowdedLobbyTests()
    {
        GameContent.Register();
        server = new ServerProcess(data.Path);
        endPoint = RoomAddresses.EndPointOf(server.Address, CancellationToken.None).Result;
        ServerLink.Use(server.Address);
        RunManagers.SpawnIfAbsent();
        finder = Spawn(new RoomFinder());
        finder.Failed += (_, reason) => failure = reason;
        RunFrames();
    }

    public override void Dispose()
    {
        Parallel.ForEach(clients, client => client.Dispose());
        server.Dispose();
        base.Dispose();
        data.Dispose();
    }

    [Theory]
    [InlineData(1, true, "game and map")]
    [InlineData(1, true, "password")]
    [InlineData(30, false, "game and map")]
    [InlineData(30, false, "password")]
    public void A_room_made_after_a_flood_of_rooms_is_found(int addresses, bool largest, string way)
    {
        // The largest that a room may ask for is 36 KB of listed properties; eight of them fill a list.
        Flood(addresses, largest ? LargestProperties : AtTheBound);
        RoomRequest game = way == "password" ? Roam with { Password = "mud" } : Roam;
        Open("theirs", game, Honest(0));
        Assert.Equal("theirs", Outcome(() =>
        {
            if (way == "password")
            {
                finder.JoinPrivate("mud");
            }
            else
            {
                finder.Play(Roam);
            }
        }));
    }

    [Fact]
    public void The_watchers_of_one_address_draw_no_more_than_its_share_of_the_lists()
    {
        Flood(4, AtTheBound);
        List<BareClient> watchers = [.. Enumerable.Range(0, 10).Select(_ => Keep(new BareClient(endPoint, Version, from: Honest(1))))];
        BareClient other = Keep(new BareClient(endPoint, Version, from: Honest(2)));
        other.Send(ClientMessage.JoinLobby, fields => fields.Put(""));
        long drawn = 0;
        var listed = new HashSet<string>();
        var clock = Stopwatch.StartNew();
        for (var i = 0; clock.Elapsed < TimeSpan.FromSeconds(5); i++)
        {
            foreach (BareClient watcher in watchers)
            {
                watcher.Send(ClientMessage.JoinLobby, fields => fields.Put(""));
                while (watcher.Await(TimeSpan.Zero, ServerMessage.RoomList) is { } list)
                {
                    drawn += list.Fields.Rest.Length + 1;
                }
            }

            if (i == 100)
            {
                Open("late", Roam, Honest(3));
            }

            while (other.Await(TimeSpan.Zero, ServerMessage.RoomList) is { } list)
            {
                listed.Clear();
                while (!list.Fields.Rest.IsEmpty)
                {
                    listed.Add(RoomInfo.Read(list.Fields).Name);
                }
            }

            Thread.Sleep(20);
        }

        // Those ten together, however they ask; a watcher at another address is still told of every change.
        long share = ListDraws.BurstBytes + ((long)(ListDraws.BytesPerSecond * clock.Elapsed.TotalSeconds))
            + RoomProtocol.MaxMessageBytes;
        Assert.True(drawn <= share, $"{drawn / 1024} KB drawn in {clock.Elapsed.TotalSeconds:0.0} s, past {share / 1024} KB");
        Assert.Contains("late", listed);
    }

    private static string Version => MultiplayerManager.ServerVersion;

    /// <summary>Thirty-one properties of 128 and 256 characters of three bytes each, all listed.</summary>
    private static RoomOptions LargestProperties(string name)
    {
        var properties = new PropertyTable();
        for (var i = 0; i < PropertyTable.MaxCount - 1; i++)
        {
            properties[$"{string.Concat(Enumerable.Repeat(Euro, RoomProtocol.MaxNameLength - 2))}{i:00}"] =
                string.Concat(Enumerable.Repeat(Euro, PropertyTable.MaxTextLength));
        }

        return new RoomOptions(RoomProtocol.MaxPlayers, properties, [.. properties.Names]);
    }

    /// <summary>As much as a room may list.</summary>
    private static RoomOptions AtTheBound(string name)
    {
        var properties = new PropertyTable();
        for (var i = 0; ; i++)
        {
            var writer = new WireWriter();
            new RoomInfo(name, 1, RoomProtocol.MaxPlayers, true, true, properties).Write(writer);

            // Each property takes nine bytes more than its value.
            int left = RoomProtocol.MaxListedBytes - writer.Written.Length - 9 - $"F{i}".Length;
            if (left < 3)
            {
                return new RoomOptions(RoomProtocol.MaxPlayers, properties, [.. properties.Names]);
            }

            properties[$"F{i}"] = string.Concat(Enumerable.Repeat(Euro, Math.Min(PropertyTable.MaxTextLength, left / 3)));
        }
    }

    private static IPAddress Honest(int household) => new([127, 61, 0, (byte)(1 + household)]);

    /// <summary>Ten rooms from each of so many addresses, made one after another at each.</summary>
    private void Flood(int addresses, Func<string, RoomOptions> options)
    {
        var made = new BareClient[addresses * 10];
        Parallel.For(0, addresses, address =>
        {
            for (var i = 0; i < 10; i++)
            {
                string name = $"{address}-{i}-{string.Concat(Enumerable.Repeat(Euro, RoomProtocol.MaxNameLength - 8))}";
                made[(address * 10) + i] = new BareClient(endPoint, Version, from: new IPAddress([127, 60, (byte)address, 1]));
                made[(address * 10) + i].Enter(name, options(name));
            }
        });
        clients.AddRange(made);
    }

    private BareClient Keep(BareClient client)
    {
        clients.Add(client);
        return client;
    }

    /// <summary>A room of the game that is asked for, made by a bare client at that address.</summary>
    private void Open(string name, RoomRequest game, IPAddress from)
    {
        game.FillRunState();
        RoomOptions options = MultiplayerManager.GetRoomOptions();
        GameState.ResetRun();
        Assert.Null(Keep(new BareClient(endPoint, Version, from: from)).Enter(name, options, game.Password));
    }

    /// <summary>The name of the room that was joined, or why none was.</summary>
    private string Outcome(Action search)
    {
        failure = null;
        search();
        AwaitOutside(() => failure is not null || RoomClient.InRoom);
        return failure ?? RoomClient.Room!.Name;
    }
}
