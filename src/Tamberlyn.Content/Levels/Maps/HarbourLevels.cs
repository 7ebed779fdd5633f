/*
 * Lists the ten parking levels that MissionMap pairs with the harbour landscape. An entry gives
 * InYard a number for the lane, the corner points of its route and a callback that dresses the
 * course: Lined comes first, then the objects along the lane, and Park closes the chain with the
 * objective, slack and price. Building the list lays nothing out, as the callbacks run only when a
 * level is laid out on the built landscape. Objects are placed by their share of the lane's
 * length, so moving a corner point also shifts what stands along the lane, and the two must be
 * changed together.
 */
using static Tamberlyn.Content.Levels.Lining;

namespace Tamberlyn.Content.Levels.Maps;

/// <summary>The parking levels: the lanes grow longer and narrower, and the cones give way to things that dent.</summary>
internal static class HarbourLevels
{
    /// <summary>
    /// The share, not the order of calls, sets where a thing stands: the depot places barrels at
    /// 0.5 after a checkpoint at 0.66. By its corner points the first lane is 70 + 45 = 115 long,
    /// so its corner is at about 0.61, with the coins at 0.15 before it and those at 0.75 beyond.
    /// Decks stand on straight legs: in the fifth lane, 280 long, the humps at 0.66 and 0.7 fall at
    /// 185 and 196, on the leg from 155 to 225. Lined never gets more linings than the route has
    /// points. Down the list price rises, and slack never does.
    /// </summary>
    public static IReadOnlyList<LevelPlan> All { get; } =
    [
        LevelPlan.InYard(8f, [(20, -55), (20, 15), (65, 15)], course => course
            .Lined(Cones, Cones)
            .Coins(0.15f, 6).Coins(0.75f, 3)
            .Park(
                "Follow the arrows between the cones and park in the marked bay.",
                slack: 3f, price: 200)),
        LevelPlan.InYard(7.5f, [(-60, -50), (0, -50), (0, 0), (-40, 0), (-40, 55)], course => course
            .Lined(Cones, Cones, Cones, Cones, Cars)
            .Coins(0.08f, 5).Checkpoints(0.4f).Coins(0.58f, 3).Timer(0.82f)
            .Park(
                "Three corners, then find your space among the parked cars. Stray from the lane and you start again.",
                slack: 2.5f, price: 250)),
        LevelPlan.InYard(9f, [(-75, 50), (50, 50), (50, 10), (5, 10)], course => course
            .Lined(Cones, Cones)
            .Slalom(0.12f, 5).Coins(0.12f, 1, -1f).Coins(0.29f, 1, -1f).Checkpoints(0.53f).Coins(0.62f, 4).Timer(0.86f)
            .Park(
                "Weave through the tire slalom and turn back to the bay.",
                slack: 2.2f, price: 300)),
        LevelPlan.InYard(6.5f, [(70, -60), (70, 40), (30, 40), (30, -30), (-30, -30)], course => course
            .Lined(Cones, Containers, Cones, Containers, Cones)
            .Coins(0.1f, 7).Checkpoints(0.32f, 0.7f).Timer(0.62f)
            .Coins(0.86f, 4)
            .Park(
                "Thread the alleys between the container stacks.",
                slack: 2f, price: 350)),
        LevelPlan.InYard(6.5f, [(-75, -55), (-75, 45), (-20, 45), (-20, -25), (35, -25)], course => course
            .Lined(Barriers, Cones, Barriers)
            .Deck(0.17f, 14f, 1.4f, 6f).Deck(0.66f, 0.6f, 0.3f, 6f).Deck(0.7f, 0.6f, 0.3f, 6f)
            .Coins(0.13f, 5).Checkpoints(0.3f, 0.58f).Timer(0.46f).Coins(0.86f, 4)
            .Park(
                "Over the loading ramp and the speed humps. These barriers do not give way.",
                slack: 1.85f, price: 400)),
        LevelPlan.InYard(8f, [(75, 55), (-35, 55), (-35, 15), (60, 15), (60, -35), (10, -35)], course => course
            .Lined(Barriers, Barriers)
            .Barrels(0.07f, 4, 1.6f).Checkpoints(0.3f, 0.66f).Barrels(0.5f, 3, -1.3f).Coins(0.36f, 4).Timer(0.76f).Coins(0.9f, 4)
            .Park(
                "The fuel depot: one careless touch and a barrel goes up.",
                slack: 1.7f, price: 450)),
        LevelPlan.InYard(5.8f, [(-70, -55), (10, -55), (10, -20), (-55, -20), (-55, 15), (10, 15), (10, 55)], course => course
            .Lined(Barriers, Cars, Barriers, Cars, Barriers, Cars, Barriers)
            .Coins(0.06f, 7).Checkpoints(0.41f, 0.73f).Timer(0.48f).Coins(0.76f, 5)
            .Park(
                "The car park is full but for one space, round three tight aisles.",
                slack: 1.55f, price: 500)),
        LevelPlan.InYard(5.6f, [(-80, 0), (20, 0), (20, 50), (70, 50), (70, -60), (20, -60)], course => course
            .Lined(Barriers, Cones, Barriers, Containers, Cones, Cars)
            .Deck(0.135f, 34f, 2.6f, 4.4f).Deck(0.72f, 30f, 2.6f, 3.8f)
            .Coins(0.09f, 7).Checkpoints(0.25f, 0.6f).Timer(0.42f).Coins(0.68f, 6)
            .Park(
                "Two high catwalks with nothing at their sides. Hold your wheels straight.",
                slack: 1.5f, price: 600)),
        LevelPlan.InYard(
            5.2f, [(75, -60), (75, -10), (35, -10), (35, -55), (-10, -55), (-10, 10), (-55, 10), (-55, 55), (20, 55)],
            course => course
            .Lined(Barriers, Containers, Barriers, Containers, Barriers, Containers, Barriers, Barriers, Containers)
            .Checkpoints(0.26f, 0.5f, 0.74f).Coins(0.02f, 5).Timer(0.38f).Coins(0.52f, 4).Timer(0.7f).Coins(0.88f, 6)
            .Park(
                "The maze: seven narrow corners, and the clock is against you.",
                slack: 1.25f, price: 700)),
        LevelPlan.InYard(
            6.4f, [(-80, -62), (70, -62), (70, -25), (-70, -25), (-70, 15), (60, 15), (60, 55), (-20, 55)],
            course => course
            .Lined(Barriers, Barriers, Barriers, Barriers, Barriers, Containers, Barriers, Cars)
            .Slalom(0.05f, 5, 20f)
            .Deck(0.42f, 44f, 2.6f, 3.6f).Barrels(0.65f, 3, 1.6f, 22f).Deck(0.93f, 0.6f, 0.3f, 6f)
            .Checkpoints(0.22f, 0.33f, 0.61f, 0.88f).Coins(0.39f, 8).Timer(0.27f).Timer(0.56f).Timer(0.83f)
            .Park(
                "The master's test: slalom, catwalk, barrels and the last free bay in the port.",
                slack: 1.25f, price: 1000)),
    ];
}
