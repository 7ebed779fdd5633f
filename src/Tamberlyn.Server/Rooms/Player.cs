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

    /// <summary>The client's part of what its room's members may be sent; empty at each entry.</summary>
    public Allowance Part { get; set; } = new(0, 0);

    /// <summary>Why the held messages wait, which is why the client is dropped when it sends too many meanwhile.</summary>
    public DropReason HeldFor { get; set; } = DropReason.Idle;

    /// <summary>
    /// Reserves what a message would make the server send the others of the client's room, or hold for them, before it
    /// goes: from the client's part of the room, then from the room's burst. 0 when it may go now. A message that must
    /// arrive waits, for as many Stopwatch ticks as are returned, until the part holds it (or holds all that it may, for a
    /// larger one); one that may be lost is not sent, -1. Every try counts against the client's own allowance and its
    /// address's: a client that tries to flood the others is dropped, with nothing sent, and its address waits before it
    /// may come back.
    /// </summary>
    public long Reserve(Room room, long bytes, bool mustArrive)
    {
        long now = Stopwatch.GetTimestamp();
        double fromPart = Math.Clamp(Part.Left(now), 0, bytes);
        bool fits = fromPart >= bytes || room.Shared.Has(bytes - fromPart, now);
        if (!fits && mustArrive)
        {
            long wait = Part.TicksUntil(Math.Min(bytes, Part.Size), now);
            if (wait > 0)
            {
                return wait;
            }

            (fits, fromPart) = (true, bytes);
        }

        bool mine = relayed.Spend(bytes, now);
        if (!household.Relayed.Spend(bytes, now) | !mine)
        {
            household.Bar(now);
            Disconnect(DropReason.Flooding);
            return -1;
        }

        if (!fits)
        {
            return -1;
        }

        Part.Spend(fromPart, now);
        room.Shared.Spend(bytes - fromPart, now);
        return 0;
    }

    /// <summary>
    /// Counts news of the client's own coming and going, which the server sends its room's others unasked, against its
    /// own allowance and its address's, so that entering and leaving again and again is a flood too.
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
            if (HeldFor == DropReason.Flooding)
            {
                household.Bar(Stopwatch.GetTimestamp());
            }

            Disconnect(HeldFor);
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
