using System.Runtime.InteropServices;

namespace Tamberlyn.Engine.Physics;

/// <summary>One point of a collision. The normal points away from the other collider, toward the receiver.</summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal, Collider OwnCollider, Collider OtherCollider);

/// <summary>A touch between two things, as one of them feels it. It is reused: copy what must outlive the callback.</summary>
public sealed class Collision
{
    internal List<ContactPoint> Points { get; } = [];

    /// <summary>The other side's collider.</summary>
    public Collider Collider { get; internal set; } = null!;

    /// <summary>The other side's body, if it has one.</summary>
    public RigidBody? Body { get; internal set; }

    /// <summary>The object of the other body, or else of the other collider.</summary>
    public SceneObject Other => Body?.Object ?? Collider.Object;

    /// <summary>What the receiver took along the contact normals, in newton seconds.</summary>
    public Vector3 Impulse { get; internal set; }

    /// <summary>The other side's velocity less the receiver's, before the touch changed them.</summary>
    public Vector3 RelativeVelocity { get; internal set; }

    /// <summary>Empty when the touch ends.</summary>
    public ReadOnlySpan<ContactPoint> Contacts => CollectionsMarshal.AsSpan(Points);
}
