/*
 * Checks how much clients may upload to a running server, and how its host clears maps out again.
 * One test starts a server with shares of only a few maps each, uploads from several loopback
 * addresses and reads back what was stored. The other runs the host's command on the server's data
 * folder, first beside the running server and then while it is stopped. Both set Address before
 * their first request, since the inherited helpers send to it.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Tamberlyn.Protocol.Maps;
using Tamberlyn.Server.Maps;

namespace Tamberlyn.Server.Tests.Maps;

public sealed class MapQuotaTests : ServerTest
{
    private const int Kilobyte = 1024;

    /// <summary>
    /// The data folder that Command passes on as --data, so it must be set before the first Command
    /// call.
    /// </summary>
    private string folder = "";

    [Fact]
    public void UploadsPastTheirShareHearWhyAndNothingStoredGoes()
    {
        using var data = new TempFolder();
        using var server = GameServer.Start(new ServerOptions(ServerOptions.AnyFreePort, data.Path)
        {
            StarterMaps = [],
            LogError = Log.Error,
            Maps = new MapQuota(PerAddress: 100 * Kilobyte, PerProfile: 50 * Kilobyte, Total: 200 * Kilobyte),
        });
        Address = server.Address;
        var map = MapText(new string('x', 30 * Kilobyte));
        var ids = new Queue<string>(Enumerable.Range(0, 26).Select(i => new string((char)('a' + i), 10)));

        // Each upload of 30 KB under a fresh id; one may overdraw what is left, and the next is turned away by its head.
        (string From, string? Key, string Reply)[] uploads =
        [
            ("127.0.8.1", "ann", "success"), ("127.0.8.1", "ann", "success"), ("127.0.8.1", "ann", "Your uploads"),
            ("127.0.8.1", "bob", "success"), ("127.0.8.1", "bob", "success"), ("127.0.8.1", null, "your address"),
            ("127.0.8.1", "cat", "your address"), ("127.0.8.2", "ann", "Your uploads"),
            ("127.0.8.2", null, "success"), ("127.0.8.2", null, "success"), ("127.0.8.2", "cat", "success"),
            ("127.0.8.3", "dan", "as many maps"),
        ];
        var stored = new List<string>();
        // Ann's first two maps make 60 KB, past her 50, so her third is refused, and later from a
        // second address too. With bob's two the first address stands at 120 KB of 100, and
        // refuses a keyless upload and a new key alike. The seventh stored map brings the total to
        // 210 KB of 200, so dan is refused at an address that has stored nothing.
        Assert.All(uploads, upload =>
        {
            var id = ids.Dequeue();
            var reply = UploadFrom(upload.From, id, map, upload.Key);
            Assert.Contains(upload.Reply, reply);
            if (reply == "success")
            {
                stored.Add(id);
            }
        });

        // Every stored map is there whole; a map that replaces a map of its size adds nothing, and a removal makes room.
        Assert.EndsWith($"\n{stored.Count}", Page());
        Assert.All(stored, id => Assert.Equal(map, Get($"GetMaps.php?ID={id}")));
        // The removal takes the total from about 210 KB to 180. Replacing cat's map leaves it
        // there, dan's upload takes it to 210 again, and eve's is refused.
        Assert.Equal("success", Get($"MapRemover.php?ID={stored[0]}", "ann"));
        Assert.Equal("success", UploadFrom("127.0.8.2", stored[^1], map, "cat"));
        Assert.Equal("success", UploadFrom("127.0.8.3", ids.Dequeue(), map, "dan"));
        Assert.Contains("as many maps", UploadFrom("127.0.8.3", ids.Dequeue(), map, "eve"));
    }

    [Fact]
    public void TheHostListsAndRemovesMapsWhileTheServerRunsAndAfter()
    {
        using var seeded = new TestServer(StarterMap.Shipped());
        (Address, folder) = (seeded.Address, seeded.DataFolder);
        Upload("annsMapAAA", MapText("Ann's"), "ann");
        Upload("annsMapBBB", MapText("Ann's too"), "ann");
        Upload("bobsMapAAA", MapText("Bob's"), "bob");
        Upload("junkAAAAAA", MapText("Junk"));
        Upload("junkBBBBBB", MapText("Junk"));
        Vote("bobsMapAAA", 1, "voter");
        Get("RoutesHandlerNew.php?submit&playerID=Eve&routeID=annsMapAAA&time=30");
        var starters = StarterMap.Shipped().Select(starter => starter.Id).ToList();

        var list = Command("list");
        Assert.Contains("junkAAAAAA\t", list);
        Assert.Contains($"{starters.Count + 5} maps", list);
        // The third tab-separated column of a listed map is its owner, in the form that the owners
        // command prints and remove --owner accepts.
        var ann = Command("list").Split('\n').Single(line => line.StartsWith("annsMapAAA", StringComparison.Ordinal)).Split('\t')[2];
        Assert.Contains($"{ann}\t2\t", Command("owners"));

        // While the server runs, it sees each removal within a second or so.
        Assert.Contains("Removed 2 maps without a key", Command("remove", "--keyless"));
        Assert.Contains("Removed 2 maps", Command("remove", "--owner", ann));
        AwaitOutside(() => Page().EndsWith($"\n{starters.Count + 1}", StringComparison.Ordinal), maxSeconds: 5);
        Assert.All(starters, id => Assert.Contains(id, Page()));
        Assert.Equal("404", Get("GetMaps.php?ID=junkAAAAAA"));
        Assert.Equal("Eve\n30", Get("RoutesHandlerNew.php?record&routeID=annsMapAAA"));

        // And once it has stopped.
        seeded.Stop();
        Assert.Contains("Removed 1 maps", Command("remove", "bobsMapAAA"));
        // A missing map is reported in the output, yet the exit code is still 0, which Command
        // asserts.
        Assert.Contains("bobsMapAAA: no such map", Command("remove", "bobsMapAAA"));
        seeded.Resume();
        Assert.EndsWith($"\n{starters.Count}", Page());
        Assert.Equal("success", Upload("bobsMapAAA", MapText("Bob's again"), "bob"));
        // Bob's map had a rating of 1 before its removal; the 0 here shows that the vote went with
        // the map.
        Assert.Equal("0", Page(search: "Bob's again").Split('|')[3]);

        (string[] Words, int Code)[] wrong =
        [
            (["remove"], 2), (["remove", "bad id"], 2), (["remove", "junkAAAAAA", "--keyless"], 2), (["owners", "--keyless"], 2),
            (["sweep"], 2), (["list", "--data", Path.Combine(folder, "nothing here")], 1),
        ];
        // Code 2 answers words that make no valid command, such as an id together with --keyless;
        // 1 answers a valid command whose data folder does not exist.
        Assert.All(wrong, test => Assert.Equal(test.Code, MapsCommand.Run(test.Words, TextWriter.Null, TextWriter.Null)));
    }

    private string Command(params string[] words)
    {
        using var output = new StringWriter();
        Assert.Equal(0, MapsCommand.Run([.. words, "--data", folder], output, output));
        return output.ToString();
    }

    /// <summary>An upload from one address of this computer; the reply's text, whatever its status.</summary>
    private string UploadFrom(string from, string id, string text, string? key) =>
        SendFrom(from, HttpMethod.Post, "UploadFile.php", MapForm(id, text), key).Text;
}
