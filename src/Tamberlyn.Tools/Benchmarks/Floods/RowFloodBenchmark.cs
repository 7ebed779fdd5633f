using System.Net;
using System.Text;
using Tamberlyn.Protocol;
using Tamberlyn.Protocol.Backend;
using Tamberlyn.Protocol.Maps;

namespace Tamberlyn.Tools.Benchmarks.Floods;

/// <summary>
/// What a real server's data folder grows by, and its peak memory, in a minute of new route records, votes and accounts from
/// 200 addresses at once, each kind as fast as it is answered, on the server's own bounds; and how many rows it took. An honest
/// player at a new address is still taken afterwards; meanwhile another times pages of maps.
/// </summary>
public sealed class RowFloodBenchmark : IBenchmark
{
    private const string Name = "server.flood.rows";
    private const int Addresses = 200;
    private const int Block = 14;

    private static readonly TimeSpan Duration = TimeSpan.FromSeconds(60);

    public IReadOnlyList<string> Names => [Name, $"{Name}.memory", $"{Name}.taken", $"{Name}.page"];

    public IEnumerable<Figure> Measure() => ServerFloodBenchmark.OnServer<IEnumerable<Figure>>(
        "tamberlyn-flood-", (server, address, data) =>
        {
            using var patience = new CancellationTokenSource(Duration * 3);
            string map = ReportDiskBenchmark.HonestId(0);
            using (var client = FloodMaps.Client(address))
            {
                if (!FloodMaps.Upload(client, map, Encoding.UTF8.GetBytes(ReportDiskBenchmark.HonestMap(0)), "map maker", patience.Token)
                    .GetAwaiter().GetResult())
                {
                    throw new InvalidOperationException("The map to vote on was refused.");
                }
            }

            long before = ReportDiskBenchmark.Bytes(data);
            var pages = PagesCommand.Start(address, IPAddress.Parse($"127.{Block}.255.2"));
            int taken = Flood(address, map, patience.Token).GetAwaiter().GetResult();
            double page = pages();
            long after = ReportDiskBenchmark.Bytes(data);
            if (taken == 0)
            {
                throw new InvalidOperationException("The server took none of the rows.");
            }

            using (var honest = FloodMaps.Client(address, IPAddress.Parse($"127.{Block}.255.1")))
            {
                string reply = honest.GetStringAsync(
                    $"{ServerPaths.RouteRecords}?submit&playerID=Honest&routeID=honestRunA&time=60", patience.Token).Result;
                if (reply != MapProtocol.Success)
                {
                    throw new InvalidOperationException($"An honest record was refused after the flood: {reply}");
                }
            }

            double peak = ServerFloodBenchmark.PeakResidentKilobytes(server) / 1024.0;
            return
            [
                new(Name, (after - before) / 1048576.0, "MB"), new($"{Name}.memory", peak, "MB"), new($"{Name}.taken", taken, "rows"),
                new($"{Name}.page", page, "ms"),
            ];
        });

    /// <summary>Returns how many rows the server took.</summary>
    private static async Task<int> Flood(Uri server, string map, CancellationToken ct)
    {
        var endPoint = await RoomAddresses.EndPointOf(server, ct);
        HttpClient[] clients = [.. Enumerable.Range(0, Addresses).Select(number =>
            FloodMaps.Client(server, RoomAddresses.From(endPoint, Block, number)))];
        string padding = new('n', 90);
        Random[] routes = [.. Enumerable.Range(0, Addresses).Select(number => new Random(number))];
        int taken = 0;
        try
        {
            // Each address sends each kind on a client of its own, each row as big as is taken: a keeper's name of 100
            // characters under a fresh route id, a fresh profile's vote on a small map, a fresh device's account.
            await FloodMaps.Repeat(Addresses * 3, Duration, ct, async (client, round, token) =>
            {
                int number = client % Addresses;
                string unique = $"{client:D3}x{round:D6}";
                using var request = (client / Addresses) switch
                {
                    0 => new HttpRequestMessage(HttpMethod.Get,
                        $"{ServerPaths.RouteRecords}?submit&playerID={padding}{unique}&routeID={FloodMaps.Id(routes[number])}&time=60"),
                    1 => new HttpRequestMessage(HttpMethod.Get, $"{ServerPaths.MapRating}?ID={map}&amount=1"),
                    _ => new HttpRequestMessage(HttpMethod.Post, ServerPaths.Login)
                    {
                        Content = new ByteArrayContent(Json.Write(new LoginRequest("ABCD", $"device {unique}", true))),
                    },
                };
                request.Headers.Add(MapProtocol.OwnerKeyHeader, $"voter {unique}");
                using var reply = await clients[number].SendAsync(request, token);
                string text = await reply.Content.ReadAsStringAsync(token);
                if (reply.IsSuccessStatusCode && !text.Contains("as many", StringComparison.Ordinal))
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
