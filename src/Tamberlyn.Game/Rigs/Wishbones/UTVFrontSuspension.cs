/*
 * Poses A-arms by finding where each lower arm's circle meets the height of its ball joint. Pose
 * slides the rack, then for each wheel aims the tie rod, swings the lower arm, carries the knuckle
 * to KnucklePosition and aims the upper arm. Shape lengthens the arms by moving their end bones,
 * and the next swing picks up the new length because it measures the arm each time.
 */
using Tamberlyn.Game.Config.Suspensions;
using static Tamberlyn.Game.Config.Suspensions.SuspensionValue;

namespace Tamberlyn.Game.Rigs.Wishbones;

/// <summary>The values of a <see cref="UTVFrontSuspension"/>.</summary>
public sealed class UTVFrontSuspensionControls : SuspensionControls
{
    public readonly SuspensionValue AxisWidth = Number("Axis width");
}

/// <summary>One front corner of a side-by-side.</summary>
public sealed class UTVFrontWheel : RigWheel
{
    public Transform Knuckle = null!;
    public Transform UpperArmStart = null!;
    public Transform UpperArmEnd = null!;
    public Transform LowerArmStart = null!;
    public Transform LowerArmEnd = null!;
    public Transform UpperArmTarget = null!;
    public Transform TieRod = null!;
    public Transform KnucklePosition = null!;
}

/// <summary>The A-arms of a side-by-side, which grow longer with "Axis width".</summary>
public sealed class UTVFrontSuspension : FrontRig<UTVFrontSuspensionControls, UTVFrontWheel>
{
    /// <summary>How far the lower ball joint lies under the wheel's centre, in the units of the arm's parent.</summary>
    public const float JointDrop = 0.36f;

    /// <summary>Degrees from straight down at which a hanging arm stops.</summary>
    private const float DroopStop = 25;

    private static readonly Vector3 RackStroke = new(0, -0.03f, 0);

    public Transform SteeringRack = null!;

    protected override bool ValidatesOnStart => true;

    public override SuspensionValue[] GetControlValues() =>
        [Controls.AxisWidth, Controls.Damping, Controls.ShocksGroup, Controls.ShocksSize, Controls.Stiffness, Controls.Travel];

    protected override (Vector3, Vector3) ShockHints(int wheel) => (-Forward, -Forward);

    protected override void Shape(UTVFrontWheel wheel, float outward)
    {
        // Turns a world width into the bone's local units: 0.1 at a scale of 0.5 gives 0.2. The
        // lower end's scale serves both arms, so the upper end must share it for them to grow
        // alike.
        float extension = Controls.AxisWidth.FloatValue / wheel.LowerArmEnd.WorldScale.X;
        wheel.LowerArmEnd.PlaceAt(0, 0, extension);
        wheel.UpperArmEnd.PlaceAt(0, 0, extension);
    }

    protected override void Pose(in RigPose pose)
    {
        if (pose.OnWheels)
        {
            SlideRack(SteeringRack, RackStroke, pose.Steer);
        }

        for (int i = 0; i < Wheels.Length; i++)
        {
            UTVFrontWheel wheel = Wheels[i];
            wheel.BrakeDisk.Rotate(0, pose.Turn(i), 0);
            wheel.TieRod.AimAt(SteeringRack, Up);
            SwingLowerArm(wheel, pose.Centre(i), Linkage.Outward(i));
            wheel.Knuckle.Position = wheel.KnucklePosition.Position;
            wheel.Knuckle.SetAngles(0, 0, pose.Steer);
            wheel.UpperArmStart.AimAt(wheel.UpperArmTarget, Up);
            if (pose.OnWheels)
            {
                // Brings the holder level with the physics wheel along X only, and resets its Y
                // and Z to 0.
                wheel.WheelColliderHolder.PlaceAt(wheel.WheelColliderHolder.InParentSpace(WheelHolders[i].Position).X, 0, 0);
            }
        }

        DoShocks();
    }

    private void SwingLowerArm(UTVFrontWheel wheel, Vector3 centre, float outward)
    {
        Transform arm = wheel.LowerArmStart;
        Vector3 pivot = arm.LocalPosition;
        float height = arm.InParentSpace(centre).Z - JointDrop;
        float length = Vector3.Distance(arm.Position, wheel.LowerArmEnd.Position) / arm.WorldScale.X;
        // Pythagoras on the arm: length 1 and a height difference of 0.6 give 0.8 across. A
        // difference of 1.2 is beyond reach, the root is NaN, and the arm keeps its direction.
        float across = MathF.Sqrt(length * length - (height - pivot.Z) * (height - pivot.Z));
        if (float.IsFinite(across))
        {
            arm.AimAt(arm.Parent!.PointToWorld(new Vector3(pivot.X, pivot.Y + outward * across, height)), Up);
        }

        Vector3 angles = arm.LocalEulerAngles;
        // Runs even when the arm was not aimed. Angles are taken as 0 to 360: on the negative side
        // (10, 180, 180) becomes (25, 180, 180), and on the positive side an X of 350 becomes 335,
        // whereas -10 would not match. An arm with Y at 90 or less is left alone.
        if (outward < 0 && angles is { X: < DroopStop, Y: > 90, Z: > 90 })
        {
            arm.SetAngles(DroopStop, 180, 180);
        }
        else if (outward > 0 && angles is { X: > 360 - DroopStop, Y: > 90 })
        {
            arm.SetAngles(360 - DroopStop, 180, 0);
        }
    }
}
