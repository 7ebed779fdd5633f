using System.Net;
using System.Net.Sockets;
using System.Text;
using Tamberlyn.Protocol;
using Tamberlyn.Protocol.Backend;
using Tamberlyn.Protocol.Maps;
using Tamberlyn.Server.Budgets;
using Tamberlyn.Server.Maps;

namespace Tamberlyn.Server.Tests.Maps;

/// <summary>What uploads, records, votes and accounts may add to the disk, against bursts, races and kills.</summary>
public sealed class DiskBudgetTests : ServerTest
{
    private const int Kilobyte = 1024;

    [Fact]
    public void RemovalsOfOneMapAtOnceFreeItsSpaceOnce()
    {
        using var data = new TempFolder();
        using var server = GameServer.Start(new ServerOptions(ServerOptions.AnyFreePort, data.Path)
        {
            StarterMaps = [],
            LogError = Log.Error,
            Maps = new MapQuota(PerAddress: 1 << 30, PerProfile: 1 << 30, Total: 100 * Kilobyte),
        });
        Address = server.Address;
        var map = MapText(new string('x', 30 * Kilobyte));

        // Taken while under the total: 0, 30, 60 and 90 KB stored before each.
        Assert.All(new[] { "mapAAAAAAA", "mapBBBBBBB", "mapCCCCCCC", "mapDDDDDDD" }, id => Assert.Equal("success", Upload(id, map, "ann")));
        Assert.Contains("as many maps", UploadFrom("127.0.0.1", "mapEEEEEEE", map, "ann"));

        Parallel.For(0, 40, new ParallelOptions { MaxDegreeOfParallelism = 40 }, _ =>
            Assert.Equal("success", Get("MapRemover.php?ID=mapAAAAAAA", "ann")));

        // One map's room, and no more.
        Assert.Equal("success", Upload("mapFFFFFFF", map, "ann"));
        Assert.Contains("as many maps", UploadFrom("127.0.0.1", "mapGGGGGGG", map, "ann"));
    }

    [Fact]
    public void UploadsAtOnceKeepTheirShareWhichOutlivesAKillAndTheHostFindsThemByAddress()
    {
        using var data = new TempFolder();
        const string Visitor = "127.0.9.1";
        var map = MapText(new string('x', 60 * Kilobyte));
        int size = Encoding.UTF8.GetByteCount(map);
        int stored;
        using (var server = new ServerProcess(data.Path, "--maps-per-address", "1"))
        {
            Address = server.Address;
            string[] replies = new string[40];
            Parallel.For(0, replies.Length, new ParallelOptions { MaxDegreeOfParallelism = 40 }, i =>
                replies[i] = UploadFrom(Visitor, $"burst{(char)('a' + i / 26)}{(char)('a' + i % 26)}abc", map, "one key"));
            stored = replies.Count(reply => reply == "success");
            Assert.All(replies, reply => Assert.True(reply is "success" || reply.Contains("your address"), reply));
            Assert.InRange(stored, (1 << 20) / size, (1 << 20) / size + 1);
        }

        int burst = stored;

        // A kill forgets nothing of the hour: the address is still turned away, and another is not.
        using (var server = new ServerProcess(data.Path, "--maps-per-address", "1"))
        {
            Address = server.Address;
            var later = new[] { "afterKillA", "afterKillB", "afterKillC" }.Select(id => UploadFrom(Visitor, id, map, id)).ToList();
            stored += later.Count(reply => reply == "success");
            Assert.InRange(stored, (1 << 20) / size, (1 << 20) / size + 1);
            Assert.Contains("your address", later[^1]);
            Assert.Equal("success", UploadFrom("127.0.9.2", "honestMapA", map, "honest key"));
        }

        // The host tells the visitor's maps apart by their address and time, and removes them so.
        Assert.Contains($"{Visitor}\t{stored}\t", Command(data.Path, "hosts"));
        var listed = Command(data.Path, "list", "--host", Visitor).Split('\n');
        Assert.Contains($"{stored} maps", listed[^2]);
        // Which of the burst are stored is a race; each listed one names the visitor.
        Assert.Equal(
            burst,
            listed.Count(line => line.StartsWith("burst", StringComparison.Ordinal) && line.Contains($"\t{Visitor}\t")));
        Assert.Contains("0 maps", Command(data.Path, "list", "--since", "2999-01-01T00:00"));
        Assert.Contains($"Removed {stored} maps uploaded from {Visitor}", Command(data.Path, "remove", "--host", Visitor));
        Assert.Contains("Removed 1 maps uploaded since", Command(data.Path, "remove", "--since", "1h"));
        Assert.Contains("3 maps", Command(data.Path, "list"));
        Assert.Equal(2, MapsCommand.Run(["remove", "--since", "soon", "--data", data.Path], TextWriter.Null, TextWriter.Null));
        Assert.Equal(2, MapsCommand.Run(["remove", "--host", "nowhere", "--data", data.Path], TextWriter.Null, TextWriter.Null));
    }

    [Fact]
    public void RecordsVotesAndAccountsAreBoundedPerAddressAndInAllThroughAKill()
    {
        using var data = new TempFolder();
        const int PerAddress = 12;
        string[] flags = ["--rows-per-address", $"{PerAddress}", "--rows-total", "60"];

        // Each kind of new row from an address of its own; each refused past the address's share, with its reason.
        (string Kind, Func<string, int, string> Add)[] kinds =
        [
            ("records", (from, i) => GetFrom(from, $"RoutesHandlerNew.php?submit&playerID=P{i}&routeID=anyRouteAA&time=50")),
            ("votes", (from, i) => GetFrom(from, $"ChangeMapRating.php?ID={StarterId()}&amount=1", $"voter {i}")),
            ("accounts", (from, i) => PostFrom(from, ServerPaths.Login, Json.Write(new LoginRequest("ABCD", $"device {i}", true)))),
        ];
        using (var server = new ServerProcess(data.Path, flags))
        {
            Address = server.Address;
            Assert.All(kinds.Select((kind, number) => (kind, from: $"127.0.10.{number + 1}")), test =>
            {
                var replies = Enumerable.Range(0, PerAddress + 5).Select(i => test.kind.Add(test.from, i)).ToList();
                Assert.All(replies.Take(PerAddress), reply => Assert.DoesNotContain("as many", reply));
                Assert.All(replies.Skip(PerAddress), reply => Assert.Contains("as many records, votes and accounts", reply));

                // A row that replaces the player's own costs nothing.
                Assert.DoesNotContain("as many", test.kind.Add(test.from, 0));
            });

            // A vote needs a stored map, and costs nothing when it finds none.
            Assert.StartsWith("404", GetFrom("127.0.10.9", "ChangeMapRating.php?ID=noSuchMapA&amount=1", "voter"));
        }

        using (var server = new ServerProcess(data.Path, flags))
        {
            Address = server.Address;
            Assert.Contains("within the hour", kinds[0].Add("127.0.10.1", 100));

            // Three addresses have added 36 rows; the total lets 24 more in, from whatever addresses.
            var fresh = Enumerable.Range(0, 30).Select(i => kinds[0].Add($"127.0.11.{i + 1}", 100 + i)).ToList();
            Assert.Equal(24, fresh.Count(reply => reply == "success"));
            Assert.All(fresh.Skip(24), reply => Assert.Contains("The server holds as many", reply));
        }
    }

    [Fact]
    public void NoHourWhereverItBeginsHoldsMoreThanTheShareOfAnAddress()
    {
        using var data = new TempFolder();
        long[] now = [1_000_000_000];
        using var server = GameServer.Start(new ServerOptions(ServerOptions.AnyFreePort, data.Path)
        {
            StarterMaps = [],
            LogError = Log.Error,
            Maps = new MapQuota(PerAddress: 100 * Kilobyte, PerProfile: 1 << 30, Total: 1 << 30),
            Rows = new RowQuota(PerAddress: 4, Total: 1000),
            BudgetClock = () => Volatile.Read(ref now[0]),
        });
        Address = server.Address;
        var map = MapText(new string('x', 30 * Kilobyte));
        int added = 0;

        // Four maps of 30 KB fill a share of 100 KB, as do four new records one of 4 rows.
        (string Kind, Func<string> Add)[] kinds =
        [
            ("maps", () => UploadFrom("127.0.12.1", $"hour{Letters(Interlocked.Increment(ref added))}abc", map, $"key {added}")),
            ("records", () => GetFrom("127.0.12.2", $"RoutesHandlerNew.php?submit&playerID=P{Interlocked.Increment(ref added)}&routeID=anyRouteAA&time=50")),
        ];
        Assert.All(kinds, kind =>
        {
            Assert.All(Enumerable.Range(0, 4), _ => Assert.Equal("success", kind.Add()));
            Assert.Contains("your address", kind.Add(), StringComparison.OrdinalIgnoreCase);
        });

        // Half an hour on, and just short of an hour on, the share is still spent: an hour from then may hold no more.
        foreach (long minutes in new[] { 30, 30 })
        {
            Interlocked.Add(ref now[0], minutes * 60_000 - 1_000);
            Assert.All(kinds, kind => Assert.Contains("your address", kind.Add(), StringComparison.OrdinalIgnoreCase));
        }

        // An hour after the last that was taken, the refusals in between having drawn nothing.
        Interlocked.Add(ref now[0], 2_000);
        Assert.All(kinds, kind => Assert.Equal("success", kind.Add()));
    }

    private static string Letters(int number) => $"{(char)('a' + number / 676 % 26)}{(char)('a' + number / 26 % 26)}{(char)('a' + number % 26)}";

    private static string StarterId() => StarterMap.Shipped().First().Id;

    private static string Command(string folder, params string[] words)
    {
        using var output = new StringWriter();
        Assert.Equal(0, MapsCommand.Run([.. words, "--data", folder], output, output));
        return output.ToString();
    }

    private string GetFrom(string from, string path, string? key = null) =>
        Reply(SendFrom(from, HttpMethod.Get, path, null, key));

    private string PostFrom(string from, string path, byte[] json) =>
        Reply(SendFrom(from, HttpMethod.Post, path, new ByteArrayContent(json), null));

    private string UploadFrom(string from, string id, string text, string? key) =>
        Reply(SendFrom(from, HttpMethod.Post, "UploadFile.php", MapForm(id, text), key));

    /// <summary>The reply's text, or its status with it when that is not 200.</summary>
    private static string Reply((HttpStatusCode Status, string Text) reply) =>
        reply.Status == HttpStatusCode.OK ? reply.Text : $"{(int)reply.Status} {reply.Text}";
}
