using System.Diagnostics;
using System.Globalization;
using Microsoft.Data.Sqlite;
using Tamberlyn.Protocol.Maps;

namespace Tamberlyn.Server.Tests.Maps;

/// <summary>Records kept by a server program in a process of its own, against clients that forge what they can.</summary>
public sealed class RouteRecordTests : ServerTest
{
    private const string Route = "honestRunA";

    // Legs of 1,016 m, less 8 m at each end: 2,000 m, which take 25 s at 80 m/s.
    private const string Long = $"Run|{Route}|0;0;0|1016;0;0|1016;0;1016|";

    // The tables of a database from before the makers of routes and the best time of each player.
    private const string OldTables = """
        CREATE TABLE maps (
            number INTEGER PRIMARY KEY AUTOINCREMENT, id TEXT NOT NULL UNIQUE, name TEXT NOT NULL,
            description TEXT NOT NULL, rating INTEGER NOT NULL DEFAULT 0, visible INTEGER NOT NULL,
            author TEXT NOT NULL, owner TEXT, text BLOB NOT NULL);
        CREATE TABLE routes (route TEXT NOT NULL, map TEXT NOT NULL, metres REAL NOT NULL, PRIMARY KEY (route, map));
        CREATE TABLE records (route TEXT PRIMARY KEY, keeper TEXT NOT NULL, seconds REAL NOT NULL);
        """;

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
    public void APlayersTimeUnderARisenFloorGivesWayToTheirNextValidOneThoughSlower()
    {
        Upload("honestMapA", MapText(blocks: Routes(Long)), "maker");
        Upload("shortcutAA", MapText(blocks: Routes($"Run|{Route}|0;0;0|0;0;16|")), "maker");
        Assert.Equal(["success", "success"], [Submit("Eve", Route, "2"), Submit("Bob", Route, "120")]);
        Assert.Equal("Eve\n2", Record(Route));

        Get("MapRemover.php?ID=shortcutAA", "maker");
        Assert.Equal("Bob\n120", Record(Route));
        Assert.Equal("success", Submit("Eve", Route, "100"));
        Assert.Equal("Eve\n100", Record(Route));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADatabaseFromBeforeOpensWithItsRecordsAndTheMakersOfItsRoutes(bool emptiedByAKill)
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
                {OldTables}
                INSERT INTO maps (id, name, description, visible, author, owner, text) VALUES
                    ('honestMapA', 'Hill', 'A test', 1, 'Ann', 'makers hash', CAST('{honest}' AS BLOB)),
                    ('decoyMapAA', 'Hill', 'A test', 1, 'Ann', 'forgers hash', CAST('{decoy}' AS BLOB));
                INSERT INTO routes VALUES
                    ('{Route}', 'honestMapA', 1992), ('{Route}', 'decoyMapAA', 0), ('otherRunAA', 'honestMapA', 1992);
                INSERT INTO records VALUES ('{Route}', 'Eve', 1), ('otherRunAA', 'Cy', 50);
                """;
            command.ExecuteNonQuery();

            // An earlier server, killed during its first start, left the makers' table made and empty.
            if (emptiedByAKill)
            {
                command.CommandText = "CREATE TABLE route_makers (route TEXT PRIMARY KEY, map TEXT NOT NULL, owner TEXT NOT NULL)";
                command.ExecuteNonQuery();
            }
        }

        using var server = new ServerProcess(data.Path);
        Address = server.Address;
        Assert.Equal(("", "Cy\n50"), (Record(Route), Record("otherRunAA")));
        Assert.Equal(("400", "success"), (Submit("Eve", Route, "1"), Submit("Ann", Route, "95.5")));
        Assert.Equal("Ann\n95.5", Record(Route));
        Assert.EndsWith("\n2", Page());
    }

    [Fact]
    public void AKillAtAnyMomentOfAStartOnAnOldDatabaseLeavesItWholeWithItsRatings()
    {
        const int Fillers = 600, OldReports = 600, Best = 50;
        using var seed = new TempFolder();
        using (var old = new SqliteConnection($"Data Source={Path.Combine(seed.Path, "tamberlyn.db")};Pooling=False"))
        {
            old.Open();
            using SqliteTransaction transaction = old.BeginTransaction();
            using SqliteCommand command = old.CreateCommand();
            command.CommandText = $$"""
                {{OldTables}}
                CREATE TABLE reports (
                    number INTEGER PRIMARY KEY, kind TEXT NOT NULL, name TEXT NOT NULL, time TEXT NOT NULL, json TEXT NOT NULL);
                INSERT INTO records VALUES ('honestRunA', 'Ann', 95.5), ('otherRunAA', 'Cy', 50);
                WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < $reports)
                INSERT INTO reports (kind, name, time, json)
                SELECT 'Event', 'old', '2026-01-01 00:00:00+00:00', '{"t":"' || hex(zeroblob(10000)) || '"}' FROM n;
                """;
            command.Parameters.AddWithValue("$reports", OldReports);
            command.ExecuteNonQuery();

            // The honest maker first, then many maps of another owner that carry the route at no length, and routes of their
            // own: a start that measures them all takes a while. Each keeps its rating in its own row.
            command.CommandText = """
                INSERT INTO maps (id, name, description, rating, visible, author, owner, text)
                VALUES ($id, 'Hill', 'A test', $rating, 1, 'Ann', $owner, CAST($text AS BLOB))
                """;
            command.Parameters.Clear();
            SqliteParameter id = command.Parameters.Add("$id", SqliteType.Text);
            SqliteParameter rating = command.Parameters.Add("$rating", SqliteType.Integer);
            SqliteParameter owner = command.Parameters.Add("$owner", SqliteType.Text);
            SqliteParameter text = command.Parameters.Add("$text", SqliteType.Text);
            (id.Value, rating.Value, owner.Value) = ("honestMapA", Best, "makers hash");
            text.Value = MapText(blocks: Routes(Long, "Other|otherRunAA|0;0;0|1016;0;0|1016;0;1016|"));
            command.ExecuteNonQuery();
            for (int i = 0; i < Fillers; i++)
            {
                string letters = Letters(i);
                (id.Value, rating.Value, owner.Value) = ($"fillers{letters}", OldRating(i), "fillers hash");
                text.Value = MapText(blocks: Routes([$"Run|{Route}|5;0;5|5;0;5|", .. Enumerable.Range(0, 20).Select(route =>
                    $"Own|own{letters}{(char)('a' + route)}abc|0;0;0|100;0;0|100;0;100|")]));
                command.ExecuteNonQuery();
            }

            transaction.Commit();
        }

        KillsAtEveryMoment(seed.Path, moments: 10, check: data =>
        {
            using (var server = new ServerProcess(data))
            {
                Address = server.Address;
                Assert.Equal(("Ann\n95.5", "Cy\n50"), (Record(Route), Record("otherRunAA")));
                Assert.Equal(("400", "400"), (Submit("Eve", Route, "1.0"), Submit("Eve", "otherRunAA", "1.0")));
                Assert.EndsWith($"\n{Fillers + 1}", Page());

                // Every old rating stands, in its order, and a vote counts on top of it.
                string[] best = Page("ratingDesc", count: Fillers + 1).Split('\n');
                Assert.Equal($"honestMapA|Hill|A test|{Best}|True|Ann", best[0]);
                Assert.Equal(
                    Enumerable.Range(0, Fillers).Sum(OldRating),
                    best[1..^1].Sum(line => int.Parse(line.Split('|')[3], CultureInfo.InvariantCulture)));
                Assert.Equal(
                    [$"fillers{Letters(7)}|Hill|A test|{OldRating(7)}|True|Ann", "1"],
                    Page(filter: MapProtocol.WriteFilter([$"fillers{Letters(7)}"])).Split('\n'));
                Vote("honestMapA", -1, "a new voter");
                Assert.StartsWith($"honestMapA|Hill|A test|{Best - 1}|", Page("ratingDesc"));

                // The later maps' own routes, 168 m each, are measured too: 2.1 s at 80 m/s.
                Assert.All(
                    new[] { "ownaaaaabc", $"own{Letters(Fillers / 2)}kabc", $"own{Letters(Fillers - 1)}tabc" },
                    route => Assert.Equal("400", Submit("Eve", route, "1.5")));
            }

            using var file = new SqliteConnection($"Data Source={Path.Combine(data, "tamberlyn.db")};Pooling=False");
            file.Open();
            using SqliteCommand count = file.CreateCommand();
            count.CommandText = "SELECT count(*) FROM reports";
            Assert.Equal(OldReports, Convert.ToInt32(count.ExecuteScalar()));
        });

        static int OldRating(int filler) => (filler % 7) - 3;
    }

    [Fact]
    public void AKillAtAnyMomentOfTheFirstStartLeavesTheStarterRoutesTheirFloors()
    {
        using var seed = new TempFolder();
        KillsAtEveryMoment(seed.Path, data =>
        {
            using var server = new ServerProcess(data);
            Address = server.Address;
            Assert.All(
                new[] { "racewayLap", "mesaTrails", "soundPines", "twoBridges" },
                route => Assert.Equal("400", Submit("Eve", route, "1.0")));
            Assert.EndsWith("\n3", Page());
        });
    }

    /// <summary>
    /// Kills a server program at moments spread over its start on a copy of the data, then checks the copy with a server
    /// that starts in full.
    /// </summary>
    private static void KillsAtEveryMoment(string seed, Action<string> check, int moments = 20)
    {
        using var data = new TempFolder();
        void Fresh()
        {
            foreach (string file in Directory.GetFiles(data.Path))
            {
                File.Delete(file);
            }

            foreach (string file in Directory.GetFiles(seed))
            {
                File.Copy(file, Path.Combine(data.Path, Path.GetFileName(file)));
            }
        }

        // The start is timed from when the server opens its file, which is when its write-ahead log appears.
        string log = Path.Combine(data.Path, "tamberlyn.db-wal");
        Process Launch()
        {
            Process process = Process.Start(new ProcessStartInfo(
                "dotnet", [typeof(GameServer).Assembly.Location, "--urls", "http://localhost:0", "--data", data.Path])
            { RedirectStandardOutput = true })!;
            while (!File.Exists(log) && !process.HasExited)
            {
                Thread.Sleep(1);
            }

            return process;
        }

        Fresh();
        TimeSpan start;
        using (Process whole = Launch())
        {
            var clock = Stopwatch.StartNew();
            Assert.StartsWith("Listening on", whole.StandardOutput.ReadLine());
            start = clock.Elapsed;
            whole.Kill();
            whole.WaitForExit();
        }

        List<string> lost = [];
        for (int moment = 0; moment < moments; moment++)
        {
            Fresh();
            TimeSpan after = start * moment / (moments - 1);
            using (Process killed = Launch())
            {
                Thread.Sleep(after);
                killed.Kill();
                killed.WaitForExit();
            }

            try
            {
                check(data.Path);
            }
            catch (Exception failure) when (failure is Xunit.Sdk.XunitException)
            {
                lost.Add($"killed {after.TotalMilliseconds:F0} ms into a start of {start.TotalMilliseconds:F0} ms: "
                    + failure.Message);
            }
        }

        Assert.True(lost.Count == 0, string.Join('\n', lost));
    }

    private static string Letters(int filler) =>
        $"{(char)('a' + filler / 676 % 26)}{(char)('a' + filler / 26 % 26)}{(char)('a' + filler % 26)}";

    private static string Routes(params string[] lines) =>
        $"0\n0\n0\n{SpawnPoint}{lines.Length}\n{string.Concat(lines.Select(line => line + '\n'))}";

    private string Record(string route) => Get($"RoutesHandlerNew.php?record&routeID={route}");

    private string Submit(string player, string route, string time) =>
        Get($"RoutesHandlerNew.php?submit&playerID={player}&routeID={route}&time={time}");
}
