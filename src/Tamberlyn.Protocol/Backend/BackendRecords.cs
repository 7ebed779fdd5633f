namespace Tamberlyn.Protocol.Backend;

/// <param name="TitleId">Four characters that name the game; each title has its own accounts and statistics.</param>
public sealed record LoginRequest(string TitleId, string DeviceId, bool CreateAccount);

/// <param name="Token">Sent as a bearer token with every later request.</param>
public sealed record LoginResult(string PlayerId, string Token, bool NewlyCreated);

/// <summary>Request and result of naming the account.</summary>
public sealed record DisplayNameChange(string? DisplayName);

public sealed record CurrencyRequest(string Code, int Amount)
{
    public const string Gold = "GC";
    public const string Money = "CC";
}

public sealed record CurrencyResult(string Code, long Balance);

/// <summary>A value for a statistic. In the result it is the player's highest so far.</summary>
public sealed record Statistic(string Name, int Value);

public sealed record LeaderboardRequest(string StatisticName, int StartPosition, int MaxCount);

/// <param name="Entries">Highest value first; of equal values, the one reached first.</param>
public sealed record LeaderboardResult(IReadOnlyList<LeaderboardEntry> Entries);

public sealed record LeaderboardEntry(int Position, string PlayerId, string DisplayName, int Value);
