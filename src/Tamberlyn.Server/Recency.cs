using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Tamberlyn.Server;

/// <summary>
/// When each host was last answered, kept for a while and for a bounded number of hosts. When more are kept than may be,
/// the host answered longest ago is folded into its block (an IPv4 /24 or an IPv6 /48), which keeps the latest answer of
/// all its hosts; a block folded out in turn raises the mark that every host not kept stands at. So a host that is dropped
/// never stands lower than it did, nor lower than one never seen; a visitor needs more blocks than are kept, not just more
/// hosts, to look new again. Not safe on several threads at once.
/// </summary>
/// <param name="capacity">Hosts kept, and blocks kept.</param>
/// <param name="age">How long an answer is kept, in stopwatch ticks.</param>
internal sealed class Recency(int capacity, long age)
{
    private const int V4BlockBytes = 3;
    private const int V6BlockBytes = 6;

    private readonly Table hosts = new();
    private readonly Table blocks = new();
    private long forgotten = long.MinValue;
    private long forgottenAt;

    /// <summary>Hosts kept, and blocks kept.</summary>
    public (int Hosts, int Blocks) Count => (hosts.Count, blocks.Count);

    /// <summary>When the host was last answered; a host not kept stands at its block's mark, or at the mark of those forgotten.</summary>
    public long Of(IPAddress host)
    {
        return hosts.Get(host) is { } at ? at : Math.Max(blocks.Get(Block(host)) ?? long.MinValue, forgotten);
    }

    public bool Holds(IPAddress host) => hosts.Get(host) != null;

    public void Mark(IPAddress host, long at)
    {
        hosts.Set(host, at);
        while (hosts.Count > capacity)
        {
            (IPAddress oldest, long then) = hosts.TakeOldest();
            IPAddress block = Block(oldest);
            blocks.Set(block, Math.Max(then, blocks.Get(block) ?? long.MinValue));
        }

        while (blocks.Count > capacity)
        {
            (_, long then) = blocks.TakeOldest();
            forgotten = Math.Max(forgotten, then);
            forgottenAt = Stopwatch.GetTimestamp();
        }
    }

    /// <summary>Lets go of what is older than the age.</summary>
    public void Trim(long now)
    {
        hosts.Trim(now - age);
        blocks.Trim(now - age);
        if (forgotten != long.MinValue && now - forgottenAt > age)
        {
            forgotten = long.MinValue;
        }
    }

    private static IPAddress Block(IPAddress host)
    {
        byte[] bytes = host.GetAddressBytes();
        int kept = host.AddressFamily == AddressFamily.InterNetwork ? V4BlockBytes : V6BlockBytes;
        Array.Clear(bytes, kept, bytes.Length - kept);
        return new IPAddress(bytes);
    }

    /// <summary>Marks by key, in the order they were last set.</summary>
    private sealed class Table
    {
        private readonly Dictionary<IPAddress, LinkedListNode<(IPAddress Key, long At, long Set)>> index = [];
        private readonly LinkedList<(IPAddress Key, long At, long Set)> order = [];

        public int Count => index.Count;

        public long? Get(IPAddress key) => index.TryGetValue(key, out var node) ? node.Value.At : null;

        public void Set(IPAddress key, long at)
        {
            Remove(key);
            index[key] = order.AddLast((key, at, Stopwatch.GetTimestamp()));
        }

        public void Remove(IPAddress key)
        {
            if (index.Remove(key, out var node))
            {
                order.Remove(node);
            }
        }

        public (IPAddress Key, long At) TakeOldest()
        {
            var (key, at, _) = order.First!.Value;
            Remove(key);
            return (key, at);
        }

        public void Trim(long before)
        {
            while (order.First is { } first && first.Value.Set < before)
            {
                Remove(first.Value.Key);
            }
        }
    }
}
