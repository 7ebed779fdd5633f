namespace Tamberlyn.Game.Config.Look;

/// <summary>The visible variants of an engine.</summary>
public enum EngineType
{
    Stock,
    Blower,
    Turbo,
}
