namespace Tamberlyn.Protocol.Maps.Ground;

/// <summary>A square mask on the ground, reaching <paramref name="size"/> metres to each side of its centre.</summary>
public sealed class StampBrush(Mask mask, Vector2 centre, float degrees, float size) : Brush
{
    /// <summary>A map stores a smaller stamp with size 0, so it does nothing.</summary>
    public const float LeastSize = 1f;

    // In double precision, where the last digit that differs between machines is rounded away.
    private readonly float sin = (float)Math.Sin(degrees * Maths.DegToRad);
    private readonly float cos = (float)Math.Cos(degrees * Maths.DegToRad);
    private readonly float[] pixels = mask.Pixels;
    private readonly int side = mask.Width;

    public override float At(float x, float z)
    {
        float along = (x - centre.X) * sin + (z - centre.Y) * cos;
        float across = (x - centre.X) * cos - (z - centre.Y) * sin;
        return size >= LeastSize && MathF.Abs(along) <= size && MathF.Abs(across) <= size
            ? pixels[Pixel(along) * side + Pixel(across)]
            : 0f;
    }

    public override Footprint Over(MapGrid grid)
    {
        var footprint = new Footprint(Cells(grid));
        for (int z = footprint.Cells.Z; z < footprint.Cells.EndZ; z++)
        {
            float worldZ = grid.Z(z);
            for (int x = footprint.Cells.X; x < footprint.Cells.EndX; x++)
            {
                footprint[x, z] = At(grid.X(x), worldZ);
            }
        }

        return footprint;
    }

    public override long Cost(MapGrid grid) => Cells(grid).Width * Cells(grid).Depth;

    private CellBlock Cells(MapGrid grid)
    {
        var reach = new Vector2(size * (MathF.Abs(sin) + MathF.Abs(cos)));
        return grid.Between(centre - reach, centre + reach);
    }

    private int Pixel(float offset) => Math.Min((int)((offset / size * 0.5f + 0.5f) * side), side - 1);
}
