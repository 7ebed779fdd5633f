/*
 * Builds an entry's screen anew at each opening and swaps the shared layer with the mode panel
 * until the screen's close action runs.
 */
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Shell.Menus;

namespace Tamberlyn.Content.Screens.Menu;

/// <summary>Opens the <see cref="MenuEntries"/> in place of the mode screen.</summary>
internal sealed class EntryPanels(MainMenu menu)
{
    public Widget Layer { get; } = Ui.Layer("Entry", Ui.Backdrop()).Hidden();

    public void Open(MenuEntry entry)
    {
        // The close action destroys this holder alone, so Layer stays for the next entry.
        Widget holder = Ui.Layer(entry.Title + " panel");
        holder.With(entry.Panel(() =>
        {
            holder.Object.Destroy();
            (Layer.Object.Active, menu.modePanel.Active) = (false, true);
            SoundManager.Back();
        }));
        (Layer.Object.Active, menu.modePanel.Active) = (true, false);
        Layer.With(holder);
    }
}
