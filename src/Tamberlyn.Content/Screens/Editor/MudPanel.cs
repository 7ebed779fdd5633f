/*
 * Builds the window of the mud step, wiring its controls to handlers on LevelEditorUI and storing
 * in that object's fields the controls and groups it needs to reach later.
 */
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Maps.Editor.Screen;
using Tamberlyn.Protocol.Maps.Ground;
using static Tamberlyn.Content.Screens.Editor.EditorKit;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Screens.Editor;

/// <summary>The editor's step of mud pits.</summary>
internal static class MudPanel
{
    /// <summary>
    /// The out arguments fill the ui's fields while the panel is being put together, so code that
    /// reads those fields has to run after Build. Thickness is rounded to one decimal before it is
    /// written, so 2.34 reads as 2.3.
    /// </summary>
    public static Panel Build(LevelEditorUI ui) => StepPanel(
            "Mud",
            Note("The editor shows only a pit's outline. It fills with mud when the map is driven."),
            Stat("Mud pits", Figure("").Into(out ui.mudStampsCountText)),
            Column(
                    Shapes("Shape", Masks.MudStamps, ui.ChangeMudStampPattern, out ui.mudStampPatterns),
                    Labelled("Depth", Slider("Depth", 0.1f, 1f, 0.3f, ui.ChangeMudDepth).Into(out ui.mudDepthSlider), Metres),
                    Labelled(
                        "Thickness",
                        Slider("Thickness", 1, 5, 3, ui.ChangeMudViscosity).Into(out ui.mudViscositySlider),
                        viscosity => Numbers.Write(MathF.Round(viscosity, 1))))
                .Spaced(8).Grouped(out ui.mudStampSettingsGroup),
            Small("Remove all mud", ui.RemoveAllMudStamps, Icons.Trash))
        .ObjectInto(out ui.addingMudWindow);
}
