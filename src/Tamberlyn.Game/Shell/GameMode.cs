namespace Tamberlyn.Game.Shell;

/// <summary>The kind of game; missions run under <see cref="None"/>.</summary>
public enum GameMode
{
    None = 0,
    Multiplayer = 1,
    SinglePlayer = 2,
}

public enum GameType
{
    None = 0,
    FreeRoam = 1,
    CaptureTheFlag = 2,
    TrailRace = 3,
}
