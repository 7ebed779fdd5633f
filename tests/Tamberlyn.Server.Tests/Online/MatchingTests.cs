using System.Diagnostics;
using Tamberlyn.Content;
using Tamberlyn.Game.Online;
using Tamberlyn.Game.Online.Lobby;
using Tamberlyn.Game.Online.Vehicles;
using Tamberlyn.Game.Services.Rooms;
using Tamberlyn.Game.Shell;
using Tamberlyn.Protocol.Rooms;
using Tamberlyn.Server.Rooms;
using Tamberlyn.Tools.Online;

namespace Tamberlyn.Server.Tests.Online;

/// <summary>The way from the lobby into a room. The search is followed up to the joining; no map is loaded.</summary>
public sealed class MatchingTests : EngineTest
{
    private static readonly RoomRequest Roam = new(GameType.FreeRoam, "MapDesertNG");
    private static readonly RoomRequest Race = new(GameType.TrailRace, "Map1NG");

    // Shorter than any search, and much shorter than a player may look at the list.
    private static readonly TimeSpan Roomless = TimeSpan.FromSeconds(3);

    private readonly LocalRoom server;
    private readonly RoomFinder finder;
    private string? failure;

    public MatchingTests()
    {
        GameContent.Register();
        server = LocalRoom.Serve(new RoomLimits { Roomless = Roomless });
        finder = Spawn(new RoomFinder());
        finder.Failed += (_, reason) => failure = reason;
        RunFrames();
    }

    [Fact]
    public void The_public_search_passes_over_every_room_that_does_not_fit()
    {
        Open("private", Roam with { Password = "x" });
        Open("other map", Roam with { Scene = "Map1NG" });
        Open("other game", Roam with { Type = GameType.CaptureTheFlag });
        Open("community", Roam with { MapID = "HeronLakes" });
        Open("full", Roam, places: 1);
        Open("closed", Roam, closed: true);
        Open("fits", Roam);

        Assert.Equal("fits", Outcome(() => finder.Play(Roam)));
        Assert.False(GameState.WaitingForRoom);
        Assert.Equal(GameState.playerName, RoomClient.LocalPlayer.Properties.GetText("DisplayName"));
    }

    [Fact]
    public void A_public_search_that_is_refused_again_and_again_ends_in_the_next_public_room_of_its_game()
    {
        string[] publicRooms = PublicRooms(Roam, 3);
        foreach (string name in (string[])["begun 1", "begun 2"])
        {
            Open(name, Roam, closed: true);
        }

        Open(publicRooms[0], Roam, places: 1);
        Open(publicRooms[1], Roam, closed: true, hidden: true);
        AwaitOutside(() => RoomClient.Rooms.Count == 3);
        Assert.Equal(publicRooms[2], Outcome(() => finder.Play(Roam)));
    }

    [Fact]
    public void A_public_search_gives_up_when_no_room_of_its_game_takes_it()
    {
        foreach (string name in PublicRooms(Roam, 8))
        {
            Open(name, Roam, closed: true, hidden: true);
        }

        Assert.Equal("Could not find a room with a free place. Please try again later.", Outcome(() => finder.Play(Roam)));
    }

    [Fact]
    public void What_cannot_be_joined_ends_with_a_reason_and_the_list_shows_only_open_races()
    {
        Open("begun", Race, closed: true);
        Open("secret", Race with { Password = "x", Bet = 100 });
        Open("strange", Race with { Password = "y", Scene = "Workshop" });
        Open("negative", Race with { Bet = -100 });
        Open("open", Race);
        AwaitOutside(() => RoomFinder.OpenRooms(GameType.TrailRace).Any());
        Assert.Equal(["open"], RoomFinder.OpenRooms(GameType.TrailRace).Select(room => room.Name));

        Assert.Equal("Could not join the room. Its game has already begun.",
            Outcome(() => finder.Play(Race with { RoomName = "begun" })));
        Assert.Equal("Could not join the room. The password is wrong.",
            Outcome(() => finder.Play(Race with { RoomName = "secret" })));
        Assert.Equal("You need $100 for this race's bet.", Outcome(() => finder.JoinPrivate("x")));
        Assert.Equal("That room plays a map that this game does not have.", Outcome(() => finder.JoinPrivate("y")));
        Assert.StartsWith("Another room has that password.", Outcome(() => finder.Play(Roam with { Password = "x" })));
        Assert.Equal((GameMode.None, SearchState.Browsing), (GameState.GameMode, finder.State));

        finder.Play(Roam);
        finder.Cancel();
        AwaitOutside(() => RoomClient.InLobby);
        RunFrames(5);
        Assert.True(RoomClient.InLobby);
    }

    [Fact]
    public void The_list_stays_however_long_the_player_looks_at_it()
    {
        Open("fits", Roam);
        AwaitOutside(() => RoomFinder.OpenRooms(GameType.FreeRoam).Any());
        var looking = Stopwatch.StartNew();
        AwaitOutside(() => looking.Elapsed > Roomless * 3);
        AwaitOutside(() => RoomClient.InLobby);
        Assert.False(finder.IsOffline);
        Assert.Equal(["fits"], RoomFinder.OpenRooms(GameType.FreeRoam).Select(room => room.Name));
    }

    [Theory]
    [InlineData(0.6f, 0.6f)]
    [InlineData(0.8f, 0f)]
    public void A_predicting_copy_jumps_when_far_off_and_predicts_only_short_moves(float perStep, float predicted)
    {
        NetworkMovement copy = Spawn(new NetView(), Vector3.Back * 9).Object.Add(new NetworkMovement());
        RunFrames();
        copy.RpcReceivePosition(Vector3.Zero, Quaternion.Identity, 0, 0, 0);
        copy.RpcReceivePosition(Vector3.Forward * perStep * 3, Quaternion.Identity, 0, 0, 0);
        copy.recontiliation();
        AssertNear(Vector3.Forward * (perStep * 3 + predicted * 0.9f), copy.Transform.Position);
    }

    private static string[] PublicRooms(RoomRequest game, int count)
    {
        game.FillRunState();
        string[] names = [.. Enumerable.Range(1, count).Select(MultiplayerManager.PublicRoomName)];
        GameState.ResetRun();
        return names;
    }

    private void Open(string name, RoomRequest game, int? places = null, bool closed = false, bool hidden = false)
    {
        game.FillRunState();
        RoomOptions options = MultiplayerManager.GetRoomOptions();
        GameState.ResetRun();
        BareClient host = server.Keep(new BareClient(server.EndPoint, MultiplayerManager.ServerVersion));
        host.Enter(name, options with { MaxPlayers = places ?? options.MaxPlayers }, game.Password);
        host.Send(ClientMessage.SetRoomOpen, fields => fields.Put(!closed));
        host.Send(ClientMessage.SetRoomVisible, fields => fields.Put(!hidden));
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
