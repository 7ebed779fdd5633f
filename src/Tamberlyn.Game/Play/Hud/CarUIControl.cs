using Tamberlyn.Game.Play.Cameras;
using Tamberlyn.Game.Shell;

namespace Tamberlyn.Game.Play.Hud;

/// <summary>
/// The heads-up display of a map scene, through which everything speaks to the player: a fading notification line, a
/// message box, the driving controls, the gauges and the windows.
/// </summary>
public sealed partial class CarUIControl : Component
{
    public Label NotificationText = null!;
    public SceneObject MessageBox = null!;
    public Label MessageText = null!;
    public SceneObject? Map;

    public SoundSource ToggleSound = null!;
    public SoundSource TickingSound = null!;
    public SoundSource BombSound = null!;
    public SoundSource Ding = null!;
    public float ToggleSoundVolume = 0.1f;
    public Typeface font = Typeface.Body;

    static CarUIControl()
    {
        // The HUD sets these buttons up from the vehicle's equipment, and a mission offers a repair for any vehicle.
        KeyPlaces.Add(KeyPlace.RepairKit, () => Instance is { RepairButton.Active: true });
        KeyPlaces.Add(KeyPlace.OpenMaps, () => Instance?.Map is not null);
        KeyPlaces.Add(KeyPlace.Drone, () => Instance is { enterDroneModeButton.Object.Active: true } && DroneRefusal() is null);
        KeyPlaces.AddQuestion(() => Instance is { QuestionWaits: true });
    }

    public static CarUIControl? Instance { get => field.OrNull(); private set; }

    public bool notificationBlinking { get; private set; }

    public CameraController? camController => CameraController.Instance;

    private static float PlayersVolume => SettingsStore.GetFloat("SfxVolume", 1);

    /// <summary>Shows a line that fades within a second; a blinking one comes back until it is hidden or replaced.</summary>
    public void ShowNotification(string text, bool blinking)
    {
        NotificationText.Text = text;
        NotificationText.Opacity = 1;
        notificationBlinking = blinking;
    }

    public void HideNotification() => notificationBlinking = false;

    public void ShowMessage(string text)
    {
        MessageText.Text = text;
        MessageBox.Active = true;
    }

    public void HideMessage() => MessageBox.Active = false;

    public void ToggleMap() => Map?.Active = !Map.Active;

    public void ToggleRearView() => camController?.ForceRearView = !camController.ForceRearView;

    public void SwitchDroneCamera() => camController?.SwitchDroneCamera();

    public void ExtrasChanged(string TextToDisplay)
    {
        camController?.Shake();
        ToggleSound.Volume = ToggleSoundVolume;
        ToggleSound.Play();
        ShowNotification(TextToDisplay, false);
    }

    /// <summary>Ticks, the faster the less time is left.</summary>
    public void LockboxCountdown(float timeLeft)
    {
        if (!TickingSound.IsPlaying)
        {
            TickingSound.Play();
        }

        TickingSound.Pitch = 1 + Maths.Clamp(1 / timeLeft, 0.01f, 4);
    }

    public void LockboxBomb() => BombSound.Play();

    public void GameOn() => Ding.Play();

    public void FixFonts() => GetAllInChildren<Label>(includeHidden: true).ForEach(label => label.Face = font);

    protected override void OnCreate() => Instance = this;

    protected override void OnStart()
    {
        NotificationText.Opacity = 0;
        SetUpControls();
        SetUpWindows();
        Map?.Active = false;
        Listener.Volume = SettingsStore.GetInt(GameSoundKey, 1) != 0 ? PlayersVolume : 0;
    }

    // Leaving from the pause window silences the game, and the next scene may not set the volume.
    protected override void OnDestroy() => Listener.Volume = PlayersVolume;

    protected override void OnFrame()
    {
        float opacity = Maths.MoveToward(NotificationText.Opacity, 0, Time.Delta);
        NotificationText.Opacity = opacity == 0 && notificationBlinking ? 1 : opacity;
    }

    private static void ShowAll(ReadOnlySpan<SceneObject?> objects, bool show)
    {
        foreach (SceneObject? item in objects)
        {
            item?.Active = show;
        }
    }
}
