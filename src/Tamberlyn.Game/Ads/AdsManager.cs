/*
 * Fills in the ad behaviour that AdsManagerBase leaves open: SetUp prepares the units and the Show
 * methods display them. Both interstitials pass through ShowBehindCooldown and share lastAdTime,
 * so showing one also holds back the other. The breaks before rewarded and app-open ads run as
 * routines built with Break, whose callback tries to show the ad. FetchRemoteConfig replaces the
 * intervals from a worker thread, which is why those two fields are volatile. The rewarded ad's
 * Hidden event and OnForeground work together through conter.
 */
using Tamberlyn.Game.Ads.Reporting;
using Tamberlyn.Game.Ads.Rewards;
using Tamberlyn.Game.Services.AdNetworks;
using Tamberlyn.Game.Services.Backend;

namespace Tamberlyn.Game.Ads;

/// <summary>
/// The one component through which the game shows ads. Callers skip their ad when there is no <see cref="Instance"/>.
/// </summary>
public sealed class AdsManager : AdsManagerBase
{
    private const float AppOpenBreakSeconds = 5.5f;
    private const int ForegroundCoins = 500;
    private const int ResumeCoins = 100;

    public string Adaptive_banner_ID = "mediated-adaptive-banner";
    public string Big_banner_ID = "mediated-big-banner";

    /// <summary>Seconds of game time between interstitials; a worker thread stores the remote values.</summary>
    public volatile float minAdInterval = 10f, minforceAdInterval = 10f;

    public static AdsManager? Instance { get => field.OrNull(); private set; }

    /// <summary>1 after a rewarded ad, which excuses the next return to the foreground from its break.</summary>
    public int conter { get; private set; }

    /// <summary>
    /// Game time at which either interstitial last showed. It starts at 0, so the interval must
    /// also pass after the run begins before the first one can show.
    /// </summary>
    public float lastAdTime { get; private set; }

    protected override int ResumeRewardId => RewardId.BluePaint;

    protected override Wait InterstitialBreak => Wait.RealSeconds(ShortBreakSeconds);

    protected override AdPosition SmallBannerPosition => AdPosition.BottomLeft;

    protected override bool HidesLoadedAdaptiveBanner => true;

    public override void ShowInterstitial() => ShowBehindCooldown(Interstitial_ID, minAdInterval);

    public void ShowForceInterstitial() => ShowBehindCooldown(ForceInterstitial_ID, minforceAdInterval);

    public void miniShowRewardedAds() => StartRoutine(MiniRewardLoading());

    /// <summary>
    /// The mediated ad is tried only if the direct one did not show, so one call never shows both.
    /// </summary>
    public void ShowAdIfReady() => _ = ShowDirectAppOpenIfReady() || Mediation.AppOpen.ShowIfReady(AppOpen_ID);

    public void ShowAdpBanner() => ShowAndReport(AdeptivebannerView, static events => events.Ad_AdpBanner_Event());

    public override void TopBannerDirectsmallnew() =>
        ShowAndReport(smallbannerview, static events => events.Ad_SmallBanner_Event());

    public override void ShowDirectBigBanner() => ShowAndReport(bigbannerview, static events => events.Ad_BigBanner_Event());

    public void LoadAdaptiveBanner() => CallAfter(AdaptiveBannerDelay, ShowAdpBanner);

    public void ShowBottomBannerWithDelay() => CallAfter(BottomBannerDelay, ShowingToPBannerNew);

    public void ShowingToPBannerNew()
    {
        Log.Info("ads");
        TopBannerDirectsmallnew();
    }

    public override void InitializeRewardedAds()
    {
        // The base's handlers are added first: they reload the unit and grant the reward. The ones
        // below only set conter and log a missing reward manager.
        base.InitializeRewardedAds();
        Mediation.Rewarded.Hidden += _ => conter = 1;
        Mediation.Rewarded.RewardReceived += _ =>
        {
            if (AdRewardManager.Instance is null)
            {
                Log.Info("rewardmanager instance not found");
            }
        };
    }

    public void InitializeTopBannerAds()
    {
        Log.Info("Creating Both Top Banners");
        Mediation.Banner.LoadFailed += _ => Log.Warning("BannerLoadFail");
    }

    public void InitializeAdaptiveBannerAds()
    {
        Log.Info("Initializing Adaptive BannerAds");
        Mediation.Banner.Create(Adaptive_banner_ID, AdPosition.Top);
        Mediation.Banner.SetExtraParameter(Adaptive_banner_ID, "adaptive_banner", "true");
    }

    public void InitializeMRecAds()
    {
        Mediation.MediumRectangle.Create(Big_banner_ID, AdPosition.BottomLeft);
        ReportRevenue(Mediation.MediumRectangle, Big_banner_ID, AdType.MediumRectangle);
    }

    public Task FetchRemoteConfig()
    {
        // The last run's intervals hold meanwhile, or a server that never answers would mean an ad every ten seconds.
        ReadIntervals();
        // ContinueWith also runs after a failed fetch, so activation is tried either way. Unwrap
        // makes the last step wait for the activation itself and not merely for its start, or the
        // old values could be read again.
        return RemoteConfiguration.FetchAsync()
            .ContinueWith(_ => RemoteConfiguration.ActivateAsync(), TaskScheduler.Default).Unwrap()
            .ContinueWith(_ => ReadIntervals(), TaskScheduler.Default);
    }

    protected override void OnCreate()
    {
        // The first instance keeps the role; a later one does not displace it.
        Instance ??= this;
        Object.KeepAcrossScenes();
    }

    protected override void OnStart()
    {
        base.OnStart();
        FetchRemoteConfig();
    }

    /// <summary>
    /// Adds the event handlers and requests the first loads. It must run once per run of the game:
    /// a second call would add the handlers again, and each payment would be reported twice.
    /// </summary>
    protected override void SetUp()
    {
        InitializeInterstitialAds();
        InitializeRewardedAds();
        ForceInitializeInterstitialAds();
        RequestBigBanner();
        RequestTopBannerDirectsmallnew();
        RequestAdeptiveBanner();
        LoadAd();
    }

    protected override void OnForeground()
    {
        // Leaves before conter is cleared, so an excuse earned earlier still holds for the next
        // return outside this stage.
        if (Stage.Current.Name == "Loading")
        {
            return;
        }

        // When a rewarded ad closes, conter becomes 1; the next return then shows nothing and
        // clears it, and the return after that starts the break again.
        if (conter == 0)
        {
            miniShowRewardedAds();
        }

        conter = 0;
    }

    protected override void OnResumeAdDisplayed() => AddToStored("TotalCoins", ResumeCoins);

    /// <summary>
    /// Waits in scaled time, which stands still at time scale 0, unlike the real seconds of
    /// MiniRewardLoading.
    /// </summary>
    protected override IEnumerable<Wait> RewardLoading() => Break(RewardAdBreak, Wait.Seconds(RewardBreakSeconds), () =>
    {
        ShowRewardedIfReady();
        events_manager.instance?.Ad_Reward_Event();
    }, RewardedIsReady);

    protected override IEnumerable<Wait> AppOpenLoading() => Break(AdBreakAppopn, Wait.Seconds(AppOpenBreakSeconds), () =>
    {
        ShowDirectAppOpenIfReady();
        events_manager.instance?.Ad_AppOpen_Event();
    });

    private static float ReadInterval(string key, float current)
    {
        // A key without a number keeps the present interval, so a failed fetch changes nothing.
        if (!RemoteConfiguration.TryGetNumber(key, out var seconds))
        {
            return current;
        }

        Log.Info("Updated Ad Cooldown Interval: " + Numbers.Write((float)seconds));
        return (float)seconds;
    }

    /// <summary>
    /// Reports that a banner was told to show, not that an ad had loaded in it. Before the view has
    /// been requested, neither happens.
    /// </summary>
    private static void ShowAndReport(BannerView? view, Action<events_manager> report)
    {
        view?.Show();
        if (view is not null && events_manager.instance is { } events)
        {
            report(events);
        }
    }

    private void ReadIntervals()
    {
        minAdInterval = ReadInterval("main_int_ad_interval", minAdInterval);
        minforceAdInterval = ReadInterval("force_int_gp", minforceAdInterval);
    }

    private IEnumerable<Wait> MiniRewardLoading() => Break(RewardAdBreak, Wait.RealSeconds(RewardBreakSeconds), () =>
    {
        // The coins depend on the ad being shown and do not wait for RewardReceived; the event
        // below is sent in either case.
        if (ShowRewardedIfReady())
        {
            AddToStored("Coins", ForegroundCoins);
        }

        events_manager.instance?.Ad_Reward_Event();
    }, RewardedIsReady);

    private void ShowBehindCooldown(string unitId, float interval)
    {
        // With an interval of 10 and the last ad at 42, a call at 50 is refused because 8 is less
        // than 10, while one at 52 goes through.
        if (Time.Now - lastAdTime < interval)
        {
            Log.Info("Ad is on cooldown. Please wait.");
        }
        else if (!Mediation.Interstitial.ShowIfReady(unitId))
        {
            Log.Info("Interstitial Ad Not Ready.");
        }
        else
        {
            // Set only after a successful show, so an ad that was not ready costs no cooldown and
            // the next call may try at once.
            lastAdTime = Time.Now;
            events_manager.instance?.Ad_Interstitial_Event();
        }
    }
}
