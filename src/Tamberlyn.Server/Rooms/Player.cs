using System.Diagnostics;
using LiteNetLib;
using Tamberlyn.Protocol.Rooms;

namespace Tamberlyn.Server.Rooms;

/// <summary>One connected client: in the lobby, in a room, or in neither.</summary>
internal sealed class Player(NetPeer peer, Lobby lobby, Household household, Backlog backlog)
{
    // A room list goes out only when less than this is still on its way, so that each watcher has at most one queued.
    private const int ListHeadroomBytes = 64 * 1024;

    // What a client may make the server send to others: many times what the game sends, however it plays.
    private const int RelayedBytesPerSecond = 256 * 1024;
    private const int RelayedBurstBytes = 2 * 1024 * 1024;

    // Messages that may arrive while one waits for the password allowance; the game sends two or three.
    private const int MaxHeld = 16;
    private const int MaxHeldBytes = 64 * 1024;

    private readonly Allowance relayed = new(RelayedBurstBytes, RelayedBytesPerSecond);
    private readonly Queue<byte[]> held = [];
    private readonly Outbox outbox = new(peer, backlog);
    private int heldBytes;
    private bool gone;

    /// <summary>The lobby of the client's game version.</summary>
    public Lobby Lobby => lobby;

    /// <summary>The connections of the client's address.</summary>
    public Household Household => household;

    /// <summary>What the password allowance counts as the client's address.</summary>
    public string Address => household.Key;

    public Allowance Guesses { get; } = Rooms.Guesses.ForConnection();

    public PlayerDetails Details { get; set; } = new("", Team.None, new PropertyTable());

    /// <summary>The password presented in the lobby.</summary>
    public string Password { get; set; } = "";

    public Room? Room
    {
        get;
        set
        {
            field = value;
            OutsideSince = value is null ? Stopwatch.GetTimestamp() : OutsideSince;
        }
    }

    /// <summary>Stopwatch ticks at which the client was last outside a room, from its connection on.</summary>
    public long OutsideSince { get; private set; } = Stopwatch.GetTimestamp();

    /// <summary>Stopwatch ticks at which the client connected.</summary>
    public long Connected { get; } = Stopwatch.GetTimestamp();

    /// <summary>
    /// Given anew on each entry and never to two players at once, so that nothing still under way from an earlier room
    /// can pass for this one. 0 outside a room.
    /// </summary>
    public int Number { get; set; }

    /// <summary>Spawns and buffered calls of this player that its room keeps, and their bytes.</summary>
    public (int Count, int Bytes) Kept { get; set; }

    /// <summary>Stopwatch ticks from which the client may be sent another room list.</summary>
    public long NextList { get; set; }

    /// <summary>Stopwatch ticks at which the held messages may be handled.</summary>
    public long HeldUntil { get; set; }

    public byte[]? FirstHeld => held.Count > 0 ? held.Peek() : null;

    /// <summary>Whether the client has been dropped, or has gone.</summary>
    public bool IsGone => gone;

    public bool HasRoomForList => Behind < ListHeadroomBytes;

    /// <summary>Bytes sent to the client and not yet acknowledged, or still waiting to be sent.</summary>
    public long Behind => outbox.Behind;

    public Outbox Outbox => outbox;

    public void Send(ReadOnlySpan<byte> message, DeliveryMethod method = DeliveryMethod.ReliableOrdered)
    {
        if (method == DeliveryMethod.ReliableOrdered)
        {
            Send(new Shared(message.ToArray()));
        }
        else if (!gone)
        {
            peer.Send(message, method);
        }
    }

    public void Send(WireWriter message) => Send(message.Written);

    /// <summary>A client that takes in less than it is sent is dropped before the server holds too much for it.</summary>
    public void Send(Shared message)
    {
        if (!gone && !outbox.Add(message))
        {
            Disconnect(DropReason.FellBehind);
        }
    }

    /// <summary>
    /// Counts what the client has made the server send to others, or hold for them, against its own allowance and its
    /// address's. A client that floods them is dropped, and its address waits before it may come back.
    /// </summary>
    public void Charge(long bytes)
    {
        long now = Stopwatch.GetTimestamp();
        bool mine = relayed.Spend(bytes, now);
        if (!household.Relayed.Spend(bytes, now) | !mine)
        {
            household.Bar(now);
            Disconnect(DropReason.Flooding);
        }
    }

    /// <summary>Keeps a message for later, after those kept already; a client that sends too many meanwhile is dropped.</summary>
    public void Hold(ReadOnlySpan<byte> message)
    {
        held.Enqueue(message.ToArray());
        heldBytes += message.Length;
        if (held.Count > MaxHeld || heldBytes > MaxHeldBytes)
        {
            Disconnect(DropReason.Idle);
        }
    }

    public void DropFirstHeld() => heldBytes -= held.Dequeue().Length;

    /// <summary>Closes the connection, telling the client why.</summary>
    public void Disconnect(DropReason reason)
    {
        if (!gone)
        {
            Forget();
            peer.Disconnect([(byte)reason]);
        }
    }

    /// <summary>Lets go of all that waits for the client, which has gone.</summary>
    public void Forget()
    {
        gone = true;
        outbox.Close();
    }
}
