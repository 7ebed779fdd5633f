/*
 * Shapes and poses a coil-sprung rear beam axle with two wheels, left at index 0 of Wheels and
 * right at 1. Shape lets the shared axle code apply its values first and then applies the rear
 * steering value. Pose spins and steers both ends before PoseAxle deals with the beam.
 */
using Tamberlyn.Game.Config.Suspensions;
using static Tamberlyn.Game.Config.Suspensions.SuspensionValue;

namespace Tamberlyn.Game.Rigs.Axles;

/// <summary>The values of an <see cref="AssetRearSuspension"/>.</summary>
public sealed class AssetRearSuspensionControls : AssetAxleControls
{
    public readonly SuspensionValue RearSteering = Number("Rear steering");

    public AssetRearSuspensionControls() => ShowArms.IntValue = 1;
}

/// <summary>One end of a coil-sprung rear axle.</summary>
public sealed class AssetRearWheel : AssetAxleWheel
{
    public Transform SteeringAxis = null!;
}

/// <summary>A coil-sprung rear beam axle, whose ends can steer.</summary>
public sealed class AssetRearSuspension : AssetAxleRig<AssetRearSuspensionControls, AssetRearWheel>
{
    public Transform RearAxleDummy = null!;

    public AssetRearWheel RLWheel => Wheels[0];

    public AssetRearWheel RRWheel => Wheels[1];

    protected override Side AxleSide => Side.Rear;

    public override SuspensionValue[] GetControlValues() =>
    [
        Controls.AxisWidth, Controls.Damping, Controls.MiddleFrameWidth, Controls.RearSteering, Controls.ShocksGroup,
        Controls.ShocksHeight, Controls.ShocksOffset, Controls.ShocksSize, Controls.Stiffness, Controls.Travel,
        Controls.BrakeType, Controls.AxleType, Controls.ShowArms,
    ];

    protected override void Shape()
    {
        base.Shape();
        ApplyRearSteering(Controls.RearSteering);
    }

    protected override void Pose(in RigPose pose)
    {
        for (int i = 0; i < Wheels.Length; i++)
        {
            Wheels[i].BrakeDisk.Rotate(pose.Turn(i), 0, 0);
            // The angle is worked out afresh from the present input, scaled and reversed: a rear
            // steering value of 0.5 and a Steer of 20 give -10, and a value of 0 keeps the ends
            // straight.
            Wheels[i].SteeringAxis.SetAngles(0, Controls.RearSteering.FloatValue * -pose.Steer, 0);
        }

        PoseAxle(pose, RearAxleDummy);
    }
}
