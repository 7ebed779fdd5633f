/*
 * Lets the player swap the rig of one axle and adjust those of its values that have a limit in the
 * bay. Rows reads the current rig each time, so selecting another gives a fresh set of sliders.
 */
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Config.Suspensions;
using Tamberlyn.Game.Workshop;
using static Tamberlyn.Content.Screens.Workshop.WorkshopKit;

namespace Tamberlyn.Content.Screens.Workshop.Pages;

/// <summary>The rig of one axle, and each of its values that the player may change.</summary>
internal sealed class RigPage(WorkshopScreen screen, Side side) : WorkshopPage(screen, $"{side} rig", Icons.Spring)
{
    /// <summary>These come first, in this order; the values peculiar to a rig follow.</summary>
    private static readonly string[] Order = ["Travel", "Stiffness", "Damping", "Axis width", "Shocks", "Shocks size"];

    public override bool IsOffered => Adjustable.Any();

    /// <summary>
    /// IndexOf gives -1 for a name that is not in Order, and the cast to uint turns that into the
    /// largest value, so such names sort last. OrderBy is stable and keeps them in the rig's own
    /// sequence.
    /// </summary>
    private IEnumerable<SuspensionValue> Adjustable => Bay.RigOf(side).GetControlValues()
        .Where(value => Bay.LimitOf(side, value) is not null)
        .OrderBy(value => (uint)Array.IndexOf(Order, value.ValueName));

    public override void Enter() => Camera.Show(Framings.Rig(Car, Bay.RigOf(side)));

    public override IEnumerable<Component?> Rows()
    {
        List<Suspension> rigs = Bay.RigsOf(side);
        yield return Stepper(
            "Rig",
            rigs.ConvertAll(WorkshopNames.Of),
            rigs.IndexOf(Bay.RigOf(side)),
            index =>
            {
                // The rig is selected first, because both Enter and the refreshed rows look up the
                // current one.
                Bay.SelectRig(side, index);
                Enter();
                Refresh();
            },
            wraps: false);
        foreach (SuspensionValue value in Adjustable)
        {
            yield return Adjuster(value, Bay.LimitOf(side, value)!, rigs, to => Bay.Adjust(side, value, to));
        }
    }

    public override IEnumerable<Button> Footer() => [Command("Stock rigs and wheels", Icons.Undo, Bay.SetStockSuspension)];
}
