using CustomVP;
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Config.Look;
using Tamberlyn.Game.Config.Suspensions;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Shell.Stores;

namespace Tamberlyn.Game.Vehicle;

/// <summary>Makes the player's vehicles, so that each looks and drives the same in the garage and on every map.</summary>
public static class VehicleSpawner
{
    /// <summary>The vehicle of the stored type and number.</summary>
    public static VehicleEntry Chosen =>
        VehicleCatalogue.Get(DatabaseManager.instance.GetVehicleType(), DatabaseManager.instance.GetCurrentVehicle());

    /// <summary>Stands a vehicle on a point of the ground, in its saved set-up and with its body merged.</summary>
    /// <param name="prepare">Changes the vehicle while it is still detached, before any of its callbacks.</param>
    public static SceneObject Spawn(
        VehicleEntry entry, Vector3 position, Quaternion rotation, Action<SceneObject>? prepare = null)
    {
        SceneObject vehicle = SpawnUnmerged(entry, position, rotation, prepare);
        vehicle.Require<BodyPartsSwitcher>().UpdateColor(Merge: true);
        return vehicle;
    }

    /// <summary>As <see cref="Spawn"/>, but its parts can still be changed.</summary>
    public static SceneObject SpawnUnmerged(
        VehicleEntry entry, Vector3 position, Quaternion rotation, Action<SceneObject>? prepare = null)
    {
        SceneObject vehicle = entry.Template.Build();
        vehicle.Transform.SetPose(position, rotation);
        prepare?.Invoke(vehicle);
        vehicle.Spawn();
        vehicle.Require<VehicleDataManager>().LoadVehicleData();

        // Damage does not outlast an outing, since nothing in the garage mends it.
        vehicle.Get<CarController>()?.RepairVehicle();
        vehicle.Transform.Position += vehicle.Transform.Up * (vehicle.Get<SuspensionController>()?.RestHeight() ?? 0);
        return vehicle;
    }

    /// <summary>Spawns the chosen vehicle as the one that the player drives.</summary>
    public static SceneObject SpawnPlayer(Vector3 position, Quaternion rotation, Action<SceneObject>? prepare = null)
    {
        GameState.CurrentVehicleID = Chosen.VehicleID;
        SceneObject vehicle = Spawn(Chosen, position, rotation, prepare);
        PlayerVehicle.Set(vehicle);
        return vehicle;
    }
}
