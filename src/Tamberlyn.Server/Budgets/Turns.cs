using System.Diagnostics;
using System.Net;
using Microsoft.Extensions.DependencyInjection;

namespace Tamberlyn.Server.Budgets;

/// <summary>
/// Turns at the data file: the requests that work on it at once. The file takes one change at a time, and requests that
/// waited for it each on a thread of their own held every thread, so that a flood of rows from many hosts kept an honest
/// page, which needs no file, waiting for a second. A request waits for its turn without a thread. A free turn goes to the
/// host served longest ago (never is longest), and each host's requests in the order they came; so a host that asks again
/// and again waits behind one that has not, however many hosts it has. What waits is bounded by the web connections, one
/// request each. Safe on any thread.
/// </summary>
/// <param name="count">Requests that work on the file at once.</param>
internal sealed class Turns(int count)
{
    /// <summary>A few, so that one request's work beside the file (reading its query, writing its reply) overlaps another's.</summary>
    public const int AtOnce = 4;

    // Hosts whose last turn is kept: about 150 bytes each.
    private const int Remembered = 4096;

    private static readonly long Memory = Stopwatch.Frequency * 60;

    private readonly Lock gate = new();
    private readonly Recency served = new(Remembered, Memory);
    private readonly Dictionary<IPAddress, Line> lines = [];
    private readonly SortedSet<Line> next = new(Comparer<Line>.Create(
        (one, other) => (one.Standing, one.Arrival).CompareTo((other.Standing, other.Arrival))));

    private int free = count;
    private long arrivals;
    private long trimmed = Stopwatch.GetTimestamp();

    /// <summary>Requests that wait for a turn now.</summary>
    public int Waiting
    {
        get
        {
            lock (gate)
            {
                return lines.Values.Sum(line => line.Waiters.Count);
            }
        }
    }

    public static Turns Of(HttpRequest request) => request.HttpContext.RequestServices.GetRequiredService<Turns>();

    /// <summary>A turn for the request, once its host's comes.</summary>
    /// <exception cref="OperationCanceledException">The client gave the request up first.</exception>
    public Task<Turn> Take(HttpRequest request) =>
        Take(HostAddress.Of(request.HttpContext.Connection.RemoteIpAddress), request.HttpContext.RequestAborted);

    /// <param name="host">As <see cref="HostAddress"/> counts it.</param>
    /// <exception cref="OperationCanceledException">The token was cancelled first.</exception>
    public async Task<Turn> Take(IPAddress host, CancellationToken ct)
    {
        ct.ThrowIfCancellationRequested();
        TaskCompletionSource<Turn> waiter = new(TaskCreationOptions.RunContinuationsAsynchronously);
        LinkedListNode<TaskCompletionSource<Turn>> node;
        lock (gate)
        {
            long now = Stopwatch.GetTimestamp();
            if (now - trimmed > Stopwatch.Frequency)
            {
                trimmed = now;
                served.Trim(now);
            }

            if (free > 0 && lines.Count == 0)
            {
                free--;
                served.Mark(host, now);
                return new Turn(this);
            }

            if (!lines.TryGetValue(host, out Line? line))
            {
                line = new Line(host) { Standing = served.Of(host), Arrival = ++arrivals };
                lines[host] = line;
                next.Add(line);
            }

            node = line.Waiters.AddLast(waiter);
        }

        await using (ct.Register(() => GiveUp(host, node)))
        {
            return await waiter.Task;
        }
    }

    /// <summary>Takes the waiter out of its line, unless it has had its turn.</summary>
    private void GiveUp(IPAddress host, LinkedListNode<TaskCompletionSource<Turn>> node)
    {
        lock (gate)
        {
            if (node.List == null || !lines.TryGetValue(host, out Line? line))
            {
                return;
            }

            line.Waiters.Remove(node);
            if (line.Waiters.Count == 0)
            {
                next.Remove(line);
                lines.Remove(host);
            }
        }

        node.Value.TrySetCanceled();
    }

    private void Release()
    {
        lock (gate)
        {
            if (next.Min is not { } line)
            {
                free++;
                return;
            }

            next.Remove(line);
            TaskCompletionSource<Turn> waiter = line.Waiters.First!.Value;
            line.Waiters.RemoveFirst();
            long now = Stopwatch.GetTimestamp();
            served.Mark(line.Host, now);
            if (line.Waiters.Count == 0)
            {
                lines.Remove(line.Host);
            }
            else
            {
                (line.Standing, line.Arrival) = (now, ++arrivals);
                next.Add(line);
            }

            // Its continuation runs elsewhere, as the source was made to.
            waiter.SetResult(new Turn(this));
        }
    }

    /// <summary>Held while a request works on the file; given back once.</summary>
    public sealed class Turn(Turns owner) : IDisposable
    {
        private int given;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref given, 1) == 0)
            {
                owner.Release();
            }
        }
    }

    /// <summary>A host's requests that wait, in the order they came.</summary>
    private sealed class Line(IPAddress host)
    {
        public IPAddress Host { get; } = host;

        public LinkedList<TaskCompletionSource<Turn>> Waiters { get; } = [];

        /// <summary>When the host last had a turn; the lower, the sooner it has the next.</summary>
        public long Standing { get; set; }

        public long Arrival { get; set; }
    }
}
