using Tamberlyn.Protocol.Maps;

namespace Tamberlyn.Game.Online.Community;

/// <summary>What the map server's list says of one map.</summary>
public sealed record MapListing(string Id, string Name, string Description, int Rating, bool Visible, string Author);

/// <summary>One reply of the map list: a line for each map, then the number of maps on all pages together.</summary>
public sealed record MapPage(IReadOnlyList<MapListing> Maps, int Total)
{
    /// <summary>None when any line is malformed.</summary>
    public static MapPage? Read(string reply)
    {
        string[] lines = reply.TrimEnd().Split('\n', StringSplitOptions.TrimEntries);
        MapListing[] maps = [.. lines[..^1].Select(ReadListing).OfType<MapListing>()];
        return maps.Length == lines.Length - 1 && Numbers.TryRead(lines[^1], out int total) ? new MapPage(maps, total) : null;
    }

    private static MapListing? ReadListing(string line) =>
        line.Split('|') is [var id, var name, var description, var ratingText, var visibleText, var author]
        && MapProtocol.IsId(id)
        && Numbers.TryRead(ratingText, out int rating)
        && bool.TryParse(visibleText, out bool visible)
            ? new MapListing(id, name, description, rating, visible, author)
            : null;
}
