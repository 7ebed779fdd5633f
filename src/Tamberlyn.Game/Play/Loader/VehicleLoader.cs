/*
 * Drives the loading of the player's vehicle and the work that follows it in every frame. OnFrame
 * waits until loadVehicle is set and the room has been heard, then calls LoadVehicle, which takes
 * over the scene's car or makes one, and afterwards sets up the HUD, the drone and the room. A
 * swap calls LoadVehicle directly with true. The component properties read PlayerVehicle, so they
 * describe the new vehicle only after CachePlayerComponents has run.
 */
using CustomVP;
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Config.Look;
using Tamberlyn.Game.Config.Suspensions;
using Tamberlyn.Game.Online.Vehicles;
using Tamberlyn.Game.Play.Hud;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Vehicle;
using Tamberlyn.Game.Vehicle.Driver;

namespace Tamberlyn.Game.Play.Loader;

/// <summary>
/// Owns the player's vehicle in free roam, on community maps and in the editor: makes it at a spawn point, swaps it with the
/// one on the trailer, and keeps the camera drone.
/// </summary>
public sealed partial class VehicleLoader : Component
{
    private const float SettleSeconds = 0.1f;
    private const float CleanUpSeconds = 120;

    /// <summary>A map that is built at run time fills these in, and then sets <see cref="loadVehicle"/>.</summary>
    public Transform[] SpawnPoints = [];

    public bool levelEditor;
    public bool customMap;

    /// <summary>A vehicle standing in the scene, to be taken over in place of the chosen one.</summary>
    public SceneObject? car;

    /// <summary>Load in the next frame.</summary>
    public bool loadVehicle = true;

    private float nextResourcesUnloadTime;

    public static VehicleLoader? Instance { get => field.OrNull(); private set; }

    public SceneObject? playerVehicle { get => field.OrNull(); private set; }

    public bool loadingComplete { get; private set; }

    public CarController? playerCarController => PlayerVehicle.Car;

    public BodyPartsSwitcher? playerPartsSwitcher => PlayerVehicle.Parts;

    public SuspensionController? playerSuspensionController => PlayerVehicle.Suspension;

    public RigidBody? playerRigidbody => PlayerVehicle.Body;

    public IKDriverController? playerDriver => PlayerVehicle.Driver;

    public VehicleDataManager? playerDataManager => PlayerVehicle.Data;

    public EngineController? playerEngine => PlayerVehicle.Engine;

    public VehicleNetView? playerTView { get => field.OrNull(); private set; }

    public CarUIControl? ui => CarUIControl.Instance;

    /// <summary>
    /// With swapping, a player vehicle must already exist and GameState.CurrentVehicleID must name
    /// its successor. A vehicle standing in the scene is taken over only on a load that is not a
    /// swap.
    /// </summary>
    public void LoadVehicle(bool swapping)
    {
        if (SpawnPoints.Length == 0)
        {
            Log.Error("Assign spawn point(s)");
            return;
        }

        if (car.Exists() && !swapping)
        {
            playerVehicle = car;
            CachePlayerComponents();
            playerPartsSwitcher!.UpdateColor(true);
            playerPartsSwitcher.WinchInstalled = true;
        }
        else
        {
            MakeVehicle(swapping);
        }

        playerDriver?.ToggleDriver(true, false);
        playerPartsSwitcher!.UpdateDirtiness();
        UpdateUiAccordingToCar();
        ProvideDrone();
        ReportToRoom();
        // Cleared so that OnFrame loads once; setting it again asks for another load.
        loadVehicle = false;
        loadingComplete = true;
        // The editor keeps the vehicle loaded but inactive.
        playerVehicle!.Active = !levelEditor;
    }

    /// <summary>
    /// Call it whenever playerVehicle changes, before using the component properties, or they would
    /// still refer to the previous vehicle.
    /// </summary>
    public void CachePlayerComponents()
    {
        PlayerVehicle.Set(playerVehicle);
        playerTView = playerVehicle?.Get<VehicleNetView>();
    }

    /// <summary>
    /// Matches the driving controls to the vehicle's equipment, and does nothing while the HUD, the
    /// controller or the parts are missing.
    /// </summary>
    public void UpdateUiAccordingToCar()
    {
        if (ui is { } hud && playerCarController is { } controller && playerPartsSwitcher is { } parts)
        {
            hud.ToggleEbrake(controller.Ebrake == 1);
            hud.ToggleGearShifter(controller.transmissionType == TransmissionType.Manual);
            hud.SwitchWinchToggleButton(parts.WinchInstalled);
            hud.ToggleRepairButton(parts.RepairPackInstalled);
        }
    }

    public void ShowLoading() => ui?.LoadingScreen.Active = true;

    public void HideLoading() => ui?.LoadingScreen.Active = false;

    protected override void OnCreate() => Instance = this;

    protected override void OnStart()
    {
        ShowLoading();
        Log.Info("Starting vehicle loader");
        HoldRoomForMap();
        nextResourcesUnloadTime = Time.Now + CleanUpSeconds;
    }

    protected override void OnFrame()
    {
        if (!levelEditor && Time.Now > nextResourcesUnloadTime)
        {
            // The renderer frees unused assets by itself. In the background, so that the picture does not stall.
            nextResourcesUnloadTime = Time.Now + CleanUpSeconds;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        }

        // HasHeardRoom comes first because it also holds the room's messages and counts frames.
        // Behind loadVehicle it would be skipped while a map is still being built, which is just
        // when messages must be held.
        if (HasHeardRoom() && loadVehicle)
        {
            LeaveTeam();
            LoadVehicle(false);
            CallAfter(SettleSeconds, HideLoading);
        }

        ScheduleTeamSetup();
        WorkSwapButton();
        WorkTowInButton();
        WatchForVehicleToFollow();
    }

    /// <summary>
    /// Replaces the player's vehicle, either where the old one stands or at a spawn point.
    /// </summary>
    private void MakeVehicle(bool swapping)
    {
        // When swapping, the place belongs to the old vehicle, so its position and rotation are
        // read out before DestroyNow.
        Transform place = swapping ? playerVehicle!.Transform : GetAvailableSpawnPoint();
        (Vector3 position, Quaternion rotation) = (place.Position, place.Rotation);
        // A swap to an ID that the catalogue does not know falls back to the chosen vehicle, as
        // does an ordinary load.
        VehicleEntry entry = (swapping ? VehicleCatalogue.Find(GameState.CurrentVehicleID) : null) ?? VehicleSpawner.Chosen;
        playerVehicle?.DestroyNow();
        // Written back because the entry may differ from the ID that was asked for.
        GameState.CurrentVehicleID = entry.VehicleID;
        playerVehicle = VehicleSpawner.Spawn(entry, position, rotation, vehicle => Share(vehicle, entry));
        CachePlayerComponents();
        Utility.AlignVehicleByGround(playerVehicle.Transform, !swapping && (customMap || levelEditor));
    }
}
