namespace Tamberlyn.Protocol.Maps.Ground;

/// <summary>The land that a map's seed stands for. Heights run from 0 to 1 and are indexed [z, x].</summary>
public static class Relief
{
    /// <summary>The height of ground that nothing has shaped.</summary>
    public const float Level = 0.5f;

    /// <summary>The side of the map for which sizes and counts are given, in metres.</summary>
    public const float StandardSide = 500f;

    public static float[,] Flat(int resolution)
    {
        var heights = new float[resolution, resolution];
        for (int z = 0; z < resolution; z++)
        {
            for (int x = 0; x < resolution; x++)
            {
                heights[z, x] = Level;
            }
        }

        return heights;
    }

    /// <summary>Lays three to nine of the masks over the heights. Every draw and its order is part of the map format.</summary>
    public static void Generate(float[,] heights, MapGrid grid, IReadOnlyList<Mask> masks, int seed, bool flatCenter, float bumps)
    {
        var random = new SeededRandom(seed);
        var original = (float[,])heights.Clone();
        for (int remaining = random.Range(3, 10); remaining > 0; remaining--)
        {
            (float across, float along, int degrees) = (random.Value(), random.Value(), random.Range(0, 360));
            (float size, float strength, Mask mask) = (random.Range(100f, 500f), random.Range(0.1f, 0.3f), random.Pick(masks));

            // The height at the drawn point, not its z, places the mask along z.
            var centre = new Vector2(grid.Origin.X + across * grid.Side, Sample(heights, across, along) * MapGrid.HeightRange);
            foreach ((int x, int z, float value) in new StampBrush(mask, centre, degrees, size).Over(grid))
            {
                float rise = strength * value / (grid.Side / size) / (StandardSide / grid.Side) * bumps
                    * Rim(flatCenter, grid.Resolution, x, z);
                float floor = original[z, x];
                heights[z, x] = Maths.Clamp01(floor + HeightEdits.Combine(heights[z, x] - floor, floor + rise - floor));
            }

            SmoothTerrain(heights);
        }
    }

    /// <summary>The share of its height that the land has at a cell: with a flat centre, more the further out.</summary>
    public static float Rim(bool flatCenter, int resolution, int x, int z)
    {
        float distance = flatCenter ? DistanceFromCenter(resolution, x, z) : 1f;
        return distance * distance;
    }

    /// <summary>0 at the grid's centre and 1 at the middle of an edge.</summary>
    public static float DistanceFromCenter(int resolution, int x, int z)
    {
        float half = resolution / 2f;
        return MathF.Sqrt((x - half) * (x - half) + (z - half) * (z - half)) / half;
    }

    /// <summary>One pass of a 3 by 3 mean, in place and column by column. The last row and column take no part.</summary>
    public static void SmoothTerrain(float[,] heights)
    {
        int lastRow = heights.GetLength(0) - 2;
        int lastColumn = heights.GetLength(1) - 2;
        for (int x = 0; x <= lastColumn; x++)
        {
            (int left, int right) = (Math.Max(x - 1, 0), Math.Min(x + 1, lastColumn));
            for (int z = 0; z <= lastRow; z++)
            {
                (int near, int far) = (Math.Max(z - 1, 0), Math.Min(z + 1, lastRow));
                float sum = 0f;
                for (int column = left; column <= right; column++)
                {
                    for (int row = near; row <= far; row++)
                    {
                        sum += heights[row, column];
                    }
                }

                heights[z, x] = sum / ((right - left + 1) * (far - near + 1));
            }
        }
    }

    /// <summary>The value of a square grid at fractions of its side, blended between its samples.</summary>
    public static float Sample(float[,] grid, float across, float along)
    {
        int cells = grid.GetLength(0) - 1;
        (float u, float v) = (Maths.Clamp01(across) * cells, Maths.Clamp01(along) * cells);
        (int x, int z) = (Math.Min((int)u, cells - 1), Math.Min((int)v, cells - 1));
        return Maths.LerpUnclamped(
            Maths.LerpUnclamped(grid[z, x], grid[z, x + 1], u - x),
            Maths.LerpUnclamped(grid[z + 1, x], grid[z + 1, x + 1], u - x),
            v - z);
    }

    /// <summary>The metres that the ground rises per metre along x and z at a sample.</summary>
    public static Vector2 Slope(float[,] heights, float side, int x, int z)
    {
        int last = heights.GetLength(0) - 1;
        var rise = new Vector2(
            heights[z, Math.Min(x + 1, last)] - heights[z, Math.Max(x - 1, 0)],
            heights[Math.Min(z + 1, last), x] - heights[Math.Max(z - 1, 0), x]);
        return rise * (MapGrid.HeightRange * last / (2f * side));
    }
}
