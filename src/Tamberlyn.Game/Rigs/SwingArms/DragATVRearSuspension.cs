/*
 * Fits and poses a live rear axle from its two wheel centres. Shape writes the set-up into local
 * positions, then picks and sizes the shock. Pose carries the two dummies to the wheels, lays the
 * axle body between them and spins the shafts. Both end by aiming the shock, because the parts it
 * hangs between may have moved.
 */
using Tamberlyn.Game.Config.Suspensions;
using static Tamberlyn.Game.Config.Suspensions.SuspensionValue;

namespace Tamberlyn.Game.Rigs.SwingArms;

/// <summary>The values of a <see cref="DragATVRearSuspension"/>.</summary>
public sealed class DragATVRearSuspensionControls : ATVRearControls
{
    /// <summary>Stored with the set-up, but moves no part.</summary>
    public readonly SuspensionValue ShocksUpsHeight = Number("Shock ups height");
}

/// <summary>One end of a <see cref="DragATVRearSuspension"/>.</summary>
public sealed class DragATVRearWheel
{
    public Transform Dummy = null!;
    public Transform AxleEnd = null!;
    public Transform WheelColliderHolder = null!;
}

/// <summary>A shaft-driven axle that can be stretched far back for drag racing.</summary>
public sealed class DragATVRearSuspension : ATVRearRig<DragATVRearSuspensionControls, DragATVRearWheel>
{
    /// <summary>The axle body's up axis leans toward this.</summary>
    public Transform RearAxleTarget = null!;

    public Transform DriveshaftStart = null!;
    public Transform DriveshaftEnd = null!;
    public Transform RotationAxle = null!;
    public Transform RearAxleHolder = null!;
    public Transform RearArmsStart = null!;
    public Transform ShockDowns = null!;
    public Transform ShockUps = null!;

    public override SuspensionValue[] GetControlValues() =>
    [
        Controls.AxisWidth, Controls.Damping, Controls.RearAxleOffset, Controls.ShocksGroup, Controls.ShocksSize,
        Controls.ShocksUpsHeight, Controls.Stiffness, Controls.Travel,
    ];

    protected override void Shape()
    {
        DoRearAxleOffset();
        DoAxisWidth();
        ChangeShocks(Shocks);
        SizeShock(ShockUps, ShockDowns);
        DoShocks();
    }

    protected override void Pose(in RigPose pose)
    {
        RLWheel.Dummy.Position = pose.Centre(0);
        RRWheel.Dummy.Position = pose.Centre(1);
        RearAxleDummy.BridgeY(RLWheel.Dummy, RRWheel.Dummy, Up);
        // BridgeY has set the body's height and aimed it with the rig's up. This second aim keeps
        // the direction but rolls the body toward RearAxleTarget, and it reads the body's new
        // position, so it has to come after.
        RearAxleDummy.AimAt(RRWheel.Dummy, RearAxleTarget.Position - RearAxleDummy.Position);
        // The axle and the driveshaft both take the left wheel's turn, about x and z respectively.
        RotationAxle.Rotate(pose.Turn(0), 0, 0);
        DriveshaftStart.Rotate(0, 0, pose.Turn(0));
        DoShocks();
    }

    private static void Spread(DragATVRearWheel wheel, float right)
    {
        wheel.AxleEnd.PlaceAt(0, right, 0);
        wheel.WheelColliderHolder.PlaceAt(right, 0, 0);
    }

    private void DoRearAxleOffset()
    {
        // One distance runs along a different local axis of each part: 0.3 puts the holder at x
        // 0.3, the shaft's end at z 0.3 and the arms' start at z -0.3.
        float offset = Controls.RearAxleOffset.FloatValue;
        RearAxleHolder.PlaceAt(offset, 0, 0);
        DriveshaftEnd.PlaceAt(0, 0, offset);
        RearArmsStart.PlaceAt(0, 0, -offset);
    }

    private void DoAxisWidth()
    {
        // The value counts from each part's parent, not from wheel to wheel: 0.5 gives -0.5 on the
        // left and 0.5 on the right.
        Spread(RLWheel, -Controls.AxisWidth.FloatValue);
        Spread(RRWheel, Controls.AxisWidth.FloatValue);
    }

    private void DoShocks() => ShockDowns.Face(ShockUps, Right);
}
