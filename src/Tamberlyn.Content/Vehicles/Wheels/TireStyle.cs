namespace Tamberlyn.Content.Vehicles.Wheels;

/// <summary>
/// One block of a tread pattern. Across the tire it runs from one place to another, where -1 and 1 are the shoulders; its
/// start, length and slant along the tire are in pitches of the pattern.
/// </summary>
public readonly record struct Lug(float From, float To, float Start, float Length, float Slant = 0);

/// <summary>A tire of 0.4 m radius. Its lugs are those of one half, repeated on the other half a stagger further round.</summary>
public sealed record TireStyle(int Pitches, float Depth, params Lug[] Lugs)
{
    public float Stagger { get; init; } = 0.5f;

    public float HalfWidth { get; init; } = 0.14f;

    /// <summary>The radius of the rim that it is made for.</summary>
    public float Bead { get; init; } = 0.21f;

    /// <summary>How far the tread falls from its middle to its shoulders.</summary>
    public float Crown { get; init; } = 0.012f;

    /// <summary>The colour of lettering on the outer wall.</summary>
    public Color? Lettering { get; init; }
}
