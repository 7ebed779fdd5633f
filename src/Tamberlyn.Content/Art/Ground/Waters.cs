namespace Tamberlyn.Content.Art.Ground;

/// <summary>The materials of open water.</summary>
public static class Waters
{
    /// <summary>Every lake and river shares this one material: it is how the surface system knows them for water.</summary>
    public static Material Clear { get; } = new(Shaders.Water) { Name = "Water", Color = Color.Hex(0x2E8FA6, 0.7f) };

    public static Material Muddy { get; } = new(Shaders.Water) { Name = "MudWater", Color = Color.Hex(0x6B5236, 0.88f) };
}
