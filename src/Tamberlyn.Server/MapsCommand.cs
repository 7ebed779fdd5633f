using System.Globalization;
using Microsoft.Data.Sqlite;
using Tamberlyn.Protocol.Maps;
using Tamberlyn.Server.Maps;

namespace Tamberlyn.Server;

/// <summary>
/// The host's listing and removal of stored maps, on a data folder. It may run while the server does, which shares the file
/// with it and sees each removal within a second; records of the routes stay, as after any removal.
/// </summary>
public static class MapsCommand
{
    public const string Usage = """
        Usage: Tamberlyn.Server maps list [--owner OWNER | --keyless] [--data DIR]
               Tamberlyn.Server maps owners [--data DIR]
               Tamberlyn.Server maps remove ID... | --owner OWNER | --keyless [--data DIR]
        """;

    private const string DefaultFolder = "server-data";
    private const string Nobody = "nobody";

    /// <summary>Returns the exit code: 0 done, 1 the data folder holds no server's data, 2 not understood.</summary>
    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        string folder = DefaultFolder;
        string? owner = null;
        List<string> words = [];
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--data" when i + 1 < args.Length:
                    folder = args[++i];
                    break;
                case "--owner" when i + 1 < args.Length:
                    owner = args[++i] == Nobody ? MapStore.OwnedByNobody : args[i];
                    break;
                case "--keyless":
                    owner = MapStore.OwnedByNobody;
                    break;
                default:
                    words.Add(args[i]);
                    break;
            }
        }

        string file = Path.Combine(folder, "tamberlyn.db");
        bool understood = words switch
        {
            ["list"] => true,
            ["owners"] => owner == null,
            ["remove"] => owner != null,
            ["remove", .. var ids] => owner == null && ids.All(MapProtocol.IsId),
            _ => false,
        };
        if (!understood)
        {
            errors.WriteLine(Usage);
            return 2;
        }

        if (!File.Exists(file))
        {
            errors.WriteLine($"{Path.GetFullPath(folder)} holds no server's data.");
            return 1;
        }

        try
        {
            using Database database = new(file);
            switch (words[0])
            {
                case "list":
                    List(database, owner, output);
                    break;
                case "owners":
                    Owners(database, output);
                    break;
                default:
                    Remove(database, owner is null ? [.. words.Skip(1)] : MapsOf(database, owner), owner, output);
                    break;
            }

            return 0;
        }
        catch (SqliteException error)
        {
            errors.WriteLine($"The data could not be read: {error.Message}");
            return 1;
        }
    }

    private static void List(Database database, string? owner, TextWriter output)
    {
        output.WriteLine("id\tKB\towner\tname");
        var maps = database.Query(
            "SELECT id, length(text), IFNULL(owner, $1), name FROM maps WHERE $2 IS NULL OR IFNULL(owner, $1) = $2 ORDER BY number",
            row => (Id: row.GetString(0), Bytes: row.GetInt64(1), Owner: row.GetString(2), Name: row.GetString(3)),
            MapStore.OwnedByNobody,
            owner);
        foreach (var map in maps)
        {
            output.WriteLine($"{map.Id}\t{Kilobytes(map.Bytes)}\t{Name(map.Owner)}\t{map.Name}");
        }

        output.WriteLine($"{maps.Count} maps, {Kilobytes(maps.Sum(map => map.Bytes))} KB");
    }

    private static void Owners(Database database, TextWriter output)
    {
        output.WriteLine("owner\tmaps\tKB");
        foreach (var owner in database.Query(
            """
            SELECT IFNULL(owner, $1), COUNT(*), SUM(length(text)) AS bytes FROM maps GROUP BY IFNULL(owner, $1)
            ORDER BY bytes DESC
            """,
            row => (Owner: row.GetString(0), Maps: row.GetInt64(1), Bytes: row.GetInt64(2)),
            MapStore.OwnedByNobody))
        {
            output.WriteLine($"{Name(owner.Owner)}\t{owner.Maps}\t{Kilobytes(owner.Bytes)}");
        }
    }

    /// <summary>The maps of an owner, by the name that the listing gives it. The starter maps answer to nobody, and stay.</summary>
    private static string[] MapsOf(Database database, string owner)
    {
        HashSet<string> starters = [.. StarterMap.Shipped().Select(starter => starter.Id)];
        return [.. database.Query(
                "SELECT id FROM maps WHERE IFNULL(owner, $1) = $2",
                row => row.GetString(0),
                MapStore.OwnedByNobody,
                owner)
            .Where(id => !starters.Contains(id))];
    }

    private static void Remove(Database database, string[] ids, string? owner, TextWriter output)
    {
        MapStore maps = new(database, new RouteFloors(database), []);
        int removed = 0;
        foreach (string id in ids)
        {
            if (maps.Find(id) == null)
            {
                output.WriteLine($"{id}: no such map");
                continue;
            }

            maps.RemoveAny(id);
            removed++;
        }

        string whose = owner == null ? "" : owner == MapStore.OwnedByNobody ? " without a key (the starter maps stay)" : $" of {owner}";
        output.WriteLine($"Removed {removed} maps{whose}.");
    }

    private static string Name(string owner) => owner == MapStore.OwnedByNobody ? Nobody : owner;

    private static string Kilobytes(long bytes) => ((bytes + 1023) / 1024).ToString(CultureInfo.InvariantCulture);
}
