namespace Tamberlyn.Game.Config.Parts;

/// <summary>One row of the body-part catalogue. Names are not unique.</summary>
public sealed record BodyPart(VehicleType vehicleType, PartType partType, string partName, int partCost);
