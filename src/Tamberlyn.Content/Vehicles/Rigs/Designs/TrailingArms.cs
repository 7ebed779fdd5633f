/*
 * Builds an independent rear end in which each hub is located by a trailing arm and two radius
 * rods. Build places the differential and the input shaft once, then for each corner makes the
 * hub, brake, rods and half shaft, and calls Arm for the trailing arm and shock. The hub must
 * exist before Arm runs, because the arm's end, its mount and the shock foot are all children of
 * it.
 */
using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Content.Vehicles.Rigs.Parts;
using Tamberlyn.Game.Config.Suspensions;
using Tamberlyn.Game.Rigs.SwingArms;

namespace Tamberlyn.Content.Vehicles.Rigs.Designs;

/// <summary>A side-by-side's rear end: a trailing arm, two radius rods and a half shaft to each hub.</summary>
internal static class TrailingArms
{
    public static Suspension Build(RigKit kit)
    {
        var rig = kit.Start(new UTVRearSuspension { ATVWheels = true });
        kit.Differential(kit.Frame, Vector3.Up * 0.04f, new(0, 0.12f, 0.26f), 0.1f);
        kit.Draw(kit.Frame, Finishes.Frame)
            .Box(new(0, kit.RailHeight / 2 - 0.04f, -0.13f), new(0.2f, kit.RailHeight + 0.14f, 0.025f))
            .Box(new(0, kit.RailHeight + 0.02f, -0.1f), new(2 * kit.RailOffset, 0.04f, 0.08f));
        // The same point that the differential got as its pinion; move both together or the shaft
        // will miss the housing.
        Transform pinion = kit.Node(kit.Frame, "Pinion", new(0, 0.12f, 0.26f));
        kit.Shaft(kit.Node(kit.Frame, "Shaft start", kit.TransferCase()), pinion, kit.Frame);
        foreach (Corner corner in kit.Corners())
        {
            UTVRearWheel wheel = rig.Wheels[corner.Index];
            wheel.WheelColliderHolder = kit.PhysicsWheel(kit.Frame, corner.Centre);
            wheel.Hub = kit.Mounted(kit.Frame, "Hub", corner.Centre, Axes.ZSideways(-corner.Out));
            // A sibling of the hub, so it doesn't take on the hub's own turning. This relies on
            // Mounted having given the hub a parent.
            wheel.Dummy = wheel.Hub.Parent!.CreateChild("Dummy");
            wheel.BrakeDisk = kit.Disc(wheel.Hub, corner, Axes.ZUpYRight);
            kit.Upright(wheel.Hub, corner);
            Arm(kit, wheel, corner);
            foreach (float height in (float[])[-0.07f, 0.09f])
            {
                // The inner end sits 0.02 above the outer one, so both rods slope down to the hub:
                // from -0.05 to -0.07 and from 0.11 to 0.09.
                kit.Rod(kit.Node(kit.Frame, "Radius rod start", corner.FromMiddle(0.07f, height + 0.02f, -0.15f)),
                    kit.SteeringArm(wheel.Hub, corner, -0.09f, height), kit.Accent, 0.017f);
            }

            kit.HalfShaft(kit.Node(kit.Frame, "Inner joint", corner.FromMiddle(0.1f, 0.04f)),
                kit.Node(wheel.Hub, "Outer joint", corner.At(0.36f * kit.Radius)));
        }

        return rig;
    }

    private static void Arm(RigKit kit, UTVRearWheel wheel, Corner corner)
    {
        Vector3 tail = corner.At(kit.TireClearance + 0.03f, -0.02f, 0.08f);
        // The height stays at least 0.06 below the rail: a rail at 0.12 lowers the pivot from 0.1
        // to 0.06.
        Vector3 pivot =
            corner.FromMiddle(kit.RailOffset + 0.06f, MathF.Min(0.1f, kit.RailHeight - 0.06f), kit.Layout.Reach * 0.72f);
        wheel.ArmStart = kit.Hanger("Arm start", pivot);
        wheel.ArmEnd = kit.Node(wheel.Hub, "Arm end", tail);
        // Giving the pivot the tail's X takes out the sideways part, so the mount points straight
        // fore and aft even though the arm runs at a slant.
        wheel.ArmMount = kit.Aimed(wheel.Hub, "Arm mount", tail, pivot.WithX(tail.X), corner.IsLeft ? Vector3.Up : Vector3.Right);
        kit.Draw(wheel.Hub, Finishes.Casting).Beam(corner.At(0.3f * kit.Radius), tail, 0.05f, 0.07f);
        kit.Draw(wheel.ArmMount, Finishes.Steel).Sphere(tail, 0.05f, 6);
        // The middle point lies on the straight line between the ends; it adds no bend, only a
        // place where the thickness can change.
        kit.Draw(kit.Span("Arm", wheel.ArmStart, wheel.ArmEnd, Vector3.Up), kit.Accent)
            .Sweep([pivot, Vector3.Lerp(pivot, tail, 0.7f), tail], Outline.Rectangle(0.05f, 0.055f, 0.01f),
                along => 1 + Maths.Bounce(along, 0.5f))
            .Paint(Finishes.Steel).Sphere(pivot, 0.042f, 6);

        Vector3 top = corner.FromMiddle(kit.RailOffset + 0.08f, kit.RailHeight + 0.3f, 0.3f);
        kit.Fit(wheel, kit.Tower(kit.Node(kit.Frame, "Shock top", top)),
            kit.Node(wheel.Hub, "Shock foot", tail + Vector3.Up * 0.03f));
    }
}
