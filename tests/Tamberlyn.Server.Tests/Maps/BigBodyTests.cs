using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tamberlyn.Server.Tests.Maps;

public sealed class BigBodyTests : ServerTest
{
    // On Linux the whole 127.0.0.0/8 range is this machine, so these are two hosts.
    private static readonly IPAddress Slow = IPAddress.Parse("127.0.0.2");
    private static readonly IPAddress Honest = IPAddress.Parse("127.0.0.3");

    [Fact]
    public async Task OneAddressHoldsOneSlotAndACutBodyHearsWhy()
    {
        using var data = new TempFolder();
        using var server = GameServer.Start(new ServerOptions(ServerOptions.AnyFreePort, data.Path)
        {
            StarterMaps = [],
            LogError = Log.Error,
            BodyPatience = (TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(4)),
        });
        var endPoint = new IPEndPoint(IPAddress.Loopback, server.Address.Port);

        // One host trickles a map and a batch of reports at 400 bytes a second: the first to come is read, the other waits its
        // turn behind it and is turned away, and the one read is cut when its time is up, with a reply.
        const string Form = "multipart/form-data; boundary=cut";
        var head = "--cut\r\nContent-Disposition: form-data; name=\"file\"; filename=\"slowslowsl\"\r\n\r\n";
        var slow = new[]
        {
            Trickle(endPoint, "UploadFile.php", Form, head),
            Trickle(endPoint, "reports", "application/json", "["),
        };

        // Meanwhile another host's big map goes in at once.
        await Task.Delay(300);
        // Forty long routes, which a map may hold: over 64 KB in all.
        var routes = string.Concat(Enumerable.Range(0, 40).Select(route => $"Run|route{(char)('a' + route % 26)}{(char)('a' + route / 26)}abc|"
            + string.Concat(Enumerable.Range(0, 200).Select(point => $"{point};0;{route}|")) + "\n"));
        using var honest = new HttpClient(From(Honest)) { BaseAddress = server.Address };
        using var form = new MultipartFormDataContent
        {
            { new ByteArrayContent(Encoding.UTF8.GetBytes(MapText(blocks: $"0\n0\n0\n{SpawnPoint}40\n{routes}"))), "file", MapId },
        };
        using var reply = await honest.PostAsync("UploadFile.php", form);
        Assert.Equal("success", await reply.Content.ReadAsStringAsync());

        Assert.Equal(["408", "503"], (await Task.WhenAll(slow)).Order());
    }

    /// <summary>Sends a big body 20 bytes at a time, 20 times a second, until the server answers; its status, or "cut".</summary>
    private static async Task<string> Trickle(IPEndPoint server, string path, string type, string start)
    {
        using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(Slow, 0));
        await socket.ConnectAsync(server);
        await using var stream = new NetworkStream(socket);
        await stream.WriteAsync(Encoding.ASCII.GetBytes(
            $"POST /{path} HTTP/1.1\r\nHost: here\r\nContent-Type: {type}\r\nContent-Length: 1000000\r\n\r\n{start}"));
        var status = Status(stream);
        var bytes = Encoding.ASCII.GetBytes(new string(' ', 20));
        while (await Task.WhenAny(status, Task.Delay(50)) != status)
        {
            try
            {
                await stream.WriteAsync(bytes);
            }
            catch (IOException)
            {
                break;
            }
        }

        return await status;
    }

    private static async Task<string> Status(NetworkStream stream)
    {
        var line = new StringBuilder();
        var one = new byte[1];
        try
        {
            while (line is not [.., '\n'] && await stream.ReadAsync(one) == 1)
            {
                line.Append((char)one[0]);
            }
        }
        catch (IOException)
        {
        }

        return line.ToString().Split(' ') is [_, var status, ..] && line is [.., '\n'] ? status : "cut";
    }
}
