/*
 * Builds two windows of the map editor: the step that places and adjusts objects, and the dialog
 * in which one is picked. They meet only in LevelEditorUI: the step's main button calls its
 * OpenPropSelector, while Browser stores the dialog, its tabs and the parent and template for its
 * entries there. Both builders must have run before the ui uses these fields.
 */
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Maps.Editor;
using Tamberlyn.Game.Maps.Editor.Screen;
using Tamberlyn.Game.Maps.Props;
using static Tamberlyn.Content.Screens.Editor.EditorKit;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Screens.Editor;

/// <summary>The editor's step of props and spawn points, and the browser from which a prop is chosen.</summary>
internal static class ObjectsPanel
{
    /// <summary>
    /// Joining roads is the one setting here that goes straight to the editor: its starting value
    /// is read when Build runs, and the toggle then writes editor.snapping itself. The other
    /// controls call methods of the ui.
    /// </summary>
    public static Panel Build(LevelEditorUI ui, LevelEditor editor) => StepPanel(
            "Objects",
            Primary("Choose an object", ui.OpenPropSelector, Icons.Search),
            Row(Small("Add spawn point", ui.AddSpawnPoint, Icons.Pin).Growing(), Figure("").Into(out ui.spawnPointsTally)),
            Well(Row(Image(null).Sized(72, 56).Into(out ui.selectedPropImage), Column(Caption("Selected"), Name(ui)).Spaced(0)
                .Aligned(Align.Center).Growing())).Padded(8),
            Toggle("Follow the slope", false, ui.AlignBySlope).Into(out ui.alignBySlopeToggle),
            Toggle("Join roads and bridges", editor.snapping, on => editor.snapping = on),
            Toggle("First extra", false, ui.ToggleExtra0).Into(out ui.extra0Toggle),
            Toggle("Second extra", false, ui.ToggleExtra1).Into(out ui.extra1Toggle),
            Column(
                    Row(Small("Duplicate", ui.DuplicateProp).Growing(), Small("Reset size", ui.ResetPropScale).Growing())
                        .Spaced(8),
                    Small("Done", ui.ApplyProp, Icons.Check, ButtonKind.Good))
                .Spaced(8).Grouped(out ui.propInteractionMenu))
        .Spaced(8).ObjectInto(out ui.placingPropsWindow);

    public static Panel Browser(LevelEditorUI ui)
    {
        // Starts empty here; its transform is handed to the ui below as the parent for prop
        // buttons.
        Layout grid = Grid(6);
        // One tab for each name in PropType, in order of value, with All added at the end. No tab
        // has an icon.
        IEnumerable<(string, Sprite?)> categories = Enum.GetNames<PropType>().Append("All").Select(name => (name, (Sprite?)null));
        Panel tabs = Switcher(categories, ui.ChangePropCategory, out ui.propCategoryTabs);
        (ui.propButtonsParent, ui.propButtonExample) = (grid.Transform, new Template("Prop button", Entry));
        // The last button is the All tab, because that name was appended last. A category added
        // after it would move this reference to the wrong tab.
        ui.devPropsTab = ui.propCategoryTabs.Buttons[^1].Object;
        // The window is looked up on the click, not now: its field is only assigned by the return
        // statement below.
        Button close = CloseButton(() => ui.propSelectorWindow.Active = false);
        return Dialog("Choose an object", 980, tabs, Scroll(grid).Tall(292), close)
            .ObjectInto(out ui.propSelectorWindow);
    }

    private static Label Name(LevelEditorUI ui) => Heading("").Font(21).Into(out ui.selectedPropNameText);

    private static SceneObject Entry()
    {
        // The entry's image and label are created before CardButton is called, since the card
        // takes them from the entry's fields.
        var entry = new PropButton();
        (entry.propImage, entry.propNameText) = (Image(null).Tall(100), Text("").Font(16).Centered());
        return CardButton("Prop", null, entry.propImage, entry.propNameText)
            .Padded(Theme.Tight).Spaced(4).Tall(140).And(entry).Object;
    }
}
