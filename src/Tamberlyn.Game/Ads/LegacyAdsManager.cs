/*
 * Fills in the base class's hooks for one shared manager that survives scene changes. Once
 * mediation is initialised, SetUp registers the ad formats and makes the first loads; on return to
 * the foreground, OnForeground starts the resume break. The public methods show ads without any
 * cooldown check, and the overrides near the end add coins, revenue logging and an app-open
 * fallback to what the base does.
 */
using Tamberlyn.Game.Ads.Reporting;
using Tamberlyn.Game.Ads.Rewards;
using Tamberlyn.Game.Services.AdNetworks;
using Tamberlyn.Game.Services.Backend;
using Tamberlyn.Game.Services.Reporting;

namespace Tamberlyn.Game.Ads;

/// <summary>The older ad manager, without cooldowns or ad events. The game's placements do not call it.</summary>
public sealed class LegacyAdsManager : AdsManagerBase
{
    private const float AppOpenBreakSeconds = 5f;
    private const int ResumeCoins = 1000;

    public static LegacyAdsManager? Instance { get => field.OrNull(); private set; }

    protected override int ResumeRewardId => RewardId.Mode3;

    protected override Wait InterstitialBreak => Wait.Seconds(ShortBreakSeconds);

    protected override AdPosition SmallBannerPosition => AdPosition.Bottom;

    protected override bool HidesLoadedAdaptiveBanner => false;

    public override void ShowInterstitial() => Mediation.Interstitial.ShowIfReady(Interstitial_ID);

    public void ShowInterstitialResume() => Mediation.Interstitial.ShowIfReady(ResumeInterstitial_ID);

    public void ShowBanner() => RequestAdeptiveBanner();

    public void LoadAdaptiveBanner() => CallAfter(AdaptiveBannerDelay, ShowBanner);

    public void ShowBottomBanner() => smallbannerview?.Show();

    public void ShowingBottomBannerAfterDelay() => ShowBottomBanner();

    public void ShowBottomBannerWithDelay() => CallAfter(BottomBannerDelay, ShowingBottomBannerAfterDelay);

    public override void TopBannerDirectsmallnew() => ShowBottomBanner();

    public void HideBottomBanner() => DestoryBannersmallnew();

    public override void ShowDirectBigBanner() => bigbannerview?.Show();

    /// <summary>
    /// The direct ad is tried only when the mediation ad was not shown, so one call shows at most
    /// one of them. The discard is there because the expression cannot stand alone as a statement.
    /// </summary>
    public void ShowAdIfReady() => _ = Mediation.AppOpen.ShowIfReady(AppOpen_ID) || ShowDirectAppOpenIfReady();

    public void StartAppOpen() => ShowAdIfReady();

    public void CustomAnalyticsEvent(string name) => Analytics.LogEvent(name);

    public void AppOpenDestroyAd()
    {
        if (_appOpenAd is not null)
        {
            Log.Info("Destroying app open ad.");
            _appOpenAd.Destroy();
            // Cleared so that a second call does nothing and the destroyed ad is not used again.
            _appOpenAd = null;
        }
    }

    public override void LoadAd()
    {
        // Releases the held ad before the base class loads another.
        AppOpenDestroyAd();
        base.LoadAd();
    }

    public override void ForceInitializeInterstitialAds()
    {
        ReportRevenue(Mediation.Interstitial, ForceInterstitial_ID, AdType.Interstitial);
        base.ForceInitializeInterstitialAds();
    }

    protected override void OnCreate()
    {
        // The first manager wins: a later one neither replaces Instance nor is kept across scenes.
        if (Instance is null)
        {
            Instance = this;
            Object.KeepAcrossScenes();
        }
    }

    protected override void SetUp()
    {
        InitializedEventAppopen();
        InitializeInterstitialAds();
        InitializeRewardedAds();
        ForceInitializeInterstitialAds();
        RequestBigBanner();
        // Read once, during set-up; a configuration activated later does not bring the small
        // banner request about from here.
        if (RemoteConfiguration.GetBool("small_banner_rc"))
        {
            RequestTopBannerDirectsmallnew();
        }

        LoadAd();
    }

    protected override void OnForeground()
    {
        // The parentheses matter: without them, "not" would bind to "Splash" alone and the test
        // would be true in "AdsInitialization" as well.
        if (Stage.Current.Name is not ("Splash" or "AdsInitialization"))
        {
            Resumeinterstitialwithloading();
        }
    }

    protected override void OnResumeAdDisplayed() => AddToStored("Coins", ResumeCoins);

    protected override void OnMyAdRevenuePaidTrackerEventDirect(string unitId, AdValue value, int adType)
    {
        base.OnMyAdRevenuePaidTrackerEventDirect(unitId, value, adType);
        // The base handling runs in either case; only the extra log depends on a reporter being
        // present.
        if (AdRevenueReporter.instance is not null)
        {
            LogRevenue(unitId, adType);
        }
    }

    protected override IEnumerable<Wait> AppOpenLoading() => Break(AdBreakAppopn, Wait.Seconds(AppOpenBreakSeconds), () =>
    {
        // When no ad could be shown, one is loaded for a later break; this break still ends
        // without an ad.
        if (!Mediation.AppOpen.ShowIfReady(AppOpen_ID))
        {
            loadAppOpen();
        }
    });
}
