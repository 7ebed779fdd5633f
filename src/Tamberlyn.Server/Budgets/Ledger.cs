namespace Tamberlyn.Server.Budgets;

/// <summary>
/// An amount that each key, such as a host or a profile, may draw within a window. What a key has drawn is forgotten a
/// whole window after its last draw, so that no window, wherever it begins, holds more than the amount and one piece of
/// work: a refill that runs while the key draws would let a window hold twice the amount. Work reserves what it may take
/// before it starts, while the key has some of its amount left, so that one piece of work overdraws by its own size at
/// most; it settles what it took in the transaction that keeps its writes, and what it does not settle goes back. What is
/// drawn lives in the data file, so that a restart or a kill forgets none of it. Safe on any thread.
/// </summary>
internal sealed class Ledger
{
    // Keys held in memory past this are dropped when nothing is reserved on them; the file still has them.
    private const int KeptInMemory = 4096;

    // Settlements between two sweeps of the file for keys whose draws are forgotten.
    private const int SweepEvery = 1024;

    private readonly Lock gate = new();
    private readonly Database database;
    private readonly string name;
    private readonly long amount;
    private readonly long window;
    private readonly Func<long> clock;
    private readonly Dictionary<string, Account> accounts = [];
    private int settled;

    /// <param name="name">The budget's row name in the file.</param>
    /// <param name="amount">What each key may draw within the window.</param>
    /// <param name="clock">Milliseconds, as <see cref="RunClock.Now"/>.</param>
    public Ledger(Database database, string name, long amount, TimeSpan window, Func<long>? clock = null)
    {
        (this.database, this.name, this.amount, this.window, this.clock) =
            (database, name, amount, Math.Max(1, (long)window.TotalMilliseconds), clock ?? (() => RunClock.Now));
        database.Execute("""
            CREATE TABLE IF NOT EXISTS ledgers (
                budget TEXT NOT NULL, key TEXT NOT NULL, drawn INTEGER NOT NULL, at INTEGER NOT NULL, PRIMARY KEY (budget, key))
            """);
        Sweep();
    }

    public long Amount => amount;

    /// <summary>Holds <paramref name="size"/> for the key, or null when the key has nothing left of its amount.</summary>
    public Hold? Reserve(string key, long size)
    {
        bool cached;
        lock (gate)
        {
            cached = accounts.ContainsKey(key);
        }

        // Read outside the lock: a settlement takes the file's lock first, and then this one.
        Account? loaded = cached ? null : Load(key);
        lock (gate)
        {
            if (loaded != null && accounts.TryAdd(key, loaded) && accounts.Count > KeptInMemory)
            {
                foreach (string idle in accounts.Where(entry => entry.Value.Held == 0 && entry.Key != key)
                    .Select(entry => entry.Key).ToList())
                {
                    accounts.Remove(idle);
                }
            }

            Account account = accounts[key];
            if (account.Drawn(clock(), window) + account.Held >= amount)
            {
                return null;
            }

            account.Held += size;
            return new Hold(this, key, account, size);
        }
    }

    private Account Load(string key)
    {
        long now = clock();
        return database.Query(
            "SELECT drawn, at FROM ledgers WHERE budget = $1 AND key = $2",
            row => new Account(row.GetInt64(0), Math.Min(row.GetInt64(1), now)),
            name,
            key).SingleOrDefault() ?? new Account(0, now);
    }

    /// <summary>Drops the keys whose draws are forgotten, as they say no more than a key never seen.</summary>
    private void Sweep() => database.Execute("DELETE FROM ledgers WHERE budget = $1 AND at <= $2", name, clock() - window);

    private void Settle(Hold hold, long size)
    {
        long now = clock();
        long drawn;
        lock (gate)
        {
            drawn = hold.Account.Drawn(now, window) + size;
        }

        database.Execute(
            "INSERT INTO ledgers VALUES ($1, $2, $3, $4) ON CONFLICT DO UPDATE SET drawn = $3, at = $4", name, hold.Key, drawn, now);
        database.AfterCommit(() =>
        {
            lock (gate)
            {
                (hold.Account.DrawnAt, hold.Account.At) = (drawn, now);
                settled++;
            }
        });
        if (settled % SweepEvery == SweepEvery - 1)
        {
            Sweep();
        }
    }

    private void Release(Hold hold)
    {
        lock (gate)
        {
            hold.Account.Held -= hold.Size;
        }
    }

    /// <summary>An amount reserved for one piece of work.</summary>
    public sealed class Hold(Ledger ledger, string key, Account account, long size) : IDisposable
    {
        private bool done;

        internal string Key => key;

        internal Account Account => account;

        internal long Size => size;

        /// <summary>
        /// Counts what the work took, which may differ from what it reserved. Called inside the transaction of the work's
        /// writes: it counts only once they are on disk.
        /// </summary>
        public void Settle(long taken)
        {
            if (taken > 0)
            {
                ledger.Settle(this, taken);
            }
        }

        /// <summary>Gives back the reservation; what was settled stays drawn.</summary>
        public void Dispose()
        {
            if (!done)
            {
                done = true;
                ledger.Release(this);
            }
        }
    }

    /// <summary>What a key had drawn by its last draw, and what it holds reserved now.</summary>
    internal sealed class Account(long drawn, long at)
    {
        public long DrawnAt { get; set; } = drawn;

        public long At { get; set; } = at;

        public long Held { get; set; }

        public long Drawn(long now, long window) => now - At >= window ? 0 : DrawnAt;
    }
}
