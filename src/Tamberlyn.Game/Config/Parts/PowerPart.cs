namespace Tamberlyn.Game.Config.Parts;

/// <summary>One stage of a performance upgrade, with its effect in percent. Stage 0 is the stock state.</summary>
public sealed record PowerPart(
    VehicleType vehicleType, PowerPartType partType, int Stage, int partCost, float IncrementPercantage, string Description);
