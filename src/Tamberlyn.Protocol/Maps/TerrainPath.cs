using Tamberlyn.Protocol.Maps.Ground;
using static Tamberlyn.Protocol.Maps.MapFields;

namespace Tamberlyn.Protocol.Maps;

/// <summary>One edit of a map: a band along a line of points, whose cross-section is a pattern.</summary>
public sealed class TerrainPath : ITerrainEdit
{
    private const int FirstPointField = 5;

    public ModAction pathAction;

    /// <summary>In drawing order. A map does not store their heights.</summary>
    public List<Vector3> pathPositions = [];

    /// <summary>The full width, in metres.</summary>
    public float pathWidth;

    public float pathStrength;
    public int pathPattern;

    /// <summary>The paint layer, or the kind of object to add with -1 for trees.</summary>
    public int extraInt;

    public ModAction Action => pathAction;

    public float Strength => pathStrength;

    public int Kind => extraInt;

    public Brush BrushOf(IReadOnlyList<Mask> masks) => new PathBrush(masks[pathPattern], pathPositions, pathWidth);

    public string Serialize() => Closed(
    [
        Write((int)pathAction), Hundredths(pathWidth), Hundredths(pathStrength), Write(pathPattern), Write(extraInt),
        .. pathPositions.Select(point => $"{Whole(point.X)}/{Whole(point.Z)}"),
    ]);

    /// <exception cref="FormatException">The line is not a path.</exception>
    public void Deserialize(string data)
    {
        var line = new MapFields(data);
        (pathAction, pathWidth, pathStrength) = ((ModAction)line.Int(0), line.Float(1), line.Float(2));
        (pathPattern, extraInt, pathPositions) = (line.Int(3), line.Int(4), []);
        for (int i = FirstPointField; i < line.Count; i++)
        {
            if (line.Split(i, '/') is { Count: 2 } point)
            {
                pathPositions.Add(new Vector3(point.Int(0), 0, point.Int(1)));
            }
        }
    }
}
