using Jitter2.LinearMath;

namespace Tamberlyn.Engine.Physics.Geometry;

/// <summary>A one-sided triangle in world space. The id tells it from the others of its shape.</summary>
internal readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C, int Id)
{
    // Lets a hit on a shared edge count for both triangles rather than for neither.
    private const float EdgeTolerance = 1e-4f;

    public Vector3 Normal => Vector3.Normalize(Vector3.Cross(B - A, C - A));

    public Bounds Bounds => new Bounds(A, A).Including(B).Including(C);

    public Vector3 ClosestPoint(Vector3 point) => new JTriangle(A, B, C).ClosestPoint(point);

    /// <summary>Offers the cast its first touch with the front, unless it starts out touching.</summary>
    public bool Stop(ref Cast cast)
    {
        var normal = Normal;
        float height = Vector3.Dot(cast.Origin - A, normal);
        float descent = -Vector3.Dot(cast.Direction, normal);
        if (height >= cast.Radius)
        {
            float distance = (height - cast.Radius) / descent;
            if (descent <= 0 || distance > cast.Distance)
            {
                return false;
            }

            if (Contains(cast.At(distance)))
            {
                return cast.Offer(distance, normal);
            }
        }
        else if (height < -cast.Radius || Vector3.Distance(ClosestPoint(cast.Origin), cast.Origin) < cast.Radius)
        {
            return false;
        }

        return cast.Radius > 0 && StopAtEdge(A, B, ref cast) | StopAtEdge(B, C, ref cast) | StopAtEdge(C, A, ref cast);
    }

    /// <summary>Meets the sphere with an edge and with the corner at its start.</summary>
    private static bool StopAtEdge(Vector3 from, Vector3 to, ref Cast cast)
    {
        var edge = to - from;
        var offset = cast.Origin - from;
        var axis = edge / edge.LengthSquared();
        var across = offset - edge * Vector3.Dot(offset, axis);
        var drift = cast.Direction - edge * Vector3.Dot(cast.Direction, axis);
        float distance = Approach(across, drift, cast.Radius);
        if (Vector3.Dot(offset + cast.Direction * distance, axis) is >= 0 and <= 1 && distance >= 0)
        {
            return cast.Offer(distance, Vector3.Normalize(across + drift * distance));
        }

        distance = Approach(offset, cast.Direction, cast.Radius);
        return cast.Offer(distance, Vector3.Normalize(offset + cast.Direction * distance));
    }

    /// <summary>When offset + drift × t first has the length of the radius; not a number if never.</summary>
    private static float Approach(Vector3 offset, Vector3 drift, float radius)
    {
        float speed = drift.LengthSquared();
        float closing = -Vector3.Dot(offset, drift);
        return (closing - MathF.Sqrt(closing * closing - speed * (offset.LengthSquared() - radius * radius))) / speed;
    }

    /// <summary>Whether the point lies over the triangle, seen along the normal.</summary>
    private bool Contains(Vector3 point)
    {
        var area = Vector3.Cross(B - A, C - A);
        float least = -EdgeTolerance * area.LengthSquared();
        return Vector3.Dot(Vector3.Cross(B - A, point - A), area) >= least
            && Vector3.Dot(Vector3.Cross(C - B, point - B), area) >= least
            && Vector3.Dot(Vector3.Cross(A - C, point - C), area) >= least;
    }
}
