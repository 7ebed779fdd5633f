namespace Tamberlyn.Engine.Physics.Geometry;

/// <summary>A ray (radius 0) or a moving sphere under way. Each nearer hit shortens it.</summary>
internal struct Cast(Vector3 origin, Vector3 direction, float radius, float distance)
{
    public readonly Vector3 Origin = origin;
    public readonly Vector3 Direction = direction;
    public readonly float Radius = radius;
    public float Distance = Math.Min(distance, PhysicsWorld.Endless);
    public Vector3 Normal;

    public readonly bool IsSound => Origin.Finite && Direction.LengthSquared() > 0.5f && Radius >= 0 && Distance >= 0;

    public readonly Vector3 At(float distance) => Origin + Direction * distance;

    public readonly Bounds Between(float from, float to) => Bounds.OfBall(At(from), Radius).Swept(Direction * (to - from));

    public readonly CastHit HitOn(Collider collider) => new(collider, At(Distance) - Normal * Radius, Normal, Distance);

    /// <summary>Takes a hit if it lies ahead and is the nearest so far.</summary>
    public bool Offer(float distance, Vector3 normal)
    {
        if (!(distance >= 0 && distance <= Distance))
        {
            return false;
        }

        Distance = distance;
        Normal = normal;
        return true;
    }
}
