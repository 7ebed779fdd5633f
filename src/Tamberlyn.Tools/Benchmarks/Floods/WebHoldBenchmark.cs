using System.Diagnostics;
using System.Net;
using System.Text;
using Tamberlyn.Protocol;
using Tamberlyn.Protocol.Maps;

namespace Tamberlyn.Tools.Benchmarks.Floods;

/// <summary>
/// 200 addresses hold what they may of a server's web connections and bodies: heads that never end, bodies that come at
/// 1 KB/s, and bodies pushed as fast as they are taken, which wait for their turn. Meanwhile and after they let go, a new
/// address asks for a page of maps and uploads a 1 MB map: the seconds until each is answered or stored. Then, on a fresh
/// server, 100 addresses with 50 waiting bodies each, and how many of five honest uploads at once are turned away. While the
/// honest request and upload are made, another new address times pages of maps.
/// </summary>
public sealed class WebHoldBenchmark : IBenchmark
{
    private const string Name = "server.flood.web";
    private const int Addresses = 200;
    private const int Heads = 36;
    private const int SlowBodies = 2;
    private const int WaitingBodies = 3;
    private const int Block = 30;
    private const int HonestBytes = 1 << 20;
    private const int HonestUploads = 5;

    private static readonly TimeSpan Hold = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    // Pages are timed through the honest request and upload, and this long after, while the flood still holds.
    private static readonly TimeSpan PagesTimed = TimeSpan.FromSeconds(10);

    private static readonly string Page =
        $"{ServerPaths.Maps}?meta&from=0&count=20&sortType=None&search=&favsList=&includeHidden=0";

    private static readonly byte[] UnfinishedHead = Encoding.ASCII.GetBytes($"GET /{Page} HTTP/1.1\r\nHost: flood\r\n");

    public IReadOnlyList<string> Names =>
    [
        $"{Name}.request", $"{Name}.upload", $"{Name}.request.after", $"{Name}.upload.after", $"{Name}.page",
        $"{Name}.memory",
        $"{Name}.waiting.busy",
    ];

    public IEnumerable<Figure> Measure() => [.. Held(), Busy()];

    private static List<Figure> Held() => WhileHeld(Addresses, Heads, SlowBodies, WaitingBodies, flooded =>
    {
        var pages = PagesCommand.Start(flooded.Address, Honest(flooded.EndPoint, 4));
        double request = Seconds(() => Request(flooded.Address, Honest(flooded.EndPoint, 0), flooded.Patience));
        double upload = Seconds(() => Upload(flooded.Address, Honest(flooded.EndPoint, 1), 1, flooded.Patience));
        Thread.Sleep(PagesTimed);
        double page = pages();
        flooded.LetGo();
        double requestAfter = Seconds(() => Request(flooded.Address, Honest(flooded.EndPoint, 2), flooded.Patience));
        double uploadAfter = Seconds(() => Upload(flooded.Address, Honest(flooded.EndPoint, 3), 2, flooded.Patience));
        return new List<Figure>
        {
            new($"{Name}.request", request, "s"), new($"{Name}.upload", upload, "s"),
            new($"{Name}.request.after", requestAfter, "s"), new($"{Name}.upload.after", uploadAfter, "s"),
            new($"{Name}.page", page, "ms"),
            new($"{Name}.memory", ServerFloodBenchmark.PeakResidentKilobytes(flooded.Server) / 1024.0, "MB"),
        };
    });

    private static Figure Busy() => WhileHeld(100, 0, 0, 50, flooded =>
    {
        var uploads = Enumerable.Range(0, HonestUploads).Select(async number =>
        {
            try
            {
                await Upload(flooded.Address, Honest(flooded.EndPoint, 10 + number), 10 + number, flooded.Patience);
                return 0;
            }
            catch (Exception error) when (error is HttpRequestException or InvalidOperationException
                or OperationCanceledException)
            {
                return 1;
            }
        }).ToList();
        int busy = Task.WhenAll(uploads).GetAwaiter().GetResult().Sum();
        flooded.LetGo();
        return new Figure($"{Name}.waiting.busy", busy, $"of {HonestUploads}");
    });

    /// <summary>
    /// What is measured on a fresh server once each of these addresses has opened what it holds; the flood ends at the
    /// latest when the measure does.
    /// </summary>
    private static T WhileHeld<T>(int addresses, int heads, int slowBodies, int waitingBodies, Func<Flooded, T> measure) =>
        ServerFloodBenchmark.OnServer("tamberlyn-flood-", (server, address) =>
        {
            using var patience = new CancellationTokenSource(Hold + Patience + Patience);
            var endPoint = RoomAddresses.EndPointOf(address, patience.Token).GetAwaiter().GetResult();
            using var hold = CancellationTokenSource.CreateLinkedTokenSource(patience.Token);
            var flood = Task.Run(() => Flood(endPoint, addresses, heads, slowBodies, waitingBodies, hold.Token));
            void LetGo()
            {
                hold.Cancel();
                flood.ContinueWith(_ => { }).Wait();
            }

            try
            {
                Thread.Sleep(TimeSpan.FromSeconds(8));
                return measure(new Flooded(server, address, endPoint, patience.Token, LetGo));
            }
            finally
            {
                LetGo();
            }
        });

    /// <param name="LetGo">Ends the flood and waits until its connections are closed.</param>
    private sealed record Flooded(Process Server, Uri Address, IPEndPoint EndPoint, CancellationToken Patience, Action LetGo);

    private static IPAddress? Honest(IPEndPoint server, int number) => RoomAddresses.From(server, Block, 1000 + number);

    private static async Task Flood(
        IPEndPoint server, int addresses, int heads, int slowBodies, int waitingBodies, CancellationToken ct)
    {
        Task Keep(IPAddress? from, byte[] head, int perSecond) =>
            HeldConnection.Keep(server, from, head, perSecond, TimeSpan.FromMilliseconds(100), ct);

        List<Task> held = [];
        for (int host = 0; host < addresses; host++)
        {
            IPAddress? from = RoomAddresses.From(server, Block, host);
            held.AddRange(Enumerable.Range(0, heads).Select(_ => Keep(from, UnfinishedHead, 0)));
            held.AddRange(Enumerable.Range(0, slowBodies).Select(_ => Keep(from, HeldConnection.UploadHead, 1024)));
            held.AddRange(Enumerable.Range(0, waitingBodies).Select(_ => Keep(from, HeldConnection.UploadHead, int.MaxValue)));
            await Task.Delay(10, ct).ContinueWith(_ => { }, CancellationToken.None);
        }

        await Task.WhenAll(held);
    }

    private static async Task Request(Uri server, IPAddress? from, CancellationToken ct)
    {
        using var client = FloodMaps.Client(server, from);
        client.Timeout = Patience;
        await client.GetStringAsync(Page, ct);
    }

    private static async Task Upload(Uri server, IPAddress? from, int seed, CancellationToken ct)
    {
        using var client = FloodMaps.Client(server, from);
        client.Timeout = Patience;
        if (!await FloodMaps.Upload(client, FloodMaps.Id(new Random(seed)), FloodMaps.OfSize(seed, HonestBytes), null, ct))
        {
            throw new InvalidOperationException("The honest map was not stored.");
        }
    }

    private static double Seconds(Func<Task> work)
    {
        var start = Stopwatch.GetTimestamp();
        try
        {
            work().GetAwaiter().GetResult();
            return Stopwatch.GetElapsedTime(start).TotalSeconds;
        }
        catch (Exception error) when (error is HttpRequestException or InvalidOperationException
            or OperationCanceledException)
        {
            Log.Error($"An honest client failed: {error.Message}");
            return double.PositiveInfinity;
        }
    }
}
