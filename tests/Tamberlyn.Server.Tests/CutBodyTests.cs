using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tamberlyn.Server.Tests;

public sealed class CutBodyTests : EngineTest
{
    private const int Clients = 500;

    [Fact]
    public async Task BodiesThatTheirClientsCutLeaveNoFault()
    {
        ConcurrentQueue<string> faults = new();
        using var data = new TempFolder();
        using var server = GameServer.Start(new ServerOptions(ServerOptions.AnyFreePort, data.Path)
        {
            StarterMaps = [],
            LogError = faults.Enqueue,
        });
        var endPoint = new IPEndPoint(IPAddress.Loopback, server.Address.Port);

        // Each client, from one of ten hosts, declares a body, sends a part of it and resets the connection: small bodies
        // and big ones, of every kind of request that reads one.
        (string Path, string Type, int Declared)[] bodies =
        [
            ("reports", "application/json", 60 * 1024), ("backend/login", "application/json", 60 * 1024),
            ("reports", "application/json", 200 * 1024),
            ("UploadFile.php", "multipart/form-data; boundary=cut", 60 * 1024),
            ("UploadFile.php", "multipart/form-data; boundary=cut", 1024 * 1024),
        ];
        foreach (var body in bodies)
        {
            await Task.WhenAll(Enumerable.Range(0, Clients).Select(number =>
                SendAndReset(endPoint, IPAddress.Parse($"127.0.9.{1 + (number % 10)}"), body.Path, body.Type, body.Declared)));
        }

        // The server still answers, and its log holds nothing of what the clients did.
        await Task.Delay(500);
        using var web = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        Assert.Equal("0", (await web.GetStringAsync(new Uri(server.Address, "GetMaps.php?meta&from=0&count=5&sortType=None"))));
        Assert.True(faults.IsEmpty, $"{faults.Count} faults, the first: {faults.FirstOrDefault()}");
    }

    [Fact]
    public void FaultsReachTheLogAtMostOnceInAWhile()
    {
        List<string> lines = [];
        long now = 0;
        var log = new FaultLog(lines.Add, TimeSpan.FromSeconds(10), () => now);

        for (int i = 0; i < 1000; i++)
        {
            log.Write($"fault {i}");
        }

        now += 11_000;
        log.Write("a later fault");
        Assert.Equal(["fault 0", "a later fault (999 more faults since the last entry)"], lines);
    }

    private static async Task SendAndReset(IPEndPoint server, IPAddress from, string path, string type, int declared)
    {
        using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(from, 0));
        await socket.ConnectAsync(server);
        var head = $"POST /{path} HTTP/1.1\r\nHost: here\r\nContent-Type: {type}\r\nContent-Length: {declared}\r\n\r\n";
        await socket.SendAsync(Encoding.ASCII.GetBytes(head + "[" + new string(' ', 1023)));
        await Task.Delay(10);

        // A close with nothing left to linger for is a reset.
        socket.LingerState = new LingerOption(true, 0);
        socket.Close();
    }
}
