/*
 * Gives each part group a stepper that installs the chosen part and turns the camera to it, with
 * buttons that change the whole look at once.
 */
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Workshop;

namespace Tamberlyn.Content.Screens.Workshop.Pages;

/// <summary>The body parts, a row to a group. The camera goes to the one that is changed.</summary>
internal sealed class PartsPage(WorkshopScreen screen) : WorkshopPage(screen, "Body", Icons.Truck)
{
    public override IEnumerable<Component?> Rows() => Bay.Look.partGroups.Select(group =>
        WorkshopKit.Stepper(group.GroupName, Array.ConvertAll(group.Parts, WorkshopNames.Of), group.InstalledPart, id =>
        {
            Bay.InstallPart(group, id);
            Camera.Show(Framings.Parts(Car, group));
        }));

    public override IEnumerable<Button> Footer() =>
    [
        Command("Stock", Icons.Undo, () => Overhaul(Bay.SetStockLook)),
        Command("Random", Icons.Dice, () => Overhaul(Bay.SetRandomLook)),
    ];

    private void Overhaul(Action change)
    {
        change();
        // Goes back to the inherited view of the whole vehicle, as the change is not confined to
        // one group. Command refreshes the rows afterwards.
        Enter();
    }
}
