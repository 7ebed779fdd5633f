/*
 * Tests remote configuration, the sending of reports and the bound on stored reports. The first
 * tests drive the game's own clients against the server that the base class supplies. The storage
 * tests start a GameServer of their own on a temporary folder and point Address at it, so that
 * Post reaches that one. Their reports carry 30,000 characters each, so a bound of 1 MB holds
 * about 34 and a few batches exceed it. Trims run apart from the requests that cause them, so
 * tests watch them through BeforeTrimStep and poll for the outcome.
 */
using Microsoft.Data.Sqlite;
using Tamberlyn.Game.Services.Backend;
using Tamberlyn.Game.Services.Reporting;
using Tamberlyn.Protocol;

namespace Tamberlyn.Server.Tests;

public sealed class ConfigurationAndReportTests : ServerTest
{
    private const string ProfilePanel = "enable_profile_panel_zorvel";

    [Fact]
    public async Task FetchedValuesCountOnceActivatedAndOutlastTheRun()
    {
        // Nothing has been fetched yet, so these are the values the game starts with.
        Assert.True(RemoteConfiguration.GetBool(ProfilePanel));
        Assert.True(RemoteConfiguration.TryGetNumber("force_int_gp", out var interval) && interval == 600);

        Assert.Equal(FetchStatus.Success, Fetch("""{ "app_open_zorvel": true, "force_int_gp": "soon" }""").Status);
        // A fetch alone changes nothing that is read; the new value shows only after
        // ActivateAsync.
        Assert.False(RemoteConfiguration.GetBool("app_open_zorvel"));
        Assert.True(await RemoteConfiguration.ActivateAsync());

        Restart();
        Server.Use();
        Assert.Equal(FetchFailure.Error, Fetch("{ broken").Failure);
        // The broken file left nothing new to activate, hence false, and the values activated
        // before the restart still answer.
        Assert.False(await RemoteConfiguration.ActivateAsync());
        Assert.True(RemoteConfiguration.GetBool("app_open_zorvel"));
        // The activated set replaces the starting values as a whole: this key was true at first,
        // but the fetched file lacks it. Likewise "soon" is no number, and the lookup fails rather
        // than falling back to 600.
        Assert.False(RemoteConfiguration.GetBool(ProfilePanel));
        Assert.False(RemoteConfiguration.TryGetNumber("force_int_gp", out _));
    }

    [Fact]
    public void EventsCrashesAndImpressionsArriveWithTheirValues()
    {
        CrashReporter.Start();
        // This event must be dropped without harming those after it: the wait below expects
        // exactly two events, "ad_impression" and "last".
        Analytics.LogEvent("", ("unsendable", typeof(int)));
        Analytics.LogEvent("ad_impression", ("Unit", "banner"), ("value", 0.5), ("odd", double.NaN));
        Analytics.TrackImpression(new ImpressionRecord { ad_ecpm = 1.5, customProperties = new() { ["K3"] = 2 } });
        Log.Error("A wheel fell off");
        // The same error again must not add a second crash report; Assert.Single below relies on
        // that.
        Log.Error("A wheel fell off");
        Analytics.LogEvent("last");
        ExpectError("A wheel fell off");

        AwaitOutside(() => Server.Reports.Read(ReportKind.Event).Count == 2);
        // JSON has no number for NaN, so it arrives as the string "NaN" while 0.5 stays a number.
        Assert.Equal(
            """{"Unit":"banner","value":0.5,"odd":"NaN"}""", Server.Reports.Read(ReportKind.Event)[0].Values.GetRawText());
        Assert.Equal(1.5, Assert.Single(Server.Reports.Read(ReportKind.Revenue)).Values.GetProperty("ad_ecpm").GetDouble());
        Assert.Contains("A wheel fell off", Assert.Single(Server.Reports.Read(ReportKind.Crash)).Values.GetRawText());
        Assert.All(new[] { "[null]", "{}", """[{"kind":"Event"}]""" }, body => Assert.Equal("400", Post("reports", body)));

        // Big batches are read a few at a time, and each still arrives whole.
        var values = $$"""{"Text":"{{new string('x', 30_000)}}"}""";
        var report = $$"""{"kind":"Event","name":"big","time":"2026-01-01T00:00:00+00:00","values":{{values}}}""";
        var batch = $"[{string.Join(',', Enumerable.Repeat(report, Report.MaxBatch))}]";
        Parallel.For(0, 6, _ => Assert.Equal("success", Post("reports", batch)));
        Assert.Equal(6 * Report.MaxBatch, Server.Reports.Read(ReportKind.Event).Count(read => read.Name == "big"));
    }

    [Fact]
    public void WhileTheServerIsAwayTheNewestEventsWait()
    {
        // Three times what the queue holds, so the oldest events must give way while the server is
        // stopped.
        const int Sent = 3 * ReportQueue.Capacity;
        Server.Stop();
        for (var i = 1; i <= Sent; i++)
        {
            Analytics.LogEvent($"event_{i}");
        }

        Server.Resume();
        AwaitOutside(() => Server.Reports.Read(ReportKind.Event).LastOrDefault()?.Name == $"event_{Sent}");
        // The upper end allows one batch beyond the queue's capacity, so a batch held outside the
        // queue does not fail the test.
        Assert.InRange(Server.Reports.Read(ReportKind.Event).Count, ReportQueue.Capacity, ReportQueue.Capacity + Report.MaxBatch);
    }

    [Fact]
    public void ReportsKeepTheNewestWithinTheirBytesAndGiveBackTheRest()
    {
        using var data = new TempFolder();
        List<string> notices = [];
        var options = new ServerOptions(ServerOptions.AnyFreePort, data.Path)
        {
            StarterMaps = [],
            LogError = Log.Error,
            LogNotice = notices.Add,
            ReportBytes = 4 << 20,
        };
        var values = $$"""{"Text":"{{new string('x', 30_000)}}"}""";
        // Names count on across batches, from 0 to Batches * MaxBatch - 1, so the names that
        // remain show both which reports were kept and their order.
        string Batch(int number) => $"[{string.Join(',', Enumerable.Range(0, Report.MaxBatch).Select(i =>
            $$"""{"kind":"Event","name":"{{number * Report.MaxBatch + i}}","time":"2026-01-01T00:00:00+00:00","values":{{values}}}"""))}]";
        var file = Path.Combine(data.Path, "tamberlyn.db");
        // A new FileInfo for each call, since an instance caches the length it first read. Only
        // the main file is measured, not the write-ahead log beside it, so the sizes are checked
        // once the connection or server using it is disposed.
        double Megabytes() => new FileInfo(file).Length / 1048576.0;

        // A file from before the reports were bounded, with thirty megabytes of them and no way to hand pages back.
        using (var old = new SqliteConnection($"Data Source={file};Pooling=False"))
        {
            // With pooling off, disposing the connection really closes the file before it is
            // measured and the server opens it.
            old.Open();
            using var fill = old.CreateCommand();
            fill.CommandText = """
                PRAGMA journal_mode = WAL;
                CREATE TABLE reports (
                    number INTEGER PRIMARY KEY, kind TEXT NOT NULL, name TEXT NOT NULL, time TEXT NOT NULL, json TEXT NOT NULL);
                WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 1000)
                INSERT INTO reports (kind, name, time, json)
                SELECT 'Event', 'old', '2026-01-01 00:00:00+00:00', '{"t":"' || hex(zeroblob(15000)) || '"}' FROM n;
                """;
            fill.ExecuteNonQuery();
        }

        // 1000 rows of 30,000 hex digits (two for each of 15,000 bytes) come to about 29 MB.
        Assert.InRange(Megabytes(), 25, 40);

        // Thirty megabytes more go in; the newest four are kept, in their order, and the file holds little more.
        const int Batches = 10;
        using (var server = GameServer.Start(options))
        {
            Address = server.Address;
            Assert.All(Enumerable.Range(0, Batches), number => Assert.Equal("success", Post("reports", Batch(number))));
            var kept = server.Reports.Read(ReportKind.Event).ConvertAll(report => int.Parse(report.Name));
            // 4 * 1048576 / 30,000 gives at most 139 whole reports within the bound.
            Assert.InRange(kept.Count, 100, 4 * 1048576 / 30_000);
            // The kept names must be the unbroken end of the sequence: with 130 kept, the last 130
            // numbers sent, oldest first.
            Assert.Equal(Enumerable.Range(Batches * Report.MaxBatch - kept.Count, kept.Count), kept);
        }

        // The host hears of the one rewrite of the old file as it begins and once it is done.
        Assert.Collection(
            notices, begun => Assert.Contains("Rewriting the data file (", begun), done => Assert.Contains("rewritten", done));

        Assert.InRange(Megabytes(), 0, 6);

        // A smaller bound gives the space back at once.
        using (var server = GameServer.Start(options with { ReportBytes = 1 << 20 }))
        {
            Assert.Equal($"{Batches * Report.MaxBatch - 1}", server.Reports.Read(ReportKind.Event)[^1].Name);
        }

        Assert.InRange(Megabytes(), 0, 2);
        // Still two notices: starting again with the smaller bound shrank the file without another
        // full rewrite.
        Assert.Equal(2, notices.Count);
    }

    [Fact]
    public async Task ABatchIsAnsweredWhileTheSpaceOfDroppedReportsIsGivenBack()
    {
        using var data = new TempFolder();
        using var server = StartWithSmallReports(data, Log.Error);
        var values = $$"""{"Text":"{{new string('x', 30_000)}}"}""";
        string Batch(int number) => $"[{string.Join(',', Enumerable.Range(0, Report.MaxBatch).Select(i =>
            $$"""{"kind":"Event","name":"{{number}}","time":"2026-01-01T00:00:00+00:00","values":{{values}}}"""))}]";

        // Every step of a trim waits until the batches are answered; a trim on a request's path would hold its reply.
        var answered = new ManualResetEventSlim();
        int steps = 0;
        server.Data.BeforeTrimStep = () =>
        {
            Interlocked.Increment(ref steps);
            // This wait outlasts the 20 seconds the batches are given below, so a trim on a
            // request's path would make them miss that limit instead of slipping through.
            answered.Wait(TimeSpan.FromSeconds(30));
        };
        var batches = Task.Run(() => Enumerable.Range(0, 4).Select(number => Post("reports", Batch(number))).ToList());
        bool before = await Task.WhenAny(batches, Task.Delay(TimeSpan.FromSeconds(20))) == batches;
        // Released before the assertion, so that a failure does not leave a trim waiting while the
        // server is disposed.
        answered.Set();
        Assert.True(before, "A batch waited for a trim.");
        Assert.All(await batches, reply => Assert.Equal("success", reply));
        // Without this the test would also pass if no trim had ever begun.
        AwaitOutside(() => Volatile.Read(ref steps) > 0);
    }

    [Fact]
    public void BatchesThatAFullDiskRefusesCountForNothing()
    {
        using var data = new TempFolder();
        using var server = StartWithSmallReports(data, _ => { });
        Assert.Equal("success", Post("reports", Batch("kept", 10)));

        // The file may grow by about two reports more: each batch of ten writes two, and then finds the disk full. What the
        // two count for, had they been kept, is past the bound by now.
        long pages = server.Data.Query("PRAGMA page_count", row => row.GetInt64(0)).Single();
        // At SQLite's usual page of 4 KB, 16 pages are 64 KB, room for about two reports of 30 KB.
        server.Data.Execute($"PRAGMA max_page_count = {pages + 16}");
        // Thirty refused batches with two reports written in each would count for about 1.8 MB,
        // past the 1 MB bound. If refused writes were counted, the next good batch would drop the
        // "kept" reports.
        Assert.All(Enumerable.Range(0, 30), _ => Assert.NotEqual("success", Post("reports", Batch("lost", 10))));
        // Lifts the limit again so that the last batch can be written.
        server.Data.Execute("PRAGMA max_page_count = 1073741823");

        // Far under the bound: nothing is dropped.
        Assert.Equal("success", Post("reports", Batch("later", 1)));
        Assert.Equal(
            [.. Enumerable.Repeat("kept", 10), "later"], server.Reports.Read(ReportKind.Event).ConvertAll(report => report.Name));
    }

    [Fact]
    public void AFaultInATrimEndsNoLaterTrim()
    {
        using var data = new TempFolder();
        using var server = StartWithSmallReports(data, _ => { });
        // Counts the pages that lie unused inside the file; zero means that the trim has handed
        // all of them back.
        long FreePages() => server.Data.Query("PRAGMA freelist_count", row => row.GetInt64(0)).Single();

        // The first trim meets a fault that is not the file's; the next batch that drops rows trims again.
        int steps = 0;
        server.Data.BeforeTrimStep = () =>
        {
            // Increment returns the new count, so only the first step throws. It is interlocked
            // because the steps run on another thread than the test's reads.
            if (Interlocked.Increment(ref steps) == 1)
            {
                throw new InvalidOperationException("A fault of the trim's own.");
            }
        };
        // Three batches of twenty are about 1.8 MB, enough to pass the bound and set off a trim.
        Assert.All(Enumerable.Range(0, 3), _ => Assert.Equal("success", Post("reports", Batch("first", 20))));
        // The fault must have happened before the second round is sent, or that round would not
        // show that trims go on after it.
        AwaitOutside(() => Volatile.Read(ref steps) > 0);
        Assert.All(Enumerable.Range(0, 3), _ => Assert.Equal("success", Post("reports", Batch("again", 20))));
        // A second step shows that a trim ran after the fault, and an empty free list that it
        // finished its work.
        AwaitOutside(() => Volatile.Read(ref steps) > 1 && FreePages() == 0);
    }

    /// <summary>Reports of 30 KB each.</summary>
    private static string Batch(string name, int count) => $"[{string.Join(',', Enumerable.Range(0, count).Select(_ =>
        $$$"""{"kind":"Event","name":"{{{name}}}","time":"2026-01-01T00:00:00+00:00","values":{"Text":"{{{new string('x', 30_000)}}}"}}"""))}]";

    /// <summary>
    /// Puts the given text where the server reads its configuration and fetches it. The outcome is
    /// read from LastFetch, so the fetch must have completed first; broken text is reported there
    /// as a failure.
    /// </summary>
    private FetchInfo Fetch(string serversFile)
    {
        File.WriteAllText(Path.Combine(Server.DataFolder, "configuration.json"), serversFile);
        var fetch = RemoteConfiguration.FetchAsync(TimeSpan.Zero);
        AwaitOutside(() => fetch.IsCompleted);
        return RemoteConfiguration.LastFetch;
    }

    /// <summary>A server in this folder that keeps 1 MB of reports, which the plain requests go to.</summary>
    private GameServer StartWithSmallReports(TempFolder data, Action<string> logError)
    {
        var server = GameServer.Start(new ServerOptions(ServerOptions.AnyFreePort, data.Path)
        {
            StarterMaps = [],
            LogError = logError,
            ReportBytes = 1 << 20,
        });
        Address = server.Address;
        return server;
    }
}
