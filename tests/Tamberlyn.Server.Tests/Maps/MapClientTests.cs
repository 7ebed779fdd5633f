/*
 * Drives the game's map client against a server, and checks the map lists that LevelEditorTools
 * keeps in SettingsStore. Client calls report through callbacks or routines, so the tests wait
 * with Answer, which returns what its callback was given, or with AwaitOutside, which polls a
 * condition. A test that needs its own quota or exact replies points ServerLink at another address
 * before its first request. Two of them play the server themselves, answering a TcpListener from
 * inside the polled condition.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Tamberlyn.Game.Maps;
using Tamberlyn.Game.Online;
using Tamberlyn.Game.Services;
using Tamberlyn.Protocol.Maps;
using Tamberlyn.Server.Maps;

namespace Tamberlyn.Server.Tests.Maps;

public sealed class MapClientTests : ServerTest
{
    private LevelWebHandler handler;

    public MapClientTests() => handler = Spawn(new LevelWebHandler());

    [Fact]
    public void AMapIsUploadedListedPlayedAndRemovedByItsOwner()
    {
        var text = MapText("Mud & Ärger");
        Assert.True(Answer<bool>(done => handler.UploadLevel(text, MapId, () => done(true), () => done(false))));
        Assert.Equal(text, Answer<string>(done => handler.DownloadLevel(MapId, done, null)));
        Assert.NotNull(Answer<Texture?>(done => handler.DownloadMapImage(MapId, (picture, _) => done(picture))));

        // The player's second vote takes the place of the first.
        MapRequests.Rate(MapId, up: false);
        // Rate gives nothing to wait on, so the listing has to show the first vote before the
        // second is sent, or the two could arrive in either order.
        AwaitOutside(() => Page().Contains("|-1|"));
        MapRequests.Rate(MapId, up: true);
        AwaitOutside(() => Page().Contains("|1|"));
        // The search text holds an ampersand and a lower-case ä, so it finds the map only if it is
        // escaped on the way and compared without regard to case. The last line of a page is the
        // number of maps found.
        Assert.Equal(
            $"{MapId}|Mud & Ärger|A test|1|True|Ann\n1",
            Answer<string>(done => handler.DownloadLevelsMetadatasPage(0, 20, SortType.newest, "d & ä", "", false, done, done)));

        // A hidden map is listed to the player who made it alone.
        var draft = MapText("Draft", visible: false);
        Assert.True(Answer<bool>(done => handler.UploadLevel(draft, "draftAAAAA", () => done(true), null)));
        string OwnList() => Answer<string>(done => handler.DownloadLevelsMetadatasPage(
            0, 20, SortType.None, "", MapProtocol.WriteFilter([MapId, "draftAAAAA"]), true, done, done));
        // Two rows and the closing count make three pieces, hence the one taken off.
        Assert.Equal(2, OwnList().Split('\n').Length - 1);
        Assert.Equal("1", Page(filter: MapProtocol.WriteFilter([MapId, "draftAAAAA"]), hidden: 1).Split('\n')[^1]);

        var submission = handler.StartRoutine(MapRequests.SubmitTime(MapId, "Jo & Co", 61.234f));
        AwaitOutside(() => submission.IsDone);
        Assert.Equal("Jo & Co\n61.234", Answer<string>(done => handler.StartRoutine(MapRequests.LoadRecord(MapId, done))));

        // A plain request without the owner's key is refused. The removal below succeeds from a
        // new handler after a restart, so ownership depends on neither the old handler nor the
        // server's running state.
        Assert.Equal("403", Get($"MapRemover.php?ID={MapId}"));
        Restart();
        Server.Use();
        handler = Spawn(new LevelWebHandler());
        Assert.True(Answer<bool>(done => handler.RemoveLevel(MapId, () => done(true), () => done(false))));
        Assert.False(Answer<bool>(done => handler.DownloadLevel(MapId, _ => done(true), () => done(false))));
        Assert.False(Answer<bool>(done => handler.UploadLevel(text, "", () => done(true), () => done(false))));
    }

    [Fact]
    public void AnUploadThatTheServerTurnsAwayTellsThePlayerWhy()
    {
        using var data = new TempFolder();
        using var server = GameServer.Start(new ServerOptions(ServerOptions.AnyFreePort, data.Path)
        {
            StarterMaps = [],
            LogError = Log.Error,
            Maps = new MapQuota(PerAddress: 1 << 20, PerProfile: 1 << 20, Total: 1 << 30),
        });
        ServerLink.Use(server.Address);
        (bool Stored, string? Why) Upload(string text, string id)
        {
            string? why = null;
            // The reason comes through a callback of its own and must have arrived by the time
            // Answer returns, because the tuple is built right after.
            var stored = Answer<bool>(done => handler.UploadLevel(text, id, () => done(true), () => done(false), reason => why = reason));
            return (stored, why);
        }

        // The first upload may take more than is left of the hour's amount; the next hears why not.
        Assert.Equal((true, null), Upload(MapText(new string('x', 1100 * 1024)), "bigMapAAAA"));
        // The first text alone is 1100 KB, more than the 1 << 20 bytes of the share, so even a
        // tiny map is now refused.
        Assert.Equal(
            (false, "Uploads from your address have added 1 MB of maps within the hour. Try again later."),
            Upload(MapText(), "smallMapAA"));
    }

    /// <summary>
    /// The reply must hold "success" as a whole word in lower case, with other text allowed around
    /// it. "unsuccessful" contains the letters but not the word, so it counts as a failure and is
    /// tried ten times in all.
    /// </summary>
    [Theory]
    [InlineData("unsuccessful", false, 10)]
    [InlineData("Success", false, 10)]
    [InlineData("removal: success\n", true, 1)]
    public void OnlyTheWordSuccessEndsTheAttempts(string reply, bool succeeds, int attempts)
    {
        using var other = new TcpListener(IPAddress.Loopback, 0);
        other.Start();
        ServerLink.Use(new Uri($"http://{other.LocalEndpoint}/prefix"));
        List<string?> requests = [];
        bool? outcome = null;

        handler.RemoveLevel(MapId, () => outcome = true, () => outcome = false);
        // Each poll serves at most one waiting connection. Pending is asked first because
        // AcceptTcpClient would block, and the client could then never get to its next attempt.
        AwaitOutside(() =>
        {
            if (other.Pending())
            {
                using var client = other.AcceptTcpClient();
                using var request = new StreamReader(client.GetStream());
                requests.Add(request.ReadLine());
                client.GetStream().Write(
                    Encoding.ASCII.GetBytes(
                        $"HTTP/1.1 200 OK\r\nConnection: close\r\nContent-Length: {reply.Length}\r\n\r\n{reply}"));
            }

            return outcome is not null;
        });

        Assert.Equal(succeeds, outcome);
        Assert.Equal(Enumerable.Repeat($"GET /prefix/MapRemover.php?ID={MapId} HTTP/1.1", attempts), requests);
    }

    /// <summary>
    /// Each word answers one connection. With "drop drop 400" two connections end without a reply
    /// and are retried, then the 400 ends the routine: three requests and nothing loaded. An error
    /// status is an answer too, so it is not retried.
    /// </summary>
    [Theory]
    [InlineData("400", 1, false)]
    [InlineData("drop drop 400", 3, false)]
    [InlineData("drop 503", 2, false)]
    [InlineData("drop 200", 2, true)]
    public void OnlyARouteRequestThatNoServerAnsweredIsSentAgain(string replies, int attempts, bool loaded)
    {
        using var other = new TcpListener(IPAddress.Loopback, 0);
        other.Start();
        ServerLink.Use(new Uri($"http://{other.LocalEndpoint}/"));
        Queue<string> answers = new(replies.Split(' '));
        List<string?> requests = [];
        string? record = null;

        var submission = handler.StartRoutine(MapRequests.SubmitTime(MapId, "Ann", 0.5f));
        AwaitOutside(() => Serve(submission.IsDone));
        // The same replies are dealt out again for the download, which starts only when the
        // submission is done, so the recorded requests keep their order.
        answers = new(replies.Split(' '));
        var download = handler.StartRoutine(MapRequests.LoadRecord(MapId, reply => record = reply));
        AwaitOutside(() => Serve(download.IsDone));

        Assert.Equal(
            [.. Enumerable.Repeat($"GET /RoutesHandlerNew.php?submit&playerID=Ann&routeID={MapId}&time=0.5 HTTP/1.1", attempts),
                .. Enumerable.Repeat($"GET /RoutesHandlerNew.php?record&routeID={MapId} HTTP/1.1", attempts)],
            requests);
        // A 200 with an empty body still calls back, with a text that is not null.
        Assert.Equal(loaded, record is not null);

        bool Serve(bool done)
        {
            if (other.Pending())
            {
                using var client = other.AcceptTcpClient();
                requests.Add(new StreamReader(client.GetStream()).ReadLine());
                // For "drop" nothing is written, and leaving the block disposes the client, so the
                // sender sees the connection end unanswered.
                if ((answers.TryDequeue(out string? status) ? status : "400") is not "drop")
                {
                    client.GetStream().Write(Encoding.ASCII.GetBytes(
                        $"HTTP/1.1 {status} Whatever\r\nConnection: close\r\nContent-Length: 0\r\n\r\n"));
                }
            }

            return done;
        }
    }

    [Fact]
    public void RequestsWaitForAServerThatIsStillStarting()
    {
        var address = new TaskCompletionSource<Uri>();
        ServerLink.Address = address.Task;
        string? page = null;

        // Both callbacks fill page, so an error raised before the address is known would show up
        // in the final comparison instead of "0", the count of an empty list.
        handler.DownloadLevelsMetadatasPage(0, 20, SortType.None, "", "", false, text => page = text, error => page = error);
        RunSeconds(1f);
        address.SetResult(Server.Address);

        AwaitOutside(() => page is not null);
        Assert.Equal("0", page);
    }

    [Fact]
    public void TheLocalListsKeepTheirStoredForms()
    {
        // Removing from a list that was never stored must not create its key.
        LevelEditorTools.RemoveFromFavs("a");
        Assert.False(SettingsStore.Has("FavMaps"));
        foreach (var id in new[] { "a", "b", "a", "c" })
        {
            LevelEditorTools.AddMapToFavs(id);
            LevelEditorTools.AddMapToMyMaps(id);
        }

        LevelEditorTools.RemoveFromMyMaps("c");
        // The second "a" is not added again. Removing the last map leaves the separator behind,
        // which is why the split list ends in an empty entry.
        Assert.Equal(("a#b#c", "a#b#"), (SettingsStore.GetString("FavMaps"), SettingsStore.GetString("MyMaps")));
        Assert.Equal(["a", "b", ""], LevelEditorTools.MyMapsList!);
        Assert.True(
            LevelEditorTools.IsMapInFavs("c") && !LevelEditorTools.IsMapMadeMyMe("c") && !LevelEditorTools.IsMapInFavs("A"));

        // "broken" has no amount and "many" is no number, so neither counts as a vote, and both
        // are gone at the next write. The new vote for "a" replaces the old one in its place, "b"
        // stays, and "c" goes to the end.
        SettingsStore.SetString("VotedMaps", "a/1#broken#x/many#b/-1#");
        Assert.False(LevelEditorTools.DidIVoteForMap("x", out _));
        LevelEditorTools.AddMapToVoted("a", up: false);
        LevelEditorTools.AddMapToVoted("c", up: true);
        Assert.Equal("a/-1#b/-1#c/1#", SettingsStore.GetString("VotedMaps"));
        Assert.True(LevelEditorTools.DidIVoteForMap("b", out var amount) && amount == -1);
    }
}
