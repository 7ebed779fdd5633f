/*
 * Shapes and poses a single rear axle on leaf springs. The base supplies the wheel holders, shock
 * mounts, rear steering and the shared posing steps, and this rig adds the frame offsets and an
 * optional track bar. Pose sets both dummies before laying the beam, and moves the springs and
 * shocks after it.
 */
using Tamberlyn.Game.Config.Suspensions;
using static Tamberlyn.Game.Config.Suspensions.SuspensionValue;

namespace Tamberlyn.Game.Rigs.Axles;

/// <summary>The values of a <see cref="SolidAxleRearSuspension"/>.</summary>
public sealed class SolidAxleRearSuspensionControls : LeafSprungRearControls
{
    public readonly SuspensionValue FrontFrameOffset = Number("Front frame offset");
    public readonly SuspensionValue RearFrameOffset = Number("Rear frame offset");
}

/// <summary>One rear beam axle on leaf springs, whose ends can steer.</summary>
public sealed class SolidAxleRearSuspension() : LeafSprungRearRig<SolidAxleRearSuspensionControls>(2)
{
    public Transform? TrackBarStart;
    public Transform TrackBarEnd = null!;

    public override SuspensionValue[] GetControlValues() =>
    [
        Controls.AxisWidth, Controls.Damping, Controls.FramesWidth, Controls.FrontFrameOffset, Controls.LeafSpringMountHeight,
        Controls.RearFrameOffset, Controls.RearSteering, Controls.ShocksGroup, Controls.ShocksHeight, Controls.ShocksOffset,
        Controls.ShocksSize, Controls.SpringBracketsUpperMount, Controls.Stiffness, Controls.Travel,
    ];

    protected override void Shape(SolidAxleRearWheel wheel, float outward)
    {
        base.Shape(wheel, outward);
        wheel.Shape(Controls, outward, wheel.FrontLeafMount, wheel.RearLeafMount);
        // The front offset is negated and the rear one is not, so equal positive values push the
        // two apart: 0.1 and 0.1 give y -0.1 and 0.1.
        wheel.FrontFrame.PlaceAt(0, -Controls.FrontFrameOffset.FloatValue, 0);
        wheel.RearFrame.PlaceAt(0, Controls.RearFrameOffset.FloatValue, 0);
    }

    protected override void Pose(in RigPose pose)
    {
        SpinAndSteer(pose);
        Transform left = RLWheel.Dummy;
        // On wheels the left dummy keeps its own y, as the right one does in both cases; otherwise
        // it takes the whole wheel centre.
        if (pose.OnWheels)
        {
            left.FollowXZ(pose.Centre(0));
        }
        else
        {
            left.Position = pose.Centre(0);
        }

        RRWheel.Dummy.FollowXZ(pose.Centre(1));
        RearAxleDummy.BridgeZ(left, RRWheel.Dummy, Forward);
        TurnShaft(DriveshaftStart, DriveshaftEnd, DriveshaftTarget, pose.Turn(1));
        TrackBarStart?.Face(TrackBarEnd, Forward);
        DoLeafSprings();
        DoShocks();
    }
}
