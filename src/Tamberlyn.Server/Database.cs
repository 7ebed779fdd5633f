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

    private readonly Lock gate = new();
    private readonly SqliteConnection connection;

    public Database(string path)
    {
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();

        // Pages freed by dropping rows can be handed back. This takes hold in a new file at once, in an older one when it is
        // first rewritten.
        Execute("PRAGMA auto_vacuum = INCREMENTAL");
        Execute($"PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; PRAGMA journal_size_limit = {JournalBytes}");
    }

    /// <summary>Shrinks the file by the pages that no row uses.</summary>
    public void GiveBackFreePages()
    {
        lock (gate)
        {
            if (Query("PRAGMA auto_vacuum", row => row.GetInt32(0)).Single() != IncrementalVacuum)
            {
                Execute("VACUUM");
                return;
            }

            InTransaction(() =>
            {
                // Each run of the statement hands back one page.
                for (long free = FreePages(), before = long.MaxValue; free > 0 && free < before; (before, free) = (free, FreePages()))
                {
                    Execute("PRAGMA incremental_vacuum");
                }
            });
        }
    }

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

    /// <summary>Keeps all of the writes that <paramref name="work"/> makes, or none.</summary>
    public void InTransaction(Action work)
    {
        lock (gate)
        {
            using SqliteTransaction transaction = connection.BeginTransaction();
            work();
            transaction.Commit();
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            connection.Dispose();
        }
    }

    private long FreePages() => Query("PRAGMA freelist_count", row => row.GetInt64(0)).Single();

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
