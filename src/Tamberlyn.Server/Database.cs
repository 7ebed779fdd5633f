using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Tamberlyn.Server;

/// <summary>
/// The one SQLite file, shared by all threads. A write is on disk when its call returns. Values are bound to $1, $2 and so on.
/// </summary>
public sealed class Database : IDisposable
{
    private const int IncrementalVacuum = 2;

    // What the write-ahead log is cut back to once its pages are in the file.
    private const int JournalBytes = 4 << 20;

    // Pages handed back in one step of a trim, a megabyte: other work takes the file between steps.
    private const int PagesPerStep = 256;

    private readonly Lock gate = new();
    private readonly SqliteConnection connection;
    private readonly Action<string> logNotice;
    private readonly Action<string> logError;

    // Held over whether a trim runs on a worker of its own, and whether another is wanted once it is through.
    private readonly Lock trimGate = new();
    private bool trimming;
    private bool trimAgain;
    private bool closed;

    // What the open transaction has to do once its writes are on disk; emptied when it rolls back.
    private List<Action>? committed;

    /// <param name="logNotice">Told of what takes long and is no fault, such as the rewrite of an older file.</param>
    /// <param name="logError">Told of faults in work that no caller waits for.</param>
    public Database(string path, Action<string>? logNotice = null, Action<string>? logError = null)
    {
        (this.logNotice, this.logError) = (logNotice ?? (_ => { }), logError ?? (_ => { }));
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();

        // Pages freed by dropping rows can be handed back. This takes hold in a new file at once, in an older one when it is
        // first rewritten.
        Execute("PRAGMA auto_vacuum = INCREMENTAL");
        Execute($"PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; PRAGMA journal_size_limit = {JournalBytes}");
    }

    /// <summary>
    /// Shrinks the file by the pages that no row uses, a step at a time. A file from before pages could be handed back is
    /// rewritten whole, once, which takes a while for a big one.
    /// </summary>
    public void GiveBackFreePages()
    {
        if (Query("PRAGMA auto_vacuum", row => row.GetInt32(0)).Single() != IncrementalVacuum)
        {
            long megabytes = Query("PRAGMA page_count", row => row.GetInt64(0)).Single()
                * Query("PRAGMA page_size", row => row.GetInt64(0)).Single() >> 20;
            logNotice($"Rewriting the data file ({megabytes} MB) once, so that it can give back the space of dropped rows.");
            long start = Stopwatch.GetTimestamp();
            Execute("VACUUM");
            logNotice($"The data file is rewritten, in {Stopwatch.GetElapsedTime(start).TotalSeconds:F1} s.");
            return;
        }

        GiveBackInSteps();
    }

    /// <summary>Gives back the free pages on a worker of its own; the caller goes on at once.</summary>
    public void GiveBackFreePagesSoon()
    {
        lock (trimGate)
        {
            trimAgain = true;
            if (trimming)
            {
                return;
            }

            trimming = true;
        }

        Task.Run(() =>
        {
            try
            {
                while (TakeTrimTurn())
                {
                    GiveBackInSteps();
                }
            }
            catch (Exception error)
            {
                // Whatever went wrong, the next batch that drops rows starts a trim again.
                lock (trimGate)
                {
                    trimming = false;
                }

                logError($"The data file could not give back its free pages: {error.Message}");
            }
        });
    }

    /// <summary>Waited for before each step of a trim, outside the file's lock.</summary>
    internal Action BeforeTrimStep { get; set; } = () => { };

    /// <summary>Returns the number of rows changed.</summary>
    public int Execute(string sql, params ReadOnlySpan<object?> values)
    {
        lock (gate)
        {
            using SqliteCommand command = Command(sql, values);
            return command.ExecuteNonQuery();
        }
    }

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params ReadOnlySpan<object?> values)
    {
        lock (gate)
        {
            using SqliteCommand command = Command(sql, values);
            using SqliteDataReader reader = command.ExecuteReader();
            List<T> rows = [];
            while (reader.Read())
            {
                rows.Add(read(reader));
            }

            return rows;
        }
    }

    /// <summary>
    /// Keeps all of the writes that <paramref name="work"/> makes, or none. A transaction inside another is part of it.
    /// </summary>
    public void InTransaction(Action work)
    {
        lock (gate)
        {
            if (committed != null)
            {
                work();
                return;
            }

            List<Action> then = committed = [];
            try
            {
                using SqliteTransaction transaction = connection.BeginTransaction();
                work();
                transaction.Commit();
            }
            finally
            {
                committed = null;
            }

            then.ForEach(action => action());
        }
    }

    /// <summary>
    /// Runs <paramref name="action"/> once the open transaction is on disk, and never when it fails, so that what is
    /// counted in memory follows the file; with no transaction open, at once.
    /// </summary>
    public void AfterCommit(Action action)
    {
        lock (gate)
        {
            if (committed == null)
            {
                action();
            }
            else
            {
                committed.Add(action);
            }
        }
    }

    public void Dispose()
    {
        // What a trim under way has yet to give back goes now, rather than at the next start.
        bool trim;
        lock (trimGate)
        {
            trim = trimming;
        }

        if (trim)
        {
            GiveBackInSteps();
        }

        lock (gate)
        {
            closed = true;
            connection.Dispose();
        }
    }

    private void GiveBackInSteps()
    {
        while (Step())
        {
        }
    }

    /// <summary>One step of a trim, in a transaction of its own. False once no free page is left or the file is closed.</summary>
    private bool GiveBackSomeFreePages()
    {
        lock (gate)
        {
            if (closed)
            {
                return false;
            }

            long before = FreePages();
            Execute($"PRAGMA incremental_vacuum({PagesPerStep})");
            long after = FreePages();
            return after > 0 && after < before;
        }
    }

    private bool Step()
    {
        BeforeTrimStep();
        if (!GiveBackSomeFreePages())
        {
            return false;
        }

        // Lets whoever waits for the file go first.
        Thread.Sleep(1);
        return true;
    }

    private long FreePages() => Query("PRAGMA freelist_count", row => row.GetInt64(0)).Single();

    private bool TakeTrimTurn()
    {
        lock (trimGate)
        {
            (trimming, trimAgain) = (trimAgain, false);
            return trimming;
        }
    }

    private SqliteCommand Command(string sql, ReadOnlySpan<object?> values)
    {
        SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        for (int i = 0; i < values.Length; i++)
        {
            command.Parameters.AddWithValue($"${i + 1}", values[i] ?? DBNull.Value);
        }

        return command;
    }
}
