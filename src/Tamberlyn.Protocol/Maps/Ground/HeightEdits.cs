namespace Tamberlyn.Protocol.Maps.Ground;

/// <summary>What stamps and paths do to a grid of heights. Raising and lowering count from the heights as generated.</summary>
public static class HeightEdits
{
    /// <summary>The share of the height range by which an edit of strength 1 moves the ground.</summary>
    public const float FullOffset = 0.05f;

    public static bool MovesGround(this ITerrainEdit edit) =>
        edit.Action is ModAction.LandscapeRaising or ModAction.LandscapeLowering;

    /// <summary>Of two raises the higher wins and of two lowerings the deeper; anything else adds up.</summary>
    public static float Combine(float a, float b) =>
        a > 0f && b > 0f ? MathF.Max(a, b) : a < 0f && b < 0f ? MathF.Min(a, b) : a + b;

    public static void Move(float[,] heights, float[,] generated, Footprint footprint, float strength)
    {
        foreach ((int x, int z, float value) in footprint)
        {
            float floor = generated[z, x];
            heights[z, x] = Maths.Clamp01(floor + Combine(heights[z, x] - floor, value * strength * FullOffset));
        }
    }

    public static float SignedStrength(this ITerrainEdit edit) =>
        edit.Action == ModAction.LandscapeLowering ? -edit.Strength : edit.Strength;

    /// <summary>Weighs stamps or paths together and moves the ground once. The weight of stamps is held to ±1.</summary>
    public static void MoveAll<T>(
        float[,] heights, float[,] generated, MapGrid grid, IEnumerable<T> edits, IReadOnlyList<Mask> masks)
        where T : ITerrainEdit
    {
        Footprint total = NoWeights(grid);
        foreach (T edit in edits)
        {
            Weigh(total, grid, edit, masks);
        }

        MoveByWeights(heights, generated, total, typeof(T) == typeof(TerrainStamp));
    }

    /// <summary>The weights of <see cref="MoveAll"/> before any edit, over the whole grid.</summary>
    public static Footprint NoWeights(MapGrid grid) => new(new CellBlock(0, 0, grid.Resolution, grid.Resolution));

    /// <summary>Adds an edit's weight to those of the edits weighed before it, as <see cref="MoveAll"/> does.</summary>
    public static void Weigh(Footprint total, MapGrid grid, ITerrainEdit edit, IReadOnlyList<Mask> masks)
    {
        float strength = edit.SignedStrength();
        foreach ((int x, int z, float value) in edit.BrushOf(masks).Over(grid))
        {
            total[x, z] = Combine(total[x, z], value * strength);
        }
    }

    /// <summary>Moves the ground once by weights of <see cref="Weigh"/>, held to ±1 for stamps.</summary>
    public static void MoveByWeights(float[,] heights, float[,] generated, Footprint total, bool held)
    {
        if (held)
        {
            foreach (ref float weight in total.Values.AsSpan())
            {
                weight = Math.Clamp(weight, -1f, 1f);
            }
        }

        Move(heights, generated, total, 1f);
    }

    /// <summary>Pulls the covered cells toward their mean: a stamp by its mask, a path evenly across its width.</summary>
    public static CellBlock Flatten(float[,] heights, MapGrid grid, ITerrainEdit edit, IReadOnlyList<Mask> masks)
    {
        Footprint footprint = edit.BrushOf(masks).Over(grid);
        double sum = 0;
        int count = 0;
        foreach ((int x, int z, _) in footprint)
        {
            sum += heights[z, x];
            count++;
        }

        float mean = (float)(sum / Math.Max(count, 1));
        foreach ((int x, int z, float value) in footprint)
        {
            heights[z, x] += (mean - heights[z, x]) * Maths.Clamp01(edit is TerrainPath ? edit.Strength : value * edit.Strength);
        }

        return footprint.Cells;
    }
}
