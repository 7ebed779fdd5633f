namespace Tamberlyn.Content.Art.Modelling;

// Solids made by joining rings of points.
public partial class MeshBuilder
{
    /// <summary>
    /// Skins rings that all have the same number of points. <paramref name="panel"/> may recolour the quad that
    /// follows (ring, point); a colour with no alpha leaves a hole there.
    /// </summary>
    public MeshBuilder Loft(IReadOnlyList<Vector3[]> rings, bool caps = true, Func<int, int, Color?>? panel = null)
    {
        int count = rings[0].Length;
        if (rings.Any(ring => ring.Length != count))
        {
            throw new ArgumentException("Every ring of a loft needs the same number of points.", nameof(rings));
        }

        var faces = new List<Facet>();
        for (int ring = 0; ring < rings.Count - 1; ring++)
        {
            for (int i = 0; i < count; i++)
            {
                int here = ring * count + i;
                int next = ring * count + (i + 1) % count;
                Color? color = panel?.Invoke(ring, i);
                faces.Add(new Facet([here, next, next + count, here + count], color, Hidden: color?.A == 0f));
            }
        }

        faces.Add(new Facet([.. Enumerable.Range(0, count).Reverse()], Hidden: !caps));
        faces.Add(new Facet([.. Enumerable.Range((rings.Count - 1) * count, count)], Hidden: !caps));
        return AddFaces([.. rings.SelectMany(ring => ring)], faces, solid: true);
    }

    /// <summary>Pushes an outline in x and y, which may be concave, along z to a depth centred on z = 0.</summary>
    public MeshBuilder Extrude(Vector2[] outline, float depth, float bevel = 0f)
    {
        float half = depth / 2f;
        if (bevel <= 0f)
        {
            return Loft([outline.AtZ(-half), outline.AtZ(half)]);
        }

        Vector2[] rim = outline.Inset(bevel);
        return Loft([rim.AtZ(-half), outline.AtZ(bevel - half), outline.AtZ(half - bevel), rim.AtZ(half)]);
    }

    /// <summary>Pushes a side view, given as (z, y), along x to a width centred on x = 0.</summary>
    public MeshBuilder ExtrudeSide(Vector2[] profile, float width, float bevel = 0f)
    {
        using Scope side = Turned(0, -90, 0);
        return Extrude(profile, width, bevel);
    }

    /// <summary>Pushes a plan, given as (x, z), along y to a height centred on y = 0.</summary>
    public MeshBuilder ExtrudePlan(Vector2[] plan, float height, float bevel = 0f)
    {
        using Scope top = Turned(90, 0, 0);
        return Extrude(plan, height, bevel);
    }

    /// <summary>Spins a profile of (radius, y) about the y axis. Without caps, its two ends stay open.</summary>
    public MeshBuilder Lathe(Vector2[] profile, int sides = 12, bool caps = true, Func<int, int, Color?>? panel = null) =>
        Loft([.. profile.Select(point => Outline.Circle(point.X, sides).AtY(point.Y))], caps && profile[0] != profile[^1], panel);

    /// <summary>A round tube along a path, mitred at its bends; see <see cref="Paths"/> for rounding them.</summary>
    public MeshBuilder Tube(IReadOnlyList<Vector3> path, float radius, int sides = 8, float? endRadius = null) =>
        Sweep(path, Outline.Circle(1f, sides), along => float.Lerp(radius, endRadius ?? radius, along));

    /// <summary>Carries a cross-section (x right, y up) along a path, scaled by a function of 0..1 along it.</summary>
    public MeshBuilder Sweep(IReadOnlyList<Vector3> path, Vector2[] section, Func<float, float>? scale = null)
    {
        Vector3[] points = [.. path.Where((point, i) => i == 0 || Vector3.DistanceSquared(point, path[i - 1]) > 1e-10f)];
        if (points.Length < 2)
        {
            return this;
        }

        var rings = new Vector3[points.Length][];
        Vector3 arriving = Vector3.Normalize(points[1] - points[0]);
        Vector3 right = Across(arriving);
        for (int i = 0; i < points.Length; i++)
        {
            Vector3 leaving = i + 1 < points.Length ? Vector3.Normalize(points[i + 1] - points[i]) : arriving;
            Vector3 mitre = Vector3.Normalize(arriving * 1.0001f + leaving);
            Vector3 up = Vector3.Cross(arriving, right);
            float size = scale?.Invoke(i / (points.Length - 1f)) ?? 1f;
            rings[i] = new Vector3[section.Length];
            for (int k = 0; k < section.Length; k++)
            {
                Vector3 offset = (right * section[k].X + up * section[k].Y) * size;
                float slide = Vector3.Dot(offset, mitre) / MathF.Max(0.3f, Vector3.Dot(arriving, mitre));
                rings[i][k] = points[i] + offset - arriving * slide;
            }

            // Reflecting in the mitre plane carries the frame round the bend without a twist.
            right = Vector3.Normalize(Vector3.Reflect(right, mitre));
            arriving = leaving;
        }

        return Loft(rings);
    }

    /// <summary>A coil spring between two points.</summary>
    public MeshBuilder Helix(
        Vector3 from, Vector3 to, float radius, float wireRadius, float turns, int stepsPerTurn = 10, int sides = 5)
    {
        int steps = (int)MathF.Ceiling(turns * stepsPerTurn);
        float length = Vector3.Distance(from, to);
        var path = new Vector3[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            (float sin, float cos) = MathF.SinCos(MathF.Tau * turns * i / steps);
            path[i] = new(cos * radius, sin * radius, length * i / steps);
        }

        using Scope axis = Aimed(from, to);
        return Tube(path, wireRadius, sides);
    }
}
