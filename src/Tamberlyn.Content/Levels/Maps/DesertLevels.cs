/*
 * Lists the desert missions as recipes that run only when a level is laid out. Each entry names
 * the places to pass, and OnTrails uses that string twice: for the route seen from above and for
 * the TrailCourse that the furnishing function receives. Neighbouring names need a trail between
 * them in Desert.Plan, in either direction. The chained calls put items at shares of the whole
 * route, not of one leg. Finish comes last because it returns the Level instead of the course, so
 * nothing can be added after it.
 */
namespace Tamberlyn.Content.Levels.Maps;

/// <summary>The desert levels: longer and faster than those in the woods, and ending on the mesas.</summary>
internal static class DesertLevels
{
    /// <summary>
    /// Barrels alternate from the side given: Barrels(0.53f, 2, -1.3f) puts the first 1.3 m to the
    /// left and the second 18 m on to the right, and the drive line swings 3.7 - 1.3 = 2.4 m the
    /// other way at each. Coins lie 5 m apart, so Coins(0.78f, 5, -2f, 2f) steps through -2, -1, 0,
    /// 1 and 2 over 20 m. Checkpoints may move on from their shares to find firm, level ground. The
    /// time limit is par times slack, rounded up to 5 s: a par of 101 s at 1.5 gives 151.5, thus
    /// 155.
    /// </summary>
    public static IReadOnlyList<LevelPlan> All { get; } =
    [
        LevelPlan.OnTrails("Town Well Wash Arches", course => course
            .Coins(0.07f, 6).Checkpoints(0.3f, 0.68f).Coins(0.47f, 6).Timer(0.62f).Coins(0.78f, 5, -2f, 2f).Coins(0.92f, 3)
            .Finish(
                "Leave the ghost town, cross the river and drive under the stone arches.",
                slack: 2.1f, price: 400)),
        LevelPlan.OnTrails("Town Flats Ranch Oasis", course => course
            .Coins(0.08f, 5, 2f, -2f).Checkpoints(0.28f, 0.68f).Coins(0.41f, 5).Timer(0.5f).Coins(0.54f, 5).Barrels(0.74f, 2)
            .Coins(0.93f, 4)
            .Finish(
                "Open it up on the flats, fly over both jumps, and cool off at the oasis.",
                slack: 1.95f, price: 450)),
        LevelPlan.OnTrails("Ranch Dunes Wash Oasis", course => course
            .Coins(0.1f, 7, -2f, 2f).Checkpoints(0.3f, 0.64f).Timer(0.27f).Coins(0.42f, 7, 2f, -2f).Barrels(0.56f, 2).Timer(0.78f)
            .Coins(0.94f, 3)
            .Finish(
                "Ride the dunes, then ford the river. Soft sand steals your speed, so carry plenty.",
                slack: 1.8f, price: 500)),
        LevelPlan.OnTrails("Town Narrows Mine Well", course => course
            .Barrels(0.08f, 3).Checkpoints(0.26f, 0.5f, 0.72f).Coins(0.32f, 4).Timer(0.46f).Coins(0.58f, 6)
            .Barrels(0.76f, 1, 1.6f)
            .Coins(0.92f, 4)
            .Finish(
                "Crawl through the rocks of the narrows and past the old mine to the well.",
                slack: 1.7f, price: 550)),
        LevelPlan.OnTrails("Dunes Oilfield Arches Wash", course => course
            .Coins(0.06f, 6).Checkpoints(0.22f, 0.5f, 0.74f).Coins(0.3f, 4).Barrels(0.39f, 3, 1.6f).Barrels(0.53f, 2, -1.3f)
            .Timer(0.64f)
            .Barrels(0.8f, 4, 1.6f).Timer(0.96f, 1.5f)
            .Finish(
                "Fuel barrels have spilled all over the oil field. Weave through them in one piece.",
                slack: 1.6f, price: 600)),
        LevelPlan.OnTrails("Well Wash Arches EastMesa", course => course
            .Barrels(0.05f, 2, 1.6f).Coins(0.17f, 5).Checkpoints(0.34f, 0.62f).Barrels(0.42f, 3, -1.6f).Timer(0.58f)
            .Coins(0.7f, 8, -1.5f, 1.5f)
            .Timer(0.88f)
            .Finish(
                "Climb the winding ramp to the top of the mesa. It is a long way down on the outside.",
                slack: 1.55f, price: 700)),
        LevelPlan.OnTrails("Well Mine WestMesa EastMesa Mast", course => course
            .Checkpoints(0.2f, 0.38f, 0.56f, 0.76f).Timer(0.17f).Coins(0.3f, 6).Barrels(0.43f, 2, 1.6f, 22f).Timer(0.54f)
            .Coins(0.62f, 7).Barrels(0.84f, 3, 1.6f)
            .Finish(
                "Follow the ledge up the west mesa and cross the slot canyon on the narrow trestle.",
                slack: 1.5f, price: 800)),
        LevelPlan.OnTrails("Oasis Town Flats Ranch Dunes Oilfield", course => course
            .Timer(0.06f).Checkpoints(0.17f, 0.33f, 0.54f, 0.73f).Barrels(0.22f, 3, 1.3f, 24f).Timer(0.31f, 2f).Coins(0.38f, 5)
            .Timer(0.43f)
            .Coins(0.46f, 5).Timer(0.62f, -2f).Coins(0.78f, 7, -2f, 2f).Timer(0.86f).Barrels(0.94f, 2, 1.3f)
            .Finish(
                "The desert rally: flat out from the oasis to the oil field. You will need the clocks.",
                slack: 1f, price: 900)),
        LevelPlan.OnTrails("Oilfield Mast EastMesa WestMesa Mine Narrows", course => course
            .Barrels(0.04f, 2, 1.3f).Checkpoints(0.2f, 0.4f, 0.57f, 0.85f).Timer(0.17f).Coins(0.27f, 7).Timer(0.38f)
            .Coins(0.45f, 6)
            .Barrels(0.65f, 3, -1.3f, 24f).Timer(0.8f).Coins(0.92f, 5)
            .Finish(
                "Over the top: up one mesa, across the trestle, and down the ledge between the barrels.",
                slack: 1.35f, price: 1000)),
        LevelPlan.OnTrails("Ranch Oasis Wash Dunes Oilfield Arches EastMesa WestMesa", course => course
            .Checkpoints(0.11f, 0.26f, 0.41f, 0.6f, 0.73f, 0.89f).Coins(0.02f, 4).Timer(0.21f).Barrels(0.28f, 3, 1.1f)
            .Coins(0.35f, 6)
            .Timer(0.46f, 2f).Barrels(0.565f, 2, 1.1f).Timer(0.66f).Barrels(0.75f, 2, -1.3f).Timer(0.86f).Coins(0.925f, 7)
            .Finish(
                "King of the desert: mud, river, dunes, barrels and the great climb, with the trestle to finish.",
                slack: 1.3f, price: 1500)),
    ];
}
