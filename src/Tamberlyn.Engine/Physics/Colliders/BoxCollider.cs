using Tamberlyn.Engine.Physics.Geometry;

namespace Tamberlyn.Engine.Physics.Colliders;

/// <summary>A box, measured in its object's space.</summary>
public sealed class BoxCollider : Collider
{
    // Bits 0, 1 and 2 of a corner's number are its side along x, y and z.
    private static readonly (int, int)[] Edges =
        [(0, 1), (2, 3), (4, 5), (6, 7), (0, 2), (1, 3), (4, 6), (5, 7), (0, 4), (1, 5), (2, 6), (3, 7)];

    public Vector3 Center { get; set => Change(ref field, value); }

    public Vector3 Size { get; set => Change(ref field, value); } = Vector3.One;

    private protected override void Shape()
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        for (int i = 0; i < corners.Length; i++)
        {
            corners[i] = Center + Size * (new Vector3(i & 1, i >> 1 & 1, i >> 2) - new Vector3(0.5f));
        }

        ShapeAt(0, static owner => new ConvexShape(owner) { Edges = Edges }).Place(corners, Transform.WorldMatrix, 0);
    }
}
