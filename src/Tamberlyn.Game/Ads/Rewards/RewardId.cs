/*
 * Numbers the rewards that AdRewardManager receives and RewardDispatcher.Grant switches on; a new
 * id needs a case there, or it grants nothing.
 */
namespace Tamberlyn.Game.Ads.Rewards;

/// <summary>What a reward button asks for.</summary>
public static class RewardId
{
    /// <summary>
    /// Lies outside the ids in use, because 0 already means Coins.
    /// </summary>
    public const int None = -1;
    public const int Coins = 0;
    public const int Vehicle = 1;
    public const int Mode1 = 2;
    public const int Mode2 = 3;
    public const int TrainingLevel = 4;
    public const int DoubleLevelPrize = 5;
    public const int Mode1Level = 6;
    public const int Mode2Level = 7;
    public const int DailyReward = 8;
    public const int RewardCarStep = 9;
    public const int HealthBoost = 10;
    /// <summary>
    /// Does not follow on from Mode2, so an id cannot be worked out from a mode's number.
    /// </summary>
    public const int Mode3 = 11;
    public const int GearChange = 12;
    public const int OfferedVehicle = 13;
    public const int FirstPaint = 14;
    public const int GreenPaint = 15;
    public const int BluePaint = 16;
    public const int YellowPaint = 17;
    public const int VehicleType = 18;
}
