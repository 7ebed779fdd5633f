using Jitter2.Collision;
using Jitter2.LinearMath;
using Tamberlyn.Engine.Physics.Simulation;

namespace Tamberlyn.Engine.Physics.Geometry;

/// <summary>A piece of a collider's geometry, placed in world space: one leaf of a <see cref="ShapeIndex"/>.</summary>
internal abstract class Shape(Collider owner) : IDynamicTreeProxy
{
    private static int lastId;

    public Collider Owner { get; } = owner;

    public int Id { get; } = Interlocked.Increment(ref lastId);

    public Bounds Bounds { get; protected set; }

    /// <summary>The index that lists the shape, if any.</summary>
    public ShapeIndex? Index { get; set; }

    /// <summary>The bounds as the index knows them: roomier for a moving shape, so that it is seldom filed anew.</summary>
    public Bounds FiledBounds { get; set; }

    public int SetIndex { get; set; } = -1;

    public int NodePtr { get; set; } = DynamicTree.NullNode;

    public JVector Velocity => JVector.Zero;

    public JBoundingBox WorldBoundingBox => new(FiledBounds.Min, FiledBounds.Max);

    /// <summary>Offers the cast its first touch with the shape, unless it starts inside.</summary>
    public abstract bool Stop(ref Cast cast);

    public abstract bool Overlaps(ConvexShape other);

    /// <summary>Reports where a moving shape touches this one, or will within the step.</summary>
    public abstract void FindContacts(in Mover mover, ContactSink sink);
}
