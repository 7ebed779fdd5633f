/*
 * Lists the premium vehicles, which all have the type Truck. What makes them a family of their own
 * is the place of this array in VehicleContent.Families: it stands at index 3, and that number is
 * cast to VehicleFamily. Moving it there would change their family and leave their VehicleType
 * alone.
 */
using Tamberlyn.Content.Vehicles.Bodies.Cars;
using Tamberlyn.Content.Vehicles.Chassis;
using Tamberlyn.Content.Vehicles.Handling;
using Tamberlyn.Game.Config;

namespace Tamberlyn.Content.Vehicles.Catalogue;

/// <summary>The premium garage.</summary>
internal static class Premium
{
    /// <summary>
    /// The first costs 0, the others 20000 and 25000. Sirocco copies the Trophy preset and
    /// overrides TopSpeed and Pull alone.
    /// </summary>
    public static readonly VehicleDesign[] All =
    [
        new("thunderhog", "Thunderhog", VehicleType.Truck, 0, new(3.2f, 2.7f, 0.84f, 0.7f), PremiumBodies.Monster)
        {
            // Independent of the Upgrade below, whose tuple assignment gives the car BlowerStage 1
            // and EngineBlockStage 2.
            Bars = (0.6f, 0.6f, 0.55f),
            Handling = HandlingPresets.Monster,
            FrontRigs = ["MonsterFront"],
            RearRigs = ["MonsterRear"],
            Wheels = new(6, 3, 1.55f),
            Colors = new(0x3A1E78, 0x8FE02C, Rims: 0x8FE02C),
            Livery = [WrapPattern.Flames.In(0xC8FF50)],
            Fitted = ["FendersFlare", "BedCage", "RoofLights2", "DevilHorns"],
            RepairPack = true,
            Upgrade = car => (car.BlowerStage, car.EngineBlockStage) = (1, 2),
        },
        new("sirocco", "Sirocco", VehicleType.Truck, 20000, new(3.25f, 2.02f, 0.48f, 0.26f), PremiumBodies.Trophy)
        {
            Bars = (1f, 0.8f, 0.78f),
            Handling = HandlingPresets.Trophy with { TopSpeed = 90, Pull = 1 },
            FrontRigs = ["TrophyFront", "IBeamFront"],
            RearRigs = ["TrophyRear", "AssetRear"],
            Wheels = new(3, 0),
            Colors = new(0x16305E, 0xF5B81C, Rims: 0x2A2C31, Beadlocks: 0xF5821C),
            Livery = [WrapPattern.Shards.In(0xF5821C), WrapPattern.Stripes.In(0xF2F2EE), WrapPattern.Roundel.In(0xFFFFFF)],
            Fitted = ["FrontBumper4", "LedLightsLong", "Spoiler0", "ExhaustPipe1"],
            RepairPack = true,
            Upgrade = car => car.EngineBlockStage = 2,
        },
        new("badger", "Badger", VehicleType.Truck, 25000, new(2.5f, 1.96f, 0.23f, 0.4f, 0.6f) { Tracked = true },
            PremiumBodies.Tracked)
        {
            // Brakes are at 1, the highest rating used here, and speed is at 0.42. The stance's
            // Tracked flag, the body method and the Tracked preset are three separate settings, so
            // keep them in step.
            Bars = (0.42f, 1f, 0.9f),
            Handling = HandlingPresets.Tracked,
            FrontRigs = ["Ripsaw"],
            RearRigs = ["RipsawRear"],
            Wheels = new(0, 3, 1),
            Colors = new(0xB89A62, 0xE0531F),
            Livery = [WrapPattern.Camouflage.In(0xE6D6AC)],
            Fitted = ["FrontBumper1", "ExoCage_Front+Rear", "LedLightsLong", "SnorkelMilitary", "ExhaustPipe1"],
            Winch = true,
            RepairPack = true,
        },
    ];
}
