/*
 * Plays a small map served by a test server through the community map scene: racing its routes,
 * opening crates, starring and voting. The constructor puts the map on the server, names it in
 * GameState, loads the scene and waits for a car, so a test begins with a map that can be driven.
 * Tests then act by clicks and by setting the car down at places, and read the outcome from the
 * HUD, the stats or the server. Game time is moved on by RunSeconds, RunFrames and RunUntil, while
 * answers from the server are waited for with AwaitOutside.
 */
using System.Globalization;
using Tamberlyn.Game.Maps;
using Tamberlyn.Game.Maps.Routes;
using Tamberlyn.Game.Maps.Text;
using Tamberlyn.Game.Online;
using Tamberlyn.Game.Online.Community;
using Tamberlyn.Game.Play.Collectibles;
using Tamberlyn.Game.Play.Hud;
using Tamberlyn.Game.Services;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Shell.Loading;
using Tamberlyn.Game.Vehicle;
using Tamberlyn.Protocol.Maps;
using Tamberlyn.Server.Maps;
using Tamberlyn.Tools.Roam;
using static Tamberlyn.Testing.OnScreen;

namespace Tamberlyn.Content.Tests.Community;

/// <summary>Plays a flat map with a route of 125 m, and another that ends where it starts.</summary>
public sealed class MapVisitTests : GameTest
{
    private const string MapId = "flatTester", RouteId = "straightOn";

    private static readonly Vector3 Start = new(250, 250, 180), LoopStart = new(200, 250, 250);

    private readonly TestServer server;

    public MapVisitTests()
    {
        server = new TestServer(Map);
        // Must be set before the scene is loaded, as nothing later in this set-up says which map
        // to fetch.
        GameState.mapToDownload = MapId;
        Stage.LoadNow(SceneNames.CommunityMap);
        // A failure ends the wait as well, so a map that cannot be built is reported by the next
        // assertion and not by a wait without end.
        AwaitOutside(() => PlayerVehicle.Car is not null || Stage.Find<LevelBuilder>()!.Failure is not null);
        Assert.Null(Stage.Find<LevelBuilder>()!.Failure);
        RunSeconds(0.5f);
    }

    /// <summary>
    /// The loop's second point lies 3 m from its first, near enough that a car standing at the
    /// start has also reached the finish.
    /// </summary>
    private static StarterMap Map => new(MapId, MapText.Write(
        new LevelBuilder { mapName = "Flat", mapVisible = true, bumpsStrength = 0, treesDensity = 0 },
        "Tester",
        [new PropLine(0, new(280, 250, 180), default, Vector3.One).Write()],
        [
            new RouteLine("Straight", RouteId, [Start, Start + Vector3.Forward * 60, Start + Vector3.Forward * 125]).Write(),
            new RouteLine("Loop", "roundAbout", [LoopStart, LoopStart + Vector3.Forward * 3]).Write(),
        ]));

    private static CarUIControl Hud => CarUIControl.Instance!;

    private static PlayerRouteRacingManager Races => PlayerRouteRacingManager.Instance!;

    /// <summary>
    /// Loads the stats again at each use, and takes all three figures from that one load.
    /// </summary>
    private static (int Money, int Gold, int XP) Purse =>
        GameState.LoadStatsData() is var stats ? (stats.Money, stats.Gold, stats.XP) : default;

    public override void Dispose()
    {
        // The server goes last, so it is still there while the game is taken down.
        base.Dispose();
        server.Dispose();
    }

    [Fact]
    public void A_first_run_is_gold_and_becomes_the_record_also_under_a_decimal_comma()
    {
        // With a comma as decimal mark, a time written in one culture and read in another would
        // not survive the trip to the server and back.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        Assert.Equal("Not set", OpenLobby(Start));
        // From merely finishing up to gold, which pays as much as the route has metres.
        Assert.Equal(["47", "62", "94", "125"], Hud.AwardAmounts.Select(amount => amount.Text));

        Spawn(new RacePilot());
        Click("Start");
        // Still inside the countdown: the run is on, but its clock stands at zero and the car is
        // held.
        RunSeconds(2.8f);
        Assert.True(Races is { inRace: true, raceTime: 0 } && !PlayerVehicle.Car!.vehicleIsActive);
        RunUntil(() => Hud.playerRouteFinishWindow!.Active, 40);
        string time = Hud.playerRouteTime.Text;
        Assert.Equal(("Gold", time, GameState.playerName), Result());
        RunSeconds(1);
        Assert.Equal((125, 1, 0), Purse);
        Assert.False(PlayerVehicle.Car!.vehicleIsActive);

        Click("Continue");
        Assert.True(PlayerVehicle.Car.vehicleIsActive);
        // Each poll comes to the start afresh, so the lobby is asked again until it shows the
        // submitted time.
        AwaitOutside(() => OpenLobby(Start) == time);
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
    }

    [Fact]
    public void Runs_are_judged_against_another_players_record()
    {
        Races.StartRoutine(MapRequests.SubmitTime(RouteId, "Rosa", 100));
        AwaitOutside(() => OpenLobby(Start) == "01:40.00");
        // Against a record of 100 s the limits are 200, 140 and 120 s. So 130 s earns silver, 200
        // s misses the lowest limit by just meeting it, and 90 s earns gold and takes the record.
        Assert.Equal(["03:20.00", "02:20.00", "02:00.00"], Hud.AwardTimes.Skip(1).Select(limit => limit.Text));

        Assert.Equal(("Silver", "01:40.00", "Rosa"), Race(130));
        Assert.Equal(("Complete", "01:40.00", "Rosa"), Race(200));
        Assert.Equal(("Gold", "01:30.00", GameState.playerName), Race(90));
        // Silver pays 94, finishing 47 and gold 125; the single piece of gold comes with the gold
        // award.
        Assert.Equal((94 + 47 + 125, 1, 0), Purse);
    }

    [Fact]
    public void A_run_can_be_given_up_and_none_finishes_during_its_countdown()
    {
        OpenLobby(LoopStart);
        Click("Start");
        Hud.ShowPause();
        Assert.False(Hud.enterDroneModeButton.Interactable);
        Hud.Unpause(false);
        Click("Give up");
        // Longer than the countdown, so one that was still running after giving up would have
        // started the clock by now.
        RunSeconds(4);
        Assert.True(PlayerVehicle.Car!.vehicleIsActive && !Races.raceTimerEnabled && !Hud.Countdown.Active);
        AwaitOutside(() => Hud.RecordTime.Text == "Not set");

        Click("Start");
        // The car already stands within reach of the finish, yet the run may end only once the
        // countdown has, which then happens with no time on the clock.
        RunSeconds(2.8f);
        Assert.False(Hud.playerRouteFinishWindow!.Active);
        RunSeconds(0.4f);
        Assert.Equal((true, 0f), (Hud.playerRouteFinishWindow.Active, Races.raceTime));
    }

    [Fact]
    public void Three_crates_are_out_and_a_click_opens_one_but_not_from_the_drone()
    {
        Assert.True(CustomMapStashManager.Instance!.crates.Count > 3);
        CustomMapCrate crate = Stage.Find<CustomMapCrate>()!;
        Assert.Equal(3, Stage.FindAll<CustomMapCrate>().Count);
        Assert.True(crate is { m_money: >= 300 and < 1000, m_gold: >= 0 and < 10 });
        (crate.m_money, crate.m_gold) = (450, 7);

        Hud.LaunchDrone();
        crate.Tap();
        Hud.LandDrone();
        Assert.Equal((0, 0, 0), Purse);

        PlayerVehicle.Car!.SetDown(crate.Transform.Position + new Vector3(-3, 0, -6), Quaternion.Identity, customMap: true);
        RunSeconds(3);
        // Unlike the direct Tap above, this goes through the mouse and the camera, so the car was
        // first set down near the crate and given time to settle.
        InputQueue.Click(Camera.Main!.WorldToScreen(crate.Transform.Position + Vector3.Up * 0.5f).AsVector2());
        RunFrames(4);
        Assert.Contains("Found a crate! We've given you $450 and 7 gold!", Texts);
        Assert.Equal(((450, 7, 0), false), (Purse, crate.Object.Active));
    }

    [Fact]
    public void The_star_toggles_and_only_the_first_vote_counts()
    {
        InGameMapMenu menu = Stage.Find<InGameMapMenu>()!;
        Click("Rate map");
        foreach (bool starred in (bool[])[true, false])
        {
            Click("Favourite");
            Assert.Equal((starred, starred, !starred),
                (LevelEditorTools.IsMapInFavs(MapId), menu.activeStar.Active, menu.inactiveStar.Active));
        }

        Click("Poor map");
        AwaitOutside(() => Rating() == -1);
        // These calls bypass the buttons, so they show that the vote itself is kept and not just
        // that the buttons are off.
        menu.VoteForMap(true);
        menu.VoteForMap(false);
        Assert.False(CanClick("Good map") || CanClick("Poor map"));
        Assert.Equal(menu.selectedVoteButtonColor, menu.downvoteButton.Require<Graphic>().Color);
        Assert.True(LevelEditorTools.DidIVoteForMap(MapId, out int amount));
        Assert.Equal((-1, -1), (amount, Rating()));
    }

    private static (string Level, string Record, string Keeper) Result() =>
        (Hud.playerRouteAwardLevel.Text, Hud.playerRouteRecord.Text, Hud.playerRouteRecordKeeper.Text);

    private static void StandAt(Vector3 place)
    {
        // The height given is replaced by that of the ground, so callers need only get X and Z
        // right.
        PlayerVehicle.Car!.SetDown(place.WithY(HeightTerrain.Active[0].HeightAt(place)), Quaternion.Identity, customMap: false);
        RunFrames(2);
    }

    /// <summary>Comes to a start from afar, and gives the record shown there.</summary>
    private static string OpenLobby(Vector3 start)
    {
        // The lobby opens somewhere between 11 and 9 m from the start. Beginning outside makes it
        // open anew even if the car already stood there.
        StandAt(start + Vector3.Right * 11);
        Assert.False(Hud.EventLobby.Active);
        StandAt(start + Vector3.Right * 9);
        AwaitOutside(() => Hud.RecordTime.Text != "--Loading--");
        return Hud.RecordTime.Text;
    }

    private static (string, string, string) Race(float seconds)
    {
        OpenLobby(Start);
        Click("Start");
        RunUntil(() => Races.raceTimerEnabled);
        Vector3 finish = Start + Vector3.Forward * 125;
        // Going to the finish before the checkpoint at 60 m must not end the run. Only then is the
        // checkpoint passed, the clock set to the wanted time and the finish reached again.
        StandAt(finish);
        Assert.True(Races.raceTimerEnabled, "A checkpoint was skipped.");
        StandAt(Start + Vector3.Forward * 60);
        Races.raceTime = seconds;
        StandAt(finish);
        Click("Continue");
        return Result();
    }

    /// <summary>
    /// Asks the server and not the menu, so it tells whether a vote has arrived. The reply comes
    /// through a callback, hence the wait, and the first entry is the one map this server was
    /// given.
    /// </summary>
    private static int Rating()
    {
        MapPage? page = null;
        LevelWebHandler.On(Hud.Object)
            .DownloadLevelsMetadatasPage(0, 1, SortType.None, "", "", false, reply => page = MapPage.Read(reply), null);
        AwaitOutside(() => page is not null);
        return page!.Maps[0].Rating;
    }
}
