using System.Net;
using Tamberlyn.Server.Budgets;

namespace Tamberlyn.Server.Maps;

/// <summary>What stored map texts may take on disk: an amount an hour for each address and for each profile, and all in all.</summary>
/// <param name="PerAddress">Bytes an hour that one address may add.</param>
/// <param name="PerProfile">Bytes an hour that one profile may add, from whatever addresses.</param>
/// <param name="Total">Bytes that all stored map texts may take.</param>
public sealed record MapQuota(long PerAddress, long PerProfile, long Total)
{
    public static MapQuota Default { get; } = new(16L << 20, 16L << 20, 2L << 30);
}

/// <summary>
/// Keeps what uploads add to the stored map texts within <see cref="MapQuota"/>. An upload reserves its size before its
/// body is read, and is taken while its address and its profile have some of their hour's amount left and the store is
/// under its total with what others hold, so that one overdraws by a map at most. It is charged what it adds in the
/// transaction that stores it, and what it does not add goes back. A map that replaces a bigger one adds nothing, and
/// nothing stored is ever dropped to make room. What an hour has drawn is forgotten an hour after the last draw, and outlives
/// a restart. Safe on any thread.
/// </summary>
internal sealed class MapAllowance(MapQuota limits, Ledger addresses, Ledger profiles, Standing total)
{
    // How often a full store is measured again, as a host may have removed maps from outside.
    private const long RecountMilliseconds = 10_000;

    private readonly Lock gate = new();
    private long counted = Environment.TickCount64;

    public MapAllowance(Database database, MapQuota limits, TimeSpan window, Standing total, Func<long>? clock = null)
        : this(
            limits,
            new Ledger(database, "map bytes of an address", limits.PerAddress, window, clock),
            new Ledger(database, "map bytes of a profile", limits.PerProfile, window, clock),
            total)
    {
    }

    /// <summary>Holds what an upload may add, or says why it is not taken now.</summary>
    /// <param name="ownerHash">The profile's stored form, or null for an upload without a key.</param>
    /// <param name="size">The most that the upload may add: its length as the head gives it, or the largest map.</param>
    public Charge? Reserve(IPAddress address, string? ownerHash, long size, out string? refusal)
    {
        if (total.Stored >= total.Bound)
        {
            lock (gate)
            {
                if (Environment.TickCount64 - counted >= RecountMilliseconds)
                {
                    counted = Environment.TickCount64;
                    total.Recount();
                }
            }
        }

        Standing.Hold? whole = total.Reserve(size);
        Ledger.Hold? host = whole == null ? null : addresses.Reserve(address.ToString(), size);
        Ledger.Hold? profile = host == null || ownerHash == null ? null : profiles.Reserve(ownerHash, size);
        refusal = whole == null ? "The server holds as many maps as it may. No more can be uploaded for now."
            : host == null ? $"Uploads from your address have added {Megabytes(limits.PerAddress)} of maps within the hour. Try again later."
            : ownerHash != null && profile == null
                ? $"Your uploads have added {Megabytes(limits.PerProfile)} of maps within the hour. Try again later."
            : null;
        if (refusal != null)
        {
            whole?.Dispose();
            host?.Dispose();
            return null;
        }

        return new Charge(whole!, host!, profile);
    }

    private static string Megabytes(long bytes) => FormattableString.Invariant($"{bytes / (1024.0 * 1024.0):0.#} MB");

    /// <summary>What one upload holds until it is stored or refused.</summary>
    public sealed class Charge(Standing.Hold whole, Ledger.Hold host, Ledger.Hold? profile) : IDisposable
    {
        /// <summary>Called in the transaction that stores the map, with what it adds; the store counts its own total.</summary>
        public void Settle(long added)
        {
            host.Settle(added);
            profile?.Settle(added);
        }

        public void Dispose()
        {
            whole.Dispose();
            host.Dispose();
            profile?.Dispose();
        }
    }
}
