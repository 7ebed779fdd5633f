/*
 * Poses a two-arm front end whose lower arms are swung by trigonometry towards the wheels'
 * centres. Pose first sets the disc, knuckle, upper arm and tie rod of a wheel, then swings its
 * lower arm, and moves the rack and shocks after all wheels. The physics wheels' holders are
 * placed by Shape alone, from the axis width, and do not follow the arms' swing.
 */
using Tamberlyn.Game.Config.Suspensions;
using static Tamberlyn.Game.Config.Suspensions.SuspensionValue;

namespace Tamberlyn.Game.Rigs.Wishbones;

/// <summary>The values of a <see cref="FordAFrontSuspension"/>.</summary>
public sealed class FordAFrontSuspensionControls : SuspensionControls
{
    public readonly SuspensionValue AxisWidth = Number("Axis width");
}

/// <summary>One corner on a lower and an upper arm.</summary>
public sealed class FordAFrontWheel : RigWheel
{
    public Transform LowerArmStart = null!;
    public Transform LowerArmEnd = null!;
    public Transform UpperArmStart = null!;
    public Transform UpperArmEnd = null!;
    public Transform Knuckle = null!;
    public Transform KnucklePos = null!;
    public Transform TieRodStartBone = null!;
    public Transform TieRodEndBone = null!;
}

/// <summary>
/// Two arms a wheel with an upright knuckle. Its constants suit a rig scaled to a tenth; it has no ray-cast pose.
/// </summary>
public sealed class FordAFrontSuspension : FrontRig<FordAFrontSuspensionControls, FordAFrontWheel>
{
    private static readonly Vector3 RackStroke = new(0, 0, -0.3f);

    public Transform SteeringRack = null!;

    public override SuspensionValue[] GetControlValues() =>
        [Controls.AxisWidth, Controls.Damping, Controls.ShocksGroup, Controls.ShocksSize, Controls.Stiffness, Controls.Travel];

    /// <summary>
    /// Leaves the bones as they stand, whatever the arguments.
    /// </summary>
    public override void UpdateSuspension(float SteerAngle, float WheelRadius, float rpm)
    {
    }

    protected override (Vector3, Vector3) ShockHints(int wheel) => (Forward, Forward);

    protected override void Shape(FordAFrontWheel wheel, float outward)
    {
        wheel.LowerArmEnd.PlaceAt(0, 0, -Controls.AxisWidth.FloatValue);
        PlaceHolder(wheel, outward * Controls.AxisWidth.FloatValue);
    }

    protected override void Pose(in RigPose pose)
    {
        for (int i = 0; i < Wheels.Length; i++)
        {
            FordAFrontWheel wheel = Wheels[i];
            wheel.BrakeDisk.Rotate(0, 0, Linkage.Outward(i) * pose.Turn(i));
            // Reads KnucklePos before SwingLowerArm runs, so the knuckle goes where the previous
            // pose left that point.
            wheel.Knuckle.Position = wheel.KnucklePos.Position;
            wheel.Knuckle.SetAngles(0, 0, pose.Steer);
            wheel.UpperArmStart.Face(wheel.UpperArmEnd, Up);
            wheel.TieRodEndBone.Face(wheel.TieRodStartBone, Up);
            SwingLowerArm(wheel, pose.Centre(i));
        }

        SlideRack(SteeringRack, RackStroke, pose.Steer);
        DoShocks();
    }

    private void SwingLowerArm(FordAFrontWheel wheel, Vector3 centre)
    {
        Transform arm = wheel.LowerArmStart;
        // The angle also tells the side, so no outward factor is needed. It is 0 for a wheel
        // straight to the left of the pivot and 180 for one to the right; with a length of 5 the
        // dummy's X is then the pivot's minus 5 or plus 5.
        float angle = Vector3.Angle(Right, arm.Position - centre);
        float length = Vector3.Distance(arm.Position, wheel.KnucklePos.Position) / wheel.Dummy.WorldScale.X;
        // The arm's local position is used as the dummy's, so both need parents with the same
        // origin and axes.
        wheel.Dummy.PlaceAt(
            arm.LocalPosition.X - Maths.CosDeg(angle) * length, wheel.Dummy.InParentSpace(centre).Y, arm.LocalPosition.Z);
        arm.AimAt(wheel.Dummy, Up);
    }
}
