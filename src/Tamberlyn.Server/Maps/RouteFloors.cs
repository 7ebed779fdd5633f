using System.Numerics;
using Tamberlyn.Protocol.Maps;

namespace Tamberlyn.Server.Maps;

/// <summary>
/// The least time that a run of each player route may take: <see cref="LeastSeconds"/>, and the least distance that a run
/// must drive at <see cref="MostMetresPerSecond"/>, from checkpoint to checkpoint less the reach at which a checkpoint counts
/// as passed at both ends of each leg. Route ids are public, so a route is measured only in the map that first brought its
/// id, its maker, and in the later maps of that map's owner. Safe on any thread.
/// </summary>
internal sealed class RouteFloors(Database database)
{
    public const float LeastSeconds = 1f;

    /// <summary>288 km/h: far beyond the fastest vehicle of the game, fully tuned and downhill.</summary>
    public const float MostMetresPerSecond = 80f;

    /// <summary>
    /// Makes the tables when they are not there yet, and measures the routes of the maps already stored, from their oldest
    /// first, so that each route's maker is the map that brought it. Called inside a transaction: the makers' table is there
    /// only once every stored map is measured.
    /// </summary>
    public void Open(Func<IEnumerable<(string Id, string Owner, MapText Text)>> stored)
    {
        bool made = database.Query("SELECT 1 FROM sqlite_schema WHERE name = 'route_makers'", _ => true).Count > 0;

        // An earlier server, killed as it first started, could leave the makers' table empty.
        if (made && database.Query(
            "SELECT 1 FROM routes WHERE route NOT IN (SELECT route FROM route_makers) LIMIT 1", _ => true).Count == 0)
        {
            return;
        }

        database.Execute("""
            CREATE TABLE IF NOT EXISTS routes (
                route TEXT NOT NULL, map TEXT NOT NULL, metres REAL NOT NULL, PRIMARY KEY (route, map));
            CREATE TABLE IF NOT EXISTS route_makers (route TEXT PRIMARY KEY, map TEXT NOT NULL, owner TEXT NOT NULL)
            """);
        foreach ((string id, string owner, MapText text) in stored())
        {
            Put(id, owner, text);
        }
    }

    /// <summary>In seconds.</summary>
    public float Floor(string route) => Math.Max(LeastSeconds, Least(route) / MostMetresPerSecond);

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

    /// <summary>
    /// The shortest of the routes by this id in the maps of its maker, as maps made apart may share one; 0 when no such map is
    /// stored. When the maker is nobody, only the map that brought the id counts.
    /// </summary>
    private float Least(string route) => database.Query(
        """
        SELECT MIN(routes.metres) FROM routes
        JOIN maps ON maps.id = routes.map JOIN route_makers maker ON maker.route = routes.route
        WHERE routes.route = $1 AND maps.owner = maker.owner AND (maker.owner <> $2 OR maps.id = maker.map)
        """,
        row => row.IsDBNull(0) ? 0f : row.GetFloat(0),
        route,
        MapStore.OwnedByNobody).Single();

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
