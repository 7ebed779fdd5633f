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
            MapFields fields = new(line);
            List<Vector3> points = [];
            for (int i = 2; i < fields.Count - 1 && TryPoint(fields, i, out Vector3 point); i++)
            {
                points.Add(point);
            }

            if (points.Count > 1 && MapProtocol.IsId(fields[1]))
            {
                float metres = points.Zip(points.Skip(1), (a, b) => Math.Max(0f, Vector3.Distance(a, b) - 2 * CheckpointReach))
                    .Sum();
                database.Execute("INSERT OR REPLACE INTO routes VALUES ($1, $2, $3)", fields[1], map, metres);
            }
        }
    }

    public void Remove(string map) => database.Execute("DELETE FROM routes WHERE map = $1", map);

    private static bool TryPoint(MapFields fields, int index, out Vector3 point)
    {
        try
        {
            point = fields.Split(index, ';').Point();
            return float.IsFinite(point.LengthSquared());
        }
        catch (Exception refusal) when (refusal is FormatException or ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            point = default;
            return false;
        }
    }
}
