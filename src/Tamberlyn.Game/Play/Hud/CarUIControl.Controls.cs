/*
 * Shows and hides the driving controls: the steering layout, pedals or slider, drivetrain buttons,
 * winch, flip and repair. SetUpControls puts the main ones in their starting state, and the other
 * methods then switch one group at a time. Steering follows controlType as it stands when
 * ToggleCarControls runs, while the accelerator follows a choice kept in DataStore.
 */
using Tamberlyn.Game.Shell.Stores;

namespace Tamberlyn.Game.Play.Hud;

public sealed partial class CarUIControl
{
    /// <summary>
    /// The player's choice is stored under this key, so changing it would bring everyone back to
    /// the default, the pedals.
    /// </summary>
    public const string SlideAcceleratorKey = "SlideAccelerator";

    private const int Neutral = -1;
    private const int Reverse = -2;

    public enum ControlType
    {
        Arrow,
        Tilt,
        SteeringWheel,
    }

    public ControlType controlType;

    public SceneObject ArrowControls = null!;
    public SceneObject TiltControls = null!;
    public SceneObject SteeringWheelControls = null!;
    public SceneObject[] TouchAccelerators = [];
    public SceneObject[] SlideAccelerators = [];
    public SceneObject[] EbrakeButtons = [];
    public SceneObject[] GearShifters = [];

    /// <summary>One button for each position of the option; the present one is shown.</summary>
    public SceneObject[] GearButtons = [], DiffLockButtons = [], DriveButtons = [];

    public Label[] GearTexts = [];

    public SceneObject CarExtras = null!;
    public SceneObject WinchControls = null!;
    public SceneObject FlipButton = null!;
    public SceneObject RepairButton = null!;

    /// <summary>Switches the winch on and off.</summary>
    public SceneObject ToggleButton = null!;

    public bool CarControlsEnabled { get; private set; }

    /// <summary>
    /// Shows the one layout that controlType names, or none. Setting controlType alone changes
    /// nothing on screen: call this again afterwards, passing CarControlsEnabled to keep the
    /// present state.
    /// </summary>
    public void ToggleCarControls(bool Show)
    {
        CarControlsEnabled = Show;
        ArrowControls.Active = Show && controlType == ControlType.Arrow;
        TiltControls.Active = Show && controlType == ControlType.Tilt;
        SteeringWheelControls.Active = Show && controlType == ControlType.SteeringWheel;
    }

    /// <summary>Shows the pedals, or the slider, as the stored choice says.</summary>
    public void ShowChosenAccelerator()
    {
        bool slide = DataStore.GetBool(SlideAcceleratorKey, false);
        ShowAll(TouchAccelerators, !slide);
        ShowAll(SlideAccelerators, slide);
    }

    public void ToggleCarExtras(bool Show) => CarExtras.Active = Show;

    public void ToggleWinchControls(bool Show) => WinchControls.Active = Show;

    public void ToggleEbrake(bool Show) => ShowAll(EbrakeButtons, Show);

    public void ToggleGearShifter(bool Show) => ShowAll(GearShifters, Show);

    public void SwitchWinchToggleButton(bool Show) => ToggleButton.Active = Show;

    public void ToggleRepairButton(bool Show) => RepairButton.Active = Show;

    public void SwitchFlipButton(bool Show) => FlipButton.Active = Show;

    public void SetupGearButton(int SelectedPosition) => ShowOnly(GearButtons, SelectedPosition);

    public void SetupDiffLockButton(int SelectedPosition) => ShowOnly(DiffLockButtons, SelectedPosition);

    public void SetupDriveButton(int SelectedPosition) => ShowOnly(DriveButtons, SelectedPosition);

    /// <summary>
    /// Hides the buttons of all three options. A later call to one of the Setup methods brings back
    /// a button of its own option only.
    /// </summary>
    public void HideAllDrivetrainOptions() => ShowAll([.. GearButtons, .. DiffLockButtons, .. DriveButtons], false);

    /// <summary>Shows a gear's number; -1 is neutral and -2 reverse.</summary>
    public void SetCurrentGear(int number)
    {
        foreach (Label label in GearTexts)
        {
            label.Text = number switch { Neutral => "N", Reverse => "R", _ => Numbers.Write(number) };
        }
    }

    /// <summary>
    /// Activates the object at index and hides the rest. An index outside the array, such as -1,
    /// hides them all.
    /// </summary>
    private static void ShowOnly(SceneObject[] objects, int index)
    {
        for (int i = 0; i < objects.Length; i++)
        {
            objects[i].Active = i == index;
        }
    }

    /// <summary>
    /// Reads controlType and the stored accelerator choice, so both must be settled before this
    /// runs. The flip button starts hidden until SwitchFlipButton shows it.
    /// </summary>
    private void SetUpControls()
    {
        ToggleCarControls(true);
        ShowAll([CarExtras, WinchControls], true);
        FlipButton.Active = false;
        ShowChosenAccelerator();
    }
}
