namespace Tamberlyn.Game.Config.Parts;

/// <summary>The kind of a body part.</summary>
public enum PartType
{
    Other,
    FrontBumper,
    RearBumper,
    Cage,
    Horn,
    RoofLight,
    RunningBoard,
    Fender,
    Snorkel,
    SpareWheelHolder,
    Wheel,
    Headlights,
    Adjustment,
    GunRack,
}
