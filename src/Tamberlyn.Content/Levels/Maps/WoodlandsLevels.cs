/*
 * Lists the ten woodland levels as routes over the trails of Woodlands, with the items to set
 * along them. The order of the names is the direction of travel, and each neighbouring pair must
 * have a trail of its own, whichever end that trail names first. TrailCourse joins the trails,
 * rounds the corners at the junctions and adds roadblocks, signs and respawn zones by itself, so
 * the callbacks add only items and end with Finish, which sets flags near the start. The callbacks
 * run when a level is laid out, not when the list is made.
 */
namespace Tamberlyn.Content.Levels.Maps;

/// <summary>The woodland levels, from the farm tracks up to the gorge.</summary>
internal static class WoodlandsLevels
{
    /// <summary>
    /// Shares cover the whole route, so lengthening one trail shifts the items on the others too.
    /// The fifth route is about 468 long and reaches EastRim at 0.41, the middle of the gorge
    /// bridge at 0.53 and WestRim at 0.64. Its checkpoints at 0.42 and 0.66 therefore stand just
    /// past either rim, with the coins at 0.5 in between. Price rises down the list, but slack does
    /// not fall steadily: the eighth level has the least, 1.1, and the most clocks, four.
    /// Objectives also depend on the map: the third level's three mud holes are those from Point to
    /// Bog and from Bog to Jetty.
    /// </summary>
    public static IReadOnlyList<LevelPlan> All { get; } =
    [
        LevelPlan.OnTrails("Mill Farm Birches Crossroads", course => course
            .Coins(0.06f, 6).Checkpoints(0.3f, 0.7f).Coins(0.34f, 4).Timer(0.5f).Coins(0.62f, 4, -1.5f, 1.5f).Coins(0.9f, 4)
            .Finish(
                "Drive past the farm, ford the creek and park at the crossroads.",
                slack: 2.2f, price: 300)),
        LevelPlan.OnTrails("Crossroads Sawmill Jetty Mill Farm", course => course
            .Coins(0.12f, 6).Checkpoints(0.27f, 0.52f, 0.8f).Timer(0.36f).Coins(0.57f, 4, 2f, -2f).Barrels(0.85f, 2)
            .Timer(0.76f, 1.5f)
            .Finish(
                "Cross the river twice, by the bridge and through the ford, and bring the truck home to the farm.",
                slack: 2.05f, price: 350)),
        LevelPlan.OnTrails("Mill Point Bog Jetty Sawmill", course => course
            .Coins(0.05f, 3).Checkpoints(0.2f, 0.42f, 0.62f, 0.82f).Coins(0.31f, 3).Timer(0.44f).Coins(0.49f, 4).Timer(0.71f)
            .Coins(0.94f, 3)
            .Finish(
                "Three mud holes lie round the lake. Keep rolling, and don't let the bog swallow you.",
                slack: 1.9f, price: 400)),
        LevelPlan.OnTrails("Jetty Sawmill Hollow Camp WestRim", course => course
            .Checkpoints(0.22f, 0.5f, 0.78f).Coins(0.3f, 6).Barrels(0.52f, 2).Timer(0.68f).Barrels(0.85f, 2, -1.8f)
            .Coins(0.95f, 2)
            .Finish(
                "The loggers left a mess. Climb over their timber, clear the jump and dodge the fuel barrels.",
                slack: 1.8f, price: 450)),
        LevelPlan.OnTrails("Birches Ranger EastRim WestRim Camp Sawmill", course => course
            .Coins(0.04f, 4).Checkpoints(0.24f, 0.42f, 0.66f).Timer(0.34f, -1.5f).Coins(0.5f, 7).Barrels(0.7f, 2, 1.8f)
            .Timer(0.84f).Coins(0.9f, 4)
            .Finish(
                "The high bridge over the gorge is barely wider than you are. Line up before you cross.",
                slack: 1.7f, price: 500)),
        LevelPlan.OnTrails("Farm Crossroads Ranger Tower EastRim", course => course
            .Barrels(0.04f, 2).Checkpoints(0.28f, 0.44f, 0.74f).Coins(0.13f, 4).Timer(0.4f).Coins(0.52f, 8, -1.5f, 1.5f)
            .Timer(0.7f)
            .Coins(0.92f, 3)
            .Finish(
                "Take supplies up the steep climb to the fire lookout, then pick your way down over the rocks.",
                slack: 1.6f, price: 550)),
        LevelPlan.OnTrails("Point Bog Hollow Camp Stones", course => course
            .Barrels(0.03f, 2, 1.6f).Checkpoints(0.15f, 0.33f, 0.56f, 0.78f).Coins(0.23f, 3).Timer(0.3f, 2f).Barrels(0.43f, 1, 1f)
            .Barrels(0.6f, 2, -1.3f).Timer(0.74f).Barrels(0.84f, 3, 1.6f).Coins(0.96f, 2)
            .Finish(
                "From the bottom of the bog to the standing stones, with barrels all the way.",
                slack: 1.55f, price: 600)),
        LevelPlan.OnTrails("Stones WestRim EastRim Ranger Birches Farm", course => course
            .Checkpoints(0.2f, 0.4f, 0.68f).Timer(0.16f).Coins(0.27f, 6).Timer(0.44f, 2f).Barrels(0.52f, 1, 1f)
            .Timer(0.64f, -2f)
            .Coins(0.7f, 4, 2f, -2f).Timer(0.82f).Barrels(0.9f, 2, 1.3f)
            .Finish(
                "Race downhill from the stones to the farm. Time is short: pick up the clocks.",
                slack: 1.1f, price: 700)),
        LevelPlan.OnTrails("Tower EastRim Ranger Crossroads Sawmill Hollow Bog Jetty", course => course
            .Checkpoints(0.16f, 0.36f, 0.56f, 0.7f, 0.88f).Barrels(0.2f, 2, 1.3f).Timer(0.3f).Coins(0.43f, 6)
            .Coins(0.6f, 5).Timer(0.68f, -2f).Barrels(0.78f, 1, 1f).Timer(0.86f).Coins(0.92f, 4)
            .Finish(
                "The ranger's round: rocks, a bridge, a jump and deep mud, from the lookout to the lake.",
                slack: 1.4f, price: 800)),
        LevelPlan.OnTrails("Farm Mill Jetty Bog Hollow Camp Stones WestRim EastRim Tower", course => course
            .Barrels(0.03f, 3, 1.3f).Checkpoints(0.1f, 0.21f, 0.3f, 0.43f, 0.55f, 0.66f, 0.78f, 0.88f).Coins(0.17f, 4)
            .Timer(0.28f)
            .Coins(0.45f, 4, 2f, -2f).Timer(0.53f).Barrels(0.585f, 3, -1.3f).Timer(0.75f).Coins(0.81f, 6).Coins(0.98f, 3)
            .Finish(
                "The grand tour: every ford, bog, log and rock in the woods, and the lookout at the end of it.",
                slack: 1.35f, price: 1000)),
    ];
}
