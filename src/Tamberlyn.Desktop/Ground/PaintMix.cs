using Tamberlyn.Desktop.Gpu;

namespace Tamberlyn.Desktop.Ground;

/// <summary>Some of a terrain's layers, with their weights over a block of paint texels, four layers to a texture.</summary>
internal sealed class PaintMix : IDisposable
{
    private readonly GpuTexture[] weights;

    public PaintMix(int[] layers, GridRect texels, Func<int, int, float> weightAt)
    {
        Layers = layers;

        // A lone layer covers everything, and needs no weights.
        weights = new GpuTexture[layers.Length == 1 ? 0 : (layers.Length + 3) / 4];
        var pixels = new byte[texels.Width * texels.Depth * 4];
        for (int map = 0; map < weights.Length; map++)
        {
            for (int i = 0; i < pixels.Length; i++)
            {
                int slot = map * 4 + i % 4;
                pixels[i] = slot < layers.Length ? (byte)MathF.Max(1, weightAt(i / 4, layers[slot]) * 255) : default;
            }

            (weights[map] = new GpuTexture(texels.Width, texels.Depth)).Write(pixels, 0, 0, texels.Width, texels.Depth);
        }
    }

    public int[] Layers { get; }

    public void Bind()
    {
        for (int map = 0; map < weights.Length; map++)
        {
            weights[map].Bind(Sampler.WeightMap0 + map);
        }
    }

    public void Dispose() => Array.ForEach(weights, map => map.Dispose());
}
