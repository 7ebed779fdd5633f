namespace Tamberlyn.Game.Config.Suspensions;

/// <summary>The end of a vehicle that a rig carries.</summary>
public enum Side
{
    Front,
    Rear,
}
