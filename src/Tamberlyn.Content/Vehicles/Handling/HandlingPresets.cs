/*
 * Holds one fixed set of handling values per class of vehicle. Mass, TopSpeed and Pull are
 * required, and whatever else a preset leaves out keeps its default from HandlingPreset. Static
 * fields are initialized in textual order and a derived preset copies its source at that moment,
 * so Truck must stay above HeavyTruck and DirtBike above SnowBike.
 */
namespace Tamberlyn.Content.Vehicles.Handling;

/// <summary>How each class of vehicle drives. A vehicle varies its class's preset with <c>with</c>.</summary>
public static class HandlingPresets
{
    public static readonly HandlingPreset Truck = new() { Mass = 2000f, TopSpeed = 75f, Pull = 1f };

    /// <summary>
    /// Inherits braking of 0.85 g, which Apply multiplies by the heavier mass: 0.85 × 3200 × 9.81
    /// is about 26,700 N, against 16,700 N for Truck.
    /// </summary>
    public static readonly HandlingPreset HeavyTruck = Truck with { Mass = 3200f, TopSpeed = 62f, SteeringAngle = 40f };

    /// <summary>
    /// AntiRoll is per kilogram, so 1 × 1500 gives 1500 N/m where the default would give 3750.
    /// </summary>
    public static readonly HandlingPreset Crawler = new()
    {
        Mass = 1500f,
        TopSpeed = 58f,
        Pull = 1.15f,
        Grip = 1.4f,
        SteeringAngle = 38f,
        AntiRoll = 1f,
        CenterOfMassHeight = 1f,
    };

    public static readonly HandlingPreset Monster = new()
    {
        Mass = 2400f,
        TopSpeed = 62f,
        Pull = 1.1f,
        Grip = 1.35f,
        SideGrip = 0.9f,
        CenterOfMassHeight = 0.95f,
    };

    public static readonly HandlingPreset Trophy = new() { Mass = 1800f, TopSpeed = 100f, Pull = 1.1f };

    public static readonly HandlingPreset SideBySide = new()
    {
        Mass = 800f,
        TopSpeed = 70f,
        Pull = 1.1f,
        AngularDrag = 1.5f,
        CenterOfMassHeight = 0.9f,
    };

    public static readonly HandlingPreset Atv = new()
    {
        Mass = 400f,
        TopSpeed = 60f,
        Pull = 1f,
        SideGrip = 0.9f,
        SteeringAngle = 28f,
        AngularDrag = 2f,
        CenterOfMassHeight = 0.7f,
    };

    public static readonly HandlingPreset Tracked = new()
    {
        Mass = 3000f,
        TopSpeed = 48f,
        Pull = 0.85f,
        Grip = 1.5f,
        SideGrip = 2.4f,
        AngularDrag = 3.5f,
        CenterOfMassHeight = 1.2f,
    };

    // The balance turns a bike at a rate that takes no notice of its speed, so its tires must hold several g sideways.
    public static readonly HandlingPreset DirtBike = new()
    {
        Mass = 250f,
        TopSpeed = 58f,
        Pull = 1f,
        Grip = 1.8f,
        SideGrip = 4f,
        SteeringAngle = 30f,
        CenterOfMassHeight = 0.9f,
    };

    public static readonly HandlingPreset SnowBike = DirtBike with { Mass = 280f, TopSpeed = 52f };
}
