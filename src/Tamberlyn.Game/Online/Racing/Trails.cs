namespace Tamberlyn.Game.Online.Racing;

/// <summary>A trail for two: the multiplayer name of its route, and the scene that holds it.</summary>
public sealed record Trail(int id, string TrailName, string MapName);

/// <summary>The trails that can be raced online, in the order of their ids.</summary>
public static class Trails
{
    public static IReadOnlyList<Trail> trails { get; } =
    [
        new(0, "Snakebit", "Map1NG"),
        new(1, "Mudpit", "Map1NG"),
        new(2, "Long Road", "Map1NG"),
        new(3, "The Strip", "MapDesertNG"),
        new(4, "Table Top", "MapDesertNG"),
        new(5, "Baja", "MapDesertNG"),
    ];

    public static Trail? GetByID(int id) => trails.FirstOrDefault(trail => trail.id == id);
}
