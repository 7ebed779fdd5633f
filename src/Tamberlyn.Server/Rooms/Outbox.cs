using System.Diagnostics;
using LiteNetLib;

namespace Tamberlyn.Server.Rooms;

/// <summary>
/// What goes to one client reliably: a little handed to the transport at a time, the rest waiting, shared with the other
/// receivers, and all of it counted in the backlog.
/// </summary>
internal sealed class Outbox(NetPeer peer, Backlog backlog)
{
    // Far more than a late joiner's replay, which is the most that the game is ever sent at once.
    private const int MaxQueuedBytes = 8 * 1024 * 1024;

    // What is handed to the transport, which copies it for this client alone, before acknowledgements come back; the rest
    // waits in the queue, shared with the other receivers. About half the transport's window of datagrams.
    private const int SentAheadBytes = 64 * 1024;

    // A client that acknowledges nothing is resent to ever more slowly, down to once in this long. The transport's own
    // limit counts only silence, which such a client never keeps.
    private const double SlowestResendMilliseconds = 1000;

    private readonly Queue<Shared> waiting = [];
    private readonly float resendDelay = peer.ResendFixedDelay;
    private long waitingBytes;
    private long sentBytes;
    private long progressed = Stopwatch.GetTimestamp();
    private bool closed;

    /// <summary>Bytes sent to the client and not yet acknowledged, or still waiting to be sent.</summary>
    public long Behind => waitingBytes + sentBytes;

    /// <summary>Queues a message; false, with nothing queued, once the client has fallen too far behind.</summary>
    public bool Add(Shared message)
    {
        if (closed)
        {
            return true;
        }

        backlog.Hold(message);
        waiting.Enqueue(message);
        waitingBytes += message.Bytes.Length;
        if (Behind > MaxQueuedBytes)
        {
            return false;
        }

        SendAhead();
        return true;
    }

    /// <summary>The client has acknowledged a reliable message of this many bytes.</summary>
    public void Delivered(int bytes)
    {
        if (!closed)
        {
            sentBytes -= bytes;
            backlog.Copied(-bytes);
            progressed = Stopwatch.GetTimestamp();
            peer.ResendFixedDelay = resendDelay;
            SendAhead();
        }
    }

    /// <summary>Seconds since the client last acknowledged anything of what is on its way; 0 when nothing is.</summary>
    public double StalledSeconds(long now) =>
        sentBytes == 0 || closed ? 0 : (double)(now - progressed) / Stopwatch.Frequency;

    /// <summary>Resends to a client that has acknowledged nothing for a while ever more slowly.</summary>
    public void PaceResends(long now) =>
        peer.ResendFixedDelay = (float)Math.Clamp(StalledSeconds(now) * 1000 * 2, resendDelay, SlowestResendMilliseconds);

    /// <summary>Lets go of all that waits, for good.</summary>
    public void Close()
    {
        if (closed)
        {
            return;
        }

        closed = true;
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
