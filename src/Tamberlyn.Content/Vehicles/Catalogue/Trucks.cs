/*
 * Lists the trucks, the first array in VehicleContent.Families and so family 0. VehicleContent
 * turns each entry into a VehicleEntry at once and registers a template that builds the vehicle
 * later, from the same design object. That build calls the body method with the stance, fits the
 * pieces named in Fitted and paints them from Colors and Livery. The list is static and its
 * designs are shared by whatever is built from them, so treat an entry as read-only.
 */
using CustomVP;
using Tamberlyn.Content.Vehicles.Bodies.Cars;
using Tamberlyn.Content.Vehicles.Chassis;
using Tamberlyn.Content.Vehicles.Handling;
using Tamberlyn.Game.Config;

namespace Tamberlyn.Content.Vehicles.Catalogue;

/// <summary>The truck garage.</summary>
internal static class Trucks
{
    /// <summary>
    /// Ironbark and Bulwark start from the HeavyTruck preset and the others from Truck, so an edit
    /// to one preset leaves the other group alone. Flags sit on the value they describe: Tandem on
    /// Bulwark's stance, Dually on Ironbark's rear wheels and TrackUnits on Ptarmigan's wheels.
    /// Both diesel upgrades take their stage from CarController.DieselEngineStage and not from a
    /// number written here, so they follow that value if it changes. Tinker names nothing in Fitted
    /// and gets its blower and manual transmission through Upgrade.
    /// </summary>
    public static readonly VehicleDesign[] All =
    [
        new("drover", "Drover", VehicleType.Truck, 0, new(3f, 1.74f, 0.45f), TruckBodies.Pickup)
        {
            // The tuple is read by name as Speed, Brakes and Handling, so its order matters:
            // swapping the last two numbers would still compile and would show 0.55 for brakes and
            // 0.5 for handling.
            Bars = (0.5f, 0.5f, 0.55f),
            Handling = HandlingPresets.Truck,
            FrontRigs = ["IndependentFront", "SolidAxleFront", "IBeamFront", "AssetFront"],
            RearRigs = ["SolidAxleRear", "AssetRear", "TrophyRear"],
            Wheels = new(0, 0),
            Colors = new(0xE0531F, 0x2E8FD0),
            Fitted = ["FrontBumper2", "FendersThickLip", "BedCage", "RoofLights2", "SpareWheel", "RunningBoard1_Single"],
            Winch = true,
        },
        new("stonechat", "Stonechat", VehicleType.Truck, 2500, new(2.45f, 1.66f, 0.45f), TruckBodies.Runabout)
        {
            Bars = (0.42f, 0.55f, 0.7f),
            Handling = HandlingPresets.Truck with { Mass = 1600, TopSpeed = 66, Pull = 1.05f, SteeringAngle = 36 },
            FrontRigs = ["SolidAxleFront", "AssetFront"],
            RearRigs = ["SolidAxleRear", "AssetRear"],
            Wheels = new(1, 1),
            Colors = new(0xF2B61B, 0xD8402A, Rims: 0xEDE8DA),
            Fitted = ["FrontBumper3", "RearBumper2", "FendersThickLip", "SpareWheel", "RunningBoard1_Double", "LedLightsLong"],
            Winch = true,
        },
        new("wayfarer", "Wayfarer", VehicleType.Truck, 5000, new(2.85f, 1.72f, 0.46f), TruckBodies.Wagon)
        {
            Bars = (0.55f, 0.65f, 0.62f),
            Handling = HandlingPresets.Truck with { Mass = 2200, Pull = 1.05f },
            FrontRigs = ["AssetFront", "SolidAxleFront", "IndependentFront"],
            RearRigs = ["AssetRear", "SolidAxleRear"],
            Wheels = new(3, 5),
            Colors = new(0x2B9C96, 0xF08A24, Rims: 0x9A7540),
            Fitted = ["FrontBumper1", "RearBumper1", "RoofCageLong", "RoofLoad", "SnorkelSport", "SpareWheel", "LedLightsLong"],
            Winch = true,
            RepairPack = true,
        },
        new("ironbark", "Ironbark HD", VehicleType.Truck, 8000, new(3.7f, 1.9f, 0.5f, 0.34f), TruckBodies.CrewCab)
        {
            Bars = (0.62f, 0.58f, 0.42f),
            Handling = HandlingPresets.HeavyTruck with { Mass = 2900, TopSpeed = 78, Pull = 1.05f },
            FrontRigs = ["IBeamFront", "SolidAxleFront", "AssetFront"],
            RearRigs = ["SolidAxleRear", "AssetRear"],
            Wheels = new(4, 1, 1.05f),
            RearWheels = new(6, 1, 0.8f) { Dually = true },
            Colors = new(0x1F4FA8, 0xF2C230, Rims: 0xDDE2E8, Beadlocks: 0xB8BEC6),
            Fitted = ["FendersFlare", "BedExhaustPipe", "BedType1", "BullHorns"],
            Winch = true,
            Upgrade = car => car.DieselStage = CarController.DieselEngineStage,
        },
        new("tinker", "Tinker Rod", VehicleType.Truck, 10000, new(2.9f, 1.76f, 0.44f, 0.24f), TruckBodies.HotRod)
        {
            Bars = (0.82f, 0.45f, 0.52f),
            Handling = HandlingPresets.Truck with { Mass = 1400, TopSpeed = 74 },
            FrontRigs = ["FordAFront", "SolidAxleFront"],
            RearRigs = ["AssetRear", "SolidAxleRear"],
            Wheels = new(8, 4, 0.9f),
            RearWheels = new(8, 2, 1.5f),
            Colors = new(0x5B2A86, 0xE8502A, Rims: 0xE8E0C8),
            Livery = [WrapPattern.Flames.In(0xFFD23C)],
            Upgrade = car => (car.BlowerStage, car.transmissionType) = (1, TransmissionType.Manual),
        },
        new("bulwark", "Bulwark 6x6", VehicleType.Truck, 14000, new(3.7f, 2f, 0.55f, 0.36f) { Tandem = true },
            TruckBodies.SixWheeler)
        {
            // A speed rating of 0.38 goes with a Mass of 3600, the only field changed from
            // HeavyTruck; its TopSpeed is the preset's. The six-wheeled layout needs both the
            // Tandem flag in the stance and the SixWheeler body, and neither sets the other.
            Bars = (0.38f, 0.7f, 0.4f),
            Handling = HandlingPresets.HeavyTruck with { Mass = 3600 },
            FrontRigs = ["ShamanFront", "SolidAxleFront"],
            RearRigs = ["DoubleSolidAxleRear", "ShamanRear"],
            Wheels = new(6, 3, 1.1f),
            Colors = new(0x6B7A3F, 0xD9772B, Rims: 0x56623A),
            Livery = [WrapPattern.Camouflage.In(0xB7A672)],
            Fitted = ["FrontBumper1", "SnorkelMilitary", "RoofLights2", "BedType1"],
            Winch = true,
            RepairPack = true,
            Upgrade = car => car.DieselStage = CarController.DieselEngineStage,
        },
        new("ptarmigan", "Ptarmigan", VehicleType.Truck, 18000, new(2.9f, 1.96f, 0.4f), TruckBodies.Van)
        {
            Bars = (0.35f, 0.8f, 0.58f),
            Handling = HandlingPresets.Truck with { Mass = 2400, TopSpeed = 52, Grip = 1.45f },
            FrontRigs = ["SolidAxleFront", "AssetFront"],
            RearRigs = ["SolidAxleRear", "AssetRear"],
            Wheels = new(2, 7) { TrackUnits = true },
            Colors = new(0xEEF0F0, 0xE2402C),
            Livery = [WrapPattern.Sunset.In(0xFFB030)],
            Fitted = ["FrontBumper4", "RoofCageLong", "PoliceFlasher", "SnorkelSport"],
            Winch = true,
            RepairPack = true,
            Upgrade = car => car.TurboStage = 1,
        },
    ];
}
