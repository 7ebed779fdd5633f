using System.Numerics;
using Tamberlyn.Protocol.Maps;

namespace Tamberlyn.Server.Maps;

/// <summary>
/// The least distance that a run of each route in a stored map must drive: from checkpoint to checkpoint, less the reach at
/// which a checkpoint counts as passed at both ends of each leg. Safe on any thread.
/// </summary>
internal sealed class RouteLengths
{
    /// <summary>Metres from a checkpoint at which it counts as passed, a little beyond the game's own.</summary>
    public const float CheckpointReach = 10f;

    private readonly Database database;

    public RouteLengths(Database database)
    {
        this.database = database;
        IsNew = database.Query("SELECT 1 FROM sqlite_schema WHERE name = 'routes'", _ => true).Count == 0;
        database.Execute("""
            CREATE TABLE IF NOT EXISTS routes (
                route TEXT NOT NULL, map TEXT NOT NULL, metres REAL NOT NULL, PRIMARY KEY (route, map))
            """);
    }

    /// <summary>True when the table has just been made, and so holds none of the stored maps' routes yet.</summary>
    public bool IsNew { get; }

    /// <summary>The shortest of the routes by this id, as maps made apart may share one; 0 when no stored map has it.</summary>
    public float Least(string route) =>
        database.Query("SELECT MIN(metres) FROM routes WHERE route = $1", row => row.IsDBNull(0) ? 0f : row.GetFloat(0), route)
            .Single();

    public void Put(string map, MapText text)
    {
        Remove(map);
        foreach (string line in text.Routes)
        {
            // The name, the id, and the checkpoints, which are walked one at a time: a line may hold millions of fields.
            int nameEnd = line.IndexOf('|');
            int idEnd = nameEnd < 0 ? -1 : line.IndexOf('|', nameEnd + 1);
            string id = idEnd < 0 ? "" : line[(nameEnd + 1)..idEnd];
            if (!MapProtocol.IsId(id))
            {
                continue;
            }

            (int points, float metres, Vector3 last) = (0, 0f, default);
            foreach (Vector3 point in Checkpoints(line, idEnd + 1))
            {
                metres += points++ == 0 ? 0f : Math.Max(0f, Vector3.Distance(last, point) - 2 * CheckpointReach);
                last = point;
            }

            if (points > 1)
            {
                database.Execute("INSERT OR REPLACE INTO routes VALUES ($1, $2, $3)", id, map, metres);
            }
        }
    }

    public void Remove(string map) => database.Execute("DELETE FROM routes WHERE map = $1", map);

    /// <summary>The points of the fields from the start on that each end with "|", up to the first that is not a point.</summary>
    private static IEnumerable<Vector3> Checkpoints(string line, int start)
    {
        for (int end; (end = line.IndexOf('|', start)) >= 0; start = end + 1)
        {
            if (!TryPoint(line[start..end], out Vector3 point))
            {
                yield break;
            }

            yield return point;
        }
    }

    private static bool TryPoint(string field, out Vector3 point)
    {
        try
        {
            point = new MapFields(field, ';', 4).Point();
            return float.IsFinite(point.LengthSquared());
        }
        catch (FormatException)
        {
            point = default;
            return false;
        }
    }
}
