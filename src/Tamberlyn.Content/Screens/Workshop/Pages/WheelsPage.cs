/*
 * Edits the wheels of one axle or of both together. The tab sets axles, from which Sides follows;
 * values are read from the first side and changes go to every chosen side. Rows leaves out what
 * does not apply: wheel settings under tracks, values without a limit, and options that the rig or
 * vehicle does not take.
 */
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Config.Suspensions;
using Tamberlyn.Game.Workshop;
using static Tamberlyn.Content.Screens.Kit.Ui;
using static Tamberlyn.Content.Screens.Workshop.WorkshopKit;

namespace Tamberlyn.Content.Screens.Workshop.Pages;

/// <summary>Rims, tires, their sizes, dual tires and track units, for one axle or both.</summary>
internal sealed class WheelsPage(WorkshopScreen screen) : WorkshopPage(screen, "Wheels", Icons.Tire)
{
    /// <summary>
    /// The index is that of the tabs in Rows, so both must keep the order both, front, rear.
    /// </summary>
    private static readonly Side[][] Axles = [[Side.Front, Side.Rear], [Side.Front], [Side.Rear]];
    /// <summary>
    /// These are functions rather than values because each axle has its own WheelsControls, and
    /// AdjustWheels is given the function together with the sides.
    /// </summary>
    private static readonly Func<WheelsControls, SuspensionValue>[] Models = [wheels => wheels.Rim, wheels => wheels.Tire];

    private static readonly Func<WheelsControls, SuspensionValue>[] Sizes =
        [wheels => wheels.WheelsRadius, wheels => wheels.WheelsWidth, wheels => wheels.RimSize];

    private int axles;

    public override bool IsOffered => Bay.WheelLimitOf(Side.Front, Bay.WheelsOf(Side.Front).WheelsRadius) is not null;

    private Side[] Sides => Axles[axles];

    /// <summary>With both axles chosen, the front one is shown.</summary>
    private WheelsControls Shown => Bay.WheelsOf(Sides[0]);

    /// <summary>
    /// The pattern matches only when exactly one side is chosen; with both, the whole vehicle is
    /// shown.
    /// </summary>
    public override void Enter() =>
        Camera.Show(Sides is [var side] ? Framings.Wheels(Car, Bay.RigOf(side)) : Framings.Whole(Car, bearing: -68, height: 6));

    public override IEnumerable<Component?> Rows()
    {
        yield return Tabs(["Both", "Front", "Rear"], selected: axles, chosen: index =>
        {
            // Set before the two calls below, since the camera and the rows both depend on it.
            axles = index;
            Enter();
            Refresh();
        });
        foreach (Func<WheelsControls, SuspensionValue> pick in Shown.TankTracks ? [] : Models.Concat(Sizes))
        {
            yield return Choose(pick);
        }

        if (Bay.RigOf(Sides[0]).TakesWheelOptions && !Shown.TankTracks)
        {
            yield return Toggle("Dual tires", Shown.duallyTires, on => Bay.SetDuals(Sides, on));
        }

        if (Bay.TakesTracks)
        {
            // While the upgrade still has a stage to buy, its price stands where the switch will
            // be.
            yield return Upgrade.TankTracks.Next(Car) is { } offer
                ? Row(Text(offer.Description).Growing(), Price(offer.partCost, BuyTracks)).Named(offer.Description)
                : Toggle("Tank tracks", Shown.TankTracks, on => Refreshing(() => Bay.SetTracks(Sides, on))());
        }
    }

    public override IEnumerable<Button> Footer() =>
        [Command("Stock", Icons.Undo, Bay.SetStockWheels), Command("Random", Icons.Dice, Bay.SetRandomWheels)];

    private Component? Choose(Func<WheelsControls, SuspensionValue> pick)
    {
        SuspensionValue value = pick(Shown);
        // A value without a limit gets no row; the null goes out through Rows, which allows for
        // it.
        if (Bay.WheelLimitOf(Sides[0], value) is not { } limit)
        {
            return null;
        }

        // iMax is the last id allowed, hence the + 1: an iMax of 4 keeps the names of ids 0 to 4.
        // A list shorter than that would throw.
        string[] Names() => WorkshopNames.Models(Bay.RigOf(Sides[0]), value)[..(limit.iMax + 1)];
        return value.IsChoice
            ? Stepper(value.ValueName, Names(), value.IntValue, id => Bay.AdjustWheels(Sides, pick, id))
            : Adjuster(value, limit, Bay.Rigs.getAllSuspensions(), to => Bay.AdjustWheels(Sides, pick, to));
    }

    private void BuyTracks()
    {
        Buy(Upgrade.TankTracks);
        Bay.SetTracks(Sides, on: true);
        // Buy has already refreshed the page, but before SetTracks, so the rows are built once
        // more.
        Refresh();
    }
}
