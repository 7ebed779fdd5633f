using System.Diagnostics;

namespace Tamberlyn.Server.Rooms;

/// <summary>
/// The connections of one address (see <see cref="HostAddress"/>) and what they share, which outlives them, so that
/// connecting again gives nothing afresh.
/// </summary>
internal sealed class Household(string key)
{
    // What an address's connections together may make the server send others: ten players of the game in full rooms send
    // about 310 KB a second.
    private const int RelayedBytesPerSecond = 512 * 1024;
    private const int RelayedBurstBytes = 2 * 1024 * 1024;

    // After a flood, the flooder's burst comes back no more than once in this long.
    private static readonly long FloodWait = Stopwatch.Frequency * 30;

    public string Key => key;

    public HashSet<Player> Players { get; } = [];

    public Allowance Relayed { get; } = new(RelayedBurstBytes, RelayedBytesPerSecond);

    /// <summary>Whether nothing of it needs remembering once its connections have gone.</summary>
    public bool IsForgettable(long now) => Players.Count == 0 && !IsBarred(now) && Relayed.IsFull(now);

    /// <summary>Stopwatch ticks until which the address may neither connect nor stay outside a room.</summary>
    public long BarredUntil { get; private set; }

    public bool IsBarred(long now) => now < BarredUntil;

    /// <summary>A member of the address has flooded the others.</summary>
    public void Bar(long now) => BarredUntil = now + FloodWait;
}
