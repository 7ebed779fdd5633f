namespace Tamberlyn.Engine.Physics;

/// <summary>
/// What a collider is made of. Two frictions meet as their geometric mean, so a frictionless collider slides on everything;
/// of two bounces the smaller holds.
/// </summary>
public sealed class PhysicsMaterial(string name)
{
    public static PhysicsMaterial Default { get; } = new("Default");

    public static PhysicsMaterial Rock { get; } = new("Rock") { Friction = 0.7f };

    public static PhysicsMaterial Wood { get; } = new("Wood") { Friction = 0.5f };

    public static PhysicsMaterial Metal { get; } = new("Metal") { Friction = 0.4f };

    public static PhysicsMaterial Concrete { get; } = new("Concrete") { Friction = 0.8f };

    public string Name { get; } = name;

    public float Friction { get; init; } = 0.6f;

    /// <summary>The share of the closing speed that an impact gives back, 0 to 1.</summary>
    public float Bounciness { get; init; }
}
