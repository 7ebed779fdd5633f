namespace Tamberlyn.Game.Services.AdNetworks;

/// <summary>The notifications that every ad of <see cref="DirectAds"/> has.</summary>
public abstract class DirectAd(string unitId)
{
    public event Action<AdValue>? Paid;

    public event Action? ImpressionRecorded;

    public event Action? Clicked;

    public event Action? FullScreenOpened;

    public event Action? FullScreenClosed;

    public string UnitId { get; } = unitId;

    /// <summary>None until an ad has been loaded.</summary>
    public string? ResponseInfo { get; protected set; }

    public bool IsDestroyed { get; private set; }

    public void Destroy() => IsDestroyed = true;

    /// <summary>Opens the ad's card across the whole window; false when another ad is up.</summary>
    protected bool OpenFullScreen(AdFormat format)
    {
        var opened = AdSupply.TryShowFullScreen(format, _ => DirectAds.Notify(() => FullScreenClosed?.Invoke()));
        if (opened)
        {
            DirectAds.Notify(() => FullScreenOpened?.Invoke());
        }

        return opened;
    }

    protected void RecordClick() => DirectAds.Notify(() => Clicked?.Invoke());

    protected void RecordImpression()
    {
        var value = DirectAds.Value;
        DirectAds.Notify(() =>
        {
            ImpressionRecorded?.Invoke();
            Paid?.Invoke(value);
        });
    }
}
