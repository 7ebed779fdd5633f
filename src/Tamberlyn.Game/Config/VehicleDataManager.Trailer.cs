using CustomVP;
using Tamberlyn.Game.Config.Suspensions;
using Tamberlyn.Game.Online.Vehicles;
using Tamberlyn.Game.Play.Towing;
using Tamberlyn.Game.Services.Rooms;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Vehicle;
using Tamberlyn.Game.Vehicle.Driver;
using Tamberlyn.Game.Vehicle.Lamps;

namespace Tamberlyn.Game.Config;

// Riding on a trailer.
public sealed partial class VehicleDataManager
{
    // How far a strapped vehicle may rock and bounce on its springs, in degrees and metres.
    private const float PitchLimit = 15;
    private const float RollLimit = 25;
    private const float BounceLimit = 0.5f;

    /// <summary>Square metres.</summary>
    private const float UnsetCentre = 1e-10f;

    /// <summary>What drives, lights, sounds and shares a vehicle, in the order of its removal.</summary>
    private static readonly Type[] LivingParts =
    [
        typeof(CarController), typeof(TankController), typeof(MotorcycleAssistant), typeof(CarEffects),
        typeof(RammingChecker), typeof(RigidbodyNetView), typeof(VehicleNetView), typeof(NetView),
        typeof(IKDriverController), typeof(LightsController), typeof(EngineController),
    ];

    /// <summary>The factor on the mass while the vehicle is carried as a dummy.</summary>
    public float massOnTrailerModifier = 1;

    /// <summary>The mass before the vehicle first became a dummy; 0 until then.</summary>
    public float startMass { get; private set; }

    public Joint? joint { get => field.OrNull(); private set; }

    /// <summary>Leaves a driverless body on its wheels and springs, for good.</summary>
    public void TurnIntoDummyCar()
    {
        lastKnown = Capture();
        RemoveLivingParts();
        Get<SuspensionController>()?.RemoveNow();
    }

    /// <summary>Leaves only the look, for the load of another player's trailer: no body, and rigs that rays pose.</summary>
    public void TurnIntoCargoCopy()
    {
        RemoveLivingParts();
        SuspensionController rigs = Require<SuspensionController>();
        rigs.TurnToMultiplayerCar();
        rigs.multiplayerTraileredCar = true;
        GetAllInChildren<Collider>().ForEach(static collider => collider.Enabled = false);
        Get<RigidBody>()?.RemoveNow();
    }

    /// <summary>Stands the vehicle on the middle of the deck, and returns its position in the trailer's space.</summary>
    public Vector3 AlignOnTrailer(TrailerController trailer)
    {
        Transform.Rotation = trailer.Transform.Rotation;
        Transform.Position += trailer.Transform.PointToWorld(trailer.center) - WheelCentre();
        Utility.AlignHeightOnTrailer(Transform, trailer);
        if (joint is { } tie)
        {
            // Takes hold anew, from this pose.
            tie.Enabled = false;
            tie.Enabled = true;
        }

        return trailer.Transform.PointToLocal(Transform.Position);
    }

    public void LoadOnTrailer(TrailerController trailer, bool turnToDummy)
    {
        joint?.RemoveNow();
        AlignOnTrailer(trailer);
        JointMotion rocking = turnToDummy ? JointMotion.Limited : JointMotion.Locked;
        joint = Object.Add(new Joint
        {
            ConnectedBody = trailer.rb,
            XMotion = JointMotion.Locked,
            YMotion = JointMotion.Limited,
            ZMotion = JointMotion.Locked,
            AngularXMotion = rocking,
            AngularYMotion = JointMotion.Locked,
            AngularZMotion = vehicleType == VehicleType.Bike ? JointMotion.Locked : rocking,
            LowAngularXLimit = -PitchLimit,
            HighAngularXLimit = PitchLimit,
            AngularZLimit = RollLimit,
            LinearLimit = BounceLimit,
            EnableCollision = true,
        });
        if (turnToDummy)
        {
            TurnIntoDummyCar();
            RigidBody body = Require<RigidBody>();
            if (startMass == 0)
            {
                startMass = body.Mass;
                GetAllInChildren<SprungWheel>().ForEach(Relax);
            }

            body.Mass = massOnTrailerModifier * startMass;
        }

        trailer.VehicleLoadedOnMe(Object);
    }

    /// <summary>
    /// Fits a spring to the lighter body. The joint holds the vehicle; gripping tires would only shake the trailer.
    /// </summary>
    private void Relax(SprungWheel wheel)
    {
        wheel.suspensionSpring *= massOnTrailerModifier;
        wheel.suspensionDamper *= massOnTrailerModifier;
        wheel.currentSurfaceFrictionCoef = 0;
    }

    private void RemoveLivingParts()
    {
        Get<IKDriverController>()?.ToggleDriver(false, false);
        Get<CarController>()?.Shadow?.Object.Active = false;
        foreach (Type type in LivingParts)
        {
            Object.Components.FirstOrDefault(type.IsInstanceOfType)?.RemoveNow();
        }

        GetAllInChildren<SoundSource>().ForEach(static sound => sound.Enabled = false);
    }

    private Vector3 WheelCentre()
    {
        List<Vector3> wheels = Get<TankController>() is not null
            ? []
            : Get<SuspensionController>()?.GetAllWheels.ConvertAll(wheel => wheel.Transform.Position)
                ?? GetAllInChildren<WheelComponent>().ConvertAll(wheel => wheel.Transform.Position);
        Vector3 centre = wheels.Count > 0 ? wheels.Aggregate(Vector3.Add) / wheels.Count : Vector3.Zero;

        // The origin stands for no centre at all, as it does for a tracked vehicle.
        return centre.LengthSquared() < UnsetCentre ? Transform.Position : centre;
    }
}
