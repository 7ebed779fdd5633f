/*
 * Load delivers either an ad or an error through DirectAds.Notify, and Show spends the ad on one
 * full-screen card. A refused showing is likewise reported by an event, not by a return value.
 */
namespace Tamberlyn.Game.Services.AdNetworks;

/// <summary>A loaded app-open ad of <see cref="DirectAds"/>, good for one showing.</summary>
public sealed class AppOpenAd : DirectAd
{
    private bool used;

    private AppOpenAd(string unitId)
        : base(unitId) => ResponseInfo = $"{DirectAds.NetworkName} card";

    public event Action<string>? FullScreenFailed;

    public bool CanShow => !used && !IsDestroyed;

    /// <param name="done">Gets the ad or an error.</param>
    public static void Load(string unitId, Action<AppOpenAd?, string?> done)
    {
        var ad = AdSupply.Fills(AdFormat.AppOpen) ? new AppOpenAd(unitId) : null;
        DirectAds.Notify(() => done(ad, ad is null ? DirectAds.NoFill : null));
    }

    public void Show()
    {
        // CanShow comes first, so a used or destroyed ad opens nothing. If OpenFullScreen refuses,
        // the ad stays unused and can be shown later.
        if (CanShow && OpenFullScreen(AdFormat.AppOpen))
        {
            used = true;
            RecordImpression();
        }
        else
        {
            DirectAds.Notify(() => FullScreenFailed?.Invoke("The ad is used up, or another is showing."));
        }
    }
}
