/*
 * Lists upgrade stages with their price and effect, and finds one by vehicle type, kind and stage.
 * The list is built once, when the class is initialised, from short tables that Stages and
 * ForcedInduction expand into rows for any vehicle; the diesel rows are written out because they
 * apply to trucks alone. GetPart then searches the finished list, trying the exact vehicle type
 * before the general rows.
 */
namespace Tamberlyn.Game.Config.Parts;

/// <summary>The catalogue of performance upgrades.</summary>
public static class PowerParts
{
    /// <summary>
    /// The highest stage in the tables. Not every kind reaches it: Gearbox, Ebrake and TankTracks
    /// stop at stage 1.
    /// </summary>
    public const int TopStage = 4;

    private const string DieselText = "Swap to a diesel and ROLL COAL!";
    private const string GearboxText = "Get manual transmission and control torque like a PRO!";

    /// <summary>
    /// Within a Stages call the position of an entry is its stage, so inserting or reordering
    /// entries renumbers those after them. Diesel has just stages 3 and 4, and EnginePower has no
    /// rows at all, so a lookup for a truck's Diesel stage 2 or for any EnginePower stage gives
    /// null.
    /// </summary>
    public static readonly IReadOnlyList<PowerPart> Parts =
    [
        .. Stages(PowerPartType.EngineBlock,
            (0, 0, "Stock engine"),
            (1000, 5, "Bored engine block (more cubic inches!).\r\n +5% power!"),
            (2000, 10, "Bored and stroked block.\r\n +10% power!"),
            (3000, 15, "Big block swap.\r\n +15% power!"),
            (5000, 20, "Blueprinted big block with all forged components.\r\n +20% power!")),
        .. Stages(PowerPartType.Head,
            (0, 0, "Stock heads"),
            (1000, 5, "Hand ported steal heads.\r\n +5% power!"),
            (1200, 10, "CNC ported steal heads.\r\n +10% power!"),
            (1500, 15, "Large port aluminum heads.\r\n +15% power!"),
            (2000, 20, "Flow bench dyno and tweaked aluminum heads.\r\n +20% power!")),
        .. Stages(PowerPartType.Grip,
            (0, 0, "Stock tires"),
            (1500, 5, "Sticky tires.\r\n+5% Grip!"),
            (1500, 10, "Tuned suspension geometry.\r\n+10% Grip!"),
            (2000, 15, "Tuned vehicle COG.\r\n+15% Grip!"),
            (2000, 20, "Tuned chassis stiffness.\r\n+20% Grip!")),
        .. Stages(PowerPartType.Valvetrain,
            (0, 0, "Stock valvetrain"),
            (1000, 5, "Clean-up of intake and exhaust ports.\r\n+5% power!"),
            (1000, 10, "Polished rotating assembly.\r\n+10% power!"),
            (1600, 15, "Lightweight pistons.\r\n+15% power!"),
            (1800, 20, "Lightweight crankshaft.\r\n+20% power!")),
        .. Stages(PowerPartType.Weight,
            (0, 0, "Stock chassis"),
            (1000, 5, "Lightweight seats.\r\n-5% weight!"),
            (3000, 10, "Lightweight interior components.\r\n-10% weight!"),
            (5000, 15, "Lightweight drivetrain components.\r\n-15% weight!"),
            (8000, 20, "Titanium chassis components.\r\n-20% weight!")),
        .. Stages(PowerPartType.Durability,
            (0, 0, "Stock fuel tank"),
            (1000, 5, "Upgraded fuel tank and frame supports.\r\n+5% durability!"),
            (1200, 10, "Upgraded fuel tank and differentials.\r\n+10% durability!"),
            (1400, 15, "Upgraded fuel tank and cooling system.\r\n+15% durability!"),
            (1600, 20, "Upgraded fuel tank and driveshafts.\r\n+20% durability!")),
        new(VehicleType.Truck, PowerPartType.Diesel, 3, 10000, 20, DieselText),
        new(VehicleType.Truck, PowerPartType.Diesel, 4, 10000, 20, DieselText),
        .. Stages(PowerPartType.Gearbox, (0, 0, GearboxText), (10000, 0, GearboxText)),
        .. Stages(PowerPartType.Ebrake, (0, 0, "E-brake not installed"), (10000, 0, "E-brake installed")),
        .. Stages(PowerPartType.TankTracks, (0, 0, "Tank tracks"), (10000, 0, "Tank tracks")),
        .. Stages(PowerPartType.Gearing, (0, 0, ""), (5000, 0, ""), (5000, 0, ""), (5000, 0, ""), (5000, 0, "")),
        .. ForcedInduction(PowerPartType.Turbo, "No turbo"),
        .. ForcedInduction(PowerPartType.Blower, "No blower"),
    ];

    /// <summary>The row for this vehicle type, else the row for any type, else null, which counts as no effect.</summary>
    public static PowerPart? GetPart(VehicleType _vehicleType, PowerPartType _partType, int _stage)
    {
        // For a Truck, Head and stage 2, the first search finds nothing and the second returns the
        // general row: cost 1200, 10 percent. For Diesel stage 3 the first search already succeeds
        // with the truck row, while other vehicle types fail both.
        return Find(_vehicleType, _partType, _stage) ?? Find(VehicleType.Any, _partType, _stage);
    }

    private static PowerPart? Find(VehicleType vehicleType, PowerPartType partType, int stage)
    {
        // Scans in catalogue order and returns the first match, so a second row with the same
        // vehicle type, kind and stage would never be reached.
        for (int i = 0; i < Parts.Count; i++)
        {
            PowerPart part = Parts[i];
            if (part.vehicleType == vehicleType && part.partType == partType && part.Stage == stage)
            {
                return part;
            }
        }

        return null;
    }

    /// <summary>
    /// Percentages are stored as positive sizes, even for Weight, whose texts speak of a reduction.
    /// Whoever applies the effect has to choose its direction by kind.
    /// </summary>
    private static IEnumerable<PowerPart> Stages(PowerPartType type, params (int Cost, float Percent, string Text)[] stages)
    {
        // The stage is the index that Select supplies, starting at 0, so the first entry passed
        // must be the stock state.
        return stages.Select((row, stage) => new PowerPart(VehicleType.Any, type, stage, row.Cost, row.Percent, row.Text));
    }

    /// <summary>
    /// Turbo and Blower share prices and percentages, and differ in their kind and texts. The enum
    /// member's name goes into the description, as in "Turbo stage 1", so renaming the member
    /// changes that text.
    /// </summary>
    private static IEnumerable<PowerPart> ForcedInduction(PowerPartType type, string absent)
    {
        return Stages(type, (0, 0, absent), (1000, 15, $"{type} stage 1"), (1000, 17, $"{type} stage 2"),
            (1600, 19, $"{type} stage 3"), (1800, 21, $"{type} stage 4"));
    }
}
