using System.Diagnostics;
using Tamberlyn.Protocol.Rooms;

namespace Tamberlyn.Server.Rooms;

/// <summary>
/// What the watchers of one address may draw from the lobbies in room lists, whatever version they speak, and what all
/// addresses may draw together: budgets that a list may overdraw, after which the address waits for its next list until
/// its budget, and the whole, are paid back. While the whole is short, the addresses take turns, the one served longest ago
/// first.
/// </summary>
internal sealed class ListDraws
{
    public const int BytesPerSecond = 128 * 1024;

    /// <summary>Two lists of the greatest size, at once.</summary>
    public const int BurstBytes = 2 * RoomProtocol.MaxMessageBytes;

    // Of all addresses: a hundred watchers of a game's list of a few KB, four times a second, each.
    private const int TotalBytesPerSecond = 1536 * 1024;
    private const int TotalBurstBytes = 2 * BurstBytes;

    private readonly Allowance total = new(TotalBurstBytes, TotalBytesPerSecond);

    private static readonly long PruneInterval = Stopwatch.Frequency * 10;

    private readonly Dictionary<string, (Allowance Allowance, long Last)> byAddress = [];
    private long nextPrune;

    /// <summary>Stopwatch ticks until the player's address may be sent another list; 0 when it may now.</summary>
    public long Wait(Player player, long now) => Math.Max(
        total.TicksUntil(0, now),
        byAddress.TryGetValue(player.Address, out var address) ? address.Allowance.TicksUntil(0, now) : 0);

    /// <summary>Stopwatch ticks at which the player's address was last sent a list, by which those owed one take turns.</summary>
    public long Last(Player player) => byAddress.TryGetValue(player.Address, out var address) ? address.Last : 0;

    public void Spend(Player player, int bytes, long now)
    {
        Allowance allowance = byAddress.TryGetValue(player.Address, out var address)
            ? address.Allowance
            : new Allowance(BurstBytes, BytesPerSecond);
        byAddress[player.Address] = (allowance, now);
        allowance.Spend(bytes, now);
        total.Spend(bytes, now);
    }

    /// <summary>Forgets the addresses that have their full budget again.</summary>
    public void Prune(long now)
    {
        if (now >= nextPrune)
        {
            nextPrune = now + PruneInterval;
            foreach (string address in byAddress.Where(entry => entry.Value.Allowance.IsFull(now)).Select(entry => entry.Key).ToList())
            {
                byAddress.Remove(address);
            }
        }
    }
}
