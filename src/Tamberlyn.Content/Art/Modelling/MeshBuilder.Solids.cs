using System.Runtime.CompilerServices;

namespace Tamberlyn.Content.Art.Modelling;

// The plain solids.
public partial class MeshBuilder
{
    /// <summary>A box whose edges are cut back by the bevel, turned by Euler degrees about its centre.</summary>
    public MeshBuilder Box(Vector3 centre, Vector3 size, float bevel = 0f, Vector3 euler = default)
    {
        using Scope place = At(centre, euler);
        float cut = MathF.Min(bevel, 0.49f * MathF.Min(size.X, MathF.Min(size.Y, size.Z)));
        Vector2[] section = Outline.Rectangle(size.X, size.Y, cut);
        float half = size.Z / 2f;
        if (cut <= 0f)
        {
            return Loft([section.AtZ(-half), section.AtZ(half)]);
        }

        // Both ends of a cut corner meet in one corner of the end face.
        var inner = new Vector2(size.X / 2f - cut, size.Y / 2f - cut);
        Vector2[] end = [.. section.Select(point => Vector2.Clamp(point, -inner, inner))];
        return Loft([end.AtZ(-half), section.AtZ(cut - half), section.AtZ(half - cut), end.AtZ(half)]);
    }

    /// <summary>A bar of rectangular section between two points.</summary>
    public MeshBuilder Beam(Vector3 from, Vector3 to, float width, float height, float bevel = 0f)
    {
        using Scope axis = Aimed(from, to);
        float length = Vector3.Distance(from, to);
        return Box(new(0, 0, length / 2f), new(width, height, length), bevel);
    }

    public MeshBuilder Cylinder(Vector3 from, Vector3 to, float radius, int sides = 10, float bevel = 0f)
    {
        if (bevel <= 0f)
        {
            return Cone(from, to, radius, radius, sides);
        }

        float length = Vector3.Distance(from, to);
        return Lathe(
            from, to, [new(radius - bevel, 0), new(radius, bevel), new(radius, length - bevel), new(radius - bevel, length)],
            sides);
    }

    public MeshBuilder Cone(Vector3 from, Vector3 to, float radius, float endRadius = 0f, int sides = 10) =>
        Lathe(from, to, [new(radius, 0), new(endRadius, Vector3.Distance(from, to))], sides);

    /// <summary>Spins a profile of (radius, distance from the first point) about the line through two points.</summary>
    public MeshBuilder Lathe(Vector3 from, Vector3 toward, Vector2[] profile, int sides = 12, bool caps = true)
    {
        using Scope axis = Aimed(from, toward);
        using Scope upright = Turned(90, 0, 0);
        return Lathe(profile, sides, caps);
    }

    public MeshBuilder Sphere(Vector3 centre, float radius, int sides = 10) => Sphere(centre, new Vector3(radius), sides);

    /// <summary>An ellipsoid with a radius along each axis.</summary>
    [OverloadResolutionPriority(1)]
    public MeshBuilder Sphere(Vector3 centre, Vector3 radii, int sides = 10)
    {
        Vector2[] profile = Outline.Arc(Vector2.Zero, 1f, -90f, 90f, Math.Max(2, (sides + 1) / 2));
        profile[0].X = 0f;
        profile[^1].X = 0f;
        using Scope place = At(centre, default, radii);
        return Lathe(profile, sides);
    }

    /// <summary>A ring about an axis; <paramref name="radius"/> reaches the middle of its tube.</summary>
    public MeshBuilder Torus(Vector3 centre, Vector3 axis, float radius, float tubeRadius, int sides = 16, int tubeSides = 6)
    {
        Vector2[] section = Outline.Circle(tubeRadius, tubeSides).Moved(radius, 0f);
        return Lathe(centre, centre + axis, [.. section, section[0]], sides);
    }

    /// <summary>
    /// An irregular lump of 20 faces, or 80 when fine: a stone, a tree crown. The same seed gives the same lump.
    /// </summary>
    public MeshBuilder Lump(Vector3 centre, Vector3 radii, float roughness, int seed, bool fine = false)
    {
        (Vector3[] corners, int[][] faces) = fine ? Icosphere.Fine : Icosphere.Coarse;
        Vector3[] points = [.. corners.Select(point => point * (1f + roughness * Shades.Jitter(point + new Vector3(seed))))];
        using Scope place = At(centre, default, radii);
        using Scope turn = Turned(seed * 37f, seed * 71f, 0f);
        return AddFaces(points, [.. faces.Select(face => new Facet([.. face]))], solid: true);
    }
}
