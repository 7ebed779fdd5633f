namespace Tamberlyn.Game.Scenery;

public sealed record Map(string Name, bool IsCurrent);

/// <summary>Keeps the run's list of map records, to which each new manager adds one.</summary>
public sealed class MapManager : Component
{
    static MapManager() => Runtime.OnReset(Maps.Clear);

    public MapManager()
    {
        // Scenes may be built on a worker thread.
        lock (Maps)
        {
            Maps.Add(new Map("Map1", IsCurrent: true));
        }
    }

    public static List<Map> Maps { get; } = [];

    public static Map? Current() => Maps.Find(map => map.IsCurrent);
}
