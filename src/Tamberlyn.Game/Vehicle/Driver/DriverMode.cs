namespace Tamberlyn.Game.Vehicle.Driver;

/// <summary>How a driver is posed. Only riders, on an ATV or a bike, can be knocked off.</summary>
public enum DriverMode
{
    Truck,
    ATV,
    Bike,
}
