namespace Tamberlyn.Engine.Physics;

/// <summary>Where a cast met a collider.</summary>
/// <param name="Point">On the collider's surface.</param>
/// <param name="Distance">Metres that the ray, or the sphere's centre, travelled.</param>
public readonly record struct CastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    /// <summary>The body that carries the collider, if any.</summary>
    public RigidBody? Body => Collider?.Body;
}
