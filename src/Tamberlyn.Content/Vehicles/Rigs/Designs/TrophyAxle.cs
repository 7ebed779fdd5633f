/*
 * Builds a beam axle held by two trailing arms and an upper link on each side. Build turns the
 * root, starts the component and makes a space one arm's length ahead, in which the BeamAxle is
 * laid out. For each corner it then fills in the wheel's transforms and calls TrailingArm, which
 * hangs the arm on the frame, aims it at a tab on the axle and stands the shock on it. The
 * propshaft comes last, as it needs the pinion node on the axle.
 */
using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Content.Vehicles.Rigs.Parts;
using Tamberlyn.Game.Config.Suspensions;
using Tamberlyn.Game.Rigs.Axles;

namespace Tamberlyn.Content.Vehicles.Rigs.Designs;

/// <summary>A trophy truck's rear axle, with its shocks standing on two long boxed trailing arms.</summary>
internal static class TrophyAxle
{
    /// <summary>Metres. A much shorter arm would be drawn forward further than it can swing.</summary>
    private const float ArmLength = TrophyRearSuspension.ArmLength * 0.94f;

    public static Suspension Build(RigKit kit)
    {
        // Comes before Start and before any node is made, so everything below is built in the
        // turned root.
        kit.OrientRoot(Axes.ZUpXRight);
        var rig = kit.Start(new TrophyRearSuspension());

        // The rig keeps the axle behind the origin of this space, so that lies well ahead.
        Transform space = kit.Node(kit.Frame, "Heights", Vector3.Forward * ArmLength, Axes.ZUpXRight);
        var axle = new BeamAxle(kit, space, Vector3.Back, rig.Controls.AxisWidth);
        rig.RearAxleDummy = axle.Beam;
        axle.PlainHousing();
        foreach (Corner corner in kit.Corners())
        {
            RearTrophyWheel wheel = rig.Wheels[corner.Index];
            // Kept on the rig as well as used here: the ref conditional stores it in the field for
            // this side.
            Transform end = axle.End(corner, Quaternion.Identity);
            (corner.IsLeft ? ref rig.RearAxleLeft : ref rig.RearAxleRight) = end;
            wheel.WheelColliderHolder = kit.PhysicsWheel(kit.Frame, corner.Centre, onHolder: true);
            wheel.Dummy = axle.Dummy(corner);
            wheel.Helper = kit.Node(space, "Helper", corner.Centre);
            wheel.SteeringAxle = kit.Mounted(end, "Knuckle", corner.Centre);
            wheel.BrakeDisk = kit.Disc(wheel.SteeringAxle, corner, Quaternion.Identity);
            kit.Upright(wheel.SteeringAxle, corner);
            (wheel.TrackBarStartBone, wheel.TrackBarEndBone) = axle.UpperLink(corner, ArmLength * 0.8f);
            TrailingArm(kit, axle, wheel, corner);
        }

        rig.DriveshaftTarget = kit.Node(axle.Beam, "Pinion", axle.Pinion);
        (rig.DriveshaftStart, rig.Driveshaft) =
            kit.Propshaft(kit.Frame, kit.TransferCase(), rig.DriveshaftTarget, Quaternion.Identity);
        return rig;
    }

    private static void TrailingArm(RigKit kit, BeamAxle axle, RearTrophyWheel wheel, Corner corner)
    {
        // Follows the rail but stays 0.08 inside the end of the axle tube: with a rail at 0.4 and
        // a tube end at 0.5, 0.42 wins over 0.55.
        float offset = MathF.Min(kit.RailOffset + 0.15f, axle.TubeEnd - 0.08f);
        Vector3 pivot = corner.FromMiddle(offset - 0.03f, 0.03f, ArmLength), tail = corner.FromMiddle(offset, -0.07f, 0.04f);
        // A fifth of the way from the axle to the pivot; the arm is deepest here because the shock
        // stands on it.
        Vector3 seat = Vector3.Lerp(tail, pivot, 0.2f);
        wheel.TrailingArmMount = kit.Stay(kit.Mounted(kit.Frame, "Arm mount", pivot));
        // The target belongs to the axle and the arm to its mount on the frame, so the two can
        // move apart and the arm has to be aimed again.
        wheel.TrailingArmTarget = axle.Tab("Arm end", tail);
        wheel.TrailingArm = kit.Aimed(wheel.TrailingArmMount, "Trailing arm", pivot, tail, Vector3.Up);

        Vector2[] section = Outline.Rectangle(0.07f, 0.05f, 0.012f);
        // Size scales the section but not its place. The rings come from one outline and so have
        // equal numbers of points, which lets the loft join them one to one.
        Vector3[] Ring(Vector3 at, float depth) => [.. section.Scaled(1, depth).AtZ(0).Select(point => point * kit.Size + at)];
        kit.Draw(kit.Span("Arm", wheel.TrailingArm, wheel.TrailingArmTarget, Vector3.Up), kit.Accent)
            .Loft([Ring(pivot, 1), Ring(seat - Vector3.Up * 0.025f, 2.6f), Ring(tail, 1.1f)])
            .Paint(Finishes.Steel).Cylinder(pivot - Vector3.Right * 0.055f, pivot + Vector3.Right * 0.055f, 0.04f, 6);

        Vector3 top = corner.FromMiddle(offset - 0.02f, kit.RailHeight + 0.3f, seat.Z + 0.14f);
        // The foot is a child of the arm, so the shock follows the arm's swing and not the axle
        // directly.
        kit.Fit(wheel, kit.Tower(kit.Mounted(kit.Frame, "Shock top", top, Axes.ZDownXLeft)),
            kit.Node(wheel.TrailingArm, "Shock foot", seat));
    }
}
