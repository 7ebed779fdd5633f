using System.Text;
using Tamberlyn.Protocol.Maps;

namespace Tamberlyn.Server.Maps;

/// <param name="Number">Rises with each new map; a re-upload keeps it.</param>
/// <param name="OwnerHash">Null or "-" for a map that belongs to nobody.</param>
internal sealed record MapSummary(
    long Number, string Id, string Name, string Description, int Rating, bool Visible, string Author, string? OwnerHash)
{
    private static long lastRevision;

    /// <summary>Differs for each text that the map has had while the server runs; a change of rating keeps it.</summary>
    public long Revision { get; } = Interlocked.Increment(ref lastRevision);
}

/// <param name="Ids">The only maps to let through, or null for all.</param>
/// <param name="HiddenOf">The owner whose hidden maps are let through too, or null for none.</param>
internal sealed record MapQuery(int From, int Count, SortType Sort, string Search, HashSet<string>? Ids, string? HiddenOf);

/// <summary>Every map's summary, held in memory in each order, so that a page is one pass over a list. Not thread-safe.</summary>
internal sealed class MapIndex
{
    // The browser fetches a picture for every featured map at once.
    private const int FeaturedCount = 24;

    private readonly Dictionary<string, MapSummary> byId;
    private readonly Order[] orders;
    private readonly Dictionary<SortType, (Order Order, bool Backwards)> sorts;

    public MapIndex(List<MapSummary> maps)
    {
        byId = maps.ToDictionary(map => map.Id);
        List<Entry> entries = maps.ConvertAll(map => new Entry(map));
        Order age = new(entries, (_, _) => 0);
        Order name = new(entries, (a, b) => StringComparer.OrdinalIgnoreCase.Compare(a.Name, b.Name));
        Order author = new(entries, (a, b) => StringComparer.OrdinalIgnoreCase.Compare(a.Author, b.Author));
        Order best = new(entries, (a, b) => b.Rating.CompareTo(a.Rating));
        orders = [age, name, author, best];
        sorts = new()
        {
            [SortType.None] = (age, false),
            [SortType.newest] = (age, true),
            [SortType.nameAsc] = (name, false),
            [SortType.nameDesc] = (name, true),
            [SortType.authorAsc] = (author, false),
            [SortType.authorDesc] = (author, true),
            [SortType.ratingAsc] = (best, true),
            [SortType.ratingDesc] = (best, false),
            [SortType.featured] = (best, false),
        };
    }

    public MapSummary? Find(string id) => byId.GetValueOrDefault(id);

    public void Put(MapSummary map)
    {
        Remove(map.Id);
        byId[map.Id] = map;
        Entry entry = new(map);
        foreach (Order order in orders)
        {
            order.Entries.Insert(~order.Search(entry), entry);
        }
    }

    public void Remove(string id)
    {
        if (byId.Remove(id, out MapSummary? map))
        {
            foreach (Order order in orders)
            {
                order.Entries.RemoveAt(order.Search(new Entry(map)));
            }
        }
    }

    /// <summary>A line for each map of the page, then the number of all maps that match.</summary>
    public string Page(MapQuery query)
    {
        (Order order, bool backwards) = sorts[query.Sort];
        List<Entry> entries = order.Entries;
        string search = query.Search.ToUpperInvariant();
        int limit = query.Sort == SortType.featured ? FeaturedCount : int.MaxValue;
        StringBuilder page = new();
        int total = 0;
        for (int i = 0; i < entries.Count && total < limit; i++)
        {
            Entry entry = entries[backwards ? entries.Count - 1 - i : i];
            if (!entry.Matches(query, search))
            {
                continue;
            }

            if (total >= query.From && total - query.From < query.Count)
            {
                MapSummary map = entry.Map;
                page.Append($"{map.Id}|{map.Name}|{map.Description}|{map.Rating}|{map.Visible}|{map.Author}\n");
            }

            total++;
        }

        return page.Append(total).ToString();
    }

    /// <summary>Holds what the filters need beside the map, which spares the pass a jump in memory for each one.</summary>
    private readonly struct Entry(MapSummary map)
    {
        private readonly bool visible = map.Visible;
        private readonly string searched = $"{map.Name}\n{map.Author}".ToUpperInvariant();

        public MapSummary Map { get; } = map;

        public bool Matches(MapQuery query, string upperCaseSearch) =>
            (visible || (query.HiddenOf != null && Map.OwnerHash == query.HiddenOf))
            && (query.Ids == null || query.Ids.Contains(Map.Id))
            && (upperCaseSearch.Length == 0 || searched.Contains(upperCaseSearch));
    }

    /// <summary>The maps sorted one way. Ties go to the older map, so pages never overlap.</summary>
    private sealed class Order
    {
        private readonly Comparer<Entry> comparer;

        public Order(List<Entry> entries, Comparison<MapSummary> compare)
        {
            comparer = Comparer<Entry>.Create((a, b) =>
                compare(a.Map, b.Map) is var order and not 0 ? order : a.Map.Number.CompareTo(b.Map.Number));
            Entries = [.. entries];
            Entries.Sort(comparer);
        }

        public List<Entry> Entries { get; }

        public int Search(Entry entry) => Entries.BinarySearch(entry, comparer);
    }
}
