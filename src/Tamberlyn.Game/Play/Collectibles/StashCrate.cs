using Tamberlyn.Game.Shell.Loading;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Game.Play.Collectibles;

/// <summary>A place where a crate may stand: a plain one, a ticking lockbox, a box of missing parts, or a field find.</summary>
public sealed class StashCrate : Component
{
    private const int NoTimer = -1;
    private const float BlastSeconds = 0.4f;

    public CrateSize Size;
    public int FieldFindID = 1;
    public StashContent? Content;

    /// <summary>The looks of a plain crate, a lockbox and a parts box. A field find has none of them.</summary>
    public SceneObject? RegularLabels, LockboxLabels, MissingPartsLabels;

    public ParticleEmitter? Explosion;

    private bool enableTimer;
    private bool exploded;

    /// <summary>The seconds that a lockbox was given, or -1.</summary>
    public int LockTimer { get; private set; } = NoTimer;

    public float TimeLeft { get; private set; } = NoTimer;

    public bool IsMissingParts { get; private set; }

    public StashManager? stashManager { get; private set; }

    public void SetLockTimer(int time)
    {
        (LockTimer, TimeLeft, enableTimer) = (time, time, true);
        ShowLook(LockboxLabels);
    }

    public void SetAsMissingParts()
    {
        IsMissingParts = true;
        ShowLook(MissingPartsLabels);
    }

    /// <summary>Hides the crate and makes it a plain one again, since it may come back as something else.</summary>
    public void DisableMe()
    {
        Object.Active = false;
        (LockTimer, TimeLeft, enableTimer, exploded) = (NoTimer, NoTimer, false, false);
        (IsMissingParts, Content) = (false, null);
        Explosion?.GetAllInChildren<ParticleEmitter>(includeHidden: true).ForEach(emitter => emitter.Clear());
        ShowLook(RegularLabels);
    }

    /// <summary>The player has clicked the crate.</summary>
    public void Tap()
    {
        if (!exploded && !PlayerVehicle.InDroneMode)
        {
            stashManager?.FoundStashCrate(this);
        }
    }

    protected override void OnStart()
    {
        if (Stage.Current.Name == SceneNames.Menu)
        {
            return;
        }

        RegularLabels ??= Transform.Find("Regular")?.Object;
        LockboxLabels ??= Transform.Find("Explosive")?.Object;
        MissingPartsLabels ??= Transform.Find("MissingParts")?.Object;
        Explosion ??= Transform.Find("Explosion")?.Object.Get<ParticleEmitter>();
        stashManager = StashManager.Instance;
        stashManager?.RegisterStashCrate(this);
        DisableMe();
    }

    protected override void OnFrame()
    {
        if (!enableTimer)
        {
            return;
        }

        TimeLeft -= Time.Delta;
        if (TimeLeft <= 0)
        {
            (LockTimer, TimeLeft, enableTimer, exploded) = (NoTimer, NoTimer, false, true);
            stashManager?.LockboxDisabled(expired: true);
            Log.Info("Lockbox expired!");
            ShowLook(null);
            Explosion?.Play();
            CallAfter(BlastSeconds, DisableMe);
        }
    }

    private void ShowLook(SceneObject? shown)
    {
        foreach (SceneObject? look in (ReadOnlySpan<SceneObject?>)[RegularLabels, LockboxLabels, MissingPartsLabels])
        {
            look?.Active = look == shown;
        }
    }
}
