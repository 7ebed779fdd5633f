/*
 * Takes the player on from the last scene when the menu starts, by reopening the screen and
 * showing the message that MenuReturn holds, if there are any. Reopen closes the opening panels
 * and then shows the garage, the panel of a menu entry or, for any other name, the choice of
 * modes.
 */
using Tamberlyn.Content.Screens.Menu;
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Shell.Garages;
using Tamberlyn.Game.Shell.Loading;
using Tamberlyn.Game.Shell.Menus;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Content.Shell;

/// <summary>Shows what the last scene left in <see cref="MenuReturn"/>. It must start after the rest of the menu.</summary>
internal sealed class MenuArrival(MainMenu menu, EntryPanels entries, SceneObject notice, Label noticeText) : Component
{
    protected override void OnStart()
    {
        (string? message, string? screen) = (MenuReturn.Message, MenuReturn.Screen);
        // Cleared as soon as both are read, so that a later visit to the menu does not repeat
        // them.
        MenuReturn.Clear();
        if (screen is not null)
        {
            Reopen(screen);
        }

        if (message is not null)
        {
            (noticeText.Text, notice.Active) = (message, true);
        }
    }

    private void Reopen(string screen)
    {
        // Each of these shows the next as it hides.
        menu.dailyRewardsInterface.canvas.Object.Active = false;
        menu.PlayerProfilePanel.Active = false;
        menu.mainPanel.Active = false;
        if (screen == MenuReturn.Garage)
        {
            VehicleEntry chosen = VehicleSpawner.Chosen;
            menu.ShowGarage((int)chosen.Family);
            // Comes after ShowGarage, which picks the family; this picks the vehicle within it,
            // and is passed over if there is no selection.
            VehicleSelection.instance?.Show(chosen.Index);
        }
        else if (MenuEntries.All.FirstOrDefault(entry => entry.Title == screen) is { Panel: not null } entry)
        {
            // Reached only when the first entry with this title has a panel; one without falls
            // through to the modes.
            entries.Open(entry);
        }
        else
        {
            menu.modePanel.Active = true;
        }
    }
}
