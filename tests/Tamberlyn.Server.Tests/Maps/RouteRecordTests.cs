using Microsoft.Data.Sqlite;

namespace Tamberlyn.Server.Tests.Maps;

/// <summary>Records kept by a server program in a process of its own, against clients that forge what they can.</summary>
public sealed class RouteRecordTests : ServerTest
{
    private const string Route = "honestRunA";

    // Legs of 1,016 m, less 8 m at each end: 2,000 m, which take 25 s at 80 m/s.
    private const string Long = $"Run|{Route}|0;0;0|1016;0;0|1016;0;1016|";

    private static readonly string Decoys = Routes($"Run|{Route}|5;0;5|5;0;5|", "Two|twoBridges|0;0;0|0;0;0|");

    [Fact]
    public void NoLaterMapOfAnotherOwnerLowersAFloor()
    {
        using var data = new TempFolder();
        using (var server = new ServerProcess(data.Path))
        {
            Address = server.Address;
            Upload("honestMapA", MapText(blocks: Routes(Long)), "maker");
            Submit("Ann", Route, "95.5");
            Assert.Equal("Ann\n95.5", Record(Route));

            // Route ids are public: a map of another owner may carry them, at 0 m, and shares their records and floors.
            Assert.Equal("success", Upload("decoyMapAA", MapText(blocks: Decoys), "forger"));
            Assert.Equal(["400", "400"], [Submit("Eve", Route, "1.0"), Submit("Eve", "twoBridges", "1.0")]);
            Assert.Equal("Ann\n95.5", Record(Route));
        }

        using var again = new ServerProcess(data.Path);
        Address = again.Address;
        Assert.Equal(["400", "400"], [Submit("Eve", Route, "1.0"), Submit("Eve", "twoBridges", "1.0")]);
    }

    [Fact]
    public void ATimeThatCountedStaysUntilABetterOneBeatsItWhateverIsUploadedOrRemoved()
    {
        using var data = new TempFolder();
        using (var server = new ServerProcess(data.Path))
        {
            Address = server.Address;
            Upload("honestMapA", MapText(blocks: Routes(Long)), "maker");
            Submit("Ann", Route, "95.5");
            Submit("Bob", Route, "120");

            // The maker's own shorter route lowers the floor. Once it is gone, the time below the floor stops counting and
            // uncovers the best time beneath it, which no slower time of the same player replaces.
            Upload("shortcutAA", MapText(blocks: Routes($"Run|{Route}|0;0;0|0;0;16|")), "maker");
            Assert.Equal("success", Submit("Eve", Route, "1.0"));
            Assert.Equal("Eve\n1", Record(Route));
            Get("MapRemover.php?ID=shortcutAA", "maker");
            Submit("Ann", Route, "99");
            Assert.Equal("Ann\n95.5", Record(Route));

            // While none of the maker's maps is there, nothing gives the route a floor; the record is back with the map.
            Upload("decoyMapAA", MapText(blocks: Decoys), "forger");
            Get("MapRemover.php?ID=honestMapA", "maker");
            Assert.Equal("success", Submit("Eve", Route, "1.0"));
            Upload("honestMapA", MapText(blocks: Routes(Long)), "maker");
            Assert.Equal("Ann\n95.5", Record(Route));
        }

        using var again = new ServerProcess(data.Path);
        Address = again.Address;
        Assert.Equal("Ann\n95.5", Record(Route));
    }

    [Fact]
    public void ADatabaseFromBeforeOpensWithItsRecordsAndTheMakersOfItsRoutes()
    {
        using var data = new TempFolder();
        using (var old = new SqliteConnection($"Data Source={Path.Combine(data.Path, "tamberlyn.db")};Pooling=False"))
        {
            old.Open();
            using SqliteCommand command = old.CreateCommand();
            string Text(params string[] routes) => MapText(blocks: Routes(routes)).Replace("'", "''");
            string honest = Text(Long, "Other|otherRunAA|0;0;0|1016;0;0|1016;0;1016|");
            string decoy = Text($"Run|{Route}|5;0;5|5;0;5|");

            // As a forgery left it: a later decoy of another owner gave the route a floor of 1 s, and a forged record.
            command.CommandText = $"""
                CREATE TABLE maps (
                    number INTEGER PRIMARY KEY AUTOINCREMENT, id TEXT NOT NULL UNIQUE, name TEXT NOT NULL,
                    description TEXT NOT NULL, rating INTEGER NOT NULL DEFAULT 0, visible INTEGER NOT NULL,
                    author TEXT NOT NULL, owner TEXT, text BLOB NOT NULL);
                CREATE TABLE routes (route TEXT NOT NULL, map TEXT NOT NULL, metres REAL NOT NULL, PRIMARY KEY (route, map));
                CREATE TABLE records (route TEXT PRIMARY KEY, keeper TEXT NOT NULL, seconds REAL NOT NULL);
                INSERT INTO maps (id, name, description, visible, author, owner, text) VALUES
                    ('honestMapA', 'Hill', 'A test', 1, 'Ann', 'makers hash', CAST('{honest}' AS BLOB)),
                    ('decoyMapAA', 'Hill', 'A test', 1, 'Ann', 'forgers hash', CAST('{decoy}' AS BLOB));
                INSERT INTO routes VALUES
                    ('{Route}', 'honestMapA', 1992), ('{Route}', 'decoyMapAA', 0), ('otherRunAA', 'honestMapA', 1992);
                INSERT INTO records VALUES ('{Route}', 'Eve', 1), ('otherRunAA', 'Cy', 50);
                """;
            command.ExecuteNonQuery();
        }

        using var server = new ServerProcess(data.Path);
        Address = server.Address;
        Assert.Equal(("", "Cy\n50"), (Record(Route), Record("otherRunAA")));
        Assert.Equal(("400", "success"), (Submit("Eve", Route, "1"), Submit("Ann", Route, "95.5")));
        Assert.Equal("Ann\n95.5", Record(Route));
        Assert.EndsWith("\n2", Page());
    }

    private static string Routes(params string[] lines) =>
        $"0\n0\n0\n{SpawnPoint}{lines.Length}\n{string.Concat(lines.Select(line => line + '\n'))}";

    private string Record(string route) => Get($"RoutesHandlerNew.php?record&routeID={route}");

    private string Submit(string player, string route, string time) =>
        Get($"RoutesHandlerNew.php?submit&playerID={player}&routeID={route}&time={time}");
}
