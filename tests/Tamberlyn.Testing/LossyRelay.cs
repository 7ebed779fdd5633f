using System.Net;
using System.Net.Sockets;

namespace Tamberlyn.Testing;

/// <summary>
/// Passes datagrams between clients and the server, losing a tenth and delaying the rest by 90 to 110 ms. A client can be
/// made deaf to all that is longer than the transport's keep-alives.
/// </summary>
public sealed class LossyRelay : IDisposable
{
    private readonly UdpClient front = Open();
    private readonly CancellationTokenSource stopping = new();
    private readonly Random random = new(7);
    private readonly int largestToClient;

    public LossyRelay(IPEndPoint server, int largestToClient = int.MaxValue)
    {
        this.largestToClient = largestToClient;
        _ = Task.Run(() => ToServer(server));
    }

    public IPEndPoint EndPoint => (IPEndPoint)front.Client.LocalEndPoint!;

    public void Dispose()
    {
        stopping.Cancel();
        front.Dispose();
    }

    private static UdpClient Open() => new(new IPEndPoint(IPAddress.Loopback, 0));

    private async Task ToServer(IPEndPoint server)
    {
        // A socket for each client, by which the server tells them apart.
        Dictionary<IPEndPoint, UdpClient> backs = [];
        while (true)
        {
            var datagram = await front.ReceiveAsync(stopping.Token);
            if (!backs.TryGetValue(datagram.RemoteEndPoint, out UdpClient? back))
            {
                _ = ToClient(back = backs[datagram.RemoteEndPoint] = Open(), datagram.RemoteEndPoint);
            }

            _ = Forward(datagram.Buffer, back, server);
        }
    }

    private async Task ToClient(UdpClient back, IPEndPoint client)
    {
        using (back)
        {
            while (true)
            {
                var datagram = (await back.ReceiveAsync(stopping.Token)).Buffer;
                if (datagram.Length <= largestToClient)
                {
                    _ = Forward(datagram, front, client);
                }
            }
        }
    }

    private async Task Forward(byte[] datagram, UdpClient socket, IPEndPoint to)
    {
        (bool lost, int milliseconds) = Roll();
        if (!lost)
        {
            await Task.Delay(milliseconds, stopping.Token);
            await socket.SendAsync(datagram, to, stopping.Token);
        }
    }

    private (bool Lost, int Milliseconds) Roll()
    {
        lock (random)
        {
            return (random.Next(10) == 0, random.Next(90, 111));
        }
    }
}
