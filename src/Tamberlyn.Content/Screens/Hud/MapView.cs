using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Content.Sounds;
using Tamberlyn.Game.Play.Cameras;
using Tamberlyn.Game.Play.Hud;
using Tamberlyn.Game.Play.Winch;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Screens.Hud;

/// <summary>The camera and the HUD of a map scene, with the places where the scene adds things of its own.</summary>
public sealed class MapView
{
    private readonly Button mapButton;

    private MapView(Action? pause, Action? respawn)
    {
        Camera = BuildCamera();
        Canvas canvas = Screen(
            "HUD",
            Holding(CameraController.SwipeButton).Stretched().Set(swipe => swipe.AnyButton = true),
            Layer("Name tags").Set(layer => Hud.NameTagLayer = layer.Transform),
            HudGauges.Build(Hud),
            DrivingControls.Build(Hud),
            HudExtras.Build(Hud, pause ?? Hud.ShowPause, respawn ?? Hud.RespawnCar, out mapButton),
            TowingControls.Build(Hud),
            RaceWindows.Build(Hud),
            Overlay = Layer("Overlay"),
            HudWindows.Notification(Hud),
            RoomWindows.Build(Hud),
            HudWindows.Build(Hud),
            PauseWindow.Build(Hud, out Layout actions),
            Layer("Loading", Backdrop(), Column(Title("Loading").Centered(), Tread()).Wide(260)).Hidden()
                .ObjectInto(out Hud.LoadingScreen));
        PauseActions = actions;
        Hud.ToggleSound = canvas.Object.Add(SoundTemplates.Source(Clips.Toggle));
        Hud.TickingSound = canvas.Object.Add(SoundTemplates.Source(Clips.Ticking));
        Hud.BombSound = canvas.Object.Add(SoundTemplates.Source(Clips.Blast));
        Hud.Ding = canvas.Object.Add(SoundTemplates.Source(Clips.Ding));
        canvas.Object.Add(Hud);
    }

    public CameraController Camera { get; }

    public CarUIControl Hud { get; } = new();

    /// <summary>Above the controls and beneath the windows. The left edge and the top middle are free.</summary>
    public Widget Overlay { get; }

    /// <summary>The pause window's buttons above the one that leaves; add to it.</summary>
    public Layout PauseActions { get; }

    /// <summary>Gives a scene the camera, the HUD and the winch, which find the player's vehicle by themselves.</summary>
    /// <param name="pause">Takes the place of the HUD's own pause window.</param>
    /// <param name="respawn">Takes the place of the vehicle's own way back to its start.</param>
    public static MapView Add(Scene scene, Action? pause = null, Action? respawn = null)
    {
        var view = new MapView(pause, respawn);
        scene.Add(view.Camera.Object);
        scene.Add(view.Hud.Object);
        scene.Add(new WinchManager());
        return view;
    }

    /// <summary>Builds one to throw away, on another core: the first takes far longer than all that follow.</summary>
    public static Task Rehearse() => Task.Run(() => new MapView(null, null));

    /// <summary>Gives the HUD a map panel, and the button that shows it.</summary>
    public void UseMap(Component panel)
    {
        // The back key closes the map before it would pause.
        Overlay.With(panel.With(Pressable("Close map", Hud.ToggleMap).Sized(0, 0).At(Anchor.TopRight).OnKey(KeyBindings.Back)));
        Hud.Map = panel.Object;
        mapButton.Object.Active = true;
    }

    /// <summary>Offers the camera drone in the pause window.</summary>
    public void OfferDrone() => Hud.enterDroneModeButton.Object.Active = true;

    private static CameraController BuildCamera()
    {
        var rig = new SceneObject("Camera");
        rig.Add(new Camera { NearClip = 0.1f });
        rig.Add(new ColorGrading());
        rig.Add(new BloomEffect());
        rig.Add(new Listener());
        return rig.Add(new CameraController
        {
            YStart = 13,
            DistanceStart = 7,
            PivotHeight = 2.3f,
            RotationDamping = 3,
            ShakeAmplitude = 0.06f,
            SwipeSpeed = 2.5f,
            MaxDistance = 14,
            WinchTargetSelectionHeight = 4,
            CameraMovingSpeed = 3,
            SlowMoToggleButton = KeyBindings.SlowMotion,
        });
    }
}
