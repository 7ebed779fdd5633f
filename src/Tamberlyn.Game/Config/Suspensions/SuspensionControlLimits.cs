namespace Tamberlyn.Game.Config.Suspensions;

/// <summary>The tuning limits of every rig, keyed by the name of the rig's object and the name of the value.</summary>
public static partial class SuspensionControlLimits
{
    private static readonly Lazy<SuspensionControlLimit[]> Table = new(() => [.. Rows()]);

    public static IReadOnlyList<SuspensionControlLimit> controlLimits => Table.Value;

    public static SuspensionControlLimit? getLimit(string? suspensionName, string? name) =>
        Array.Find(Table.Value, row => row.SuspensionName == suspensionName && row.ValueName == name);

    private static SuspensionControlLimit Number(string name, float min, float max, float stock = 0) =>
        new("", name, min, max, stock, 0, 0, 0, true);

    private static SuspensionControlLimit Choice(string name, int max = 1, int stock = 0) =>
        new("", name, 0, 0, 0, 0, max, stock, true);

    /// <summary>A number that the designer sets and the stock reset leaves alone.</summary>
    private static SuspensionControlLimit Designed(string name, float min = -0.1f, float max = 0.1f) =>
        Locked(Number(name, min, max));

    private static SuspensionControlLimit Locked(SuspensionControlLimit row) => row with { ModifiableByPlayer = false };

    private static SuspensionControlLimit Width(float max) => Number("Axis width", 0, max);

    /// <summary>The damper rate of each wheel, in newton-seconds a metre.</summary>
    private static SuspensionControlLimit Damping(float stock) => Number("Damping", 100, 10000, stock);

    private static SuspensionControlLimit Travel(float max, float stock = 0.3f, float min = 0.1f) =>
        Number("Travel", min, max, stock);

    /// <summary>The ten rows that close most rigs: a truck's with the rig's own damping, but for the exceptions given.</summary>
    private static SuspensionControlLimit[] Common(float damping, params SuspensionControlLimit[] exceptions)
    {
        SuspensionControlLimit[] truck =
        [
            Number("Stiffness", 1000, 50000, 20000), Damping(damping), Travel(0.7f),
            Number("Shocks size", 1, 3, 1), Choice("Shocks", 2), Choice("Rim", 8), Choice("Tire", 7),
            Number("Rim size", 0.5f, 1.5f, 1), Number("Wheels radius", 0.5f, 1.5f, 1), Number("Wheels width", 0.5f, 2, 1),
        ];
        return [.. truck.Select(row => exceptions.LastOrDefault(other => other.ValueName == row.ValueName) ?? row)];
    }

    private static IEnumerable<SuspensionControlLimit> Rows() =>
        from rig in TruckRigs().Concat(LightRigs())
        from name in rig.Names.Split(' ')
        from row in rig.Rows
        select row with { SuspensionName = name + "Suspension" };
}
