using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Tamberlyn.Protocol;
using Tamberlyn.Protocol.Maps;

namespace Tamberlyn.Tools.Benchmarks.Floods;

/// <summary>
/// 200 addresses hold what they may of a server's web connections and bodies: heads that never end, bodies that come at
/// 1 KB/s, and bodies pushed as fast as they are taken, which wait for their turn. Meanwhile and after they let go, a new
/// address asks for a page of maps and uploads a 1 MB map: the seconds until each is answered or stored. Then, on a fresh
/// server, 100 addresses with 50 waiting bodies each, and how many of five honest uploads at once are turned away.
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

    private static readonly string Page =
        $"{ServerPaths.Maps}?meta&from=0&count=20&sortType=None&search=&favsList=&includeHidden=0";

    private static readonly byte[] UnfinishedHead = Encoding.ASCII.GetBytes($"GET /{Page} HTTP/1.1\r\nHost: flood\r\n");

    private static readonly byte[] BodyHead = Encoding.ASCII.GetBytes(
        $"POST /{ServerPaths.MapUpload} HTTP/1.1\r\nHost: flood\r\nContent-Type: multipart/form-data; boundary=flood\r\n"
        + $"Content-Length: {MapProtocol.MaxMapBytes}\r\n\r\n"
        + "--flood\r\nContent-Disposition: form-data; name=\"file\"; filename=\"floodflood\"\r\nContent-Type: text/xml\r\n\r\n");

    public IReadOnlyList<string> Names =>
    [
        $"{Name}.request", $"{Name}.upload", $"{Name}.request.after", $"{Name}.upload.after", $"{Name}.memory",
        $"{Name}.waiting.busy",
    ];

    public IEnumerable<Figure> Measure() => [.. Held(), Busy()];

    private static List<Figure> Held()
    {
        var data = Directory.CreateTempSubdirectory("tamberlyn-flood-");
        using var server = ServerFloodBenchmark.StartServer(data.FullName, out Uri address);
        try
        {
            using var patience = new CancellationTokenSource(Hold + Patience + Patience);
            var endPoint = RoomAddresses.EndPointOf(address, patience.Token).GetAwaiter().GetResult();
            using var hold = CancellationTokenSource.CreateLinkedTokenSource(patience.Token);
            var flood = Task.Run(() => Flood(endPoint, Addresses, Heads, SlowBodies, WaitingBodies, hold.Token));

            // The addresses have opened what they hold.
            Thread.Sleep(TimeSpan.FromSeconds(8));
            double request = Seconds(() => Request(address, Honest(endPoint, 0), patience.Token));
            double upload = Seconds(() => Upload(address, Honest(endPoint, 1), 1, patience.Token));
            hold.Cancel();
            flood.ContinueWith(_ => { }).Wait();
            double requestAfter = Seconds(() => Request(address, Honest(endPoint, 2), patience.Token));
            double uploadAfter = Seconds(() => Upload(address, Honest(endPoint, 3), 2, patience.Token));
            return
            [
                new($"{Name}.request", request, "s"), new($"{Name}.upload", upload, "s"),
                new($"{Name}.request.after", requestAfter, "s"), new($"{Name}.upload.after", uploadAfter, "s"),
                new($"{Name}.memory", PeakResidentKilobytes(server) / 1024.0, "MB"),
            ];
        }
        finally
        {
            server.Kill();
            server.WaitForExit();
            data.Delete(recursive: true);
        }
    }

    private static Figure Busy()
    {
        var data = Directory.CreateTempSubdirectory("tamberlyn-flood-");
        using var server = ServerFloodBenchmark.StartServer(data.FullName, out Uri address);
        try
        {
            using var patience = new CancellationTokenSource(Hold + Patience + Patience);
            var endPoint = RoomAddresses.EndPointOf(address, patience.Token).GetAwaiter().GetResult();
            using var hold = CancellationTokenSource.CreateLinkedTokenSource(patience.Token);
            var flood = Task.Run(() => Flood(endPoint, 100, 0, 0, 50, hold.Token));
            Thread.Sleep(TimeSpan.FromSeconds(8));
            var uploads = Enumerable.Range(0, HonestUploads).Select(async number =>
            {
                try
                {
                    await Upload(address, Honest(endPoint, 10 + number), 10 + number, patience.Token);
                    return 0;
                }
                catch (Exception error) when (error is HttpRequestException or InvalidOperationException
                    or OperationCanceledException)
                {
                    return 1;
                }
            }).ToList();
            int busy = Task.WhenAll(uploads).GetAwaiter().GetResult().Sum();
            hold.Cancel();
            flood.ContinueWith(_ => { }).Wait();
            return new Figure($"{Name}.waiting.busy", busy, $"of {HonestUploads}");
        }
        finally
        {
            server.Kill();
            server.WaitForExit();
            data.Delete(recursive: true);
        }
    }

    private static IPAddress? Honest(IPEndPoint server, int number) => RoomAddresses.From(server, Block, 1000 + number);

    private static async Task Flood(
        IPEndPoint server, int addresses, int heads, int slowBodies, int waitingBodies, CancellationToken ct)
    {
        List<Task> held = [];
        for (int host = 0; host < addresses; host++)
        {
            IPAddress? from = RoomAddresses.From(server, Block, host);
            held.AddRange(Enumerable.Range(0, heads).Select(_ => Keep(server, from, UnfinishedHead, 0, ct)));
            held.AddRange(Enumerable.Range(0, slowBodies).Select(_ => Keep(server, from, BodyHead, 1024, ct)));
            held.AddRange(Enumerable.Range(0, waitingBodies).Select(_ => Keep(server, from, BodyHead, int.MaxValue, ct)));
            await Task.Delay(10, ct).ContinueWith(_ => { }, CancellationToken.None);
        }

        await Task.WhenAll(held);
    }

    /// <summary>
    /// A connection that sends the head, then as many bytes a second as given (all it can when the most), opened again
    /// when the server ends it, until the flood ends.
    /// </summary>
    private static async Task Keep(IPEndPoint server, IPAddress? from, byte[] head, int perSecond, CancellationToken ct)
    {
        var chunk = new byte[Math.Min(perSecond, 16 * 1024)];
        while (!ct.IsCancellationRequested)
        {
            using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
            try
            {
                if (from != null)
                {
                    socket.Bind(new IPEndPoint(from, 0));
                }

                await socket.ConnectAsync(server, ct);
                await socket.SendAsync(head, ct);
                var answer = socket.ReceiveAsync(new byte[1], ct).AsTask();
                for (int sent = 0; sent < MapProtocol.MaxMapBytes && !answer.IsCompleted && chunk.Length > 0;
                    sent += chunk.Length)
                {
                    await socket.SendAsync(chunk, ct);
                    if (perSecond < int.MaxValue)
                    {
                        await Task.WhenAny(answer, Task.Delay(1000, ct));
                    }
                }

                await answer;
            }
            catch (Exception error) when (error is SocketException or OperationCanceledException)
            {
                // Closed, reset, or the end of the flood.
            }

            socket.LingerState = new LingerOption(true, 0);
            await Task.Delay(100, CancellationToken.None);
        }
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

    private static long PeakResidentKilobytes(Process process) => File.ReadLines($"/proc/{process.Id}/status")
        .Where(line => line.StartsWith("VmHWM:", StringComparison.Ordinal))
        .Select(line => long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture))
        .Single();
}
