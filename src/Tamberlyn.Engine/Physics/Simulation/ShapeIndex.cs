using Jitter2.Collision;
using Jitter2.DataStructures;
using Jitter2.LinearMath;
using Tamberlyn.Engine.Physics.Geometry;

namespace Tamberlyn.Engine.Physics.Simulation;

/// <summary>Finds shapes by place. Only what moves asks it, so standing scenery costs nothing per step.</summary>
internal sealed class ShapeIndex
{
    private const float MovingMargin = 1f;

    // Metres beyond which the box around a ray holds far more than the ray meets.
    private const float LongRay = 20f;

    private readonly DynamicTree tree = new(static (_, _) => false);
    private readonly List<Shape> found = [];

    public void File(Shape shape, bool moving)
    {
        if (!shape.Bounds.Size.Finite)
        {
            shape.Index?.Remove(shape);
            return;
        }

        if (shape.Index == this && shape.FiledBounds.Holds(shape.Bounds))
        {
            return;
        }

        shape.FiledBounds = shape.Bounds.Grown(moving ? MovingMargin : 0);
        if (shape.Index == this)
        {
            tree.Update(shape);
            return;
        }

        shape.Index?.Remove(shape);
        shape.Index = this;
        tree.AddProxy(shape, active: false);
    }

    public void Remove(Shape shape)
    {
        tree.RemoveProxy(shape);
        shape.Index = null;
    }

    /// <summary>The shapes whose bounds meet a box. The list is good until the next search.</summary>
    public List<Shape> Near(Bounds box)
    {
        found.Clear();
        var sink = new Sink(found, box);
        tree.Query(ref sink, new JBoundingBox(box.Min, box.Max));
        return found;
    }

    /// <summary>The shapes that a cast may meet. The list is good until the next search.</summary>
    public List<Shape> Along(in Cast cast)
    {
        var box = cast.Between(0, cast.Distance);
        if (cast.Radius > 0 || cast.Distance < LongRay)
        {
            return Near(box);
        }

        found.Clear();
        var sink = new Sink(found, box);
        tree.Query(ref sink, cast.Origin, cast.Direction);
        return found;
    }

    public void ForgetLastSearch() => found.Clear();

    private readonly struct Sink(List<Shape> found, Bounds box) : ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy item)
        {
            if (item is Shape shape && shape.Bounds.Overlaps(box))
            {
                found.Add(shape);
            }
        }
    }
}
