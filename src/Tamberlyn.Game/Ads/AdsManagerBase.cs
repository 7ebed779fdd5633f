/*
 * Starts the mediation and direct ad services and runs the ad breaks, in which an overlay stands
 * for some seconds before an ad is asked for. OnEnable settles the direct ids, then OnStart hands
 * key and user to the mediation service and leaves SetUp to run when that service reports itself
 * initialised. The break methods start routines that all go through Break, which owns the overlay
 * from showing to hiding. App-state notifications take their own path, over the main thread, to
 * the subclass's OnForeground.
 */
using Tamberlyn.Game.Services.AdNetworks;

namespace Tamberlyn.Game.Ads;

/// <summary>
/// What <see cref="AdsManager"/> and <see cref="LegacyAdsManager"/> share: here the start-up and the ad breaks.
/// </summary>
public abstract partial class AdsManagerBase : Component
{
    protected const float ShortBreakSeconds = 3f;
    protected const float RewardBreakSeconds = 5f;

    private const float LoadingBreakSeconds = 6f;

    public string SDKKey_ID = "";
    public string User_ID = "USER_ID";
    public string Interstitial_ID = "interstitial";
    public string Rewarded_ID = "rewarded";
    public string AppOpen_ID = "app-open";
    public string ResumeInterstitial_ID = "resume-interstitial";
    public string ForceInterstitial_ID = "forced-interstitial";
    public bool MediationTest;

    public bool directTestAds;
    public string directAppID = "tamberlyn";
    public string DirectAdeptiveBanner_ID = "adaptive-banner";
    public string DirectBigBanner_ID = "big-banner";
    public string DirectSmallBanner_ID = "small-banner";
    public string DirectAppOpen_ID = "direct-app-open";

    public SceneObject AdBreak = null!;
    public SceneObject MyAdsBreak = null!;
    public SceneObject RewardAdBreak = null!;
    public SceneObject AdBreakAppopn = null!;
    public SceneObject loadingWithBigBanner = null!;

    /// <summary>The reward that ends the resume break.</summary>
    protected abstract int ResumeRewardId { get; }

    protected abstract Wait InterstitialBreak { get; }

    public abstract void ShowInterstitial();

    public void ShowInterstitialForce() => Mediation.Interstitial.ShowIfReady(ForceInterstitial_ID);

    public void interstitialwithloading() => StartRoutine(InterstitialLoading());

    public void Forceinterstitialwithloading() => StartRoutine(ForceInterstitialLoading());

    public void Resumeinterstitialwithloading() => StartRoutine(ResumeInterstitialLoading());

    public void ShowRewardedAds() => StartRoutine(RewardLoading());

    public void ActivateLoading() => StartRoutine(DeactivateLoading());

    /// <summary>
    /// The body runs later on the main thread, so the component may be gone by then; that is why
    /// Exists is asked inside the posted action and not before posting.
    /// </summary>
    public void OnAppStateChanged(AppState state) => MainThread.Post(() =>
    {
        Log.Info($"AppState Here is : {state}");
        if (state == AppState.Foreground && this.Exists())
        {
            Log.Info("AppState Here is ForeGround Got True: ");
            if (AdSupply.Reachable)
            {
                OnForeground();
            }
        }
    });

    /// <param name="holdsScreen">
    /// Whether an ad is ready to follow: then nothing beneath the overlay takes a click or a key meanwhile, or the player
    /// would work a screen that the ad is about to cover.
    /// </param>
    protected static IEnumerable<Wait> Break(SceneObject overlay, Wait wait, Action? then, bool holdsScreen = false)
    {
        // Set on each run because overlays are shared: AdBreak serves both the plain and the
        // forced interstitial, and a value left by the last break must not carry over.
        overlay.Require<Widget>().Modal = holdsScreen;
        overlay.Active = true;
        yield return wait;
        // Runs while the overlay is still up, so the ad is asked for before the screen beneath is
        // uncovered.
        then?.Invoke();
        overlay.Active = false;
    }

    protected bool RewardedIsReady => Mediation.Rewarded.IsReady(Rewarded_ID);

    /// <summary>Registers the handlers and makes the first loads, once the mediation network is initialised.</summary>
    protected abstract void SetUp();

    protected abstract void OnForeground();

    /// <summary>
    /// RewardedIsReady is read when the routine is created, but the ad is asked for five seconds
    /// later. An ad that becomes ready in between is still shown, after a break that did not hold
    /// the screen.
    /// </summary>
    protected virtual IEnumerable<Wait> RewardLoading() =>
        Break(RewardAdBreak, Wait.Seconds(RewardBreakSeconds), () => ShowRewardedIfReady(), RewardedIsReady);

    protected bool ShowRewardedIfReady()
    {
        var shown = Mediation.Rewarded.ShowIfReady(Rewarded_ID);
        // The next ad is loaded only after one was shown; on false the caller decides what to do.
        if (shown)
        {
            LoadRewardedAd();
        }

        return shown;
    }

    protected override void OnEnable()
    {
        // Must come before Initialise and any banner request, since it overwrites the ids that
        // were set on the component.
        if (directTestAds)
        {
            directAppID = DirectAds.SampleAppId;
            DirectBigBanner_ID = DirectAdeptiveBanner_ID = DirectSmallBanner_ID = DirectAds.SampleBannerId;
            DirectAppOpen_ID = DirectAds.SampleAppOpenId;
        }

        DirectAds.Initialise();
    }

    protected override void OnStart()
    {
        Mediation.Key = SDKKey_ID;
        Mediation.UserId = User_ID;
        Mediation.Initialise();
        if (MediationTest)
        {
            Mediation.Initialised += Mediation.OpenDebugger;
        }

        Mediation.Initialised += SetUp;
        // Attached in the callback, so app-state changes reach this manager only after the direct
        // service has called back.
        DirectAds.Initialise(() => DirectAds.AppStateChanged += OnAppStateChanged);
    }

    private IEnumerable<Wait> InterstitialLoading() =>
        Break(AdBreak, InterstitialBreak, () => Mediation.Interstitial.ShowIfReady(Interstitial_ID),
            Mediation.Interstitial.IsReady(Interstitial_ID));

    private IEnumerable<Wait> ForceInterstitialLoading() =>
        Break(AdBreak, Wait.RealSeconds(ShortBreakSeconds), ShowInterstitialForce,
            Mediation.Interstitial.IsReady(ForceInterstitial_ID));

    /// <summary>
    /// Asks for a rewarded ad, not an interstitial. AdRewardManager grants ResumeRewardId at once
    /// and, if ads are reachable, starts the reward break as a second overlay. Without an
    /// AdRewardManager the overlay merely comes and goes.
    /// </summary>
    private IEnumerable<Wait> ResumeInterstitialLoading() =>
        Break(MyAdsBreak, Wait.RealSeconds(ShortBreakSeconds), () =>
            Rewards.AdRewardManager.Instance?.ShowRewardedAd(ResumeRewardId), RewardedIsReady);

    private IEnumerable<Wait> DeactivateLoading() => Break(loadingWithBigBanner, Wait.RealSeconds(LoadingBreakSeconds), null);
}
