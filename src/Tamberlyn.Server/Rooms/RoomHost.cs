using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using Tamberlyn.Protocol.Rooms;

namespace Tamberlyn.Server.Rooms;

/// <summary>The room service's socket and its one thread, on which all lobbies and rooms live without locks.</summary>
internal sealed class RoomHost : IDisposable
{
    private const int MaxClients = 2000;
    private const int BusySleepMilliseconds = 1;
    private const int IdleSleepMilliseconds = 20;

    private readonly Dictionary<string, Lobby> lobbies = [];

    // For all versions, so that a guesser cannot start afresh in another lobby.
    private readonly Guesses guesses = new();
    private readonly WireReader reader = new();
    private readonly NetManager transport;
    private readonly Action<string> logError;
    private readonly Thread thread;
    private volatile bool stopping;

    public RoomHost(IPEndPoint endPoint, Action<string> logError)
    {
        this.logError = logError;
        EventBasedNetListener listener = new();
        listener.ConnectionRequestEvent += Greet;
        listener.NetworkReceiveEvent += (peer, packet, _, _) => Receive(peer, packet);
        listener.PeerDisconnectedEvent += (peer, _) => Drop(peer);
        listener.DeliveryEvent += (peer, bytes) => (peer.Tag as Player)?.Delivered((int)bytes);

        bool v6 = endPoint.AddressFamily == AddressFamily.InterNetworkV6;
        transport = RoomTransport.Create(listener);
        transport.AutoRecycle = true;
        transport.IPv6Enabled = v6;
        IPAddress v4Address =
            !v6 ? endPoint.Address : endPoint.Address.Equals(IPAddress.IPv6Any) ? IPAddress.Any : IPAddress.Loopback;
        if (!transport.StartInManualMode(v4Address, v6 ? endPoint.Address : IPAddress.IPv6Any, endPoint.Port))
        {
            throw new IOException($"Cannot listen on {endPoint} (UDP).");
        }

        thread = new Thread(Run) { Name = "Rooms", IsBackground = true };
        thread.Start();
    }

    public int Port => transport.LocalPort;

    public void Dispose()
    {
        stopping = true;
        thread.Join();
    }

    private void Run()
    {
        long last = Stopwatch.GetTimestamp();
        while (!stopping)
        {
            long now = Stopwatch.GetTimestamp();
            try
            {
                transport.PollEvents();
                foreach (Lobby lobby in lobbies.Values)
                {
                    lobby.Update(now);
                }

                guesses.Prune(now);

                transport.ManualUpdate((float)Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
            }
            catch (Exception error)
            {
                logError($"The room service failed: {error}");
            }

            last = now;
            Thread.Sleep(lobbies.Count > 0 ? BusySleepMilliseconds : IdleSleepMilliseconds);
        }

        transport.Stop();
    }

    private void Greet(ConnectionRequest request)
    {
        if (ReadVersion(request.Data.GetRemainingBytes()) is not { } version || transport.ConnectedPeersCount >= MaxClients)
        {
            request.Reject();
        }
        else if (request.Accept() is { } peer)
        {
            Lobby lobby = lobbies[version] = lobbies.GetValueOrDefault(version) ?? new Lobby(version, guesses);
            lobby.Clients++;
            peer.Tag = new Player(peer, lobby, Guesses.AddressOf(request.RemoteEndPoint));
        }
    }

    private string? ReadVersion(byte[] greeting)
    {
        try
        {
            return reader.Begin(greeting).GetText() == RoomProtocol.Greeting ? reader.GetText(RoomProtocol.MaxNameLength) : null;
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    private void Receive(NetPeer peer, NetPacketReader packet)
    {
        try
        {
            if (peer.Tag is Player player && packet.AvailableBytes <= RoomProtocol.MaxMessageBytes)
            {
                player.Lobby.Handle(player, packet.Unread());
            }
        }
        catch (InvalidDataException)
        {
            // A malformed message is dropped; every handler reads all that it needs before it changes anything.
        }
    }

    private void Drop(NetPeer peer)
    {
        if (peer.Tag is Player { Lobby: var lobby } player)
        {
            peer.Tag = null;
            lobby.Drop(player);
            if (--lobby.Clients == 0)
            {
                lobbies.Remove(lobby.Version);
            }
        }
    }
}
