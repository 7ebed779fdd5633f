/*
 * Describes the desert map as plain data: landforms, water, named places, the trails between them,
 * ground patches, props and plant cover. Plan gathers it into one LandscapePlan and builds a new
 * one at each call. Levels reach it by name: LevelPlan looks up each place and the trail that
 * joins each neighbouring pair, in either direction, and First throws if there is none. Place
 * names therefore hold no spaces, since a route is split at them. Two shared heights keep the
 * water and its palms, and the mesas and the places on top, in step.
 */
using Tamberlyn.Content.Art.Ground;
using Tamberlyn.Content.Art.Scenery;
using Tamberlyn.Content.Landscapes.Plans;

namespace Tamberlyn.Content.Levels.Maps;

/// <summary>
/// Red rock country, with room to roam: a ghost town, an oasis, a dune field, and two mesas parted by a slot canyon.
/// </summary>
internal static class Desert
{
    /// <summary>
    /// The river and the lake share this level because the river's course ends at (45, -128), about
    /// 16 m from the lake's centre and so well inside its radius of 34; at different levels the two
    /// surfaces would not meet. The palms take it too, with a height band from -4 to -3. Places
    /// near the water have fixed heights, such as Oasis at -2 and Wash at -1, so raising the water
    /// means checking those as well.
    /// </summary>
    private const float WaterLevel = -4f;
    /// <summary>
    /// Sets both the two large mesas and the places WestMesa and EastMesa on them, so that trails
    /// end level with the rock. It also governs the climbs: from Mine at 3 up to 28 is a rise of
    /// 25, which at a grade of 0.2 needs at least 125 m, and that trail's legs add up to about 240.
    /// A higher top eats into that margin. The bridge between the mesas joins two places 32 m above
    /// the water.
    /// </summary>
    private const float MesaTop = 28f;

    /// <summary>
    /// The share of a stretch or wayside counts from the trail's first-named place, whichever way a
    /// level drives it: the logs at 0.55 from Well to Mine come at 0.45 on the way back. Moving a
    /// place or via point changes the trail's length, which shifts these and the items that
    /// DesertLevels puts at shares of a route, while sites keep their coordinates. Where a trail
    /// meets the river it fords, as from Oasis to Wash, unless BridgeWidth is set. River takes a
    /// full width and halves it; Lake takes a radius.
    /// </summary>
    public static LandscapePlan Plan() => new(Seed: 7, Palette.HighNoon)
    {
        Size = 768f,
        Roll = 5f,
        Rim = 20f,
        Forms =
        [
            new Dunes(205, -125, 160, 8), new Mesa(-145, 185, 68, MesaTop), new Mesa(-30, 205, 55, MesaTop),
            new Mesa(-290, -55, 20, 26), new Mesa(-208, -45, 22, 30), new Mesa(140, 15, 16, 34), new Mesa(-50, -205, 10, 18),
            new Mesa(270, 220, 30, 36), new Mesa(-240, -235, 26, 28), new Hill(130, 235, 70, 9),
        ],
        Waters =
        [
            Water.River(WaterLevel, 16, (-85, 300), (-88, 200), (-72, 120), (-26, 50), (-28, -30), (20, -100),
                (45, -128)) with { Valley = 12f },
            Water.Lake(55, -140, 34, WaterLevel) with { Depth = 3f, Valley = 40f },
        ],
        Places =
        [
            new("Town", -150, -160, 0, 15), new("Oasis", 0, -165, -2), new("Well", -110, -50, 1), new("Wash", 60, -30, -1),
            new("Dunes", 200, -130, 3), new("Ranch", 110, -245, 0), new("Oilfield", 200, 90, 2, 14), new("Arches", 70, 90, 2),
            new("Narrows", -250, -5, 2), new("Mine", -170, 50, 3), new("WestMesa", -150, 190, MesaTop),
            new("EastMesa", -20, 200, MesaTop), new("Mast", 130, 230, 10), new("Flats", -60, -262, 0),
        ],
        Trails =
        [
            new("Town", "Oasis", (-100, -162), (-50, -150)) { Width = 8f, Stretches = [new(Going.Whoops, 0.65f, 32)] },
            new("Town", "Well", (-150, -115), (-122, -88)) { Width = 8f, Waysides = [new(Trackside.Gateway, 0.42f)] },
            new("Town", "Flats", (-138, -218), (-102, -252)) { Width = 8f },
            new("Town", "Narrows", (-205, -145), (-246, -95), (-250, -50)) { Stretches = [new(Going.Rocks, 0.8f, 24)] },
            new("Flats", "Ranch", (-5, -270), (55, -252))
                { Width = 9f, Stretches = [new(Going.Jump, 0.33f, 18), new(Going.Jump, 0.68f, 18)] },
            new("Oasis", "Ranch", (28, -196), (72, -200), (102, -216)) { Stretches = [new(Going.Mud, 0.4f, 18)] },
            new("Oasis", "Wash", (-24, -124), (-22, -86), (-3, -68), (25, -48)) { Stretches = [new(Going.Mud, 0.28f, 16)] },
            new("Well", "Wash", (-76, -16), (-52, -2), (-29, 0), (-4, 0), (26, -8)) { BridgeWidth = 6f },
            new("Ranch", "Dunes", (168, -226), (212, -182)) { Width = 8f, Grade = 0.3f, Stretches = [new(Going.Sand, 0.6f, 30)] },
            new("Wash", "Dunes", (112, -52), (152, -102)) { Width = 8f, Grade = 0.3f, Stretches = [new(Going.Sand, 0.62f, 30)] },
            new("Dunes", "Oilfield", (248, -72), (236, 0), (206, 44))
                { Width = 8f, Grade = 0.3f, Stretches = [new(Going.Jump, 0.66f, 18)] },
            new("Wash", "Arches", (80, 14), (60, 52))
                { Waysides = [new(Rocks.Sandstone.Arch, 0.35f), new(Rocks.Sandstone.Arch, 0.75f, 0, 1.4f)] },
            new("Arches", "Oilfield", (115, 74), (160, 98)) { Stretches = [new(Going.Whoops, 0.5f, 40)] },
            new("Oilfield", "Mast", (216, 148), (184, 204)) { Stretches = [new(Going.Rocks, 0.5f, 24)] },
            new("Mast", "EastMesa", (92, 254), (52, 242), (20, 216)) { Grade = 0.3f },
            new("Arches", "EastMesa", (82, 132), (50, 152), (14, 136), (-16, 160)) { Grade = 0.26f },
            new("EastMesa", "WestMesa", (-58, 197), (-88, 196), (-116, 194)) { BridgeWidth = 4.8f },
            new("Well", "Mine", (-124, -6), (-158, 12)) { Stretches = [new(Going.Logs, 0.55f, 18)] },
            new("Narrows", "Mine", (-244, 36), (-210, 56)) { Waysides = [new(Rocks.Sandstone.Arch, 0.6f)] },
            new("Mine", "WestMesa", (-182, 88), (-220, 118), (-236, 164), (-206, 200)) { Grade = 0.2f, Width = 6.5f },
        ],
        Patches =
            [new(GroundLayers.DryGrass, 45, -145, 115) { Bare = false }, new(GroundLayers.Sand, 215, -125, 230) { Bare = false }],
        Sites =
        [
            new(Buildings.Saloon, -122, -146, 180), new(Buildings.Saloon, -124, -180, -5), new(Buildings.AdobeHouse, -106, -177),
            new(Buildings.AdobeHouse, -170, -132, 130), new(Buildings.Saloon, -174, -178, 50), new(Towers.WaterTower, -134, -128),
            new(Buildings.Shed, -106, -148, 185), new(Clutter.RustyBarrel, -131, -152), new(Clutter.Crate, -116, -170, 20),
            new(Towers.Windpump, -92, -60, -60), new(Buildings.AdobeHouse, -132, -48, 90), new(Buildings.Tent, 16, -152, 220),
            new(Buildings.Canopy, -8, -184, 20), new(Clutter.Campfire, 14, -160), new(Buildings.AdobeHouse, 112, -268, -10),
            new(Buildings.Barn, 136, -262, -40), new(Towers.Windpump, 126, -220, 200),
            .. Site.Row(Trackside.RailFence, Trackside.Section, (98, -258), (92, -280), (124, -288), (152, -274)),
            new(Towers.Pumpjack, 226, 92, 20), new(Towers.Pumpjack, 182, 66, 100), new(Towers.Pumpjack, 186, 120, 50),
            new(Towers.Silo, 228, 70),
            new(Clutter.YellowContainer, 228, 112, 30), new(Towers.RadioMast, 138, 250), new(Towers.Lookout, -150, 212),
            new(Buildings.Shed, -150, 58, -100), new(Towers.WaterTower, -152, 70), new(Clutter.LogPile, -186, 34, 40),
            new(Buildings.Tent, 182, -138, 70), new(Trackside.Signpost, 58, -46), new(Buildings.AdobeHouse, -58, -282),
            new(Rocks.Sandstone.Spire, 46, 96, 0, 1.6f), new(Rocks.Sandstone.Spire, 98, 104, 70, 1.2f),
            new(Rocks.Sandstone.Spire, 102, 44, 20, 1.9f),
            .. Site.Row(Towers.PowerPole, 34, (-128, -225), (-70, -250), (-5, -258), (55, -240)),
        ],
        Cover =
        [
            new(Habitat.Woods, 16, Plants.Saguaro, Plants.Saguaro, Plants.Juniper),
            new(Habitat.Anywhere, 0.5f, Plants.DeadTree),
            new(Habitat.Anywhere, 0.6f, Rocks.Sandstone.Crag, Rocks.Sandstone.Spire) { Scale = (0.6f, 1.5f) },
            new(Habitat.Anywhere, 4, Rocks.Sandstone.Boulder, Rocks.Sandstone.Slab),
            new(Habitat.Slopes, 12, Rocks.Sandstone.Boulder) { Scale = (0.8f, 2f) },
            new(Habitat.Woods, 50, Plants.Sagebrush),
            new(Habitat.Shore, 260, Plants.Palm) { Heights = (WaterLevel, WaterLevel + 1f) },
            new(Habitat.Shore, 600, Plants.Reeds),
            new(Habitat.Verge, 26, Plants.Saguaro, Rocks.Sandstone.Stone),
            new(Habitat.Verge, 150, Plants.Sagebrush, Plants.Agave, Plants.PricklyPear, Plants.Agave),
            new(Habitat.Verge, 600, Plants.DryGrass, Plants.DryGrass, Rocks.Sandstone.Pebbles),
        ],
    };
}
