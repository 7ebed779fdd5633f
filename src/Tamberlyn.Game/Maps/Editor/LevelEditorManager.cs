using Tamberlyn.Game.Maps.Routes;
using Tamberlyn.Game.Play.Cameras;
using Tamberlyn.Game.Play.Hud;
using Tamberlyn.Game.Play.Loader;
using Tamberlyn.Game.Play.Winch;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Terrain;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Game.Maps.Editor;

/// <summary>Switches the editor's scene between editing and a test drive, which leaves the map exactly as it found it.</summary>
public sealed class LevelEditorManager : Component
{
    /// <summary>The warning fades during the last of them.</summary>
    private const float WarningSeconds = 2f;

    public SceneObject levelEditorComponents = null!;
    public SceneObject gameplayComponents = null!;
    public SceneObject playMapButton = null!;
    public SceneObject editMapButton = null!;
    public WidgetGroup warningPanel = null!;
    public Label warningText = null!;

    private float warningAlpha;

    /// <summary>Those of the last test drive.</summary>
    private Transform[] spawnPoints = [];

    public SceneObject? playerVehicle => VehicleLoader.Instance?.playerVehicle;

    public void SwitchMode(bool editing)
    {
        if (LevelEditor.Instance is not { } editor)
        {
            return;
        }

        if (!editing && (spawnPoints = editor.GetSpawnPoints()).Length == 0)
        {
            ShowWarning("You need at least one spawn point!");
            return;
        }

        // First, so that a preview is undone before anything is stood on the ground.
        editor.ChangeLevelCreationStep(LevelCreationStep.None);
        Array.ForEach(spawnPoints, point => point.Object.Active = editing);
        if (editing)
        {
            EndDrive(editor);
        }

        editor.Enabled = levelEditorComponents.Active = playMapButton.Active = editing;
        gameplayComponents.Active = editMapButton.Active = !editing;
        LevelEditorTools.ToggleMudIndicators(editing);
        if (!editing)
        {
            BeginDrive(editor);
        }
    }

    public void ShowWarning(string text) => (warningText.Text, warningAlpha) = (text, WarningSeconds);

    protected override void OnStart()
    {
        warningPanel.Opacity = 0f;
        SwitchMode(true);
    }

    protected override void OnFrame() => warningPanel.Opacity = warningAlpha -= Time.Delta;

    private void BeginDrive(LevelEditor editor)
    {
        editor.FinishLand();
        editor.PreBakeProps();
        editor.CacheSplatMaps();
        LevelEditorTools.ApplyMudStamps(editor.mudStamps, editor.terrain);
        SurfaceManager.Instance?.CreateMudTerrains(editor.mudStamps);
        SurfaceManager.Instance?.FindWater();
        PlayerRouteRacingManager.Instance?.Initialize();
        if (VehicleLoader.Instance is not { } loader)
        {
            return;
        }

        loader.SpawnPoints = spawnPoints;
        if (playerVehicle is null)
        {
            loader.LoadVehicle(swapping: false);
        }

        loader.CachePlayerComponents();
        loader.UpdateUiAccordingToCar();
        Transform start = SeededRandom.Shared.Pick(spawnPoints);
        playerVehicle!.Active = true;
        playerVehicle.Transform.SetPose(start.Position, start.Rotation);
        loader.playerRigidbody!.Velocity = Vector3.Zero;
        Utility.AlignVehicleByGround(playerVehicle.Transform, customMap: true);
    }

    private void EndDrive(LevelEditor editor)
    {
        WinchManager.Instance?.SwitchOff();
        if (CameraController.Instance is { SlowMo: true } camera)
        {
            camera.ToggleSlowMo();
        }

        CarUIControl.Instance?.CancelRace();
        CarUIControl.Instance?.LandDrone();
        playerVehicle?.Active = false;
        if (PlayerVehicle.Driver is { KnockedOut: true })
        {
            // Hiding it has stopped the thrown rider from getting back on, so the next drive takes a new one.
            playerVehicle?.DestroyNow();
        }

        // Or the ground would go on spraying and sounding under the hidden wheels.
        PlayerVehicle.Set(null);
        editor.CancelPreBakeProps();
        SurfaceManager.Instance?.RemoveMudTerrains();
        editor.RestoreSplatMaps();
    }
}
