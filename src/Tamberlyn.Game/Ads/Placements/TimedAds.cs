namespace Tamberlyn.Game.Ads.Placements;

/// <summary>Asks for one forced interstitial some seconds of game time after it starts.</summary>
public sealed class CallForceInterAd : Component
{
    public float delay = 10f;

    protected override void OnStart() => CallAfter(delay, () =>
    {
        Log.Info("dkdk");
        AdsManager.Instance?.ShowForceInterstitial();
    });
}

/// <summary>Starts a forced ad break again and again, at the interval that holds when it starts.</summary>
public sealed class ThirtySec_AD : Component
{
    private const float FallbackPeriod = 30f;

    public float AdTimerValue;

    public void AdAfter30Seconds() => AdsManager.Instance?.Forceinterstitialwithloading();

    protected override void OnStart()
    {
        AdTimerValue = AdsManager.Instance?.minforceAdInterval ?? 0f;
        Log.Info("time:" + Numbers.Write(AdTimerValue));
        Log.Info("Ad Timer Value is: " + Numbers.Write(AdTimerValue));
        var period = AdTimerValue > 0f ? AdTimerValue : FallbackPeriod;
        CallRepeatedly(period, period, AdAfter30Seconds);
    }
}
