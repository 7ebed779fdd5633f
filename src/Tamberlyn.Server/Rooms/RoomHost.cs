using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using Tamberlyn.Protocol.Rooms;

namespace Tamberlyn.Server.Rooms;

/// <summary>The room service's socket and its one thread, on which all lobbies and rooms live without locks.</summary>
internal sealed class RoomHost : IDisposable
{
    private const int BusySleepMilliseconds = 1;
    private const int IdleSleepMilliseconds = 20;

    private static readonly long CheckInterval = Stopwatch.Frequency / 10;

    private readonly Dictionary<string, Lobby> lobbies = [];
    private readonly HashSet<Player> players = [];
    private readonly Dictionary<string, int> peersByAddress = [];
    private readonly RoomLimits limits;
    private readonly Backlog backlog;

    // For all versions, so that a guesser cannot start afresh in another lobby.
    private readonly Guesses guesses = new();
    private readonly ListDraws draws = new();
    private readonly WireReader reader = new();
    private readonly NetManager transport;
    private readonly Action<string> logError;
    private readonly Thread thread;
    private volatile bool stopping;
    private long nextCheck;

    public RoomHost(IPEndPoint endPoint, RoomLimits limits, Action<string> logError)
    {
        this.logError = logError;
        this.limits = limits;
        backlog = new Backlog(limits.HeldBytes);
        EventBasedNetListener listener = new();
        listener.ConnectionRequestEvent += Greet;
        listener.NetworkReceiveEvent += (peer, packet, _, _) => Receive(peer, packet);
        listener.PeerDisconnectedEvent += (peer, _) => Drop(peer.Tag as Player);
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
                backlog.Trim(players, Drop);
                if (now >= nextCheck)
                {
                    nextCheck = now + CheckInterval;
                    DropIdle(now);
                }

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

    /// <summary>
    /// Lets a client in while its address has connections to spare, so that one address cannot take the places of all
    /// others.
    /// </summary>
    private void Greet(ConnectionRequest request)
    {
        string address = HostAddress.KeyOf(request.RemoteEndPoint);
        int fromAddress = peersByAddress.GetValueOrDefault(address);
        if (ReadVersion(request.Data.GetRemainingBytes()) is not { } version
            || players.Count >= limits.Peers
            || fromAddress >= limits.PeersPerAddress)
        {
            request.Reject();
        }
        else if (request.Accept() is { } peer)
        {
            Lobby lobby = lobbies[version] =
                lobbies.GetValueOrDefault(version) ?? new Lobby(version, guesses, draws, backlog, limits.PlayerNumbers);
            lobby.Clients++;
            peersByAddress[address] = fromAddress + 1;
            Player player = new(peer, lobby, address, backlog);
            players.Add(player);
            peer.Tag = player;
        }
    }

    /// <summary>Drops the clients that have stayed out of rooms, or taken in nothing, for too long.</summary>
    private void DropIdle(long now)
    {
        long patience = (long)(limits.Roomless.TotalSeconds * Stopwatch.Frequency);
        List<Player> idle = [];
        foreach (Player player in players)
        {
            // Asked of each, as it also slows the resending to those that fall behind.
            bool keepsUp = player.KeepsUp(now, limits.Stalled.TotalSeconds);
            if (!keepsUp || (player.Room is null && now - player.OutsideSince > patience))
            {
                idle.Add(player);
            }
        }

        idle.ForEach(Drop);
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
            if (peer.Tag is Player { IsGone: false } player && packet.AvailableBytes <= RoomProtocol.MaxMessageBytes)
            {
                player.Lobby.Handle(player, packet.Unread());
            }
        }
        catch (InvalidDataException)
        {
            // A malformed message is dropped; every handler reads all that it needs before it changes anything.
        }
    }

    /// <summary>Forgets a client, whether it has gone or is sent away.</summary>
    private void Drop(Player? player)
    {
        if (player is not { Lobby: var lobby, Address: var address } || !players.Remove(player))
        {
            return;
        }

        player.Disconnect();
        lobby.Drop(player);
        if (--lobby.Clients == 0)
        {
            lobbies.Remove(lobby.Version);
        }

        peersByAddress[address]--;
        if (peersByAddress[address] == 0)
        {
            peersByAddress.Remove(address);
        }
    }
}
