using System.Numerics;
using Tamberlyn.Protocol.Maps;

namespace Tamberlyn.Server.Maps;

/// <summary>
/// The least distance that a run of each route in a stored map must drive: from checkpoint to checkpoint, less the reach at
/// which a checkpoint counts as passed at both ends of each leg. Route ids are public, so a route is measured only in the map
/// that first brought its id and in the later maps of that map's owner. Safe on any thread.
/// </summary>
internal sealed class RouteLengths
{
    private readonly Database database;

    public RouteLengths(Database database)
    {
        this.database = database;
        IsNew = database.Query("SELECT 1 FROM sqlite_schema WHERE name = 'routes'", _ => true).Count == 0;
        HasNoMakers = database.Query("SELECT 1 FROM sqlite_schema WHERE name = 'route_makers'", _ => true).Count == 0;
        database.Execute("""
            CREATE TABLE IF NOT EXISTS routes (
                route TEXT NOT NULL, map TEXT NOT NULL, metres REAL NOT NULL, PRIMARY KEY (route, map));
            CREATE TABLE IF NOT EXISTS route_makers (route TEXT PRIMARY KEY, map TEXT NOT NULL, owner TEXT NOT NULL)
            """);
    }

    /// <summary>True when the table has just been made, and so holds none of the stored maps' routes yet.</summary>
    public bool IsNew { get; }

    /// <summary>True when the makers of the routes have not been noted yet, as in a database from before they were.</summary>
    public bool HasNoMakers { get; }

    /// <summary>
    /// The shortest of the routes by this id in the maps of its maker, as maps made apart may share one; 0 when no such map is
    /// stored. When the maker is nobody, only the map that brought the id counts.
    /// </summary>
    public float Least(string route) => database.Query(
        """
        SELECT MIN(routes.metres) FROM routes
        JOIN maps ON maps.id = routes.map JOIN route_makers maker ON maker.route = routes.route
        WHERE routes.route = $1 AND maps.owner = maker.owner AND (maker.owner <> $2 OR maps.id = maker.map)
        """,
        row => row.IsDBNull(0) ? 0f : row.GetFloat(0),
        route,
        MapStore.OwnedByNobody).Single();

    /// <summary>Measures the map's routes. Its owner becomes the maker of each route id that no map has brought before.</summary>
    public void Put(string map, string owner, MapText text)
    {
        Remove(map);
        foreach (string line in text.Routes)
        {
            if (Read(line) is { Checkpoints.Count: > 1 } route && MapProtocol.IsId(route.Id))
            {
                float metres = route.Checkpoints.Zip(route.Checkpoints.Skip(1), (a, b) =>
                    Math.Max(0f, Vector3.Distance(a, b) - 2 * MapLimits.CheckpointReach)).Sum();
                database.Execute("INSERT OR REPLACE INTO routes VALUES ($1, $2, $3)", route.Id, map, metres);
                database.Execute("INSERT OR IGNORE INTO route_makers VALUES ($1, $2, $3)", route.Id, map, owner);
            }
        }
    }

    /// <summary>A route keeps its maker when its map goes, so that no later map of another owner takes its place.</summary>
    public void Remove(string map) => database.Execute("DELETE FROM routes WHERE map = $1", map);

    // Maps stored before the server checked their routes may hold lines that do not read.
    private static RouteLine? Read(string line)
    {
        try
        {
            RouteLine route = RouteLine.Read(line);
            return route.Checkpoints.All(point => float.IsFinite(point.LengthSquared())) ? route : null;
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
