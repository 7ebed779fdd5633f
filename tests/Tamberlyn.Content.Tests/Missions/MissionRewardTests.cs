/*
 * Wins levels and meets their gates, then checks what the player gets for it: a share of the next
 * reward car, rank, coins, paint or gears. Start, Meet and Win of the base class stand in for the
 * drive, and the rest goes through the buttons on screen. Progress is kept in the settings and the
 * database, which carry over from one Start to the next within a test, so the order of the wins
 * matters.
 */
using Tamberlyn.Game.Ads;
using Tamberlyn.Game.Play.Missions.Objectives;
using Tamberlyn.Game.Services.AdNetworks;

namespace Tamberlyn.Content.Tests.Missions;

public sealed class MissionRewardTests : MissionTest
{
    /// <summary>
    /// The share of the next reward car earned so far, as a fraction below 1; it returns to 0 when
    /// the car is complete.
    /// </summary>
    private static float Progress => SettingsStore.GetFloat("image");

    [Fact]
    public void ThreeWinsEarnTheFirstRewardCar()
    {
        // The first win adds 0.4, the second 0.3, and the third fills the share: the panel shows
        // 100% while the stored value is already back at 0. The sum is written out because the
        // comparison is exact, and 0.4f + 0.3f differs from 0.7f in the last bit.
        foreach ((float progress, string shown) in new[] { (0.4f, "40%"), (0.4f + 0.3f, "70%"), (0f, "100%") })
        {
            // Checked ahead of each win, the third included, so the car cannot have come early.
            Assert.Equal(0, Database.GetTrucksUnlocked(2));
            Start(3, 0);
            Win();
            RunSeconds(3f);
            Assert.Equal((progress, shown), (Progress, Mission.CompleteText.Text));
        }

        OnScreen.Click("Drive it next");
        Assert.Equal((1, 1), (Database.GetTrucksUnlocked(2), SettingsStore.GetInt("cars")));
        // The button also selects the car: type 0, vehicle 2, the same index that was just
        // unlocked.
        Assert.Equal((0, 2), (Database.GetVehicleType(), Database.GetCurrentVehicle()));
        Assert.True(Mission.CompletePanel.Active && AdsManager.Instance!.bigbannerview!.IsVisible);
    }

    [Fact]
    public void FirstWinsRaiseTheProfilesRankAndFillItsBar()
    {
        Database.SetModeLevelsUnlocked(1, 4);
        // The second win of level 5 is a repeat and must add nothing, which leaves two first wins
        // to count.
        foreach (int level in (int[])[4, 5, 5])
        {
            Start(1, level);
            Win();
            RunSeconds(3f);
        }

        Stage.LoadNow(Game.Shell.Loading.SceneNames.Menu);
        RunFrames(2);
        var profile = Stage.Find<Game.Shell.Menus.Avatar>(includeHidden: true)!;
        // The profile can be hidden when the menu opens, so it is searched for among hidden
        // objects, switched on, and given two frames to fill its rank and bar.
        profile.Object.Active = true;
        RunFrames(2);
        Assert.Equal((6, 2), (SettingsStore.GetInt("LevelsUnlocked"), SettingsStore.GetInt("LevelNo")));
        Assert.Equal(("RANK 02", 2f / 35), (profile.rank.Text, profile.slider.Value));
    }

    [Fact]
    public void AdsEarnTheLastRewardCarAfterWhichAWinShowsTheCompletePanel()
    {
        // With three cars earned, the next one is the last, a premium vehicle.
        SettingsStore.SetInt("cars", 3);
        Start(3, 0);
        Win();
        RunSeconds(2f);
        OnScreen.Click("Add 30%");
        // The stored share jumps at once, from 0.4 to 0.7, while the text on the panel takes its
        // time to follow.
        Assert.Equal((0.4f + 0.3f, 0), (Progress, Database.GetPremiumVehiclesUnlocked(1)));

        // The share counts up from where it stood.
        List<string> shown = [];
        for (int frame = 0; frame < 120; frame++, RunFrames())
        {
            shown.Add(Mission.CompleteText.Text);
        }

        // Distinct keeps the order of first appearance, so this also proves that the text climbs
        // in steps of ten and does not start again from 0%.
        Assert.Equal(["40%", "50%", "60%", "70%"], shown.Distinct());
        OnScreen.Click("Add 30%");
        Assert.Equal((4, 1), (SettingsStore.GetInt("cars"), Database.GetPremiumVehiclesUnlocked(1)));
        Assert.False(OnScreen.CanClick("Add 30%"));

        Start(3, 0);
        Win();
        Assert.True(Mission.CompletePanel.Active && !Mission.rewardedPanel.Active);
    }

    [Fact]
    public void AnAdWatchedToItsEndDoublesThePrizeOnce()
    {
        // Without interstitials to fill, no such ad comes between "Continue" and the complete
        // panel.
        AdSupply.Unfilled = [AdFormat.Interstitial];
        Start(3, 0);
        Win();
        OnScreen.Click("Continue");
        Assert.Equal(Mission.levelinfo.LevelPrice, Database.coins);

        AdsManager.Instance!.LoadRewardedAd();
        Assert.Contains($"Double it to {2 * Mission.levelinfo.LevelPrice}", OnScreen.Texts);
        OnScreen.Click("Double it to");
        RunUntil(() => AdSupply.IsShowing);
        // The ad has to run for a while before it is closed, or it would not count as watched to
        // its end.
        RunSeconds(6f);
        OnScreen.Click("Close ad");
        RunSeconds(1f);
        Assert.Equal(2 * Mission.levelinfo.LevelPrice, Database.coins);
        Assert.False(OnScreen.CanClick("Double it to"));
    }

    [Theory]
    [InlineData(1, typeof(ColourChange))]
    [InlineData(2, typeof(GreenColourChange))]
    [InlineData(3, typeof(BlueColourChange))]
    [InlineData(4, typeof(yellowColourChange))]
    public void EachPaintGateRepaintsAndLetsTheGameGoOn(int level, Type kind)
    {
        Start(0, level);
        PaintGate gate = Stage.Find<PaintGate>()!;
        // The search is by the base class, and IsType accepts no subclass, so the level must hold
        // exactly this kind of gate.
        Assert.IsType(kind, gate);
        Meet(gate.Object);
        Assert.Equal(0f, Time.Scale);

        OnScreen.Click("Paint it");
        RunSeconds(1f);
        Assert.Equal((gate.NewColour, 1f), (Mission.playerPartsSwitcher.BodyColor, Time.Scale));
        Assert.False(gate.Object.Active || OnScreen.CanClick("Paint it"));

        OnScreen.Click("Pause");
        OnScreen.Click("Home");
        // Leaving the level puts the body back to Mission.carcolor, so the paint from a gate does
        // not last beyond it.
        Assert.Equal(Mission.carcolor, Mission.playerPartsSwitcher.BodyColor);
    }

    [Theory]
    [InlineData("Full set-up", true, true)]
    [InlineData("Low range", true, false)]
    [InlineData("Close", false, false)]
    public void TheGearObjectiveHoldsTheVehicleUntilItIsAnswered(string button, bool low, bool locked)
    {
        Start(0, 2);
        Meet(Stage.Find<GearGate>()!.Object);
        // Time slows to 0.3 and does not stop, so the body is made kinematic to hold the vehicle
        // in place.
        Assert.Equal((0.3f, true), (Time.Scale, Mission.playerRigidbody.IsKinematic));

        OnScreen.Click(button);
        RunSeconds(0.5f);
        Assert.Equal((1f, false), (Time.Scale, Mission.playerRigidbody.IsKinematic));
        Assert.Equal((low, locked), (Car.LowGear, Car.FrontDiffLock));
        // Of the three answers, only the full set-up goes through a granted reward; the other two
        // must leave no such line in the log.
        Assert.Equal(locked ? 1 : 0, Logged.Count(line => line == "Granting reward for ID: 12"));
    }
}
