namespace Tamberlyn.Content.Art.Modelling;

/// <summary>Lines in space for tubes and sweeps.</summary>
public static class Paths
{
    /// <summary>
    /// Bends a path round its inner corners, like bent pipe; each bend starts up to a radius before its corner.
    /// </summary>
    public static Vector3[] Rounded(IReadOnlyList<Vector3> corners, float radius, int steps = 3)
    {
        List<Vector3> path = [corners[0]];
        for (int i = 1; i < corners.Count - 1; i++)
        {
            path.AddRange(Bend(Toward(corners[i], corners[i - 1]), corners[i], Toward(corners[i], corners[i + 1]), steps));
        }

        return [.. path, corners[^1]];

        Vector3 Toward(Vector3 from, Vector3 to) => Vector3.Lerp(from, to, MathF.Min(0.49f, radius / Vector3.Distance(from, to)));
    }

    /// <summary>A curve from one point to another that cuts the corner between them.</summary>
    public static Vector3[] Bend(Vector3 entry, Vector3 corner, Vector3 exit, int steps) =>
    [
        .. Enumerable.Range(0, steps + 1).Select(step => (float)step / steps)
            .Select(t => Vector3.Lerp(Vector3.Lerp(entry, corner, t), Vector3.Lerp(corner, exit, t), t)),
    ];

    /// <summary>A smooth curve through every point, with this many segments between two of them.</summary>
    public static Vector3[] Spline(IReadOnlyList<Vector3> points, int steps = 4)
    {
        var path = new List<Vector3>();
        for (int i = 0; i < points.Count - 1; i++)
        {
            // Handles are sized by their own span, so unevenly spaced points make no loops.
            float handle = Vector3.Distance(points[i], points[i + 1]) / 3f;
            Vector3 a = points[i];
            Vector3 d = points[i + 1];
            Vector3 b = a + Tangent(i) * handle;
            Vector3 c = d - Tangent(i + 1) * handle;
            for (int step = 0; step < steps; step++)
            {
                float t = (float)step / steps;
                float s = 1f - t;
                path.Add(a * (s * s * s) + b * (3f * s * s * t) + c * (3f * s * t * t) + d * (t * t * t));
            }
        }

        return [.. path, points[^1]];

        Vector3 Tangent(int i)
        {
            Vector3 arriving = i > 0 ? Vector3.Normalize(points[i] - points[i - 1]) : Vector3.Zero;
            Vector3 leaving = i < points.Count - 1 ? Vector3.Normalize(points[i + 1] - points[i]) : Vector3.Zero;
            return Vector3.Normalize(arriving + leaving);
        }
    }

    /// <summary>The same line with the same ends, as evenly spaced points about a spacing apart.</summary>
    public static Vector3[] Evenly(IReadOnlyList<Vector3> path, float spacing)
    {
        float length = path.Zip(path.Skip(1), Vector3.Distance).Sum();
        int count = Math.Max(1, Maths.RoundToInt(length / spacing));
        List<Vector3> even = [];
        float walked = 0f;
        for (int i = 1; i < path.Count; i++)
        {
            float next = walked + Vector3.Distance(path[i - 1], path[i]);
            while (even.Count < count && even.Count * length / count <= next)
            {
                even.Add(Vector3.Lerp(path[i - 1], path[i], Maths.InverseLerp(walked, next, even.Count * length / count)));
            }

            walked = next;
        }

        return [.. even, path[^1]];
    }
}
