using System.Numerics;
using Tamberlyn.Protocol.Maps;
using Tamberlyn.Protocol.Maps.Ground;

namespace Tamberlyn.Server.Maps.Pictures;

/// <summary>
/// The records of a map that its picture shows, in metres. Those that do not read are left out, and edits are taken only up to a
/// budget, which bounds the work that an upload can cause. A line is split no further than its fields are read.
/// </summary>
internal sealed class MapPlan
{
    // Below what the game itself builds; a picture costs a few tenths of a second at most.
    private const int MostRecords = 1000;
    private const int MostPathPoints = 6000;
    private const long MostCellVisits = 8_000_000;

    private long cellVisits;
    private int pathPoints;

    public MapPlan(MapText text)
    {
        Text = text;
        Grid = new MapGrid(Vector2.Zero, Math.Clamp(text.Size, 1, MapLimits.MostMetres), MapGrid.HeightResolution);
        Mud = Read(text.MudStamps.Take(MapLimits.MostMudStamps), line => MudBrush(new MapFields(line, most: 5)));
        Stamps = Read(text.Stamps, Edit<TerrainStamp>);
        Paths = Read(text.Paths, Edit<TerrainPath>);
        Props = Read(text.Props, line => new[] { Flat(new MapFields(line, most: 5).Point(1)) }).ConvertAll(point => point[0]);
        Routes = Read(text.Routes.Take(MapLimits.MostRoutes), Checkpoints);
    }

    public MapText Text { get; }
    public MapGrid Grid { get; }
    public List<Brush> Mud { get; }
    public List<TerrainStamp> Stamps { get; }
    public List<TerrainPath> Paths { get; }
    public List<Vector2> Props { get; }
    public List<Vector2[]> Routes { get; }

    public static Brush BrushOf(ITerrainEdit edit) => edit.BrushOf(edit is TerrainPath ? Masks.Patterns : Masks.Stamps);

    /// <summary>How much each cell of the height grid is cleared of trees, from 0 to 1.</summary>
    public float[,] Cleared()
    {
        float[,] cleared = new float[Grid.Resolution, Grid.Resolution];
        foreach (ITerrainEdit edit in Edits(ModAction.RemovingExtraObjects))
        {
            foreach ((int x, int z, float value) in BrushOf(edit).Over(Grid))
            {
                cleared[z, x] = Math.Max(cleared[z, x], value);
            }
        }

        return cleared;
    }

    /// <summary>Stamps before paths, as the game replays them.</summary>
    public IEnumerable<ITerrainEdit> Edits(ModAction action) =>
        Stamps.Concat<ITerrainEdit>(Paths).Where(edit => edit.Action == action);

    private static List<T> Read<T>(IEnumerable<string> lines, Func<string, T?> read)
        where T : class => [.. lines.Take(MostRecords).Select(line =>
        {
            try
            {
                return read(line);
            }
            catch (Exception refusal) when (refusal is FormatException or ArgumentOutOfRangeException or IndexOutOfRangeException)
            {
                return null;
            }
        }).OfType<T>()];

    private static Vector2[]? Checkpoints(string line)
    {
        Vector2[] points = [.. RouteLine.Read(line).Checkpoints.Take(MapLimits.MostCheckpoints).Select(Flat)];
        return points.Length > 1 ? points : null;
    }

    private static float Metres(float value) =>
        Math.Abs(value) <= MapLimits.MostMetres ? value : throw new FormatException("Too far.");

    private static Vector2 Flat(Vector3 point) => new(Metres(point.X), Metres(point.Z));

    private T? Edit<T>(string line)
        where T : class, ITerrainEdit, new()
    {
        var edit = new T();
        edit.Deserialize(line);
        bool sane = edit switch
        {
            TerrainStamp stamp => stamp.stampPosition.Length() + Math.Abs(stamp.stampSize) <= MapLimits.MostMetres,
            TerrainPath path => path.pathWidth <= MapLimits.MostMetres && (pathPoints += path.pathPositions.Count) <= MostPathPoints,
            _ => false,
        };
        return sane && Afforded(BrushOf(edit)) is not null ? edit : null;
    }

    private Brush? MudBrush(MapFields line) => Afforded(
        new StampBrush(Masks.MudStamps[line.Int(0)], Flat(line.Split(2, '/', 4).Point()), line.Float(1), Metres(line.Float(3))));

    private Brush? Afforded(Brush brush) => (cellVisits += brush.Cost(Grid)) <= MostCellVisits ? brush : null;
}
