namespace Tamberlyn.Content.Art.Modelling;

/// <summary>Flat outlines to extrude, spin and loft, and the ways to reshape them and stand them in space.</summary>
public static class Outline
{
    /// <summary>An outline from pairs of coordinates.</summary>
    public static Vector2[] Of(params ReadOnlySpan<(float X, float Y)> points)
    {
        var outline = new Vector2[points.Length];
        for (int i = 0; i < outline.Length; i++)
        {
            outline[i] = new(points[i].X, points[i].Y);
        }

        return outline;
    }

    /// <summary>A regular polygon with a flat side toward +x.</summary>
    public static Vector2[] Circle(float radius, int sides) =>
        Arc(Vector2.Zero, radius, 180f / sides, 180f / sides + 360f, sides)[..^1];

    /// <summary>Both ends and the points between; degrees run from +x toward +y.</summary>
    public static Vector2[] Arc(Vector2 centre, float radius, float fromDegrees, float toDegrees, int steps)
    {
        var points = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(float.Lerp(fromDegrees, toDegrees, (float)i / steps)));
            points[i] = centre + new Vector2(cos, sin) * radius;
        }

        return points;
    }

    /// <summary>A centred rectangle: four points, or eight when its corners are cut.</summary>
    public static Vector2[] Rectangle(float width, float height, float cut = 0f)
    {
        float x = width / 2f;
        float y = height / 2f;
        return cut <= 0f
            ? Of((x, -y), (x, y)).Symmetric()
            : Of((x - cut, -y), (x, cut - y), (x, y - cut), (x - cut, y)).Symmetric();
    }

    /// <summary>Completes the right half of an outline with its reflection. The result has twice as many points.</summary>
    public static Vector2[] Symmetric(this Vector2[] half) =>
        [.. half, .. Enumerable.Reverse(half).Select(p => p with { X = -p.X })];

    public static Vector2[] Moved(this Vector2[] outline, float x, float y) => [.. outline.Select(p => p + new Vector2(x, y))];

    public static Vector2[] Scaled(this Vector2[] outline, float x, float y) => [.. outline.Select(p => p * new Vector2(x, y))];

    /// <summary>Replaces each corner by a curve of <paramref name="steps"/> segments that starts this far before it.</summary>
    public static Vector2[] Rounded(this Vector2[] outline, float radius, int steps = 2)
    {
        Vector3[] loop = [.. outline.AtZ(0f)];
        return [.. Paths.Rounded([loop[^1], .. loop, loop[0]], radius, steps)[1..^1].Select(p => new Vector2(p.X, p.Y))];
    }

    /// <summary>Moves every edge inward by a distance.</summary>
    public static Vector2[] Inset(this Vector2[] outline, float distance)
    {
        float inward = MathF.Sign(Polygons.AreaVector(outline.AtZ(0f), [.. Enumerable.Range(0, outline.Length)]).Z);
        var inset = new Vector2[outline.Length];
        for (int i = 0; i < outline.Length; i++)
        {
            Vector2 before = EdgeNormal(i, outline.Length - 1) * -inward;
            Vector2 after = EdgeNormal(i, 1) * inward;
            inset[i] = outline[i] + (before + after) * (distance / MathF.Max(0.25f, 1f + Vector2.Dot(before, after)));
        }

        return inset;

        // Repeated points are passed over: they have no edge between them.
        Vector2 EdgeNormal(int from, int step)
        {
            Vector2 edge = Vector2.Zero;
            for (int k = 1; k < outline.Length && edge.LengthSquared() < 1e-12f; k++)
            {
                edge = outline[(from + k * step) % outline.Length] - outline[from];
            }

            return Vector2.Normalize(new(-edge.Y, edge.X));
        }
    }

    /// <summary>Stands an outline of (x, y) across the z axis.</summary>
    public static Vector3[] AtZ(this Vector2[] outline, float z) => [.. outline.Select(p => new Vector3(p.X, p.Y, z))];

    /// <summary>Lays an outline of (x, z) flat at a height.</summary>
    public static Vector3[] AtY(this Vector2[] outline, float y) => [.. outline.Select(p => new Vector3(p.X, y, p.Y))];

    /// <summary>Stands an outline of (z, y) across the x axis.</summary>
    public static Vector3[] AtX(this Vector2[] outline, float x) => [.. outline.Select(p => new Vector3(x, p.Y, p.X))];
}
