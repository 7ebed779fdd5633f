using Tamberlyn.Game.Config.Suspensions;
using static Tamberlyn.Game.Config.Suspensions.SuspensionValue;

namespace Tamberlyn.Game.Rigs.SwingArms;

/// <summary>The values of an all-terrain vehicle's rear end.</summary>
public class ATVRearControls : SuspensionControls
{
    public readonly SuspensionValue RearAxleOffset = Number("Rear axle offset");
    public readonly SuspensionValue AxisWidth = Number("Axis width");
}

/// <summary>A rigid live axle on a swing arm with a single shock absorber.</summary>
public abstract class ATVRearRig<TControls, TWheel> : Rig<TControls>
    where TControls : ATVRearControls, new()
    where TWheel : new()
{
    public readonly TWheel RLWheel = new();
    public readonly TWheel RRWheel = new();

    /// <summary>The axle body: pivots at the left wheel and is aimed at the right one.</summary>
    public Transform RearAxleDummy = null!;

    public Transform[] Shocks = [];

    protected sealed override Side AxleSide => Side.Rear;

    protected sealed override bool ValidatesOnStart => true;
}
