/*
 * The ad managers run here inside a simulated game, with AdSupply deciding whether ads fill and
 * OnScreen clicking what a player would. A test first puts its settings and event handlers in
 * place, then calls Boot, which registers the content, adds the managers to the scene and waits
 * for the first loads. After that it moves frames, seconds or the calendar and looks at what is
 * showing. Game time and the calendar are separate: cooldowns follow the first, the age of an app
 * open ad the second.
 */
using Tamberlyn.Content;
using Tamberlyn.Content.Scenes;
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Ads;
using Tamberlyn.Game.Ads.Placements;
using Tamberlyn.Game.Ads.Reporting;
using Tamberlyn.Game.Ads.Rewards;
using Tamberlyn.Game.Services.AdNetworks;

namespace Tamberlyn.Game.Tests.Ads;

public sealed class AdTests : EngineTest
{
    private static AdsManager Ads => AdsManager.Instance!;

    private static int Coins => SettingsStore.GetInt("Coins");

    [Fact]
    public void BothInterstitialsShareOneCooldownAndStopTheGameUntilClosed()
    {
        // A configuration without the intervals leaves both at 10 s.
        SettingsStore.SetString("RemoteConfiguration", "{}");
        Boot();
        // Boot takes some frames of its own, so the rest are counted from Time.FrameCount to land
        // on frame 594. Six more make 600, which is 10 s at 60 frames a second.
        RunFrames(594 - Time.FrameCount);
        Ads.ShowInterstitial();
        Assert.Equal((false, "Ad is on cooldown. Please wait."), (AdSupply.IsShowing, Logged[^1]));

        RunFrames(6);
        Ads.ShowInterstitial();
        RunSeconds(3f);
        // Three seconds were run after the ad was asked for, yet Time.Now still reads 10, because
        // game time stands still behind the ad.
        Assert.Equal((true, 10f), (AdSupply.IsShowing, Time.Now));
        OnScreen.Click("Close ad");

        // The plain interstitial started the cooldown and the forced one has to wait for it:
        // refused after 9 s, shown after 10.
        RunSeconds(9f);
        Ads.ShowForceInterstitial();
        Assert.False(AdSupply.IsShowing);
        RunSeconds(1f);
        Ads.ShowForceInterstitial();
        Assert.True(AdSupply.IsShowing);
    }

    [Theory]
    [InlineData(45, 45f)]
    [InlineData(0, 30f)]
    public void TimedAdsComeAfterEachPeriodOfGameTimeAndTheirBreak(int interval, float period)
    {
        SettingsStore.SetString("RemoteConfiguration", $$"""{ "force_int_gp": {{interval}} }""");
        Boot();
        Spawn(new ThirtySec_AD());
        float start = Time.Now;
        for (var ad = 1; ad <= 2; ad++)
        {
            RunUntil(() => AdSupply.IsShowing, 60f);
            // The 3 s break is added once, not per ad, because the next period runs on from the
            // end of the last one. With 45 s the ads come at 48 and 93 s. An interval of 0 falls
            // back to 30 s.
            Assert.Equal(ad * period + 3f, Time.Now - start, 0.1f);
            OnScreen.Click("Close ad");
        }
    }

    [Fact]
    public void WithoutFillReloadsBackOffAndDoNotMultiply()
    {
        AdSupply.Unfilled = [AdFormat.Interstitial, AdFormat.Rewarded];
        List<int> rewardedFailures = [];
        var interstitialFailures = 0;
        // The handlers are attached before Boot so that the failure at second 0 is counted too.
        Mediation.Rewarded.LoadFailed += _ => rewardedFailures.Add((int)Time.Now);
        Mediation.Interstitial.LoadFailed += _ => interstitialFailures++;
        Boot();
        RunSeconds(250f);

        // The waits double from 2 s and stop growing at 64: 2, 4, 8, 16, 32, 64, 64. The next try
        // would come at 254 s, just past the 250 s that were run.
        Assert.Equal([0, 2, 6, 14, 30, 62, 126, 190], rewardedFailures);
        Assert.InRange(interstitialFailures, 8, 16);
        AdSupply.Unfilled = [];
        // 65 s is longer than the longest wait of 64, so a pending retry falls inside it, finds an
        // ad and resets both counters.
        RunSeconds(65f);
        Assert.Equal((0, 0, true), (Ads.retryAttempt, Ads.retryAttempt1, Mediation.Interstitial.IsReady(Ads.Interstitial_ID)));
    }

    [Fact]
    public void ARewardIsGrantedOnceAndItsAdExcusesTheNextReturnFromItsBreak()
    {
        Boot();
        Spawn(new AdRewardManager()).ShowRewardedAd(RewardId.Coins);
        // The coins are there before the ad shows, and closing it must not add them again.
        Assert.Equal(500, Coins);
        RunUntil(() => AdSupply.IsShowing);
        RunSeconds(6f);
        OnScreen.Click("Close ad");
        Assert.Equal(500, Coins);

        // The first return after a rewarded ad brings no ad and uses up the excuse. The second one
        // shows an ad and pays another 500.
        MinimiseAndRestore();
        Assert.Equal((false, 500), (AdSupply.IsShowing, Coins));
        MinimiseAndRestore();
        Assert.Equal((true, 1000), (AdSupply.IsShowing, Coins));
    }

    [Theory]
    [InlineData(239, true)]
    [InlineData(240, false)]
    public void TheAppOpenAdLastsFourHours(int minutes, bool shown)
    {
        Boot();
        // The calendar jumps after Boot, so the ad was loaded under the old time and is now the
        // given number of minutes old. At exactly 240 it has expired.
        Time.Calendar = new Later(TimeSpan.FromMinutes(minutes));
        Ads.ShowAppOpen();
        RunSeconds(6f);
        // The break notice must be gone in both cases, also when no ad follows it.
        Assert.Equal((shown, false), (AdSupply.IsShowing, Ads.AdBreakAppopn.Active));
    }

    [Fact]
    public void ABannerGivesWayToAControlAndTheStripStaysOutOfTheNextScene()
    {
        Boot();
        // The button occupies the bottom left corner, where the small banner would otherwise be
        // clickable. The adaptive banner is not affected by it.
        var button = Ui.Button("Corner", null).At(Anchor.BottomLeft, 20, 20).Wide(200);
        Ui.Screen("Menu", button).Object.Spawn();
        Spawn(new Smallbottombanner());
        Ads.ShowAdpBanner();
        RunFrames(2);
        Assert.Equal((true, false, true),
            (OnScreen.CanClick("Corner"), OnScreen.CanClick("Small banner"), OnScreen.CanClick("Adaptive banner")));

        button.Object.Active = false;
        RunFrames(2);
        Assert.True(OnScreen.CanClick("Small banner"));

        Stage.Register("Elsewhere", _ => { });
        Stage.Load("Elsewhere");
        Settle();
        // A height still reserved at the top after the change of scene would push down a screen
        // that has no banner.
        Assert.Equal((false, false, 0f),
            (OnScreen.CanClick("Small banner"), OnScreen.CanClick("Adaptive banner"), Canvas.ReservedTop));
    }

    [Fact]
    public void TheBigBannerShowsAnotherCardEachTime()
    {
        Boot();
        // It is spawned disabled so that the first pass of the loop is also its first showing.
        BigBanner banner = Spawn(new BigBanner { Enabled = false });
        HashSet<string> cards = [];
        for (var showing = 0; showing < 3; showing++)
        {
            banner.Enabled = true;
            RunFrames(2);
            // HashSet.Add returns false for a text seen before, so a repeated card fails here.
            Assert.True(OnScreen.CanClick("Big banner") && cards.Add(string.Concat(OnScreen.Texts)));
            banner.Enabled = false;
            RunFrames(2);
            Assert.False(OnScreen.CanClick("Big banner"));
        }
    }

    [Fact]
    public void TheLegacyManagerTakesOverByASettingAndHasNoCooldown()
    {
        SettingsStore.SetInt(RunManagers.LegacyAdsSetting, 1);
        Boot();
        Assert.Equal((null, null), (AdsManager.Instance, LegacyAdsManager.Instance!.smallbannerview));
        // The second request comes two frames after the first ad closes, far inside the cooldown
        // that AdsManager would apply.
        for (var i = 0; i < 2; i++)
        {
            LegacyAdsManager.Instance.ShowInterstitial();
            OnScreen.Click("Close ad");
            RunFrames(2);
        }
    }

    [Fact]
    public void PlayTimeCarriesOverFromRunToRun()
    {
        Boot();
        // The calendar jump stands in for 92 s of play. The frames let the tracker notice it
        // before the restart, and the total is then read from the stored settings.
        Time.Calendar = new Later(TimeSpan.FromSeconds(92));
        RunFrames(20);
        Restart();

        Assert.InRange(SettingsStore.GetFloat("TotalGameplayTime"), 92f, 150f);
        Assert.True(SettingsStore.GetFloat("NextMilestone") >= 100f);
        Assert.Equal(["10 sec", "1 min", "1.7 min"], new[] { 10f, 60f, 100f }.Select(GameplayTimeTracker.FormatTime));
    }

    /// <summary>
    /// Loads finish outside the frame loop. The first frames let requests start, the wait lets them
    /// end, and the last frames let the game take in the results.
    /// </summary>
    private static void Settle()
    {
        RunFrames(3);
        SpinWait.SpinUntil(() => DirectAds.IsIdle);
        RunFrames(2);
    }

    private static void MinimiseAndRestore()
    {
        Runtime.SetInBackground(true);
        Runtime.SetInBackground(false);
        RunSeconds(6f);
    }

    private static void Boot()
    {
        GameContent.Register();
        RunManagers.AddTo(Stage.Current);
        Settle();
    }

    /// <summary>
    /// Shifts the calendar by a fixed amount while it keeps running; timestamps and timers of the
    /// base class are unchanged.
    /// </summary>
    private sealed class Later(TimeSpan by) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => base.GetUtcNow() + by;
    }
}
