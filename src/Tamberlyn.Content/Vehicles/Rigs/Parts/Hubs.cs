using Tamberlyn.Content.Art.Modelling;

namespace Tamberlyn.Content.Vehicles.Rigs.Parts;

/// <summary>Discs, knuckles and steering.</summary>
internal static class Hubs
{
    /// <summary>A brake disc that carries the wheel; the rig spins it about one of the given axes.</summary>
    public static Transform Disc(this RigKit kit, Transform parent, Corner corner, Quaternion axes)
    {
        float radius = kit.Radius;
        Transform disc = kit.Node(parent, "Brake disc", corner.Centre, axes);
        kit.Draw(disc, Finishes.Steel).Cylinder(corner.At(0.17f * radius), corner.At(0.22f * radius), 0.37f * radius, 10)
            .Paint(Finishes.Casting).Cylinder(corner.Centre, corner.At(0.17f * radius), 0.17f * radius, 6);
        kit.Carrier(disc, corner.Centre);
        return disc;
    }

    /// <summary>The bearing housing and brake caliper, which turn with the wheel but do not spin.</summary>
    public static MeshBuilder Upright(this RigKit kit, Transform knuckle, Corner corner)
    {
        float radius = kit.Radius;
        return kit.Draw(knuckle, Finishes.Red)
            .Box(corner.At(0.2f * radius, 0.08f * radius, kit.Inward * 0.29f * radius), new Vector3(0.16f, 0.3f, 0.16f) * radius)
            .Paint(Finishes.Casting).Cone(corner.At(0.2f * radius), corner.At(0.38f * radius), 0.24f * radius, 0.17f * radius, 7);
    }

    /// <summary>A steering arm on a knuckle. Returns the node at its tip.</summary>
    public static Transform SteeringArm(this RigKit kit, Transform knuckle, Corner corner, float forward, float up = 0)
    {
        Vector3 tip = corner.At(kit.TireClearance, up, forward);
        kit.Draw(knuckle, Finishes.Casting).Beam(corner.At(0.27f * kit.Radius), tip, 0.04f * kit.Size, 0.03f * kit.Size);
        return kit.Node(knuckle, "Steering arm", tip);
    }

    /// <summary>A rack in its housing, with its middle at the given point. Returns the part that slides.</summary>
    /// <param name="gearing">Scales the rig's fixed stroke to the swing of the steering arms.</param>
    public static Transform Rack(
        this RigKit kit, Transform parent, Vector3 at, float halfLength, Quaternion axes, float gearing = 1)
    {
        Vector3 half = Vector3.Right * halfLength;
        Transform rack = kit.Mounted(parent, "Steering rack", at, axes, scale: gearing);
        kit.Draw(rack, Finishes.Chrome).Cylinder(at - half, at + half, 0.016f * kit.Size, 5);
        kit.Draw(parent, Finishes.Casting).Cylinder(at - half * 0.6f, at + half * 0.6f, 0.034f * kit.Size, 6)
            .Beam(at, at.WithZ(at.Z * 0.2f), halfLength * 0.7f, 0.04f * kit.Size);
        return rack;
    }

    /// <summary>A tie rod from a rack's end to a knuckle. Returns its two ends.</summary>
    public static (Transform Inner, Transform Outer) TieRod(
        this RigKit kit, Transform rack, float halfLength, Transform knuckle, Corner corner)
    {
        Transform inner = kit.Node(rack, "Rack end", rack.Position.WithX(corner.Out * halfLength));
        Transform outer = kit.SteeringArm(knuckle, corner, rack.Position.Z * 0.85f, rack.Position.Y);
        kit.Rod(inner, outer, Finishes.Steel);
        return (inner, outer);
    }
}
