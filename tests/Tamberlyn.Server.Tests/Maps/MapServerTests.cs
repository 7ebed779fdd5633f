/*
 * Exercises the map requests of a running server from end to end: upload, download, listing,
 * votes, removal, route records, pictures and stamps. Most tests use the inherited Server and its
 * helpers, which give back the reply's text, or the status code as text when a request is refused.
 * Tests that need other starter maps or quotas start a server of their own and point Address or
 * the request at it. A stop followed by a resume shows what is kept in the data folder rather than
 * in memory.
 */
using System.Text;
using Tamberlyn.Protocol.Maps;
using Tamberlyn.Server.Maps;

namespace Tamberlyn.Server.Tests.Maps;

public sealed class MapServerTests : ServerTest
{
    [Fact]
    public async Task AMapComesBackExactlyAndKeepsTheServersRating()
    {
        // The byte order mark, the separator and carriage return in the name, and the count of -3
        // must all come back byte for byte. Only the page changes the name: its fields are parted
        // by | and its maps by lines, so it shows / and a space instead.
        var text = "\uFEFF" + MapText("Hügel|山\r", blocks: $"-3\n0\n0\n{SpawnPoint}0\ntrailing");
        Assert.Equal("404", Get($"GetMaps.php?ID={MapId}"));
        Assert.Equal("success", Upload(MapId, text, "key"));
        Assert.Equal(Encoding.UTF8.GetBytes(text), await Web.GetByteArrayAsync(new Uri(Address, $"GetMaps.php?ID={MapId}")));
        Assert.EndsWith("Hügel/山 |A test|0|True|Ann\n1", Page());

        // Ten of the 40 voters (0, 4, up to 36) vote up and 30 down, so the rating is 10 - 30 =
        // -20 if no concurrent vote is lost. The upload that renames the map must keep it.
        await Task.WhenAll(Enumerable.Range(0, 40).Select(i => Task.Run(() => Vote(MapId, i % 4 == 0 ? 1 : -1, $"voter {i}"))));
        Upload(MapId, MapText("Renamed"), "key");
        Assert.Equal($"{MapId}|Renamed|A test|-20|True|Ann\n1", Page());

        Assert.Equal("success", Get($"MapRemover.php?ID={MapId}", "key"));
        // Removing a map that is already gone succeeds, even without a key.
        Assert.Equal("success", Get($"MapRemover.php?ID={MapId}"));
        Assert.Equal("0", Page());
    }

    [Fact]
    public void EachPlayerHasOneVoteOnEachMap()
    {
        Upload(MapId, MapText(), "owner");
        string Rating() => Page().Split('|')[3];

        Parallel.For(0, 500, new ParallelOptions { MaxDegreeOfParallelism = 8 }, _ => Vote(MapId, 1, "eager"));
        Assert.Equal("1", Rating());

        // A player may change their mind; a vote without a player counts for nothing.
        (int Amount, string? Voter, string Reply, string Rating)[] votes =
        [
            (-1, "eager", "success", "-1"), (-1, "eager", "success", "-1"), (1, "other", "success", "0"),
            (1, null, "403", "0"), (1, "", "403", "0"),
        ];
        // The tuple casts the vote before it reads the rating. Eager's change from 1 to -1 moves
        // the rating by two, the repeat by nothing, and other's vote brings it to 0.
        Assert.All(votes, vote => Assert.Equal((vote.Reply, vote.Rating), (Vote(MapId, vote.Amount, vote.Voter), Rating())));

        Server.Stop();
        Server.Resume();
        // Eager's stored -1 must survive the restart: replacing it takes the rating from 0 to 2,
        // while a forgotten vote would give 1.
        Assert.Equal("success", Vote(MapId, 1, "eager"));
        Assert.Equal("2", Rating());

        // A new map under a removed one's id starts afresh.
        Get($"MapRemover.php?ID={MapId}", "owner");
        Upload(MapId, MapText(), "owner");
        Vote(MapId, -1, "eager");
        Assert.Equal("-1", Rating());
    }

    [Fact]
    public void PagesAreSortedSearchedAndFiltered()
    {
        Upload("aaaaaaaaaa", MapText("beach", "zoe"));
        Upload("bbbbbbbbbb", MapText("Alps 100%", "Émile"));
        Upload("cccccccccc", MapText("Canyon", "al"));
        Upload("dddddddddd", MapText("Draft", "Bob", visible: false), "bobs key");
        Upload("eeeeeeeeee", MapText("Secret", "Eve", visible: false), "eves key");
        Vote("cccccccccc", 1, "voter");
        Vote("aaaaaaaaaa", -1, "voter");

        // The first letter of each listed id, then the total.
        (string Page, string Expected)[] cases =
        [
            (Page(), "abc3"), (Page("newest"), "cba3"), (Page("featured"), "cba3"),
            (Page("nameAsc"), "bac3"), (Page("nameDesc"), "cab3"),
            (Page("authorAsc", hidden: 1, key: "bobs key"), "cdab4"), (Page("authorDesc"), "bac3"),
            (Page("authorAsc", hidden: 1), "cab3"), (Page("authorAsc", hidden: 1, key: "eves key"), "ceab4"),
            (Page("authorAsc", key: "bobs key"), "cab3"),
            (Page("ratingAsc"), "abc3"), (Page("ratingDesc"), "cba3"),
            (Page(from: 1, count: 1), "b3"), (Page(from: 9), "3"),
            (Page(search: "AL"), "bc2"), (Page(search: "éMI"), "b1"), (Page(search: "%25"), "b1"), (Page(search: "_"), "0"),
            (Page(filter: "blank999"), "0"),
            (Page(filter: MapProtocol.WriteFilter(["dddddddddd", "", "aaaaaaaaaa"])), "a1"),
            (Page(filter: "blank999dddddddddd999999", hidden: 1, key: "bobs key"), "d1"),
            (Page(filter: "blank999dddddddddd999999", hidden: 1, key: "eves key"), "0"),
        ];
        // Sorting and searching ignore case, and Émile sorts after zoe. A search takes % and _
        // literally. The total counts the matches beyond the requested page too, and a hidden map
        // appears only when both the hidden flag and its owner's key are given. Each total is
        // below ten, so its first character is all of it.
        Assert.All(cases, test => Assert.Equal(test.Expected, string.Concat(test.Page.Split('\n').Select(line => line[0]))));
    }

    [Fact]
    public void AMapAnswersOnlyToTheKeyThatUploadedItAndAKeylessOneToNobody()
    {
        Upload(MapId, MapText("Mine"), "the-owners-key");
        Assert.Equal("success", Upload("keylessAAA", MapText("Nobody's")));
        Assert.All(new[] { "another", null }, key =>
        {
            Assert.Equal("403", Upload(MapId, MapText("Stolen"), key));
            Assert.Equal("403", Get($"MapRemover.php?ID={MapId}", key));
        });
        // A map stored without a key has no owner, so a request without a key does not match it
        // either.
        Assert.All(new[] { "first-taker", "the-owners-key", null }, key =>
        {
            Assert.Equal("403", Upload("keylessAAA", MapText("Taken"), key));
            Assert.Equal("403", Get("MapRemover.php?ID=keylessAAA", key));
        });
        Assert.Equal("MN", string.Concat(Page("nameAsc").Split('\n').SkipLast(1).Select(line => line.Split('|')[1][0])));

        Server.Stop();
        // The file must not hold the key as sent, yet the upload after the restart shows that the
        // server still recognises it.
        Assert.DoesNotContain("the-owners-key", File.ReadAllText(Path.Combine(Server.DataFolder, "tamberlyn.db")));
        Server.Resume();
        Assert.Equal("success", Upload(MapId, MapText("Again"), "the-owners-key"));
        Assert.Equal("success", Get($"MapRemover.php?ID={MapId}", "the-owners-key"));
    }

    [Fact]
    public void StarterMapsAreThereOnceAndForGood()
    {
        using var seeded = new TestServer([new StarterMap(MapId, MapText()), .. StarterMap.Shipped()]);
        Address = seeded.Address;
        Vote(MapId, 1, "voter");
        Assert.Equal("403", Get($"MapRemover.php?ID={MapId}"));
        Assert.Equal("403", Upload(MapId, MapText(), "a player's key"));

        seeded.Stop();
        seeded.Resume();
        // The vote still counts after the restart, so starting again does not put the starter map
        // in afresh.
        Assert.StartsWith($"{MapId}|Hill|A test|1|", Page("featured"));
    }

    [Fact]
    public void BadRequestsAreRefusedAndChangeNothing()
    {
        Upload(MapId, MapText());
        var before = Page();
        // Among these are missing or malformed ids, a vote of 1000 or of no amount, a page from
        // below zero, and times that are no number or out of range; 0.99 s is still too short.
        string[] badGets =
        [
            "GetMaps.php", "GetMaps.php?ID=../success", "LevelPics/abcdefghi1.jpg", "MapRemover.php?ID=abc",
            $"ChangeMapRating.php?ID={MapId}&amount=1000", $"ChangeMapRating.php?ID={MapId}",
            "ChangeMapRating.php?ID=%27--&amount=1",
            "GetMaps.php?meta&from=-1&count=5&sortType=None", "GetMaps.php?meta&from=0&count=5&sortType=3",
            "RoutesHandlerNew.php?record&routeID=1", $"RoutesHandlerNew.php?routeID={MapId}",
            .. new[] { "0", "-1", "NaN", "Infinity", "1e99", "", "1e-45", "0.99" }
                .Select(t => $"RoutesHandlerNew.php?submit&routeID={MapId}&time={t}"),
        ];
        Assert.All(badGets, path => Assert.Equal("400", Get(path)));

        // In turn: no map at all, four counts where five blocks are due, a count of nine with too
        // few lines after it, and a name whose line break shifts the lines that follow.
        string[] badTexts = ["success", MapText(blocks: "0\n0\n0\n0"), MapText(blocks: "0\n9\n0\n0\n0\n"), MapText("Two\nlines")];
        Assert.All(badTexts, text => Assert.Equal("400", Upload(MapId, text)));
        Assert.Equal("400", Upload("../../evil", MapText()));
        Assert.Equal("400", Post("UploadFile.php", "no form"));
        Assert.Equal("413", Upload(MapId, MapText() + new string('x', MapProtocol.MaxMapBytes)));
        Assert.Equal(before, Page());
    }

    [Fact]
    public async Task BigUploadsAtOnceAreEachStoredWhole()
    {
        // A name up to the largest text taken, each upload under an id and a key of its own, from an address whose hour's
        // share takes them all.
        using var data = new TempFolder();
        using var server = GameServer.Start(new ServerOptions(ServerOptions.AnyFreePort, data.Path)
        {
            StarterMaps = [],
            LogError = Log.Error,
            Maps = MapQuota.Default with { PerAddress = 1L << 30 },
        });
        Address = server.Address;
        // The 1,024 bytes left over are for the other lines, so that the whole text stays within
        // MaxMapBytes.
        var text = MapText(new string('x', MapProtocol.MaxMapBytes - 1024));
        string[] ids = [.. Enumerable.Range(0, 10).Select(i => new string((char)('a' + i), 10))];

        var replies = await Task.WhenAll(ids.Select(id => Task.Run(() => Upload(id, text, id))));
        Assert.All(replies, reply => Assert.Equal("success", reply));
        Assert.Equal(Encoding.UTF8.GetBytes(text), await Web.GetByteArrayAsync(new Uri(Address, $"GetMaps.php?ID={ids[^1]}")));
        Assert.EndsWith("\n10", Page());
    }

    [Fact]
    public void TheLowestTimeThatAVehicleCouldDriveIsTheRecord()
    {
        // Submits a time, ignores the reply and returns the record that then stands, so a time
        // that does not count shows as an unchanged record.
        string Submit(string player, string time)
        {
            Get($"RoutesHandlerNew.php?submit&playerID={player}&routeID={MapId}&time={time}");
            return Get($"RoutesHandlerNew.php?record&routeID={MapId}");
        }

        Assert.Equal("", Get($"RoutesHandlerNew.php?record&routeID={MapId}"));
        Assert.Equal("Ann\n100.1", Submit("Ann", "100.1"));
        Assert.Equal("Ann\n100.1", Submit("Bob", "100.1"));
        // The name decodes to C, a bar, a line break and 1. The reply parts name and time by a
        // line break, so the name is kept with / and a space. The decimal comma is read as a
        // point.
        Assert.Equal("C/ 1\n9.25", Submit("C%7C%0A1", "9,25"));
        Assert.Equal("C/ 1\n9.25", Submit("Dee", "10"));

        // Once a stored map holds the route, 2,000 m from checkpoint to checkpoint, its floor is 25 s at 80 m/s; a time kept
        // from before under that floor no longer counts, and the best time above it is the record.
        string route = $"1\nRun|{MapId}|0;0;0|{1000 + 16};0;0|{1000 + 16};0;{1000 + 16}|\n";
        Assert.Equal("success", Upload("withRouteA", MapText(blocks: $"0\n0\n0\n{SpawnPoint}{route}"), "key"));
        Assert.Equal("Ann\n100.1", Submit("Eve", "24.9"));
        Assert.Equal("Fay\n60", Submit("Fay", "60"));
        // A time equal to the floor counts.
        Assert.Equal("Gus\n25", Submit("Gus", "25"));

        Server.Stop();
        Server.Resume();
        Assert.Equal("Gus\n25", Submit("Hal", "24"));
        Get("MapRemover.php?ID=withRouteA", "key");
        // Without the map the route has no floor, so the 9.25 counts again: it was passed over,
        // not deleted.
        Assert.Equal("C/ 1\n9.25", Submit("Hal", "24"));
    }

    [Fact]
    public async Task ThePictureFollowsTheTextWhateverItsRecordsHold()
    {
        async Task<Texture> Picture(string text)
        {
            Assert.Equal("success", Upload(MapId, text, "key"));
            return Texture.Decode(await Web.GetByteArrayAsync(new Uri(Address, $"LevelPics/{MapId}.jpg")))!;
        }

        // A hollow in the south-west that fills with water, and a route along the north.
        var picture = await Picture(MapText(
            water: 0.495f, blocks: $"0\n1\n1|0|180|180|0|60|1|0\n0\n{SpawnPoint}1\nRun|abcdefghij|100;0;450|400;0;450|\n"));
        // On a map 500 wide the hollow at 180|180 is sampled at 180 / 500 = 0.36, and the route,
        // which runs from 100 to 400 at 450, at 0.5 and 0.9. The land point lies clear of both.
        var (lake, land, route) = (picture.Sample(0.36f, 0.36f), picture.Sample(0.6f, 0.5f), picture.Sample(0.5f, 0.9f));
        Assert.True(lake.B > lake.G && land.G > land.B && route.R > 0.9f, $"{lake} {land} {route}");

        // The server refuses such records now, but may hold them from before.
        var flooded = MapText(
            water: 1f,
            blocks: "1\n0|0|x|1e30|0|0\n2\n0|0|1e38|NaN|0|5|1|0\n3|0|9|9|0|0|9e9|-7\n1\n0|1|1|0|0||\n1\n|\n1\na|b|;|\n");
        Assert.Equal("400", Upload(MapId, flooded, "key"));
        // A starter map gets past the check that refused this upload, which brings the broken
        // records to the drawing code. With the water at 1, the point that was land before must be
        // blue.
        using var seeded = new TestServer(new StarterMap("floodedAAA", flooded));
        var drowned = Texture.Decode(await Web.GetByteArrayAsync(new Uri(seeded.Address, "LevelPics/floodedAAA.jpg")))!;
        Assert.True(drowned.Sample(0.6f, 0.5f).B > drowned.Sample(0.6f, 0.5f).G);
    }

    [Fact]
    public void StampPicturesComeFromTheirFolderAlone()
    {
        File.WriteAllText(Path.Combine(Server.DataFolder, "stamps", "big hill.png"), "pixels");
        File.WriteAllText(Path.Combine(Server.DataFolder, "outside.png"), "secret");

        Assert.Equal("big hill.png\n", Get("LoadStamps.php"));
        Assert.Equal("pixels", Get("Stamps/big%20hill.png"));
        // The encoded slash points at a file that does exist, so the 404 shows that the name is
        // not followed out of the stamps folder.
        Assert.Equal("404", Get("Stamps/..%2Foutside.png"));
    }
}
