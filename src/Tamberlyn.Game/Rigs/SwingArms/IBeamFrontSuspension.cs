/*
 * Poses two front beams, their trailing arms and the steering parts from the wheel centres. Shape
 * sets the mounts from the tuned widths and heights. Pose moves the shared steering parts first,
 * then each corner: the trailing arm's swing gives a shift, the shift and the wheel's height place
 * the dummy, the beam is aimed at the dummy, and the knuckle makes up for the beam's angle. The
 * rest position kept by RecordRest is the base of that shift, so it must be noted before the first
 * pose.
 */
using Tamberlyn.Game.Config.Suspensions;
using static Tamberlyn.Game.Config.Suspensions.SuspensionValue;

namespace Tamberlyn.Game.Rigs.SwingArms;

/// <summary>The values of an <see cref="IBeamFrontSuspension"/>.</summary>
public sealed class IBeamFrontSuspensionControls : SuspensionControls
{
    public readonly SuspensionValue AxisWidth = Number("Axis width");
    public readonly SuspensionValue PerchHeight = Number("Perch height");
    public readonly SuspensionValue PerchWidth = Number("Perch width");
    public readonly SuspensionValue TrailingArmMountsWidth = Number("Trailing arm mount width");
}

/// <summary>One wheel on its own beam.</summary>
public sealed class FrontIBeamWheel : RigWheel
{
    public Transform TieRodStartBone = null!;
    public Transform TieRodEndBone = null!;
    public Transform TrailingArm = null!;
    public Transform TrailingArmTarget = null!;
    public Transform TrailingArmMountBone = null!;
    public Transform PerchBone = null!;
    public Transform Arm = null!;
    public Transform Knuckle = null!;
    public Transform SteeringBrace = null!;

    /// <summary>Its right axis tilts with the beam.</summary>
    public Transform CamberMeasurer = null!;

    public Transform FrameBone = null!;

    /// <summary>Degrees by which the beam would lean the wheel's top outward.</summary>
    public float RealCamber;

    /// <summary>
    /// The dummy's resting local position. Pose adds the shift to its y rather than to the current
    /// y, so shifts do not pile up from one pose to the next.
    /// </summary>
    public Vector3 DummyDefPos;
}

/// <summary>Twin I-beams that swing from the far side of the frame, each held fore and aft by a trailing arm.</summary>
public sealed class IBeamFrontSuspension : FrontRig<IBeamFrontSuspensionControls, FrontIBeamWheel>
{
    /// <summary>Metres by which the beam is aimed above the wheel's centre while the wheels are kept vertical.</summary>
    public const float BeamLift = 0.011f;

    private const float CamberedBeamLift = 0.012f;

    /// <summary>Metres by which the wheel would move back if its trailing arm stood across the vehicle.</summary>
    private const float SwingShift = 0.7f / 3;

    private static readonly Vector3 RackStroke = new(0, 0, 0.006f);

    public Transform SteeringRailLBone = null!;
    public Transform SteeringRailRBone = null!;
    public Transform SteeringRackMovingPart = null!;
    /// <summary>
    /// Chooses the beam's lift, and whether the knuckle turns against the measured camber or lets
    /// the wheel lean with its beam.
    /// </summary>
    public bool KeepWheelsVertical = true;

    public override SuspensionValue[] GetControlValues() =>
    [
        Controls.AxisWidth, Controls.Damping, Controls.PerchHeight, Controls.PerchWidth, Controls.ShocksGroup,
        Controls.ShocksSize, Controls.Stiffness, Controls.TrailingArmMountsWidth, Controls.Travel,
    ];

    protected override void RecordRest()
    {
        foreach (FrontIBeamWheel wheel in Wheels)
        {
            wheel.DummyDefPos = wheel.Dummy.LocalPosition;
        }
    }

    protected override (Vector3, Vector3) ShockHints(int wheel) => (-Forward, -Forward);

    protected override void Shape(FrontIBeamWheel wheel, float outward)
    {
        DoPerches(wheel, outward);
        DoWidth(wheel, outward);
        DoTrailingArmMounts(wheel, outward);
    }

    protected override void Pose(in RigPose pose)
    {
        if (pose.OnWheels)
        {
            // Without the stop, steering beyond the controller's greatest angle carries the rack
            // past its stroke: 36 degrees with a limit of 30 gives 1.2 strokes, or 0.0072.
            SlideRack(SteeringRackMovingPart, RackStroke, pose.Steer, stopsAtLock: false);
        }

        // The two disks are rolled about different local axes and with opposite signs, so these
        // lines cannot be merged into one loop as they stand.
        FLWheel.BrakeDisk.Rotate(0, 0, -pose.Turn(0));
        FRWheel.BrakeDisk.Rotate(pose.Turn(1), 0, 0);
        SteeringRailLBone.Face(SteeringRailRBone, Up);
        for (int i = 0; i < Wheels.Length; i++)
        {
            PoseCorner(Wheels[i], pose.ShownCentre(i), pose.Steer, Linkage.Outward(i));
        }

        DoShocks();
    }

    private void PoseCorner(FrontIBeamWheel wheel, Vector3 centre, float steer, float outward)
    {
        wheel.TieRodEndBone.Face(wheel.TieRodStartBone, Up);
        wheel.SteeringBrace.SetAngles(0, -steer, 0);

        float swing = Vector3.Angle(Forward, wheel.TrailingArmTarget.Position - wheel.TrailingArm.Position);
        // An arm that points straight ahead gives no shift, and the shift grows with the cosine's
        // loss: at 60 degrees it is half of SwingShift, about 0.117 m.
        float shift = SwingShift * (1 - Maths.CosDeg(swing));
        PlaceHolder(wheel, outward * Controls.AxisWidth.FloatValue, -shift);
        // Projection drops any fore-and-aft part of the measured axis, leaving only its sideways
        // tilt, and the factor gives both sides the same sign for the same lean. The beam is aimed
        // further down, so this is the tilt it had before this pose.
        wheel.RealCamber =
            -outward * Vector3.SignedAngle(Right, Vector3.ProjectOnPlane(wheel.CamberMeasurer.Right, Forward), Forward);

        wheel.Dummy.LocalPosition = wheel.Dummy.LocalPosition.WithY(wheel.DummyDefPos.Y + shift);
        wheel.Dummy.FollowZ(centre, KeepWheelsVertical ? BeamLift : CamberedBeamLift);
        wheel.Arm.AimAt(wheel.Dummy, Up);
        wheel.TrailingArm.AimAt(wheel.TrailingArmTarget, Up);
        // Reads the beam's new local angle, so it must follow the aim of Arm. With 10 degrees of
        // steering and a beam angle of 4, the left knuckle gets 6 about z and the right one 14.
        wheel.Knuckle.SetAngles(
            0, KeepWheelsVertical ? -outward * wheel.RealCamber : 0, steer + outward * wheel.Arm.LocalEulerAngles.X);
    }

    private void DoPerches(FrontIBeamWheel wheel, float outward) =>
        wheel.PerchBone.PlaceAt(outward * Controls.PerchWidth.FloatValue, 0, Controls.PerchHeight.FloatValue);

    /// <summary>
    /// The sign is reversed because a beam pivots on the side opposite its wheel: 0.6 puts the left
    /// beam's frame bone at x 0.6.
    /// </summary>
    private void DoWidth(FrontIBeamWheel wheel, float outward) =>
        wheel.FrameBone.PlaceAt(-outward * Controls.AxisWidth.FloatValue, 0, 0);

    private void DoTrailingArmMounts(FrontIBeamWheel wheel, float outward) =>
        wheel.TrailingArmMountBone.PlaceAt(outward * Controls.TrailingArmMountsWidth.FloatValue, 0, 0);
}
