/*
 * Runs routes from lobby to finish and checks what they pay, which records they keep, and when the
 * vehicle is held or freed. Sprint or Sketch and Open set up a route, Start presses the lobby's
 * button and waits out the countdown, Visit passes checkpoints in order, and Race joins these into
 * a run with a chosen time. The online tests use a TestServer and log players in one after another
 * through the static BackendClient, so each request has to finish before the next login. Records
 * are in hundredths of a second.
 */
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Play.Events;
using Tamberlyn.Game.Services.Backend;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Shell.Stores;
using Tamberlyn.Game.Vehicle;
using Tamberlyn.Protocol.Backend;

namespace Tamberlyn.Game.Tests.Play.Roam;

public sealed class RaceTests : RouteTest
{
    /// <summary>
    /// Names both the stored record in DataStore and the statistic on the leaderboard. It ends in
    /// the vehicle type, so the constructor makes the player's vehicle a crawler.
    /// </summary>
    private const string Key = "FlatsRoute12Crawler";

    public RaceTests() => (PlayerVehicle.Data!.vehicleType, PlayerVehicle.Data.VehicleID) = (VehicleType.Crawler, "bare");

    /// <summary>
    /// Each result lists level, cash, gold and XP. For a crawler with a record of 20000, completion
    /// pays 2000, 1 and 5, and each level above adds 150, 1 and 1; equalling the record adds one
    /// more such step to Gold. Copper reaches exactly twice the record. One winch leaves 21000 at
    /// Gold, but two flips lower it to Silver. The other rows pin where the base cash changes with
    /// type and record, and a record of 0 pays plain completion however short the time.
    /// </summary>
    [Theory]
    [InlineData(VehicleType.Crawler, 20000, 21000, 1, 0, "Gold 2450 4 8")]
    [InlineData(VehicleType.Crawler, 20000, 21000, 0, 2, "Silver 2300 3 7")]
    [InlineData(VehicleType.Crawler, 20000, 20000, 0, 0, "Gold 2600 5 9")]
    [InlineData(VehicleType.Crawler, 20000, 40000, 0, 0, "Copper 2150 2 6")]
    [InlineData(VehicleType.Crawler, 20000, 40001, 0, 0, "Completion 2000 1 5")]
    [InlineData(VehicleType.Truck, 7499, 99999, 0, 0, "Completion 750 0 3")]
    [InlineData(VehicleType.Truck, 7500, 99999, 0, 0, "Completion 1200 0 3")]
    [InlineData(VehicleType.Bike, 24001, 99999, 0, 0, "Completion 1750 0 3")]
    [InlineData(VehicleType.SideBySide, 1000, 99999, 0, 0, "Completion 500 0 3")]
    [InlineData(VehicleType.Truck, 0, 100, 0, 0, "Completion 750 0 3")]
    public void The_default_rule_pays_by_the_record(VehicleType type, long record, int time, int winches, int flips, string paid)
    {
        RoutePayment payment = new Route { RouteRecord = record }.GetRoutePayment(type, time, winches, flips, 0);
        Assert.Equal(paid, $"{payment.AwardLevelString()} {payment.Cash} {payment.TotalGold} {payment.XP}");
    }

    [Fact]
    public void A_crawler_near_anothers_record_is_paid_gold_for_good_and_keeps_its_time_to_itself()
    {
        using var server = new TestServer();
        LogIn("rival");
        bool stored = false;
        // Times are posted negated, so that a shorter one ranks as the larger value. The statistic
        // is sent from the callback of the name change, and the wait keeps the rival logged in
        // until it is stored.
        BackendClient.SetDisplayName("Rival", _ => BackendClient.UpdateStatistic(Key, -20000, _ => stored = true, null), null);
        AwaitOutside(() => stored);
        LogIn("player");
        Route route = Sprint();
        AwaitOutside(() => route.RecordLoaded);
        // The record of 20000 is 200 seconds, shown as 03:20.00. Gold reaches to 04:00.00, a fifth
        // longer.
        Assert.Equal(["03:20.00", "04:00.00", "$2,450"], [Hud.RecordTime.Text, Hud.AwardTimes[3].Text, Hud.AwardAmounts[3].Text]);
        // At 210 seconds the player is within Gold but slower than the rival, so the pay counts
        // while the record, its keeper and the leaderboard stay as they were.
        Race(route, 210);
        Assert.Equal(["03:30.00", "Gold", "Rival", "12"],
            [Hud.FinishTime.Text, Hud.AwardLevel.Text, Hud.RecordKeeperText.Text, Hud.TrailIDText.Text]);
        Assert.Equal(20000, DataStore.GetLong(Key));

        LeaderboardResult? board = null;
        BackendClient.GetLeaderboard(Key, 0, 10, result => board = result, null);
        AwaitOutside(() => board is not null);
        Assert.Equal([-20000], board!.Entries.Select(entry => entry.Value));
        Assert.DoesNotContain("Submitting time", Logged);
        // Loading after a restart shows that the pay was saved and not just held in memory. The
        // figures are cash, gold and XP.
        Restart();
        Assert.Equal("2450|4|8", GameState.LoadStatsData().Serialize());
    }

    [Fact]
    public void The_first_to_finish_is_a_trailblazer()
    {
        using var server = new TestServer();
        LogIn("player");
        Route route = Sprint();
        AwaitOutside(() => route.RecordLoaded);
        Race(route, 60);
        // No record exists, so the first finisher gets a bonus of 10 gold, which is part of the
        // 14, and the time is submitted.
        Assert.Equal("1950|14|8", GameState.LoadStatsData().Serialize());
        Assert.EndsWith("Gold Bonus: 10", Hud.MessageText.Text);
        AwaitOutside(() => Logged.Contains("Time submitted"));
    }

    [Theory]
    [InlineData(false, "$2,450")]
    [InlineData(true, "$130")]
    public void Offline_the_lobby_promises_what_the_finish_pays(bool ownRule, string gold)
    {
        DataStore.SetLong(Key, 20000);
        Route route = Sketch((0, 0), (0, 100));
        // The truck's goal must not apply to the crawler. Without a crawler goal the default rule
        // pays $2,450; with one, Gold is three steps above the base, 100 + 3 * 10 = 130.
        route.RouteGoals = [new() { VehicleType = VehicleType.Truck, BaseCashPayment = 7, RecordTime = 1 }];
        if (ownRule)
        {
            route.RouteGoals.Add(
                new()
                {
                    VehicleType = VehicleType.Crawler,
                    BaseCashPayment = 100,
                    LevelUpCashIncrement = 10,
                    RecordTime = 19000,
                });
        }

        Open(route);
        Assert.Equal(gold, Hud.AwardAmounts[3].Text);
        Race(route, 210);
        Assert.Equal(gold, $"${GameState.LoadStatsData().Money:N0}");
        // 210 seconds is slower than the stored 200, so the record stays.
        Assert.Equal(20000, DataStore.GetLong(Key));
    }

    [Fact]
    public void A_skipped_checkpoint_blocks_the_finish_and_a_circuit_counts_laps()
    {
        Route route = Sketch((0, 0), (0, 60), (30, 80), (60, 60), (60, 0), (30, -30));
        (route.Circuit, route.LapsNumber) = (true, 2);
        Start(Open(route));
        // Checkpoint 1 is left out, so reaching 2 and the goal changes nothing: 1 is still due, it
        // alone is shown, and the lap and timer run on.
        Visit(route, 0, 2);
        MoveTo(route.Goal.Position);
        Assert.Equal((1, 1, true), (Races.CurrentCheckpoint, Races.CurrentLap, Races.RaceTimerEnabled));
        Assert.Equal([false, true, false], route.SpawnedCheckpoints.Select(checkpoint => checkpoint.Active));

        Visit(route, 1, 2);
        MoveTo(route.Goal.Position);
        Assert.Equal(("Lap 2/2", "New lap"), (Hud.LapText.Text, Hud.NotificationText.Text));
        // The flip needs a moment to be noticed, and must be counted once by the finish, where the
        // vehicle is held until Continue.
        Car.FlipCar();
        RunSeconds(0.6f);
        Visit(route, 0, 1, 2);
        MoveTo(route.Goal.Position);
        Assert.Equal((1, false), (Races.FlippedOverCount, Car.vehicleIsActive));

        OnScreen.Click("Continue");
        Assert.True(route.Completed && Car.vehicleIsActive && route.SpawnedEventMark!.Active && !route.SpawnedStart!.Active);
    }

    [Fact]
    public void A_lobby_opens_within_reach_and_the_buttons_do_nothing_without_one()
    {
        Route trail = Sketch((0, 0), (0, 100));
        trail.MultiplayerTrail = true;
        Route route = Open(Sketch((50, 0), (50, 100)), trail);
        // The multiplayer trail begins at the origin but offers no lobby, so the three buttons
        // have nothing to act on.
        Hud.StartRace();
        Hud.Continue();
        Hud.CancelRace();
        Assert.False(Races.IsPlayerBusy || Hud.EventLobby.Active);

        // The route starts at x = 50. At 10.2 metres away the lobby stays shut, and at 9.7 it
        // opens. Continue does nothing there, as no race has finished.
        MoveTo(new(39.8f, 0, 0));
        Assert.False(Hud.EventLobby.Active);
        MoveTo(new(40.3f, 0, 0));
        Hud.Continue();
        Assert.True(Hud.EventLobby.Active && Races.IsPlayerBusy && !route.Completed);
        MoveTo(new(30, 0, 0));
        Assert.False(Hud.EventLobby.Active || Races.IsPlayerBusy);
    }

    [Fact]
    public void A_respawn_during_the_countdown_ends_the_race_and_frees_the_vehicle()
    {
        Sprint();
        OnScreen.Click("Start");
        RunSeconds(1.2f);
        Hud.ShowPause();
        Assert.Equal(("2", false, false), (Hud.CountdownText.Text, Car.vehicleIsActive, Hud.enterDroneModeButton.Interactable));
        Hud.Unpause(false);
        Car.RespawnCar();
        // Three seconds outlast what was left of the countdown, so one that had survived the
        // respawn would have started the race by now.
        RunSeconds(3);
        Assert.Equal((false, true, 0f, false), (Races.InRace, Car.vehicleIsActive, Races.RaceTime, Hud.Countdown.Active));
    }

    /// <summary>
    /// Pads the name to a 32-character device id, so each name is a separate player. A failed login
    /// is logged and leaves done false.
    /// </summary>
    private static void LogIn(string device)
    {
        bool done = false;
        BackendClient.TitleId = "TEST";
        BackendClient.Login(device.PadRight(32, '0'), true, _ => done = true, error => Log.Error(error.Report));
        AwaitOutside(() => done);
    }

    private static Route Sprint() => Open(Sketch((0, 0), (0, 100)));

    /// <summary>
    /// Needs an open lobby, and returns once the countdown has ended and the timer runs.
    /// </summary>
    private void Start(Route route)
    {
        OnScreen.Click("Start");
        RunUntil(() => Races.RaceTimerEnabled);
        Assert.Same(route, Races.ActiveRoute);
    }

    private void Visit(Route route, params int[] checkpoints) =>
        Array.ForEach(checkpoints, id => MoveTo(route.SpawnedCheckpoints[id].Transform.Position));

    private void Race(Route route, float seconds)
    {
        Start(route);
        Visit(route, 0, 1, 2);
        // The truck is put on the goal without running frames, and the clock is set afterwards, so
        // the single frame that follows finishes the race at the wanted time.
        Car.Transform.Position = route.Goal.Position;
        Races.RaceTime = seconds;
        RunFrames();
        Assert.True(Hud.FinishInfo.Active);
    }
}
