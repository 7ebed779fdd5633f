using System.Text;
using Microsoft.Data.Sqlite;
using Tamberlyn.Protocol.Maps;

namespace Tamberlyn.Server.Maps;

/// <summary>
/// The community maps: their texts, ratings, votes and owners. A map uploaded with a key answers to that key alone, and one
/// uploaded without a key, like a starter map, to nobody. Safe on any thread.
/// </summary>
internal sealed class MapStore
{
    private const int MaxNameLength = 200;
    private const int MaxDescriptionLength = 1000;
    private const string SummaryColumns = "number, id, name, description, rating, visible, author, owner";

    /// <summary>The owner of a map that answers to nobody; no key hashes to it.</summary>
    public const string OwnedByNobody = "-";

    private readonly Lock gate = new();
    private readonly Database database;
    private readonly RouteFloors routes;
    private MapIndex index;
    private long seenVersion;
    private DateTime nextLook;

    /// <summary>
    /// Makes what a file lacks in one transaction with what fills it, so that a start cut short leaves the file as it was.
    /// </summary>
    public MapStore(Database database, RouteFloors routes, IEnumerable<StarterMap> starters)
    {
        (this.database, this.routes) = (database, routes);
        database.InTransaction(() =>
        {
            if (database.Query("SELECT 1 FROM sqlite_schema WHERE name = 'maps'", _ => true).Count == 0)
            {
                Create(starters);
            }

            // A player's vote, up or down, stands once for each map.
            database.Execute("""
                CREATE TABLE IF NOT EXISTS votes (
                    map TEXT NOT NULL, voter TEXT NOT NULL, amount INTEGER NOT NULL, PRIMARY KEY (map, voter))
                """);
            routes.Open(Stored);
        });

        index = new MapIndex(database.Query($"SELECT {SummaryColumns} FROM maps", ReadSummary));
        seenVersion = database.Query("PRAGMA data_version", row => row.GetInt64(0)).Single();
    }

    /// <summary>The length of a map's text, or 0 when there is no such map.</summary>
    public long TextLength(string id) =>
        database.Query("SELECT length(text) FROM maps WHERE id = $1", row => row.GetInt64(0), id).SingleOrDefault();

    /// <summary>What all stored map texts take.</summary>
    public long StoredBytes() => database.Query("SELECT IFNULL(SUM(length(text)), 0) FROM maps", row => row.GetInt64(0)).Single();

    public byte[]? Text(string id) =>
        database.Query("SELECT text FROM maps WHERE id = $1", row => (byte[])row[0], id).SingleOrDefault();

    public MapSummary? Find(string id)
    {
        lock (gate)
        {
            CatchUp();
            return index.Find(id);
        }
    }

    public string Page(MapQuery query)
    {
        lock (gate)
        {
            CatchUp();
            return index.Page(query);
        }
    }

    /// <summary>False when the id is taken by a map that does not answer to this key.</summary>
    public bool Save(string id, byte[] bytes, MapText text, string? ownerKey)
    {
        lock (gate)
        {
            CatchUp();
            if (index.Find(id) != null && !IsOwner(id, ownerKey))
            {
                return false;
            }

            MapSummary? saved = null;
            database.InTransaction(() =>
            {
                string owner = ownerKey == null ? OwnedByNobody : Web.Hash(ownerKey);
                saved = Write(id, bytes, text, owner);
                routes.Put(id, owner, text);
            });
            index.Put(saved!);
            return true;
        }
    }

    /// <summary>False when the map does not answer to this key. A map that is not there counts as removed.</summary>
    public bool Remove(string id, string? ownerKey)
    {
        lock (gate)
        {
            CatchUp();
            if (index.Find(id) == null)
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

    /// <summary>Removes the map whoever it answers to, as its host may; its routes' records stay.</summary>
    public void RemoveAny(string id)
    {
        lock (gate)
        {
            database.InTransaction(() =>
            {
                database.Execute("DELETE FROM maps WHERE id = $1", id);
                database.Execute("DELETE FROM votes WHERE map = $1", id);
                routes.Remove(id);
            });
            index.Remove(id);
        }
    }

    /// <summary>Counts the voter's vote in place of any they gave the map before. False when there is no such map.</summary>
    public bool Rate(string id, int amount, string voterKey)
    {
        lock (gate)
        {
            CatchUp();
            if (index.Find(id) is not { } map)
            {
                return false;
            }

            int change = 0;
            database.InTransaction(() =>
            {
                string voter = Web.Hash(voterKey);
                int before = database.Query(
                    "SELECT amount FROM votes WHERE map = $1 AND voter = $2", row => row.GetInt32(0), id, voter)
                    .SingleOrDefault();
                change = amount - before;
                database.Execute("INSERT OR REPLACE INTO votes VALUES ($1, $2, $3)", id, voter, amount);
                database.Execute("UPDATE maps SET rating = rating + $2 WHERE id = $1", id, change);
            });
            index.Put(map with { Rating = map.Rating + change });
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

    /// <summary>
    /// Reads the summaries again when another program, such as the host's command line, has changed the file since they were
    /// read; it looks at most once a second.
    /// </summary>
    private void CatchUp()
    {
        if (DateTime.UtcNow < nextLook)
        {
            return;
        }

        nextLook = DateTime.UtcNow.AddSeconds(1);
        long version = database.Query("PRAGMA data_version", row => row.GetInt64(0)).Single();
        if (version != seenVersion)
        {
            (seenVersion, index) = (version, new MapIndex(database.Query($"SELECT {SummaryColumns} FROM maps", ReadSummary)));
        }
    }

    private bool IsOwner(string id, string? ownerKey) =>
        ownerKey != null && index.Find(id)?.OwnerHash is { } owner && Web.Hash(ownerKey) == owner;

    private void Create(IEnumerable<StarterMap> starters)
    {
        // The text comes last, so that reading the summaries never walks through it.
        database.Execute("""
            CREATE TABLE maps (
                number INTEGER PRIMARY KEY AUTOINCREMENT, id TEXT NOT NULL UNIQUE, name TEXT NOT NULL, description TEXT NOT NULL,
                rating INTEGER NOT NULL DEFAULT 0, visible INTEGER NOT NULL, author TEXT NOT NULL, owner TEXT, text BLOB NOT NULL)
            """);
        foreach (StarterMap starter in starters)
        {
            byte[] bytes = Encoding.UTF8.GetBytes(starter.Text);
            if (!MapProtocol.IsId(starter.Id) || MapText.Parse(bytes) is not { } text)
            {
                throw new InvalidDataException($"The starter map \"{starter.Id}\" needs a ten-letter id and a map text.");
            }

            Write(starter.Id, bytes, text, OwnedByNobody);
        }
    }

    private MapSummary Write(string id, byte[] bytes, MapText text, string? ownerHash) => database.Query(
        $"""
        INSERT INTO maps (id, name, description, visible, author, owner, text) VALUES ($1, $2, $3, $4, $5, $6, $7)
        ON CONFLICT (id) DO UPDATE SET name = $2, description = $3, visible = $4, author = $5, owner = $6, text = $7
        RETURNING {SummaryColumns}
        """,
        ReadSummary,
        id, Web.Field(text.Name, MaxNameLength), Web.Field(text.Description, MaxDescriptionLength), text.Visible,
        Web.Field(text.Author, MaxNameLength), ownerHash, bytes).Single();

    private static MapSummary ReadSummary(SqliteDataReader row) => new(
        row.GetInt64(0), row.GetString(1), row.GetString(2), row.GetString(3), row.GetInt32(4), row.GetBoolean(5),
        row.GetString(6), row[7] as string);
}
