/*
 * Builds the sculpting step and the bar with which its changes are previewed, undone, discarded or
 * applied. Build lays out the controls for every kind of action at once and stores each optional
 * part, such as the stamp shapes, the path settings, the paint grounds and the plant list, in its
 * own ui field, so that parts can be shown or hidden separately. Tools needs the editor as well,
 * because Undo calls it directly while the other buttons go through the ui.
 */
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Maps.Editor;
using Tamberlyn.Game.Maps.Editor.Screen;
using Tamberlyn.Protocol.Maps.Ground;
using static Tamberlyn.Content.Screens.Editor.EditorKit;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Screens.Editor;

/// <summary>The editor's step of stamps and paths: what they do, their shape and their strength.</summary>
internal static class SculptPanel
{
    /// <summary>In the order of the actions' numbers.</summary>
    private static readonly (string Word, Sprite Icon)[] Deeds =
    [
        ("Raise", Icons.Draw("M12 10v-8M8.5 5.5l3.5-3.5l3.5 3.5", "M1 22c6 0 6-9 11-9s5 9 11 9z")),
        ("Lower", Icons.Draw("M12 2v9M8.5 7.5l3.5 3.5l3.5-3.5", "M1 12c6 0 5 7 11 7s5-7 11-7v10h-22z")),
        ("Flatten", Icons.Draw("M7 3v8M4 8l3 3l3-3M17 3v8M14 8l3 3l3-3", Ink.Slab(1, 15, 22, 6))),
        ("Paint", Icons.Paint),
        ("Plant", Icons.Tree),
        ("Cut", Icons.Draw("M3 21l13-15", "M10 6l4-4c2 3 5 5 9 5c0 4-2 7-6 8c-1-4-3-7-7-9z", 2.8f)),
    ];

    /// <summary>
    /// The tiles follow the order of Deeds, so reordering that array also changes which action a
    /// tile stands for. Width starts from editor.pathWidth as it is when Build runs. The strength
    /// slider gets an empty caption on purpose: the label is fetched from its column and kept as
    /// modStrengthText, to be worded later. The plant list starts with no choices and no handler,
    /// and is handed to the ui to be filled.
    /// </summary>
    public static Panel Build(LevelEditorUI ui, LevelEditor editor) => StepPanel(
            "Sculpt",
            Switcher([("Stamp", Icons.Pin), ("Path", Icons.Route)], ui.ChangeModType, out ui.modTypeButtons),
            Tiles(3, 54, Deeds.Select(deed => Tile(deed.Word, deed.Icon)), ui.ChangeModAction, out ui.modActionButtons),
            Text("").Tinted(Theme.Accent).Into(out ui.modificationTypeText),
            Shapes("Shape", Masks.Stamps, ui.ChangeStampID, out ui.stampButtons).ObjectInto(out ui.stampSelectorWindow),
            Shapes("Cross-section", Masks.Patterns, ui.ChangePathPatternID, out ui.pathPatternButtons)
                .ObjectInto(out ui.pathSelectorWindow),
            Labelled("Width", Slider("Width", 4, 60, editor.pathWidth, ui.ChangePathWidth, whole: true), Metres)
                .ObjectInto(out ui.pathSettingsPanel),
            Labelled("", Slider("Strength", 0.02f, 1, 0, ui.ChangeStampStrengthDirectly).Into(out ui.modStrengthSlider), Percent)
                .Set(column => ui.modStrengthText = column.GetInChildren<Label>()!),
            Grounds("Paint", ui.SetPaintTextureID, out ui.paintTextureButtons).ObjectInto(out ui.terrainPatternPanel),
            Labelled("What to plant", Dropdown("What to plant", [], null).Into(out ui.addingExtraObjectDropdown))
                .ObjectInto(out ui.objectToAddWindow))
        .Spaced(8).ObjectInto(out ui.modifyTerrainWindow);

    /// <summary>The bar at the foot of the screen, which works once there is a stamp or a path.</summary>
    public static Panel Tools(LevelEditorUI ui, LevelEditor editor) => Sheet(
            Caption("Nothing to apply yet").Centered().ObjectInto(out ui.placeStampWarning),
            Row(
                    Small("Preview", ui.PreviewMod, Icons.Eye),
                    Small("Undo", editor.CancelModPreviewChanges, Icons.Undo).Into(out ui.undoPreviewButton),
                    Small("Discard", ui.RemoveMod, Icons.Trash),
                    Small("Apply", ui.ApplyMod, Icons.Check, ButtonKind.Primary).Wide(130))
                .Spaced(8).Grouped(out ui.modsToolsPanel))
        .Named("Sculpt tools").Padded((14, 8)).Spaced(4).ObjectInto(out ui.modsToolsBar);

    /// <summary>
    /// Pairs the word with an icon over a caption; the caption repeats the word so the tile can be
    /// read without knowing the icon.
    /// </summary>
    private static (string, Component) Tile(string word, Sprite icon) =>
        (word, Column(Icon(icon, 26), Caption(word).Font(13).Tinted(Theme.Cream).Centered()).Spaced(1).Aligned(Align.Center));
}
