namespace Tamberlyn.Protocol.Maps;

/// <summary>The orders of the map list. They travel by name.</summary>
public enum SortType
{
    None,
    nameAsc,
    nameDesc,
    ratingAsc,
    ratingDesc,
    authorAsc,
    authorDesc,
    newest,
    featured,
}
