namespace Tamberlyn.Game.Config.Parts;

/// <summary>The kind of a performance upgrade.</summary>
public enum PowerPartType
{
    EngineBlock,
    Head,
    Valvetrain,
    Grip,
    Weight,
    Diesel,
    Durability,
    Gearbox,
    Ebrake,
    Gearing,
    EnginePower,
    TankTracks,
    Blower,
    Turbo,
}
