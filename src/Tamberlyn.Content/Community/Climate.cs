using Tamberlyn.Content.Art.Ground;
using Tamberlyn.Content.Art.Scenery;
using Tamberlyn.Content.Landscapes.Plans;
using Tamberlyn.Protocol.Maps;

namespace Tamberlyn.Content.Community;

/// <summary>
/// The look that goes with a community map's main ground: light, skyline, stone and plants. It changes nothing's place.
/// </summary>
/// <param name="Trees">Always <see cref="Protocol.Maps.Ground.Woods.Kinds"/> of them.</param>
/// <param name="Undergrowth">Small things that cover the main ground.</param>
internal sealed record Climate(Palette Palette, Prop[] Trees, Prop[] Undergrowth)
{
    private static readonly Climate Alpine = new(
        new Palette(),
        [Plants.Pine, Plants.Spruce, Plants.Fir, Plants.Oak, Plants.Birch],
        [Plants.Grass, Plants.Grass, Plants.Grass, Plants.Grass, Plants.Grass, Plants.Daisies, Plants.Lupins]);

    private static readonly Climate Autumn = new(
        Palette.Autumn,
        [Plants.Maple, Plants.Spruce, Plants.Aspen, Plants.Oak, Plants.Birch],
        [Plants.DryGrass, Plants.DryGrass, Plants.Grass, Rocks.Mossy.Pebbles]);

    private static readonly Climate Desert = new(
        Palette.HighNoon,
        [Plants.Saguaro, Plants.Juniper, Plants.Palm, Plants.DeadTree, Plants.Saguaro],
        [Plants.DryGrass, Plants.DryGrass, Plants.DryGrass, Plants.Agave, Rocks.Sandstone.Pebbles]);

    private static readonly Climate Winter = new(
        new Palette
        {
            Sun = (27f, 130f),
            Sunlight = new(0.92f, 0.84f, 0.72f),
            Zenith = new(0.25f, 0.47f, 0.8f),
            Haze = new(0.8f, 0.86f, 0.94f),
            Skyline = new(150f, Color.Hex(0xDCE6F2), Color.Hex(0x8791A3), Color.Hex(0xF4F7FA)),
        },
        [Plants.SnowyPine, Plants.SnowyPine, Plants.Spruce, Plants.DeadTree, Plants.SnowyPine],
        []);

    /// <summary>The layer that lies in faint, broad drifts over the main ground.</summary>
    public MapLayer? Drifts { get; private init; }

    public static Climate Of(MapLayer ground) => ground switch
    {
        MapLayer.Grass => Alpine with { Drifts = MapLayer.Prairie },
        MapLayer.Prairie => Autumn with { Drifts = MapLayer.Grass },
        MapLayer.Dirt => Autumn with { Drifts = MapLayer.Grass },
        MapLayer.Sand => Desert with { Drifts = MapLayer.Clay },
        MapLayer.Clay => Desert with { Drifts = MapLayer.Sand },
        MapLayer.Snow => Winter,
        MapLayer.Gravel => Alpine with { Drifts = MapLayer.Grass, Undergrowth = [Rocks.Granite.Pebbles, Plants.DryGrass] },
        _ => Alpine with { Undergrowth = [] },
    };

    /// <summary>In the order of <see cref="MapLayer"/>.</summary>
    public PaintLayer[] Layers =>
    [
        GroundLayers.Grass, GroundLayers.Dirt, GroundLayers.Sand, GroundLayers.Snow, GroundLayers.RedDirt, GroundLayers.Asphalt,
        GroundLayers.DryGrass, GroundLayers.Gravel, GroundLayers.Mud, Palette.Cliff, GroundLayers.Trail,
    ];
}
