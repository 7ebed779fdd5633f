using System.Net;
using System.Runtime.InteropServices;
using Microsoft.Extensions.DependencyInjection;

namespace Tamberlyn.Server;

/// <summary>
/// The request bodies over 64 KB that one server reads at once. Each takes several times its size until it is read, so only a
/// few are read together, and one address holds one slot at most, so that one client's slow bodies never keep another's
/// waiting. A slot is handed to the first waiter whose address holds none. Few may wait, from one address and in all, so
/// that the waiting connections cannot take memory without bound: past that, a body is turned away at once. Safe on any
/// thread.
/// </summary>
internal sealed class BodyGate(int slots, TimeSpan queuePatience, TimeSpan readPatience)
{
    public const int SmallBody = 64 * 1024;

    /// <summary>Bodies that may wait for a slot, from one address.</summary>
    public const int WaitingPerAddress = 16;

    /// <summary>Bodies that may wait for a slot, in all.</summary>
    public const int WaitingInAll = 64;

    private readonly Lock gate = new();
    private readonly HashSet<IPAddress> holders = [];
    private readonly LinkedList<Waiter> waiters = [];
    private readonly Dictionary<IPAddress, int> waitingOf = [];

    public static BodyGate Of(HttpRequest request) => request.HttpContext.RequestServices.GetRequiredService<BodyGate>();

    /// <summary>
    /// A slot for the request's body, with the time that its reading may take; null when it has waited its time for one, or
    /// when too many wait already. A small body needs no slot and is given one at once.
    /// </summary>
    public async Task<Slot?> Enter(HttpRequest request)
    {
        CancellationToken aborted = request.HttpContext.RequestAborted;
        if (request.ContentLength is <= SmallBody)
        {
            return new Slot(this, null, readPatience, aborted);
        }

        IPAddress address = HostAddress.Of(request.HttpContext.Connection.RemoteIpAddress);
        Waiter waiter = new(address);
        lock (gate)
        {
            if (holders.Count < slots && !holders.Contains(address))
            {
                holders.Add(address);
                return new Slot(this, address, readPatience, aborted);
            }

            int waiting = waitingOf.GetValueOrDefault(address);
            if (waiting >= WaitingPerAddress || (waiters.Count >= WaitingInAll && !MakeRoomFor(waiting)))
            {
                return null;
            }

            waitingOf[address] = waiting + 1;
            waiter.Node = waiters.AddLast(waiter);
        }

        try
        {
            await waiter.Turn.Task.WaitAsync(queuePatience, aborted);
        }
        catch (Exception ended) when (ended is TimeoutException or OperationCanceledException)
        {
            Leave(waiter);
        }

        // Given a slot, or out of the queue.
        Slot? slot = await waiter.Turn.Task ? new Slot(this, address, readPatience, aborted) : null;
        if (aborted.IsCancellationRequested)
        {
            slot?.Dispose();
            aborted.ThrowIfCancellationRequested();
        }

        return slot;
    }

    /// <summary>Takes the waiter out of the queue, unless it has just been given a slot.</summary>
    private void Leave(Waiter waiter)
    {
        lock (gate)
        {
            if (waiter.Node?.List != null)
            {
                Dequeue(waiter.Node);
                waiter.Turn.TrySetResult(false);
            }
        }
    }

    /// <summary>
    /// Turns away the latest waiter of the address that has the most waiting, when that is more than the newcomer's address
    /// would have, so that a full queue never keeps out an address that has few in it.
    /// </summary>
    private bool MakeRoomFor(int waitingOfNewcomer)
    {
        (IPAddress most, int count) = waitingOf.MaxBy(entry => entry.Value);
        if (count <= waitingOfNewcomer + 1)
        {
            return false;
        }

        for (LinkedListNode<Waiter>? node = waiters.Last; node != null; node = node.Previous)
        {
            if (node.Value.Address.Equals(most))
            {
                Dequeue(node);
                node.Value.Turn.TrySetResult(false);
                break;
            }
        }

        return true;
    }

    private void Dequeue(LinkedListNode<Waiter> node)
    {
        waiters.Remove(node);
        if (--CollectionsMarshal.GetValueRefOrNullRef(waitingOf, node.Value.Address) == 0)
        {
            waitingOf.Remove(node.Value.Address);
        }
    }

    private void Release(IPAddress address)
    {
        lock (gate)
        {
            holders.Remove(address);
            for (LinkedListNode<Waiter>? node = waiters.First; node != null && holders.Count < slots; node = node.Next)
            {
                if (!holders.Contains(node.Value.Address))
                {
                    holders.Add(node.Value.Address);
                    Dequeue(node);
                    node.Value.Turn.TrySetResult(true);
                    return;
                }
            }
        }
    }

    /// <summary>Held while a body is read; its token ends the reading once the body has taken too long.</summary>
    public sealed class Slot : IDisposable
    {
        private readonly BodyGate owner;
        private readonly IPAddress? address;
        private readonly CancellationTokenSource patience;

        internal Slot(BodyGate owner, IPAddress? address, TimeSpan readPatience, CancellationToken aborted)
        {
            (this.owner, this.address) = (owner, address);
            patience = CancellationTokenSource.CreateLinkedTokenSource(aborted);
            patience.CancelAfter(readPatience);
        }

        public CancellationToken Patience => patience.Token;

        public void Dispose()
        {
            patience.Dispose();
            if (address != null)
            {
                owner.Release(address);
            }
        }
    }

    private sealed class Waiter(IPAddress address)
    {
        public IPAddress Address { get; } = address;

        public TaskCompletionSource<bool> Turn { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public LinkedListNode<Waiter>? Node { get; set; }
    }
}
