using Tamberlyn.Game.Config;

namespace Tamberlyn.Game.Play.Events;

/// <summary>What a route pays one type of vehicle, by how near its time comes to the record. Times are in hundredths.</summary>
public sealed class RouteGoal
{
    /// <summary>The award for a time at or under the record.</summary>
    public const AwardLevel RecordLevel = AwardLevel.Gold + 1;

    /// <summary>Cash added to the base when there is no record and the player is not the first either.</summary>
    private const int UnknownRecordAdjustment = -500;

    /// <summary>Cash added to the base for a record up to each length: longer routes pay more.</summary>
    private static readonly (long UpTo, int Cash)[] Adjustments =
        [(0, 0), (2999, -1000), (7499, -500), (18000, 0), (24000, 500), (long.MaxValue, 1000)];

    private static readonly Purse OtherPurse = new(750, 400, 50, 0, 0, 3, 5);

    private static readonly Dictionary<VehicleType, Purse> Purses = new()
    {
        [VehicleType.Truck] = new(1200, 750, 100, 0, 1, 3, 10),
        [VehicleType.SideBySide] = new(1100, 500, 75, 0, 0, 3, 5),
        [VehicleType.Crawler] = new(1500, 750, 150, 1, 1, 5, 10),
    };

    public VehicleType VehicleType;
    public int BaseCashPayment, BaseGoldPayment, BaseXPPayment;
    public int LevelUpCashIncrement, LevelUpGoldIncrement, LevelUpXPPayment;
    public int TrailblazerGoldBonus;

    /// <summary>Below 1 there is no record, and <see cref="Route"/> says whether the player is the first.</summary>
    public long RecordTime;

    public Route? Route;

    /// <summary>How far above the record each award reaches.</summary>
    public long GoldPercentage = 20, SilverPercentage = 40, CopperPercentage = 100;

    /// <summary>Seconds added for each.</summary>
    public int WinchPenalty = 10, FlipPenalty = 20;

    public static RouteGoal Default(long record, Route? route, VehicleType type)
    {
        int adjustment = record == 0 && route is { TrailblazerEligible: false }
            ? UnknownRecordAdjustment
            : Adjustments.First(step => record <= step.UpTo).Cash;
        Purse purse = Purses.GetValueOrDefault(type, OtherPurse);
        return new RouteGoal
        {
            VehicleType = type,
            RecordTime = record,
            Route = route,
            BaseCashPayment = Math.Max(purse.Cash + adjustment, purse.LeastCash),
            LevelUpCashIncrement = purse.CashStep,
            BaseGoldPayment = purse.Gold,
            LevelUpGoldIncrement = purse.GoldStep,
            BaseXPPayment = purse.XP,
            LevelUpXPPayment = 1,
            TrailblazerGoldBonus = purse.TrailblazerGold,
        };
    }

    public int CashAt(AwardLevel level) => BaseCashPayment + (int)level * LevelUpCashIncrement;

    public RouteGoalLimit GetLimits(AwardLevel awardLevel)
    {
        long percentage = awardLevel switch
        {
            AwardLevel.Gold => GoldPercentage,
            AwardLevel.Silver => SilverPercentage,
            AwardLevel.Copper => CopperPercentage,
            _ => 0,
        };
        return new RouteGoalLimit(awardLevel, Math.Max(0, RecordTime + (long)(percentage / 100f * RecordTime)));
    }

    /// <summary>Winch uses and flips lengthen the time; damage is free.</summary>
    public AwardLevel GetAwardLevelAchieved(int completionTime, int winchCount, int flipCount, float damageCount)
    {
        int time = completionTime + (winchCount * WinchPenalty + flipCount * FlipPenalty) * 100;
        AwardLevel level = RecordLevel;
        while (level > AwardLevel.Completion && GetLimits(level).TimeLimit < time)
        {
            level--;
        }

        return level;
    }

    public RoutePayment GetPayment(int completionTime, int winchCount, int flipCount, float damageCount)
    {
        bool trailblazer = RecordTime < 1 && Route is { TrailblazerEligible: true };
        AwardLevel level = RecordTime >= 1
            ? GetAwardLevelAchieved(completionTime, winchCount, flipCount, damageCount)
            : trailblazer ? AwardLevel.Gold : AwardLevel.Completion;
        return new RoutePayment(
            level,
            CashAt(level),
            BaseGoldPayment + (int)level * LevelUpGoldIncrement,
            BaseXPPayment + (int)level * LevelUpXPPayment,
            trailblazer,
            trailblazer ? TrailblazerGoldBonus : 0);
    }

    private sealed record Purse(int Cash, int LeastCash, int CashStep, int Gold, int GoldStep, int XP, int TrailblazerGold);
}
