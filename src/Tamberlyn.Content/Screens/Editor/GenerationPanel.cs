/*
 * Builds the terrain step's window, with its random and advanced halves, and the two dialogs that
 * belong to it. The controls are stored in fields of LevelEditorUI, and nearly all sliders and
 * toggles have no callback, so moving one does not generate anything; that waits for "Roll a
 * terrain" or "Generate". Build makes the window and Dialogs makes a separate layer, which
 * EditorScreen places later in its list so that the dialogs lie over the step windows.
 */
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Maps;
using Tamberlyn.Game.Maps.Editor;
using Tamberlyn.Game.Maps.Editor.Screen;
using Tamberlyn.Game.Maps.Scattering;
using Tamberlyn.Protocol.Maps.Ground;
using static Tamberlyn.Content.Screens.Editor.EditorKit;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Screens.Editor;

/// <summary>The editor's first step: a terrain at random, or from settings.</summary>
internal static class GenerationPanel
{
    /// <summary>
    /// Both halves are built at once and their objects given to the ui, which swaps them in
    /// ToggleMapGenerationApproach. The first tab, index 0, means random.
    /// </summary>
    public static Panel Build(LevelEditorUI ui) => StepPanel(
            "Terrain",
            Switcher(
                [("Random", Icons.Dice), ("Advanced", Icons.Tune)],
                index => ui.ToggleMapGenerationApproach(random: index == 0),
                out ui.generationApproachButtons),
            Column(
                    Note("Roll land until you like it, or set it up yourself under Advanced. Then go on to Sculpt."),
                    Primary("Roll a terrain", ui.GenerateRandomTerrain, Icons.Dice))
                .ObjectInto(out ui.randomGenerationWindow),
            Column(Scroll(Settings(ui)).Tall(420), Primary("Generate", ui.GenerateTerrain, Icons.Mountain))
                .ObjectInto(out ui.advancedGenerationWindow))
        .ObjectInto(out ui.generateTerrainWindow);

    /// <summary>
    /// The kind dropdown is created without choices, so they must be filled in through
    /// ui.extraObjectDropdown. "Cancel" closes its dialog itself, whereas "Save" only calls the ui,
    /// which then has to close it. The second dialog is a Question and closes on either answer.
    /// </summary>
    public static Widget Dialogs(LevelEditorUI ui, LevelEditor editor) => Layer(
        "Terrain dialogs",
        Dialog(
                "Scattered objects",
                440,
                Labelled("Kind", Dropdown("Kind", [], null).Into(out ui.extraObjectDropdown)),
                Labelled("Density", Slider("Density", 0, 1, 0, null).Into(out ui.extraObjectDensitySlider), Percent),
                Toggle("Only by the edges", false, null).Into(out ui.extraObjectEdgesOnlyToggle),
                Actions(
                    Button("Cancel", () => ui.modifyExtraObjectWindow.Active = false).OnKey(KeyBindings.Back),
                    Primary("Save", ui.SaveExtraObjectChanges)))
            .ObjectInto(out ui.modifyExtraObjectWindow),
        Question(
                "Start over?",
                "A new terrain removes all your sculpting, objects, routes and mud.",
                "Keep my map",
                Button("Start over", editor.RemoveAllModsAndProceedGeneratingTerrain, ButtonKind.Danger))
            .ObjectInto(out ui.modsResetWarningWindow));

    private static Layout Settings(LevelEditorUI ui)
    {
        // One button for each slot of a map, kept in slot order because the index is what
        // identifies a slot to the ui. Built first, as the column at the end needs them.
        ui.extraObjectButtons = [.. Enumerable.Range(0, MapModel.SlotCount).Select(index => Slot(ui, index))];
        // Whole numbers from 0 to Seeds - 1, which makes exactly Seeds different values. This
        // slider and the next are assigned beforehand because Typed needs the slider itself, to
        // tie it to the field in which its value can be typed.
        ui.seedSlider = Slider("Seed", 0, LevelEditor.Seeds - 1, 0, null, whole: true);
        ui.sizeSlider = Slider("Size", LevelEditor.LeastSide, LevelEditor.MostSide, 0, null, whole: true);
        // The labels convert raw slider values for display only: a density of 0.35 reads "35%".
        // Water level is a height share, shown in metres relative to Relief.Level, so the label
        // reads 0 m at that level and goes negative below it.
        return Column(
            Row(
                Typed("Seed", ui.seedSlider).Growing(),
                IconButton("Random seed", Icons.Dice, ui.GenerateRandomSeed, size: 40)),
            Typed("Size", ui.sizeSlider, "m"),
            Labelled("Hills", Slider("Hills", 0, 1, 0, null).Into(out ui.bumpsStrengthSlider), Percent),
            Toggle("Flat centre", false, null).Into(out ui.flatCenterToggle),
            Grounds("Ground", ui.SetPattern, out ui.patternImages),
            Labelled("Trees", Slider("Trees", 0, 1, 0, null).Into(out ui.treeDensitySlider), Percent),
            Toggle("Trees only on the edges", false, null).Into(out ui.onlyOnEdgesToggle),
            Divider(),
            Toggle("Water", false, null).Into(out ui.enableWaterToggle),
            Labelled(
                "Water level",
                Slider("Water level", 0.45f, 0.55f, 0, null).Into(out ui.waterHeightSlider),
                height => Metres((height - Relief.Level) * MapGrid.HeightRange)),
            Toggle("Frozen", false, null).Into(out ui.frozenWaterToggle),
            Divider(),
            Labelled("Scattered objects", Column(ui.extraObjectButtons).Spaced(Theme.Tight))).Spaced(Theme.Tight);
    }

    /// <summary>
    /// The visible name counts from 1 and the index from 0, so "Slot 1" calls ModifyExtraObject(0).
    /// The text starts empty and is handed to the ExtraObjectButton, through which the ui can write
    /// what the slot holds.
    /// </summary>
    private static ExtraObjectButton Slot(LevelEditorUI ui, int index)
    {
        Label text = Paragraph("").Font(15).Growing();
        Layout face = Row(text, Icon(Icons.Edit, 18, Theme.Accent)).Tall(42);
        return CardButton($"Slot {index + 1}", () => ui.ModifyExtraObject(index), face)
            .Padded((Theme.Gap, 4)).Object.Add(new ExtraObjectButton { extraObjectNameText = text });
    }
}
