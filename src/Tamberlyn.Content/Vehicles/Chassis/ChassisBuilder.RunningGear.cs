using CustomVP;
using Tamberlyn.Content.Ground;
using Tamberlyn.Content.Vehicles.Bodies.Kit;
using Tamberlyn.Content.Vehicles.Rigs;
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Config.Suspensions;
using Tamberlyn.Game.Rigs.Tracks;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Content.Vehicles.Chassis;

// The rigs and the wheels on them.
internal sealed partial class ChassisBuilder
{
    /// <summary>Metres; a larger spare would not fit where it is carried.</summary>
    private const float LargestSpare = 0.42f;

    /// <summary>Of the wheel's radius, as the wheel's own bump stop.</summary>
    private const float BumperScale = 0.9f;

    private static readonly PhysicsMaterial Frictionless = new("ZeroFriction") { Friction = 0f };

    private void AddRunningGear()
    {
        Stance stance = design.Stance;
        Suspension front = AddRigs(design.FrontRigs, front: true), rear = AddRigs(design.RearRigs, front: false);
        if (front is RipsawSuspension { tankWheelColliders: var roadWheels })
        {
            int perSide = roadWheels.Length / 2;
            root.Add(new TankController { leftWheels = roadWheels[..perSide]!, rightWheels = roadWheels[perSide..]! });
        }
        else if (design.Type == VehicleType.Bike)
        {
            car.wheels = [new(), new()];
            car.TireTreads = Surfaces.BikeTreads;
            root.Add(new MotorcycleAssistant
            {
                BikeBody = frame.Transform,
                FrontWC = AddBumper(front.wheelColliders[0]!),
                RearWC = AddBumper(rear.wheelColliders[0]!),
            });
        }
        else
        {
            car.wheels = [new(), new(), new(), new()];
        }

        Transform[] spares = Marked(Mark.SpareWheel);
        Array.ForEach(spares, spare =>
            spare.LocalScale = new Vector3(MathF.Min(stance.WheelRadius, LargestSpare) / WheelsControls.ModelRadius));
        root.Add(new SuspensionController
        {
            FrontWheelsControls = ControlsFor(design.Wheels),
            RearWheelsControls = ControlsFor(design.RearWheels),
            SpareWheelHolders = [.. spares.Select(spare => spare.Object)],
            UpdateSuspensionInUpdate = true,
        }).Fit(0, 0);
    }

    /// <summary>
    /// Gives a bike's wheel the collider by which the rider feels it strike something: a frictionless ball where the wheel's
    /// bump stop is, which is what meets a wall.
    /// </summary>
    private static WheelComponent AddBumper(WheelComponent wheel)
    {
        var bumper = new SceneObject("Bumper") { Layer = Layers.Vehicle };
        bumper.Add(new SphereCollider { Radius = BumperScale * wheel.wheelRadius, Material = Frictionless });
        wheel.Object.AddChild(bumper);
        return wheel;
    }

    /// <summary>Adds the alternative rigs of one axle and returns the first.</summary>
    private Suspension AddRigs(string[] names, bool front)
    {
        AxleLayout layout = design.Stance.Layout(front, design.Handling.Mass) with { Accent = Color.Hex(design.Colors.Accent) };
        Suspension[] rigs = [.. names.Select(name => RigTemplates.Build(name + "Suspension", layout))];
        Array.ForEach(rigs, rig => frame.AddChild(rig.Object));
        return rigs[0];
    }

    private WheelsControls ControlsFor(Wheelset wheels)
    {
        var controls = new WheelsControls
        {
            DefaultWheelColliderRadius = design.Stance.WheelRadius,
            duallyTires = wheels.Dually,
            TankTracks = wheels.TrackUnits,
        };
        controls.Rim.IntValue = wheels.Rim;
        controls.Tire.IntValue = wheels.Tire;
        controls.WheelsWidth.FloatValue = wheels.Width;
        return controls;
    }
}
