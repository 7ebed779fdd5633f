using static Tamberlyn.Game.Config.Suspensions.SuspensionValue;

namespace Tamberlyn.Game.Config.Suspensions;

/// <summary>The values that every rig has; each rig's own value set adds to them.</summary>
public class SuspensionControls
{
    /// <summary>Metres.</summary>
    public readonly SuspensionValue Travel = Number("Travel", 0.3f);

    public readonly SuspensionValue Stiffness = Number("Stiffness", 20000);
    public readonly SuspensionValue Damping = Number("Damping", 1000);

    /// <summary>The index of the shock absorber model that is shown.</summary>
    public readonly SuspensionValue ShocksGroup = Choice("Shocks");

    public readonly SuspensionValue ShocksSize = Number("Shocks size", 1);
}
