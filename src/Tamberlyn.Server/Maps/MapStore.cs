using System.Text;
using Microsoft.Data.Sqlite;
using Tamberlyn.Protocol.Maps;
using Tamberlyn.Server.Budgets;

namespace Tamberlyn.Server.Maps;

/// <summary>
/// The community maps: their texts, ratings, votes and owners. A map uploaded with a key answers to that key alone, and one
/// uploaded without a key, like a starter map, to nobody. Each map keeps the host that uploaded it and when, for the host's
/// command line. Safe on any thread.
/// </summary>
internal sealed class MapStore
{
    private const int MaxNameLength = 200;
    private const int MaxDescriptionLength = 1000;
    private const string Summaries = """
        SELECT maps.number, maps.id, maps.name, maps.description, IFNULL(ratings.rating, 0), maps.visible, maps.author, maps.owner
        FROM maps LEFT JOIN ratings ON ratings.map = maps.id
        """;

    /// <summary>The owner of a map that answers to nobody; no key hashes to it.</summary>
    public const string OwnedByNobody = "-";

    // The index, held only to read or put a summary, so that pages are not kept waiting by the file; and the changes to the
    // file, one at a time, each putting its summary in the index before the next begins.
    private readonly Lock gate = new();
    private readonly Lock writing = new();
    private readonly Database database;
    private readonly RouteFloors routes;
    private MapIndex index;
    private long seenVersion;
    private long nextLook;
    private int looking;

    /// <summary>
    /// Makes what a file lacks in one transaction with what fills it, so that a start cut short leaves the file as it was.
    /// </summary>
    /// <param name="totalBytes">What all map texts may take; uploads reserve their size against it.</param>
    public MapStore(Database database, RouteFloors routes, IEnumerable<StarterMap> starters, long totalBytes = long.MaxValue)
    {
        (this.database, this.routes) = (database, routes);
        database.InTransaction(() =>
        {
            MoveRatings();
            if (database.Query("SELECT 1 FROM sqlite_schema WHERE name = 'maps'", _ => true).Count == 0)
            {
                Create(starters);
            }
            else if (database.Query("SELECT 1 FROM pragma_table_info('maps') WHERE name = 'host'", _ => true).Count == 0)
            {
                // A file from before maps kept their uploader: theirs stays unknown.
                database.Execute("ALTER TABLE maps ADD COLUMN host TEXT; ALTER TABLE maps ADD COLUMN uploaded INTEGER");
            }

            // A player's vote, up or down, stands once for each map.
            database.Execute("""
                CREATE TABLE IF NOT EXISTS votes (
                    map TEXT NOT NULL, voter TEXT NOT NULL, amount INTEGER NOT NULL, PRIMARY KEY (map, voter))
                """);
            routes.Open(Stored);
        });

        index = new MapIndex(database.Query(Summaries, ReadSummary));
        seenVersion = database.Query("PRAGMA data_version", row => row.GetInt64(0)).Single();
        Total = new Standing(
            database,
            totalBytes,
            () => database.Query("SELECT IFNULL(SUM(length(text)), 0) FROM maps", row => row.GetInt64(0)).Single());
    }

    /// <summary>The bytes of all stored map texts, and what uploads under way hold of the bound.</summary>
    public Standing Total { get; }

    /// <summary>The length of a map's text, or 0 when there is no such map.</summary>
    public long TextLength(string id) =>
        database.Query("SELECT length(text) FROM maps WHERE id = $1", row => row.GetInt64(0), id).SingleOrDefault();

    public byte[]? Text(string id) =>
        database.Query("SELECT text FROM maps WHERE id = $1", row => (byte[])row[0], id).SingleOrDefault();

    public MapSummary? Find(string id)
    {
        LookSoon();
        lock (gate)
        {
            return index.Find(id);
        }
    }

    public string Page(MapQuery query)
    {
        LookSoon();
        lock (gate)
        {
            return index.Page(query);
        }
    }

    /// <summary>False when the id is taken by a map that does not answer to this key.</summary>
    /// <param name="host">The uploader's host, as <see cref="HostAddress"/> writes it.</param>
    /// <param name="charge">Told, in the transaction that stores the map, what it adds to the stored texts.</param>
    public bool Save(string id, byte[] bytes, MapText text, string? ownerKey, string host, Action<long> charge)
    {
        lock (writing)
        {
            CatchUp();
            if (Indexed(id) != null && !IsOwner(id, ownerKey))
            {
                return false;
            }

            MapSummary? saved = null;
            database.InTransaction(() =>
            {
                string owner = ownerKey == null ? OwnedByNobody : Web.Hash(ownerKey);
                long added = bytes.Length - TextLength(id);
                saved = Write(id, bytes, text, owner, host);
                routes.Put(id, owner, text);
                Total.Change(added);
                charge(added);
            });
            lock (gate)
            {
                index.Put(saved!);
            }

            return true;
        }
    }

    /// <summary>False when the map does not answer to this key. A map that is not there counts as removed.</summary>
    public bool Remove(string id, string? ownerKey)
    {
        lock (writing)
        {
            CatchUp();
            if (Indexed(id) == null)
            {
                return true;
            }

            if (!IsOwner(id, ownerKey))
            {
                return false;
            }

            RemoveAny(id);
            return true;
        }
    }

    /// <summary>
    /// Removes the map whoever it answers to, as its host may; its routes' records stay. False when there is no such map.
    /// What it took is freed in the same step, so that removals at once free each map once.
    /// </summary>
    public bool RemoveAny(string id)
    {
        lock (writing)
        {
            bool removed = false;
            database.InTransaction(() =>
            {
                List<long> freed = database.Query("DELETE FROM maps WHERE id = $1 RETURNING length(text)", row => row.GetInt64(0), id);
                if (freed is [long bytes])
                {
                    database.Execute("DELETE FROM votes WHERE map = $1; DELETE FROM ratings WHERE map = $1", id);
                    routes.Remove(id);
                    Total.Change(-bytes);
                    removed = true;
                }
            });
            lock (gate)
            {
                index.Remove(id);
            }

            return removed;
        }
    }

    /// <summary>
    /// Counts the voter's vote in place of any they gave the map before. False when there is no such map, or when the vote
    /// would be the voter's first on it, a new row, and <paramref name="added"/> refuses it.
    /// </summary>
    /// <param name="added">Asked in the vote's transaction whether a new row may be added.</param>
    public bool Rate(string id, int amount, string voterKey, Func<bool> added)
    {
        lock (writing)
        {
            CatchUp();
            if (Indexed(id) is not { } map)
            {
                return false;
            }

            int change = 0;
            bool refused = false;
            database.InTransaction(() =>
            {
                string voter = Web.Hash(voterKey);
                List<int> before = database.Query(
                    "SELECT amount FROM votes WHERE map = $1 AND voter = $2", row => row.GetInt32(0), id, voter);
                change = amount - before.SingleOrDefault();
                if (before.Count == 0 && !added())
                {
                    refused = true;
                    return;
                }

                database.Execute("INSERT OR REPLACE INTO votes VALUES ($1, $2, $3)", id, voter, amount);
                database.Execute(
                    "INSERT INTO ratings VALUES ($1, $2) ON CONFLICT (map) DO UPDATE SET rating = rating + excluded.rating",
                    id,
                    change);
            });
            if (refused)
            {
                return false;
            }

            lock (gate)
            {
                index.Put(map with { Rating = map.Rating + change });
            }

            return true;
        }
    }

    /// <summary>Oldest first, one text at a time.</summary>
    private IEnumerable<(string Id, string Owner, MapText Text)> Stored()
    {
        foreach ((long number, string id, string owner) in database.Query(
            $"SELECT number, id, IFNULL(owner, '{OwnedByNobody}') FROM maps ORDER BY number",
            row => (row.GetInt64(0), row.GetString(1), row.GetString(2))))
        {
            byte[] text = database.Query("SELECT text FROM maps WHERE number = $1", row => (byte[])row[0], number).Single();
            yield return (id, owner, MapText.Parse(text)!);
        }
    }

    /// <summary>The map's summary as the last change left it. Called while changing the file.</summary>
    private MapSummary? Indexed(string id)
    {
        lock (gate)
        {
            return index.Find(id);
        }
    }

    /// <summary>Has the file looked at apart from the reader, which goes on with the index as it stands.</summary>
    private void LookSoon()
    {
        if (Environment.TickCount64 < Volatile.Read(ref nextLook) || Interlocked.Exchange(ref looking, 1) == 1)
        {
            return;
        }

        ThreadPool.UnsafeQueueUserWorkItem(
            _ =>
            {
                try
                {
                    lock (writing)
                    {
                        CatchUp();
                    }
                }
                catch (Exception ended) when (ended is ObjectDisposedException or InvalidOperationException or SqliteException)
                {
                    // The server is stopping, or the file is busy: the next reader looks again.
                }
                finally
                {
                    Volatile.Write(ref looking, 0);
                }
            },
            null);
    }

    /// <summary>
    /// Reads the summaries again when another program, such as the host's command line, has changed the file since they were
    /// read; it looks at most once a second. Called while changing the file.
    /// </summary>
    private void CatchUp()
    {
        if (Environment.TickCount64 < nextLook)
        {
            return;
        }

        Volatile.Write(ref nextLook, Environment.TickCount64 + 1000);
        long version = database.Query("PRAGMA data_version", row => row.GetInt64(0)).Single();
        if (version != seenVersion)
        {
            MapIndex read = new(database.Query(Summaries, ReadSummary));
            lock (gate)
            {
                (seenVersion, index) = (version, read);
            }

            Total.Recount();
        }
    }

    private bool IsOwner(string id, string? ownerKey) =>
        ownerKey != null && Indexed(id)?.OwnerHash is { } owner && Web.Hash(ownerKey) == owner;

    private void Create(IEnumerable<StarterMap> starters)
    {
        // The text comes last, so that reading the summaries never walks through it. The rating is kept apart, as a change
        // to a row rewrites all of it, text and all.
        database.Execute("""
            CREATE TABLE maps (
                number INTEGER PRIMARY KEY AUTOINCREMENT, id TEXT NOT NULL UNIQUE, name TEXT NOT NULL, description TEXT NOT NULL,
                visible INTEGER NOT NULL, author TEXT NOT NULL, owner TEXT, host TEXT, uploaded INTEGER, text BLOB NOT NULL)
            """);
        foreach (StarterMap starter in starters)
        {
            byte[] bytes = Encoding.UTF8.GetBytes(starter.Text);
            if (!MapProtocol.IsId(starter.Id) || MapText.Parse(bytes) is not { } text)
            {
                throw new InvalidDataException($"The starter map \"{starter.Id}\" needs a ten-letter id and a map text.");
            }

            Write(starter.Id, bytes, text, OwnedByNobody, null);
        }
    }

    /// <summary>
    /// Gives a file whose maps kept their ratings in their own rows a table of ratings, holding what the rows held; they are not
    /// read again. A map with no rating in the table has a rating of 0.
    /// </summary>
    private void MoveRatings()
    {
        if (database.Query("SELECT 1 FROM sqlite_schema WHERE name = 'ratings'", _ => true).Count != 0)
        {
            return;
        }

        database.Execute("CREATE TABLE ratings (map TEXT PRIMARY KEY, rating INTEGER NOT NULL) WITHOUT ROWID");
        if (database.Query("SELECT 1 FROM pragma_table_info('maps') WHERE name = 'rating'", _ => true).Count != 0)
        {
            database.Execute("INSERT INTO ratings SELECT id, rating FROM maps WHERE rating <> 0");
        }
    }

    /// <param name="host">Null for a starter map.</param>
    private MapSummary Write(string id, byte[] bytes, MapText text, string? ownerHash, string? host)
    {
        database.Execute(
            """
            INSERT INTO maps (id, name, description, visible, author, owner, text, host, uploaded)
            VALUES ($1, $2, $3, $4, $5, $6, $7, $8, $9)
            ON CONFLICT (id) DO UPDATE SET name = $2, description = $3, visible = $4, author = $5, owner = $6, text = $7,
                host = $8, uploaded = $9
            """,
            id, Web.Field(text.Name, MaxNameLength), Web.Field(text.Description, MaxDescriptionLength), text.Visible,
            Web.Field(text.Author, MaxNameLength), ownerHash, bytes, host,
            host == null ? null : DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
        return database.Query($"{Summaries} WHERE maps.id = $1", ReadSummary, id).Single();
    }

    private static MapSummary ReadSummary(SqliteDataReader row) => new(
        row.GetInt64(0), row.GetString(1), row.GetString(2), row.GetString(3), row.GetInt32(4), row.GetBoolean(5),
        row.GetString(6), row[7] as string);
}
