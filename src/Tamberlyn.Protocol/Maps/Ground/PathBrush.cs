/*
 * Measures how far inside the band a point lies, then looks that share up in the pattern.
 * Neighbouring points form segments, and the largest share among them wins, so joints and
 * crossings do not add up. At does this for one point, Over for the grid cells in the segments'
 * bounding boxes.
 */
namespace Tamberlyn.Protocol.Maps.Ground;

/// <summary>
/// A band along a line of points. Its pattern must be empty in row 0, which stands for all that lies off the band.
/// </summary>
public sealed class PathBrush(Mask pattern, IReadOnlyList<Vector3> points, float width) : Brush
{
    private readonly float[] profile = pattern.Pixels;

    /// <summary>
    /// Zero width or fewer than two points gives no segments, so nothing divides by a zero half
    /// width.
    /// </summary>
    private readonly Segment[] segments =
        width > 0f ? [.. points.Zip(points.Skip(1), (a, b) => new Segment(new(a.X, a.Z), new(b.X, b.Z), width / 2f))] : [];

    public override float At(float x, float z)
    {
        float inward = 0f;
        foreach (Segment segment in segments)
        {
            inward = MathF.Max(inward, segment.Inward(x, z));
        }

        return ValueAt(inward);
    }

    public override Footprint Over(MapGrid grid)
    {
        var footprint = new Footprint(Cells(grid));
        foreach (Segment segment in segments)
        {
            CellBlock cells = grid.Between(segment.Min, segment.Max);
            for (int z = cells.Z; z < cells.EndZ; z++)
            {
                for (int x = cells.X; x < cells.EndX; x++)
                {
                    // Holds shares, not pattern values, until the pass below: a pattern such as
                    // Tracks falls again toward the centre, so a maximum of its values would
                    // differ.
                    footprint[x, z] = MathF.Max(footprint[x, z], segment.Inward(grid.X(x), grid.Z(z)));
                }
            }
        }

        foreach (ref float value in footprint.Values.AsSpan())
        {
            value = ValueAt(value);
        }

        return footprint;
    }

    public override long Cost(MapGrid grid) => segments.Select(segment => grid.Between(segment.Min, segment.Max))
        .Append(Cells(grid)).Sum(cells => (long)cells.Width * cells.Depth);

    /// <summary>
    /// Aggregate throws on an empty sequence, hence the empty block.
    /// </summary>
    private CellBlock Cells(MapGrid grid) => segments.Length == 0 ? default : grid.Between(
        segments.Select(segment => segment.Min).Aggregate(Vector2.Min),
        segments.Select(segment => segment.Max).Aggregate(Vector2.Max));

    /// <summary>
    /// Reads only the pattern's first half: of 1024 rows, a share of 0 takes row 0, 0.5 row 256 and
    /// 1 row 512, the centre line.
    /// </summary>
    private float ValueAt(float inward) => profile[(int)(inward * profile.Length * 0.5f)];

    /// <summary>A stretch of the band, cut off by the circle through its corners, with a round cap on its first point.</summary>
    private sealed class Segment
    {
        private const float LeastLength = 1e-5f;

        private readonly Vector2 start;
        private readonly Vector2 middle;
        private readonly Vector2 side;
        private readonly float halfWidth;
        private readonly float reach;

        public Segment(Vector2 from, Vector2 to, float halfWidth)
        {
            float length = Distance(from, to.X, to.Y);
            (start, middle, this.halfWidth) = (from, (from + to) / 2f, halfWidth);
            // Points that nearly coincide give no direction, and dividing by a zero length would
            // yield NaN.
            side = length > LeastLength ? new Vector2(from.Y - to.Y, to.X - from.X) / length : Vector2.Zero;
            // With length 8 and half width 3 this is √(4² + 3²) = 5, so the band bulges 1 past its
            // last point.
            reach = Distance(middle, to.X - side.X * halfWidth, to.Y - side.Y * halfWidth);
            // The cap can stick out of the circle: in that example it ends 7 from the middle, not
            // 5.
            Min = Vector2.Min(middle - new Vector2(reach), start - new Vector2(halfWidth));
            Max = Vector2.Max(middle + new Vector2(reach), start + new Vector2(halfWidth));
        }

        public Vector2 Min { get; }

        public Vector2 Max { get; }

        /// <summary>1 on the centre line, 0 at the edge and beyond.</summary>
        public float Inward(float x, float z)
        {
            float across = MathF.Abs((x - middle.X) * side.X + (z - middle.Y) * side.Y);
            // This cuts nothing off the cap, since the start is never nearer than the centre line
            // through it.
            if (across > halfWidth)
            {
                return 0f;
            }

            float band = Distance(middle, x, z) > reach ? 0f : (halfWidth - across) / halfWidth;
            return MathF.Max(band, 1f - Distance(start, x, z) / halfWidth);
        }

        private static float Distance(Vector2 from, float x, float z) =>
            MathF.Sqrt((x - from.X) * (x - from.X) + (z - from.Y) * (z - from.Y));
    }
}
