using System.Diagnostics;

namespace Tamberlyn.Server.Rooms;

/// <summary>
/// Slows down the guessing of room passwords. A password that opens nothing costs a guess from the connection's
/// allowance and from its address's; while either is spent, the connection's next password waits until both have a
/// guess again. At one guess a minute, trying the 10,000 passwords of four digits takes about a week.
/// </summary>
internal sealed class Guesses
{
    public const int PerConnection = 5;
    private const int PerAddress = 10;
    private const double PerSecond = 1.0 / 60;
    private static readonly long PruneInterval = Stopwatch.Frequency * 10;

    private readonly Dictionary<string, Allowance> byAddress = [];
    private long nextPrune;

    public static Allowance ForConnection() => new(PerConnection, PerSecond);

    /// <summary>Stopwatch ticks until the player may present a password; 0 when it may now.</summary>
    public long Wait(Player player, long now) =>
        Math.Max(player.Guesses.TicksUntil(1, now), Of(player.Address).TicksUntil(1, now));

    public void CountWrong(Player player, long now)
    {
        player.Guesses.Spend(1, now);
        Of(player.Address).Spend(1, now);
    }

    /// <summary>Forgets the addresses that have their full allowance again.</summary>
    public void Prune(long now)
    {
        if (now >= nextPrune)
        {
            nextPrune = now + PruneInterval;
            foreach (string address in byAddress.Where(entry => entry.Value.IsFull(now)).Select(entry => entry.Key).ToList())
            {
                byAddress.Remove(address);
            }
        }
    }

    private Allowance Of(string address) =>
        byAddress.TryGetValue(address, out Allowance? allowance) ? allowance : byAddress[address] = new(PerAddress, PerSecond);
}
