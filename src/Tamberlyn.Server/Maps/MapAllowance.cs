using System.Net;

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
/// Keeps what uploads add to the stored map texts within <see cref="MapQuota"/>. An upload is taken while its address and its
/// profile have some of their hour's amount left and the store is not full, and is then charged what it adds, so that each is
/// judged by its head, before its body is read; one upload may overdraw by a map at most. A map that replaces a bigger one
/// adds nothing, and nothing stored is ever dropped to make room. The amounts refill evenly over the hour. Safe on any thread.
/// </summary>
internal sealed class MapAllowance(MapQuota limits, Func<long> storedBytes, Func<DateTime> clock)
{
    private static readonly TimeSpan Refill = TimeSpan.FromHours(1);

    // How often a full store is measured again, as a host may have removed maps from outside.
    private static readonly TimeSpan Recount = TimeSpan.FromSeconds(10);

    private readonly Lock gate = new();
    private readonly Dictionary<IPAddress, Account> addresses = [];
    private readonly Dictionary<string, Account> profiles = [];
    private long stored = storedBytes();
    private DateTime counted = clock();

    public MapAllowance(MapQuota limits, Func<long> storedBytes)
        : this(limits, storedBytes, () => DateTime.UtcNow)
    {
    }

    /// <summary>Why an upload from this address and profile is not taken now, or null when it is.</summary>
    /// <param name="ownerHash">The profile's stored form, or null for an upload without a key.</param>
    public string? Refusal(IPAddress address, string? ownerHash)
    {
        lock (gate)
        {
            DateTime now = clock();
            if (stored >= limits.Total && now - counted >= Recount)
            {
                (stored, counted) = (storedBytes(), now);
            }

            return stored >= limits.Total ? "The server holds as many maps as it may. No more can be uploaded for now."
                : Left(addresses, address, limits.PerAddress, now) <= 0
                    ? $"Uploads from your address have added {Megabytes(limits.PerAddress)} of maps within the hour. Try again later."
                : ownerHash != null && Left(profiles, ownerHash, limits.PerProfile, now) <= 0
                    ? $"Your uploads have added {Megabytes(limits.PerProfile)} of maps within the hour. Try again later."
                : null;
        }
    }

    /// <summary>Counts a stored upload against its address and profile, by what it has added to the store.</summary>
    public void Charge(IPAddress address, string? ownerHash, long added)
    {
        lock (gate)
        {
            DateTime now = clock();
            Forget(now);
            stored += added;
            if (added > 0)
            {
                Take(addresses, address, limits.PerAddress, now, added);
                if (ownerHash != null)
                {
                    Take(profiles, ownerHash, limits.PerProfile, now, added);
                }
            }
        }
    }

    /// <summary>Notes a removed map's text.</summary>
    public void Freed(long bytes)
    {
        lock (gate)
        {
            stored -= bytes;
        }
    }

    private static string Megabytes(long bytes) => FormattableString.Invariant($"{bytes / (1024.0 * 1024.0):0.#} MB");

    private static long Left<TKey>(Dictionary<TKey, Account> accounts, TKey key, long amount, DateTime now)
        where TKey : notnull => accounts.TryGetValue(key, out Account? account) ? account.Left(amount, now) : amount;

    private static void Take<TKey>(Dictionary<TKey, Account> accounts, TKey key, long amount, DateTime now, long bytes)
        where TKey : notnull
    {
        if (!accounts.TryGetValue(key, out Account? account))
        {
            accounts[key] = account = new Account(amount, now);
        }

        account.Take(amount, now, bytes);
    }

    // An account that has refilled says no more than a new one would: only those still short are kept.
    private void Forget(DateTime now)
    {
        if (addresses.Count + profiles.Count > 1000)
        {
            addresses.Where(entry => entry.Value.Left(limits.PerAddress, now) >= limits.PerAddress).Select(entry => entry.Key)
                .ToList().ForEach(key => addresses.Remove(key));
            profiles.Where(entry => entry.Value.Left(limits.PerProfile, now) >= limits.PerProfile).Select(entry => entry.Key)
                .ToList().ForEach(key => profiles.Remove(key));
        }
    }

    /// <summary>What is left of an hour's amount, as of a moment; below zero when the last upload overdrew it.</summary>
    private sealed class Account(long left, DateTime at)
    {
        public long Left(long amount, DateTime now) =>
            Math.Min(amount, left + (long)(amount * Math.Max(0, (now - at) / Refill)));

        public void Take(long amount, DateTime now, long bytes) => (left, at) = (Left(amount, now) - bytes, now);
    }
}
