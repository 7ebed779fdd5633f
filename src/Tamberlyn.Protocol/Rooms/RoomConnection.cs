using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Tamberlyn.Protocol.Rooms;

public enum ConnectionFailure
{
    /// <summary>The server never answered.</summary>
    Unreachable,

    /// <summary>The server is full, or speaks another protocol.</summary>
    Refused,
    Lost,
}

/// <summary>
/// A client's end of the wire, for use on one thread. The transport keeps the connection alive on threads of its own, so
/// reliable messages can wait in the inbox for as long as the client likes.
/// </summary>
public sealed class RoomConnection : IDisposable
{
    private readonly Queue<NetPacketReader> inbox = new();
    private readonly WireReader streamReader = new();
    private readonly Action<WireReader> onStream;
    private readonly NetManager transport;
    private readonly NetPeer? peer;
    private readonly bool manual;
    private NetPacketReader? beingRead;
    private long lastUpdate = Stopwatch.GetTimestamp();

    /// <param name="onStream">Gets each stream packet inside <see cref="Poll"/>, ahead of the inbox, from its view id on.</param>
    /// <param name="localAddress">The IPv4 address to send from; any by default.</param>
    /// <param name="manual">
    /// Whether the transport runs only inside <see cref="Poll"/>, on no thread of its own, so that one process can hold
    /// thousands of connections; the connection then lives only while it is polled.
    /// </param>
    public RoomConnection(
        IPEndPoint server, string gameVersion, Action<WireReader> onStream, IPAddress? localAddress = null, bool manual = false)
    {
        (this.onStream, this.manual) = (onStream, manual);
        var listener = new EventBasedNetListener();
        listener.ConnectionRequestEvent += request => request.RejectForce();
        listener.PeerConnectedEvent += _ => WasOpened = true;
        listener.PeerDisconnectedEvent += (_, info) =>
        {
            Failure = WasOpened ? ConnectionFailure.Lost
                : info.Reason == DisconnectReason.ConnectionRejected ? ConnectionFailure.Refused
                : ConnectionFailure.Unreachable;
            byte reason = 0;
            bool said = info.Reason == DisconnectReason.RemoteConnectionClose
                && info.AdditionalData is { } data && data.TryGetByte(out reason);
            Dropped = said ? (DropReason)reason : null;
        };
        listener.NetworkReceiveEvent += (_, packet, _, _) => Sort(packet);

        transport = RoomTransport.Create(listener);
        transport.EnableStatistics = true;
        transport.IPv6Enabled = server.AddressFamily == AddressFamily.InterNetworkV6;
        var greeting = new WireWriter().Put(RoomProtocol.Greeting).Put(gameVersion);
        var started = manual
            ? transport.StartInManualMode(localAddress ?? IPAddress.Any, IPAddress.IPv6Any, 0)
            : transport.Start(localAddress ?? IPAddress.Any, IPAddress.IPv6Any, 0);
        peer = started ? transport.Connect(server, greeting.Written) : null;
        Failure = peer is null ? ConnectionFailure.Unreachable : null;
    }

    public bool WasOpened { get; private set; }

    public ConnectionFailure? Failure { get; private set; }

    /// <summary>Why the server closed the connection, when it said.</summary>
    public DropReason? Dropped { get; private set; }

    /// <summary>All that has gone out, with the 28 bytes that UDP and IPv4 put before each datagram.</summary>
    public long BytesSent => transport.Statistics.BytesSent + 28 * transport.Statistics.PacketsSent;

    /// <summary>Takes in what has arrived.</summary>
    public void Poll()
    {
        if (manual)
        {
            Update();
        }

        transport.PollEvents();
    }

    /// <summary>Points the reader at the oldest message of the inbox, which stays valid until the next call.</summary>
    public bool TryReceive(WireReader reader)
    {
        beingRead?.Recycle();
        var found = inbox.TryDequeue(out beingRead);
        reader.Begin(beingRead?.Unread() ?? default);
        return found;
    }

    public void Send(WireWriter message) => peer?.Send(message.Written, DeliveryMethod.ReliableOrdered);

    public void SendUnreliably(WireWriter message) => peer?.Send(message.Written, DeliveryMethod.Unreliable);

    /// <summary>Sends what is queued now, rather than on the transport's next tick.</summary>
    public void Flush()
    {
        if (manual)
        {
            Update();
        }
        else
        {
            transport.TriggerUpdate();
        }
    }

    public void Dispose() => transport.Stop();

    private void Update()
    {
        var now = Stopwatch.GetTimestamp();
        transport.ManualUpdate((float)Stopwatch.GetElapsedTime(lastUpdate, now).TotalMilliseconds);
        lastUpdate = now;
    }

    private void Sort(NetPacketReader packet)
    {
        if (packet.Unread().Span is not [(byte)ServerMessage.Stream, ..])
        {
            inbox.Enqueue(packet);
            return;
        }

        try
        {
            onStream(streamReader.Begin(packet.Unread()[1..]));
        }
        catch (InvalidDataException)
        {
            // The next packet takes its place.
        }

        packet.Recycle();
    }
}
