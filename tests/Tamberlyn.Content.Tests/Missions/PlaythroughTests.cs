/*
 * Plays levels with automatic drivers instead of shortcuts, to show that they can be won in time,
 * also by a player who reacts slowly and steers in taps. MissionRun loads a level and can play it
 * through; MissionPilot and ArrowPilot take over the driving once a level is loaded. The remaining
 * tests check that the stored choice of vehicle is the one driven, that a level's events reach the
 * server, and that the desert map has no mission manager in another game mode.
 */
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Play.Missions;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Vehicle;
using Tamberlyn.Protocol;
using Tamberlyn.Tools.Missions;

namespace Tamberlyn.Content.Tests.Missions;

public sealed class PlaythroughTests : MissionTest
{
    /// <summary>
    /// Passes mode and level as plain numbers, which gives each level a test case of its own.
    /// </summary>
    public static IEnumerable<object[]> Levels => MissionRun.All.Select(run => new object[] { run.Mode, run.Level });

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheFirstTruckWinsInTime(int mode, int level)
    {
        (bool passed, string report) = new MissionRun(mode, level).Play();

        Assert.True(passed, report);
    }

    /// <summary>
    /// Holding the throttle key all the way and steering by taps of at most a second: degrees off the arrow that the driver
    /// lets be, and seconds that he takes to react; then where he starts, in metres and degrees of heading, if not at the start (wide of the bend by the camp).
    /// </summary>
    [Theory]
    [InlineData(4, 0.15f, float.NaN, 0, 0)]
    [InlineData(8, 0.25f, float.NaN, 0, 0)]
    [InlineData(12, 0.3f, float.NaN, 0, 0)]
    [InlineData(8, 0.4f, float.NaN, 0, 0)]
    [InlineData(8, 0.25f, -50, -118, 330)]
    public void ANewPlayerWhoFollowsTheArrowWinsTheFirstTrainingLevel(float slack, float reaction, float x, float z, float heading)
    {
        Start(0, 0);
        // NaN stands for the normal start; otherwise the vehicle is set down at the given place,
        // from a height of 10.
        if (!float.IsNaN(x))
        {
            Car.SetDown(new(x, 10, z), Quaternion.Euler(0, heading, 0), customMap: false);
        }

        ArrowPilot pilot = ArrowPilot.Engage(slack, reaction);
        bool respawned = false;
        // The warning is visible only for a while, so its sight is remembered. The limit lies 5 s
        // beyond the level's own time, so the clock of the level runs out before the wait does.
        RunUntil(() => (respawned |= Mission.warningText.Active) || Mission.isGameOver, Mission.levelinfo.LevelTime + 5);

        // Taken before the three seconds in which the panel comes up, so that the message tells
        // where the drive ended.
        Vector3 end = Car.Transform.Position;
        string way = string.Join(" ", pilot.Track.Select(at => $"({at.X:0},{at.Z:0})").Distinct());
        RunSeconds(3);
        bool won = Mission.rewardedPanel.Active || Mission.CompletePanel.Active;
        Assert.True(won && !respawned, $"Ended at ({end.X:0}, {end.Z:0}), {Mission.timeLeft:0} s left, by {way}.");
        // Checks the driver itself: he must have steered at least once, and held no key for longer
        // than a second's worth of frames.
        Assert.InRange(pilot.LongestTap, 1, Time.FramesPerSecond);
    }

    /// <summary>
    /// The last case has a type and a vehicle that do not exist and falls back to the first truck.
    /// Level 99 in the body falls back to level 0 in the same way.
    /// </summary>
    [Theory]
    [InlineData(0, 3, VehicleFamily.Trucks, 3)]
    [InlineData(1, 4, VehicleFamily.Crawlers, 4)]
    [InlineData(2, 1, VehicleFamily.Atvs, 1)]
    [InlineData(3, 2, VehicleFamily.Premium, 2)]
    [InlineData(4, 1, VehicleFamily.SideBySides, 1)]
    [InlineData(5, 0, VehicleFamily.Bikes, 0)]
    [InlineData(6, -1, VehicleFamily.Trucks, 0)]
    public void TheVehicleChosenIsTheVehicleDriven(int type, int vehicle, VehicleFamily family, int index)
    {
        Database.SetVehicleType(type);
        Database.SetCurrentVehicle(vehicle);
        new MissionRun(Mode: 0, Level: 99).Load();
        MissionPilot.Engage();

        // Coins earned within 20 s show that the vehicle really drives and is not just on display.
        RunUntil(() => Database.coins > 0, 20f);
        Assert.Equal(VehicleCatalogue.Of(family)[index].VehicleID, PlayerVehicle.Data!.VehicleID);
        Assert.Equal(0, Mission.currentLevel);
    }

    [Fact]
    public void TheEventsOfAPlayedLevelReachTheServer()
    {
        using var server = new TestServer();
        Start(1, 2);
        OnScreen.Tap(KeyCode.Escape);
        OnScreen.Tap(KeyCode.Escape);
        RunSeconds(1f);
        Win();
        OnScreen.Click("Continue");
        OnScreen.Click("Next");

        string[] expected =
        [
            "game_player_enter", "level_up", "mode_no_1_lvl_no_2_start", "objective_ok_btn_clicked", "mode_no_1_lvl_no_2_pause",
            "mode_no_1_lvl_no_2_completed", "score_screen_next_btn",
        ];
        IEnumerable<string> Stored() => server.Reports.Read(ReportKind.Event).Select(report => report.Name);

        // At a standstill, or the next level would add its own events.
        Time.Scale = 0f;
        // The last event expected is the one to wait for; by then the earlier ones must have been
        // stored.
        AwaitOutside(() => Stored().Contains(expected[^1]));
        // Other events are left out, but repeats of the expected ones are not, so each must arrive
        // exactly once and in this order.
        Assert.Equal(expected, Stored().Where(expected.Contains));
    }

    [Fact]
    public void TheDesertHasNoMissionsInOtherGameModes()
    {
        GameState.GameMode = GameMode.SinglePlayer;
        Stage.LoadNow("MapDesertNG");
        RunFrames(2);

        Assert.Null(M_GameManager.instance);
    }
}
