/*
 * Describes the autumn woods as data, with positive z as north: landforms first, then water, named
 * places, the trails joining them, ground patches, single sites and scattered cover. MissionMap
 * calls Plan to get a fresh description and builds the landscape from it. WoodlandsLevels then
 * refers to it only by place name, and TrailCourse finds the trail between two neighbouring names,
 * closes the side trails and guards bridges and fords. A change to a place or trail here thus
 * reaches the levels whose routes pass it, even where their own text stays the same.
 */
using Tamberlyn.Content.Art.Ground;
using Tamberlyn.Content.Art.Scenery;
using Tamberlyn.Content.Landscapes.Plans;

namespace Tamberlyn.Content.Levels.Maps;

/// <summary>Autumn woods: a farm and a boggy lake in the south, and in the north uplands split by a gorge.</summary>
internal static class Woodlands
{
    /// <summary>
    /// Both rivers and the lake share this height because they run into each other. The second
    /// river ends at (0, -50), about 4 from the first one's line and so within its width of 16, and
    /// the first ends about 44 from the centre of the lake, whose size is 42. Separate levels would
    /// leave steps at these joins. Jetty and Bog, the lowest places at -1.5, stay 2 above the
    /// water, while the two rims at 16 put the ends of the gorge bridge 19.5 above it.
    /// </summary>
    private const float WaterLevel = -3.5f;

    /// <summary>
    /// Crossing points lie on or near the river's line: the gorge bridge's middle point, (6, 128),
    /// is on the stretch from (2, 150) to (12, 95), so moving the river means moving the trail.
    /// BridgeWidth marks the bridged crossings; Farm to Birches and Mill to Jetty have none and are
    /// forded. The six spires at the end of Sites stand 17 from the Stones, at 235 to 375 degrees
    /// clockwise from north in steps of 28; the first is near (-174, 140). That leaves 15 to 235
    /// open, where both trails come in, at about 58 and 189.
    /// </summary>
    public static LandscapePlan Plan() => new(Seed: 5, Palette.Autumn)
    {
        Roll = 7f,
        Rim = 20f,
        Forms =
        [
            new Hill(5, 150, 170, 19), new Hill(150, 135, 75, 31), new Hill(-160, 150, 80, 21), new Hill(-120, -35, 36, 8),
            new Hill(115, 25, 28, 7), new Hill(-135, -120, 80, -2), new Ridge(-120, 135, -85, 128, 18, 9),
        ],
        Waters =
        [
            Water.River(
                WaterLevel, 16, (10, 205), (2, 150), (12, 95), (0, 40), (6, -15), (-10, -70), (-40, -115)) with { Valley = 11f },
            Water.River(WaterLevel, 11, (195, -55), (145, -46), (112, -62), (80, -68), (40, -52), (0, -50)) with { Valley = 16f },
            Water.Lake(-78, -138, 42, WaterLevel) with { Depth = 3.5f },
        ],
        Places =
        [
            new("Farm", 110, -140, 0, 13), new("Mill", 24, -120, -1), new("Jetty", -90, -76, -1.5f),
            new("Bog", -165, -110, -1.5f),
            new("Crossroads", 70, -5, 1), new("Birches", 165, 5, 3), new("Sawmill", -75, 0, 2, 13), new("Hollow", -165, 10, 1),
            new("Camp", -100, 85, 8), new("WestRim", -45, 130, 16), new("EastRim", 60, 125, 16), new("Ranger", 85, 62, 7),
            new("Tower", 150, 135, 32), new("Stones", -160, 150, 22), new("Point", -25, -182, -1),
        ],
        Trails =
        [
            new("Farm", "Mill", (80, -148), (50, -128)),
            new("Farm", "Birches", (146, -118), (152, -80), (146, -46), (158, -22)) { Stretches = [new(Going.Mud, 0.38f, 14)] },
            new("Farm", "Crossroads", (100, -112), (84, -94), (80, -68), (78, -42)) { BridgeWidth = 6f },
            new("Mill", "Jetty", (2, -106), (-22, -92), (-52, -74)),
            new("Mill", "Point", (14, -158)) { Stretches = [new(Going.Whoops, 0.5f, 24)] },
            new("Point", "Bog", (-75, -195), (-128, -180), (-158, -146))
                { Stretches = [new(Going.Mud, 0.3f, 16), new(Going.Mud, 0.72f, 20)] },
            new("Jetty", "Bog", (-126, -80)) { Stretches = [new(Going.Mud, 0.5f, 22)] },
            new("Jetty", "Sawmill", (-88, -42)) { Stretches = [new(Going.Logs, 0.5f, 18)] },
            new("Bog", "Hollow", (-182, -68), (-160, -30))
                { Stretches = [new(Going.Mud, 0.3f, 16), new(Going.Whoops, 0.68f, 24)] },
            new("Hollow", "Sawmill", (-135, 2), (-105, 6)) { Stretches = [new(Going.Jump, 0.5f, 16)] },
            new("Sawmill", "Crossroads", (-45, 10), (-20, 10), (3, 10), (26, 10), (48, 5)) { BridgeWidth = 5.5f },
            new("Crossroads", "Birches", (105, -14), (136, 6)) { Stretches = [new(Going.Whoops, 0.5f, 24)] },
            new("Crossroads", "Ranger", (66, 30)) { Stretches = [new(Going.Rocks, 0.5f, 16)] },
            new("Birches", "Ranger", (162, 42), (124, 56)) { Stretches = [new(Going.Mud, 0.5f, 18)] },
            new("Ranger", "EastRim", (58, 86)) { Grade = 0.26f },
            new("Ranger", "Tower", (112, 82), (150, 78), (176, 102)) { Grade = 0.34f },
            new("EastRim", "Tower", (84, 160), (120, 168))
                { Grade = 0.3f, Width = 6f, Stretches = [new(Going.Rocks, 0.35f, 14)] },
            new("EastRim", "WestRim", (32, 127), (6, 128), (-20, 129)) { BridgeWidth = 4.8f },
            new("WestRim", "Camp", (-64, 100)),
            new("Sawmill", "Camp", (-68, 36), (-88, 56)) { Waysides = [new(Trackside.Gateway, 0.72f)] },
            new("Hollow", "Camp", (-172, 48), (-140, 74)) { Stretches = [new(Going.Logs, 0.55f, 24)] },
            new("Camp", "Stones", (-124, 106), (-166, 112)) { Grade = 0.32f },
            new("Stones", "WestRim", (-122, 174), (-80, 162)) { Width = 6f, Stretches = [new(Going.Rocks, 0.45f, 26)] },
        ],
        Patches = [new(GroundLayers.Meadow, 125, -165, 70), new(GroundLayers.Meadow, 65, -105, 36)],
        Sites =
        [
            new(Buildings.Barn, 116, -168, -10), new(Towers.Silo, 130, -166), new(Buildings.Farmhouse, 136, -146, -80),
            new(Towers.Windpump, 88, -124, 140), new(Clutter.HayBale, 70, -112, 20), new(Clutter.HayBale, 62, -104, 70),
            new(Clutter.HayBale, 58, -114, 130), new(Clutter.HayBale, 100, -158, 60), new(Clutter.HayBale, 102, -161, 50),
            .. Site.Row(Trackside.WhiteFence, Trackside.Section, (96, -153), (78, -155), (58, -143), (42, -132)),
            .. Site.Row(Trackside.WhiteFence, Trackside.Section, (92, -138), (80, -140), (54, -121), (44, -117)),
            new(Buildings.Farmhouse, 26, -98, 180), new(Buildings.Shed, 2, -126, 80), new(Buildings.Cabin, -110, -58, 140),
            new(Clutter.PicnicTable, -84, -90, 80), new(Buildings.Shed, -186, -118, 70), new(Trackside.Signpost, 56, -15),
            new(Buildings.Barn, -96, 26, 140), new(Clutter.LogPile, -56, -12, 20), new(Clutter.LogPile, -98, -16, -30),
            new(Clutter.LogPile, -54, 22, 70), new(Buildings.Tent, -98, 103, 170), new(Buildings.Tent, -116, 68, 40),
            new(Clutter.Campfire, -92, 100), new(Buildings.Cabin, 104, 44, -40), new(Towers.Lookout, 162, 152, 30),
            new(Buildings.Cabin, 186, 2, -90), new(Towers.WaterTower, -186, 12), new(Buildings.Canopy, -24, -165),
            .. Enumerable.Range(0, 6).Select(i =>
                new Site(Rocks.Mossy.Spire, -160 + 17 * Maths.SinDeg(235 + i * 28), 150 + 17 * Maths.CosDeg(235 + i * 28), i * 50,
                    0.36f)),
        ],
        Cover =
        [
            new(Habitat.Woods, 100, Plants.Maple, Plants.Aspen, Plants.Aspen, Plants.Oak, Plants.Spruce, Plants.Pine),
            new(Habitat.Verge, 170, Plants.Maple, Plants.Aspen, Plants.Birch, Plants.Oak, Plants.Spruce) { Scale = (0.9f, 1.5f) },
            new(Habitat.Anywhere, 20, Plants.Maple, Plants.Birch, Plants.Fir, Plants.Pine),
            new(Habitat.Anywhere, 1.5f, Plants.DeadTree),
            new(Habitat.Anywhere, 5, Rocks.Mossy.Boulder, Rocks.Mossy.Slab),
            new(Habitat.Slopes, 3, Rocks.Mossy.Crag),
            new(Habitat.Shore, 1100, Plants.Reeds),
            new(Habitat.Verge, 110, Plants.RedBush, Plants.Bush, Plants.RedBush, Plants.Stump, Rocks.Mossy.Stone),
            new(Habitat.Verge, 1700, Plants.DryGrass, Plants.DryGrass, Plants.Grass),
        ],
    };
}
