/*
 * Keeps the mediation network's interstitial, rewarded and app-open units loaded and reports what
 * they earn. Each Initialize method adds handlers to a format's shared events and then starts the
 * first load, so it should run once. Closing an ad or failing to display it loads again at once;
 * for interstitials and the rewarded unit a failed load goes through ScheduleReload, which waits
 * longer as failures add up. Revenue goes both to AdRevenueReporter and to Analytics.
 */
using Tamberlyn.Game.Ads.Reporting;
using Tamberlyn.Game.Ads.Rewards;
using Tamberlyn.Game.Services.AdNetworks;
using Tamberlyn.Game.Services.Reporting;

namespace Tamberlyn.Game.Ads;

// The mediation network's units: their handlers, their reloads and their revenue.
public abstract partial class AdsManagerBase
{
    /// <summary>
    /// Caps the delay at 1 &lt;&lt; 6, which is 64 seconds.
    /// </summary>
    private const int MaxRetryExponent = 6;

    /// <summary>
    /// The latest delayed reload of each unit id. A finished one stays here until the next failure
    /// replaces it.
    /// </summary>
    private readonly Dictionary<string, Routine> pendingReloads = [];

    /// <summary>Load failures in a row, counted by all interstitial handler sets together.</summary>
    public int retryAttempt { get; private set; }

    /// <summary>Load failures in a row of the rewarded unit.</summary>
    public int retryAttempt1 { get; private set; }

    public void LoadInterstitial() => Mediation.Interstitial.Load(Interstitial_ID);

    public void LoadForceInterstitial() => Mediation.Interstitial.Load(ForceInterstitial_ID);

    public void LoadResumeInterstitial() => Mediation.Interstitial.Load(ResumeInterstitial_ID);

    public void LoadRewardedAd() => Mediation.Rewarded.Load(Rewarded_ID);

    public void loadAppOpen() => Mediation.AppOpen.Load(AppOpen_ID);

    public void InitializeInterstitialAds()
    {
        ReportRevenue(Mediation.Interstitial, Interstitial_ID, AdType.Interstitial);
        KeepLoaded(Interstitial_ID, LoadInterstitial);
    }

    public virtual void ForceInitializeInterstitialAds() => KeepLoaded(ForceInterstitial_ID, LoadForceInterstitial);

    public void ResumeInitializeInterstitialAds()
    {
        Mediation.Interstitial.Displayed += _ => OnResumeAdDisplayed();
        ReportRevenue(Mediation.Interstitial, ResumeInterstitial_ID, AdType.Interstitial);
        Log.Info("Resume Interstitial");
        KeepLoaded(ResumeInterstitial_ID, LoadResumeInterstitial);
    }

    public virtual void InitializeRewardedAds()
    {
        var rewarded = Mediation.Rewarded;
        rewarded.Loaded += _ => retryAttempt1 = 0;
        // Counted before the call, so the first failure passes 1 and waits 2 seconds.
        rewarded.LoadFailed += _ => ScheduleReload(Rewarded_ID, ++retryAttempt1, LoadRewardedAd);
        rewarded.Hidden += _ => LoadRewardedAd();
        rewarded.DisplayFailed += _ => LoadRewardedAd();
        rewarded.RewardReceived += _ => AdRewardManager.Instance?.GrantReward();
        ReportRevenue(rewarded, Rewarded_ID, AdType.Rewarded);
        LoadRewardedAd();
    }

    public void InitializedEventAppopen()
    {
        Mediation.AppOpen.DisplayFailed += _ => loadAppOpen();
        Mediation.AppOpen.Hidden += _ =>
        {
            // Ends the break display when the ad closes.
            AdBreakAppopn.Active = false;
            loadAppOpen();
        };
        ReportRevenue(Mediation.AppOpen, AppOpen_ID, AdType.AppOpen);
        loadAppOpen();
    }

    protected static void AddToStored(string key, int amount) => SettingsStore.SetInt(key, SettingsStore.GetInt(key) + amount);

    /// <summary>
    /// The event is raised for the whole format, and several units subscribe to it. Without the
    /// comparison of ids, one interstitial payment would be reported once for each registered unit.
    /// </summary>
    protected static void ReportRevenue(MediationFormat format, string unitId, int adType) => format.RevenuePaid += info =>
    {
        if (info.UnitId == unitId)
        {
            OnMyAdRevenuePaidTrackerEvent(info, adType);
            OnMyAdRevenuePaidEvent(info);
        }
    };

    protected static void LogRevenue(string unitId, int adType) => Log.Info($"Ad Revenue Paid for {unitId}, Ad Type: {adType}");

    protected abstract void OnResumeAdDisplayed();

    /// <summary>
    /// Direct payments take this path with their own currency code, and without a reporter they are
    /// dropped quietly.
    /// </summary>
    protected virtual void OnMyAdRevenuePaidTrackerEventDirect(string unitId, AdValue value, int adType) =>
        AdRevenueReporter.instance?.TrackAdImpressionDirect(unitId, adType, value.Micros, value.CurrencyCode,
            DirectAds.NetworkName);

    private static void OnMyAdRevenuePaidTrackerEvent(AdInfo info, int adType)
    {
        // The log line is written only if a reporter took the payment, while the analytics event
        // is sent regardless.
        if (AdRevenueReporter.instance is { } reporter)
        {
            reporter.TrackAdImpression(info, adType);
            LogRevenue(info.UnitId, adType);
        }
    }

    private static void OnMyAdRevenuePaidEvent(AdInfo info)
    {
        (string, object?)[] parameters =
        [
            ("ad_platform", Mediation.PlatformName),
            ("ad_source", info.NetworkName),
            ("ad_unit_name", info.UnitId),
            ("ad_format", info.Format),
            ("value", info.Revenue),
            ("currency", "USD"),
        ];
        Analytics.LogEvent("ad_impression", parameters);
        Log.Info("ad_impression: " + string.Join(", ", parameters));
    }

    /// <summary>
    /// The handlers do not look at which unit raised the event, so each set reloads its own unit
    /// whenever any interstitial closes. They also share retryAttempt: with the two sets from
    /// SetUp, a first failure passes 1 for the normal unit and 2 for the forced one, giving waits
    /// of 2 and 4 seconds. Any successful load sets the count back to 0.
    /// </summary>
    private void KeepLoaded(string unitId, Action load)
    {
        var interstitial = Mediation.Interstitial;
        interstitial.Loaded += _ => retryAttempt = 0;
        interstitial.LoadFailed += _ => ScheduleReload(unitId, ++retryAttempt, load);
        interstitial.Hidden += _ => load();
        interstitial.DisplayFailed += _ => load();
        load();
    }

    // Every set hears every unit's failure, so without the limit of one pending reload they would double for ever.
    private void ScheduleReload(string unitId, int failures, Action load)
    {
        // True if the unit has no reload yet or its last one is done or cancelled. While one is
        // pending, a further failure raises the count but neither adds a reload nor lengthens the
        // wait.
        if (pendingReloads.GetValueOrDefault(unitId) is not { IsDone: false })
        {
            // The delay doubles with each failure: 3 gives 8 seconds, and from 6 on it stays at
            // 64.
            pendingReloads[unitId] = CallAfter(1 << Math.Min(failures, MaxRetryExponent), load);
        }
    }
}
