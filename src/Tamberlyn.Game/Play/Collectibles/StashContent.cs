namespace Tamberlyn.Game.Play.Collectibles;

public enum CrateSize
{
    Small = 0,
    Medium = 1,
    Large = 2,

    /// <summary>A field find: a whole abandoned vehicle.</summary>
    Vehicle = 3,
}

/// <summary>The parts that a field find lacks. The numbers are stored.</summary>
public enum CratePartType
{
    FrontAxle = 0,
    RearAxle = 1,
    Engine = 2,
    Wheels = 3,
    Seats = 4,
    Drivetrain = 5,
    Tires = 6,
    SteeringRack = 7,
    WindowGlass = 8,
    Transmission = 9,
}

/// <summary>A timed multiplier, which no crate holds yet.</summary>
public sealed record BoostCard(int Type, int Duration, int ExtensionCost, float MultiplyAmount);

/// <summary>What a crate holds.</summary>
public sealed class StashContent
{
    public int CashAmount;
    public int GoldAmount;
    public CratePartType MissingPart;
    public BoostCard? BoostCard;

    /// <summary>The names shown for the parts, in the order of <see cref="CratePartType"/>.</summary>
    public static string[] CratePartTypeList() =>
    [
        "Front Axle", "Rear Axle", "Engine", "Wheels", "Seats", "Drivetrain", "Tires", "Steering Rack", "Window Glass",
        "Transmission",
    ];
}
