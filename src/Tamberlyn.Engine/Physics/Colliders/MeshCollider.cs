using Tamberlyn.Engine.Physics.Geometry;

namespace Tamberlyn.Engine.Physics.Colliders;

/// <summary>
/// The fronts of a mesh's triangles, or its convex hull. On a free body, and as a trigger, it is always the hull.
/// </summary>
public sealed class MeshCollider : Collider
{
    /// <summary>Set it again after editing the mesh.</summary>
    public Mesh? Mesh
    {
        get;
        set
        {
            field = value;
            Outdate();
        }
    }

    public bool Convex { get; set => Change(ref field, value); }

    private protected override void Shape()
    {
        if (Mesh is null)
        {
            KeepShapes(0);
        }
        else if (Convex || IsTrigger || Body is { IsKinematic: false })
        {
            ShapeAt(0, static owner => new ConvexShape(owner)).Place(CollisionMesh.Of(Mesh).Hull, Transform.WorldMatrix, 0);
        }
        else
        {
            ShapeAt(0, static owner => new MeshShape(owner)).Place(CollisionMesh.Of(Mesh), Transform.WorldMatrix);
        }
    }
}
