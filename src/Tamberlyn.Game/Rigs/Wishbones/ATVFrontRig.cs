/*
 * Poses each double A-arm corner as a chain that starts from the wheel's height. Pose places a
 * dummy below the wheel's centre, aims the lower arm at it, carries the knuckle along and aims the
 * upper arm. The knuckle's swing from the rest stored by RecordRest becomes Deviation, which moves
 * the physics wheel's holder, so the rest must be recorded before the first pose. Derived rigs
 * supply the disc's spin and may replace the dummy's placing and the tie rod's hint.
 */
using Tamberlyn.Game.Config.Suspensions;
using static Tamberlyn.Game.Config.Suspensions.SuspensionValue;

namespace Tamberlyn.Game.Rigs.Wishbones;

/// <summary>The values of an all-terrain vehicle's front end.</summary>
public class ATVFrontControls : SuspensionControls
{
    public readonly SuspensionValue AxisWidth = Number("Axis width");
    public readonly SuspensionValue PerchWidth = Number("Perch width");
}

/// <summary>One front corner of an all-terrain vehicle.</summary>
public class ATVFrontWheel : RigWheel
{
    /// <summary>Metres from the wheel's centre down to the lower ball joint.</summary>
    public const float JointDrop = 0.1f;

    public Transform Knuckle = null!;
    public Transform UpperArm = null!;
    public Transform LowerArm = null!;
    public Transform UpperArmTarget = null!;
    public Transform Perch = null!;
    public Transform Frame = null!;
    public Transform TieRod = null!;
    public Transform KnucklePosition = null!;

    /// <summary>How far the knuckle has swung outward from its rest.</summary>
    public float Deviation;

    public Vector3 KnuckleDefPos;
}

/// <summary>The double A-arms of an all-terrain vehicle. The physics wheels follow the knuckles as the arms swing.</summary>
public abstract class ATVFrontRig<TControls, TWheel> : FrontRig<TControls, TWheel>
    where TControls : ATVFrontControls, new()
    where TWheel : ATVFrontWheel, new()
{
    private const float RackStroke = -0.03f;

    public Transform SteeringRack = null!;

    public override SuspensionValue[] GetControlValues() =>
    [
        Controls.AxisWidth, Controls.Damping, Controls.PerchWidth, Controls.ShocksGroup, Controls.ShocksSize,
        Controls.Stiffness, Controls.Travel,
    ];

    protected abstract void SpinDisc(in RigPose pose, int wheel);

    /// <summary>A copy without physics wheels rolls its tie rods about the rig's up.</summary>
    protected virtual Vector3 TieRodHint(in RigPose pose, int wheel) => pose.OnWheels ? Forward : Up;

    protected virtual void PlaceDummy(in RigPose pose, int wheel) =>
        Wheels[wheel].Dummy.FollowZ(pose.Centre(wheel), -ATVFrontWheel.JointDrop);

    protected override void RecordRest()
    {
        foreach (TWheel wheel in Wheels)
        {
            // Kept in Frame's space because Pose measures there too; a world position would take
            // the car's own motion for swing.
            wheel.KnuckleDefPos = wheel.Frame.PointToLocal(wheel.Knuckle.Position);
        }
    }

    protected override void Shape(TWheel wheel, float outward)
    {
        DoPerches(wheel, outward);
        DoWidth(wheel, outward);
        // Takes the Deviation left by the last Pose, or 0 before the first, so a new width keeps
        // the present swing.
        DoWheelsOffset(wheel, outward);
    }

    protected override void Pose(in RigPose pose)
    {
        if (pose.OnWheels)
        {
            // Comes before the loop so that the tie rods aim at the rack where this pose leaves
            // it.
            SlideRack(SteeringRack, new Vector3(0, RackStroke, 0), pose.Steer);
        }

        for (int i = 0; i < Wheels.Length; i++)
        {
            TWheel wheel = Wheels[i];
            float outward = Linkage.Outward(i);
            SpinDisc(pose, i);
            wheel.TieRod.AimAt(SteeringRack, TieRodHint(pose, i));
            PlaceDummy(pose, i);
            wheel.LowerArm.AimAt(wheel.Dummy, Forward);
            wheel.Knuckle.Position = wheel.KnucklePosition.Position;
            wheel.Knuckle.SetAngles(0, 0, pose.Steer);
            wheel.UpperArm.AimAt(wheel.UpperArmTarget, Forward);
            // Multiplying by outward makes a swing away from the car positive on either side: with
            // outward -1, a knuckle going from Y -0.50 to -0.52 gives 0.02. DoWheelsOffset
            // multiplies by outward again and hands the holder -0.02.
            wheel.Deviation = outward * (wheel.Frame.PointToLocal(wheel.Knuckle.Position).Y - wheel.KnuckleDefPos.Y);
            DoWheelsOffset(wheel, outward);
        }

        DoShocks();
    }

    private void DoPerches(TWheel wheel, float outward) => wheel.Perch.PlaceAt(0, outward * Controls.PerchWidth.FloatValue, 0);

    private void DoWidth(TWheel wheel, float outward) => wheel.Frame.PlaceAt(0, outward * Controls.AxisWidth.FloatValue, 0);

    private void DoWheelsOffset(TWheel wheel, float outward) => PlaceHolder(wheel, outward * wheel.Deviation);
}
