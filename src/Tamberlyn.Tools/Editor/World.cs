using Tamberlyn.Game.Maps;
using Tamberlyn.Game.Maps.Props;
using Tamberlyn.Game.Maps.Scattering;
using Tamberlyn.Game.Maps.Text;
using Tamberlyn.Protocol.Maps;

namespace Tamberlyn.Tools.Editor;

/// <summary>
/// What a map's author sees of it and a player gets: its land, what stands on it, its routes and its mud. Land and scattered
/// objects are made, not stored, so they must agree to the bit. Props, routes and mud come through the map's text, so they
/// are compared as lines of it: its numbers give a float back exactly, except that a prop's angles are whole degrees and a
/// route's checkpoints are in tenths of a metre, where a built map keeps them, so that their heights may differ by a tenth, and the
/// ends of a bending prop may move by a millimetre as they are kept on the prop.
/// </summary>
public sealed class World
{
    private const float RouteTenth = 0.1001f;

    /// <summary>A millimetre.</summary>
    private const float Hair = 0.001f;

    private float[,] heights = new float[0, 0];
    private float[,,] paint = new float[0, 0, 0];
    private float[,,] mudPaint = new float[0, 0, 0];
    private TreeInstance[] trees = [];
    private (int ID, string Name, Vector3 Position, Quaternion Rotation)[] scattered = [];
    private string[] props = [];
    private string[] routes = [];
    private string[] mud = [];
    private Vector3[] spawnPoints = [];

    /// <summary>The land, and what stands on it, as they are now.</summary>
    public static World OfLand(MapModel map)
    {
        HeightTerrain terrain = map.terrain;
        return new World
        {
            heights = terrain.GetHeights(),
            paint = terrain.GetPaint(),
            trees = [.. terrain.Trees],
            scattered =
            [
                .. LevelEditorTools.ExtraObjectsParent.Children
                    .Where(item => item.Object.Active && item.Object.Get<ExtraObject>() is not null)
                    .Select(item => (item.Object.Require<ExtraObject>().ID, item.Name, item.Position, item.Rotation)),
            ],
            props =
            [
                .. LevelEditorTools.PropsParent.Object.GetAllInChildren<Prop>(includeHidden: true)
                    .Select(prop => prop.Serialize()),
            ],
            routes = [.. map.routes.Where(route => route.checkpoints.Count > 1).Select(route => route.Serialize())],
            mud = [.. map.mudStamps.Select(stamp => stamp.Serialize())],
            spawnPoints = [.. LevelEditorTools.GetSpawnPoints().Select(point => point.Position)],
        };
    }

    /// <summary>Adds the paint once the mud has been laid.</summary>
    public void WithMud(MapModel map) => mudPaint = map.terrain.GetPaint();

    /// <summary>The first way in which the built world is not the one that was made, or none.</summary>
    public string? FirstDifference(World built) =>
        Grid("heights", heights, built.heights)
        ?? Grid("paint weights", paint, built.paint)
        ?? List("trees", trees, built.trees, tree => $"{tree}")
        ?? List("scattered objects", scattered, built.scattered, item => $"{item}")
        ?? List("props", props, built.props, line => line, SameProp)
        ?? List("routes", routes, built.routes, line => line, SameRoute)
        ?? List("mud stamps", mud, built.mud, line => line)
        ?? List("spawn points", spawnPoints, built.spawnPoints, point => $"{point}")
        ?? Grid("paint weights with mud", mudPaint, built.mudPaint);

    /// <summary>
    /// The ends of a bending prop are stored in the world, but kept on the prop, whose pose has whole degrees: on the way
    /// there and back they may move by a hair.
    /// </summary>
    private static bool SameProp(string made, string built)
    {
        (PropLine a, PropLine b) = (PropLine.Read(made), PropLine.Read(built));
        return (a.Id, a.Position, a.Angles, a.Scale, a.Extras, a.Debris, a.Lift)
            == (b.Id, b.Position, b.Angles, b.Scale, b.Extras, b.Debris, b.Lift) && a.Affectors.Count == b.Affectors.Count
            && a.Affectors.Zip(b.Affectors).All(pair =>
                Vector3.Distance(pair.First.Left, pair.Second.Left) <= Hair
                && Vector3.Distance(pair.First.Right, pair.Second.Right) <= Hair);
    }

    /// <summary>
    /// A checkpoint comes back in tenths of a metre and stays there, so its height may differ by a tenth.
    /// </summary>
    private static bool SameRoute(string made, string built)
    {
        (RouteLine a, RouteLine b) = (RouteLine.Read(made), RouteLine.Read(built));
        return (a.Name, a.Id, a.Checkpoints.Count) == (b.Name, b.Id, b.Checkpoints.Count) && a.Checkpoints.Zip(b.Checkpoints)
            .All(pair => pair.First.XZ == pair.Second.XZ && MathF.Abs(pair.First.Y - pair.Second.Y) <= RouteTenth);
    }

    private static string? List<T>(string name, T[] made, T[] built, Func<T, string> show, Func<T, T, bool>? same = null)
    {
        same ??= EqualityComparer<T>.Default.Equals;
        for (int i = 0; i < Math.Max(made.Length, built.Length); i++)
        {
            if (i >= made.Length || i >= built.Length)
            {
                return $"{name}: {made.Length} made, {built.Length} built";
            }

            if (!same(made[i], built[i]))
            {
                return $"{name}: number {i} is {show(made[i])} as made, {show(built[i])} as built";
            }
        }

        return null;
    }

    private static string? Grid(string name, Array made, Array built)
    {
        if (made.Length != built.Length)
        {
            return $"{name}: {made.Length} made, {built.Length} built";
        }

        float[] a = Flat(made), b = Flat(built);
        int first = a.AsSpan().CommonPrefixLength(b);
        if (first == a.Length)
        {
            return null;
        }

        float most = a.Zip(b, (x, y) => MathF.Abs(x - y)).Max();
        int differ = a.Zip(b).Count(pair => pair.First != pair.Second);
        return $"{name}: {differ} values differ, by up to {most}, the first at index {first} ({a[first]} made, {b[first]} built)";
    }

    /// <summary>The values of a grid of floats in a row, as they lie in memory.</summary>
    public static float[] Flat(Array grid)
    {
        var values = new float[grid.Length];
        Buffer.BlockCopy(grid, 0, values, 0, values.Length * sizeof(float));
        return values;
    }
}
