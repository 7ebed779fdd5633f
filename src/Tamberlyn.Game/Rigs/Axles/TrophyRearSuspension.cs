/*
 * Shapes and poses a rear beam axle on two trailing arms. As an arm swings away from level, its
 * end travels along an arc and draws the axle forward; Pose works out that distance for each wheel
 * as Deviation. PlaceAxle then sets the beam from the two deviations and the rest positions, so
 * RecordRest must have run before the first Pose. The arms are aimed after the beam is placed, and
 * the wheel holders and shocks follow.
 */
using Tamberlyn.Game.Config.Suspensions;
using static Tamberlyn.Game.Config.Suspensions.SuspensionValue;

namespace Tamberlyn.Game.Rigs.Axles;

/// <summary>The values of a <see cref="TrophyRearSuspension"/>.</summary>
public sealed class RearTrophySuspensionControls : SuspensionControls
{
    public readonly SuspensionValue RearSteering = Number("Rear steering");
    public readonly SuspensionValue AxisWidth = Number("Axis width");
    public readonly SuspensionValue ShocksOffset = Number("Shocks offset");
    /// <summary>
    /// Sets how far the upper shock mounts move along negative z; the suspension's travel is a
    /// separate value.
    /// </summary>
    public readonly SuspensionValue ShocksTravel = Number("Shocks height");
    public readonly SuspensionValue TrailingArmsOffset = Number("Trailing arms offset");
    public readonly SuspensionValue TrailingArmsHeight = Number("Trailing arms height");
}

/// <summary>One end of a trophy truck's rear axle with its trailing arm.</summary>
public sealed class RearTrophyWheel : RigWheel
{
    public Transform TrackBarStartBone = null!;
    public Transform TrackBarEndBone = null!;
    public Transform TrailingArm = null!;
    public Transform TrailingArmTarget = null!;
    public Transform TrailingArmMount = null!;
    public Transform Helper = null!;
    public Transform SteeringAxle = null!;
    public Vector3 DummyDefPos;

    /// <summary>How far the arm's swing has drawn this end of the axle forward.</summary>
    public float Deviation;
}

/// <summary>A beam axle that swings on two long trailing arms. The rig's up axis points back along the arms.</summary>
public sealed class TrophyRearSuspension : RearRig<RearTrophySuspensionControls, RearTrophyWheel>
{
    /// <summary>Metres.</summary>
    public const float ArmLength = 1.25f;

    public Vector3 RearAxleDummyDefPos;
    public Transform RearAxleDummy = null!;
    public Transform RearAxleLeft = null!;
    public Transform RearAxleRight = null!;
    public Transform Driveshaft = null!;
    public Transform DriveshaftStart = null!;
    public Transform DriveshaftTarget = null!;

    public override SuspensionValue[] GetControlValues() =>
    [
        Controls.AxisWidth, Controls.Damping, Controls.RearSteering, Controls.ShocksGroup, Controls.ShocksOffset,
        Controls.ShocksSize, Controls.ShocksTravel, Controls.Stiffness, Controls.TrailingArmsHeight,
        Controls.TrailingArmsOffset, Controls.Travel,
    ];

    protected override void RecordRest()
    {
        // PlaceAxle subtracts the deviations from these y values. The left side starts from the
        // beam's own rest position, so only the right wheel's dummy is recorded besides it.
        RearAxleDummyDefPos = RearAxleDummy.LocalPosition;
        RRWheel.DummyDefPos = RRWheel.Dummy.LocalPosition;
    }

    /// <summary>
    /// The second hint turns with the trailing arm, so Pose aims the arms before it does the
    /// shocks.
    /// </summary>
    protected override (Vector3, Vector3) ShockHints(int wheel) => (Up, -Wheels[wheel].TrailingArm.Forward);

    protected override void Shape(RearTrophyWheel wheel, float outward)
    {
        DoShocksOffset(wheel, outward);
        DoTrailingArmsOffset(wheel, outward);
    }

    protected override void Shape()
    {
        base.Shape();
        DoWidth();
        ApplyRearSteering(Controls.RearSteering);
    }

    protected override void Pose(in RigPose pose)
    {
        for (int i = 0; i < Wheels.Length; i++)
        {
            RearTrophyWheel wheel = Wheels[i];
            wheel.BrakeDisk.Rotate(pose.Turn(i), 0, 0);
            wheel.SteeringAxle.SetAngles(0, Controls.RearSteering.FloatValue * -pose.Steer, 0);
            wheel.TrackBarEndBone.Face(wheel.TrackBarStartBone, Forward);
            wheel.Dummy.FollowXZ(pose.Centre(i));

            // An unsigned angle in degrees from the level arm, so an arm swung up and one swung
            // down by the same amount draw the axle forward equally.
            float swing = Vector3.Angle(Up, wheel.TrailingArmTarget.Position - wheel.TrailingArm.Position);
            // The shortening of the arm's reach, put into the rig's local units, so the x scale
            // must not be 0. A swing of 20 degrees gives 1.25 * (1 - 0.940), about 0.075 at scale
            // 1 and 0.038 at scale 2; a level arm gives 0.
            wheel.Deviation = ArmLength * (1 - Maths.CosDeg(swing)) / Transform.LocalScale.X;
            // Whatever finds the wheel's height is shifted along with the axle. A pose on wheels
            // needs a collider for each wheel; otherwise the raycaster is moved.
            Transform sampler = pose.OnWheels ? wheelColliders[i]!.Transform : Raycasters[i];
            sampler.LocalPosition = sampler.LocalPosition.WithZ(wheel.Deviation * WorldScale);
        }

        PlaceAxle(pose.OnWheels);
        DriveshaftStart.Rotate(0, 0, pose.OnWheels ? pose.Turn(1) : -pose.Turn(1));
        Driveshaft.AimAt(DriveshaftTarget, DriveshaftStart.Up);
        RLWheel.TrailingArm.AimAt(RLWheel.TrailingArmTarget, Forward);
        RRWheel.TrailingArm.AimAt(RRWheel.TrailingArmTarget, Forward);
        // Shape has done this already, but the holders also depend on Deviation, which has just
        // changed.
        DoWidth();
        DoShocks();
    }

    private void PlaceAxle(bool keepsBehindOrigin)
    {
        Transform pivot = RLWheel.Helper;
        // The left helper keeps its x, takes its height from the left dummy and moves forward from
        // rest: a rest y of 0.50 and a deviation of 0.08 give 0.42. The beam starts from this
        // point.
        pivot.PlaceAt(pivot.LocalPosition.X, RearAxleDummyDefPos.Y - RLWheel.Deviation, RLWheel.Dummy.LocalPosition.Z);
        RearAxleDummy.LocalPosition = pivot.LocalPosition;
        RRWheel.Helper.LocalPosition = RRWheel.Dummy.LocalPosition.WithY(RRWheel.Helper.LocalPosition.Y);
        RRWheel.Dummy.LocalPosition = RRWheel.Dummy.LocalPosition.WithY(RRWheel.DummyDefPos.Y - RRWheel.Deviation);
        // The right dummy must have its new y by now, as the beam's direction is taken from it.
        RearAxleDummy.AimAt(RRWheel.Dummy, Up);
        if (keepsBehindOrigin)
        {
            // Mirrors a negative y to the positive side, which lies to the rear: -0.05 becomes
            // 0.05. This comes after aiming, so the beam keeps the direction it got from the
            // unmirrored point.
            RearAxleDummy.LocalPosition = pivot.LocalPosition.WithY(MathF.Abs(pivot.LocalPosition.Y));
        }
    }

    private void DoWidth()
    {
        float width = Controls.AxisWidth.FloatValue;
        RearAxleLeft.PlaceAt(-width, 0, 0);
        RearAxleRight.PlaceAt(width, 0, 0);
        PlaceHolder(RLWheel, -width, RLWheel.Deviation);
        PlaceHolder(RRWheel, width, RRWheel.Deviation);
    }

    /// <summary>
    /// The side sign is reversed: an offset of 0.1 gives x 0.1 on the left and -0.1 on the right. A
    /// wheel without an upper mount is skipped.
    /// </summary>
    private void DoShocksOffset(RearTrophyWheel wheel, float outward) =>
        wheel.ShockUps?.PlaceAt(-outward * Controls.ShocksOffset.FloatValue, 0, -Controls.ShocksTravel.FloatValue);

    private void DoTrailingArmsOffset(RearTrophyWheel wheel, float outward) =>
        wheel.TrailingArmMount.PlaceAt(
            -outward * Controls.TrailingArmsOffset.FloatValue, Controls.TrailingArmsHeight.FloatValue, 0);
}
