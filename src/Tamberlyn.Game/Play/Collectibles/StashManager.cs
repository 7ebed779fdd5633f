using Tamberlyn.Game.Play.Cameras;
using Tamberlyn.Game.Play.Events;
using Tamberlyn.Game.Play.Hud;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Shell.Stores;

namespace Tamberlyn.Game.Play.Collectibles;

/// <summary>
/// Chooses which of a map's crates are out on this visit, opens those that the player clicks, and sends lockboxes.
/// </summary>
public sealed partial class StashManager : Component
{
    private const int PartsBoxesPerVisit = 3;

    /// <summary>The plain crates put out at the start.</summary>
    public int ActiveCrates = 4;

    /// <summary>A draw from 1 to 100 gives the first size whose number it does not exceed.</summary>
    public int VehicleChance, LargeChance = 20, MediumChance = 40;

    /// <summary>The range of the gold, and of the cash in hundreds; the upper end is never drawn.</summary>
    public int MinAmount = 5, MaxAmount = 50;

    /// <summary>Keeps field finds out of the draws.</summary>
    public bool madeVehicle;

    private readonly List<StashCrate> crates = [];
    private bool createdCrates;

    public static StashManager? Instance { get => field.OrNull(); private set; }

    private static SeededRandom Dice => SeededRandom.Shared;

    private static RacingManager? racingManager => RacingManager.Instance;

    private static CameraController? camController => CameraController.Instance;

    private static CarUIControl carUIControl => CarUIControl.Instance!;

    public void RegisterStashCrate(StashCrate crate) => crates.Add(crate);

    public CrateSize CrateSizeNeeded(bool allowVehicles, bool allowSmallCrates) => Dice.Range(1, 101) switch
    {
        var draw when allowVehicles && draw <= VehicleChance && !madeVehicle => CrateSize.Vehicle,
        var draw when draw <= LargeChance => CrateSize.Large,
        var draw when draw <= MediumChance => CrateSize.Medium,
        _ => allowSmallCrates ? CrateSize.Small : (CrateSize)Dice.Range(1, 3),
    };

    /// <summary>Puts out a random crate of a size; none when all of that size are out.</summary>
    public StashCrate? EnableCrate(CrateSize size)
    {
        List<StashCrate> free = crates.FindAll(crate => !crate.Object.Active && crate.Size == size);
        StashCrate? chosen = free.Count > 0 ? Dice.Pick(free) : null;
        chosen?.Object.Active = true;
        return chosen;
    }

    public StashContent GetStashContent(StashCrate crate) => new()
    {
        CashAmount = Dice.Range(MinAmount, MaxAmount) * 100,
        GoldAmount = crate.Size == CrateSize.Small ? 0 : Dice.Range(MinAmount, MaxAmount),
    };

    public void RefreshCrates()
    {
        crates.ForEach(crate => crate.DisableMe());
        if (GameState.GameMode == GameMode.Multiplayer)
        {
            Enabled = false;
            return;
        }

        int lastFind = DataStore.LastFoundFieldFind();
        bool awaitsParts = FieldFind.AwaitsParts(lastFind);
        if (awaitsParts)
        {
            HideParts(lastFind);
        }

        for (int i = 0; i < ActiveCrates; i++)
        {
            _ = EnableCrate(CrateSizeNeeded(true, true)) ?? EnableCrate(CrateSize.Small);
        }

        if (!awaitsParts)
        {
            crates.FindAll(crate => crate.Size == CrateSize.Vehicle)
                .ForEach(find => find.Object.Active = find.FieldFindID == lastFind + 1);
        }
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnStart()
    {
        ScheduleLockbox();
        StashMessage.Active = false;
    }

    protected override void OnFrame()
    {
        if (!createdCrates)
        {
            createdCrates = true;
            RefreshCrates();
            return;
        }

        tap.EndedOn<StashCrate>()?.Tap();
        RunLockboxes();
    }

    private void HideParts(int find)
    {
        Log.Info("NEED TO MAKE PARTS BOXES!!");
        foreach (CratePartType part in FieldFind.MissingParts(find).Take(PartsBoxesPerVisit))
        {
            if (EnableCrate(CrateSize.Large) is { } box)
            {
                box.Content = new StashContent { MissingPart = part };
                box.SetAsMissingParts();
            }
        }
    }
}
