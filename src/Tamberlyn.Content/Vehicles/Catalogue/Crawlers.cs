/*
 * Lists the crawlers, which VehicleContent registers as family 1, counting from 0. An entry feeds
 * two paths: id, name, type, price and Bars go into the VehicleEntry at registration, while
 * stance, colours, livery, Fitted, Winch and RepairPack are read by ChassisBuilder when the
 * template is built. Rigs and parts are named by plain strings, so the compiler can't catch a
 * misspelt one, and a Fitted name that no piece of the body bears is passed over without an error.
 */
using CustomVP;
using Tamberlyn.Content.Vehicles.Bodies.Buggies;
using Tamberlyn.Content.Vehicles.Chassis;
using Tamberlyn.Content.Vehicles.Handling;
using Tamberlyn.Game.Config;

namespace Tamberlyn.Content.Vehicles.Catalogue;

/// <summary>The crawler garage.</summary>
internal static class Crawlers
{
    /// <summary>
    /// The order within Fitted doesn't matter: for each part group the builder walks the group's
    /// own pieces and installs the first one named here, so of two names from one group only one is
    /// installed. Basalt's Upgrade is a delegate that changes nothing while the list is built; when
    /// run, its tuple assignment sets blower stage 1 and a manual transmission on the car it is
    /// given. Livery entries come from In, which spreads a pattern over the whole body, so
    /// Ridgeback carries two full-body layers.
    /// </summary>
    public static readonly VehicleDesign[] All =
    [
        new("gecko", "Gecko", VehicleType.Crawler, 0, new(2.7f, 1.9f, 0.52f, 0.3f, 0.38f), CrawlerBodies.TrailBuggy)
        {
            // Ratings and tuning are separate numbers: Ibex sets a TopSpeed of 62 and, on its own,
            // a speed rating of 0.45, so look at both when a vehicle's speed changes.
            Bars = (0.38f, 0.6f, 0.7f),
            Handling = HandlingPresets.Crawler,
            FrontRigs = ["CrawlerSolidAxleFront", "AssetFront"],
            RearRigs = ["CrawlerSolidAxleRear", "AssetRear"],
            Wheels = new(2, 2),
            Colors = new(0x6CC024, 0xF07A1A, Rims: 0x3A3D42, Beadlocks: 0x8EDC3C),
            Livery = [WrapPattern.Shards.In(0x1C1E22)],
            Fitted = ["FrontBumper1", "BodyType1", "RoofLights1"],
            Winch = true,
        },
        new("ibex", "Ibex Truggy", VehicleType.Crawler, 4000, new(2.85f, 1.92f, 0.54f, 0.3f, 0.4f), CrawlerBodies.Truggy)
        {
            Bars = (0.45f, 0.62f, 0.64f),
            Handling = HandlingPresets.Crawler with { Mass = 1700, TopSpeed = 62 },
            FrontRigs = ["Crawler2SolidAxleFront", "SolidAxleFront"],
            RearRigs = ["Crawler2SolidAxleRear", "SolidAxleRear"],
            Wheels = new(6, 1),
            Colors = new(0xC4261E, 0xF2C230, Rims: 0xE9E6DE),
            Livery = [WrapPattern.Sunset.In(0xFFE070)],
            Fitted = ["FrontBumper3", "ExoCage_Front+Rear", "RunningBoard1_Double", "SnorkelSport"],
            Winch = true,
            RepairPack = true,
        },
        new("scarab", "Scarab", VehicleType.Crawler, 6500, new(2.5f, 1.84f, 0.52f, 0.26f, 0.3f), CrawlerBodies.MoonBuggy)
        {
            Bars = (0.35f, 0.75f, 0.92f),
            Handling = HandlingPresets.Crawler with { Mass = 1150, TopSpeed = 52, SteeringAngle = 40 },
            FrontRigs = ["Crawler5SolidAxleFront", "CrawlerSolidAxleFront"],
            RearRigs = ["Crawler5SolidAxleRear", "CrawlerSolidAxleRear"],
            Wheels = new(5, 5),
            Colors = new(0x1596C8, 0xE8407A, Rims: 0x2A2C31, Beadlocks: 0xF0C020),
            Livery = [WrapPattern.Tiger.In(0x10283C)],
            Fitted = ["Frame1"],
            Winch = true,
        },
        new("ridgeback", "Ridgeback", VehicleType.Crawler, 9500, new(3.1f, 2.04f, 0.5f, 0.26f, 0.4f), CrawlerBodies.DesertRacer)
        {
            Bars = (0.78f, 0.7f, 0.72f),
            Handling = HandlingPresets.Crawler with { TopSpeed = 80, AntiRoll = 2, SteeringAngle = 35 },
            FrontRigs = ["Crawler3TrophyFront", "Crawler3SolidAxleFront"],
            RearRigs = ["Crawler3TrophyRear", "Crawler3SolidAxleRear"],
            Wheels = new(3, 0),
            Colors = new(0xEDEDE8, 0x1F66D8, Rims: 0x2A2C31, Beadlocks: 0x1F66D8),
            Livery = [WrapPattern.Shards.In(0x1F66D8), WrapPattern.Stripes.In(0xE03024)],
            Fitted = ["FrontBumper2", "BodyType2", "Hood1", "RoofWing", "LedLightsLong", "SpareWheel"],
            Winch = true,
            RepairPack = true,
        },
        new("basalt", "Basalt Bouncer", VehicleType.Crawler, 13000, new(3.05f, 2.16f, 0.62f, 0.26f, 0.36f), CrawlerBodies.Bouncer)
        {
            Bars = (0.7f, 0.66f, 0.8f),
            Handling = HandlingPresets.Crawler with { Mass = 1700, Grip = 1.5f, Pull = 1.1f },
            FrontRigs = ["Crawler4SolidAxleFront", "Crawler4TrophyFront"],
            RearRigs = ["Crawler4SolidAxleRear", "Crawler4TrophyRear"],
            Wheels = new(7, 3, 1.25f),
            Colors = new(0x24262B, 0x2AB8E0, Rims: 0xFF5A14),
            Livery = [WrapPattern.Flames.In(0xFFC030)],
            Fitted = ["Frame2", "FrontBumper1"],
            Winch = true,
            Upgrade = car => (car.BlowerStage, car.transmissionType) = (1, TransmissionType.Manual),
        },
    ];
}
