namespace Tamberlyn.Desktop.Ground;

/// <summary>
/// The paint of one chunk: which layers show where, so that the shader reads no more textures than it must. A set of the
/// chunk's layers is a number with one bit for each.
/// </summary>
internal sealed class ChunkPaint(HeightTerrain terrain, GridRect cells) : IDisposable
{
    public const int MostLayers = 6;
    public const int Sets = 1 << MostLayers;
    public const int AllLayers = Sets - 1;

    // The shader raises the weights to the fourth power, so that fainter paint never shows.
    private const float FaintestWeight = 0.2f;

    private readonly PaintMix?[] mixes = new PaintMix?[Sets];
    private readonly float texelsPerCell = terrain.PaintResolution / (terrain.HeightResolution - 1f);
    private int[] layers = [];
    private byte[] setOfTexel = [];
    private GridRect texels;

    public bool IsStale { get; set; } = true;

    /// <summary>Takes note of changed paint, and tells whether there was any.</summary>
    public bool Refresh()
    {
        if (!IsStale)
        {
            return false;
        }

        IsStale = false;
        Dispose();

        // One texel more on each side, for the smoothing across the chunk's edge.
        texels = new GridRect(
            (int)(cells.X * texelsPerCell) - 1, (int)(cells.Z * texelsPerCell) - 1,
            Maths.CeilToInt(cells.Width * texelsPerCell) + 3, Maths.CeilToInt(cells.Depth * texelsPerCell) + 3);
        setOfTexel = new byte[texels.Width * texels.Depth];
        ChooseLayers();
        for (int texel = 0; texel < setOfTexel.Length; texel++)
        {
            for (int slot = 0; slot < layers.Length; slot++)
            {
                setOfTexel[texel] |= (byte)(WeightAt(texel, layers[slot]) > FaintestWeight ? 1 << slot : 0);
            }
        }

        return true;
    }

    /// <summary>The layers that show in a square of cells, counted from the chunk's corner.</summary>
    public int SetIn(int x, int z, int side)
    {
        Vector2 first = new Vector2(cells.X + x, cells.Z + z) * texelsPerCell - new Vector2(texels.X + 0.5f, texels.Z + 0.5f);
        Vector2 last =
            Vector2.Min(first + new Vector2(side * texelsPerCell + 1), new Vector2(texels.Width - 1, texels.Depth - 1));
        int set = 0;
        for (int row = (int)first.Y; row <= last.Y; row++)
        {
            for (int column = (int)first.X; column <= last.X; column++)
            {
                set |= setOfTexel[row * texels.Width + column];
            }
        }

        return set == 0 ? AllLayers : set;
    }

    /// <summary>
    /// Binds a set's weights, and tells which layers they are for and how metres from the terrain's origin map to them.
    /// </summary>
    public int[] Bind(int set, out Vector2 scale, out Vector2 shift)
    {
        PaintMix mix = mixes[set] ??= Mix(set);
        mix.Bind();
        var size = new Vector2(texels.Width, texels.Depth);
        (scale, shift) = (new Vector2(terrain.PaintResolution) / terrain.Size.XZ / size, -new Vector2(texels.X, texels.Z) / size);
        return mix.Layers;
    }

    public void Dispose()
    {
        Array.ForEach(mixes, mix => mix?.Dispose());
        Array.Clear(mixes);
    }

    private PaintMix Mix(int set) => new([.. layers.Where((_, slot) => (set >> slot & 1) != 0)], texels, WeightAt);

    private void ChooseLayers() => layers = [.. Enumerable.Range(0, terrain.Layers.Count)
        .Select(layer => (Layer: layer, Cover: CoverOf(layer)))
        .Where(entry => entry.Cover > 0)
        .OrderByDescending(entry => entry.Cover)
        .Take(MostLayers)
        .Select(entry => entry.Layer)];

    private float CoverOf(int layer)
    {
        float cover = 0;
        for (int texel = 0; texel < setOfTexel.Length; texel++)
        {
            cover += MathF.Max(0, WeightAt(texel, layer) - FaintestWeight);
        }

        return cover;
    }

    private float WeightAt(int texel, int layer)
    {
        int last = terrain.PaintResolution - 1;
        return terrain.GetWeight(
            Math.Clamp(texels.X + texel % texels.Width, 0, last), Math.Clamp(texels.Z + texel / texels.Width, 0, last), layer);
    }
}
