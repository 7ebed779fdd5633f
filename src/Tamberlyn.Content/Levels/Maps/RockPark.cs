/*
 * Describes the granite park as data: landforms, water, named places, the trails between them, and
 * the scenery and plants on top. MissionMap holds Plan as a delegate and calls it whenever its own
 * plan is read, so each call makes a fresh description, from which the landscape is built. The
 * place names tie it together: trails name their two ends, and the routes in RockParkLevels are
 * strings of the same names. Renaming a place or removing a trail therefore breaks the levels that
 * use it.
 */
using Tamberlyn.Content.Art.Ground;
using Tamberlyn.Content.Art.Scenery;
using Tamberlyn.Content.Landscapes.Plans;

namespace Tamberlyn.Content.Levels.Maps;

/// <summary>An off-road park in a high granite valley, with a river, a lake and one summit to climb.</summary>
internal static class RockPark
{
    /// <summary>
    /// The river and the lake share this height because the river's last point, (90, -70), lies
    /// about 34 from the lake's centre, inside its 46; two different levels would leave a step
    /// where they meet. The lowest place, Shore at -1, stays 2 above it.
    /// </summary>
    private const float WaterLevel = -3f;

    /// <summary>
    /// Trails cross the river at points written in both lists, such as (-150, -35) and (20, -45),
    /// so move both together. A trail with a BridgeWidth crosses by bridge; Camp to Quarry has none
    /// and fords at (-60, -20). A new trail also changes existing levels, since TrailCourse puts
    /// roadblocks on the trails that leave a route's places unused. It reads points 8 and 9 of such
    /// a trail, so one with fewer than ten points would throw.
    /// </summary>
    public static LandscapePlan Plan() => new(Seed: 3, new Palette { SnowLine = 37f })
    {
        // Landforms and places are entered separately and must agree: the Summit, at (20, 150) and
        // height 27, stands near the middle of the first hill, centred on (20, 155). Move one
        // without the other and the steep last trail leads to the wrong ground.
        Roll = 7f,
        Rim = 24f,
        Forms =
        [
            new Hill(20, 155, 95, 26), new Ridge(-70, 100, -10, 98, 26, 15), new Mesa(-88, 8, 10, 12), new Mesa(-8, 8, 12, 14),
            new Hill(-100, -80, 36, 9), new Ridge(110, 90, 170, 130, 40, 26), new Hill(-10, -90, 28, 7),
        ],
        Waters =
        [
            Water.River(WaterLevel, 15, (-205, -15), (-150, -35), (-105, -32), (-60, -20), (-20, -35), (20, -45), (90, -70)),
            Water.Lake(120, -85, 46, WaterLevel) with { Depth = 4f },
        ],
        Places =
        [
            new("Gate", -140, -160, 1), new("Camp", -64, -109, 0, 16), new("Quarry", -40, 55, 3, 14), new("Cabins", -150, 42, 2),
            new("Garden", 55, 40, 3), new("Summit", 20, 150, 27), new("Shore", 58, -138, -1), new("Pines", 165, 20, 3),
            new("Saddle", -100, 145, 13),
        ],
        Trails =
        [
            new("Gate", "Camp", (-122.7f, -150), (-101.6f, -137.8f), (-80.5f, -125.6f), (-71.2f, -118.4f))
            {
                // Shares run from the first-named place. This trail is about 92 long, so the mud
                // at 0.62 falls some 57 from the Gate and the gateway at 0.3 some 28, both on the
                // straight run that lasts until about 69.
                Stretches = [new(Going.Mud, 0.62f, 16)], Waysides = [new(Trackside.Gateway, 0.3f)],
            },
            // Nearly straight from the camp to the ford: a sharper bend sent a first-timer at full throttle wide of it, into
            // the deep water beside the ford. No mud and worn rocks, as the truck reaches 40 mph on it: the lip at the end of a
            // mud bed, and the slabs and stones past the ford, threw it over.
            new("Camp", "Quarry", (-59.5f, -98.2f), (-58, -86.6f), (-58, -52), (-60, -20), (-53.6f, 4), (-46.7f, 30))
            {
                Stretches = [new(Going.Rocks, 0.62f, 14, Worn: true)],
            },
            new("Gate", "Cabins", (-163, -120), (-146, -84), (-149, -58), (-150, -35), (-151, -12), (-162, 14))
                { BridgeWidth = 6f },
            new("Cabins", "Quarry", (-118, 60), (-80, 52)) { Stretches = [new(Going.Whoops, 0.55f, 32)] },
            new("Cabins", "Saddle", (-160, 88), (-134, 118)) { Stretches = [new(Going.Rocks, 0.55f, 16)] },
            new("Saddle", "Summit", (-62, 160), (-22, 142)) { Waysides = [new(Rocks.Granite.Arch, 0.35f)] },
            new("Quarry", "Garden", (-6, 58), (24, 38)) { Stretches = [new(Going.Logs, 0.45f, 18)] },
            new("Garden", "Summit", (78, 72), (70, 104), (44, 126)) { Grade = 0.32f },
            new("Garden", "Pines", (95, 26), (130, 40)) { Stretches = [new(Going.Mud, 0.5f, 20)] },
            new("Camp", "Shore", (-22, -138), (20, -142)) { Stretches = [new(Going.Jump, 0.58f, 16)] },
            new("Shore", "Pines", (100, -152), (152, -142), (182, -95), (172, -35))
                { Stretches = [new(Going.Whoops, 0.72f, 24)] },
            new("Shore", "Garden", (36, -108), (16, -72), (20, -45), (25, -20), (46, 4)) { BridgeWidth = 5.5f },
        ],
        Patches = [new(GroundLayers.Rock, -40, 76, 36) { Bare = false }, new(GroundLayers.Rock, 48, 62, 26) { Bare = false }],
        Sites =
        [
            new(Buildings.Cabin, -112, -158, -60), new(Buildings.Canopy, -144, -141, 150), new(Clutter.TireStack, -131, -164),
            new(Clutter.TireStack, -130, -165.4f),
            .. Site.Row(Trackside.RailFence, Trackside.Section, (-119, -156), (-98, -144), (-86, -137)),
            new(Buildings.Tent, -73, -104, 110), new(Buildings.Tent, -68, -95, 150), new(Clutter.Campfire, -76, -100),
            new(Clutter.PicnicTable, -80, -108, 20), new(Trackside.Signpost, -76, -112), new(Towers.WaterTower, -26, -104),
            // The spire stands clear of the run-out past the quarry's bay.
            new(Rocks.Granite.Crag, -52, 80, 0, 1.5f), new(Rocks.Granite.Spire, -42, 92), new(Rocks.Granite.Crag, -20, 76, 90),
            new(Clutter.RedContainer, -22, 40, 30), new(Buildings.Shed, -62, 38, 60),
            new(Buildings.Cabin, -130, 28, -50), new(Buildings.Cabin, -172, 48, 100), new(Clutter.LogPile, -141, 64, 30),
            new(Towers.Lookout, 22, 170, 20), new(Rocks.Granite.Spire, 50, 64, 40, 0.8f), new(Rocks.Granite.Crag, 72, 14),
            new(Buildings.Cabin, 74, -122, 200), new(Clutter.PicnicTable, 58, -121, 70), new(Buildings.Canopy, 170, 38, 200),
            new(Towers.RadioMast, -106, 164),
        ],
        Cover =
        [
            new(Habitat.Woods, 110, Plants.Pine, Plants.Pine, Plants.Spruce, Plants.Fir),
            new(Habitat.Anywhere, 12, Plants.Birch, Plants.Fir, Plants.Oak) { Heights = (-9, 20) },
            new(Habitat.Anywhere, 7, Rocks.Granite.Boulder, Rocks.Granite.Slab) { Scale = (0.7f, 1.9f) },
            new(Habitat.Slopes, 7, Rocks.Granite.Crag, Rocks.Granite.Boulder),
            new(Habitat.Shore, 100, Rocks.Granite.Stone),
            new(Habitat.Shore, 700, Plants.Reeds),
            new(Habitat.Verge, 110, Plants.Bush, Rocks.Granite.Stone, Plants.Bush),
            new(Habitat.Verge, 1600, Plants.Grass, Plants.Grass, Plants.Grass, Plants.Grass, Plants.Daisies, Plants.Lupins),
            new(Habitat.Verge, 200, Rocks.Granite.Pebbles),
        ],
    };
}
