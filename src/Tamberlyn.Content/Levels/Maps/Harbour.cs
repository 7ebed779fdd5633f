/*
 * Describes a container port around an open yard, with a sound along one side. Plan gathers
 * palette, land, water and props into a LandscapePlan but sets no places or trails, so a course
 * here has to come from corners, as LevelPlan.InYard takes them, and not from place names. Rows of
 * containers pass through Stacks, which turns each spot into a pile that depends on its position
 * alone.
 */
using Tamberlyn.Content.Art.Ground;
using Tamberlyn.Content.Art.Scenery;
using Tamberlyn.Content.Landscapes.Plans;

namespace Tamberlyn.Content.Levels.Maps;

/// <summary>
/// A container port on a southern sound, late in the day. The yard in its middle is left for each level to fill.
/// </summary>
internal static class Harbour
{
    /// <summary>The open yard, centred on the origin.</summary>
    public static readonly Vector2 Yard = new(190f, 160f);

    private const float SeaLevel = -2f;

    private static Palette Evening => new()
    {
        Ground = GroundLayers.DryGrass,
        Drifts = GroundLayers.Meadow,
        Trail = GroundLayers.Asphalt,
        Wear = GroundLayers.Asphalt,
        Shore = GroundLayers.Sand,
        Sun = (30f, 60f),
        Sunlight = new(1f, 0.85f, 0.66f),
        Zenith = new(0.27f, 0.42f, 0.76f),
        Haze = new(0.97f, 0.82f, 0.72f),
        Visibility = 850f,
        Clouds = 0.4f,
        Skyline = new(80f, Color.Hex(0x7F8F48), Color.Hex(0x9A8F72), Color.Hex(0xC2B49A)),
    };

    /// <summary>
    /// The sound is 140 wide about x = 205, so its near shore lies at x = 135, between the cranes
    /// at 113 and the freighter at 152. The barriers at 99 and 84 are plain numbers that do not
    /// follow Yard, whose half-sizes are 95 and 80, so change them together. The house with i = 1
    /// gets x = -150 - 24 - 7 = -181, z = -84 and yaw 103.
    /// </summary>
    public static LandscapePlan Plan() => new(Seed: 9, Evening)
    {
        Cells = 256,
        Roll = 6f,
        Rim = 18f,
        Forms = [new Hill(-190, 90, 90, 20), new Hill(-40, 200, 90, 16), new Flat(10, 8, 270, 230)],
        Waters = [Water.River(SeaLevel, 140, (205, -290), (205, 290)) with { Depth = 6f, Valley = 4f }],
        Patches =
        [
            new(GroundLayers.Concrete, 4, 8, 244, 218), new(GroundLayers.Asphalt, 0, 0, Yard.X + 6f, Yard.Y + 6f),
        ],
        Sites =
        [
            .. new[] { -80f, -45, -10, 50, 85 }.Select(x => new Site(Buildings.Warehouse, x, 102, 180)),
            new(Towers.Silo, 14, 100), new(Towers.Silo, 21, 100), new(Towers.WaterTower, -108, 100),
            new(Towers.Crane, 113, -34), new(Towers.Crane, 113, 26), new(Traffic.Freighter, 152, 0) { Lift = 6f },
            new(Towers.RadioMast, -112, -94),
            .. Site.Row(Trackside.ConcreteBarrier, Trackside.Section, (-99, 84), (-99, -84), (99, -84), (99, 84)),
            .. Site.Row(Towers.LampPost, 28, (-100.5f, -84), (-100.5f, 84)).Select(lamp => lamp with { Yaw = 90f }),
            .. Site.Row(Towers.LampPost, 28, (-99, -85.5f), (99, -85.5f)).Select(lamp => lamp with { Yaw = 0f }),
            .. Site.Row(Plants.Palm, 11, (-120, -104), (118, -104)), .. Site.Row(Plants.Palm, 11, (-122, -104), (-122, 116)),
            .. Stacks(Site.Row(Clutter.RedContainer, 6.6f, (-108, -78), (-108, 84))),
            .. Stacks(Site.Row(Clutter.RedContainer, 6.6f, (-90, -92), (20, -92))),
            .. Stacks(Site.Row(Clutter.RedContainer, 6.6f, (112, -60), (112, 60))),
            .. Enumerable.Range(0, 14).Select(i =>
                new Site(i % 3 == 0 ? Buildings.Farmhouse : Buildings.AdobeHouse, -150 - i % 2 * 24 - i * 7 % 9, i * 16 - 100,
                    90 + i * 13 % 20)),
        ],
        Cover =
        [
            new(Habitat.Woods, 60, Plants.Juniper, Plants.Juniper, Plants.Oak, Plants.Pine),
            new(Habitat.Anywhere, 3, Plants.Palm),
            new(Habitat.Shore, 200, Rocks.Granite.Boulder),
        ],
    };

    /// <summary>Turns each site into a stack of one to three containers in mixed colours.</summary>
    public static IEnumerable<Site> Stacks(IEnumerable<Site> sites)
    {
        Prop[] containers = [Clutter.RedContainer, Clutter.BlueContainer, Clutter.TealContainer, Clutter.YellowContainer];
        foreach (Site site in sites)
        {
            // Seeding from the position keeps a stack the same however many other sites there are:
            // a site at (112, -60) has the seed 3472 - 58620 = -55148. Moving a site can change
            // its stack.
            var random = new SeededRandom((int)(site.X * 31f + site.Z * 977f));
            // Counts down to tier 0, so a draw of 2 yields three containers, the top one first,
            // and a draw of 0 still yields one.
            for (int tier = random.Range(0, 3); tier >= 0; tier--)
            {
                // Overrides the site's own prop and lift but keeps its place and yaw.
                yield return site with { Prop = random.Pick(containers), Lift = tier * Clutter.ContainerSize.Y };
            }
        }
    }
}
