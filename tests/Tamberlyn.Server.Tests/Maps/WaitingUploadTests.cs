using System.Net;
using System.Net.Sockets;
using System.Text;
using Tamberlyn.Protocol.Maps;

namespace Tamberlyn.Server.Tests.Maps;

public sealed class WaitingUploadTests : EngineTest
{
    private const int Addresses = 6;
    private const int PerAddress = 20;
    private const int ChunkBytes = 4 * 1024;

    [Fact]
    public async Task FewUploadsWaitAndThoseThatWaitAreHeldInNoBuffer()
    {
        // Each host's hour takes all of its uploads, so that only the waiting is tried.
        using var data = new TempFolder();
        using var server = new ServerProcess(data.Path, "--maps-per-address", "1000", "--maps-per-profile", "1000");
        var endPoint = new IPEndPoint(IPAddress.Loopback, server.Address.Port);

        // Six hosts each start 20 of the biggest uploads and push their bodies for three seconds: one of each host is read,
        // sixteen of a host may wait and 64 in all, and the others hear at once that the server is busy.
        // Beside them, bodies sent to a listener that never reads show what the sockets alone hold.
        using var sink = new TcpListener(IPAddress.Loopback, 0);
        sink.Start();
        var accepted = Task.WhenAll(Enumerable.Range(0, 4).Select(_ => sink.AcceptSocketAsync()));
        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(3));
        var held = Task.WhenAll(Enumerable.Range(0, 4).Select(_ =>
            Push((IPEndPoint)sink.LocalEndpoint, IPAddress.Parse("127.0.7.50"), stop.Token)));
        var uploads = await Task.WhenAll(Enumerable.Range(0, Addresses * PerAddress).Select(number =>
            Push(endPoint, IPAddress.Parse($"127.0.7.{1 + (number / PerAddress)}"), stop.Token)));
        var socketsHold = (await held).Max(push => push.Sent) / 1024;
        Array.ForEach(await accepted, socket => socket.Dispose());

        // Two are being read; the others wait, or have been told. One read whose body has stopped short of its end, while
        // others wait, gives its slot up and hears that it took too long.
        var unanswered = uploads.Where(upload => upload.Status == null).OrderBy(upload => upload.Sent).ToList();
        Assert.InRange(unanswered.Count, Addresses, 2 + 64);
        Assert.Equal(Addresses * PerAddress - unanswered.Count, uploads.Count(upload => upload.Status is "503" or "408"));

        // What a waiting body could send is what the two systems' sockets hold, and next to nothing of the server's own.
        var waiting = unanswered.SkipLast(2).Select(upload => upload.Sent / 1024).ToList();
        Assert.True(
            waiting.Max() < socketsHold + 24,
            $"KB sent while waiting: {string.Join(' ', waiting)}; to a socket that is never read: {socketsHold}");
    }

    [Fact]
    public async Task OneAddressHoldsAFewHundredConnectionsAtMost()
    {
        using var data = new TempFolder();
        using var server = new ServerProcess(data.Path);
        var endPoint = new IPEndPoint(IPAddress.Loopback, server.Address.Port);

        // Connections that send nothing: those past 256 are closed at once, and another address is answered meanwhile.
        var sockets = await Task.WhenAll(Enumerable.Range(0, 300).Select(async _ =>
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
            socket.Bind(new IPEndPoint(IPAddress.Parse("127.0.7.100"), 0));
            await socket.ConnectAsync(endPoint);
            return socket;
        }));
        try
        {
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(2));
            var closed = await Task.WhenAll(sockets.Select(async socket =>
            {
                try
                {
                    return await socket.ReceiveAsync(new byte[1], patience.Token) == 0;
                }
                catch (Exception error) when (error is OperationCanceledException or SocketException)
                {
                    return error is SocketException;
                }
            }));
            Assert.Equal(300 - 256, closed.Count(shut => shut));

            using var web = new HttpClient(new SocketsHttpHandler { UseProxy = false });
            Assert.EndsWith("\n3", await web.GetStringAsync(new Uri(server.Address, "GetMaps.php?meta&from=0&count=5&sortType=None")));
        }
        finally
        {
            Array.ForEach(sockets, socket => socket.Dispose());
        }
    }

    [Fact]
    public async Task RefusedBodiesAreTakenInLittleAndByFewButTheirReplyIsRead()
    {
        using var data = new TempFolder();

        // Shares large enough that only the waiting turns bodies away.
        using var server = new ServerProcess(data.Path, "--maps-per-address", "1000", "--maps-per-profile", "1000");
        var endPoint = new IPEndPoint(IPAddress.Loopback, server.Address.Port);
        var host = IPAddress.Parse("127.0.7.60");

        // One host's body is read while sixteen more of its own wait; then six more of it are turned away at once, and each
        // of those goes on pushing its body as fast as it is taken, reply or not.
        using var sink = new TcpListener(IPAddress.Loopback, 0);
        sink.Start();
        var accepted = sink.AcceptSocketAsync();
        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        var socketsHold = Firehose((IPEndPoint)sink.LocalEndpoint, host, stop.Token);
        var held = Enumerable.Range(0, 1 + BodyGate.WaitingPerAddress).Select(_ => Push(endPoint, host, stop.Token)).ToList();
        await Task.Delay(1000);
        var refused = await Task.WhenAll(Enumerable.Range(0, 6).Select(_ => Firehose(endPoint, host, stop.Token)));
        (await accepted).Dispose();
        long alone = (await socketsHold).Sent;
        stop.Cancel();
        await Task.WhenAll(held);

        // Each hears why; at most two of the host have more than what the sockets hold taken in, and none more than 1 MB.
        Assert.All(refused, upload => Assert.Equal("503", upload.Status));
        var sent = refused.Select(upload => upload.Sent / 1024).ToList();
        string report = $"KB sent: {string.Join(' ', sent)}; to a socket that is never read: {alone / 1024}";
        Assert.True(sent.Count(kb => kb > (alone / 1024) + 64) <= BodyGate.DrainingPerAddress, report);
        Assert.True(sent.Max() < (alone / 1024) + 1024 + 64, report);
    }

    /// <summary>
    /// The head of a 4 MB upload, then its body as fast as the server takes it in, until the server ends the connection, the
    /// body is sent or it is stopped; the reply's status, if any, and the bytes of the body sent.
    /// </summary>
    private static async Task<(string? Status, long Sent)> Firehose(IPEndPoint server, IPAddress from, CancellationToken ct)
    {
        using Socket socket = await Upload(server, from, "");
        var reply = new byte[12];
        var answer = socket.ReceiveAsync(reply, ct).AsTask();
        var chunk = new byte[ChunkBytes];
        long sent = 0;
        try
        {
            while (sent < MapProtocol.MaxMapBytes - ChunkBytes)
            {
                sent += await socket.SendAsync(chunk, ct);
            }
        }
        catch (Exception error) when (error is OperationCanceledException or SocketException)
        {
        }

        return (answer.IsCompletedSuccessfully && answer.Result >= reply.Length ? Encoding.ASCII.GetString(reply)[9..12] : null,
            sent);
    }

    /// <summary>The head of a 4 MB upload, then its body for as long as the server takes it in; the reply's status, if any.</summary>
    private static async Task<(string? Status, long Sent)> Push(IPEndPoint server, IPAddress from, CancellationToken ct)
    {
        using Socket socket =
            await Upload(server, from, "--b\r\nContent-Disposition: form-data; name=\"file\"; filename=\"waitingAAA\"\r\n\r\n");
        var reply = new byte[12];
        var answer = socket.ReceiveAsync(reply, ct).AsTask();
        var chunk = new byte[ChunkBytes];
        long sent = 0;
        try
        {
            while (!answer.IsCompleted && sent < MapProtocol.MaxMapBytes - ChunkBytes)
            {
                sent += await socket.SendAsync(chunk, ct);
            }

            return (await answer >= reply.Length ? Encoding.ASCII.GetString(reply)[9..12] : "cut", sent);
        }
        catch (Exception error) when (error is OperationCanceledException or SocketException)
        {
            return (answer.IsCompletedSuccessfully ? Encoding.ASCII.GetString(reply)[9..12] : null, sent);
        }
    }

    /// <summary>A connection from the address that has sent the head of a 4 MB upload, and then the start of its body.</summary>
    private static async Task<Socket> Upload(IPEndPoint server, IPAddress from, string bodyStart)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { SendBufferSize = ChunkBytes };
        socket.Bind(new IPEndPoint(from, 0));
        await socket.ConnectAsync(server);
        await socket.SendAsync(Encoding.ASCII.GetBytes(
            $"POST /UploadFile.php HTTP/1.1\r\nHost: here\r\nContent-Type: multipart/form-data; boundary=b\r\n"
            + $"Content-Length: {MapProtocol.MaxMapBytes}\r\n\r\n{bodyStart}"));
        return socket;
    }
}
