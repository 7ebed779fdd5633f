namespace Tamberlyn.Protocol.Maps;

/// <summary>What a stamp or a path does to a map. The map text stores the number.</summary>
public enum ModAction
{
    LandscapeRaising,
    LandscapeLowering,
    Smoothing,
    Painting,
    AddingExtraObjects,
    RemovingExtraObjects,
}
