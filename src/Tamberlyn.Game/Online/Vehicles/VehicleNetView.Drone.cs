using Tamberlyn.Game.Play.Drone;
using Tamberlyn.Game.Play.Hud;
using Tamberlyn.Game.Play.Loader;
using Tamberlyn.Game.Services.Rooms;

namespace Tamberlyn.Game.Online.Vehicles;

// The copy of the owner's camera drone.
public sealed partial class VehicleNetView
{
    private const float DroneEasePerSecond = 10;

    /// <summary>Keys and stick together reach this.</summary>
    private const float MostTilt = 2;

    private readonly NetPositionControl lastDronePos = new();
    private Vector3 lastDroneRot;

    public DroneController? drone { get => field.OrNull(); private set; }

    public DroneInfoUI? myDroneInfoBox { get => field.OrNull(); private set; }

    /// <summary>On a copy: its owner flies the drone.</summary>
    public bool droneMode { get; private set; }

    /// <summary>Has the others make a copy of the drone of this number.</summary>
    public void SpawnDrone(int number) => m_NetView.Call(VehicleCalls.DroneSpawned, CallTarget.OthersBuffered, number);

    public void SendDroneModeChanged(bool flying) => m_NetView.Call(VehicleCalls.DroneMode, CallTarget.OthersBuffered, flying);

    private void ListenForDrone()
    {
        OnOwners(VehicleCalls.DroneSpawned, MakeDrone);
        OnOwners(VehicleCalls.DroneMode, ShowDrone);
    }

    private void MakeDrone(int number)
    {
        if (drone is null && Resources.Load<Template>(DroneController.TemplatePath + Numbers.Write(number)) is { } template)
        {
            drone = template.Spawn(Transform.Position, Transform.Rotation).Require<DroneController>();
            drone.MakeMultiplayer(m_NetView);
            myDroneInfoBox = CarUIControl.Instance?.CreateDroneInfoBox(PlayerNames.Of(m_NetView.owner), drone);
            ShowDrone(droneMode);
        }
    }

    private void ShowDrone(bool flying)
    {
        droneMode = flying;
        myInfoBox?.ToggleDroneBadge(flying);
        drone?.Object.Active = flying;

        // The tag hides itself with the drone. The drone takes off from over the vehicle, not from where it last landed.
        drone?.Transform.Position = lastDronePos.m_NetworkPosition = Transform.Position + Vector3.Up * VehicleLoader.LaunchHeight;
    }

    private void MoveDrone()
    {
        if (droneMode && drone is { rb: var body })
        {
            float share = Maths.Clamp01(Time.Delta * DroneEasePerSecond);
            body.Transform.SetPose(
                Vector3.Lerp(body.Transform.Position, lastDronePos.m_NetworkPosition, share), Quaternion.Euler(lastDroneRot));
            body.Velocity *= 1 - share;
            body.AngularVelocity *= 1 - share;
        }
    }
}
