/*
 * Creates the direct network's three banner views and its app-open ad, and forwards their payments
 * and events. Each Request method builds a view and hands it to ListenAndLoad, which attaches the
 * handlers and starts the load; subclasses decide how the views are shown. LoadAd brings the
 * app-open result back to the main thread, where OnAppOpenLoaded stores the ad with its expiry for
 * ShowDirectAppOpenIfReady to check.
 */
using Tamberlyn.Game.Ads.Reporting;
using Tamberlyn.Game.Services.AdNetworks;

namespace Tamberlyn.Game.Ads;

// The direct network's banners and its app-open ad. Hiding, also under a name with "Destroy", keeps the view.
public abstract partial class AdsManagerBase
{
    protected const float AdaptiveBannerDelay = 0.5f;
    protected const float BottomBannerDelay = 0.1f;

    /// <summary>
    /// An app-open ad loaded at 10:00 is refused from 14:00 on.
    /// </summary>
    private static readonly TimeSpan TIMEOUT = TimeSpan.FromHours(4);

    /// <summary>
    /// Both positions are read when a view is requested; a later change has no effect until the
    /// next request.
    /// </summary>
    public AdPosition AdeptiveBannerPosition = AdPosition.Top;
    public AdPosition BigBannerPosition = AdPosition.BottomLeft;

    /// <summary>
    /// Has a meaning only once _appOpenAd is set, and is replaced together with it.
    /// </summary>
    private DateTime _expireTime;

    public BannerView? AdeptivebannerView { get; private set; }

    public BannerView? bigbannerview { get; private set; }

    public BannerView? smallbannerview { get; private set; }

    protected AppOpenAd? _appOpenAd { get; set; }

    protected abstract AdPosition SmallBannerPosition { get; }

    /// <summary>
    /// When true, the adaptive banner is hidden as its ad arrives and waits for a Show call; when
    /// false, it is left as it is.
    /// </summary>
    protected abstract bool HidesLoadedAdaptiveBanner { get; }

    public void RequestAdeptiveBanner()
    {
        // Destroys the former view, so that repeated requests do not leave an old adaptive banner
        // behind.
        AdeptivebannerView?.Destroy();
        AdeptivebannerView = new BannerView(DirectAdeptiveBanner_ID, AdFormat.AdaptiveBanner, AdeptiveBannerPosition);
        ListenAndLoad(AdeptivebannerView, "Adeptivebanner", AdType.DirectBanner, HidesLoadedAdaptiveBanner);
    }

    public void RequestTopBannerDirectsmallnew()
    {
        smallbannerview = new BannerView(DirectSmallBanner_ID, AdFormat.Banner, SmallBannerPosition);
        ListenAndLoad(smallbannerview, "Banner", AdType.DirectBanner, hideWhenLoaded: true);
    }

    public void RequestBigBanner()
    {
        bigbannerview = new BannerView(DirectBigBanner_ID, AdFormat.MediumRectangle, BigBannerPosition);
        ListenAndLoad(bigbannerview, "bigbanner", AdType.DirectMediumRectangle, hideWhenLoaded: true);
    }

    public abstract void TopBannerDirectsmallnew();

    public abstract void ShowDirectBigBanner();

    public void ShowBigBanner() => ShowDirectBigBanner();

    public void DestoryAdeptiveBanner() => AdeptivebannerView?.Hide();

    public void DesstroyBanner() => DestoryAdeptiveBanner();

    public void DestoryBannersmallnew() => smallbannerview?.Hide();

    public void DestroySmallBanner() => DestoryBannersmallnew();

    public void DestroyBottomBanner() => DestoryBannersmallnew();

    public void DestroyDirectBigBanner() => bigbannerview?.Hide();

    public void HideBigBanner() => DestroyDirectBigBanner();

    public void DestroyBigBanner() => DestroyDirectBigBanner();

    public void ShowAppOpen() => StartRoutine(AppOpenLoading());

    public virtual void LoadAd()
    {
        // Captured before the load starts, which ties the answer to this run: if the run ends
        // first, the callback lands in a queue that is no longer read.
        var post = MainThread.CapturePost();
        AppOpenAd.Load(DirectAppOpen_ID, (ad, error) => post(() => OnAppOpenLoaded(ad, error)));
    }

    protected abstract IEnumerable<Wait> AppOpenLoading();

    protected bool ShowDirectAppOpenIfReady()
    {
        // The pattern also fails for null, so a call before any load has finished just returns
        // false and the caller can fall back on another ad.
        if (_appOpenAd is not { CanShow: true } || Time.LocalDate >= _expireTime)
        {
            return false;
        }

        _appOpenAd.Show();
        return true;
    }

    /// <summary>
    /// The views may still be null if the component goes before they were requested.
    /// </summary>
    protected override void OnDestroy()
    {
        AdeptivebannerView?.Destroy();
        bigbannerview?.Destroy();
        smallbannerview?.Destroy();
    }

    private static void LogEvents(DirectAd ad, string subject)
    {
        ad.Paid += value => Log.Info($"{subject} paid {value.Micros} {value.CurrencyCode}.");
        ad.ImpressionRecorded += () => Log.Info($"{subject} recorded an impression.");
        ad.Clicked += () => Log.Info($"{subject} was clicked.");
        ad.FullScreenOpened += () => Log.Info($"{subject} full screen content opened.");
        ad.FullScreenClosed += () => Log.Info($"{subject} full screen content closed.");
    }

    /// <summary>
    /// Attaches every handler before calling Load, so that no event of the first load can be
    /// missed. The unit id is read from the view when a payment arrives, and adType tells the
    /// revenue tracker which kind of banner earned it.
    /// </summary>
    private void ListenAndLoad(BannerView view, string name, int adType, bool hideWhenLoaded)
    {
        if (hideWhenLoaded)
        {
            // Registered before the logging handler, so the view is already hidden when the load
            // is logged.
            view.Loaded += view.Hide;
        }

        view.Loaded += () => Log.Info($"{name} view loaded an ad with response : {view.ResponseInfo}");
        view.LoadFailed += error => Log.Warning("Banner view failed to load an ad with error : " + error);
        view.Paid += value => OnMyAdRevenuePaidTrackerEventDirect(view.UnitId, value, adType);
        LogEvents(view, "Banner view");
        view.Load();
    }

    private void OnAppOpenLoaded(AppOpenAd? ad, string? error)
    {
        // Either sign of failure ends here, and an ad loaded earlier stays in place with its own
        // expiry.
        if (error is not null || ad is null)
        {
            Log.Warning(error is null
                ? "Unexpected error: App open ad load event fired with  null ad and null error."
                : "App open ad failed to load an ad with error : " + error);
            return;
        }

        Log.Info("App open ad loaded with response : " + ad.ResponseInfo);
        _appOpenAd = ad;
        _expireTime = Time.LocalDate + TIMEOUT;
        LogEvents(ad, "App open ad");
        ad.FullScreenFailed += failure => Log.Warning("App open ad failed to open full screen content with error : " + failure);
    }
}
