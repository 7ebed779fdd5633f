/*
 * Plans the forest map's ground, from hills and water up to trails, buildings and plants, and the
 * light over it. Land puts the whole plan together and is called through the map's BuildLandscape,
 * which adds a bare patch under each crate before the landscape is built. Its place names are what
 * the spawns, events and flags in the other half of the class refer to, so renaming a place or
 * removing a trail means changing both. Two constants tie the water together and fit the plants to
 * the snow. X grows to the east and Z to the north.
 */
using Tamberlyn.Content.Art.Ground;
using Tamberlyn.Content.Art.Scenery;
using Tamberlyn.Content.Landscapes.Plans;

namespace Tamberlyn.Content.Roam.Maps;

/// <summary>Pine country: a lake and a swamp in the south, a river in the west, and in the north a mountain under snow.</summary>
internal static partial class Timberline
{
    /// <summary>
    /// The river and all the lakes share this level, because they meet: the river's last point, 70,
    /// -172, is about 36 from the middle of the first lake, inside its 42, and the next two lakes
    /// overlap that one. Different levels would leave steps in the water. Water.River takes the
    /// level first and Water.Lake takes it last. The heights of places and plants are separate
    /// numbers, so the Jetty at -1 stays put when the water moves.
    /// </summary>
    private const float WaterLevel = -3;
    /// <summary>
    /// Palette, weather and plants all work from this height. The green woods stop 3 below it, at
    /// 30, and snowy pines begin 4 below it, at 29, so the two mix over one metre and leave no bare
    /// band. Grass and flowers end at 27. The upper limits of the snowy pines, 54 and 58, are fixed
    /// and do not follow, nor do the trails surfaced with snow, so a large change needs those
    /// looked at as well.
    /// </summary>
    private const float SnowLine = 33;

    /// <summary>
    /// In SnowLine = SnowLine the left side is the palette's property and the right side is the
    /// constant above. RoamScene reads it back from the finished plan to set up the weather. Wear
    /// does more than colour the trails: BuildLandscape also lays it under every crate, 7 metres
    /// across, or 14 for a field find.
    /// </summary>
    private static Palette Morning => new()
    {
        Ground = GroundLayers.Grass,
        Drifts = GroundLayers.ForestFloor,
        Trail = GroundLayers.Trail,
        Wear = GroundLayers.Dirt,
        SnowLine = SnowLine,
        Sun = (37, 20),
        Sunlight = new(1, 0.92f, 0.78f),
        Zenith = new(0.19f, 0.42f, 0.8f),
        Haze = new(0.76f, 0.86f, 0.93f),
        Clouds = 0.5f,
        Skyline = new(175, Color.Hex(0x3C6B45), Color.Hex(0x7C8494), Color.Hex(0xF4F7FA)),
    };

    /// <summary>They mark a trail that lies under snow.</summary>
    private static Wayside[] SnowPoles =>
        [.. Enumerable.Range(2, 36)
            .Select(i => new Wayside(Trackside.MarkerPost, (i / 2 + 0.5f) / 21, i % 2 == 0 ? -4 : 4, 1.7f))];

    /// <summary>
    /// Both ends of a trail must be named in Places. The order of the two names does not tie the
    /// driving direction: Long Road goes from Quarry to Chalet to Summit, against the order in
    /// which those trails are written. The two snow trails share SnowPoles, where i runs from 2 to
    /// 37 and i / 2 drops the remainder, so 2 and 3 both give 1.5 / 21, about 0.07, one at -4 and
    /// one at 4. That makes 18 pairs, the last at 18.5 / 21, about 0.88, which keeps both ends of
    /// the trail clear.
    /// </summary>
    private static LandscapePlan Land() => new(Seed: 12, Morning)
    {
        Size = 640,
        Roll = 6,
        Rim = 24,
        Forms =
        [
            new Hill(60, 150, 210, 58), new Ridge(0, 290, 170, 278, 42, 52), new Ridge(-240, 200, -150, 250, 36, 26),
            new Hill(-150, -170, 90, -2), new Hill(-75, -10, 30, 7), new Hill(225, -190, 50, 14),
        ],
        Waters =
        [
            Water.River(WaterLevel, 15, (-235, 170), (-178, 105), (-140, 20), (-108, -60), (-72, -128), (-10, -180), (70, -172))
                with { Valley = 18 },
            Water.Lake(104, -160, 42, WaterLevel) with { Depth = 3.5f },
            Water.Lake(132, -186, 22, WaterLevel) with { Valley = 16 },
            Water.Lake(142, -132, 17, WaterLevel) with { Valley = 14 },
            Water.Lake(-132, -138, 13, WaterLevel) with { Depth = 1, Valley = 20 },
        ],
        Places =
        [
            new("Camp", -20, -60, 1, 22), new("Jetty", 35, -128, -1), new("Meadow", 100, -55, 1, 13),
            new("Boathouse", 195, -105, 0), new("Point", 125, -238, -1), new("Mudflats", -45, -222, -1.5f),
            new("Swamp", -170, -190, -1.5f), new("Sawmill", -195, -65, 1, 20), new("Beavers", -212, 55, 1),
            new("Pines", -95, 110, 8), new("Ranger", 10, 25, 15), new("Quarry", 205, 20, 4, 14), new("Saddle", -15, 170, 39),
            new("Summit", 65, 160, 59, 14), new("Chalet", 152, 122, 33, 16),
        ],
        Trails =
        [
            new("Camp", "Meadow", (20, -48), (60, -62)) { Width = 8, Stretches = [new(Going.Jump, 0.55f, 18)] },
            new("Camp", "Jetty", (-16, -100), (6, -124)) { Width = 8 },
            new("Jetty", "Meadow", (64, -108), (94, -90)) { Width = 8, Stretches = [new(Going.Mud, 0.5f, 14)] },
            new("Camp", "Ranger", (-32, -24), (-12, -2)) { Waysides = [new(Trackside.Gateway, 0.36f)] },
            new("Camp", "Sawmill", (-65, -62), (-88, -56), (-110, -58), (-134, -62), (-160, -72)) { BridgeWidth = 7 },
            new("Meadow", "Boathouse", (135, -62), (165, -80)) { Stretches = [new(Going.Whoops, 0.5f, 32)] },
            new("Meadow", "Quarry", (125, -22), (168, -12)) { Stretches = [new(Going.Logs, 0.55f, 16)] },
            new("Boathouse", "Quarry", (226, -68), (216, -25)) { Stretches = [new(Going.Mud, 0.45f, 18)] },
            new("Boathouse", "Point", (186, -155), (172, -208)) { Stretches = [new(Going.Jump, 0.5f, 18)] },
            new("Point", "Mudflats", (70, -232), (15, -240)) { Stretches = [new(Going.Mud, 0.7f, 18)] },
            new("Jetty", "Mudflats", (12, -152), (-8, -178), (-22, -198)),
            new("Mudflats", "Swamp", (-85, -232), (-128, -204))
                { Width = 8, Stretches = [new(Going.Mud, 0.28f, 22), new(Going.Mud, 0.7f, 24)] },
            new("Swamp", "Sawmill", (-202, -160), (-188, -118))
                { Width = 8, Stretches = [new(Going.Mud, 0.3f, 22), new(Going.Logs, 0.66f, 14)] },
            new("Sawmill", "Beavers", (-216, -32), (-194, -6), (-220, 22)),
            new("Beavers", "Pines", (-186, 68), (-160, 68), (-134, 72), (-122, 98)),
            new("Pines", "Ranger", (-82, 78), (-52, 72), (-44, 44), (-18, 40)) { Stretches = [new(Going.Whoops, 0.86f, 16)] },
            new("Pines", "Saddle", (-102, 160), (-78, 198), (-42, 198)) { Grade = 0.24f },
            new("Saddle", "Summit", (10, 208), (55, 224), (92, 200)) { Surface = GroundLayers.Snow, Waysides = SnowPoles },
            new("Summit", "Chalet", (66, 122), (92, 98), (122, 100))
                { Grade = 0.25f, Surface = GroundLayers.Snow, Waysides = SnowPoles },
            new("Ranger", "Chalet", (55, 36), (105, 44), (148, 72)) { Stretches = [new(Going.Rocks, 0.45f, 26)] },
            new("Chalet", "Quarry", (192, 142), (230, 114), (228, 62)) { Grade = 0.24f },
        ],
        Patches =
        [
            new(GroundLayers.Mud, -110, -180, 26), new(GroundLayers.Mud, -52, -100, 22),
            new(GroundLayers.Meadow, 110, -50, 110) { Bare = false }, new(GroundLayers.Gravel, 186, 40, 30),
        ],
        Sites =
        [
            new(Buildings.Cabin, 8, -82, -50), new(Buildings.Canopy, -44, -40, 130), new(Buildings.Tent, -6, -32, 200),
            new(Buildings.Tent, 5, -36, 215), new(Clutter.Campfire, -3, -40), new(Trackside.Flag, -38, -74),
            new(Clutter.TireStack, -41, -72), new(Traffic.BluePickup, -2, -90, 40), new(Trackside.Signpost, 88, -44),
            new(Buildings.Shed, 52, -138, -60), new(Clutter.PicnicTable, 38, -144, 20), new(Buildings.Barn, 116, -78, -20),
            new(Towers.Windpump, 92, -30, 140), new(Clutter.HayBale, 136, -44, 20), new(Clutter.HayBale, 146, -40, 80),
            new(Buildings.Cabin, 172, -116, 70), new(Buildings.Tent, 122, -220, 180), new(Clutter.Campfire, 130, -224),
            new(Buildings.Shed, -176, -210, 20), new(Buildings.Barn, -228, -78, 75), new(Clutter.LogPile, -170, -44, 30),
            new(Clutter.LogPile, -214, -96, 110), new(Clutter.LogPile, -168, -92, -20), new(Towers.WaterTower, -228, -54),
            new(Buildings.Cabin, -226, 72, 140), new(Clutter.LogPile, -114, 122, 10), new(Buildings.Cabin, 12, 46, 180),
            new(Towers.Lookout, 28, 8, -30), new(Clutter.YellowContainer, 182, 22, 20), new(Rocks.Granite.Crag, 180, 52, 0, 1.4f),
            new(Buildings.Shed, 228, 18, -90), new(Towers.RadioMast, 46, 172), new(Buildings.Shed, 46, 154, 80),
            new(Trackside.Flag, 78, 156), new(Buildings.Cabin, 147, 133, 165), new(Trackside.Signpost, -12, 158),
            .. Site.Row(Trackside.RailFence, Trackside.Section, (126, -34), (150, -26), (164, -50), (146, -58)),
        ],
        Cover =
        [
            new(Habitat.Woods, 95, Plants.Pine, Plants.Spruce, Plants.Spruce, Plants.Fir) { Heights = (-9, SnowLine - 3) },
            new(Habitat.Verge, 110, Plants.Pine, Plants.Spruce, Plants.Fir, Plants.Birch)
                { Scale = (0.9f, 1.5f), Heights = (-9, SnowLine - 3) },
            new(Habitat.Anywhere, 10, Plants.Birch, Plants.Oak, Plants.Aspen) { Heights = (-9, 12) },
            new(Habitat.Anywhere, 28, Plants.SnowyPine) { Heights = (SnowLine - 4, 54) },
            new(Habitat.Verge, 70, Plants.SnowyPine) { Heights = (SnowLine - 4, 58) },
            new(Habitat.Anywhere, 6, Plants.DeadTree) { Heights = (-9, -1) },
            new(Habitat.Anywhere, 5, Rocks.Granite.Boulder, Rocks.Granite.Slab) { Scale = (0.7f, 1.9f) },
            new(Habitat.Slopes, 5, Rocks.Granite.Crag, Rocks.Granite.Boulder),
            new(Habitat.Shore, 800, Plants.Reeds),
            new(Habitat.Verge, 90, Plants.Bush, Rocks.Granite.Stone, Plants.Bush, Plants.Stump) { Heights = (-9, SnowLine - 4) },
            new(Habitat.Verge, 1400, Plants.Grass, Plants.Grass, Plants.Grass, Plants.Grass, Plants.Daisies, Plants.Lupins)
                { Heights = (-9, SnowLine - 6) },
        ],
    };
}
