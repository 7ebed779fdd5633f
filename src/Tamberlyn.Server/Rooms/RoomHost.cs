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
    private static readonly long PruneInterval = Stopwatch.Frequency * 10;

    private readonly Dictionary<string, Lobby> lobbies = [];
    private readonly HashSet<Player> players = [];
    private readonly Dictionary<string, Household> households = [];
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
    private long nextPrune;
    private long heldPeak;

    public RoomHost(IPEndPoint endPoint, RoomLimits limits, Action<string> logError)
    {
        this.logError = logError;
        this.limits = limits;
        backlog = new Backlog(limits.HeldBytes);
        EventBasedNetListener listener = new();
        listener.ConnectionRequestEvent += Greet;
        listener.NetworkReceiveEvent += (peer, packet, _, _) => Receive(peer, packet);
        listener.PeerDisconnectedEvent += (peer, _) => Drop(peer.Tag as Player, DropReason.Idle);
        listener.DeliveryEvent += (peer, bytes) => (peer.Tag as Player)?.Outbox.Delivered((int)bytes);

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

    /// <summary>The most held for all clients after any trim; read from any thread.</summary>
    public long HeldPeak => Volatile.Read(ref heldPeak);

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
                Volatile.Write(ref heldPeak, Math.Max(heldPeak, backlog.Bytes));
                if (now >= nextCheck)
                {
                    nextCheck = now + CheckInterval;
                    DropIdle(now);
                }

                if (now >= nextPrune)
                {
                    nextPrune = now + PruneInterval;
                    Prune(now);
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
    /// others; when the server is full, an address that holds few places takes one from the address that holds most.
    /// </summary>
    private void Greet(ConnectionRequest request)
    {
        long now = Stopwatch.GetTimestamp();
        string address = HostAddress.KeyOf(request.RemoteEndPoint);
        Household household = households.GetValueOrDefault(address) ?? new Household(address);
        if (ReadVersion(request.Data.GetRemainingBytes()) is not { } version
            || household.Players.Count >= limits.PeersPerAddress
            || household.IsBarred(now)
            || (players.Count >= limits.Peers && !MakeRoomFor(household)))
        {
            request.Reject();
        }
        else if (request.Accept() is { } peer)
        {
            Lobby lobby = lobbies[version] =
                lobbies.GetValueOrDefault(version) ?? new Lobby(version, guesses, draws, backlog, limits.PlayerNumbers);
            lobby.Clients++;
            households[address] = household;
            Player player = new(peer, lobby, household, backlog);
            household.Players.Add(player);
            players.Add(player);
            peer.Tag = player;
        }
    }

    /// <summary>
    /// Drops a connection of the addresses that hold most places, while they hold more than <paramref name="newcomer"/>
    /// would, so that every address keeps one place before any keeps two; false when none does. Of those, one outside a
    /// room goes first, then one alone in its room, then the latest: each loses less than a player among others.
    /// </summary>
    private bool MakeRoomFor(Household newcomer)
    {
        int most = households.Values.Max(household => household.Players.Count);
        if (most <= newcomer.Players.Count + 1)
        {
            return false;
        }

        Player leaving = players.Where(player => player.Household.Players.Count == most)
            .MinBy(player => (player.Room is not null, player.Room?.IsAlone(player) == false, -player.Connected))!;
        Drop(leaving, DropReason.MadeRoom);
        return true;
    }

    /// <summary>
    /// Drops the clients that have stayed out of rooms, or taken in nothing, for too long, and those outside a room of an
    /// address that waits after a flood.
    /// </summary>
    private void DropIdle(long now)
    {
        long patience = (long)(limits.Roomless.TotalSeconds * Stopwatch.Frequency);
        List<(Player, DropReason)> idle = [];
        foreach (Player player in players)
        {
            player.Outbox.PaceResends(now);
            if (player.Outbox.StalledSeconds(now) >= limits.Stalled.TotalSeconds)
            {
                idle.Add((player, DropReason.Stalled));
            }
            else if (player.Room is null && now - player.OutsideSince > patience)
            {
                idle.Add((player, DropReason.Idle));
            }
            else if (player.Room is null && player.Household.IsBarred(now))
            {
                idle.Add((player, DropReason.Barred));
            }
        }

        idle.ForEach(entry => Drop(entry.Item1, entry.Item2));
    }

    /// <summary>Forgets the addresses that have no connections and nothing to carry over to their next.</summary>
    private void Prune(long now)
    {
        foreach (string address in households.Where(entry => entry.Value.IsForgettable(now)).Select(entry => entry.Key).ToList())
        {
            households.Remove(address);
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
    private void Drop(Player? player, DropReason reason)
    {
        if (player is not { Lobby: var lobby } || !players.Remove(player))
        {
            return;
        }

        player.Disconnect(reason);
        player.Household.Players.Remove(player);
        lobby.Drop(player);
        if (--lobby.Clients == 0)
        {
            lobbies.Remove(lobby.Version);
        }
    }
}
