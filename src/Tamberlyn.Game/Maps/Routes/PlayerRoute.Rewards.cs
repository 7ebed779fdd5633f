namespace Tamberlyn.Game.Maps.Routes;

/// <summary>How well a run of a route went against its record.</summary>
public enum RouteLevel
{
    Completion,
    Bronze,
    Silver,
    Gold,
}

/// <summary>What a run of a route pays.</summary>
public readonly record struct RouteReward(int Money, int XP, int Golds);

// The rewards, which all routes share.
public sealed partial class PlayerRoute
{
    public const float completionMoney = 750f, completionXP = 10f, completionGolds = 5f;
    public const float bronzeMoney = 1000f, bronzeXP = 20f, bronzeGolds = 10f;
    public const float silverMoney = 1500f, silverXP = 30f, silverGolds = 15f;
    public const float goldMoney = 2000f, goldXP = 40f, goldGolds = 20f;

    /// <summary>A shorter route pays money and golds in proportion to its metres.</summary>
    private const float FullPayLength = 2000f;

    // By level. The allowance is the share of the record by which a run may be slower.
    private static readonly (float Money, float XP, float Golds, float Allowance)[] Levels =
    [
        (completionMoney, completionXP, completionGolds, float.PositiveInfinity),
        (bronzeMoney, bronzeXP, bronzeGolds, 1f),
        (silverMoney, silverXP, silverGolds, 0.4f),
        (goldMoney, goldXP, goldGolds, 0.2f),
    ];

    public RouteReward RewardFor(RouteLevel level)
    {
        float share = RouteLength() is > 0f and var length ? MathF.Min(length / FullPayLength, 1f) : 1f;
        (float money, float xp, float golds, _) = Levels[(int)level];
        return new RouteReward((int)Math.Round((double)share * money), (int)xp, (int)(share * golds));
    }

    /// <summary>The seconds under which a run earns a medal, by the present record.</summary>
    public float TimeFor(RouteLevel level) => routeRecord + routeRecord * Levels[(int)level].Allowance;

    /// <summary>Without a record every run is gold.</summary>
    public RouteLevel LevelOf(float seconds) =>
        Enum.GetValues<RouteLevel>().LastOrDefault(level => routeRecord == 0f || seconds < TimeFor(level));
}
