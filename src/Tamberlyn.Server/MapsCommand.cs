/*
 * Turns the arguments after "maps" into a folder, at most one selection and the remaining words,
 * and checks how they combine before it looks at the disk. Then it opens the database and lists,
 * totals or removes maps. A Selection pairs an SQL condition with its one value, so the listing
 * and the removal choose maps in the same way; the condition goes into the query as it stands, and
 * what the user typed must travel only as the value $1. Removals go through MapStore, while the
 * listing and totals query the maps table directly.
 */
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
        Usage: Tamberlyn.Server maps list [--owner OWNER | --keyless | --host HOST | --since TIME] [--data DIR]
               Tamberlyn.Server maps owners|hosts [--data DIR]
               Tamberlyn.Server maps remove ID... | --owner OWNER | --keyless | --host HOST | --since TIME [--data DIR]
        TIME is a UTC time such as 2030-06-01T18:30, or a while ago such as 30m, 2h or 3d.
        """;

    private const string DefaultFolder = "server-data";
    /// <summary>
    /// Both typed after --owner and printed by the listings, so a printed owner can be typed back.
    /// </summary>
    private const string Nobody = "nobody";
    /// <summary>
    /// Stands for a missing host or upload time. It is placed between single quotes in SQL, so it
    /// must hold no quote itself.
    /// </summary>
    private const string Unknown = "unknown";

    /// <summary>Returns the exit code: 0 done, 1 the data folder holds no server's data, 2 not understood.</summary>
    public static int Run(string[] args, TextWriter output, TextWriter errors) => Run(args, output, errors, DateTimeOffset.UtcNow);

    /// <summary>
    /// The present is passed in, so that a span such as "2h" is counted from one given moment.
    /// </summary>
    internal static int Run(string[] args, TextWriter output, TextWriter errors, DateTimeOffset now)
    {
        string folder = DefaultFolder;
        Selection? selection = null;
        bool understood = true;
        List<string> words = [];
        void Select(Selection? chosen)
        {
            // A second selection or one that did not parse (null) spoils the command. The flag is
            // only ever and-ed, so in "--host x --keyless" the good second option does not mend
            // the bad first.
            understood &= selection == null && chosen != null;
            selection = chosen;
        }

        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--data" when i + 1 < args.Length:
                    folder = args[++i];
                    break;
                case "--owner" when i + 1 < args.Length:
                    // The index moves on in the comparison, so args[i] after it is the same word.
                    string owner = args[++i] == Nobody ? MapStore.OwnedByNobody : args[i];
                    Select(new Selection(
                        "IFNULL(owner, '-') = $1", owner, owner == MapStore.OwnedByNobody ? " without a key" : $" of {owner}"));
                    break;
                case "--keyless":
                    Select(new Selection("IFNULL(owner, '-') = $1", MapStore.OwnedByNobody, " without a key"));
                    break;
                case "--host" when i + 1 < args.Length:
                    // The address is brought to HostAddress's form before it is compared; one that
                    // does not parse selects nothing and is refused.
                    Select(System.Net.IPAddress.TryParse(args[++i], out System.Net.IPAddress? host)
                        ? new Selection("host = $1", HostAddress.Of(host).ToString(), $" uploaded from {HostAddress.Of(host)}")
                        : null);
                    break;
                case "--since" when i + 1 < args.Length:
                    // Compared in Unix milliseconds. A map with no upload time never matches, as a
                    // comparison with NULL is not true in SQL.
                    Select(Since(args[++i], now) is { } since
                        ? new Selection("uploaded >= $1", since.ToUnixTimeMilliseconds(), $" uploaded since {Time(since)}")
                        : null);
                    break;
                default:
                    // An option that lacks its value also lands here, so "list --owner" becomes
                    // two words, which no pattern below accepts.
                    words.Add(args[i]);
                    break;
            }
        }

        string file = Path.Combine(folder, "tamberlyn.db");
        // The bare "remove" must come before the pattern with ids, which would fit it too and
        // pass, since All holds for an empty list.
        understood &= words switch
        {
            ["list"] => true,
            ["owners" or "hosts"] => selection == null,
            ["remove"] => selection != null,
            ["remove", .. var ids] => selection == null && ids.All(MapProtocol.IsId),
            _ => false,
        };
        if (!understood)
        {
            errors.WriteLine(Usage);
            return 2;
        }

        // Checked before the database is opened, so a mistyped folder is answered with its full
        // path.
        if (!File.Exists(file))
        {
            errors.WriteLine($"{Path.GetFullPath(folder)} holds no server's data.");
            return 1;
        }

        try
        {
            using Database database = new(file);
            MapStore maps = new(database, new RouteFloors(database), []);
            switch (words[0])
            {
                case "list":
                    List(database, selection, output);
                    break;
                case "owners":
                    Totals(database, "owner", "IFNULL(owner, '-')", Name, output);
                    break;
                case "hosts":
                    Totals(database, "host", $"IFNULL(host, '{Unknown}')", host => host, output);
                    break;
                // Only "remove" is left, as the words were checked above.
                default:
                    Remove(maps, selection is null ? [.. words.Skip(1)] : MapsOf(database, selection), selection, output);
                    break;
            }

            // Ids that no map has are reported in the output and leave the code at 0.
            return 0;
        }
        catch (SqliteException error)
        {
            errors.WriteLine($"The data could not be read: {error.Message}");
            return 1;
        }
    }

    private static void List(Database database, Selection? selection, TextWriter output)
    {
        output.WriteLine("id\tKB\towner\thost\tuploaded\tname");
        // Without a selection the value is null and "$1 IS NULL" holds for every row, so the query
        // has one parameter either way.
        var maps = database.Query(
            $"""
            SELECT id, length(text), IFNULL(owner, '-'), IFNULL(host, '{Unknown}'), uploaded, name FROM maps
            WHERE {selection?.Where ?? "$1 IS NULL"} ORDER BY number
            """,
            row => (Id: row.GetString(0), Bytes: row.GetInt64(1), Owner: row.GetString(2), Host: row.GetString(3),
                Uploaded: row.IsDBNull(4) ? Unknown : Time(DateTimeOffset.FromUnixTimeMilliseconds(row.GetInt64(4))),
                Name: row.GetString(5)),
            selection?.Value);
        foreach (var map in maps)
        {
            output.WriteLine($"{map.Id}\t{Kilobytes(map.Bytes)}\t{Name(map.Owner)}\t{map.Host}\t{map.Uploaded}\t{map.Name}");
        }

        // The sum is rounded once: two maps of 100 bytes show 1 KB each and 1 KB together.
        output.WriteLine($"{maps.Count} maps, {Kilobytes(maps.Sum(map => map.Bytes))} KB");
    }

    private static void Totals(Database database, string heading, string column, Func<string, string> name, TextWriter output)
    {
        output.WriteLine($"{heading}\tmaps\tKB");
        // Grouping by the replaced value gathers the rows without an owner or host into one line.
        foreach (var total in database.Query(
            $"SELECT {column} AS who, COUNT(*), SUM(length(text)) AS bytes FROM maps GROUP BY who ORDER BY bytes DESC",
            row => (Who: row.GetString(0), Maps: row.GetInt64(1), Bytes: row.GetInt64(2))))
        {
            output.WriteLine($"{name(total.Who)}\t{total.Maps}\t{Kilobytes(total.Bytes)}");
        }
    }

    /// <summary>The maps that a selection names. The starter maps answer to nobody, and stay.</summary>
    private static string[] MapsOf(Database database, Selection selection)
    {
        HashSet<string> starters = [.. StarterMap.Shipped().Select(starter => starter.Id)];
        // The ids are gathered in full before the first removal.
        return [.. database.Query($"SELECT id FROM maps WHERE {selection.Where}", row => row.GetString(0), selection.Value)
            .Where(id => !starters.Contains(id))];
    }

    private static void Remove(MapStore maps, string[] ids, Selection? selection, TextWriter output)
    {
        int removed = 0;
        foreach (string id in ids)
        {
            if (maps.RemoveAny(id))
            {
                removed++;
            }
            else
            {
                output.WriteLine($"{id}: no such map");
            }
        }

        // The value is a number for --since, which the constant pattern simply does not match.
        // With --keyless the report reads "Removed 3 maps without a key (the starter maps stay)."
        string whose = selection == null ? ""
            : selection.Value is MapStore.OwnedByNobody ? $"{selection.Words} (the starter maps stay)"
            : selection.Words;
        output.WriteLine($"Removed {removed} maps{whose}.");
    }

    /// <summary>A UTC time, or a while before now: a number of minutes, hours or days.</summary>
    private static DateTimeOffset? Since(string text, DateTimeOffset now)
    {
        // Digits only, so "-2h" is no span. The length check keeps the slice valid for an empty
        // text.
        if (text.Length > 1 && int.TryParse(text[..^1], NumberStyles.None, CultureInfo.InvariantCulture, out int count))
        {
            TimeSpan? unit = text[^1] switch { 'm' => TimeSpan.FromMinutes(1), 'h' => TimeSpan.FromHours(1), 'd' => TimeSpan.FromDays(1), _ => null };
            // "90m" at 18:30 gives 17:00. "2030" parses as 203 with the unit "0", which is none,
            // and goes on to be read as a date.
            if (unit is { } each)
            {
                return now - each * count;
            }
        }

        // A time without an offset is taken as UTC, and one with an offset is converted:
        // 18:30+02:00 becomes 16:30.
        return DateTimeOffset.TryParse(
            text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out DateTimeOffset time)
            ? time
            : null;
    }

    /// <summary>
    /// Fractions of a second are cut, so a listed time given to --since still includes its map.
    /// </summary>
    private static string Time(DateTimeOffset time) => time.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture);

    private static string Name(string owner) => owner == MapStore.OwnedByNobody ? Nobody : owner;

    /// <summary>
    /// Rounds up: 1 and 1024 bytes give 1, 1025 gives 2, and 0 stays 0.
    /// </summary>
    private static string Kilobytes(long bytes) => ((bytes + 1023) / 1024).ToString(CultureInfo.InvariantCulture);

    /// <param name="Where">A condition on the maps table, on the value $1.</param>
    /// <param name="Words">How the removal's report names the maps.</param>
    private sealed record Selection(string Where, object Value, string Words);
}
