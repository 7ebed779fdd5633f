using System.Text;
using Tamberlyn.Protocol.Maps;

namespace Tamberlyn.Server.Maps;

/// <param name="Number">Rises with each new map; a re-upload keeps it.</param>
/// <param name="OwnerHash">Null for a map uploaded without a key.</param>
internal sealed record MapSummary(
    long Number, string Id, string Name, string Description, int Rating, bool Visible, string Author, string? OwnerHash);

/// <param name="Ids">The only maps to let through, or null for all.</param>
internal sealed record MapQuery(int From, int Count, SortType Sort, string Search, HashSet<string>? Ids, bool IncludeHidden);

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
        Order age = new(maps, (_, _) => 0);
        Order name = new(maps, (a, b) => StringComparer.OrdinalIgnoreCase.Compare(a.Name, b.Name));
        Order author = new(maps, (a, b) => StringComparer.OrdinalIgnoreCase.Compare(a.Author, b.Author));
        Order best = new(maps, (a, b) => b.Rating.CompareTo(a.Rating));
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
        foreach (Order order in orders)
        {
            order.Maps.Insert(~order.Search(map), map);
        }
    }

    public void Remove(string id)
    {
        if (byId.Remove(id, out MapSummary? map))
        {
            foreach (Order order in orders)
            {
                order.Maps.RemoveAt(order.Search(map));
            }
        }
    }

    /// <summary>A line for each map of the page, then the number of all maps that match.</summary>
    public string Page(MapQuery query)
    {
        (Order order, bool backwards) = sorts[query.Sort];
        List<MapSummary> maps = order.Maps;
        int limit = query.Sort == SortType.featured ? FeaturedCount : int.MaxValue;
        StringBuilder page = new();
        int total = 0;
        for (int i = 0; i < maps.Count && total < limit; i++)
        {
            MapSummary map = maps[backwards ? maps.Count - 1 - i : i];
            if (!Matches(map, query))
            {
                continue;
            }

            if (total >= query.From && total - query.From < query.Count)
            {
                page.Append($"{map.Id}|{map.Name}|{map.Description}|{map.Rating}|{map.Visible}|{map.Author}\n");
            }

            total++;
        }

        return page.Append(total).ToString();
    }

    private static bool Matches(MapSummary map, MapQuery query) =>
        (map.Visible || query.IncludeHidden)
        && (query.Ids == null || query.Ids.Contains(map.Id))
        && (query.Search.Length == 0
            || map.Name.Contains(query.Search, StringComparison.OrdinalIgnoreCase)
            || map.Author.Contains(query.Search, StringComparison.OrdinalIgnoreCase));

    /// <summary>The maps sorted one way. Ties go to the older map, so pages never overlap.</summary>
    private sealed class Order
    {
        private readonly Comparer<MapSummary> comparer;

        public Order(List<MapSummary> maps, Comparison<MapSummary> compare)
        {
            comparer = Comparer<MapSummary>.Create((a, b) => compare(a, b) is var order and not 0 ? order : a.Number.CompareTo(b.Number));
            Maps = [.. maps];
            Maps.Sort(comparer);
        }

        public List<MapSummary> Maps { get; }

        public int Search(MapSummary map) => Maps.BinarySearch(map, comparer);
    }
}
