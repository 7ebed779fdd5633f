using CustomVP;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Content.Vehicles.Handling;

/// <summary>
/// How a vehicle drives, in a driver's terms. Torque, gears and brakes are worked out from these for the vehicle's own
/// mass and wheels; the springs are the rigs' business.
/// </summary>
public sealed partial record HandlingPreset
{
    private const float Gravity = 9.81f;

    /// <summary>How far the two tuning values are from perfect, together, when they neither add nor cost power.</summary>
    private const float NeutralTuningError = 5f;

    /// <summary>First gear runs out at this share of the top speed.</summary>
    private const float FirstGearShare = 0.3f;

    /// <summary>
    /// Lighter wheels spin up within one step and read as slipping; as a share of the vehicle's mass, for all together.
    /// </summary>
    private const float WheelMassShare = 0.12f;

    /// <summary>Each gear against first. A step below 0.6 lands under the kick-down speed, and the box hunts.</summary>
    private static readonly float[] GearSteps = [1f, 0.68f, 0.48f, 0.35f, 0.27f];

    /// <summary>Kilograms.</summary>
    public required float Mass { get; init; }

    /// <summary>Miles per hour.</summary>
    public required float TopSpeed { get; init; }

    /// <summary>The engine's peak pull in first gear, in g.</summary>
    public required float Pull { get; init; }

    /// <summary>In g.</summary>
    public float Braking { get; init; } = 0.85f;

    /// <summary>The tires' peak grip along the wheel.</summary>
    public float Grip { get; init; } = 1.25f;

    /// <summary>The front tires' peak grip across the wheel.</summary>
    public float SideGrip { get; init; } = 1f;

    /// <summary>Degrees at full lock.</summary>
    public float SteeringAngle { get; init; } = 34f;

    /// <summary>Newtons per metre and kilogram; less lets the axles flex further.</summary>
    public float AntiRoll { get; init; } = 2.5f;

    public float AngularDrag { get; init; } = 0.8f;

    /// <summary>Above the ground, in wheel radii. Lower than life, so that the vehicle slides before it rolls.</summary>
    public float CenterOfMassHeight { get; init; } = 1.2f;

    private float Weight => Mass * Gravity;

    /// <summary>The overall ratio of first gear.</summary>
    private float FirstGearRatio =>
        EngineController.SpinLimitFactor / (FirstGearShare * TopSpeed / CarController.MphPerMetrePerSecond);

    /// <summary>Tunes a finished, detached vehicle whose origin is on the ground.</summary>
    public void Apply(SceneObject vehicle, float wheelRadius)
    {
        var car = vehicle.Require<CarController>();
        var tank = vehicle.Get<TankController>();
        List<Component> wheels = tank is null ? [.. car.wheels.Select(wheel => wheel.wc)] : [.. tank.allWheelColliders];
        var places = wheels.ConvertAll(wheel => vehicle.Transform.PointToLocal(wheel.Transform.Position));
        var stance = places.Aggregate(Bounds.Empty, (bounds, place) => bounds.Including(place));
        var balance = new Vector3(0f, CenterOfMassHeight * wheelRadius, places.Average(place => place.Z));
        var centre = vehicle.Transform.CreateChild("CenterOfMass", balance);
        Weigh(vehicle.Require<RigidBody>(), stance.Size, twoWheeled: wheels.Count == 2);

        // Track units roll on a larger radius than the wheels for which the vehicle was laid out.
        var rollingRadius = tank is null ? car.wheels[^1].wc.wheelRadius : wheelRadius;
        car.BaseMaxSpeed = TopSpeed;
        car.BrakeTorque = Braking * Weight * rollingRadius / wheels.Count;
        car.RollingResistance = 0.25f;
        car.Ebrake = 1;
        HidePerfectTuning(car);
        car.maxSteeringAngle = SteeringAngle;
        car.LateralAntiroll = car.LongitudinalAntiroll = AntiRoll * Mass;
        car.MaximumHitDamageForce = 10f * Mass;
        car.DynoCurve = TorqueCurve(1f);

        // Nothing in a short hop, where the pedal is simply still down; enough for a flip in a long flight.
        car.AirForceCurve = Curve.Linear((0f, 0f), (0.4f, 0f), (1.1f, 1f), (2f, 7f));
        if (tank is null)
        {
            car.monsterTruckCOM = centre;
            TuneWheels(car, rollingRadius);
        }
        else
        {
            tank.centerOfMass = centre;
            TuneTracks(car, tank, rollingRadius);
        }
    }

    private static Curve TorqueCurve(float peak) =>
        Curve.Smooth((0f, 0.7f * peak), (0.25f, 0.85f * peak), (0.6f, peak), (1f, 0.9f * peak));

    /// <summary>The engine comes with its stated power, and with more for the player to find on the dyno.</summary>
    private void HidePerfectTuning(CarController car)
    {
        var random = new SeededRandom((int)(Mass + TopSpeed));
        var fuelError = random.Range(2, 9) / 2f;
        car.PerfectFuelRatio = random.Pick([-1f, 1f]) * fuelError;
        car.PerfectTimingRatio = random.Pick([-1f, 1f]) * (NeutralTuningError - fuelError);
    }

    private void Weigh(RigidBody body, Vector3 stance, bool twoWheeled)
    {
        // Radii of gyration. Small vehicles get more than their size gives, or every bump would tumble them.
        var pitch = MathF.Max(0.5f * stance.Z, 0.8f);
        var roll = twoWheeled ? 0.9f : MathF.Max(0.5f * stance.X, 0.65f);
        body.Mass = Mass;
        body.InertiaTensor = Mass * new Vector3(pitch * pitch, pitch * pitch * 1.1f, roll * roll);
        body.AngularDrag = AngularDrag;
    }

    private void SetGears(CarController car, float finalDrive) =>
        car.GearRatios = Array.ConvertAll(GearSteps, step => step * FirstGearRatio / finalDrive);
}
