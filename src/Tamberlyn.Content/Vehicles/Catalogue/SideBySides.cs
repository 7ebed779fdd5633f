/*
 * Holds the side-by-sides as data for VehicleContent, which reads the list as family 4 and
 * registers one template per entry. The body methods are only referenced here and run on the
 * stance when a template is built.
 */
using Tamberlyn.Content.Vehicles.Bodies.Buggies;
using Tamberlyn.Content.Vehicles.Chassis;
using Tamberlyn.Content.Vehicles.Handling;
using Tamberlyn.Game.Config;

namespace Tamberlyn.Content.Vehicles.Catalogue;

/// <summary>The side-by-side garage.</summary>
internal static class SideBySides
{
    /// <summary>
    /// Sandflea keeps the preset's values except Mass and Pull, and its Upgrade sets turbo stage 1
    /// only when the delegate is run on a car. Its front and rear wheels are given apart, with last
    /// numbers of 0.9 and 1.35.
    /// </summary>
    public static readonly VehicleDesign[] All =
    [
        new("jackrabbit", "Jackrabbit", VehicleType.SideBySide, 0, new(2.25f, 1.56f, 0.38f, 0.2f, 0.26f), SideBySideBodies.Sport)
        {
            // Speed, brakes, handling: 0.62, 0.66 and 0.8 go to the catalogue entry.
            Bars = (0.62f, 0.66f, 0.8f),
            Handling = HandlingPresets.SideBySide,
            FrontRigs = ["PolarisUTVFront", "YFZ1000RUTVFront"],
            RearRigs = ["PolarisUTVRear", "YFZ1000UTVRear"],
            Wheels = new(2, 5, 1.05f),
            Colors = new(0xE02A5A, 0x22B8D8, Rims: 0x2A2C31, Beadlocks: 0x22B8D8),
            Livery = [WrapPattern.Shards.In(0x1C1E22)],
            Fitted = ["FrontBumper2", "Hood1", "LedLightsLong", "BedType1"],
            Winch = true,
        },
        new("sandflea", "Sandflea", VehicleType.SideBySide, 6000, new(2.2f, 1.6f, 0.38f, 0.16f, 0.3f), SideBySideBodies.DuneCoupe)
        {
            Bars = (0.74f, 0.6f, 0.76f),
            Handling = HandlingPresets.SideBySide with { Mass = 850, Pull = 1 },
            FrontRigs = ["BugFront"],
            RearRigs = ["BugRear"],
            Wheels = new(0, 7, 0.9f),
            RearWheels = new(0, 3, 1.35f),
            Colors = new(0x58C4D8, 0xF0542A, Rims: 0xF3EEDF),
            Livery = [WrapPattern.Stripes.In(0xF8F4E8), WrapPattern.Chequer.In(0xF8F4E8)],
            Fitted = ["FrontBumper4", "RoofLights2", "RunningBoard1_Single", "Spoiler0"],
            RepairPack = true,
            Upgrade = car => car.TurboStage = 1,
        },
    ];
}
