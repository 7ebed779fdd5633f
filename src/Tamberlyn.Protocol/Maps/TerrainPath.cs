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

    // Points of a read line past those kept.
    private int unkeptPoints;

    /// <summary>The points that the path holds, with those of its line that were only counted.</summary>
    public int PointCount => pathPositions.Count + unkeptPoints;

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
    /// <remarks>
    /// A piece of exactly two parts is a point; any other piece is skipped. The points are walked in place, and past the most
    /// that a map may hold they are counted, not kept.
    /// </remarks>
    public void Deserialize(string data)
    {
        var line = new MapFields(data, most: FirstPointField + 1);
        (pathAction, pathWidth, pathStrength) = ((ModAction)line.Int(0), line.Float(1), line.Float(2));
        (pathPattern, extraInt, pathPositions, unkeptPoints) = (line.Int(3), line.Int(4), [], 0);
        if (line.Count <= FirstPointField)
        {
            return;
        }

        for (ReadOnlySpan<char> rest = data.AsSpan(line.Start(FirstPointField)); ;)
        {
            int end = rest.IndexOf('|');
            ReadOnlySpan<char> piece = end < 0 ? rest : rest[..end];
            int slash = piece.IndexOf('/');
            if (slash >= 0 && !piece[(slash + 1)..].Contains('/'))
            {
                var point = new Vector3(Int(piece[..slash]), 0, Int(piece[(slash + 1)..]));
                if (pathPositions.Count < MapLimits.MostPathPoints)
                {
                    pathPositions.Add(point);
                }
                else
                {
                    unkeptPoints++;
                }
            }

            if (end < 0)
            {
                return;
            }

            rest = rest[(end + 1)..];
        }
    }
}
