using Tamberlyn.Content.Art.Ground;
using Tamberlyn.Content.Art.Scenery;

namespace Tamberlyn.Content.Landscapes.Plans;

/// <summary>The ground, light and skyline of a map. As it stands it is an alpine summer's day.</summary>
public sealed record Palette
{
    /// <summary>Red rock and sand under a high sun.</summary>
    public static Palette HighNoon => new()
    {
        Ground = GroundLayers.Sand,
        Drifts = GroundLayers.DryEarth,
        Trail = GroundLayers.RedDirt,
        Wear = GroundLayers.DryEarth,
        Shore = GroundLayers.DryGrass,
        Cliff = GroundLayers.RedRock,
        Rocks = Rocks.Sandstone,
        Sun = (42f, 65f),
        Zenith = new(0.16f, 0.46f, 0.82f),
        Haze = new(0.93f, 0.85f, 0.74f),
        Clouds = 0.22f,
        Skyline = new(130f, Color.Hex(0xD3A068), Color.Hex(0xB0603C), Color.Hex(0xD08C58)) { Tableland = true },
    };

    /// <summary>Low, golden light over wooded hills.</summary>
    public static Palette Autumn => new()
    {
        Ground = GroundLayers.Meadow,
        Drifts = GroundLayers.ForestFloor,
        Trail = GroundLayers.Dirt,
        Wear = GroundLayers.Loam,
        Shore = GroundLayers.Dirt,
        Rocks = Rocks.Mossy,
        Sun = (33f, 305f),
        Sunlight = new(1f, 0.88f, 0.7f),
        Zenith = new(0.3f, 0.5f, 0.78f),
        Haze = new(0.88f, 0.85f, 0.76f),
        Visibility = 800f,
        Clouds = 0.55f,
        Skyline = new(85f, Color.Hex(0x6F7F3A), Color.Hex(0x4D6B44), Color.Hex(0x8A8578)),
    };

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
