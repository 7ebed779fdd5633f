namespace Tamberlyn.Game.Shell.Daily;

/// <summary>What one day of the daily reward pays.</summary>
public sealed record Reward(string unit, int reward, Sprite? sprite)
{
    public override string ToString() => $"{Numbers.Write(reward)} {unit}";
}
