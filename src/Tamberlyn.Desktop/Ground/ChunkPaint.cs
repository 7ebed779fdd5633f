using Tamberlyn.Desktop.Gpu;

namespace Tamberlyn.Desktop.Ground;

/// <summary>
/// The paint of one chunk: only the layers that occur in it, so that the shader reads no more textures than it must.
/// </summary>
internal sealed class ChunkPaint(HeightTerrain terrain, GridRect cells) : IDisposable
{
    public const int MostLayers = 6;

    // The shader raises the weights to the fourth power, so that fainter paint never shows.
    private const float FaintestWeight = 0.2f;

    private readonly GpuTexture?[] weights = new GpuTexture?[2];
    private readonly List<int> layers = [];
    private GridRect texels;

    public bool IsStale { get; set; } = true;

    /// <summary>
    /// Binds the weights, and tells which layers they are for and how metres from the terrain's origin map to them.
    /// </summary>
    public List<int> Bind(out Vector2 scale, out Vector2 shift)
    {
        if (IsStale)
        {
            IsStale = false;
            Rebuild();
        }

        for (int map = 0; map * 4 < layers.Count; map++)
        {
            weights[map]!.Bind(Sampler.WeightMap0 + map);
        }

        var size = new Vector2(texels.Width, texels.Depth);
        (scale, shift) = (new Vector2(terrain.PaintResolution) / terrain.Size.XZ / size, -new Vector2(texels.X, texels.Z) / size);
        return layers;
    }

    public void Dispose() => Array.ForEach(weights, map => map?.Dispose());

    private void Rebuild()
    {
        // One texel more on each side, for the smoothing across the chunk's edge.
        float perCell = terrain.PaintResolution / (terrain.HeightResolution - 1f);
        int left = (int)(cells.X * perCell) - 1, near = (int)(cells.Z * perCell) - 1;
        texels = new GridRect(left, near, Maths.CeilToInt(cells.Width * perCell) + 3, Maths.CeilToInt(cells.Depth * perCell) + 3);
        layers.Clear();
        layers.AddRange(Enumerable.Range(0, terrain.Layers.Count)
            .Select(layer => (Layer: layer, Cover: CoverOf(layer)))
            .Where(entry => entry.Cover > 0)
            .OrderByDescending(entry => entry.Cover)
            .Take(MostLayers)
            .Select(entry => entry.Layer));

        var pixels = new byte[texels.Width * texels.Depth * 4];
        for (int map = 0; map * 4 < layers.Count; map++)
        {
            for (int i = 0; i < pixels.Length; i++)
            {
                int slot = map * 4 + i % 4;
                pixels[i] = slot < layers.Count ? (byte)MathF.Max(1, WeightAt(i / 4, layers[slot]) * 255) : default;
            }

            (weights[map] ??= new GpuTexture(texels.Width, texels.Depth)).Write(pixels, 0, 0, texels.Width, texels.Depth);
        }
    }

    private float CoverOf(int layer)
    {
        float cover = 0;
        for (int texel = 0; texel < texels.Width * texels.Depth; texel++)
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
