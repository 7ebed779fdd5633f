using Tamberlyn.Content.Art.Ground;
using Tamberlyn.Content.Art.Scenery;

namespace Tamberlyn.Content.Landscapes.Plans;

/// <summary>The ground, light and skyline of a map. As it stands it is an alpine summer's day.</summary>
public sealed record Palette
{
    public PaintLayer Ground { get; init; } = GroundLayers.Grass;

    /// <summary>Lies in broad drifts over <see cref="Ground"/>.</summary>
    public PaintLayer Drifts { get; init; } = GroundLayers.Meadow;

    public PaintLayer Trail { get; init; } = GroundLayers.Trail;

    /// <summary>Shows in streaks where wheels have worn a trail.</summary>
    public PaintLayer Wear { get; init; } = GroundLayers.Dirt;

    /// <summary>Shores and river beds.</summary>
    public PaintLayer Shore { get; init; } = GroundLayers.Trail;

    public PaintLayer Cliff { get; init; } = GroundLayers.Rock;

    /// <summary>The stone that lies on rocky stretches of trail.</summary>
    public Rocks Rocks { get; init; } = Rocks.Granite;

    /// <summary>The height above which snow lies.</summary>
    public float? SnowLine { get; init; }

    /// <summary>The sun's height over the horizon and the bearing toward which it shines, in degrees.</summary>
    public (float Height, float Bearing) Sun { get; init; } = (46f, 40f);

    public Color Sunlight { get; init; } = new(1f, 0.94f, 0.82f);

    public Color Zenith { get; init; } = new(0.2f, 0.45f, 0.85f);

    public Color Haze { get; init; } = new(0.74f, 0.84f, 0.94f);

    /// <summary>The distance at which the haze hides everything.</summary>
    public float Visibility { get; init; } = 1000f;

    public float Clouds { get; init; } = 0.45f;

    public Skyline Skyline { get; init; } = new(135f, Color.Hex(0x4F7F40), Color.Hex(0x80838E), Color.Hex(0xF4F7FA));
}

/// <summary>The mountains beyond the edge of a map, with their colours from the foot up.</summary>
public sealed record Skyline(float Height, Color Foot, Color Flank, Color Cap)
{
    /// <summary>Flat tops and sheer sides, in place of peaks.</summary>
    public bool Tableland { get; init; }
}
