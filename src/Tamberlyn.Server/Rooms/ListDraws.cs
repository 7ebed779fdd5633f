using System.Diagnostics;
using Tamberlyn.Protocol.Rooms;

namespace Tamberlyn.Server.Rooms;

/// <summary>
/// What the watchers of one address may draw from the lobbies in room lists, whatever version they speak: a budget that
/// a list may overdraw, after which the address waits for its next list until it is paid back.
/// </summary>
internal sealed class ListDraws
{
    public const int BytesPerSecond = 128 * 1024;

    /// <summary>Two lists of the greatest size, at once.</summary>
    public const int BurstBytes = 2 * RoomProtocol.MaxMessageBytes;

    private static readonly long PruneInterval = Stopwatch.Frequency * 10;

    private readonly Dictionary<string, Allowance> byAddress = [];
    private long nextPrune;

    /// <summary>Stopwatch ticks until the player's address may be sent another list; 0 when it may now.</summary>
    public long Wait(Player player, long now) =>
        byAddress.TryGetValue(player.Address, out Allowance? allowance) ? allowance.TicksUntil(0, now) : 0;

    public void Spend(Player player, int bytes, long now)
    {
        if (!byAddress.TryGetValue(player.Address, out Allowance? allowance))
        {
            byAddress[player.Address] = allowance = new Allowance(BurstBytes, BytesPerSecond);
        }

        allowance.Spend(bytes, now);
    }

    /// <summary>Forgets the addresses that have their full budget again.</summary>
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
}
