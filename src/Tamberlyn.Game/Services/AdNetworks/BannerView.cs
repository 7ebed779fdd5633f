namespace Tamberlyn.Game.Services.AdNetworks;

/// <summary>One banner of <see cref="DirectAds"/>. It may be shown and hidden from any thread.</summary>
public sealed class BannerView(string unitId, AdFormat format, AdPosition position) : DirectAd(unitId)
{
    private volatile bool wanted = true;
    private volatile bool loaded;
    private bool attached;
    private bool seen;

    public event Action? Loaded;

    public event Action<string>? LoadFailed;

    public AdFormat Format { get; } = format;

    public AdPosition Position { get; } = position;

    public bool IsVisible => wanted && loaded && !IsDestroyed;

    public void Show() => wanted = true;

    public void Hide() => wanted = false;

    /// <summary>Fetches the first or the next ad.</summary>
    public void Load()
    {
        if (!AdSupply.Fills(Format))
        {
            DirectAds.Notify(() => LoadFailed?.Invoke(DirectAds.NoFill));
            return;
        }

        if (!attached)
        {
            attached = true;
            AdSupply.Screens!.Attach(this);
        }

        seen = loaded = false;
        ResponseInfo = $"{DirectAds.NetworkName} card";
        DirectAds.Notify(() =>
        {
            // The handlers may hide the view, so it must not appear before they have run.
            Loaded?.Invoke();
            loaded = true;
        });
    }

    /// <summary>Called by the banner while it is on the screen; each loaded ad counts once.</summary>
    public void MarkSeen()
    {
        if (!seen)
        {
            seen = true;
            RecordImpression();
        }
    }

    public void Click()
    {
        RecordClick();
        OpenFullScreen(AdFormat.Interstitial);
    }
}
