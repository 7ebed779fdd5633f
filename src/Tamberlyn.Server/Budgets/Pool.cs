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
    private readonly Lock gate = new();
    private readonly Dictionary<IPAddress, LinkedList<Place>> held = [];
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

            place = new Place(this, host, taken++, yielded);
            place.Node = mine.AddLast(place);
            Count++;
        }

        loser?.Yielded();
        return place;
    }

    private Place? Loser(IPAddress newcomer, int newcomerHolds)
    {
        LinkedList<Place>? most = null;
        foreach (LinkedList<Place> places in held.Values)
        {
            if (most == null || Before(places, most))
            {
                most = places;
            }
        }

        if (most == null || most.Count <= newcomerHolds)
        {
            return null;
        }

        if (most.Count > newcomerHolds + 1)
        {
            return most.Last!.Value;
        }

        // Taking the place would leave both holding as many.
        return standing == null ? (newcomerHolds == 0 ? most.First!.Value : null)
            : standing(most.First!.Value.Host) >= standing(newcomer) ? most.Last!.Value
            : null;
    }

    /// <summary>Whether the host of <paramref name="one"/> gives a place before that of <paramref name="other"/>.</summary>
    private bool Before(LinkedList<Place> one, LinkedList<Place> other)
    {
        if (one.Count != other.Count)
        {
            return one.Count > other.Count;
        }

        if (standing != null)
        {
            long first = standing(one.First!.Value.Host);
            long second = standing(other.First!.Value.Host);
            if (first != second)
            {
                return first > second;
            }
        }

        return one.First!.Value.Number < other.First!.Value.Number;
    }

    private void Remove(Place place)
    {
        LinkedList<Place> places = place.Node!.List!;
        places.Remove(place.Node);
        place.Node = null;
        Count--;
        if (places.Count == 0)
        {
            held.Remove(place.Host);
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
