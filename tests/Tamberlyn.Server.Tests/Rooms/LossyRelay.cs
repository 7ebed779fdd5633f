using System.Net;
using System.Net.Sockets;

namespace Tamberlyn.Server.Tests.Rooms;

/// <summary>Passes datagrams between one client and the server, losing a tenth and delaying the rest by 90 to 110 ms.</summary>
public sealed class LossyRelay : IDisposable
{
    private readonly UdpClient socket = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly CancellationTokenSource stopping = new();
    private readonly Random random = new(7);

    public LossyRelay(IPEndPoint server) => _ = Task.Run(() => Relay(server));

    public IPEndPoint EndPoint => (IPEndPoint)socket.Client.LocalEndPoint!;

    public void Dispose()
    {
        stopping.Cancel();
        socket.Dispose();
    }

    private async Task Relay(IPEndPoint server)
    {
        IPEndPoint? client = null;
        while (true)
        {
            var datagram = await socket.ReceiveAsync(stopping.Token);
            client ??= datagram.RemoteEndPoint;
            if (random.Next(10) > 0)
            {
                _ = Forward(datagram.Buffer, datagram.RemoteEndPoint.Equals(server) ? client : server, random.Next(90, 111));
            }
        }
    }

    private async Task Forward(byte[] datagram, IPEndPoint to, int milliseconds)
    {
        await Task.Delay(milliseconds, stopping.Token);
        await socket.SendAsync(datagram, to, stopping.Token);
    }
}
