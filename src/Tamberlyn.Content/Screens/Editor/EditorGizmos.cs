/*
 * Creates all the editor's on-map handles once, hidden, and shares them between the screen and the
 * editor. LevelEditorUI gets each handle's object, through which it can be shown or hidden, while
 * LevelEditor gets the widgets of those that are dragged to move, size or lift. The small helpers
 * fix icon, caption and colour for each kind of action, and all of them end in Handle, which
 * builds the button.
 */
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Maps.Editor;
using Tamberlyn.Game.Maps.Editor.Screen;
using static Tamberlyn.Content.Screens.Kit.Ui;
using static Tamberlyn.Game.Maps.Editor.EditorControls;

namespace Tamberlyn.Content.Screens.Editor;

/// <summary>The round handles that follow a stamp, a path, a prop, a checkpoint or a mud pit.</summary>
internal static class EditorGizmos
{
    /// <summary>
    /// Width and height of a handle. Half of it, 20, is used as the corner radius, which is what
    /// makes the square a circle.
    /// </summary>
    private const float Side = 40;

    /// <summary>
    /// Most handles are named controls wrapped in Holding, so the editor can follow them while they
    /// are pressed. Removing a prop is different: it is a plain click that calls ui.RemoveProp. The
    /// scale figure starts out transparent, not hidden, so it is revealed by changing its colour.
    /// </summary>
    public static Widget Build(LevelEditorUI ui, LevelEditor editor) => Layer(
        "Handles",
        Figure("", 22).OverWorld().Centered().Wide(140).Tinted(Color.Clear).Into(out ui.scaleValueText),
        Move(MoveStamp, out ui.moveStampButton, out editor.movingButton),
        Size(SizeStamp, out ui.sizeStampButton, out editor.sizingButton),
        Remove(Holding(RemoveStamp), out ui.removeStampButton),
        Remove(Holding(RemovePath), out ui.removePathButton),
        Move(MoveProp, out ui.movePropButton, out editor.movingPropButton),
        Size(SizeProp, out ui.sizePropButton, out editor.sizingPropButton),
        editor.liftingPropButton = Handle(Holding(LiftProp), Icons.Lift, "Lift", ButtonKind.Plain, out ui.liftPropButton),
        Remove(Pressable("RemoveProp", ui.RemoveProp), out ui.removePropButton),
        Move(MoveCheckpoint, out ui.moveCheckpointButton, out editor.movingCheckpointButton),
        Remove(Holding(RemoveCheckpoint), out ui.removeCheckpointButton),
        Done(ApplyCheckpoint, out ui.applyCheckpointButton),
        Move(MoveMudStamp, out ui.moveMudStampButton, out editor.movingMudStampButton),
        Size(SizeMudStamp, out ui.sizeMudStampButton, out editor.sizingMudStampButton),
        Remove(Holding(RemoveMudStamp), out ui.removeMudStampButton),
        Done(ApplyMudStamp, out ui.applyMudStampButton));

    /// <summary>
    /// Fills two fields from one handle: shown is its scene object, for visibility, and dragged the
    /// widget itself, for the editor.
    /// </summary>
    private static Widget Move(string button, out SceneObject shown, out Widget dragged) =>
        dragged = Handle(Holding(button), Icons.Move, "Move", ButtonKind.Primary, out shown);

    private static Widget Size(string button, out SceneObject shown, out Widget dragged) =>
        dragged = Handle(Holding(button), Icons.Resize, "Turn, size", ButtonKind.Plain, out shown);

    /// <summary>
    /// Takes a finished button, where Move, Size and Done take a control's name, because the prop's
    /// button is a Pressable and the others are Holding.
    /// </summary>
    private static Widget Remove(Button button, out SceneObject shown) =>
        Handle(button, Icons.Trash, "Remove", ButtonKind.Danger, out shown);

    private static Widget Done(string button, out SceneObject shown) =>
        Handle(Holding(button), Icons.Check, "Done", ButtonKind.Good, out shown);

    /// <summary>
    /// Hidden comes before the object is handed out, so a handle stays out of sight until something
    /// activates it. The caption hangs 17 below the button's edge and so lies outside the 40 by 40
    /// square.
    /// </summary>
    private static Widget Handle(Button button, Sprite icon, string word, ButtonKind kind, out SceneObject shown) =>
        Faced(button, kind, Side / 2).Sized(Side, Side).Hidden().ObjectInto(out shown)
            .Set(self => self.Require<Panel>().Set(face => (face.BorderColor, face.BorderWidth) = (Theme.Cream, 2)))
            .With(Icon(icon, 22, Theme.Colors(kind).Writing))
            .With(Caption(word).Font(12).Tinted(Theme.Cream).OverWorld().At(Anchor.Bottom, 0, -17))
            .Widget;
}
