/*
 * Declares the ATVs as data, which VehicleContent flattens with the other families into the
 * catalogue when it registers. Each entry's array position becomes its index there, and its Bars
 * become the three ratings of its VehicleEntry. The body argument is a method that is passed and
 * not called: it runs on the entry's stance when the vehicle's template is built, so listing a
 * vehicle makes no mesh.
 */
using Tamberlyn.Content.Vehicles.Bodies.Riders;
using Tamberlyn.Content.Vehicles.Chassis;
using Tamberlyn.Content.Vehicles.Handling;
using Tamberlyn.Game.Config;

namespace Tamberlyn.Content.Vehicles.Catalogue;

/// <summary>The ATV garage.</summary>
internal static class Atvs
{
    /// <summary>
    /// Prices climb from 0 to 7000 in list order. Each Handling starts from the Atv preset and
    /// changes only the fields it names, so an edit to the preset reaches Packmule's Grip but not
    /// its Mass of 460.
    /// </summary>
    public static readonly VehicleDesign[] All =
    [
        new("nipper", "Nipper 250", VehicleType.ATV, 0, new(1.32f, 1.06f, 0.28f, 0.15f, 0.14f), QuadBodies.Sport)
        {
            // Speed, brakes and handling, in that order. They are set by hand and not worked out
            // from Handling, so a new TopSpeed leaves the 0.45 as it was.
            Bars = (0.45f, 0.6f, 0.78f),
            Handling = HandlingPresets.Atv,
            FrontRigs = ["YamahaATVFront"],
            RearRigs = ["YamahaATVRear"],
            Wheels = new(0, 0, 1.05f),
            RearWheels = new(0, 0, 1.45f),
            Colors = new(0x1F62E0, 0xF5C518),
            Livery = [WrapPattern.Shards.In(0xF2F2EE)],
        },
        new("packmule", "Packmule 500", VehicleType.ATV, 2000, new(1.4f, 1.04f, 0.33f, 0.15f, 0.14f), QuadBodies.Utility)
        {
            Bars = (0.36f, 0.68f, 0.7f),
            Handling = HandlingPresets.Atv with { Mass = 460, TopSpeed = 52, Pull = 1.05f },
            FrontRigs = ["ATV1Front"],
            RearRigs = ["ATV1Rear"],
            Wheels = new(3, 1),
            Colors = new(0xB82A22, 0x3C7A4A),
            Fitted = ["FrontBumper1", "BedType1"],
            Winch = true,
            RepairPack = true,
        },
        new("hornet", "Hornet Drag", VehicleType.ATV, 4500, new(1.75f, 1.1f, 0.27f, 0.13f, 0.14f), QuadBodies.Drag)
        {
            Bars = (0.85f, 0.5f, 0.5f),
            Handling = HandlingPresets.Atv with { TopSpeed = 76, Pull = 1.15f },
            FrontRigs = ["DragATVFront"],
            RearRigs = ["DragATVRear"],
            Wheels = new(2, 4, 0.85f),
            RearWheels = new(2, 6, 1.9f),
            Colors = new(0xF7C614, 0x26282C, Rims: 0x2A2C31, Beadlocks: 0xF7C614),
            Livery = [WrapPattern.Tiger.In(0x17181B)],
            Fitted = ["ExhaustPipe1"],
        },
        new("boghopper", "Boghopper 900", VehicleType.ATV, 7000, new(1.56f, 1.2f, 0.4f, 0.17f, 0.14f), QuadBodies.Mudder)
        {
            Bars = (0.55f, 0.72f, 0.82f),
            Handling = HandlingPresets.Atv with { Mass = 520, Pull = 1.1f, Grip = 1.4f, CenterOfMassHeight = 0.62f },
            FrontRigs = ["ATV4Front"],
            RearRigs = ["ATV4Rear"],
            Wheels = new(1, 2, 1.05f),
            Colors = new(0x26282C, 0xF0542A, Rims: 0x8EDC3C),
            Livery = [WrapPattern.Splatter.In(0x8EDC3C), WrapPattern.Stripes.In(0x8EDC3C)],
            Fitted = ["FrontBumper1", "SnorkelMilitary", "BedType1", "Flag"],
            Winch = true,
        },
    ];
}
