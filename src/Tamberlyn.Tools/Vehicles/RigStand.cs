using CustomVP;
using Tamberlyn.Content.Vehicles.Rigs;
using Tamberlyn.Game.Config.Suspensions;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Tools.Vehicles;

/// <summary>One rig on a fixed frame, with a pad under each side that lifts or drops its wheels.</summary>
public sealed class RigStand : Component
{
    private static readonly Vector3 PadSize = new(3, 1, 5);

    private readonly Transform[] pads;
    private readonly CarController car = new() { Enabled = false };

    /// <summary>Spawns the stand. The rig's middle is at <see cref="AxleLayout.Centre"/> above the world's origin.</summary>
    public RigStand(string name)
    {
        Layout = RigTemplates.StandardLayout(name);
        Rig = RigTemplates.Build(name, Layout);
        var frame = new SceneObject("Stand");
        frame.Add(new RigidBody { IsKinematic = true });
        frame.Add(new EngineController { Enabled = false });
        frame.Add(car);
        frame.Add(this);
        frame.AddChild(Rig.Object);
        frame.Spawn();

        float[] sides = Layout.Track > 0 ? [-1, 1] : [0];
        pads = [.. sides.Select(side => Stage.Current.Create("Pad", Vector3.Right * side * (PadSize.X / 2 + 0.01f)).Transform)];
        Array.ForEach(pads, pad => pad.Add(new BoxCollider { Center = Vector3.Down * PadSize.Y / 2, Size = PadSize }));
    }

    public AxleLayout Layout { get; }

    public Suspension Rig { get; }

    /// <summary>From -1 to 1.</summary>
    public float Steering { get; set; }

    /// <summary>Degrees that the wheels roll forward in each pose.</summary>
    public float Roll { get; set; }

    /// <summary>The rig has lost its physics wheels, like that of another player's vehicle.</summary>
    public bool IsStripped { get; private set; }

    /// <summary>Puts the ground under each side this many metres above where it is at rest. A bike takes the left one.</summary>
    public void Flex(float left, float right)
    {
        pads[^1].Position = pads[^1].Position.WithY(right);
        pads[0].Position = pads[0].Position.WithY(left);
    }

    /// <summary>Sets every value that has limits to what is picked from them.</summary>
    public void Tune(Func<SuspensionControlLimit, (float Number, int Choice)> pick)
    {
        foreach (SuspensionValue value in Rig.GetControlValues())
        {
            if (SuspensionControlLimits.getLimit(Rig.SuspensionName, value.ValueName) is { } limit)
            {
                (value.FloatValue, value.IntValue) = pick(limit);
            }
        }

        Rig.OnValidate();
    }

    public void Strip()
    {
        GetAllInChildren<SprungWheel>().ForEach(wheel => wheel.Object.DestroyNow());
        car.RemoveNow();
        IsStripped = true;
    }

    protected override void OnFrame()
    {
        float degrees = Steering * car.maxSteeringAngle;
        if (IsStripped)
        {
            Rig.UpdateSuspension(Layout.Track > 0 ? degrees : Steering, Layout.WheelRadius, Roll);
            return;
        }

        (car.Steering, car.xInput) = (degrees, Steering);
        foreach (WheelComponent? wheel in Rig.wheelColliders)
        {
            wheel!.wheelCollider!.FakeRPM = Roll;
            wheel.FakeRPM = Roll / (360f / 60 * Time.Step);
        }
    }
}
