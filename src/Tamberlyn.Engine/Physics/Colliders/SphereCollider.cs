using Tamberlyn.Engine.Physics.Geometry;

namespace Tamberlyn.Engine.Physics.Colliders;

/// <summary>A ball. Under an uneven scale it stays round and takes the largest factor.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; set => Change(ref field, value); }

    public float Radius { get; set => Change(ref field, value); } = 0.5f;

    private protected override void Shape()
    {
        var scale = Vector3.Abs(Transform.WorldScale);
        float radius = MathF.Abs(Radius) * Math.Max(scale.X, Math.Max(scale.Y, scale.Z));
        ShapeAt(0, static owner => new ConvexShape(owner)).Place([Center], Transform.WorldMatrix, radius);
    }
}
