using System.Diagnostics;
using System.Net;
using System.Text;
using Tamberlyn.Protocol;
using Tamberlyn.Protocol.Maps;

namespace Tamberlyn.Tools.Benchmarks.Floods;

/// <summary>
/// Votes from 200 addresses on the biggest map that is taken, each address turning its one vote up and down as fast as it is
/// answered, so that every vote changes the rating and adds no row: how many a second the server takes, and how long an honest
/// route record from a new address waits meanwhile, at the median and at the slowest.
/// </summary>
public sealed class VoteFloodBenchmark : IBenchmark
{
    private const string Name = "server.flood.votes";
    private const int Addresses = 200;
    private const int Block = 15;
    private const int HonestRecords = 40;

    private static readonly TimeSpan Duration = TimeSpan.FromSeconds(20);

    public IReadOnlyList<string> Names => [Name, $"{Name}.honest", $"{Name}.honest.slowest"];

    public IEnumerable<Figure> Measure() => ServerFloodBenchmark.OnServer<IEnumerable<Figure>>("tamberlyn-flood-", (_, address) =>
    {
        using var patience = new CancellationTokenSource(Duration * 3);
        const string Map = "floodMapAA";
        using (var client = FloodMaps.Client(address))
        {
            if (!FloodMaps.Upload(client, Map, FloodMaps.Biggest(0), "map maker", patience.Token).GetAwaiter().GetResult())
            {
                throw new InvalidOperationException("The map to vote on was refused.");
            }

            if (!FloodMaps.Upload(client, ReportDiskBenchmark.HonestId(0), Encoding.UTF8.GetBytes(ReportDiskBenchmark.HonestMap(0)),
                "honest maker", patience.Token).GetAwaiter().GetResult())
            {
                throw new InvalidOperationException("The honest map was refused.");
            }
        }

        Task<int> flood = Flood(address, Map, patience.Token);
        List<double> waits = Honest(address, patience.Token).GetAwaiter().GetResult();
        int taken = flood.GetAwaiter().GetResult();
        waits.Sort();
        return
        [
            new(Name, taken / Duration.TotalSeconds, "votes/s"),
            new($"{Name}.honest", waits[waits.Count / 2], "ms"),
            new($"{Name}.honest.slowest", waits[^1], "ms"),
        ];
    });

    /// <summary>Honest records spread over the flood, each from an address of its own; returns their waits in milliseconds.</summary>
    private static async Task<List<double>> Honest(Uri server, CancellationToken ct)
    {
        List<double> waits = [];
        TimeSpan gap = (Duration - TimeSpan.FromSeconds(2)) / HonestRecords;
        await Task.Delay(TimeSpan.FromSeconds(1), ct);
        for (int i = 0; i < HonestRecords; i++)
        {
            using var honest = FloodMaps.Client(server, IPAddress.Parse($"127.{Block + 1}.{i}.1"));
            long start = Stopwatch.GetTimestamp();
            string reply = await honest.GetStringAsync(
                $"{ServerPaths.RouteRecords}?submit&playerID=Honest{i}&routeID={ReportDiskBenchmark.HonestId(0)}&time=60", ct);
            waits.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            if (reply != MapProtocol.Success)
            {
                throw new InvalidOperationException($"An honest record was refused during the flood: {reply}");
            }

            await Task.Delay(gap, ct);
        }

        return waits;
    }

    /// <summary>Returns how many votes the server took.</summary>
    private static async Task<int> Flood(Uri server, string map, CancellationToken ct)
    {
        var endPoint = await RoomAddresses.EndPointOf(server, ct);
        HttpClient[] clients = [.. Enumerable.Range(0, Addresses).Select(number =>
            FloodMaps.Client(server, RoomAddresses.From(endPoint, Block, number)))];
        int taken = 0;
        try
        {
            await FloodMaps.Repeat(Addresses, Duration, ct, async (client, round, token) =>
            {
                using var request = new HttpRequestMessage(
                    HttpMethod.Get, $"{ServerPaths.MapRating}?ID={map}&amount={(round % 2 == 0 ? 1 : -1)}");
                request.Headers.Add(MapProtocol.OwnerKeyHeader, $"voter {client:D3}");
                using var reply = await clients[client].SendAsync(request, token);
                await reply.Content.ReadAsStringAsync(token);
                if (reply.IsSuccessStatusCode)
                {
                    Interlocked.Increment(ref taken);
                }
            });
        }
        finally
        {
            Array.ForEach(clients, client => client.Dispose());
        }

        return taken;
    }
}
