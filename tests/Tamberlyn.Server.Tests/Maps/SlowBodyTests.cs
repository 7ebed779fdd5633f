using System.Net;
using System.Net.Sockets;
using System.Text;
using Tamberlyn.Protocol.Maps;

namespace Tamberlyn.Server.Tests.Maps;

public sealed class SlowBodyTests : EngineTest
{
    [Fact]
    public async Task SlowBodiesFromManyHostsNeverKeepAnUploadWaiting()
    {
        using var data = new TempFolder();
        using var server = new ServerProcess(data.Path);
        var endPoint = new IPEndPoint(IPAddress.Loopback, server.Address.Port);
        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(60));

        // Two hosts each keep three of the biggest bodies coming at 1 KB/s, which holds every slot; then 66 hosts each keep
        // one waiting. Each time, an upload from a host of its own is read within seconds: it is no map, and hears so.
        List<Task> slow = [];
        slow.AddRange(Enumerable.Range(0, 6).Select(number =>
            Trickle(endPoint, IPAddress.Parse($"127.0.12.{1 + (number % 2)}"), stop.Token)));
        await Task.Delay(1000);
        Assert.Equal(("400", true), await Upload(endPoint, IPAddress.Parse("127.0.12.200")));

        slow.AddRange(Enumerable.Range(0, 66).Select(number =>
            Trickle(endPoint, IPAddress.Parse($"127.0.13.{1 + number}"), stop.Token)));
        await Task.Delay(1000);
        Assert.Equal(("400", true), await Upload(endPoint, IPAddress.Parse("127.0.12.201")));
        stop.Cancel();
        await Task.WhenAll(slow);
    }

    [Fact]
    public async Task HostsThatComeAgainAndAgainWaitBehindOneThatHasNotHadItsTurn()
    {
        using var data = new TempFolder();
        using var server = new ServerProcess(data.Path);
        var endPoint = new IPEndPoint(IPAddress.Loopback, server.Address.Port);
        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(60));

        // 80 hosts each keep one of the biggest bodies waiting or read at 1 KB/s, and send it again as soon as it is answered,
        // so more hosts ask than may wait and every waiting place is always taken. Uploads from three hosts of their own, one
        // after another, are each read within seconds.
        var flood = Enumerable.Range(0, 80).Select(number =>
            Trickle(endPoint, IPAddress.Parse($"127.0.14.{1 + number}"), stop.Token, again: true)).ToList();
        await Task.Delay(2000);
        var heard = new List<(string, bool)>();
        for (int honest = 0; honest < 3; honest++)
        {
            heard.Add(await Upload(endPoint, IPAddress.Parse($"127.0.15.{1 + honest}")));
        }

        stop.Cancel();
        await Task.WhenAll(flood);
        Assert.All(heard, upload => Assert.Equal(("400", true), upload));
    }

    /// <summary>The status of a 200 KB body that is no map, and whether it came within 10 s.</summary>
    private static async Task<(string Status, bool InTime)> Upload(IPEndPoint server, IPAddress from)
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(from, 0));
        await socket.ConnectAsync(server);
        const string Part = "--b\r\nContent-Disposition: form-data; name=\"file\"; filename=\"slowbodyAA\"\r\n\r\n";
        byte[] body = Encoding.ASCII.GetBytes(Part + new string('x', 200 * 1024) + "\r\n--b--\r\n");
        await socket.SendAsync(Encoding.ASCII.GetBytes(
            "POST /UploadFile.php HTTP/1.1\r\nHost: here\r\nContent-Type: multipart/form-data; boundary=b\r\n"
            + $"Content-Length: {body.Length}\r\n\r\n"));
        await socket.SendAsync(body);
        var reply = new byte[12];
        try
        {
            int read = 0;
            while (read < reply.Length && await socket.ReceiveAsync(reply.AsMemory(read), patience.Token) is > 0 and var more)
            {
                read += more;
            }

            return (Encoding.ASCII.GetString(reply, 9, 3), true);
        }
        catch (OperationCanceledException)
        {
            return ("none", false);
        }
    }

    /// <summary>
    /// The head of a 4 MB upload, then its body at 1 KB a second until stopped or cut; <paramref name="again"/>, sent anew
    /// as soon as it is answered or cut, until stopped.
    /// </summary>
    private static async Task Trickle(IPEndPoint server, IPAddress from, CancellationToken stop, bool again = false)
    {
        do
        {
            using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
            socket.Bind(new IPEndPoint(from, 0));
            try
            {
                await socket.ConnectAsync(server, stop);
                await socket.SendAsync(Encoding.ASCII.GetBytes(
                    "POST /UploadFile.php HTTP/1.1\r\nHost: here\r\nContent-Type: multipart/form-data; boundary=b\r\n"
                    + $"Content-Length: {MapProtocol.MaxMapBytes}\r\n\r\n"), stop);
                var answer = socket.ReceiveAsync(new byte[1], stop).AsTask();
                var chunk = new byte[1024];
                for (int second = 0; second < 60 && !answer.IsCompleted; second++)
                {
                    await socket.SendAsync(chunk, stop);
                    await Task.WhenAny(answer, Task.Delay(1000, stop));
                }
            }
            catch (Exception ended) when (ended is OperationCanceledException or SocketException)
            {
            }
        }
        while (again && !stop.IsCancellationRequested);
    }
}
