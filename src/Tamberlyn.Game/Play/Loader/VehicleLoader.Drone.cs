/*
 * Spawns the drone once, hidden, and moves the player between driving and flying it. ProvideDrone
 * runs at the end of a vehicle load and keeps a drone that already exists. EnterDroneMode and
 * ExitDroneMode set up the camera and then go through SetDroneMode, which keeps the shared flag,
 * the drone, the engine and the other players in step. While flying, a tap picks the nearest
 * vehicle and leaves it in carToFollow for the HUD's follow window.
 */
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Online;
using Tamberlyn.Game.Online.Vehicles;
using Tamberlyn.Game.Play.Cameras;
using Tamberlyn.Game.Play.Drone;
using Tamberlyn.Game.Services.Rooms;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Shell.Stores;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Game.Play.Loader;

// The player's one drone, which outlasts every change of vehicle.
public sealed partial class VehicleLoader
{
    public const string SelectedDroneKey = "SelectedDrone";

    // Metres.
    internal const float LaunchHeight = 3;
    private const float PickRadius = 3;

    private readonly WorldTap tap = new();

    /// <summary>The vehicle that the follow window offers.</summary>
    public SceneObject? carToFollow;

    public DroneController? playerDrone { get => field.OrNull(); private set; }

    public bool droneMode => PlayerVehicle.InDroneMode;

    /// <summary>
    /// Null outside multiplayer, so the calls made through it then do nothing.
    /// </summary>
    private VehicleNetView? SharedVehicle =>
        GameState.GameMode == GameMode.Multiplayer ? playerVehicle?.Get<VehicleNetView>() : null;

    public void EnterDroneMode()
    {
        if (playerDrone is not { } drone || playerVehicle?.Transform is not { } vehicle)
        {
            return;
        }

        // The forward direction is flattened, so a vehicle standing on a slope does not launch the
        // drone nose up or down.
        drone.Transform.SetPose(vehicle.Position + Vector3.Up * LaunchHeight, Quaternion.Aim(vehicle.Forward.WithY(0)));
        drone.rb.Velocity = Vector3.Zero;
        drone.wantedY = drone.Transform.EulerAngles.Y;
        CameraController.Instance?.SetDroneCamera(drone);
        CameraController.Instance?.AngleX = drone.wantedY;
        SetDroneMode(true);
    }

    public void ExitDroneMode()
    {
        CameraController.Instance?.cameraMode = CameraMode.Follow;
        CameraController.Instance?.AngleX = 0;
        SetDroneMode(false);
    }

    private void SetDroneMode(bool flying)
    {
        PlayerVehicle.InDroneMode = flying;
        playerDrone?.Object.Active = flying;
        playerEngine?.Enabled = !flying;
        SharedVehicle?.SendDroneModeChanged(flying);
    }

    private void ProvideDrone()
    {
        int number = DataStore.GetInt(SelectedDroneKey);
        // A stored number without a matching template falls back to drone 0.
        number = Resources.Has(DroneController.TemplatePath + number) ? number : 0;
        playerDrone ??= Resources.Require<Template>(DroneController.TemplatePath + number)
            .Spawn(playerVehicle!.Transform.Position, Quaternion.Identity).Require<DroneController>();
        playerDrone.Object.Active = false;
        // Sent on later loads too, because a swap replaces the vehicle and with it the net view
        // that carries the message.
        SharedVehicle?.SpawnDrone(number);
    }

    /// <summary>A click on or just beside a vehicle, seen from the drone, offers to follow it.</summary>
    private void WatchForVehicleToFollow()
    {
        if (tap.Ended(out Ray ray) && droneMode)
        {
            OfferToFollow(ray);
        }
    }

    private void OfferToFollow(Ray ray)
    {
        // Metres by which the ray passes a point one metre above the vehicle's position, taken as
        // angle times distance. Two degrees off at 50 m is 0.035 * 50 = 1.75, within PickRadius;
        // at 100 m it is 3.5, a miss.
        float Miss(SceneObject vehicle) => Vector3.Angle(ray.Direction, vehicle.Transform.Position + Vector3.Up - ray.Origin)
            * Maths.DegToRad * Vector3.Distance(vehicle.Transform.Position, ray.Origin);

        SceneObject? seen = Stage.FindAll<VehicleDataManager>().Where(static data => data.vehicleType != VehicleType.Trailer)
            .Select(static data => data.Object).MinBy(Miss);
        if (seen is not null && Miss(seen) < PickRadius)
        {
            carToFollow = seen;
            ui?.ShowFollowVehicleWindow(seen.Get<NetView>() is { isMine: false } view ? PlayerNames.NameOf(view.owner) : seen.Name);
        }
    }
}
