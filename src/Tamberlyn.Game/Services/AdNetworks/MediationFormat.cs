namespace Tamberlyn.Game.Services.AdNetworks;

/// <param name="Revenue">In US dollars.</param>
public sealed record AdInfo(string UnitId, string Format, string NetworkName, double Revenue);

/// <summary>The units of one format of <see cref="Mediation"/>. Every handler hears of every unit.</summary>
public sealed class MediationFormat(AdFormat format)
{
    private const string NetworkName = "House cards";

    private readonly HashSet<string> loading = [];
    private readonly HashSet<string> ready = [];

    public event Action<AdInfo>? Loaded;

    /// <summary>Carries the unit id.</summary>
    public event Action<string>? LoadFailed;

    public event Action<AdInfo>? Displayed;

    public event Action<AdInfo>? DisplayFailed;

    public event Action<AdInfo>? RevenuePaid;

    public event Action<AdInfo>? RewardReceived;

    public event Action<AdInfo>? Hidden;

    /// <summary>The banner units that were created, by id.</summary>
    public Dictionary<string, (AdPosition Position, Dictionary<string, string> Extras)> Placed { get; } = [];

    public bool IsReady(string unitId) => ready.Contains(unitId);

    /// <summary>Does nothing for a unit that is ready or still loading.</summary>
    public void Load(string unitId)
    {
        if (IsReady(unitId) || !loading.Add(unitId))
        {
            return;
        }

        MainThread.Post(() =>
        {
            loading.Remove(unitId);
            if (Mediation.IsInitialised && AdSupply.Fills(format))
            {
                ready.Add(unitId);
                Loaded?.Invoke(Info(unitId));
            }
            else
            {
                LoadFailed?.Invoke(unitId);
            }
        });
    }

    /// <summary>Uses up the unit's ad.</summary>
    public void Show(string unitId)
    {
        var info = Info(unitId);
        var shown = ready.Remove(unitId) && AdSupply.TryShowFullScreen(format, watched =>
        {
            if (watched && format == AdFormat.Rewarded)
            {
                RewardReceived?.Invoke(info);
            }

            Hidden?.Invoke(info);
        });
        MainThread.Post(() => (shown ? Displayed + RevenuePaid : DisplayFailed)?.Invoke(info));
    }

    public bool ShowIfReady(string unitId)
    {
        var wasReady = IsReady(unitId);
        if (wasReady)
        {
            Show(unitId);
        }

        return wasReady;
    }

    /// <summary>Creates and loads a banner unit, which stays hidden.</summary>
    public void Create(string unitId, AdPosition position)
    {
        Placed[unitId] = (position, []);
        Load(unitId);
    }

    public void SetExtraParameter(string unitId, string name, string value) => Placed[unitId].Extras[name] = value;

    private AdInfo Info(string unitId) => new(unitId, format.ToString(), NetworkName, AdSupply.Revenue);
}
