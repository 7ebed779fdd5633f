namespace Tamberlyn.Game.Vehicle;

/// <summary>The visible parts of one road wheel of a tracked vehicle.</summary>
public sealed class TankWheel
{
    public Transform wheel = null!;
    public Transform arm = null!;
    public Transform trackSegment = null!;
}
