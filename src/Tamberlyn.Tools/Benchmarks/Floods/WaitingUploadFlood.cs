using System.Net;
using System.Net.Sockets;
using System.Text;
using Tamberlyn.Protocol;
using Tamberlyn.Protocol.Maps;

namespace Tamberlyn.Tools.Benchmarks.Floods;

/// <summary>
/// 10,000 connections from ten addresses that each send the head of the biggest upload and then push its body as fast as
/// the server takes it in, so that all but a few wait for their turn. One that is answered or closed connects again at once.
/// </summary>
public static class WaitingUploadFlood
{
    private const int Addresses = 10;
    private const int PerAddress = 1000;
    private const int Block = 12;
    private const int ChunkBytes = 16 * 1024;

    private static readonly byte[] Head = Encoding.ASCII.GetBytes(
        $"POST /{ServerPaths.MapUpload} HTTP/1.1\r\nHost: flood\r\nContent-Type: multipart/form-data; boundary=flood\r\n"
        + $"Content-Length: {MapProtocol.MaxMapBytes}\r\n\r\n"
        + "--flood\r\nContent-Disposition: form-data; name=\"file\"; filename=\"floodflood\"\r\nContent-Type: text/xml\r\n\r\n");

    public static async Task Run(Uri server, TimeSpan duration, CancellationToken ct)
    {
        var endPoint = await RoomAddresses.EndPointOf(server, ct);
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(ct);
        deadline.CancelAfter(duration);
        await Task.WhenAll(Enumerable.Range(0, Addresses * PerAddress).Select(number => Task.Run(
            () => Connection(endPoint, RoomAddresses.From(endPoint, Block, number / PerAddress), deadline.Token), ct)));
    }

    /// <summary>Uploads until the flood ends, each one pushed until the server answers, ends it, or its body has gone.</summary>
    private static async Task Connection(IPEndPoint server, IPAddress? from, CancellationToken ct)
    {
        var chunk = new byte[ChunkBytes];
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
                await socket.SendAsync(Head, ct);
                var answer = socket.ReceiveAsync(new byte[1], ct).AsTask();
                for (int sent = 0; sent < MapProtocol.MaxMapBytes && !answer.IsCompleted; sent += ChunkBytes)
                {
                    await socket.SendAsync(chunk, ct);
                }

                await answer;
            }
            catch (Exception error) when (error is SocketException or OperationCanceledException)
            {
                // Closed, reset, or the end of the flood.
            }

            socket.LingerState = new LingerOption(true, 0);
        }
    }
}
