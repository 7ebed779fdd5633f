using System.Diagnostics;
using LiteNetLib;
using Tamberlyn.Protocol.Rooms;

namespace Tamberlyn.Server.Rooms;

/// <summary>One connected client: in the lobby, in a room, or in neither.</summary>
internal sealed class Player(NetPeer peer, Lobby lobby, string address, Backlog backlog)
{
    // Far more than a late joiner's replay, which is the most that the game is ever sent at once.
    private const int MaxQueuedBytes = 8 * 1024 * 1024;

    // What is handed to the transport, which copies it for this client alone, before acknowledgements come back; the rest
    // waits in the queue, shared with the other receivers. About half the transport's window of datagrams.
    private const int SentAheadBytes = 64 * 1024;

    // A room list goes out only when less than this is still on its way, so that each watcher has at most one queued.
    private const int ListHeadroomBytes = 64 * 1024;

    // What a client may make the server send to others: many times what the game sends, however it plays.
    private const int RelayedBytesPerSecond = 256 * 1024;
    private const int RelayedBurstBytes = 2 * 1024 * 1024;

    // A client that acknowledges nothing is resent to ever more slowly, down to once in this long. The transport's own
    // limit counts only silence, which such a client never keeps.
    private const double SlowestResendMilliseconds = 1000;

    // Messages that may arrive while one waits for the password allowance; the game sends two or three.
    private const int MaxHeld = 16;
    private const int MaxHeldBytes = 64 * 1024;

    private readonly Allowance relayed = new(RelayedBurstBytes, RelayedBytesPerSecond);
    private readonly Queue<byte[]> held = [];
    private readonly Queue<Shared> waiting = [];
    private int heldBytes;
    private long waitingBytes;
    private long sentBytes;
    private readonly float resendDelay = peer.ResendFixedDelay;
    private bool gone;
    private long progressed;

    /// <summary>The lobby of the client's game version.</summary>
    public Lobby Lobby => lobby;

    /// <summary>What the password allowance counts as the client's address.</summary>
    public string Address => address;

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
    public long Behind => waitingBytes + sentBytes;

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
        if (gone)
        {
            return;
        }

        backlog.Hold(message);
        waiting.Enqueue(message);
        waitingBytes += message.Bytes.Length;
        if (Behind > MaxQueuedBytes)
        {
            Disconnect();
            return;
        }

        SendAhead();
    }

    /// <summary>The client has acknowledged a reliable message of this many bytes.</summary>
    public void Delivered(int bytes)
    {
        if (!gone)
        {
            sentBytes -= bytes;
            backlog.Copied(-bytes);
            progressed = Stopwatch.GetTimestamp();
            peer.ResendFixedDelay = resendDelay;
            SendAhead();
        }
    }

    /// <summary>
    /// Slows the resending to a client that has acknowledged nothing for a while. False once it has taken in nothing
    /// for longer than <paramref name="stallSeconds"/>.
    /// </summary>
    public bool KeepsUp(long now, double stallSeconds)
    {
        if (sentBytes == 0 || gone)
        {
            return true;
        }

        double stalled = (double)(now - progressed) / Stopwatch.Frequency;
        peer.ResendFixedDelay = (float)Math.Clamp(stalled * 1000 * 2, resendDelay, SlowestResendMilliseconds);
        return stalled < stallSeconds;
    }

    /// <summary>Counts what the client has made the server send to others, and drops a client that floods them.</summary>
    public void Charge(long bytes)
    {
        if (!relayed.Spend(bytes, Stopwatch.GetTimestamp()))
        {
            Disconnect();
        }
    }

    /// <summary>Keeps a message for later, after those kept already; a client that sends too many meanwhile is dropped.</summary>
    public void Hold(ReadOnlySpan<byte> message)
    {
        held.Enqueue(message.ToArray());
        heldBytes += message.Length;
        if (held.Count > MaxHeld || heldBytes > MaxHeldBytes)
        {
            Disconnect();
        }
    }

    public void DropFirstHeld() => heldBytes -= held.Dequeue().Length;

    public void Disconnect()
    {
        Forget();
        peer.Disconnect();
    }

    /// <summary>Lets go of all that waits for the client, which has gone.</summary>
    public void Forget()
    {
        if (gone)
        {
            return;
        }

        gone = true;
        while (waiting.TryDequeue(out Shared? message))
        {
            backlog.Release(message);
        }

        backlog.Copied(-sentBytes);
        (waitingBytes, sentBytes) = (0, 0);
    }

    private void SendAhead()
    {
        progressed = sentBytes == 0 ? Stopwatch.GetTimestamp() : progressed;
        while (sentBytes < SentAheadBytes && waiting.TryDequeue(out Shared? message))
        {
            int length = message.Bytes.Length;
            peer.SendWithDeliveryEvent(message.Bytes, 0, DeliveryMethod.ReliableOrdered, length);
            (waitingBytes, sentBytes) = (waitingBytes - length, sentBytes + length);
            backlog.Copied(length);
            backlog.Release(message);
        }
    }
}
