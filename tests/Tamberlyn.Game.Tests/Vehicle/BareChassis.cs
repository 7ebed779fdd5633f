/*
 * Builds simple drivable vehicles, so that handling can be tested without real models. Wheeled and
 * Tracked both start from Frame, hang wheels on springs sized for their share of the mass, and
 * apply the preset once the wheels exist. The results are detached; Park, or the caller, spawns
 * them and makes them the player's.
 */
using CustomVP;
using Tamberlyn.Content.Vehicles.Handling;
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Game.Tests.Vehicle;

/// <summary>Detached vehicles that are only a box on springs, with their origin on the ground.</summary>
internal static class BareChassis
{
    /// <summary>
    /// Springs reach 0.5 and give 0.22 under the vehicle's own weight. Mounted at radius + 0.28, a
    /// wheel at rest just touches the ground while the origin is at height 0.
    /// </summary>
    private const float Travel = 0.5f;
    private const float Sag = 0.22f;

    public static SceneObject Ground()
    {
        // The box is 2 thick and centred at -1, which puts its top at 0.
        var ground = Stage.Current.Create("Ground", Vector3.Down);
        ground.Add(new BoxCollider { Size = new Vector3(600f, 2f, 600f) });
        return ground;
    }

    /// <summary>Brings a vehicle to life on level ground, as the player's.</summary>
    public static CarController Park(SceneObject vehicle)
    {
        Ground();
        PlayerVehicle.Set(vehicle.Spawn());
        // Gives the springs time to settle before a test takes over.
        GameLoop.RunSeconds(1.5f);
        return vehicle.Require<CarController>();
    }

    public static SceneObject Truck() => Wheeled(HandlingPresets.Truck, radius: 0.42f, track: 1.7f, 1.5f, -1.5f);

    /// <summary>A track of 0 makes a bike.</summary>
    public static SceneObject Wheeled(HandlingPreset preset, float radius, float track, params float[] axles)
    {
        // The first axle must be the front one, since it sets the length: 2 * 1.5 + 2.4 * 0.42,
        // about 4 m, for the truck. A bike's track of 0 is widened to 0.3 for the body.
        var vehicle = Frame(new Vector3(MathF.Max(track, 0.3f), 2f * radius, 2f * axles[0] + 2.4f * radius), radius);
        var car = vehicle.Require<CarController>();
        float[] sides = track > 0f ? [-track / 2f, track / 2f] : [0f];
        var load = preset.Mass / (axles.Length * sides.Length);
        // Goes axle by axle, left before right. The bike relies on this order for its front and
        // rear wheels, and so needs two axles.
        foreach (var place in axles.SelectMany(z => sides.Select(x => new Vector3(x, radius + Travel - Sag, z))))
        {
            var wheel = vehicle.CreateChild("Top", place).CreateChild("Mount").CreateChild("Wheel").Add(new WheelComponent());
            (wheel.wheelRadius, wheel.spring, wheel.damper, wheel.SpringCurve) = (radius, Spring(load), Damper(load), Straight);
            car.wheels.Add(new _Wheel { wc = wheel });
        }

        if (track == 0f)
        {
            var body = vehicle.Transform.CreateChild("BikeBody");
            vehicle.Add(new MotorcycleAssistant { FrontWC = car.wheels[0].wc, RearWC = car.wheels[1].wc, BikeBody = body });
        }

        preset.Apply(vehicle, radius);
        return vehicle;
    }

    public static SceneObject Tracked()
    {
        const float radius = 0.23f;
        const int perSide = 6;
        var vehicle = Frame(new Vector3(2f, 1f, 3.4f), 0.5f);
        var load = HandlingPresets.Tracked.Mass / (2 * perSide);
        // Six wheels a side stand 0.6 apart, from z = 1.5 back to -1.5.
        TankWheelCollider RoadWheel(float x, int i) => vehicle
            .CreateChild("Wheel", new Vector3(x, radius + Travel - Sag, 1.5f - i * 0.6f))
            .Add(new TankWheelCollider
            {
                wheelRadius = radius,
                suspensionLength = Travel,
                suspensionSpring = Spring(load),
                suspensionDamper = Damper(load),
                springcurve = Straight,
            });
        TankWheelCollider[] Row(float x) => [.. Enumerable.Range(0, perSide).Select(i => RoadWheel(x, i))];
        vehicle.Add(new TankController { leftWheels = Row(-1f), rightWheels = Row(1f) });
        HandlingPresets.Tracked.Apply(vehicle, radius);
        return vehicle;
    }

    private static Curve Straight => Curve.Linear((0f, 0f), (1f, 1f));

    /// <summary>
    /// Stiff enough to carry the load at a compression of Sag: 300 kg gives 300 * 9.81 / 0.22,
    /// about 13,400 N/m.
    /// </summary>
    private static float Spring(float load) => load * 9.81f / Sag;

    /// <summary>
    /// Critical damping is 2 * sqrt(k * m), so 0.8 gives 0.4 of it: the body settles quickly with a
    /// little bounce.
    /// </summary>
    private static float Damper(float load) => 0.8f * MathF.Sqrt(Spring(load) * load);

    private static SceneObject Frame(Vector3 size, float clearance)
    {
        var vehicle = new SceneObject("Chassis");
        vehicle.Add(new RigidBody());
        vehicle.Add(new VehicleDataManager { vehicleType = VehicleType.Truck });
        // Raised by half its height, so that the underside sits at the clearance.
        var box = vehicle.CreateChild("Body", Vector3.Up * (clearance + size.Y / 2f)).Add(new BoxCollider { Size = size });
        vehicle.Add(new CarController { BodyColliders = [box], DamageWaterline = box.Transform });
        vehicle.Add(new EngineController());
        return vehicle;
    }
}
