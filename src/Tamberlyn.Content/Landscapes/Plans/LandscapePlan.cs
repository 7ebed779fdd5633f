namespace Tamberlyn.Content.Landscapes.Plans;

/// <summary>
/// A map in a page: everything that <see cref="Landscape.Build"/> needs. The map is a square centred on the world's origin,
/// and its ground lies about y = 0. Lengths are metres.
/// </summary>
public sealed record LandscapePlan(int Seed, Palette Palette)
{
    public float Size { get; init; } = 512f;

    /// <summary>Cells of ground per side. Mud wants them about a metre wide.</summary>
    public int Cells { get; init; } = 512;

    /// <summary>From the hollows to the crests of the rolling ground under everything else.</summary>
    public float Roll { get; init; } = 10f;

    /// <summary>The height of the hills that close the map in.</summary>
    public float Rim { get; init; } = 22f;

    /// <summary>Applied in order.</summary>
    public IReadOnlyList<Landform> Forms { get; init; } = [];

    public IReadOnlyList<Water> Waters { get; init; } = [];

    public IReadOnlyList<Place> Places { get; init; } = [];

    public IReadOnlyList<Trail> Trails { get; init; } = [];

    /// <summary>Painted in order, over the trails.</summary>
    public IReadOnlyList<Patch> Patches { get; init; } = [];

    public IReadOnlyList<Site> Sites { get; init; } = [];

    public IReadOnlyList<Cover> Cover { get; init; } = [];
}
