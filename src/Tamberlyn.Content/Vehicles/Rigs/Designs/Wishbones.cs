/*
 * Builds two double-wishbone front ends, one with driven wheels and one without. Each public
 * method starts its rig, adds a rack and passes its own arm lengths to Arms for every corner. Arms
 * works out the joints and pivots from the wheel's centre, then creates the nodes and draws the
 * parts. It must run before the disc, the tie rod and the outer shaft joints are added, because
 * they hang on the knuckle that it sets.
 */
using Tamberlyn.Content.Vehicles.Rigs.Parts;
using Tamberlyn.Game.Config.Suspensions;
using Tamberlyn.Game.Rigs.Wishbones;

namespace Tamberlyn.Content.Vehicles.Rigs.Designs;

/// <summary>The double-wishbone front ends, whose knuckles lean to keep the upper arms' length.</summary>
internal static class Wishbones
{
    /// <summary>Degrees. It takes the upper joint inboard, clear of the tire.</summary>
    private const float KingpinLean = 20;

    /// <summary>
    /// The dummy's distance from the pivot, in arm lengths: a little short, so the arm follows closely over more of its swing.
    /// </summary>
    private const float DummyReach = 0.95f;

    public static Suspension Independent(RigKit kit)
    {
        // JointDrop goes both to the rig as KnuckleHeight and to Arms as geometry, and the two
        // must agree. RackHalf is likewise shared, so that the tie rods start at the rack's ends.
        const float JointDrop = 0.12f, RackHalf = 0.26f;
        var rig = kit.Start(new IndependentFrontSuspension());
        rig.SteeringRack = kit.Rack(kit.Frame, new(0, -0.03f, 0.25f), RackHalf, Axes.ZLeft, gearing: 6);

        Transform drive = kit.Node(kit.Frame, "Drivetrain", Vector3.Zero);
        var pinion = new Vector3(0, 0.04f, -0.28f);
        rig.FrontDrivetrain = drive.Object;
        kit.Differential(drive, Vector3.Up * 0.01f, pinion, 0.11f);
        // Propshaft draws the shaft up to this node, so it has to exist first. The shaft is drawn
        // under the drivetrain node, with the differential and the half shafts.
        rig.DriveshaftTarget = kit.Node(drive, "Pinion", pinion);
        (rig.DriveshaftStart, rig.DriveshaftEnd) =
            kit.Propshaft(drive, kit.TransferCase(), rig.DriveshaftTarget, Quaternion.Identity, drive);

        foreach (Corner corner in kit.Corners())
        {
            IndependentFrontWheel wheel = rig.Wheels[corner.Index];
            wheel.KnuckleHeight = JointDrop;
            wheel.Frame = Arms(kit, wheel, corner, new(0.44f, IndependentFrontSuspension.UpperArmLength, 0.34f, JointDrop),
                corner.IsLeft ? Vector3.Forward : Vector3.Up);
            wheel.BrakeDisk = kit.Disc(wheel.Knuckle, corner, Axes.ZSideways(corner.Out));
            (wheel.TieRodStart, wheel.TieRodEnd) = kit.TieRod(rig.SteeringRack, RackHalf, wheel.Knuckle, corner);

            Vector3 inner = corner.FromMiddle(0.14f), outer = corner.At(0.36f * kit.Radius);
            wheel.InnerDriveshaftStartBone = kit.Mounted(drive, "Inner joint", inner, Axes.ZUpXRight);
            wheel.OuterDriveshaftStartBone = kit.Mounted(wheel.Knuckle, "Outer joint", outer, Axes.ZUpXRight);
            // This z points to the middle of the vehicle on either side, while the outer flange's
            // points left on both.
            wheel.InnerDriveshaftEndBone = kit.Node(drive, "Inner flange", inner, Axes.ZSideways(-corner.Out));
            wheel.OuterDriveshaftEndBone = kit.Node(wheel.Knuckle, "Outer flange", outer, Axes.ZLeft);
            kit.Draw(wheel.InnerDriveshaftEndBone, Finishes.Gold).Cylinder(inner, corner.FromMiddle(0.1f), 0.06f, 5);
            // One end is on the drivetrain and the other on the knuckle, so the shaft follows both
            // travel and steering.
            kit.HalfShaft(wheel.InnerDriveshaftStartBone, wheel.OuterDriveshaftStartBone, drive);
        }

        return rig;
    }

    public static Suspension Trophy(RigKit kit)
    {
        const float Upright = 0.27f, RackHalf = 0.24f;
        var rig = kit.Start(new TrophyFrontSuspension());
        rig.SteeringRack = kit.Rack(kit.Frame, new(0, 0.08f, 0.27f), RackHalf, Quaternion.Identity, gearing: 7);
        foreach (Corner corner in kit.Corners())
        {
            TrophyFrontWheel wheel = rig.Wheels[corner.Index];
            // With no drop the lower joint lies level with the wheel's centre. The upper arm's
            // length is a ratio of the upright, so changing Upright changes both.
            wheel.FrameBone =
                Arms(kit, wheel, corner, new(0.62f, TrophyFrontSuspension.UpperArmRatio * Upright, Upright, 0), Vector3.Forward);
            wheel.BrakeDisk = kit.Disc(wheel.Knuckle, corner, Quaternion.Identity);
            (wheel.TieRodStartBone, wheel.TieRodEndBone) = kit.TieRod(rig.SteeringRack, RackHalf, wheel.Knuckle, corner);
        }

        return rig;
    }

    /// <summary>
    /// Builds the arms, knuckle, shock and physics wheel of one corner. Returns the node that "Axis width" moves.
    /// </summary>
    private static Transform Arms(RigKit kit, WishboneWheel wheel, Corner corner, Lengths lengths, Vector3 lowerHint)
    {
        const float Spread = 0.17f, UpperSlope = 0.03f;
        Vector3 inward = Vector3.Left * corner.Out;
        // A unit vector, about 0.94 up and 0.34 inward, so lengths along it are true distances.
        Vector3 kingpin = Vector3.Up * Maths.CosDeg(KingpinLean) + inward * Maths.SinDeg(KingpinLean);
        // Dividing by the vector's height makes the drop exactly vertical: 0.12 takes about 0.128
        // along the kingpin and moves the joint 0.044 outboard, of which 0.02 is then taken back.
        Vector3 lowerJoint = corner.Centre - kingpin * (lengths.JointDrop / kingpin.Y) + inward * 0.02f;
        Vector3 upperJoint = lowerJoint + kingpin * lengths.Upright;
        Vector3 lowerPivot = lowerJoint + inward * lengths.Lower;
        // The pivot sits 0.03 below the joint, and the root shortens the level run so that the arm
        // keeps its full length. An upper arm shorter than UpperSlope would give NaN here.
        Vector3 upperPivot = upperJoint + inward * MathF.Sqrt(lengths.Upper * lengths.Upper - UpperSlope * UpperSlope)
            - Vector3.Up * UpperSlope;

        Transform frame = kit.Mounted(kit.Frame, "Side frame", lowerPivot);
        Transform heights = kit.Node(frame, "Heights", lowerPivot, Axes.ZUpXRight);
        kit.Cradle(frame, lowerPivot, upperPivot, Spread);
        wheel.WheelColliderHolder = kit.PhysicsWheel(frame, corner.Centre);
        wheel.HeightCorrectionRatio = 0.002f;
        wheel.Dummy = kit.Node(heights, "Dummy", Vector3.Lerp(lowerPivot, lowerJoint, DummyReach));
        wheel.LowerWishbone = kit.Aimed(frame, "Lower wishbone", lowerPivot, lowerJoint, lowerHint);
        // This node swings with the arm and marks where the lower joint is. The knuckle itself
        // hangs on the side frame, so the arm's swing does not tilt it.
        wheel.KnucklePos = kit.Node(wheel.LowerWishbone, "Lower joint", lowerJoint);
        // The lean is mirrored, +20 on the left and -20 on the right, to match the kingpin line
        // above.
        wheel.Knuckle = kit.Mounted(frame, "Knuckle", lowerJoint, Axes.ZUpXRight, new(0, -corner.Out * KingpinLean, 0));
        wheel.UpperWishbone = kit.Node(frame, "Upper wishbone", upperPivot);
        wheel.UpperWishboneTarget = kit.Node(wheel.Knuckle, "Upper joint", upperJoint);
        kit.Upright(wheel.Knuckle, corner).Tube([lowerJoint, corner.At(0.3f * kit.Radius), upperJoint], 0.03f * kit.Size, 5);

        Vector3 seat = Vector3.Lerp(lowerPivot, lowerJoint, 0.48f);
        // At 0.48 of the arm its two legs are about 1.52 spreads apart, so a plate 1.55 spreads
        // long just bridges them and gives the shock a seat. Changing the seat's fraction changes
        // that gap.
        kit.AArm(wheel.LowerWishbone, wheel.KnucklePos, Spread, kit.Accent, 0.024f).Box(seat, new(0.1f, 0.03f, 1.55f * Spread));
        kit.AArm(wheel.UpperWishbone, wheel.UpperWishboneTarget, Spread, kit.Accent, 0.018f);
        var perch = new Vector3(seat.X * 0.86f, kit.RailHeight + 0.22f, 0.02f);
        wheel.PerchBone = kit.Tower(kit.Mounted(frame, "Perch", perch, Axes.ZUpXRight));
        kit.Fit(wheel, wheel.PerchBone.CreateChild("Shock top"), kit.Node(wheel.LowerWishbone, "Shock foot", seat.WithZ(0.065f)));
        return frame;
    }

    /// <summary>Metres. The upright runs from the lower ball joint, which is the drop below the hub, to the upper one.</summary>
    private readonly record struct Lengths(float Lower, float Upper, float Upright, float JointDrop);
}
