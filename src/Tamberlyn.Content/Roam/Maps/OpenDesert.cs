/*
 * Describes an open desert map as data: its spawn points, events, crates, trailers and flags, and
 * the ground under them. Map hands Land over as a function, so the landscape is planned when
 * BuildLandscape calls it and not when the list of maps is made. Land takes the plan from Desert
 * and adds the strip, whose two ends, Staging and Traps, are then used by name in Map.
 */
using Tamberlyn.Content.Art.Scenery;
using Tamberlyn.Content.Landscapes.Plans;
using Tamberlyn.Content.Levels.Maps;
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Content.Vehicles.Trailers;
using static Tamberlyn.Game.Play.Collectibles.CrateSize;

namespace Tamberlyn.Content.Roam.Maps;

/// <summary>The missions' desert, with a drag strip along its southern edge.</summary>
internal static class OpenDesert
{
    /// <summary>
    /// The flat ground and both ends of the strip share this line, so the strip runs straight along
    /// X from -150 to 165. The canopies, towers and bends beside it hold their own Z and do not
    /// move with it.
    /// </summary>
    private const float StripZ = -310;

    /// <summary>
    /// Place names must match the plan's to the letter, and a single space parts them in an event.
    /// Sand Drags and The Strip use the same ground, but only the second is a trail, so it gets two
    /// start lanes and no event mark.
    /// </summary>
    public static RoamMap Map => new(
        "MapDesertNG", "Red Mesa", "A ghost town, an oasis, dunes, and two mesas joined by a bridge.", Land)
    {
        Spawns =
        [
            ("Flats", "Staging"), ("Flats", "Town"), ("Ranch", "Oasis"), ("Well", "Wash"), ("Dunes", "Wash"), ("Flats", "Ranch"),
            ("Wash", "Arches"), ("Well", "Mine"),
        ],
        Events =
        [
            new(1, "Oasis Circuit", "Oasis Wash Well Town Oasis", Color.Hex(0xE0309A)) { Laps = 2 },
            new(2, "Dune Dash", "Ranch Dunes Oilfield", Color.Hex(0xC0281E)),
            new(3, "Mesa Climb", "Mine WestMesa EastMesa", Color.Hex(0x5A2CB0)),
            new(4, "Arches Loop", "Arches Oilfield Mast EastMesa Arches", Color.Hex(0x1E8A4A)),
            new(5, "Ghost Town Run", "Town Narrows Mine Well", Theme.Cream),
            new(6, "Sand Drags", "Staging Traps", Theme.Ink) { IsArena = true },
            new(101, "The Strip", "Staging Traps", Theme.Good) { IsTrail = true, IsArena = true },
            new(102, "Table Top", "Arches EastMesa WestMesa", Theme.Good) { IsTrail = true },
            new(103, "Baja", "Town Flats Ranch Dunes Oilfield", Theme.Good) { IsTrail = true },
        ],
        Stashes =
        [
            new(Small, -140, -192), new(Small, -18, -180), new(Small, -96, -38), new(Small, 68, -47), new(Small, 90, -232),
            new(Small, 56, 104), new(Small, -176, -296), new(Small, 186, -152), new(Medium, -266, 4), new(Medium, 214, 110),
            new(Medium, 150, -252), new(Medium, -186, 58), new(Medium, 121, 224), new(Medium, -76, -110), new(Large, -136, 176),
            new(Large, -26, 220), new(Large, 192, -118), new(Large, 184, -296), new(Large, 106, -150), new(Large, -200, -104),
            new(Large, 20, 40), new(Vehicle, -92, -196, FieldFind: 1), new(Vehicle, 256, 100, FieldFind: 2),
            new(Vehicle, -160, -20, FieldFind: 4),
        ],
        Trailers = [new(TrailerKind.Bumper, -154, -297, 80, 2, 1), new(TrailerKind.Gooseneck, 75, -26, 80, 1, 1)],
        FlagPlaces = ["Town", "Oasis", "Well"],
    };

    private static LandscapePlan Land()
    {
        LandscapePlan desert = Desert.Plan();
        // The copy leaves Desert's plan as it was, and whatever is not set here carries over. Each
        // list starts with Desert's own entries, because setting a list replaces it whole.
        return desert with
        {
            Forms = [.. desert.Forms, new Flat(8, StripZ, 360, 24, Margin: 14)],
            Places =
            [
                .. desert.Places.Select(place => place.Name == "Wash" ? place with { Radius = 21 } : place),
                new("Staging", -150, StripZ, 0, 22), new("Traps", 165, StripZ, 0, 16),
            ],
            Trails =
            [
                .. desert.Trails, new("Staging", "Traps") { Width = 12 }, new("Flats", "Staging", (-92, -278), (-122, -284)),
                new("Traps", "Dunes", (212, -282), (252, -215), (238, -160)) { Width = 8, Grade = 0.3f },
            ],
            Sites =
            [
                .. desert.Sites, new(Buildings.Canopy, -128, -324), new(Buildings.Canopy, -118, -324),
                new(Towers.Lookout, -104, -325),
                new(Clutter.TireStack, -136, -321), new(Clutter.RedContainer, -176, -316, 10), new(Towers.Lookout, 158, -329),
            ],
        };
    }
}
