using System.Net;

namespace Tamberlyn.Server.Budgets;

/// <summary>
/// Places that clients hold now, such as open connections or bodies waiting to be read, bounded per host and in total. A
/// place is taken before the work and given back after it. When all are taken, a newcomer takes the latest place of the host
/// that holds most, while that host holds more than the newcomer would. Where hosts have no standing, a host that holds none
/// takes the oldest place of a host that holds most, so that hosts holding one each never keep another out. Where they have
/// one, the host that holds most and stands highest yields, and a newcomer takes a place from a host that would then hold
/// as many as it does only when that host stands no lower. Safe on any thread.
/// </summary>
/// <param name="standing">
/// A host's standing: among hosts that hold as many, the highest yields first, such as the one served most recently; none by
/// default.
/// </param>
internal sealed class Pool(int perHost, int total, Func<IPAddress, long>? standing = null)
{
    private static readonly Comparer<LinkedList<Place>> Oldest =
        Comparer<LinkedList<Place>>.Create((one, other) => one.First!.Value.Number.CompareTo(other.First!.Value.Number));

    private readonly Lock gate = new();
    private readonly Dictionary<IPAddress, LinkedList<Place>> held = [];

    // The hosts that hold each count of places, the oldest first place first, so that the one that yields is found without
    // a walk through thousands of hosts on every take of a full pool.
    private readonly List<SortedSet<LinkedList<Place>>> byCount = [];
    private int most;
    private long taken;

    public int PerHost => perHost;

    public int Total => total;

    /// <summary>The places held now.</summary>
    public int Count { get; private set; }

    public int HeldBy(IPAddress host)
    {
        lock (gate)
        {
            return held.GetValueOrDefault(host)?.Count ?? 0;
        }
    }

    /// <summary>
    /// A place for the host, or null when it holds its share or none may be taken from another. When one is taken from
    /// another, that one's <paramref name="yielded"/> is called, outside the pool's lock.
    /// </summary>
    /// <param name="yielded">Ends the work of this place, when a newcomer takes it.</param>
    public Place? Take(IPAddress host, Action yielded)
    {
        Place? loser = null;
        Place place;
        lock (gate)
        {
            LinkedList<Place>? mine = held.GetValueOrDefault(host);
            int holds = mine?.Count ?? 0;
            if (holds >= perHost)
            {
                return null;
            }

            if (Count >= total)
            {
                loser = Loser(host, holds);
                if (loser == null)
                {
                    return null;
                }

                Remove(loser);
                loser.Lost = true;
            }

            if (mine == null)
            {
                held[host] = mine = new LinkedList<Place>();
            }
            else
            {
                Unlist(mine);
            }

            place = new Place(this, host, taken++, yielded);
            place.Node = mine.AddLast(place);
            List(mine);
            Count++;
        }

        loser?.Yielded();
        return place;
    }

    private Place? Loser(IPAddress newcomer, int newcomerHolds)
    {
        if (most <= newcomerHolds)
        {
            return null;
        }

        LinkedList<Place> yielding = Yielding(byCount[most]);
        if (most > newcomerHolds + 1)
        {
            return yielding.Last!.Value;
        }

        // Taking the place would leave both holding as many.
        return standing == null ? (newcomerHolds == 0 ? yielding.First!.Value : null)
            : standing(yielding.First!.Value.Host) >= standing(newcomer) ? yielding.Last!.Value
            : null;
    }

    /// <summary>
    /// Of hosts that hold as many, the one that stands highest, and then the one whose places are oldest. Pools with a
    /// standing are small, so the walk is short.
    /// </summary>
    private LinkedList<Place> Yielding(SortedSet<LinkedList<Place>> hosts)
    {
        if (standing == null)
        {
            return hosts.Min!;
        }

        LinkedList<Place>? yielding = null;
        long highest = long.MinValue;
        foreach (LinkedList<Place> places in hosts)
        {
            long stands = standing(places.First!.Value.Host);
            if (yielding == null || stands > highest)
            {
                (yielding, highest) = (places, stands);
            }
        }

        return yielding!;
    }

    private void Remove(Place place)
    {
        LinkedList<Place> places = place.Node!.List!;
        Unlist(places);
        places.Remove(place.Node);
        place.Node = null;
        Count--;
        if (places.Count == 0)
        {
            held.Remove(place.Host);
        }
        else
        {
            List(places);
        }
    }

    /// <summary>Files the host's places under their count; they must not change until <see cref="Unlist"/>.</summary>
    private void List(LinkedList<Place> places)
    {
        while (byCount.Count <= places.Count)
        {
            byCount.Add(new SortedSet<LinkedList<Place>>(Oldest));
        }

        byCount[places.Count].Add(places);
        most = Math.Max(most, places.Count);
    }

    private void Unlist(LinkedList<Place> places)
    {
        byCount[places.Count].Remove(places);
        while (most > 0 && byCount[most].Count == 0)
        {
            most--;
        }
    }

    private void GiveBack(Place place)
    {
        lock (gate)
        {
            if (place.Node != null)
            {
                Remove(place);
            }
        }
    }

    /// <summary>One place held; disposing gives it back, once, unless a newcomer has taken it.</summary>
    public sealed class Place : IDisposable
    {
        private readonly Pool pool;
        private readonly Action yielded;

        internal Place(Pool pool, IPAddress host, long number, Action yielded)
        {
            (this.pool, Host, Number, this.yielded) = (pool, host, number, yielded);
        }

        public IPAddress Host { get; }

        /// <summary>The order in which places were taken.</summary>
        internal long Number { get; }

        internal LinkedListNode<Place>? Node { get; set; }

        /// <summary>Whether a newcomer has taken it.</summary>
        public bool Lost { get; internal set; }

        public void Dispose() => pool.GiveBack(this);

        internal void Yielded() => yielded();
    }
}
