/*
 * Describes the two bikes as data for VehicleContent, whose Families array holds this list at
 * index 5, the number cast to their VehicleFamily.
 */
using Tamberlyn.Content.Vehicles.Bodies.Riders;
using Tamberlyn.Content.Vehicles.Chassis;
using Tamberlyn.Content.Vehicles.Handling;
using Tamberlyn.Game.Config;

namespace Tamberlyn.Content.Vehicles.Catalogue;

/// <summary>The bike garage.</summary>
internal static class Bikes
{
    /// <summary>
    /// RearFrameHeight is set by name beside the positional stance numbers, and the body method
    /// receives it with the rest of the stance.
    /// </summary>
    public static readonly VehicleDesign[] All =
    [
        new("wasp", "Wasp 450", VehicleType.Bike, 0, new(1.5f, 0, 0.35f, 0.72f, 0.08f) { RearFrameHeight = 0.42f },
            BikeBodies.Dirt)
        {
            // Copied into the catalogue entry as speed 0.6, brakes 0.55 and handling 0.9, apart
            // from the preset.
            Bars = (0.6f, 0.55f, 0.9f),
            Handling = HandlingPresets.DirtBike,
            FrontRigs = ["DirtBikeFront"],
            RearRigs = ["DirtBikeRear"],
            Wheels = new(0, 0, 0.9f),
            RearWheels = new(0, 0, 1.15f),
            Colors = new(0xFF6A14, 0x1F4FC8, Rims: 0xC9A23C),
        },
        new("frostbite", "Frostbite", VehicleType.Bike, 7500, new(1.6f, 0, 0.35f, 0.72f, 0.08f) { RearFrameHeight = 0.42f },
            BikeBodies.Snow)
        {
            // Slower than the Wasp (0.52 against 0.6) but with better brakes.
            Bars = (0.52f, 0.62f, 0.84f),
            Handling = HandlingPresets.SnowBike,
            FrontRigs = ["SnowBikeFront"],
            RearRigs = ["SnowBikeRear"],
            Wheels = new(0, 0, 1),
            Colors = new(0x22B8E8, 0xE8407A),
            Livery = [WrapPattern.Shards.In(0xF2F6F8)],
            Fitted = ["BedType2"],
        },
    ];
}
