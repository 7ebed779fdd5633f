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
using Player = Tamberlyn.Testing.Player;

namespace Tamberlyn.Visitors.Tests;

/// <summary>
/// A server process whose lobby attackers fill with rooms, each attacker at addresses of its own, and the game in this
/// process, at another, looking for a room that an honest player made after them.
/// </summary>
public sealed class CrowdedLobbyTests : EngineTest
{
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
        Flood(addresses, largest ? ListFlood.LargestProperties : ListFlood.AtTheBound);
        // A public game's room is the server's, opened by a player who asked for it before.
        RoomRequest game = way == "password" ? Roam with { Password = "mud" } : Roam;
        string theirs = way == "password" ? Open("theirs", game, Honest(0)) : Open(null, game, Honest(0));
        Assert.Equal(theirs, Outcome(() =>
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
    public void Two_games_meet_on_one_map_and_by_a_password_in_a_full_list()
    {
        clients.AddRange(ListFlood.Fill(endPoint, Version, 64));
        using Player ann = new("Ann", server.Address), bob = new("Bob", server.Address);
        Together([ann, bob], player =>
        {
            player.Do($"name {player.Name}");
            player.Do($"pace 4");
            player.Do($"lobby");
        });
        foreach (Player player in (Player[])[ann, bob])
        {
            player.Click("Red Mesa", "Start");
            player.AwaitMap();
        }

        Together([ann, bob], player => player.Await(state => state.Vehicles.Length == 2));

        Together([ann, bob], player => player.Do($"menu"));
        ann.Click("Red Mesa");
        ann.Type("Password", "mud");
        ann.Click("Start");
        ann.AwaitMap();
        bob.Type("Password", "mud");
        bob.Click("Join private");
        bob.AwaitMap();
        Together([ann, bob], player => player.Await(state => state.Vehicles.Length == 2));
    }

    [Fact]
    public void The_watchers_of_one_address_draw_no_more_than_its_share_of_the_lists()
    {
        Flood(4, ListFlood.AtTheBound);
        List<BareClient> watchers = [.. Enumerable.Range(0, 10).Select(_ => Keep(new BareClient(endPoint, Version, from: Honest(1))))];
        BareClient other = Keep(new BareClient(endPoint, Version, from: Honest(2)));
        other.Send(ClientMessage.JoinLobby, fields => fields.Put(""));
        long drawn = 0;
        var listed = new HashSet<string>();
        var clock = Stopwatch.StartNew();
        for (var opened = false; clock.Elapsed < TimeSpan.FromSeconds(5);)
        {
            foreach (BareClient watcher in watchers)
            {
                watcher.Send(ClientMessage.JoinLobby, fields => fields.Put(""));
                while (watcher.Await(TimeSpan.Zero, ServerMessage.RoomList) is { } list)
                {
                    drawn += list.Fields.Rest.Length + 1;
                }
            }

            if (!opened && clock.Elapsed > TimeSpan.FromSeconds(2))
            {
                Open("late", Roam, Honest(3));
                opened = true;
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

    private static void Together(IEnumerable<Player> players, Action<Player> act) =>
        Task.WaitAll(players.Select(player => Task.Factory.StartNew(() => act(player), TaskCreationOptions.LongRunning)));

    private static IPAddress Honest(int household) => new([127, 61, 0, (byte)(1 + household)]);

    /// <summary>Ten rooms from each of so many addresses.</summary>
    private void Flood(int addresses, Func<string, RoomOptions> options) =>
        clients.AddRange(ListFlood.Rooms(endPoint, Version, 60, addresses, options));

    private BareClient Keep(BareClient client)
    {
        clients.Add(client);
        return client;
    }

    /// <summary>
    /// A room of the game that is asked for, made by a bare client at that address, or without a name a place in the public
    /// game; the name of the room.
    /// </summary>
    private string Open(string? name, RoomRequest game, IPAddress from)
    {
        game.FillRunState();
        RoomOptions options = MultiplayerManager.GetRoomOptions();
        GameState.ResetRun();
        BareClient client = Keep(new BareClient(endPoint, Version, from: from));
        Assert.Null(name is null ? client.EnterPublic(options) : client.Enter(name, options, game.Password));
        return client.Room!.Name;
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
