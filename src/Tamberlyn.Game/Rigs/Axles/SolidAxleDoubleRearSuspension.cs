/*
 * Shapes and poses a tandem of rear axles, with wheels 0 and 1 on the first and 2 and 3 on the
 * second. Pose spins and steers all four, sets the dummies to the wheel centres and lays each beam
 * between its pair. Only then do the shafts, springs and shocks follow.
 */
using CustomVP;
using Tamberlyn.Game.Config.Suspensions;

namespace Tamberlyn.Game.Rigs.Axles;

/// <summary>The values of a <see cref="SolidAxleDoubleRearSuspension"/>.</summary>
public sealed class SolidAxleDoubleRearSuspensionControls : LeafSprungRearControls;

/// <summary>A tandem of two rear axles on one pair of leaf springs, with a shaft from the first to the second.</summary>
public sealed class SolidAxleDoubleRearSuspension() : LeafSprungRearRig<SolidAxleDoubleRearSuspensionControls>(4)
{
    public Transform RearRearAxleDummy = null!;
    public Transform Driveshaft3rdStart = null!;
    public Transform Driveshaft3rdEnd = null!;
    public Transform DriveshaftConnectingStart = null!;
    public Transform DriveshaftConnectingEnd = null!;

    public SolidAxleRearWheel RRLWheel => Wheels[2];

    public SolidAxleRearWheel RRRWheel => Wheels[3];

    public override SuspensionValue[] GetControlValues() =>
    [
        Controls.AxisWidth, Controls.Damping, Controls.FramesWidth, Controls.LeafSpringMountHeight, Controls.RearSteering,
        Controls.ShocksGroup, Controls.ShocksHeight, Controls.ShocksOffset, Controls.ShocksSize,
        Controls.SpringBracketsUpperMount, Controls.Stiffness, Controls.Travel,
    ];

    protected override void Shape(SolidAxleRearWheel wheel, float outward)
    {
        base.Shape(wheel, outward);
        // One mount per side is passed, as the two axles share a spring; the mount height moves
        // just that one.
        wheel.Shape(Controls, outward, wheel.LeafMount);
    }

    protected override void Pose(in RigPose pose)
    {
        SpinAndSteer(pose);
        RLWheel.Dummy.Position = pose.Centre(0);
        RRWheel.Dummy.FollowXZ(pose.Centre(1));
        RRLWheel.Dummy.Position = pose.Centre(2);
        RRRWheel.Dummy.FollowXZ(pose.Centre(3));
        RearAxleDummy.BridgeZ(RLWheel.Dummy, RRWheel.Dummy, Forward);
        RearRearAxleDummy.BridgeZ(RRLWheel.Dummy, RRRWheel.Dummy, Forward);

        // The right wheel of the second axle drives all three shafts. Its turn is reversed when
        // the pose is not on wheels: 10 becomes -10.
        float turn = pose.OnWheels ? pose.Turn(3) : -pose.Turn(3);
        TurnShaft(DriveshaftStart, DriveshaftEnd, DriveshaftTarget, turn);
        // This shaft's end and the connecting shaft's end aim at each other, while each takes its
        // roll from its own start.
        TurnShaft(Driveshaft3rdStart, Driveshaft3rdEnd, DriveshaftConnectingEnd, turn);
        TurnShaft(DriveshaftConnectingStart, DriveshaftConnectingEnd, Driveshaft3rdEnd, turn);
        DoLeafSprings();
        DoShocks();
    }
}
