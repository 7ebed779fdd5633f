/*
 * Builds the pause dialog and the table of keys in it. Build makes the main column of buttons and
 * hands it out, so that a scene can add to it and still stay above the exit button; Around then
 * puts the given buttons over the steering and throttle choices, with the key list alongside. A
 * new choice is written to a store and passed on to the hud at once, and the stored values pick
 * the starting tab and toggle when a dialog is built.
 */
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Content.Screens.Missions;
using Tamberlyn.Game.Play.Hud;
using Tamberlyn.Game.Shell.Stores;
using Tamberlyn.Game.Vehicle;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Screens.Hud;

/// <summary>The pause window: resuming and leaving, the choice of on-screen controls, and a reminder of the keys.</summary>
internal static class PauseWindow
{
    public const string Exit = "Exit to menu";

    private const string ControlTypeKey = "ControlType";

    /// <summary>
    /// A stored number that the enum does not define gives the member of value 0, and so the first
    /// tab. Steer casts a tab's index straight to the enum, so the order of the tabs in Around must
    /// follow the enum's values.
    /// </summary>
    public static CarUIControl.ControlType StoredControlType =>
        (CarUIControl.ControlType)SettingsStore.GetInt(ControlTypeKey) is var stored && Enum.IsDefined(stored) ? stored : default;

    public static Panel Build(CarUIControl hud, out Layout actions)
    {
        hud.enterDroneModeButton = Button("Fly the drone", hud.LaunchDrone, icon: Icons.Drone).WithKey("Drone").Hidden();
        hud.droneRefusalText = Note("").Named("Drone refusal").Hidden();
        actions = Column(
            Primary("Resume", () => hud.Unpause(false), Icons.Play).WithKey("Pause"), hud.enterDroneModeButton, hud.droneRefusalText);
        return Around(hud, 720, actions, Button(Exit, () => hud.Unpause(true), icon: Icons.Exit))
            .ObjectInto(out hud.PausePanel);
    }

    /// <summary>The window with a scene's own buttons.</summary>
    public static Panel Around(CarUIControl hud, float width, params IEnumerable<Component> buttons)
    {
        Layout choices = Column(buttons).With(
            Spacer(),
            Labelled("On-screen steering", Tabs(["Arrows", "Tilt", "Wheel"], index => Steer(hud, index), (int)StoredControlType)),
            Toggle("Sliding throttle", DataStore.GetBool(CarUIControl.SlideAcceleratorKey, false), on => Slide(hud, on)));
        return Dialog("Paused", width, Row(choices.Growing(), KeyList(hud).Growing()).Spaced(Theme.Wide + 4));
    }

    /// <summary>The lines of the table of keys that hold in the scene, or with no HUD those of driving on one's own.</summary>
    public static Panel KeyList(CarUIControl? hud = null)
    {
        // Pairs each row with its line while the list is built, so that a later showing only
        // switches rows on or off.
        List<(SceneObject Row, KeyLine Line)> rows = [];
        Panel list = Well(
        [
            .. KeyBindings.Lines.Select(line =>
            {
                // Takes the first key of each choice: the driving line gives W, A, S, D and leaves
                // out the arrow keys.
                Layout row = Line(line.Does, KeyBindings.KeyChoices(line).Select(keys => KeyCap(keys[0])));
                rows.Add((row.Object, line));
                return row;
            }),
            Divider(),
            Paragraph("With the free camera, drag to look around and scroll to zoom.").Font(15).Tinted(Theme.Muted),
        ]).Padded(16).Spaced(6);
        // Runs at each showing, because with a hud the answer changes with the state of play.
        return list.WhenShown(() => rows.ForEach(shown => shown.Row.Active = hud is null
            ? shown.Line.OfDriving
            : shown.Line.Holds));
    }

    public static Panel[] DrivingKeys() =>
    [
        Axis(DriveControls.Pedal, 1), Axis(DriveControls.Steering, -1),
        Axis(DriveControls.Pedal, -1), Axis(DriveControls.Steering, 1),
    ];

    private static Panel Axis(string axis, float direction) => KeyCap(KeyBindings.KeyName(axis, direction));

    private static Layout Line(string does, IEnumerable<Component> keys) =>
        Row(Text(does).Font(16).Growing()).Spaced(4).With(keys);

    private static void Steer(CarUIControl hud, int type)
    {
        SettingsStore.SetInt(ControlTypeKey, type);
        hud.controlType = (CarUIControl.ControlType)type;
        // Passes the present state back, after the new type is set, so that the controls are asked
        // for again without being turned on or off.
        hud.ToggleCarControls(hud.CarControlsEnabled);
    }

    private static void Slide(CarUIControl hud, bool on)
    {
        DataStore.SetBool(CarUIControl.SlideAcceleratorKey, on);
        hud.ShowChosenAccelerator();
    }
}
