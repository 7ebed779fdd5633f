/*
 * Builds the front and rear ends of vehicles with one wheel or ski in line at each end. Both front
 * ends go through Legs, which makes the fork on the leaning steering axis and a hub that shares
 * its axes, and they differ in what the hub carries. The rear end hangs an arm from a pivot ahead
 * of the axle, with the wheel's parts on a dummy at the axle. Positions are measured from the
 * wheel's centre, which is the zero vector here.
 */
using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Content.Vehicles.Rigs.Parts;
using Tamberlyn.Game.Config.Suspensions;
using Tamberlyn.Game.Rigs.Bikes;

namespace Tamberlyn.Content.Vehicles.Rigs.Designs;

/// <summary>The forks and the swing arm of the single-track vehicles.</summary>
internal static class BikeEnds
{
    /// <summary>
    /// Lean of the steering axis from upright. Head shifts its top toward negative z by tan 21°,
    /// about 0.384, of the frame height, so 0.6 m of height gives 0.23 m. The clamps in Legs are
    /// tilted by the same angle.
    /// </summary>
    private const float RakeDegrees = 21;

    /// <summary>Metres from the middle to each fork leg and each side of the swing arm.</summary>
    private const float LegOffset = 0.095f;

    /// <summary>From the front wheel's centre to the top of the steering axis.</summary>
    public static Vector3 Head(AxleLayout layout) =>
        new Vector3(0, 1, -MathF.Tan(RakeDegrees * Maths.DegToRad)) * layout.FrameHeight;

    public static Suspension Fork(RigKit kit)
    {
        var rig = kit.Start(new DirtBikeFrontSuspension { DirtBikeWheels = true });
        (rig.fork, rig.Hub) = Legs(kit, Vector3.Zero);
        rig.Dummy = kit.Node(kit.Frame, "Dummy", Vector3.Zero);
        kit.Carrier(rig.Hub, Vector3.Zero);
        Brake(kit, rig.Hub, -1);
        return rig;
    }

    public static Suspension Ski(RigKit kit)
    {
        var rig = kit.Start(new SnowBikeFrontSuspension { DontLoadWheels = true });
        // Normalizing makes HubLift a true distance along the leaning axis, so the hub stays in
        // line with the fork legs when it is raised.
        Vector3 hub = Head(kit.Layout).Normalized * SnowBikeFrontSuspension.HubLift;
        (rig.fork, rig.hub) = Legs(kit, hub);
        rig.ski = kit.Node(rig.hub, "Ski", hub, Axes.ZUpXLeft);

        // The extra 0.015 m is half of the blade's 0.03 m thickness, so a section centred on the
        // path reaches down to one wheel radius below the centre, where a tire would touch the
        // ground.
        float sole = -kit.Radius + 0.015f;
        Vector3[] blade = Outline.Of((-0.5f, 0.04f), (-0.38f, 0), (0.35f, 0), (0.55f, 0.05f), (0.7f, 0.18f)).Moved(0, sole)
            .AtX(0);
        Vector2[] spindle = Outline.Of((-0.05f, 0.05f), (0.05f, 0.05f), (0.09f, sole + 0.02f), (-0.13f, sole + 0.02f));
        // The blade narrows at its two end points alone, where the width becomes 0.55 × 0.26 =
        // 0.143 m. The points between keep the full section.
        kit.Draw(rig.ski, kit.Accent).Sweep(blade, Outline.Rectangle(0.26f, 0.03f, 0.01f), along => along is 0 or 1 ? 0.55f : 1)
            .Paint(Finishes.Frame).Box(new(0, sole + 0.03f, 0), new(0.07f, 0.05f, 0.7f), 0.012f)
            .Tube([blade[^1], new(0, sole + 0.2f, 0.52f), new(0, sole + 0.04f, 0.3f)], 0.012f, 5)
            .Paint(Finishes.Steel).ExtrudeSide(spindle, 0.07f, 0.01f);
        return rig;
    }

    public static Suspension SwingArm(RigKit kit)
    {
        var rig = kit.Start(new DirtBikeRearSuspension { DirtBikeWheels = true });
        // Four fifths of the way to the middle of the wheelbase: a reach of 0.7 m puts the pivot
        // 0.56 m ahead of the axle.
        var pivot = new Vector3(0, 0.1f, kit.Layout.Reach * 0.8f);
        // The bridge lies 76% of the way from the axle to the pivot. It is both where the arm's
        // cross beam starts and where the shock foot stands.
        Vector3 side = Vector3.Right * LegOffset, bridge = pivot * 0.76f;
        kit.PhysicsWheel(kit.Frame, Vector3.Zero);
        rig.Body = kit.Frame;
        rig.Dummy = kit.Node(kit.Frame, "Dummy", Vector3.Zero);
        rig.Arm = kit.Aimed(kit.Frame, "Swing arm", pivot, Vector3.Zero, Vector3.Up);
        kit.Carrier(rig.Dummy, Vector3.Zero);
        kit.Draw(rig.Dummy, Finishes.Gold).Cylinder(-side * 1.3f, side * 1.3f, 0.016f, 6);
        Brake(kit, rig.Dummy, 1);
        // The chain runs on the left, opposite the brake disc. One sprocket is on the frame and
        // the other on the dummy, which travels with the wheel.
        kit.Chain(
            kit.Node(kit.Frame, "Drive sprocket", pivot - side * 0.7f), kit.Node(rig.Dummy, "Sprocket", -side * 0.7f), rig.Dummy);

        MeshBuilder arm = kit.Draw(kit.Span("Arm", rig.Arm, rig.Dummy, Vector3.Up), Finishes.Chrome)
            .Beam(bridge, pivot, 2 * LegOffset, 0.05f, 0.01f);
        // One side of the arm is drawn and the mirror supplies the other, so only the sweep that
        // needs doubling belongs in this scope.
        using (arm.Mirrored())
        {
            // The path runs 7% past the axle, and the section shrinks from 1.5 times its size at
            // the pivot to 0.9 at the tail.
            arm.Sweep([pivot + side, bridge + side, side - pivot * 0.07f], Outline.Rectangle(0.028f, 0.05f, 0.006f),
                along => 1.5f - 0.6f * along);
        }

        // The floor of 0.42 m keeps the shock from getting too short on a low frame: rails at 0.35
        // m still give a top at 0.46 m.
        rig.ShockUps = kit.Node(kit.Frame, "Shock top", new(0, MathF.Max(kit.RailHeight, 0.42f) + 0.04f, pivot.Z * 0.92f));
        rig.ShockDowns = kit.Node(rig.Arm, "Shock foot", bridge);
        rig.Shocks = kit.Shock(rig.ShockUps, rig.ShockDowns);
        return rig;
    }

    /// <summary>An upside-down fork: stout tubes in the clamps, and thin ones that slide in them with the hub.</summary>
    private static (Transform Fork, Transform Hub) Legs(RigKit kit, Vector3 hubAt)
    {
        Vector3 head = Head(kit.Layout), side = Vector3.Right * LegOffset;
        // The z axis points down the steering axis, and fork and hub share it, so the hub's travel
        // along the fork is movement in z.
        Quaternion axes = Axes.Of(x: Vector3.Right, z: -head);
        Transform fork = kit.Mounted(kit.Frame, "Fork", head, axes);
        Transform hub = kit.Node(fork, "Hub", hubAt, axes);
        kit.PhysicsWheel(kit.Frame, Vector3.Zero);
        kit.Draw(hub, Finishes.Steel).Cylinder(hubAt - side * 1.25f, hubAt + side * 1.25f, 0.016f, 6);
        foreach (float share in (float[])[0.78f, 0.97f])
        {
            kit.Draw(fork, Finishes.Casting)
                .Box(head * share, new(2 * LegOffset + 0.08f, 0.03f, 0.08f), 0.01f, new(-RakeDegrees, 0, 0));
        }

        foreach (Vector3 leg in (Vector3[])[side, -side])
        {
            // The tube's end belongs to the fork and the foot to the hub, so the slider spanned
            // between them can follow the hub's travel.
            Transform tube = kit.Node(fork, "Fork tube", leg + head), foot = kit.Node(hub, "Fork foot", leg + hubAt);
            kit.Draw(fork, Finishes.Gold).Cylinder(leg + head, leg + head * 0.45f, 0.028f, 8);
            kit.Draw(kit.Span("Slider", tube, foot, Vector3.Forward), Finishes.Chrome)
                .Cylinder(tube.Position, foot.Position, 0.019f, 6);
            kit.Draw(hub, kit.Accent).Cone(leg - head * 0.04f, leg + head * 0.24f, 0.03f, 0.034f, 7);
        }

        return (fork, hub);
    }

    /// <summary>
    /// The sign picks the side: 1 puts the disc about 59 mm to the right of the middle, and -1 as
    /// far to the left. The caliper sits on the side of the disc that faces the vehicle's middle.
    /// </summary>
    private static void Brake(RigKit kit, Transform hub, float right)
    {
        Vector3 disc = Vector3.Right * right * LegOffset * 0.62f;
        kit.Draw(hub, Finishes.Steel).Cylinder(disc, disc * 1.1f, 0.11f, 12)
            .Paint(Finishes.Red).Box(disc + new Vector3(0, 0.06f, kit.Inward * 0.075f), new(0.04f, 0.07f, 0.05f));
    }
}
