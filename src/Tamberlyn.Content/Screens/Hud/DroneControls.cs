/*
 * Builds the widgets used while flying the drone: a round stick with its keys marked, a hint, and
 * the name tag for other players' drones.
 */
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Play.Drone;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Screens.Hud;

/// <summary>The drone's stick, and the name over another player's drone.</summary>
internal static class DroneControls
{
    private const float PadSize = 176;
    private const float KnobSize = 60;

    public static Panel Stick()
    {
        // The corner radius is half the size, 30 for 60, which makes the square plate a circle;
        // the pad below does the same.
        Panel knob = Plate(Theme.Accent, KnobSize / 2).Sized(KnobSize, KnobSize).At(Anchor.Center)
            .With(Icon(Icons.Drone, 32, Theme.Ink).At(Anchor.Center));
        // The pointer area lets the whole pad take touches, while the joystick component is given
        // the knob as the part to move.
        return Plate(Theme.Glass, PadSize / 2).Named("Stick").Sized(PadSize, PadSize).At(Anchor.BottomLeft, 44, 44)
            .With(
                KeyCap("W").At(Anchor.Top, 0, 12),
                KeyCap("S").At(Anchor.Bottom, 0, 12),
                KeyCap("A").At(Anchor.Left, 12),
                KeyCap("D").At(Anchor.Right, 12),
                knob)
            .And(new PointerArea()).And(new DroneJoystick { knob = knob.Widget });
    }

    public static Panel Hint() => Chip(Caption("Drag to look around. Click a vehicle to follow it.")).At(Anchor.Top, 0, 20);

    /// <summary>Twice as large as it is ever shown.</summary>
    public static SceneObject NameTag()
    {
        // The tag ignores the pointer, so it does not catch a click meant for a vehicle behind it.
        // Its badge and name are assigned while the row is built, before the tag is attached.
        var tag = new DroneInfoUI { badgeColorNormal = Theme.Info, myCanvasGroup = new WidgetGroup { TakesPointer = false } };
        return Row(tag.badge = Icon(Icons.Drone, 48), tag.PlayerName = Text("").Font(40).OverWorld())
            .Named("Drone tag").And(tag.myCanvasGroup).And(tag).Object;
    }
}
