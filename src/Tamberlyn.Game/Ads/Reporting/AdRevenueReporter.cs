/*
 * Brings paid impressions from two ad services into one record format. Mediation reports revenue
 * per impression and the direct service reports micros, so each public method converts to revenue
 * per thousand impressions before both meet in Track, which sends the record through Analytics.
 */
using Tamberlyn.Game.Services.AdNetworks;
using Tamberlyn.Game.Services.Reporting;

namespace Tamberlyn.Game.Ads.Reporting;

/// <summary>The numbers by which revenue records name an ad's format.</summary>
public static class AdType
{
    public const int Rewarded = 1;
    public const int AppOpen = 2;
    public const int Interstitial = 3;
    public const int DirectBanner = 5;
    public const int MediumRectangle = 6;
    public const int DirectMediumRectangle = 10;
}

/// <summary>Turns paid impressions into revenue records for the player's server. Safe on any thread.</summary>
public sealed class AdRevenueReporter : Component
{
    private const double ImpressionsPerMille = 1000;
    /// <summary>
    /// A micro is a millionth of a currency unit, so a thousand impressions at that rate come to
    /// micros × 1000 / 1,000,000, or micros / 1000. An impression worth 2500 micros gives 2.5.
    /// </summary>
    private const double MicrosPerMille = 1000;

    public static AdRevenueReporter? instance { get => field.OrNull(); private set; }

    public void TrackAdImpression(AdInfo adInfo, int adType)
    {
        // Impressions that arrive before mediation is initialised are dropped, not queued. Revenue
        // of 0.002 per impression is recorded as 2.
        if (Mediation.IsInitialised)
        {
            Track(adInfo.NetworkName, Mediation.PlatformName, adInfo.UnitId, adType, adInfo.Revenue * ImpressionsPerMille, "USD");
        }
    }

    public void TrackAdImpressionDirect(string adUnitId, int adType, double revenueMicros, string currencyCode,
        string adSourceName) =>
        Track(adSourceName, DirectAds.NetworkName, adUnitId, adType, revenueMicros / MicrosPerMille, currencyCode);

    protected override void OnCreate()
    {
        instance = this;
        Object.KeepAcrossScenes();
    }

    private static void Track(string source, string platform, string unitId, int adType, double perMille, string currency) =>
        Analytics.TrackImpression(new ImpressionRecord
        {
            ad_platform = source,
            mediation_platform = platform,
            ad_id = unitId,
            ad_type = adType,
            ad_ecpm = perMille,
            currency_type = currency,
            is_rendered = true,
            customProperties = new() { ["K1"] = "V1", ["K2"] = "V2", ["K3"] = 2 },
        });
}
