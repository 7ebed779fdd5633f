namespace Tamberlyn.Protocol.Maps.Ground;

/// <summary>One tree of a map.</summary>
/// <param name="Place">In fractions of the map's side.</param>
/// <param name="Rotation">Radians about the vertical.</param>
public readonly record struct MapTree(Vector2 Place, int Kind, float Rotation, float Scale);

/// <summary>Where a map's seed puts its trees. Every draw and its order is part of the map format.</summary>
public static class Woods
{
    public const int MostTrees = 2600;
    public const int Kinds = 5;

    private const float TreesPerSquareMetre = 0.05f;
    private const int Tries = 100_000;
    private const float EdgesFrom = 0.4f;

    /// <summary>The chance that something which keeps to the edges stands at this distance from the centre.</summary>
    public static float EdgeChance(float distance) => distance < EdgesFrom ? 0f : distance * distance;

    /// <summary>From the centre, for fractions of the map's side.</summary>
    public static float DistanceFromCenter(float x, float y) => MathF.Sqrt((x - 0.5f) * (x - 0.5f) + (y - 0.5f) * (y - 0.5f));

    public static List<MapTree> Grow(
        int seed, float side, int most, float density, bool byEdgesOnly, int kinds, Predicate<Vector2> isDry)
    {
        var random = new SeededRandom(seed);
        float target = MathF.Min(side * side * TreesPerSquareMetre, most) * density;
        List<MapTree> trees = [];
        for (int i = 0; i < Tries && trees.Count < target; i++)
        {
            var place = new Vector2(random.Value(), random.Value());
            if (random.Value() < (byEdgesOnly ? EdgeChance(DistanceFromCenter(place.X, place.Y)) : 1f) && isDry(place))
            {
                trees.Add(new MapTree(
                    place, random.Range(0, kinds), trees.Count * random.Range(0f, 360f) * Maths.DegToRad,
                    random.Range(0.5f, 1.5f)));
            }
        }

        return trees;
    }
}
