using CustomVP;
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Config.Suspensions;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Game.Shell.Garages;

/// <summary>Holds a vehicle on a stand with its engine off, and turns it as the stand turns.</summary>
public sealed class Showpiece(Transform stand) : Component
{
    /// <summary>Metres by which its set-up has raised it.</summary>
    private float lift;

    /// <summary>The copy counts as the player's vehicle, which is what cameras look for.</summary>
    public static SceneObject Spawn(VehicleEntry entry, Transform stand)
    {
        SceneObject vehicle = VehicleSpawner.Spawn(entry, stand.Position, stand.Rotation, parked =>
        {
            parked.Require<CarController>().vehicleIsActive = parked.Require<EngineController>().Enabled = false;
            RigidBody body = parked.Require<RigidBody>();
            (body.IsKinematic, body.Interpolate) = (true, false);
            parked.Add(new Showpiece(stand));
        });
        PlayerVehicle.Set(vehicle);
        return vehicle;
    }

    protected override void OnStart() => lift = Require<SuspensionController>().RestHeight();

    protected override void OnFrame() => Transform.SetPose(stand.Position + stand.Up * lift, stand.Rotation);
}
