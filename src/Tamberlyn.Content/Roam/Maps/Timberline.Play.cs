/*
 * Lists what can be done on the forest map, by place names and ground positions that rely on the
 * landscape in the other half of the class. Spawns and events find their trails by those names,
 * while crates and trailers give only X and Z and take their height from the finished ground.
 */
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Content.Vehicles.Trailers;
using Tamberlyn.Game.Config;
using static Tamberlyn.Game.Play.Collectibles.CrateSize;

namespace Tamberlyn.Content.Roam.Maps;

// What there is to do.
internal static partial class Timberline
{
    /// <summary>
    /// Each pair of neighbouring names in a spawn or an event has a trail of its own in Land, which
    /// may be driven either way: Camp Circuit takes the Jetty to Meadow trail backwards. It is a
    /// circuit because Camp is both first and last. An event's number also seeds its route's dice.
    /// A crate's turn is X times Z in degrees, so moving one turns it too: -52, -78 gives 4056,
    /// which is 96 after eleven full turns.
    /// </summary>
    public static RoamMap Map => new(
        "Map1NG", nameof(Timberline), "Pine forest, a swamp and a lake, under a mountain with snow on top.", Land)
    {
        Spawns =
        [
            ("Ranger", "Camp"), ("Sawmill", "Camp"), ("Beavers", "Sawmill"), ("Quarry", "Meadow"), ("Camp", "Ranger"),
            ("Ranger", "Pines"), ("Point", "Mudflats"),
        ],
        Events =
        [
            new(1, "Camp Circuit", "Camp Meadow Jetty Camp", Theme.Gold) { Laps = 2 },
            new(2, "Lakeside Loop", "Meadow Boathouse Point Mudflats Jetty Meadow", Color.Hex(0xFF9FC0)),
            new(3, "Bog Run", "Mudflats Swamp Sawmill", Theme.Danger),
            new(4, "Summit Climb", "Pines Saddle Summit", Color.Hex(0xB03CE0)),
            new(5, "Snow Descent", "Summit Chalet Quarry Boathouse", Color.Hex(0x1B2250)),
            new(6, "Ranger's Rocks", "Ranger Chalet", Color.Hex(0xFF8A3D))
            {
                Goal = () => new()
                {
                    VehicleType = VehicleType.Crawler,
                    RecordTime = 2200,
                    BaseCashPayment = 1200,
                    LevelUpCashIncrement = 200,
                    LevelUpGoldIncrement = 2,
                    BaseXPPayment = 5,
                    LevelUpXPPayment = 2,
                },
            },
            new(7, "Timber Trail", "Sawmill Beavers Pines Ranger", Theme.Cream),
            new(101, "Snakebit", "Ranger Pines Beavers Sawmill", Theme.Good) { IsTrail = true },
            new(102, "Mudpit", "Jetty Mudflats Swamp Sawmill", Theme.Good) { IsTrail = true },
            new(103, "Long Road", "Camp Meadow Quarry Chalet Summit", Theme.Good) { IsTrail = true },
        ],
        Stashes =
        [
            new(Small, -52, -78), new(Small, 70, -82), new(Small, 212, -118), new(Small, -30, -244), new(Small, -230, 40),
            new(Small, -6, 12), new(Small, -78, 122), new(Small, 150, -2), new(Medium, 20, -100), new(Medium, 104, -220),
            new(Medium, -150, -176), new(Medium, -240, -98), new(Medium, 194, 28), new(Medium, -21, 162), new(Large, 56, 146),
            new(Large, 161, 117), new(Large, -192, -204), new(Large, -76, -12), new(Large, 222, -188), new(Large, 134, -94),
            new(Large, -150, -30), new(Vehicle, 156, -44, FieldFind: 1), new(Vehicle, -172, -136, FieldFind: 3),
            new(Vehicle, -128, 150, FieldFind: 5),
        ],
        Trailers = [new(TrailerKind.Bumper, -9, -71, 300, 1, 0), new(TrailerKind.Gooseneck, -186, -54, 160, 2, 0)],
        FlagPlaces = ["Camp", "Ranger", "Meadow"],
    };
}
