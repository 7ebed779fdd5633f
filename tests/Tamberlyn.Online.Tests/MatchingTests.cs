/*
 * Follows a player's search from the lobby to the joined room, against a room server that runs
 * inside the test. Open fills the server with rooms made by bare clients, EnterPublic has it make
 * public games, and Outcome then runs one search of the finder and returns the room's name or the
 * reason for the failure. The game's run state and RoomClient are static and shared by these
 * steps, so Options resets the run state after using it. One test stands apart and checks how the
 * copy of a distant vehicle follows the positions it receives.
 */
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

namespace Tamberlyn.Online.Tests;

/// <summary>The way from the lobby into a room. The search is followed up to the joining; no map is loaded.</summary>
public sealed class MatchingTests : EngineTest
{
    private static readonly RoomRequest Roam = new(GameType.FreeRoam, "MapDesertNG");
    private static readonly RoomRequest Race = new(GameType.TrailRace, "Map1NG");

    // Shorter than any search, and much shorter than a player may look at the list.
    private static readonly TimeSpan Roomless = TimeSpan.FromSeconds(3);

    private readonly LocalRoom server;
    private readonly RoomFinder finder;
    /// <summary>
    /// The reason given by the last failed search, or null. Outcome clears it first, since an old
    /// reason would end the next wait at once.
    /// </summary>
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
    public void The_public_search_ends_in_the_game_that_the_server_holds_whatever_rooms_clients_make()
    {
        // Each room misses being the public game in its own way: by password, by map, by community
        // map, by its name alone, or by being closed as well. The search must pass over all five.
        Open("private", Roam with { Password = "x" });
        Open("other map", Roam with { Scene = "Map1NG" });
        Open("community", Roam with { MapID = "HeronLakes" });
        Open("looks public", Roam);
        Open("closed", Roam, closed: true);

        Assert.Equal("FreeRoam MapDesertNG 1", Outcome(() => finder.Play(Roam)));
        Assert.Equal(1, RoomClient.Room!.Properties.GetInt(PublicGame.HeldProperty));
        Assert.False(GameState.WaitingForRoom);
        Assert.Equal(GameState.playerName, RoomClient.LocalPlayer.Properties.GetText("DisplayName"));
    }

    [Fact]
    public void No_client_can_take_close_hide_or_lock_the_rooms_of_a_public_game()
    {
        // As one address that makes the rooms of the public names and then tries to shut each: they take it into the
        // public game, two to a room, and nothing of the shutting holds.
        foreach (int number in Enumerable.Range(1, 8))
        {
            // Eight entries at two places for one address fill four rooms, the number awaited
            // below. Had any name made a room of its own, or any closing or hiding held, the
            // counts and flags would differ.
            Open($"FreeRoam MapDesertNG {number}", Roam, closed: true, hidden: true, password: "x");
        }

        AwaitOutside(() => RoomClient.Rooms.Count(room => MultiplayerManager.IsPublic(room, GameType.FreeRoam)) == 4);
        Assert.All(RoomClient.Rooms, room => Assert.True(room.IsOpen && room.IsVisible && room.PlayerCount == 2, room.Name));

        // Its own address holds two places in each already, so it is given a room of its own.
        Assert.Equal("FreeRoam MapDesertNG 5", Outcome(() => finder.Play(Roam)));
        // Number 9 does not exist yet and is refused all the same: a client cannot make a room
        // under a public name even while it is free.
        Assert.Equal(RoomRefusal.NameTaken, new BareClient(server.EndPoint, MultiplayerManager.ServerVersion)
            .Enter("FreeRoam MapDesertNG 9", Options(Roam), "x"));
    }

    [Fact]
    public void What_cannot_be_joined_ends_with_a_reason_and_the_list_shows_only_open_races()
    {
        Open("begun", Race, closed: true);
        Open("secret", Race with { Password = "x", Bet = 100 });
        Open("strange", Race with { Password = "y", Scene = "Workshop" });
        Open("negative", Race with { Bet = -100 });
        Open("a client's", Race);
        // Null means that the client was let in. This is the one race made by the server, and so
        // the only one that the list may show.
        Assert.Null(server.Keep(new BareClient(server.EndPoint, MultiplayerManager.ServerVersion)).EnterPublic(Options(Race)));
        AwaitOutside(() => RoomFinder.OpenRooms(GameType.TrailRace).Any());
        Assert.Equal(["TrailRace Map1NG 0 0 1"], RoomFinder.OpenRooms(GameType.TrailRace).Select(room => room.Name));

        Assert.Equal("Could not join the room. Its game has already begun.",
            Outcome(() => finder.Play(Race with { RoomName = "begun" })));
        Assert.Equal("Could not join the room. The password is wrong.",
            Outcome(() => finder.Play(Race with { RoomName = "secret" })));
        // A private room is found by its password alone. "x" leads to "secret", whose bet of 100
        // the player cannot pay, and "y" to "strange", whose scene is unknown to the game.
        Assert.Equal("You need $100 for this race's bet.", Outcome(() => finder.JoinPrivate("x")));
        Assert.Equal("That room plays a map that this game does not have.", Outcome(() => finder.JoinPrivate("y")));
        // Passwords are compared across game types: the room that holds "x" is a race, and this
        // request is for free roam.
        Assert.StartsWith("Another room has that password.", Outcome(() => finder.Play(Roam with { Password = "x" })));
        // The failed searches must leave nothing behind, or the next one would start from a false
        // state.
        Assert.Equal((GameMode.None, SearchState.Browsing), (GameState.GameMode, finder.State));

        // Cancelled before a frame has run, so the search is still under way. The five further
        // frames give a late answer the chance to pull the player into a room after all.
        finder.Play(Roam);
        finder.Cancel();
        AwaitOutside(() => RoomClient.InLobby);
        RunFrames(5);
        Assert.True(RoomClient.InLobby);
    }

    [Fact]
    public void The_list_stays_however_long_the_player_looks_at_it()
    {
        Assert.Null(server.Keep(new BareClient(server.EndPoint, MultiplayerManager.ServerVersion)).EnterPublic(Options(Roam)));
        AwaitOutside(() => RoomFinder.OpenRooms(GameType.FreeRoam).Any());
        var looking = Stopwatch.StartNew();
        // Nine seconds, three times what the server was told to allow a client without a room.
        // Being out of the lobby for a moment is tolerated by the wait that follows; being offline
        // or losing the list is not.
        AwaitOutside(() => looking.Elapsed > Roomless * 3);
        AwaitOutside(() => RoomClient.InLobby);
        Assert.False(finder.IsOffline);
        Assert.Equal(["FreeRoam MapDesertNG 1"], RoomFinder.OpenRooms(GameType.FreeRoam).Select(room => room.Name));
    }

    [Theory]
    [InlineData(0.6f, 0.6f)]
    [InlineData(0.8f, 0f)]
    public void A_predicting_copy_jumps_when_far_off_and_predicts_only_short_moves(float perStep, float predicted)
    {
        // The copy starts nine units off, so only a jump can bring it to the expected place within
        // one step. At 0.6 per step it has moved 1.8 and is predicted 0.6 * 0.9 further, to 2.34;
        // at 0.8 it has moved 2.4 and stays there without prediction.
        NetworkMovement copy = Spawn(new NetView(), Vector3.Back * 9).Object.Add(new NetworkMovement());
        RunFrames();
        copy.RpcReceivePosition(Vector3.Zero, Quaternion.Identity, 0, 0, 0);
        copy.RpcReceivePosition(Vector3.Forward * perStep * 3, Quaternion.Identity, 0, 0, 0);
        copy.recontiliation();
        AssertNear(Vector3.Forward * (perStep * 3 + predicted * 0.9f), copy.Transform.Position);
    }

    /// <summary>
    /// GetRoomOptions takes no argument and reads the static run state, so the request is written
    /// there first. The reset keeps that request from leaking into the finder's own search.
    /// </summary>
    private static RoomOptions Options(RoomRequest game)
    {
        game.FillRunState();
        RoomOptions options = MultiplayerManager.GetRoomOptions();
        GameState.ResetRun();
        return options;
    }

    /// <summary>
    /// Makes a room the way a client can: it enters by name and then sends the changes as separate
    /// messages. The request's own password goes in with the entering, while the password parameter
    /// is set afterwards, as an attempt to lock a room that exists already. The answer to the
    /// entering is not looked at.
    /// </summary>
    private void Open(
        string name, RoomRequest game, int? places = null, bool closed = false, bool hidden = false, string password = "")
    {
        RoomOptions options = Options(game);
        BareClient host = server.Keep(new BareClient(server.EndPoint, MultiplayerManager.ServerVersion));
        host.Enter(name, options with { MaxPlayers = places ?? options.MaxPlayers }, game.Password);
        host.Send(ClientMessage.SetRoomOpen, fields => fields.Put(!closed));
        host.Send(ClientMessage.SetRoomVisible, fields => fields.Put(!hidden));
        if (password.Length > 0)
        {
            host.Send(ClientMessage.SetRoomProperties, fields => new PropertyTable { [RoomKeys.Password] = password }.Write(fields));
        }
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
