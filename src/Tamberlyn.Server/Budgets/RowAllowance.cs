namespace Tamberlyn.Server.Budgets;

/// <summary>The new rows of route records, votes, accounts and statistics: an amount an hour for each address, and all in all.</summary>
/// <param name="PerAddress">New rows an hour that one address may add.</param>
/// <param name="Total">Rows that these tables may hold together.</param>
public sealed record RowQuota(long PerAddress, long Total)
{
    public static RowQuota Default { get; } = new(500, 1_000_000);
}

/// <summary>
/// Keeps the rows that clients add within <see cref="RowQuota"/>: a request that may add a row reserves one before it
/// writes, and is charged only when it adds one, in the same transaction. A row that replaces its own, such as a better
/// time or a changed vote, costs nothing. Safe on any thread.
/// </summary>
internal sealed class RowAllowance
{
    // Tables whose rows clients add.
    private static readonly string[] Tables = ["best_times", "votes", "players", "statistics"];

    private const long RecountMilliseconds = 10_000;

    private readonly Lock gate = new();
    private readonly Ledger hosts;
    private readonly Standing total;
    private long counted = Environment.TickCount64;

    public RowAllowance(Database database, RowQuota quota, TimeSpan window, Func<long>? clock = null)
    {
        hosts = new Ledger(database, "rows of an address", quota.PerAddress, window, clock);
        total = new Standing(database, quota.Total, () => Tables.Sum(table =>
            database.Query("SELECT 1 FROM sqlite_schema WHERE name = $1", _ => true, table).Count == 0 ? 0
                : database.Query($"SELECT count(*) FROM {table}", row => row.GetInt64(0)).Single()));
    }

    /// <summary>A row for a request from the host, or null with the reason.</summary>
    public Hold? Reserve(string host, out string? refusal)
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

        Standing.Hold? whole = total.Reserve(1);
        Ledger.Hold? own = whole == null ? null : hosts.Reserve(host, 1);
        refusal = whole == null ? "The server holds as many records, votes and accounts as it may."
            : own == null ? "Your address has added as many records, votes and accounts as it may within the hour. Try again later."
            : null;
        if (refusal != null)
        {
            whole?.Dispose();
            return null;
        }

        return new Hold(whole!, own!);
    }

    /// <summary>One row that a request may add.</summary>
    public sealed class Hold(Standing.Hold whole, Ledger.Hold own) : IDisposable
    {
        /// <summary>Called in the transaction that adds the row.</summary>
        public void Added()
        {
            whole.Settle(1);
            own.Settle(1);
        }

        public void Dispose()
        {
            whole.Dispose();
            own.Dispose();
        }
    }
}
