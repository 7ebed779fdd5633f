/*
 * Builds the touch controls for driving in three variants: arrows, a steering wheel and a lever.
 * Build makes the steering part of each, and Set adds a fresh copy of the pedals, slide pedal,
 * handbrake and gear buttons around it. The variants go into three fields of the hud, while the
 * copied parts are gathered in its arrays, one entry per variant. Input leaves through the axis
 * and button names in DriveControls, so the variants drive the same inputs.
 */
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Play.Hud;
using Tamberlyn.Game.Vehicle;
using Tamberlyn.Game.Vehicle.TouchControls;
using static Tamberlyn.Content.Screens.Hud.HudTiles;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Screens.Hud;

/// <summary>The three sets of driving controls: they steer in different ways, and share their pedals.</summary>
internal static class DrivingControls
{
    private static readonly Sprite Rubber =
        new(30, 40, canvas => canvas.Stroke("M3 4h24M3 14h24M3 24h24M3 34h24", Color.White, 4));

    /// <summary>
    /// Drawn from back to front: spokes, rim, top mark and hub.
    /// </summary>
    private static readonly Sprite Wheel = new(100, 100, canvas =>
    {
        canvas.Fill("M9 42q41-12 82 0v13q-30-3-33 36h-16q-3-39-33-36z", Theme.Surface);
        // The dark ring is 13 wide and the lighter one 8, on the same circle, which leaves a dark
        // edge of 2.5 on either side.
        canvas.Stroke(Ink.Circle(50, 50, 43), Theme.Ink, 13);
        canvas.Stroke(Ink.Circle(50, 50, 43), Theme.Raised, 8);
        // Marks the top of the rim, so that the wheel's turn can be seen. It covers the full width
        // of the dark ring, from 0.5 to 13.5.
        canvas.Fill(Ink.Slab(46, 0.5f, 8, 13), Theme.Accent);
        canvas.Fill(Ink.Circle(50, 50, 11) + Ink.Circle(50, 50, 8), Theme.Muted);
    });

    /// <summary>
    /// Meant to run once for a hud, since Set adds to the hud's arrays and does not replace them.
    /// </summary>
    public static Widget Build(CarUIControl hud)
    {
        hud.controlType = PauseWindow.StoredControlType;
        Layout arrows = Row(Steer("Steer left", Icons.Left, -1), Steer("Steer right", Icons.Right, 1)).Spaced(Gap);
        Picture wheel = Image(Wheel).Named("Steering wheel").Stretched().And(new OnScreenSteeringWheelController());
        Panel tilt = Glass(Caption("Tilt").Centered(), Lever("Tilt", DriveControls.Steering)).Spaced(0).Padded(Gap).Wide(152);
        return Layer(
            "Driving controls",
            Set(hud, "Arrows", arrows).ObjectInto(out hud.ArrowControls),
            Set(hud, "Wheel", Holder("Column", wheel).Sized(152, 152)).ObjectInto(out hud.SteeringWheelControls),
            Set(hud, "Lever", tilt).ObjectInto(out hud.TiltControls));
    }

    private static Widget Set(CarUIControl hud, string name, Component steering)
    {
        // Brake and gas pull the same axis in opposite directions, and are aligned at their feet
        // because the gas is taller.
        Layout pedals = Row(Pedal("Brake", -1, 72), Pedal("Gas", 1, 108)).Aligned(Align.End, Align.End).Spaced(Gap);
        Panel slide = SlidePedal();
        HoldButton handbrake = Tile(Holding(DriveControls.Handbrake), Icons.Handbrake, "E-brake", DriveControls.Handbrake);
        Layout shifter =
            Column(Shift(DriveControls.ShiftUp, Icons.Plus, "Up"), Shift(DriveControls.ShiftDown, Icons.Minus, "Down"));
        // Each call adds one object to each array, so after Build they hold the parts of Arrows,
        // Wheel and Lever in that order. The arrays must not be null beforehand, as spreading null
        // throws.
        hud.TouchAccelerators = [.. hud.TouchAccelerators, pedals.Object];
        hud.SlideAccelerators = [.. hud.SlideAccelerators, slide.Object];
        hud.EbrakeButtons = [.. hud.EbrakeButtons, handbrake.Object];
        hud.GearShifters = [.. hud.GearShifters, shifter.Object];
        // The pedals and the slide pedal take the same corner, being two forms of one control. The
        // handbrake stands above the brake: one pedal's width in from the right, and up by 72,
        // which repeats the brake's height. The shifter's 154 clears the slide pedal, 142 high, by
        // 12. Change these numbers together with the sizes.
        return Layer(
            name,
            steering.At(Anchor.BottomLeft, Theme.Margin, Theme.Margin),
            pedals.At(Anchor.BottomRight, Theme.Margin, Theme.Margin),
            slide.At(Anchor.BottomRight, Theme.Margin, Theme.Margin),
            handbrake.At(Anchor.BottomRight, Theme.Margin + Side + Gap, Theme.Margin + 72 + Theme.Gap),
            shifter.Hidden().At(Anchor.BottomRight, Theme.Margin, Theme.Margin + 154));
    }

    /// <summary>
    /// Direction is the sign of the pull, -1 for left and 1 for right, and also selects which of
    /// the axis's two keys is shown.
    /// </summary>
    private static AxisButton Steer(string name, Sprite arrow, float direction) =>
        Pull(name, DriveControls.Steering, direction, KeyBindings.KeyName(DriveControls.Steering, direction), new(72, 72),
            Icon(arrow, 36));

    private static AxisButton Pedal(string name, float direction, float height) => Pull(
        name,
        DriveControls.Pedal,
        direction,
        KeyBindings.KeyName(DriveControls.Pedal, direction),
        new Vector2(Side, height),
        Image(Rubber, PictureFit.Stretch).Tinted(direction > 0 ? Theme.Accent : Theme.Cream)
            .Stretched(new Insets(14, 16, 14, 24)),
        Caption(name).Font(12).Tinted(Theme.Cream).At(Anchor.Bottom, 0, 4));

    private static HoldButton Shift(string action, Sprite icon, string word) => Tile(Holding(action), icon, word, action);

    /// <summary>
    /// A slider from -1 to 1 that rests at 0. It gets no handler because the attached AxisSlider
    /// ties it to the named axis. The fill is switched off, as a bar growing from one end would say
    /// nothing about a value centred on zero.
    /// </summary>
    private static Slider Lever(string name, string axis) =>
        Slider(name, -1, 1, 0, null).And(new AxisSlider { Axis = axis }).Set(slider => slider.Fill!.Object.Active = false);

    /// <summary>
    /// The pedal axis as one upright lever: up towards 1 is gas, down towards -1 is brake, as the
    /// captions say.
    /// </summary>
    private static Panel SlidePedal()
    {
        Slider lever = Lever("Throttle", DriveControls.Pedal).Stretched();
        lever.Vertical = true;
        // The track stops short of both ends to leave room for the two captions.
        lever.Track.Spanning(Anchor.Bottom, Anchor.Top, (0, 28)).Wide(8).Set(track => track.Pivot = Anchor.Center);
        lever.Handle!.Sized(40, 20).Require<Panel>().Color = Theme.Accent;
        return Glass(Caption("Gas").Font(12).At(Anchor.Top, 0, 3), Caption("Brake").Font(12).At(Anchor.Bottom, 0, 3), lever)
            .Sized(Side, 142);
    }
}
