using System.Diagnostics;
using System.Globalization;
using Tamberlyn.Protocol;
using Tamberlyn.Protocol.Maps;
using Tamberlyn.Server.Maps;
using Tamberlyn.Tools.Benchmarks.Floods;

namespace Tamberlyn.Tools.Online;

/// <summary>
/// One page of the map list over HTTP, in the slowest of the sort orders, while thirty clients fetch pictures not drawn yet.
/// Every fourth request is a search.
/// </summary>
public sealed class MapPageBenchmark() : ServerBenchmark("server.page")
{
    private const int MapCount = 50_000;
    private const int WarmUp = 40;
    private const int Requests = 400;
    private const string Letters = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ";

    private readonly Random random = new(1);

    // The picture flood uploads far more than an hour's share of one address.
    protected override MapQuota Quota => new(1L << 40, 1L << 40, 1L << 40);

    protected override IEnumerable<StarterMap> Maps => Enumerable.Range(0, MapCount).Select(_ => new StarterMap(
        Word(MapProtocol.IdLength),
        $"{Word(18)}\n{Word(60)}\n0\nTrue\n{Word(10)}\n1\n500\n0.5\nFalse\n0.5\nFalse\nFalse\nFalse\n0.5\n0\n"
        + "-1|0|False\n-1|0|False\n-1|0|False\n\n0\n0\n0\n0\n0\n"));

    protected override double Milliseconds(Uri server)
    {
        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = server };
        using var stop = new CancellationTokenSource();
        var flood = PictureFlood.Run(server, TimeSpan.FromMinutes(5), stop.Token);

        // The flood has uploaded its maps, and begins to ask for their pictures.
        while (!flood.IsCompleted && Total(client) < MapCount + PictureFlood.Maps)
        {
            Thread.Sleep(100);
        }

        double slowest = Enum.GetValues<SortType>().Max(sort =>
            Percentile99([.. Enumerable.Range(0, WarmUp + Requests).Select(i => Time(client, sort, i)).ToList().Skip(WarmUp)]));
        if (flood.IsCompleted)
        {
            Log.Error($"The pictures ran out before the pages were measured: {flood.Exception?.GetBaseException().Message}");
        }

        stop.Cancel();
        flood.ContinueWith(_ => { }).Wait();
        return slowest;
    }

    private static int Total(HttpClient client) => int.Parse(
        client.GetStringAsync($"{ServerPaths.Maps}?meta&from=0&count=0&sortType=None&search=&favsList=&includeHidden=0").Result,
        CultureInfo.InvariantCulture);

    private double Time(HttpClient client, SortType sort, int request)
    {
        var (from, search) = request % 4 == 0 ? (0, Word(2)) : (random.Next(MapCount), "");
        var path = $"{ServerPaths.Maps}?meta&from={from}&count=20&sortType={sort}&search={search}&favsList=&includeHidden=0";
        var start = Stopwatch.GetTimestamp();
        client.GetStringAsync(path).Wait();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private string Word(int length) => random.GetString(Letters, length);
}
