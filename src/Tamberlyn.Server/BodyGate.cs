using System.Diagnostics;
using System.Net;
using Microsoft.Extensions.DependencyInjection;
using Tamberlyn.Server.Budgets;

namespace Tamberlyn.Server;

/// <summary>
/// The request bodies over 64 KB that one server reads at once. Each takes several times its size until it is read, so only a
/// few are read together, and one address holds one slot at most. A free slot goes to the waiter whose address was answered
/// longest ago, given a slot or turned away (never is longest), the latest of those first; so an address that has just had
/// its turn, or asks again and again, waits behind one that has not, however many addresses it has. A body that comes
/// slower than an honest upload, while another waits, gives its slot up, and its address waits behind all others for a
/// minute. Few may wait, from one address and in all, so that the waiting connections cannot take memory without bound:
/// when all waiting places are taken, a newcomer takes one of the address that holds most, of those the one answered most
/// recently, if that one would then hold more than the newcomer or was answered no sooner; else the newcomer is turned
/// away at once. What is known of addresses is kept for a few thousand of them (see <see cref="Recency"/>). Safe on any
/// thread.
/// </summary>
internal sealed class BodyGate : IDisposable
{
    public const int SmallBody = 64 * 1024;

    /// <summary>Bodies that may wait for a slot, from one address.</summary>
    public const int WaitingPerAddress = 16;

    /// <summary>Bodies that may wait for a slot, in all.</summary>
    public const int WaitingInAll = 64;

    /// <summary>Refused bodies drained at once, from one address and in all.</summary>
    public const int DrainingPerAddress = 2;

    public const int DrainingInAll = 32;

    /// <summary>What a body must come at, over the last two seconds, to keep its slot while another waits: 16 KB/s.</summary>
    public const int SlowestKept = 16 * 1024;

    // Hosts whose answers, and whose slowness, are kept: about 150 bytes each.
    private const int Remembered = 4096;

    private static readonly long Tick = Stopwatch.Frequency / 4;
    private static readonly long Window = Stopwatch.Frequency * 2;

    // A body is first judged when it has been read this long, as a connection takes a moment to come up to speed.
    private static readonly long Grace = Stopwatch.Frequency * 2;

    // How long an address whose body gave its slot up waits behind the others, and how long its last answer is kept.
    private static readonly long Memory = Stopwatch.Frequency * 60;

    private readonly Lock gate = new();
    private readonly int slots;
    private readonly TimeSpan queuePatience;
    private readonly TimeSpan readPatience;
    private readonly List<Slot> holders = [];
    private readonly LinkedList<Waiter> waiters = [];
    private readonly Recency slow = new(Remembered, Memory);
    private readonly Recency answered = new(Remembered, Memory);
    private readonly Pool waiting;
    private readonly Timer judge;

    public BodyGate(int slots, TimeSpan queuePatience, TimeSpan readPatience)
    {
        (this.slots, this.queuePatience, this.readPatience) = (slots, queuePatience, readPatience);
        waiting = new Pool(WaitingPerAddress, WaitingInAll, Standing);
        judge = new Timer(_ => Judge(), null, TimeSpan.FromSeconds(0.25), TimeSpan.FromSeconds(0.25));
    }

    /// <summary>Refusals whose body is still taken in for a moment, so that their reply is read: a few per host, and in all.</summary>
    public Pool Draining { get; } = new(DrainingPerAddress, DrainingInAll);

    public static BodyGate Of(HttpRequest request) => request.HttpContext.RequestServices.GetRequiredService<BodyGate>();

    /// <summary>
    /// A slot for the request's body, with the time that its reading may take; null when it has waited its time for one, or
    /// when too many wait already. A small body needs no slot and is given one at once.
    /// </summary>
    public async Task<Slot?> Enter(HttpRequest request)
    {
        CancellationToken aborted = request.HttpContext.RequestAborted;
        long length = request.ContentLength ?? 0;
        if (request.ContentLength is <= SmallBody)
        {
            return new Slot(this, null, length, readPatience, aborted);
        }

        IPAddress address = HostAddress.Of(request.HttpContext.Connection.RemoteIpAddress);
        Waiter waiter = new(address) { Length = length, Aborted = aborted };
        lock (gate)
        {
            if (holders.Count < slots && !holders.Exists(slot => slot.Address!.Equals(address)))
            {
                return Hold(address, length, aborted).Counting(request);
            }

            // A newcomer that takes the place of another waiter turns that one away.
            Pool.Place? place = waiting.Take(address, () => { });
            if (place == null)
            {
                Answered(address);
                return null;
            }

            waiter.Place = place;
            waiter.Node = waiters.AddLast(waiter);
            Settle();
        }

        try
        {
            await waiter.Turn.Task.WaitAsync(queuePatience, aborted);
        }
        catch (Exception ended) when (ended is TimeoutException or OperationCanceledException)
        {
            lock (gate)
            {
                if (waiter.Node?.List != null)
                {
                    Dequeue(waiter, turnedAway: true);
                }
            }
        }

        // Given a slot, or out of the queue.
        Slot? slot = await waiter.Turn.Task ? waiter.Slot!.Counting(request) : null;
        if (aborted.IsCancellationRequested)
        {
            slot?.Dispose();
            aborted.ThrowIfCancellationRequested();
        }

        return slot;

        void Settle()
        {
            // The waiting places that a newcomer took were taken from the oldest or the latest of another address.
            for (LinkedListNode<Waiter>? node = waiters.First; node != null;)
            {
                LinkedListNode<Waiter>? next = node.Next;
                if (node.Value.Place!.Lost)
                {
                    Dequeue(node.Value, turnedAway: true);
                }

                node = next;
            }
        }
    }

    public void Dispose() => judge.Dispose();

    /// <summary>
    /// The higher, the later an address is served and the sooner it yields: slow last, then by when it was last answered, with
    /// a slot or with a refusal; never is lowest.
    /// </summary>
    private long Standing(IPAddress address) => slow.Holds(address) ? long.MaxValue : answered.Of(address);

    /// <summary>Hosts and blocks kept of the answers, and of the slow.</summary>
    internal ((int Hosts, int Blocks) Answered, (int Hosts, int Blocks) Slow) Kept
    {
        get
        {
            lock (gate)
            {
                return (answered.Count, slow.Count);
            }
        }
    }

    internal long StandingOf(IPAddress address)
    {
        lock (gate)
        {
            return Standing(address);
        }
    }

    private Slot Hold(IPAddress address, long length, CancellationToken aborted)
    {
        Slot slot = new(this, address, length, readPatience, aborted);
        holders.Add(slot);
        Answered(address);
        return slot;
    }

    private void Answered(IPAddress address) => answered.Mark(address, Stopwatch.GetTimestamp());

    /// <summary>Takes the waiter out of the queue, given a slot or turned away.</summary>
    private void Dequeue(Waiter waiter, bool turnedAway)
    {
        if (waiter.Node?.List == null)
        {
            return;
        }

        waiters.Remove(waiter.Node);
        waiter.Place!.Dispose();
        if (turnedAway)
        {
            Answered(waiter.Address);
        }

        waiter.Turn.TrySetResult(!turnedAway);
    }

    private void Release(Slot slot)
    {
        lock (gate)
        {
            holders.Remove(slot);
            Waiter? next = null;
            long nextStanding = long.MaxValue;
            foreach (Waiter waiter in waiters)
            {
                // In the order they came, so the latest of those that stand lowest: one answered never yet comes once.
                long standing = Standing(waiter.Address);
                if (!waiter.Place!.Lost && !holders.Exists(held => held.Address!.Equals(waiter.Address))
                    && (next == null || standing <= nextStanding))
                {
                    (next, nextStanding) = (waiter, standing);
                }
            }

            if (next != null && holders.Count < slots)
            {
                next.Slot = Hold(next.Address, next.Length, next.Aborted);
                Dequeue(next, turnedAway: false);
            }
        }
    }

    /// <summary>While a body waits, has the slowest held body that comes slower than an honest upload give its slot up.</summary>
    private void Judge()
    {
        long now = Stopwatch.GetTimestamp();
        Slot? slowest = null;
        lock (gate)
        {
            slow.Trim(now);
            answered.Trim(now);

            foreach (Slot slot in holders)
            {
                double? rate = slot.Rate(now);
                if (rate < slot.Needed && (slowest == null || rate < slowest.Rate(now)))
                {
                    slowest = slot;
                }
            }

            if (slowest == null || holders.Count < slots || waiters.Count == 0)
            {
                return;
            }

            slow.Mark(slowest.Address!, now);
            holders.Remove(slowest);
            slowest.GaveUp = true;
        }

        slowest.Cancel();
        Release(slowest);
    }

    /// <summary>Held while a body is read; its token ends the reading once the body has taken too long.</summary>
    public sealed class Slot : IDisposable
    {
        private readonly BodyGate owner;
        private readonly CancellationTokenSource patience;
        private readonly long begun = Stopwatch.GetTimestamp();
        private readonly Queue<(long At, long Bytes)> marks = new();
        private long read;

        internal Slot(BodyGate owner, IPAddress? address, long length, TimeSpan readPatience, CancellationToken aborted)
        {
            (this.owner, Address) = (owner, address);
            Needed = Math.Max(SlowestKept, length / readPatience.TotalSeconds);
            patience = CancellationTokenSource.CreateLinkedTokenSource(aborted);
            patience.CancelAfter(readPatience);
        }

        public CancellationToken Patience => patience.Token;

        /// <summary>Whether the slot was given up to one that waited, as its body came too slowly.</summary>
        public bool GaveUp { get; internal set; }

        internal IPAddress? Address { get; }

        /// <summary>Bytes a second that keep the slot: what an honest upload sends, and what brings the body in time.</summary>
        internal double Needed { get; }

        /// <summary>Has the request's body counted as it is read.</summary>
        internal Slot Counting(HttpRequest request)
        {
            request.Body = new Counted(request.Body, this);
            return this;
        }

        public void Dispose()
        {
            patience.Dispose();
            if (Address != null && !GaveUp)
            {
                owner.Release(this);
            }
        }

        /// <summary>Bytes a second over the last window, once the body has had its grace; null before.</summary>
        internal double? Rate(long now)
        {
            long bytes = Interlocked.Read(ref read);
            if (marks.Count == 0 || now - marks.Last().At >= Tick)
            {
                marks.Enqueue((now, bytes));
            }

            while (marks.Count > 1 && now - marks.Peek().At > Window)
            {
                marks.Dequeue();
            }

            (long at, long then) = marks.Peek();
            return now - begun < Grace || now - at < Window - Tick ? null : (bytes - then) * (double)Stopwatch.Frequency / (now - at);
        }

        internal void Cancel()
        {
            try
            {
                patience.Cancel();
            }
            catch (ObjectDisposedException)
            {
                // Read already.
            }
        }

        private sealed class Counted(Stream body, Slot slot) : Stream
        {
            public override bool CanRead => true;

            public override bool CanSeek => false;

            public override bool CanWrite => false;

            public override long Length => throw new NotSupportedException();

            public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

            public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default)
            {
                int count = await body.ReadAsync(buffer, cancellationToken);
                Interlocked.Add(ref slot.read, count);
                return count;
            }

            public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
                ReadAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

            public override int Read(byte[] buffer, int offset, int count)
            {
                int read = body.Read(buffer, offset, count);
                Interlocked.Add(ref slot.read, read);
                return read;
            }

            public override void Flush()
            {
            }

            public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

            public override void SetLength(long value) => throw new NotSupportedException();

            public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        }
    }

    private sealed class Waiter(IPAddress address)
    {
        public IPAddress Address { get; } = address;

        public TaskCompletionSource<bool> Turn { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public LinkedListNode<Waiter>? Node { get; set; }

        public Pool.Place? Place { get; set; }

        public Slot? Slot { get; set; }

        public long Length { get; init; }

        public CancellationToken Aborted { get; init; }
    }
}
