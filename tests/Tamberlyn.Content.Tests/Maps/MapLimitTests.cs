/*
 * Holds the map server and the game's own reader to the same limits and the same wording. Blocks
 * makes the body of a map text with chosen counts, which is read by MapText and also uploaded to a
 * separate server process. Texts one step past a limit must be refused by both, and the number of
 * listed maps shows what was stored. A second test compares the server's compact catalogue with
 * the game's real resources, since both sides judge props and objects by them.
 */
using System.Text;
using Tamberlyn.Game.Maps;
using Tamberlyn.Game.Maps.Props;
using Tamberlyn.Game.Maps.Text;
using Tamberlyn.Protocol.Maps;
using Tamberlyn.Server.Maps;

namespace Tamberlyn.Content.Tests.Maps;

public sealed class MapLimitTests : GameTest
{
    /// <summary>
    /// Nineteen lines, with the size of 500 on the seventh. The three lines of -1 are unused object
    /// slots, and the empty last line is the list of ignored object numbers. The output of Blocks
    /// must follow directly.
    /// </summary>
    private const string Header =
        "Hill\nA test\n0\nTrue\nAnn\n5\n500\n0.6\nTrue\n0.5\nFalse\nFalse\nFalse\n0\n0\n-1|0|False\n-1|0|False\n-1|0|False\n\n";

    // A spawn point, then as many of another prop as asked for.
    private const string SpawnPoint = "0|10|0|10|0|0|0|1|1|1|False|False|0|0|0|\n";
    private const string Prop = "1|10|0|10|0|0|0|1|1|1|False|False|0|0|0|\n";
    private const string Mud = "0|0|1/0/1|1|1|1\n";

    /// <summary>
    /// One client for the requests of this class, which bypasses any proxy set on the machine.
    /// </summary>
    private static readonly HttpClient Web = new(new SocketsHttpHandler { UseProxy = false });

    [Fact]
    public async Task AMapThatTheGameWouldNotLoadIsRefusedByTheServerInTheSameWordsAndOneAtTheLimitsIsStored()
    {
        // Disposal runs in reverse, so the server stops before its data folder is removed.
        using var data = new TempFolder();
        using var server = new ServerProcess(data.Path);
        // A new server already lists the starter maps, so later counts are measured from this
        // number.
        int starters = await Listed(server);

        (string Text, string Words)[] cases =
        [
            (Header + Blocks(props: 301), "This map has 301 props; a map holds at most 300."),
            (Header + Blocks(mud: 17), "This map has 17 mud pits; a map holds at most 16."),
            (Header + Blocks(checkpoints: 251), "This route has 251 checkpoints; a route holds at most 250."),
            (Header + Blocks(routes: 65), "This map has 65 routes; a map holds at most 64."),
            (Header + Blocks(points: 20_001), "This map has 20001 points in its paths; a map holds at most 20000."),
            (Header + Blocks(far: true), "A position's distance from the middle is 20001; a map allows 0 to 20000."),
            (Header + Blocks(props: 1).Replace("|1|1|1|", "|1|11|1|"), "A prop's size is 11; a map allows 0.1 to 10."),
            (Header + Blocks(props: 1).Replace("\n0|10|", "\n43|10|"), "This map uses an unknown prop, number 43; there are 43."),
            (Header + Blocks(stamps: 2000), "This map has 90000 trees; a map holds at most 40000."),
            (Header.Replace("-1|0|False", "5|0|False") + Blocks(), "This map uses an unknown object, number 5; there are 5."),
        ];
        // Most cases exceed a limit by one. Others follow from the numbers: known props run from 0
        // to 42, so 43 is the first unknown one, and 2000 stamps of 45 trees make 90000.
        foreach ((string text, string words) in cases)
        {
            // Read fills the builder it is given, so each text gets a new one.
            Assert.Equal(words, Assert.Throws<FormatException>(() => MapText.Read(text, new LevelBuilder())).Message);
            Assert.Equal((400, words), await Upload(server, text));
        }

        // The game refuses that one only when it is to be driven.
        Assert.Equal((400, MapLimits.NoSpawnPoint), await Upload(server, Header + Blocks(props: 0)));
        // None of the refused uploads may have left a map behind.
        Assert.Equal(starters, await Listed(server));
        foreach (StarterMap starter in StarterMap.Shipped())
        {
            // The id in small letters counts as a different map, so this adds a copy instead of
            // replacing the starter.
            Assert.Equal((200, MapProtocol.Success), await Upload(server, starter.Text, starter.Id.ToLowerInvariant()));
        }

        // Each count is exactly at its limit, and at once, so the limits are inclusive and do not
        // exclude one another.
        string full = Header + Blocks(mud: 16, props: 300, points: 20_000, checkpoints: 250, routes: 64);
        MapText.Read(full, new LevelBuilder());
        Assert.Equal((200, MapProtocol.Success), await Upload(server, full));
        // The starters, their copies and the full map: with three starters that makes 7.
        Assert.Equal(2 * starters + 1, await Listed(server));
    }

    [Fact]
    public void TheServerKnowsTheCataloguesOfTheGame()
    {
        LevelEditorResources resources = LevelEditorTools.editorResources;
        Assert.Equal(MapCatalogue.Shipped.Props, resources.propsDictionary.Count);
        Assert.Equal(MapCatalogue.Shipped.SpawnPoints, MapCheck.CatalogueOf(resources).SpawnPoints);
        // Compared kind by kind in order, as a stored object number is an index into this list.
        Assert.Equal(MapCatalogue.Shipped.ObjectCounts, resources.extraObjectsDictionary.Select(kind => kind.baseObjectsCount));

        // A prop line is read only as far as the prop with the most bends may reach.
        Assert.Equal(PropLine.MostBends, resources.propsDictionary.Max(
            prop => prop.Template.Build().Require<Prop>().snapPoints.Count(point => point.Bends)));
    }

    /// <summary>
    /// Writes five blocks, each led by its count: mud, stamps, paths, props, routes. The first prop
    /// is the spawn point, so props: 0 gives a map without one, while the defaults give one that
    /// can be driven. For 20001 points there are 41 paths, the last with a single point.
    /// </summary>
    private static string Blocks(
        int mud = 0, int stamps = 0, int props = 1, int points = 0, int checkpoints = 2, int routes = 1, bool far = false)
    {
        // Rows of at most 500 points a metre apart, a path each.
        string[] paths = [.. Enumerable.Range(0, points).GroupBy(i => i / 500)
            .Select(row => $"5|10|0.5|0|-1|{string.Concat(row.Select(i => $"{i % 500}/{row.Key}|"))}\n")];
        // With far set, the first checkpoint lies at 0;0;20001, exactly one past the allowed
        // distance.
        string route = string.Concat(Enumerable.Range(0, checkpoints).Select(i => $"{i};0;{(far ? 20_001 : 0)}|"));
        // Turns the ten digits of the number into letters, so 12 becomes "aaaaaaaabc": ten
        // letters, and different for each route.
        string Id(int i) => new([.. $"{i:0000000000}".Select(digit => (char)('a' + digit - '0'))]);
        // Each of these stamps plants 45 trees.
        return $"{mud}\n{string.Concat(Enumerable.Repeat(Mud, mud))}"
            + $"{stamps}\n{string.Concat(Enumerable.Repeat("4|0|250|250|0|90|1|-1\n", stamps))}"
            + $"{paths.Length}\n{string.Concat(paths)}"
            + $"{props}\n{string.Concat(Enumerable.Repeat(Prop, props).Select((line, i) => i == 0 ? SpawnPoint : line))}"
            + $"{routes}\n{string.Concat(Enumerable.Range(0, routes).Select(i => $"Run|{Id(i)}|{route}\n"))}";
    }

    /// <summary>
    /// The map's id travels as the file name of the form's part. Status and body are returned as
    /// they are, since a refusal is an expected answer here and must not throw.
    /// </summary>
    private static async Task<(int Status, string Text)> Upload(ServerProcess server, string text, string id = "abcdeFGHIJ")
    {
        using var form = new MultipartFormDataContent { { new ByteArrayContent(Encoding.UTF8.GetBytes(text)), "file", id } };
        using var reply = await Web.PostAsync(new Uri(server.Address, "UploadFile.php"), form);
        return ((int)reply.StatusCode, await reply.Content.ReadAsStringAsync());
    }

    /// <summary>The number of maps listed.</summary>
    private static async Task<int> Listed(ServerProcess server) => int.Parse((await Web.GetStringAsync(new Uri(
        server.Address, "GetMaps.php?meta&from=0&count=0&sortType=None&search=&favsList=&includeHidden=0"))).Split('\n')[^1]);
}
