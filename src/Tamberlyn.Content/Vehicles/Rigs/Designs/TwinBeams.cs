/*
 * Builds the rest pose of a front suspension whose two beams each hinge on the far side of the
 * middle. Build starts the rig and adds the rack, then for each corner calls Beam, which makes the
 * frame nodes, the beam, the knuckle, the radius arm and the shock. Beam must run first in the
 * loop, because the disc, tie rod and steering arm hang on the knuckle that it sets. The rod
 * between the wheels comes after the loop, since it needs both braces.
 */
using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Content.Vehicles.Rigs.Parts;
using Tamberlyn.Game.Config.Suspensions;
using Tamberlyn.Game.Rigs.SwingArms;

namespace Tamberlyn.Content.Vehicles.Rigs.Designs;

/// <summary>Twin I-beams that cross under the engine, each with a radius arm.</summary>
internal static class TwinBeams
{
    private const float RackHalf = 0.2f;

    public static Suspension Build(RigKit kit)
    {
        var rig = kit.Start(new IBeamFrontSuspension());
        // TieRod reads this position back: the steering arms end at the rack's height and at 0.85
        // of its z, here -0.187, so moving the rack reshapes them too.
        var rack = new Vector3(0, 0.1f, -0.22f);
        rig.SteeringRackMovingPart = kit.Rack(kit.Frame, rack, RackHalf, Axes.ZLeft, gearing: 14);
        kit.Draw(kit.Frame, Finishes.Frame).Box(new(0, kit.RailHeight + 0.02f, -0.06f), new(2 * kit.RailOffset, 0.07f, 0.34f))
            .Beam(rack, rack.WithY(kit.RailHeight), 0.1f, 0.06f);
        foreach (Corner corner in kit.Corners())
        {
            FrontIBeamWheel wheel = rig.Wheels[corner.Index];
            Beam(kit, wheel, corner);
            wheel.BrakeDisk = kit.Disc(wheel.Knuckle, corner, corner.IsLeft ? Axes.ZLeft : Quaternion.Identity);
            (wheel.TieRodStartBone, wheel.TieRodEndBone) =
                kit.TieRod(rig.SteeringRackMovingPart, RackHalf, wheel.Knuckle, corner);
            // A second arm, ahead of the axle, carries the rod that joins the wheels; the tie
            // rod's own arm points backwards.
            Transform tip = kit.SteeringArm(wheel.Knuckle, corner, 0.21f * kit.Size);
            wheel.SteeringBrace = tip.CreateChild("Brace");
        }

        rig.SteeringRailLBone = rig.FLWheel.SteeringBrace.CreateChild("Rail end");
        rig.SteeringRailRBone = rig.FRWheel.SteeringBrace.CreateChild("Rail end");
        kit.Rod(rig.SteeringRailLBone, rig.SteeringRailRBone, Finishes.Steel);
        return rig;
    }

    private static void Beam(RigKit kit, FrontIBeamWheel wheel, Corner corner)
    {
        // The negative distance crosses the middle: the left wheel, with Out at -1, gets its pivot
        // at x = +0.3.
        Vector3 pivot = corner.FromMiddle(-0.3f, IBeamFrontSuspension.BeamLift), end =
            corner.At(0, IBeamFrontSuspension.BeamLift);
        wheel.WheelColliderHolder = kit.PhysicsWheel(kit.Frame, corner.Centre);
        wheel.FrameBone = kit.Mounted(kit.Frame, "Side frame", pivot, Axes.ZUpXLeft);
        Transform space = kit.Node(wheel.FrameBone, "Heights", pivot, Axes.ZUpXRight);
        wheel.Dummy = kit.Node(space, "Dummy", end);
        wheel.Arm = kit.Aimed(space, "Beam", pivot, end, Vector3.Up);
        wheel.CamberMeasurer = kit.Node(wheel.Arm, "Camber", end);
        wheel.Knuckle = kit.Mounted(wheel.Arm, "Knuckle", corner.Centre, Axes.ZUpXRight);
        kit.Upright(wheel.Knuckle, corner);

        // The beams pass each other, one ahead of the axle's line and one behind it.
        Vector3 hinge = pivot.WithZ(corner.Out * 0.075f);
        Vector2[] girder = Outline.Of((-3, -5), (3, -5), (1, -2), (1, 2), (3, 5), (-3, 5), (-1, 2), (-1, -2))
            .Scaled(0.011f, 0.01f);
        // The left beam keeps to z = -0.075 and the right to +0.075 until 0.25 out on its own
        // side, and only then bends back to the axle's line.
        kit.Draw(wheel.Arm, kit.Accent)
            .Sweep([hinge, corner.FromMiddle(0.25f, -0.04f, hinge.Z), corner.At(0.32f, -0.02f), corner.At(0.1f)], girder)
            .Paint(Finishes.Steel).Cylinder(hinge - Vector3.Forward * 0.05f, hinge + Vector3.Forward * 0.05f, 0.055f, 7);
        kit.Bracket(wheel.FrameBone, hinge.WithY(kit.RailHeight), hinge);

        Vector3 seat = corner.At(kit.TireClearance + 0.1f);
        wheel.TrailingArmTarget = kit.Node(wheel.Arm, "Radius arm end", seat with { Y = 0.02f, Z = -0.03f });
        // Stay returns the mount that it is given, so the field holds the mount and not the strut.
        wheel.TrailingArmMountBone = kit.Stay(kit.Mounted(kit.Frame, "Radius arm mount", new(seat.X * 0.92f, 0.05f, -0.85f)));
        wheel.TrailingArm = wheel.TrailingArmMountBone.CreateChild("Radius arm");
        kit.Rod(wheel.TrailingArm, wheel.TrailingArmTarget, Finishes.Casting, Links.StoutLink);

        wheel.PerchBone =
            kit.Tower(kit.Mounted(kit.Frame, "Perch", new(seat.X * 0.92f, kit.RailHeight + 0.26f, 0), Axes.ZUpXRight));
        kit.Fit(wheel, wheel.PerchBone.CreateChild("Shock top"), kit.Node(wheel.Arm, "Shock foot", seat.WithY(0.02f)));
    }
}
