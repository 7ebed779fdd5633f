namespace Tamberlyn.Engine.Physics.Geometry;

/// <summary>A hollow surface of triangles that can list the ones near a box.</summary>
internal abstract class TriangleShape(Collider owner) : Shape(owner)
{
    // Scratch space: physics runs on the main thread only.
    private static readonly List<Triangle> Found = [];
    private static readonly ConvexShape Face = new(null!);

    /// <summary>Metres of a long cast that are searched at a time.</summary>
    protected abstract float Stride { get; }

    public override bool Stop(ref Cast cast)
    {
        float enter = 0;
        float leave = cast.Distance;
        if (!Bounds.Grown(cast.Radius + Mover.Skin).Clip(cast.Origin, cast.Direction, ref enter, ref leave))
        {
            return false;
        }

        bool hit = false;
        float stride = Math.Max(Stride, 2 * cast.Radius);
        for (int i = 0; enter + i * stride <= Math.Min(leave, cast.Distance); i++)
        {
            float from = enter + i * stride;
            foreach (var triangle in Near(cast.Between(from, Math.Min(from + stride, leave)).Grown(Mover.Skin)))
            {
                hit |= triangle.Stop(ref cast);
            }
        }

        return hit;
    }

    public override bool Overlaps(ConvexShape other)
    {
        foreach (var triangle in Near(other.Bounds))
        {
            if (AsConvex(triangle).Overlaps(other))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A shape that is good until the next call.</summary>
    protected static ConvexShape AsConvex(in Triangle triangle)
    {
        Face.Place([triangle.A, triangle.B, triangle.C], Matrix4x4.Identity, 0);
        return Face;
    }

    /// <summary>A list that is good until the next call.</summary>
    protected List<Triangle> Near(Bounds box)
    {
        Found.Clear();
        Gather(box, Found);
        return Found;
    }

    protected abstract void Gather(Bounds box, List<Triangle> found);
}
