namespace Tamberlyn.Server.Budgets;

/// <summary>
/// A bound on what is stored in all, such as the bytes of all map texts or the rows of a few tables. Work reserves what it
/// may add before it starts, while what is stored and reserved is under the bound, so that it overdraws by its own size at
/// most; it settles what it added in its transaction, and the rest goes back. What is stored is counted from the file at
/// the start and again when it may have changed outside. Safe on any thread.
/// </summary>
internal sealed class Standing
{
    private readonly Lock gate = new();
    private readonly Database database;
    private readonly Func<long> count;
    private long stored;
    private long held;

    /// <param name="count">What the file holds now.</param>
    public Standing(Database database, long bound, Func<long> count)
    {
        (this.database, Bound, this.count) = (database, bound, count);
        stored = count();
    }

    public long Bound { get; }

    public long Stored
    {
        get
        {
            lock (gate)
            {
                return stored;
            }
        }
    }

    /// <summary>Holds <paramref name="size"/>, or null when what is stored and held has reached the bound.</summary>
    public Hold? Reserve(long size)
    {
        lock (gate)
        {
            if (stored + held >= Bound)
            {
                return null;
            }

            held += size;
            return new Hold(this, size);
        }
    }

    /// <summary>Counts what a transaction added or, below zero, freed, once it is on disk.</summary>
    public void Change(long bytes) => database.AfterCommit(() =>
    {
        lock (gate)
        {
            stored += bytes;
        }
    });

    /// <summary>Counts the file again, as another program may have changed it.</summary>
    public void Recount()
    {
        long now = count();
        lock (gate)
        {
            stored = now;
        }
    }

    private void Release(long size)
    {
        lock (gate)
        {
            held -= size;
        }
    }

    /// <summary>An amount reserved for one piece of work.</summary>
    public sealed class Hold(Standing standing, long size) : IDisposable
    {
        private bool done;

        /// <summary>Counts what the work added, in the transaction of its writes.</summary>
        public void Settle(long added) => standing.Change(added);

        public void Dispose()
        {
            if (!done)
            {
                done = true;
                standing.Release(size);
            }
        }
    }
}
