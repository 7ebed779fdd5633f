using System.Diagnostics;
using System.Text;
using Tamberlyn.Protocol;

namespace Tamberlyn.Tools.Benchmarks.Floods;

/// <summary>
/// How long a real server takes to answer while a client posts valid batches of reports, one after the other and past the
/// bytes that it keeps, so that it drops the oldest and gives their space back again and again: the batches themselves, and
/// a player who asks for a route record all the while.
/// </summary>
public sealed class ReportLatencyBenchmark : IBenchmark
{
    private const string Name = "server.reports";

    // The first seconds fill the store up to its bound, before any report is dropped.
    private static readonly TimeSpan Filling = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan Duration = TimeSpan.FromSeconds(40);

    public IReadOnlyList<string> Names => [$"{Name}.batch", $"{Name}.batch.slow", $"{Name}.batch.slowest", $"{Name}.record.slow"];

    public IEnumerable<Figure> Measure() => ServerFloodBenchmark.OnServer<IEnumerable<Figure>>("tamberlyn-flood-", (_, address) =>
    {
        using var patience = new CancellationTokenSource(Duration * 2);
        (List<double> batches, List<double> records) = Flood(address, patience.Token).GetAwaiter().GetResult();
        if (batches.Count == 0 || records.Count == 0)
        {
            throw new InvalidOperationException("The server answered none of the requests.");
        }

        return
        [
            new Figure($"{Name}.batch", Percentile(batches, 0.5), "ms"),
            new Figure($"{Name}.batch.slow", Percentile(batches, 0.9), "ms"),
            new Figure($"{Name}.batch.slowest", batches.Max(), "ms"),
            new Figure($"{Name}.record.slow", Percentile(records, 0.99), "ms"),
        ];
    });

    private static async Task<(List<double> Batches, List<double> Records)> Flood(Uri server, CancellationToken ct)
    {
        using var client = FloodMaps.Client(server);
        string values = $"{{\"Text\":\"{new string('x', 32 * 1024 - 20)}\"}}";
        byte[] batch = Encoding.UTF8.GetBytes(
            $"[{string.Join(',', Enumerable.Range(0, Report.MaxBatch).Select(i => OneReport(i, values)))}]");
        var clock = Stopwatch.StartNew();
        List<double> batchTimes = [], recordTimes = [];

        async Task Timed(List<double> times, Func<Task<HttpResponseMessage>> send)
        {
            long before = Stopwatch.GetTimestamp();
            using HttpResponseMessage reply = await send();
            double milliseconds = Stopwatch.GetElapsedTime(before).TotalMilliseconds;
            if (reply.IsSuccessStatusCode && clock.Elapsed > Filling)
            {
                lock (times)
                {
                    times.Add(milliseconds);
                }
            }
        }

        // The second client is the player, who asks and waits a little between asking.
        await FloodMaps.Repeat(2, Duration, ct, async (number, _, token) =>
        {
            if (number == 1)
            {
                await Timed(recordTimes, () => client.GetAsync($"{ServerPaths.RouteRecords}?record&routeID=racewayLap", token));
                await Task.Delay(10, token);
                return;
            }

            using var body = new ByteArrayContent(batch);
            await Timed(batchTimes, () => client.PostAsync(ServerPaths.Reports, body, token));
        });

        return (batchTimes, recordTimes);
    }

    private static double Percentile(List<double> times, double share) =>
        times.Order().ElementAt((int)Math.Min(times.Count - 1, Math.Floor(share * times.Count)));

    private static string OneReport(int number, string values) =>
        $"{{\"Kind\":\"Event\",\"Name\":\"flood_{number}\",\"Time\":\"2026-01-01T00:00:00+00:00\",\"Values\":{values}}}";
}
