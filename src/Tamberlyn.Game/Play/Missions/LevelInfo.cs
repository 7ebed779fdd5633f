namespace Tamberlyn.Game.Play.Missions;

/// <summary>What the mission manager needs to know of a level; it sits on the level's object.</summary>
public sealed class LevelInfo : Component
{
    public Transform LevelStartPoint = null!;
    public Transform LevelEndpoint = null!;

    /// <summary>The coins that a win pays.</summary>
    public int LevelPrice;

    /// <summary>In seconds.</summary>
    public int LevelTime;

    public string ObjectiveText = "";
}
