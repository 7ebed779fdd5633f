using Tamberlyn.Content;
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Config.Look;
using Tamberlyn.Game.Online;
using Tamberlyn.Game.Online.Chat;
using Tamberlyn.Game.Online.Flags;
using Tamberlyn.Game.Online.Lobby;
using Tamberlyn.Game.Online.Racing;
using Tamberlyn.Game.Online.Vehicles;
using Tamberlyn.Game.Play.Hud;
using Tamberlyn.Game.Play.Loader;
using Tamberlyn.Game.Play.Minimap;
using Tamberlyn.Game.Play.Towing;
using Tamberlyn.Game.Play.Winch;
using Tamberlyn.Game.Services.Rooms;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Terrain.Weather;
using Tamberlyn.Game.Vehicle;
using Tamberlyn.Game.Vehicle.Driver;
using Tamberlyn.Game.Vehicle.Lamps;
using Tamberlyn.Protocol.Rooms;
using Tamberlyn.Tools.Online;

namespace Tamberlyn.Online.Tests;

/// <summary>One real game in a room with players who send what no honest game would, or exactly what a case needs.</summary>
public sealed class RoomRuleTests : EngineTest
{
    private const string Desert = "MapDesertNG";

    private LocalRoom room = null!;
    /// <summary>
    /// Numbers the marks of Hear, so that a mark still standing in the chat from before cannot end
    /// a later wait.
    /// </summary>
    private int heard;

    public RoomRuleTests() => GameContent.Register();

    private static CarUIControl Hud => CarUIControl.Instance!;

    private static NetView Own => PlayerVehicle.Object!.Require<NetView>();

    /// <summary>A trail race on the desert's third trail, which Eve has entered and loaded.</summary>
    private (TrailRaceManager Race, StandIn Eve) EnterATrailRaceWithEve(int bet = 0)
    {
        room = LocalRoom.Enter(new RoomRequest(GameType.TrailRace, Desert) { TrailID = 3, Bet = bet });
        StandIn eve = Admit("Eve");
        eve.Call(VehicleCalls.RacerLoaded, "Eve");
        return (TrailRaceManager.Instance!, eve);
    }

    [Fact]
    public void In_a_trail_race_the_pause_window_lists_only_keys_that_act_and_backspace_gives_the_race_up()
    {
        (TrailRaceManager race, StandIn eve) = EnterATrailRaceWithEve();
        Hear(eve);
        OnScreen.Click("ReadyToRace");
        eve.Call(VehicleCalls.RacerReady.Name);
        AwaitOutside(() => race.RaceStarted);

        // One key is tapped with the pause window open and the other after it has closed. Neither
        // may change the speed of time or open the drone controls, just as the window lists
        // neither.
        OnScreen.Tap(KeyCode.Escape);
        List<string> listed = OnScreen.Texts;
        OnScreen.Tap(KeyCode.U);
        OnScreen.Tap(KeyCode.Escape);
        OnScreen.Tap(KeyCode.O);
        Assert.Equal((true, false, false), (listed.Contains("Give up the race"), listed.Contains("Drone, up, down"),
            listed.Contains("Slow motion")));
        Assert.Equal((1f, false), (Time.Scale, Hud.droneControls.Active));

        // An opponent who gives up leaves the race to be won by finishing it, with no count to follow, and the player is told
        // so for longer than a notice lasts.
        eve.Call(VehicleCalls.RacerFinished.Name, fields => fields.Put(TrailRaceManager.NoTime));
        Hear(eve);
        RunSeconds(2);
        Assert.Equal(("Eve gave up. Finish to win!", true, "Eve gave up", CompetitionState.None),
            (Hud.NotificationText.Text, Hud.NotificationText.Opacity > 0.9f, Hud.RaceNoteText.Text, race.competitionState));
        // The finish counts only after the checkpoints, so the goal comes last. The frames at each
        // gate give it time to notice the vehicle.
        foreach (Transform gate in race.currentRoute!.SpawnedCheckpoints.Select(gate => gate.Transform).Append(race.currentRoute.Goal))
        {
            PlayerVehicle.Transform!.SetPose(gate.Position + Vector3.Up, gate.Rotation);
            RunFrames(4);
        }

        AwaitOutside(() => OnScreen.Texts.Contains("You won!"));
        // The rematch runs in the same race manager, so the second race also shows that nothing of
        // the first is left over when Backspace gives it up.
        eve.Call(VehicleCalls.RestartOffered.Name);
        Hear(eve);
        OnScreen.Click("AcceptRestart");
        OnScreen.Click("ReadyToRace");
        eve.Call(VehicleCalls.RacerReady.Name);
        AwaitOutside(() => race.RaceStarted);
        OnScreen.Tap(KeyCode.Backspace);
        Assert.Equal((CompetitionState.Disqualified, false), (race.competitionState, race.RaceStarted));
        Assert.Contains("You're disqualified!", OnScreen.Texts);
    }

    [Fact]
    public void Forged_and_malformed_calls_are_dropped()
    {
        // Eve's name holds markup, the separator of the calls' fields and a line break. It is
        // shown as "Eb>ve", having lost the "<", the "|" and the line break.
        room = LocalRoom.Enter(new RoomRequest(GameType.FreeRoam, Desert));
        (StandIn eve, StandIn bob) = (Admit("E<b>v|e\n"), Admit("Bob"));
        (string eves, string bobs) = ($"{eve.Copy.m_NetView.ownerId}", $"{bob.Copy.m_NetView.ownerId}");
        // Counted after both players are in, so a trailer, drone or cable made by a forged call
        // would show as one root too many.
        int objects = Stage.Current.Roots.Count;

        // The id in a winch request must be the sender's own. Here Eve gives Bob's, first on her
        // own view and then on Bob's, where id and view agree but the sender is still Eve.
        eve.Call(VehicleCalls.WinchAsked, bobs);
        eve.Call(VehicleCalls.WinchAsked.Name, fields => fields.Put(bobs), on: bob.Copy.m_NetView);
        eve.Call(VehicleCalls.RideAsked.Name, fields => fields.Put(bob.Copy.m_NetView.viewID));
        // Sent on the player's own view, which Eve does not own. Had it been obeyed, the vehicle
        // would no longer be solid.
        eve.Call(VehicleCalls.DisableColliders.Name, on: Own);
        eve.Call(VehicleCalls.WeatherChanged.Name, fields => fields.Put(true));
        eve.Call(VehicleCalls.WeatherChanged.Name, fields => fields.Put(true), on: Own);
        eve.Call(VehicleCalls.WeatherAnswered.Name, fields => fields.Put(true).Put(Own.viewID), on: Own);
        // A cable's text is a name, the owner's id and a point, as x?y?z. These four have another
        // player's id, a number that is none, a decimal comma with an empty last number, and no
        // fields at all.
        Array.ForEach([$"a|{bobs}|1?2?3", $"b|{eves}|1?NaN?3", $"c|{eves}|1,5?2?3?", "d"], text => eve.Call(VehicleCalls.CableToPoint, text));
        // A path out of the trailers' folder, a vehicle that is no trailer, and an empty name.
        Array.ForEach(["../Drones/Drone0", VehicleCatalogue.Get(0, 1).VehicleID, ""], name => eve.Call(VehicleCalls.TrailerSpawned, name));
        eve.Call(VehicleCalls.DroneSpawned.Name, fields => fields.Put(99));
        // The map has three flags, 0 to 2, so -1 and 3 are the nearest indices outside on either
        // side.
        eve.Call(VehicleCalls.FlagRed.Name, fields => fields.Put(-1));
        eve.Call(VehicleCalls.FlagRed.Name, fields => fields.Put(3));
        eve.Call(VehicleCalls.KnockedOut.Name, fields => fields.Put(new Vector3(float.NaN)));
        // The first field alone would be a steering angle, but the second is no number. The angle
        // must stay 0, so a status counts as a whole or not at all.
        eve.Call(VehicleCalls.Status, "9000|x|0|0");
        eve.Call(VehicleCalls.Lights, "on");
        eve.Call(VehicleCalls.SetUp, "<Vehicle");
        eve.Call(VehicleCalls.Chat, "\n<b>SERVER: you are banned");
        // This line has the proper form and is shown, but under Eve's name and not the "Bob" it
        // claims. The tags in its text are escaped, so they appear as characters and cannot pass
        // for another speaker.
        eve.Call(VehicleCalls.Chat, ChatLines.Line(ChatLines.Colors[0], "Bob", "hi\n<color=#ff0000>[Bob] </color>"));
        Hear(eve);

        Assert.False(Hud.WinchRequestWindow.Active || Hud.traileringRequestWindow.Active || WeatherController.Instance!.rainy);
        Assert.True(Own.tView!.IsSolid);
        Assert.Equal(objects, Stage.Current.Roots.Count);
        Assert.All(CaptureTheFlagManager.Instance!.FlagPoints, flag => Assert.Equal(Color.Green, flag.CurrentColor));
        Assert.Equal((0f, false), (eve.Copy.lastSteeringAngle, eve.Copy.Require<LightsController>().LightsOn));
        Assert.Contains(Logged, line => line.StartsWith("Could not load vehicle data from string RPC: "));
        Assert.DoesNotContain("SERVER", ChatBox.Instance!.ChatText.Text);
        Assert.Contains($"[Eb>ve] </color>{RichText.Escape("hi<color=#ff0000>[Bob] </color>")}", ChatBox.Instance.ChatText.Text);

        // The same calls, made honestly, work.
        eve.Call(VehicleCalls.WinchAsked, eves);
        eve.Call(VehicleCalls.CableToPoint, $"e|{eves}|1.5?-2?3");
        // Steering travels in hundredths and dirt in percent: 2000 becomes 20 and 50 becomes 0.5.
        // The steering glides to its value, so it is read after another second and a half.
        eve.Call(VehicleCalls.Status, "2000|50|25|0");
        Hear(eve);
        Assert.Equal("Player Eb>ve wants to attach winch to your vehicle", Hud.WinchRequestText.Text);
        Assert.Equal(new Vector3(1.5f, -2, 3), Assert.Single(WinchManager.Instance!.OtherPlayersCables).CarTargetPos);
        Assert.Equal(0.5f, eve.Copy.Require<BodyPartsSwitcher>().Dirtiness);
        RunSeconds(1.5f);
        Assert.Equal(20, VehicleState.Of(eve.Copy).Steering, 2f);

        // A mute outlasts a change of the list, and drops the lines for good.
        OnScreen.Click("Toggle chat");
        RunSeconds(1);
        OnScreen.Click("Players tab");
        OnScreen.Click("Mute");
        eve.Dispose();
        AwaitOutside(() => ChatBox.Instance.playerTabs.Count == 2);
        bob.Call(VehicleCalls.Chat, ChatLines.Line(ChatLines.Colors[0], "Bob", "unheard"));
        // Hear is of no use while Bob is muted, as his mark would never be shown. The lights call
        // is sent after the chat line, so once the lamps are on the line has been dealt with too.
        bob.Call(VehicleCalls.Lights, "1");
        AwaitOutside(() => bob.Copy.Require<LightsController>().LightsOn);
        OnScreen.Click("Unmute");
        // Bob can be heard again, and the mark shows that his new lines arrive while the muted one
        // does not come back.
        Hear(bob);
        Assert.DoesNotContain("unheard", ChatBox.Instance.ChatText.Text);
        OnScreen.Click("Map");
        Assert.Equal([bob.Copy.Transform], Stage.Find<NavigationMap>()!.OtherCars);
        Assert.Single(Hud.playerInfoBoxes);
    }

    [Fact]
    public void Players_who_take_a_name_already_shown_are_shown_apart_everywhere()
    {
        GameState.UseName("Ann");
        room = LocalRoom.Enter(new RoomRequest(GameType.FreeRoam, Desert));
        // The third's begins with a small Cyrillic "а" and has an invisible space and a space after: the same name to the eye.
        (StandIn second, StandIn third, StandIn bob) = (Admit("Ann"), Admit("\u0430\u200bnn "), Admit("Bob"));
        // The numbers follow the order of joining, and names that only look alike share one count.
        // Bob's is unlike the others and gets none.
        string[] shown = ["Ann", "Ann 2", "\u0430\u200bnn 3", "Bob"];

        // The player has no name tag over the own vehicle, so the tags begin with the second.
        Assert.Equal(shown[1..], Hud.playerInfoBoxes.Cast<PlayerInfoUI>().Select(tag => tag.PlayerName.Text));
        // The line gives the bare name, but the chat puts the number to it by who sent it.
        second.Call(VehicleCalls.Chat, ChatLines.Line(ChatLines.Colors[0], "Ann", "from the second"));
        // The mark itself is a chat line of the third player, which the check of that player's
        // name below makes use of.
        Hear(third);
        Assert.Contains("[Ann 2] </color>from the second", ChatBox.Instance!.ChatText.Text);
        Assert.Contains("[\u0430\u200bnn 3] </color>mark", ChatBox.Instance.ChatText.Text);
        OnScreen.Click("Toggle chat");
        RunSeconds(1);
        OnScreen.Click("Players tab");
        Assert.Equal(shown, ChatBox.Instance.playerTabs.Select(tab => tab.playerNameText.Text));

        // The first keeps the name; once it has gone, whoever is left shows it.
        second.Dispose();
        AwaitOutside(() => ChatBox.Instance.playerTabs.Count == 3);
        Hear(bob);
        // The numbers are given anew from those still there, so the third moves up to 2.
        Assert.Equal(["Ann", "\u0430\u200bnn 2", "Bob"], ChatBox.Instance.playerTabs.Select(tab => tab.playerNameText.Text));
    }

    [Fact]
    public void Copies_at_rest_lose_their_bodies_and_still_ride_and_a_rider_outlives_the_trailer()
    {
        room = LocalRoom.Enter(new RoomRequest(GameType.FreeRoam, Desert));
        (StandIn tower, StandIn rider, StandIn biker) = (Admit("Tower"), Admit("Rider"), Admit("Biker", family: 5));
        // A copy that has stood still this long has given up its RigidBody, while the player's own
        // vehicle keeps the one it drives with.
        RunSeconds(10.2f);
        Assert.Null(rider.Copy.Get<RigidBody>());
        Assert.NotNull(PlayerVehicle.Body);

        biker.Call(VehicleCalls.KnockedOut.Name, fields => fields.Put(Vector3.Up));
        // The trailer must come before its load, which needs something to stand on. The load is
        // described by the player's own vehicle data, since that is sure to be valid.
        tower.Call(VehicleCalls.TrailerSpawned, "BumperTrailer");
        tower.Call(VehicleCalls.TrailerLoaded.Name,
            fields => fields.Put(PlayerVehicle.Data!.VehicleID).Put(PlayerVehicle.Data.GetVehicleDataString()));
        AwaitOutside(() => tower.Copy.carOnTrailer is not null && biker.Copy.Require<IKDriverController>().KnockedOut);
        RunFrames(5);
        // The range is the height over the trailer: a load that fell through or still floated
        // would be outside it.
        Assert.InRange(tower.Copy.carOnTrailer!.Transform.LocalPosition.Y, 0.3f, 1.2f);
        // Empty texts take the load off, which clears the bed for a real player's vehicle.
        tower.Call(VehicleCalls.TrailerLoaded.Name, fields => fields.Put("").Put(""));
        // A rider names the trailer by the view of the player who tows it.
        rider.Call(VehicleCalls.OnTrailer.Name, fields => fields.Put(tower.Copy.m_NetView.viewID));
        AwaitOutside(() => rider.Copy.onOtherPlayerTrailer && tower.Copy.carOnTrailer is null);

        // The rider's vehicle hangs under the trailer at this moment. When the tower goes, it must
        // be set free and solid again and not be destroyed along with its parent.
        tower.Dispose();
        AwaitOutside(() => RoomClient.Players.Count == 3);
        RunFrames(2);
        Assert.True(rider.Copy.Exists() && rider.Copy is { IsSolid: true, Transform.Parent: null });
        Assert.DoesNotContain(Stage.FindAll<TrailerController>(), trailer => trailer.multiplayerTrailer);

        // A swap shares the new vehicle in place of the old.
        VehicleLoader loader = VehicleLoader.Instance!;
        loader.carOnTrailer = Stage.FindAll<TrailerController>().Single(trailer => trailer.loadedVehicle is not null).loadedVehicle!.Object;
        loader.SwapTrailerVehicles();
        RunFrames(2);
        // Exactly one view may be the player's, and it is the new vehicle's. A view left over from
        // the old one would show the others two vehicles.
        Assert.Equal([loader.playerTView!.m_NetView], RoomClient.Views.Where(view => view.isMine));
        Assert.True(loader.playerTView.haveSentVehicleData);

        // Far off a copy jumps; near by it glides.
        Vector3 far = rider.Copy.Transform.Position + Vector3.Right * 100;
        rider.Move(far, Quaternion.Identity);
        AwaitOutside(() => rider.Copy.Transform.Position == far);
        rider.Move(far + Vector3.Right * 10, Quaternion.Identity);
        AwaitOutside(() => rider.Copy.Transform.Position != far);
        Assert.InRange(rider.Copy.Transform.Position.X - far.X, 0.5f, 1);
    }

    [Fact]
    public void The_eleventh_spaced_hit_from_behind_brings_the_offer_and_an_allowance_lapses()
    {
        room = LocalRoom.Enter(new RoomRequest(GameType.FreeRoam, Desert));
        NetView rammer = Admit("Eve").Copy.m_NetView;
        var checker = Own.Require<RammingChecker>();

        Hit(Vector3.Forward, times: 12, seconds: 1.1f);
        Assert.Empty(checker.rammingVehicles);
        Hit(Vector3.Back, times: 9, seconds: 1.1f);
        Hit(Vector3.Left, times: 1, seconds: 0.1f);
        Assert.False(Hud.RammingWindow.Active);
        Hit(Vector3.Left, times: 1, seconds: 0.1f);
        OnScreen.Click("AllowCollisions");

        // The allowance is in force, so further hits do not ask again.
        Hit(Vector3.Back, times: 3, seconds: 1.1f);
        Assert.False(Hud.RammingWindow.Active);
        // Sets the clock of the last hit forward in place of a minute's waiting, and the frames
        // let the checker see it. The nine quick hits that follow then count as a single one in a
        // new entry; on top of the old count they would have given more.
        checker.rammingVehicles[0].TimeSinceLastRamming = 60;
        RunFrames();
        Hit(Vector3.Back, times: 9, seconds: 0.1f);
        Assert.Equal(1, Assert.Single(checker.rammingVehicles).RammingCount);

        void Hit(Vector3 side, int times, float seconds)
        {
            for (int hit = 0; hit < times; hit++)
            {
                rammer.Transform.Position = Own.Transform.PointToWorld(side * 12 + Vector3.Up * 4);
                checker.CountHit(rammer);
                RunSeconds(seconds);
            }
        }
    }

    [Fact]
    public void A_capture_stays_on_its_indicator_and_reaches_a_joiner_after_its_captor_has_left()
    {
        room = LocalRoom.Serve();
        new RoomRequest(GameType.CaptureTheFlag, Desert).FillRunState();
        MultiplayerManager.Connect();
        AwaitOutside(() => CaptureTheFlagManager.Instance is { FlagPoints.Length: 3 });
        CaptureTheFlagManager game = CaptureTheFlagManager.Instance!;
        game.SetFlagCaptured(1, Team.Blue);
        Assert.Equal(Team.None, game.myTeam);

        RunUntil(() => game.myTeam == Team.Red);
        Assert.Equal([Color.Green, Color.Blue, Color.Green], game.FlagIndicators.Select(indicator => indicator.Color));

        Admit("Captor").Dispose();
        AwaitOutside(() => RoomClient.Players.Count == 1);
        // Joins from another address, because a public game takes no more than two players of one.
        BareClient joiner = room.Keep(new BareClient(room.EndPoint, MultiplayerManager.ServerVersion, from: room.Household()));
        joiner.Enter(RoomClient.Room!.Name);
        WireReader call;
        // Other calls may come first. Each begins with two integers, skipped here, and then its
        // name. The reader moves on as it is read, so after the loop it stands just before the
        // flag's index.
        do
        {
            call = joiner.Await(ServerMessage.Call).Fields;
            call.GetRaw(2 * sizeof(int));
        }
        while (call.GetText() != VehicleCalls.FlagBlue.Name);
        Assert.Equal(1, call.GetInt());
    }

    [Fact]
    public void Capture_the_flag_starts_for_a_player_who_loads_while_the_room_fills_past_its_count()
    {
        room = LocalRoom.Serve();
        new RoomRequest(GameType.CaptureTheFlag, Desert).FillRunState();
        MultiplayerManager.Connect();
        AwaitOutside(() => RoomClient.InRoom);
        // Nobody waits for the map here: the four enter while it loads, so the room goes from one
        // player to five before the game can count them. A start that needed exactly four would
        // never come.
        for (int other = 0; other < 4; other++)
        {
            room.Keep(new BareClient(room.EndPoint, MultiplayerManager.ServerVersion, from: room.Household())).Enter(RoomClient.Room!.Name);
        }

        AwaitOutside(() => CaptureTheFlagManager.Instance is { GameInProgress: true });
        Assert.Equal(5, RoomClient.Players.Count);
    }

    [Fact]
    public void A_racer_cannot_be_robbed_by_calls_out_of_turn_and_equal_times_both_lose()
    {
        GameState.SaveStatsData(new() { Money = 700 });
        (TrailRaceManager race, StandIn eve) = EnterATrailRaceWithEve(bet: 500);
        LightTree tree = race.currentRoute!.lightTree!;
        // Eve claims to have finished before anything has begun. If this were kept, the race would
        // start with her as its winner.
        eve.Call(VehicleCalls.RacerFinished.Name, fields => fields.Put(1f));
        Hear(eve);
        OnScreen.Click("ReadyToRace");
        // Eight digits stand for the pre-stage and stage lights, the countdown from 3 to 1 and the
        // start light. The player's lane has all its stage lights on, while Eve's lacks the last
        // two until she is ready.
        Assert.Equal(["11110000", "11000000"], new[] { tree.Player1Lights, tree.Player2Lights }.Select(Lit));

        eve.Call(VehicleCalls.RacerReady.Name);
        AwaitOutside(() => race.OtherPlayerReady);
        // One lamp more each second; with the start light the three of the countdown go out. The
        // step is slightly longer than a second, so each look falls after the change and not on
        // it.
        foreach (string lamps in (string[])["11111000", "11111100", "11111110", "11110001"])
        {
            Assert.Equal(lamps, Lit(tree.Player2Lights));
            RunSeconds(1.05f);
        }

        // All three are out of turn in a running race: a second ready, an answer to an offer never
        // made, and a time below zero. None may start the race again, end it or take the bet
        // twice, and so 700 - 500 leaves 200.
        eve.Call(VehicleCalls.RacerReady.Name);
        eve.Call(VehicleCalls.RestartAccepted.Name);
        eve.Call(VehicleCalls.RacerFinished.Name, fields => fields.Put(-5f));
        Hear(eve);
        Assert.True(race is { RaceStarted: true, OpponentFinished: false });
        Assert.Equal(200, GameState.LoadStatsData().Money);

        // The finish counts only after every checkpoint.
        foreach (Transform gate in race.currentRoute.SpawnedCheckpoints.Select(gate => gate.Transform).Prepend(race.currentRoute.Goal))
        {
            Pass(gate);
            Assert.False(race.iFinished);
        }

        Pass(race.currentRoute.Goal);
        // Eve sends exactly the player's own time. With equal times nobody wins, so no bet is paid
        // out and 200 remains.
        eve.Call(VehicleCalls.RacerFinished.Name, fields => fields.Put(race.raceTimer));
        AwaitOutside(() => OnScreen.Texts.Contains("You lost!"));
        const string Awaited = "Rematch offered: waiting for an answer";
        OnScreen.Click("OfferRestart");
        Assert.Contains(Awaited, OnScreen.Texts);
        // Both have now offered a rematch. Her offer takes the place of the waiting line, as two
        // players waiting for each other would be stuck.
        eve.Call(VehicleCalls.RestartOffered.Name);
        Hear(eve);
        OnScreen.Click("AcceptRestart");
        Assert.DoesNotContain(Awaited, OnScreen.Texts);
        OnScreen.Click("ReadyToRace");
        // The stake is checked again for the rematch, and 200 does not cover 500.
        Assert.Contains("You need $500 for this race's bet.", OnScreen.Texts);

        // The camera stands at the tree's very position and goes before all others, so the
        // brightness is looked at from no distance at all and must still stay within bounds.
        Stage.Current.Create("Camera", tree.Transform.Position).Add(new Camera { Priority = int.MaxValue });
        OnScreen.Tap(KeyCode.Keypad6);
        Assert.InRange(tree.Player1Lights.StartLight.Brightness, 1, 100);

        // A race that the server breaks off costs nothing.
        GameState.SaveStatsData(new() { Money = 500 });
        OnScreen.Click("ReadyToRace");
        eve.Call(VehicleCalls.RacerReady.Name);
        // The whole 500 must be gone before the connection breaks, or its return would prove
        // nothing.
        AwaitOutside(() => GameState.LoadStatsData().Money == 0);
        MultiplayerManager.Instance!.OnConnectionFailed(ConnectionFailure.Lost);
        Assert.Equal(500, GameState.LoadStatsData().Money);

        static void Pass(Transform gate)
        {
            PlayerVehicle.Transform!.SetPose(gate.Position + Vector3.Up, gate.Rotation);
            RunFrames(4);
        }

        static string Lit(LightSet lane) => string.Concat(
            ((Glow[])[.. lane.PreStageLights, .. lane.StageLights, lane.Countdown3Light, lane.Countdown2Light, lane.Countdown1Light, lane.StartLight])
            .Select(lamp => lamp.Brightness > 0 ? 1 : 0));
    }

    [Fact]
    public void A_racer_whose_opponent_finishes_first_counts_down_from_thirty_and_cannot_spectate()
    {
        (TrailRaceManager race, StandIn eve) = EnterATrailRaceWithEve();
        Hear(eve);
        Assert.True(Hud.SpectateButton.Active);
        OnScreen.Click("ReadyToRace");
        eve.Call(VehicleCalls.RacerReady.Name);
        AwaitOutside(() => race.RaceStarted);

        eve.Call(VehicleCalls.RacerFinished.Name, fields => fields.Put(12.5f));
        AwaitOutside(() => race.OpponentFinished);
        var shown = new List<string>();
        for (int second = 0; second < 30; second++)
        {
            shown.Add(Hud.NotificationText.Text);
            Assert.False(Hud.SpectateButton.Active);
            RunSeconds(1);
        }

        Assert.Equal(Enumerable.Range(1, 30).Reverse().Select(n => $"Eve finished: {n} s left"), shown);
        Assert.Equal((CompetitionState.Disqualified, false), (race.competitionState, Hud.SpectateButton.Active));
    }

    [Fact]
    public void A_community_map_is_built_from_the_rooms_map_id()
    {
        room = LocalRoom.Enter(new RoomRequest(GameType.FreeRoam, "CommunityMap") { MapID = "HeronLakes" });
        // The scene is the same for all community maps, so the id in the room's properties is what
        // tells a joiner which one to build.
        Assert.Equal("HeronLakes", RoomClient.Room!.Properties.GetText(RoomKeys.CustomMapID));
        Hear(Admit("Bob"));
    }

    [Fact]
    public void A_copy_leaves_nothing_behind_when_its_player_goes()
    {
        room = LocalRoom.Enter(new RoomRequest(GameType.FreeRoam, Desert));
        List<WeakReference> copies = [];
        for (int family = 0; family < 4; family++)
        {
            copies.Add(Visit(family));
            AwaitOutside(() => RoomClient.Players.Count == 1);
        }

        // The frames let removals that are put off run first. The second collection takes what was
        // kept alive only until its finalizer had run.
        RunFrames(5);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.All(copies, copy => Assert.False(copy.IsAlive));
    }

    /// <summary>
    /// A method of its own, so that no local variable of the test keeps the copy alive while the
    /// memory is collected. The visitor is disposed on return, and the caller then waits until it
    /// has left the room.
    /// </summary>
    private WeakReference Visit(int family)
    {
        Vector3 above = PlayerVehicle.Transform!.Position + (Vector3.Up * 8);
        using StandIn visitor = new(room.EndPoint, "Visitor", VehicleCatalogue.Get(family, 0), above);
        Hear(visitor);
        return new WeakReference(visitor.Copy.Object);
    }

    /// <summary>
    /// Each newcomer is put eight units higher than the one before: with one player present at 8,
    /// with two at 16. Otherwise the copies would start inside one another.
    /// </summary>
    private StandIn Admit(string name, int family = 0) => room.Admit(
        name, VehicleCatalogue.Get(family, 0), PlayerVehicle.Transform!.Position + Vector3.Up * 8 * RoomClient.Players.Count);

    /// <summary>Waits until all that a player has sent so far has been run.</summary>
    private void Hear(StandIn player)
    {
        string mark = $"mark {++heard}.";
        player.Call(VehicleCalls.Chat, ChatLines.Line(ChatLines.Colors[0], "", mark));
        AwaitOutside(() => ChatBox.Instance!.ChatText.Text.Contains(mark));
        RunFrames(2);
    }
}
