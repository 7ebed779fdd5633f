/*
 * Describes the capsule to the solver as the two end points of its core segment, with a
 * world-space radius around them.
 */
using Tamberlyn.Engine.Physics.Geometry;

namespace Tamberlyn.Engine.Physics.Colliders;

/// <summary>A rod with round ends, measured in its object's space.</summary>
public sealed class CapsuleCollider : Collider
{
    private static readonly (int, int)[] Edges = [(0, 1)];

    public Vector3 Center { get; set => Change(ref field, value); }

    public float Radius { get; set => Change(ref field, value); } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height { get; set => Change(ref field, value); } = 2f;

    /// <summary>The direction of the rod.</summary>
    public Vector3 Axis { get; set => Change(ref field, value); } = Vector3.UnitY;

    private protected override void Shape()
    {
        var axis = Axis.Normalized;
        var across = Vector3.One - axis * axis;
        // Takes the mean scale of the two directions across the rod: with axis Y, across is (1, 0,
        // 1), so scale (2, 5, 4) turns radius 0.5 into 1.5.
        float radius = Radius * Vector3.Dot(Vector3.Abs(Transform.WorldScale), across) / 2;
        // A height of two radii or less gives zero, which leaves a ball.
        var half = axis * Math.Max(0, Height / 2 - Radius);
        ShapeAt(0, static owner => new ConvexShape(owner) { Edges = Edges })
            .Place([Center - half, Center + half], Transform.WorldMatrix, radius);
    }
}
