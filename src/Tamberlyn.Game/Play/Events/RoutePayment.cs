namespace Tamberlyn.Game.Play.Events;

/// <summary>How good a time is. A time at or under the record is <see cref="RouteGoal.RecordLevel"/>, one above gold.</summary>
public enum AwardLevel
{
    Completion = 0,
    Copper = 1,
    Silver = 2,
    Gold = 3,
}

/// <summary>The most that a run may take, in hundredths of a second, and still reach an award.</summary>
public sealed record RouteGoalLimit(
    AwardLevel AwardLevel, long TimeLimit, int WinchLimit = 0, int FlipLimit = 0, float DamageLimit = 0);

/// <summary>What a finished event pays.</summary>
public sealed record RoutePayment(AwardLevel AwardLevel, int Cash, int Gold, int XP, bool Trailblazer, int TrailblazerGoldBonus)
{
    public int TotalGold => Gold + TrailblazerGoldBonus;

    public string AwardLevelString() => (Enum.IsDefined(AwardLevel) ? AwardLevel : AwardLevel.Gold).ToString();
}
