using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tamberlyn.Server.Tests;

public sealed class WebConnectionTests : EngineTest
{
    private const string Page = "GET /GetMaps.php?meta&from=0&count=5&sortType=None HTTP/1.1\r\nHost: here\r\n";

    [Fact]
    public async Task UnfinishedHeadsFromManyHostsNeverTakeTheLastDescriptor()
    {
        using var data = new TempFolder();
        using var server = ServerProcess.WithDescriptors(1024, data.Path);
        var endPoint = new IPEndPoint(IPAddress.Loopback, server.Address.Port);

        // Nine hosts, each under its own bound, open more connections than the process has descriptors, each with a head
        // that never ends.
        List<Socket> held = [];
        try
        {
            for (int host = 1; host <= 9; host++)
            {
                held.AddRange(await Task.WhenAll(Enumerable.Range(0, 120).Select(_ =>
                    Open(endPoint, IPAddress.Parse($"127.0.10.{host}"), Page))));
            }

            // A newcomer is answered meanwhile, and the server stays up.
            Assert.Equal("200", await Status(endPoint, IPAddress.Parse("127.0.10.100")));
            Assert.False(server.HasExited);
        }
        finally
        {
            held.ForEach(socket => socket.Dispose());
        }

        // Once they let go, everybody is answered again.
        await Task.Delay(500);
        foreach (string from in (string[])["127.0.10.1", "127.0.10.101"])
        {
            Assert.Equal("200", await Status(endPoint, IPAddress.Parse(from)));
        }
    }

    [Fact]
    public async Task AnsweredAgainAfterTheDescriptorsRanOut()
    {
        using var data = new TempFolder();
        using var server = new ServerProcess(data.Path);
        var endPoint = new IPEndPoint(IPAddress.Loopback, server.Address.Port);

        // Other files take what the web connections were sized for: the connections run out of descriptors before their
        // bound.
        server.LimitDescriptors(400);
        List<Socket> held = [];
        try
        {
            for (int host = 1; host <= 3; host++)
            {
                held.AddRange(await Task.WhenAll(Enumerable.Range(0, 200).Select(_ =>
                    Open(endPoint, IPAddress.Parse($"127.0.11.{host}"), Page))));
            }

            Assert.False(server.HasExited);
        }
        finally
        {
            held.ForEach(socket => socket.Dispose());
        }

        await Task.Delay(500);
        foreach (string from in (string[])["127.0.11.1", "127.0.11.101"])
        {
            Assert.Equal("200", await Status(endPoint, IPAddress.Parse(from)));
        }

        Assert.False(server.HasExited);
        Assert.Contains(server.Faults, fault => fault.StartsWith("The process has no descriptor left", StringComparison.Ordinal));
    }

    [Fact]
    public async Task LongHeadsAreAnswered()
    {
        using var data = new TempFolder();
        using var server = new ServerProcess(data.Path);
        var endPoint = new IPEndPoint(IPAddress.Loopback, server.Address.Port);

        // Each far longer than what a connection may have sent ahead of its reading, and within the bounds on a head.
        foreach (string head in (string[])[
            Page.Replace(" HTTP", $"&favourites={new string('A', 56 * 1024)} HTTP"),
            Page + $"X-Long: {new string('B', 30 * 1024)}\r\n",
            Page + string.Concat(Enumerable.Range(0, 90).Select(number => $"X-{number}: {new string('C', 200)}\r\n"))])
        {
            Assert.Equal("200", await Status(endPoint, IPAddress.Loopback, head));
        }
    }

    /// <summary>A connection from the given address that has sent the given bytes, or nothing when the server refused it.</summary>
    private static async Task<Socket> Open(IPEndPoint server, IPAddress from, string sent)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(from, 0));
        try
        {
            await socket.ConnectAsync(server);
            await socket.SendAsync(Encoding.ASCII.GetBytes(sent));
        }
        catch (SocketException)
        {
            // Closed at once, or never accepted.
        }

        return socket;
    }

    /// <summary>The status of the page of maps asked for from the given address, or "none" after 5 s without one.</summary>
    private static async Task<string> Status(IPEndPoint server, IPAddress from, string head = Page)
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(5));
        using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(from, 0));
        try
        {
            await socket.ConnectAsync(server, patience.Token);
            await socket.SendAsync(Encoding.ASCII.GetBytes(head + "Connection: close\r\n\r\n"), patience.Token);
            var reply = new byte[12];
            int read = 0;
            while (read < reply.Length && await socket.ReceiveAsync(reply.AsMemory(read), patience.Token) is > 0 and var more)
            {
                read += more;
            }

            return read == reply.Length ? Encoding.ASCII.GetString(reply, 9, 3) : "cut";
        }
        catch (Exception error) when (error is OperationCanceledException or SocketException)
        {
            return "none";
        }
    }
}
