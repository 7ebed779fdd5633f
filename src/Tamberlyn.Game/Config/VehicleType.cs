namespace Tamberlyn.Game.Config;

/// <summary>The kind of a vehicle, on which its sound, dyno curve, upgrades, payments and records depend.</summary>
public enum VehicleType
{
    Any,
    Truck,
    ATV,
    SideBySide,
    Crawler,
    Bike,
    TurnKey,
    Trailer,
}
