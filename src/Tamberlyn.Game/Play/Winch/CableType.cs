namespace Tamberlyn.Game.Play.Winch;

/// <summary>What a winch cable is hooked to.</summary>
public enum CableType
{
    CarToStatic = 0,
    CarToCar = 1,
}
