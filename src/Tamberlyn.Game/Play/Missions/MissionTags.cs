namespace Tamberlyn.Game.Play.Missions;

/// <summary>The tags by which a mission's triggers and its vehicle know each other.</summary>
public static class MissionTags
{
    public const string Player = "Player";
    public const string Timer = "timer";
    public const string Checkpoint = "CheckPoint";
    public const string Bomb = "Bomb";
    public const string Coin = "Coins";
    public const string Finish = "FinishPoint";
    public const string Respawner = "respawner";
}
