using System.Diagnostics;
using System.Net;
using Tamberlyn.Content;
using Tamberlyn.Game.Online;
using Tamberlyn.Game.Online.Lobby;
using Tamberlyn.Game.Shell;
using Tamberlyn.Protocol.Rooms;
using Tamberlyn.Tools.Benchmarks.Floods;
using Tamberlyn.Tools.Online;

namespace Tamberlyn.Visitors.Tests;

/// <summary>
/// Two games that choose the same public game on a server process with its default limits, while room connections at
/// other addresses try to keep them apart.
/// </summary>
public sealed class PublicGamesTests : EngineTest
{
    private const int Rounds = 8;
    private const int Block = 64;
    private static readonly TimeSpan Meeting = TimeSpan.FromSeconds(5);
    private static readonly RoomRequest Roam = new(GameType.FreeRoam, "MapDesertNG");

    private readonly TempFolder data = new();
    private readonly ServerProcess server;
    private readonly IPEndPoint endPoint;

    public PublicGamesTests()
    {
        GameContent.Register();
        server = new ServerProcess(data.Path);
        endPoint = RoomAddresses.EndPointOf(server.Address, CancellationToken.None).Result;
    }

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
        data.Dispose();
    }

    [Theory]
    [InlineData("a splitter")]
    [InlineData("squatters of the public names")]
    [InlineData("closed decoys")]
    [InlineData("private decoys")]
    [InlineData("occupiers who leave one place in each room")]
    [InlineData("occupiers who leave two places in each room")]
    public void Two_players_who_start_the_same_public_game_meet_whatever_a_visitor_does(string visitor)
    {
        RoomOptions game = Options(Roam);
        using RoomVisitors visitors = visitor switch
        {
            "a splitter" => RoomVisitors.Splitter(endPoint, Version, game, Block),
            "squatters of the public names" => RoomVisitors.Squatters(endPoint, Version, game, "FreeRoam MapDesertNG", 8, Block),
            "closed decoys" => RoomVisitors.ClosedDecoys(endPoint, Version, game, 30, Block),
            "occupiers who leave one place in each room" => RoomVisitors.Occupiers(endPoint, Version, game, 1, Block),
            "occupiers who leave two places in each room" => RoomVisitors.Occupiers(endPoint, Version, game, 2, Block),
            _ => RoomVisitors.PrivateDecoys(endPoint, Version, game, Block),
        };
        using Player ann = new("Ann", server.Address), bob = new("Bob", server.Address);
        Meet([ann, bob], player => player.Click("Free roam", "Red Mesa"));

        // Ann's searches cost her address, which Bob shares, no guess: he still gets into a private room at once.
        Together([ann, bob], player => player.Do($"menu"));
        using BareClient carol = new(endPoint, Version, from: RoomAddresses.From(endPoint, Block + 1, 0));
        Assert.Null(carol.Enter("Carol's", Options(Roam with { Password = "mud" }), "mud"));
        bob.Await(state => state.Scene == "Menu" && state.Controls.Contains("Start"));
        var clock = Stopwatch.StartNew();
        bob.Type("Password", "mud");
        bob.Click("Join private");
        bob.Await(state => state.Room is not null || clock.Elapsed > Meeting);
        Assert.Equal("Carol's", bob.State.Room);
    }

    [Fact]
    public void Two_hosts_of_the_same_public_race_meet_at_once_and_apart_in_time()
    {
        using Player ann = new("Ann", server.Address), bob = new("Bob", server.Address);
        Meet([ann, bob], player => player.Click("Trail race", "Timberline"));

        Together([ann, bob], player => player.Do($"menu"));
        Together([ann, bob], player => player.Await(state => state.Scene == "Menu" && state.Controls.Contains("Start")));
        ann.Click("Trail race", "Timberline", "Start");
        ann.Await(state => state.Room is not null);
        Thread.Sleep(TimeSpan.FromSeconds(2));
        bob.Click("Trail race", "Timberline", "Start");
        bob.Await(state => state.Room is not null);
        Assert.Equal(ann.State.Room, bob.State.Room);
    }

    private static string Version => MultiplayerManager.ServerVersion;

    private static RoomOptions Options(RoomRequest request)
    {
        request.FillRunState();
        RoomOptions options = MultiplayerManager.GetRoomOptions();
        GameState.ResetRun();
        return options;
    }

    private static void Together(IEnumerable<Player> players, Action<Player> act) =>
        Task.WaitAll(players.Select(player => Task.Factory.StartNew(() => act(player), TaskCreationOptions.LongRunning)));

    /// <summary>Rounds of both choosing the game and pressing Start at once: each time both are in one room within the bound.</summary>
    private static void Meet(Player[] both, Action<Player> choose)
    {
        Together(both, player =>
        {
            player.Do($"name {player.Name}");
            player.Do($"pace 4");
            player.Do($"lobby");
        });
        List<string> apart = [];
        for (int round = 1; round <= Rounds; round++)
        {
            Together(both, choose);
            var clock = Stopwatch.StartNew();
            Together(both, player => player.Do($"click Start"));
            Together(both, player => player.Await(state => state.Room is not null || clock.Elapsed > Meeting * 2));
            string?[] rooms = [.. both.Select(player => player.State.Room)];
            if (rooms[0] is null || rooms[0] != rooms[1] || clock.Elapsed > Meeting)
            {
                apart.Add($"round {round}: {rooms[0]} and {rooms[1]} after {clock.Elapsed.TotalSeconds:0.0} s");
            }

            Together(both, player => player.Await(state => state.VehicleOf(player.Name) is not null || state.Room is null));
            Together(both, player => player.Do($"menu"));
            Together(both, player => player.Await(state => state.Scene == "Menu" && state.Controls.Contains("Start")));
        }

        Assert.True(apart.Count == 0, $"Apart in {apart.Count} of {Rounds}: {string.Join("; ", apart)}");
    }
}
