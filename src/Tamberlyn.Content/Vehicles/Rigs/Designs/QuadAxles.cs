/*
 * Builds two solid rear axles that differ in their drive: Drag turns its axle by a shaft and a
 * differential, Sport by a chain. Each first makes an axle body aimed along the line between the
 * wheels, then a live axle node under that body, then the wheel ends under the live axle, so each
 * step needs the one before. Both then share Housing for the casing and arms and Spring for the
 * single shock, and both take the arm's pivot point from Pivot.
 */
using Tamberlyn.Content.Vehicles.Rigs.Parts;
using Tamberlyn.Game.Config.Suspensions;
using Tamberlyn.Game.Rigs.SwingArms;

namespace Tamberlyn.Content.Vehicles.Rigs.Designs;

/// <summary>The live rear axles of the all-terrain vehicles, each on a swing arm with one shock.</summary>
internal static class QuadAxles
{
    /// <summary>Metres from the middle to the bearings in which the axle turns.</summary>
    private const float Bearing = 0.13f;

    public static Suspension Drag(RigKit kit)
    {
        var rig = kit.Start(new DragATVRearSuspension { ATVWheels = true });
        Vector3 pivot = Pivot(kit);
        rig.RearAxleHolder = kit.Mounted(kit.Frame, "Axle holder", Vector3.Zero, Axes.ZRight);
        rig.RearArmsStart = kit.Mounted(rig.RearAxleHolder, "Arm pivot", pivot, Axes.ZBack);
        // The arm's pivot doubles as the axle's target, so both fields hold one transform and
        // moving either moves both.
        rig.RearAxleTarget = rig.RearArmsStart;
        // The two points lie on the line of the axle and the last vector leads to the pivot, which
        // ties the body's roll to the swing arm.
        rig.RearAxleDummy = kit.Aimed(rig.RearAxleHolder, "Axle", kit.Corners()[0].Centre, Vector3.Zero, pivot);
        rig.RotationAxle = kit.Node(rig.RearAxleDummy, "Live axle", Vector3.Zero);
        foreach (Corner corner in kit.Corners())
        {
            DragATVRearWheel wheel = corner.IsLeft ? rig.RLWheel : rig.RRWheel;
            wheel.WheelColliderHolder = kit.PhysicsWheel(rig.RearAxleHolder, corner.Centre);
            wheel.Dummy = kit.Node(rig.RearAxleHolder, "Dummy", corner.Centre);
            // The end hangs on the live axle, not on the body, so it turns with the axle while the
            // housing stays still.
            wheel.AxleEnd = End(kit, rig.RotationAxle, corner);
        }

        Housing(kit, rig.RearAxleDummy, rig.RotationAxle, pivot);
        var pinion = new Vector3(0, 0.02f, 0.13f);
        kit.Differential(rig.RearAxleDummy, Vector3.Zero, pinion, 0.085f);
        rig.DriveshaftStart = kit.Node(kit.Frame, "Shaft start", pivot, Axes.ZBack);
        // Takes only its Z from the pinion and so lies level behind the start: a pivot at (0, 0.1,
        // 0.62) puts it at (0, 0.1, 0.13). The drawn shaft runs to a separate node at the pinion
        // itself.
        rig.DriveshaftEnd = kit.Mounted(rig.DriveshaftStart, "Shaft end", pivot.WithZ(pinion.Z), Axes.ZBack);
        kit.Shaft(rig.DriveshaftStart, kit.Node(rig.RearAxleDummy, "Pinion", pinion), rig.DriveshaftStart);
        (rig.ShockUps, rig.ShockDowns, rig.Shocks) = Spring(kit, rig.RearAxleDummy);
        return rig;
    }

    public static Suspension Sport(RigKit kit)
    {
        var rig = kit.Start(new YamahaATVRearSuspension { ATVWheels = true });
        Vector3 pivot = Pivot(kit);
        Transform space = kit.Node(kit.Frame, "Heights", Vector3.Zero, Axes.ZRight);
        rig.RearAxleDummy = kit.Aimed(space, "Axle", kit.Corners()[0].Centre, Vector3.Zero, Vector3.Forward);
        rig.RearAxle = kit.Node(rig.RearAxleDummy, "Live axle", Vector3.Zero, Axes.ZUpYRight);
        foreach (Corner corner in kit.Corners())
        {
            YamahaATVRearWheel wheel = corner.IsLeft ? rig.RLWheel : rig.RRWheel;
            // The rig has one holder field per side, so the ref conditional picks the field and
            // the holder is assigned through it.
            Transform holder = kit.Mounted(kit.Frame, "Offset holder", corner.Centre, Axes.ZRight);
            (corner.IsLeft ? ref rig.LOffsetHolder : ref rig.ROffsetHolder) = holder;
            kit.PhysicsWheel(holder, corner.Centre);
            wheel.Dummy = holder.CreateChild("Dummy");
            wheel.AxleBone = End(kit, rig.RearAxle, corner);
        }

        Housing(kit, rig.RearAxleDummy, rig.RearAxle, pivot);
        rig.RearArm = kit.Node(kit.Frame, "Swing arm", pivot, Axes.ZRight);
        rig.RearArmEndBone = rig.RearArm.CreateChild("Arm end");
        // A child of the axle body, so the target moves with the axle while the swing arm itself
        // stays on the frame.
        rig.RearArmTarget = kit.Mounted(rig.RearAxleDummy, "Arm target", Vector3.Zero, Axes.ZBack);
        // The chain runs 0.175 to the left, clear of the casing, which ends at 0.13 * 1.15 =
        // 0.1495. Housing puts the brake disc on the right.
        Vector3 aside = Vector3.Left * (Bearing + 0.045f);
        kit.Chain(
            kit.Node(kit.Frame, "Drive sprocket", pivot + aside), kit.Node(rig.RearAxleDummy, "Sprocket", aside), rig.RearAxle);
        (rig.ShockUp, rig.ShockDown, rig.Shocks) = Spring(kit, rig.RearAxleDummy);
        return rig;
    }

    /// <summary>Far enough ahead for the axle to be drawn half a metre forward.</summary>
    private static Vector3 Pivot(RigKit kit) =>
        new(0, MathF.Min(0.1f, kit.RailHeight - 0.05f), MathF.Max(0.62f, kit.Layout.Reach * 0.8f));

    /// <summary>
    /// The bar starts 0.1 beyond the middle, on the other wheel's side, so the bars of the two ends
    /// overlap there and leave no gap.
    /// </summary>
    private static Transform End(RigKit kit, Transform axle, Corner corner)
    {
        Transform end = kit.Mounted(axle, "Axle end", corner.Centre, Axes.ZUpYRight);
        kit.Draw(end, Finishes.Chrome).Cylinder(corner.FromMiddle(-0.1f), corner.Centre, 0.018f, 6)
            .Paint(Finishes.Gold).Cone(corner.At(0.15f), corner.Centre, 0.025f, 0.06f, 6);
        kit.Carrier(end, corner.Centre);
        return end;
    }

    /// <summary>
    /// The parent decides what moves: the casing and the red box go on the body, the shaft and disc
    /// on the turning axle, and the pivot tube on the frame.
    /// </summary>
    private static void Housing(RigKit kit, Transform body, Transform axle, Vector3 pivot)
    {
        // The disc starts at 0.13 * 1.35 = 0.1755 on the right, just outside the casing's end at
        // 0.1495.
        Vector3 bearing = Vector3.Right * Bearing, disc = bearing * 1.35f;
        kit.Draw(body, Finishes.Casting).Cylinder(-bearing * 1.15f, bearing * 1.15f, 0.045f, 8)
            .Paint(Finishes.Red).Box(disc + new Vector3(-0.012f, 0.07f, 0.03f), new(0.06f, 0.05f, 0.08f));
        kit.Draw(axle, Finishes.Steel).Cylinder(-bearing * 2.2f, bearing * 2.2f, 0.025f, 6)
            .Cylinder(disc, disc + Vector3.Right * 0.01f, 0.09f, 10);
        kit.Draw(kit.Frame, Finishes.Steel).Cylinder(pivot - bearing * 1.45f, pivot + bearing * 1.45f, 0.025f, 6);
        foreach (Corner corner in kit.Corners())
        {
            Transform start = kit.Hanger("Arm start", pivot.WithX(corner.Out * 0.11f));
            // Bearing less 0.02 gives 0.11, the same distance from the middle as the arm's start,
            // so the arm runs straight fore and aft.
            Transform end = kit.Node(body, "Arm end", corner.FromMiddle(Bearing - 0.02f));
            kit.Draw(kit.Span("Arm", start, end, Vector3.Up), kit.Accent)
                .Beam(start.Position, end.Position, 0.04f, 0.06f, 0.008f);
        }
    }

    /// <summary>
    /// Hangs the one shock on the middle line, from a top on the frame to a foot on the axle body.
    /// The caller gets the transforms back because each rig keeps them in fields of its own.
    /// </summary>
    private static (Transform Upper, Transform Lower, Transform[] Models) Spring(RigKit kit, Transform body)
    {
        Vector3 top = new(0, kit.RailHeight + 0.2f, 0.32f), foot = new(0, 0.08f, 0.05f);
        Transform upper = kit.Mounted(kit.Frame, "Shock top", top, Axes.ZDownXBack);
        Transform lower = kit.Node(body, "Shock foot", foot);
        kit.Draw(body, Finishes.Frame).Beam(Vector3.Zero, foot, 0.05f, 0.04f);
        foreach (Corner corner in kit.Corners())
        {
            // The top has an X of 0 and belongs to neither side, so Out moves the point to this
            // corner's side before RailBy looks for the rail.
            kit.Rod(kit.Node(kit.Frame, "Stay foot", kit.RailBy(top.WithX(corner.Out))), upper, Finishes.Frame, 0.02f);
        }

        return (upper, lower, kit.Shock(upper, lower));
    }
}
