/*
 * Poses long-travel wishbones through the helpers of WishboneWheel. For each wheel, Pose turns the
 * knuckle from the arms' last position, lowers the dummy to the wheel's height and swings both
 * arms, which measures Deviation against the rest stored by RecordRest. That Deviation then places
 * the wheel holder, so DoWheelsOffset has to follow SwingArms.
 */
using Tamberlyn.Game.Config.Suspensions;

namespace Tamberlyn.Game.Rigs.Wishbones;

/// <summary>The values of a <see cref="TrophyFrontSuspension"/>.</summary>
public sealed class TrophyFrontSuspensionControls : WishboneControls;

/// <summary>A long-travel wishbone corner.</summary>
public sealed class TrophyFrontWheel : WishboneWheel
{
    public Transform TieRodStartBone = null!;
    public Transform TieRodEndBone = null!;
    public Transform FrameBone = null!;
}

/// <summary>The long double wishbones of a trophy truck.</summary>
public sealed class TrophyFrontSuspension : FrontRig<TrophyFrontSuspensionControls, TrophyFrontWheel>
{
    /// <summary>The upper arm's length in knuckle heights; the template must be built to it.</summary>
    public const float UpperArmRatio = 1.95f;

    private static readonly Vector3 RackStroke = new(0.015f, 0, 0);

    public Transform SteeringRack = null!;

    public override SuspensionValue[] GetControlValues() =>
    [
        Controls.AxisWidth, Controls.Damping, Controls.PerchHeight, Controls.PerchWidth, Controls.ShocksGroup,
        Controls.ShocksSize, Controls.Stiffness, Controls.Travel,
    ];

    protected override void RecordRest()
    {
        foreach (TrophyFrontWheel wheel in Wheels)
        {
            wheel.DefBrakeDiskPosition = wheel.FrameBone.PointToLocal(wheel.BrakeDisk.Position);
        }
    }

    protected override (Vector3, Vector3) ShockHints(int wheel) => (-Up, -Up);

    protected override void Shape(TrophyFrontWheel wheel, float outward)
    {
        wheel.Shape(Controls, wheel.FrameBone, outward);
        // Uses the Deviation of the last pose, so reshaping does not drop the present swing from
        // the holder.
        DoWheelsOffset(wheel, outward);
    }

    protected override void Pose(in RigPose pose)
    {
        for (int i = 0; i < Wheels.Length; i++)
        {
            TrophyFrontWheel wheel = Wheels[i];
            float outward = Linkage.Outward(i);
            wheel.BrakeDisk.Rotate(pose.Turn(i), 0, 0);
            // Measured anew in world units on each pose, so the arm's length keeps to the rig's
            // scale: an upright of 0.2 gives 1.95 * 0.2 = 0.39.
            float upright = Vector3.Distance(wheel.Knuckle.Position, wheel.UpperWishboneTarget.Position);
            wheel.TurnKnuckle(UpperArmRatio * upright, pose.Steer, outward);
            wheel.TieRodEndBone.Face(wheel.TieRodStartBone, Forward);
            // The dummy stays level with the wheel's centre until the lower arm droops past 20
            // degrees; at 50 degrees it sits 30 times HeightCorrectionRatio lower.
            wheel.Dummy.FollowZ(pose.Centre(i), -wheel.HeightCorrection);
            wheel.SwingArms(Forward, outward < 0 ? Up : Forward, wheel.FrameBone, outward);
            DoWheelsOffset(wheel, outward);
        }

        if (pose.OnWheels)
        {
            SlideRack(SteeringRack, RackStroke, pose.Steer);
        }

        DoShocks();
    }

    private void DoWheelsOffset(TrophyFrontWheel wheel, float outward) => PlaceHolder(wheel, outward * wheel.Deviation);
}
