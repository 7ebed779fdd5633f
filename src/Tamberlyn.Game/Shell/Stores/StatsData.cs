namespace Tamberlyn.Game.Shell.Stores;

public enum Currency
{
    Money = 0,
    Gold = 1,
    Cash = 2,
}

/// <summary>What the player has earned outside the missions.</summary>
public sealed class StatsData
{
    public int Money;
    public int Gold;
    public int XP;

    /// <summary>Reads what <see cref="Serialize"/> wrote; any other text gives zeros.</summary>
    public static StatsData Deserialize(string text) =>
        text.Split('|') is [var moneyText, var goldText, var xpText]
        && Numbers.TryRead(moneyText, out int money)
        && Numbers.TryRead(goldText, out int gold)
        && Numbers.TryRead(xpText, out int xp)
            ? new StatsData { Money = money, Gold = gold, XP = xp }
            : new StatsData();

    public string Serialize() => FormattableString.Invariant($"{Money}|{Gold}|{XP}");

    /// <summary>The text from which the stored digest is made.</summary>
    public string Dump() => FormattableString.Invariant($"{Money}{Gold}{XP}False");
}
