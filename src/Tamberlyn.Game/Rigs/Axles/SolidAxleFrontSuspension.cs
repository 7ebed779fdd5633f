/*
 * Shapes and poses a steered front beam axle on two leaf springs. Shape spreads the values over
 * the wheel holders, axle ends, frames, spring mounts and perches. Pose moves the wheel dummies
 * first, then the beam between them, then the rods, shaft and shocks. The springs come last,
 * because their middles follow seats on the axle.
 */
using Tamberlyn.Game.Config.Suspensions;
using static Tamberlyn.Game.Config.Suspensions.SuspensionValue;

namespace Tamberlyn.Game.Rigs.Axles;

/// <summary>The values of a <see cref="SolidAxleFrontSuspension"/>.</summary>
public sealed class SolidAxleFrontSuspensionControls : LeafSprungControls
{
    public readonly SuspensionValue FrontFrameOffset = Number("Front frame offset");
    public readonly SuspensionValue RearFrameOffset = Number("Rear frame offset");
    public readonly SuspensionValue PerchWidth = Number("Perch width");
    public readonly SuspensionValue PerchHeight = Number("Perch height");
}

/// <summary>One steered end of a leaf-sprung axle.</summary>
public sealed class SolidAxleFrontWheel : LeafSprungWheel
{
    public Transform FrameFront = null!;
    public Transform FrameRear = null!;
    public Transform Knuckle = null!;
    public Transform Perch = null!;
    public Transform TieRodBone = null!;
    public Transform Driveshaft = null!;
}

/// <summary>A steered beam axle on two leaf springs.</summary>
public sealed class SolidAxleFrontSuspension : FrontRig<SolidAxleFrontSuspensionControls, SolidAxleFrontWheel>
{
    private static readonly Vector3 RackStroke = new(0, 0, -0.02f);

    public Transform FrontAxleDummy = null!;
    public Transform DriveshaftStart = null!;
    public Transform DriveshaftEnd = null!;
    public Transform DriveshaftTarget = null!;
    public Transform TieRodStart = null!;
    public Transform TieRodEnd = null!;
    public Transform SteeringRack = null!;
    public Transform TrackBarStart = null!;
    public Transform TrackBarEnd = null!;

    public override SuspensionValue[] GetControlValues() =>
    [
        Controls.AxisWidth, Controls.Damping, Controls.FramesWidth, Controls.FrontFrameOffset, Controls.LeafSpringMountHeight,
        Controls.PerchHeight, Controls.PerchWidth, Controls.RearFrameOffset, Controls.ShocksGroup, Controls.ShocksSize,
        Controls.SpringBracketsUpperMount, Controls.Stiffness, Controls.Travel,
    ];

    protected override (Vector3, Vector3) ShockHints(int wheel)
    {
        // Mirrored by side, and the reverse of the leaf-sprung rear axles' order: the first hint
        // points inward, the second outward.
        Vector3 outward = Right * Linkage.Outward(wheel);
        return (-outward, outward);
    }

    // The parts of this rig have their x axes pointing left.
    protected override void Shape(SolidAxleFrontWheel wheel, float outward)
    {
        PlaceHolder(wheel, outward * Controls.AxisWidth.FloatValue);
        // The holder takes the plain sign and these parts the opposite one, yet both move the same
        // way. With a width of 0.1 the left holder goes to -0.1 and the left axle end to 0.1 on
        // its left-pointing axis.
        wheel.Shape(Controls, -outward, wheel.FrontLeafMount, wheel.RearLeafMount);
        DoFrameOffsets(wheel);
        DoPerchWidth(wheel, outward);
    }

    protected override void Pose(in RigPose pose)
    {
        for (int i = 0; i < Wheels.Length; i++)
        {
            SolidAxleFrontWheel wheel = Wheels[i];
            // Only x and z are taken from the wheel centre; the dummy keeps its y, so the axle
            // does not shift along that axis.
            wheel.Dummy.FollowXZ(pose.Centre(i));
            wheel.BrakeDisk.Rotate(0, 0, -pose.Turn(i));
            // The two right angles hold the knuckle in its resting attitude, and only the first
            // angle steers: a Steer of 20 gives (-20, 90, 90).
            wheel.Knuckle.SetAngles(-pose.Steer, 90, 90);
            // The wheel driveshafts turn only in a pose on wheels; otherwise they keep the angle
            // they had.
            if (pose.OnWheels)
            {
                wheel.Driveshaft.Rotate(0, 0, -pose.Turn(i));
            }
        }

        FrontAxleDummy.BridgeZ(FLWheel.Dummy, FRWheel.Dummy, Forward);
        FLWheel.TieRodBone.Face(FRWheel.TieRodBone, Forward);
        TieRodEnd.AimAt(TieRodStart, Forward);
        // Off its wheels the rig leaves the rack where it last stood, although the knuckles still
        // steer.
        if (pose.OnWheels)
        {
            SlideRack(SteeringRack, RackStroke, pose.Steer);
        }

        // Follows the right wheel, with the sign reversed off the wheels. It has to turn before
        // the next step, which takes the shaft's up axis as the roll of its end.
        DriveshaftStart.Rotate(pose.OnWheels ? pose.Turn(1) : -pose.Turn(1), 0, 0);
        DriveshaftEnd.AimAt(DriveshaftTarget, DriveshaftStart.Up);
        TrackBarEnd.Face(TrackBarStart, Forward);
        DoShocks();
        FLWheel.DoLeafSpring();
        FRWheel.DoLeafSpring();
    }

    private void DoFrameOffsets(SolidAxleFrontWheel wheel)
    {
        // Both offsets keep their sign here, so equal values move the front and rear frame parts
        // the same way along y.
        wheel.FrameFront.PlaceAt(0, Controls.FrontFrameOffset.FloatValue, 0);
        wheel.FrameRear.PlaceAt(0, Controls.RearFrameOffset.FloatValue, 0);
    }

    private void DoPerchWidth(SolidAxleFrontWheel wheel, float outward) =>
        wheel.Perch.PlaceAt(-outward * Controls.PerchWidth.FloatValue, 0, Controls.PerchHeight.FloatValue);
}
