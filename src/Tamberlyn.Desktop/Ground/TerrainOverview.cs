/*
 * Paints a small picture of the terrain on the processor and uploads it when it is next bound
 * after a change. Repaint writes only the colours and Shade only the alpha, so either can run
 * without undoing the other.
 */
using Tamberlyn.Desktop.Gpu;

namespace Tamberlyn.Desktop.Ground;

/// <summary>
/// A terrain from afar, in one texture: the mean colour of its paint, and in the alpha the rough shadows of its trees.
/// </summary>
internal sealed class TerrainOverview(HeightTerrain terrain) : IDisposable
{
    private readonly Texture picture =
        Texture.FromFunction(terrain.PaintResolution, terrain.PaintResolution, (_, _) => Color.Gray);
    private readonly GpuTexture uploaded = new(terrain.PaintResolution, terrain.PaintResolution);

    public void Bind()
    {
        // Several changes between two draws cost a single upload.
        if (uploaded.Version != picture.Version)
        {
            uploaded.Version = picture.Version;
            uploaded.Write(picture.Pixels, 0, 0, picture.Width, picture.Height);
        }

        uploaded.Bind(Sampler.OverviewMap);
    }

    public void Repaint(GridRect area)
    {
        Vector3[] colors = [.. terrain.Layers.Select(layer => layer.Texture.MeanColor)];
        for (int z = area.Z; z < area.Z + area.Depth; z++)
        {
            for (int x = area.X; x < area.X + area.Width; x++)
            {
                // A trace of grey keeps the sum of weights above zero, so that unpainted ground
                // comes out grey.
                var sum = new Vector4(0.5f, 0.5f, 0.5f, 1) * 1e-6f;
                for (int layer = 0; layer < colors.Length; layer++)
                {
                    float weight = terrain.GetWeight(x, z, layer);
                    // Squared, so that the stronger paint wins: weights of 0.8 and 0.2 count as
                    // 0.64 and 0.04, about 94 to 6 percent.
                    sum += new Vector4(colors[layer], 1) * (weight * weight);
                }

                picture.SetPixel(x, z, Color.From(sum / sum.W).WithAlpha(picture.GetPixel(x, z).A));
            }
        }

        picture.Apply();
    }

    /// <summary>Lays the shadow of each tree as a row of soft discs that runs away from the sun.</summary>
    public void Shade(IEnumerable<ScatterItem> trees, Vector3 toSun)
    {
        // Shadows are only ever darkened in, so the old ones must be wiped first.
        for (int alpha = 3; alpha < picture.Pixels.Length; alpha += 4)
        {
            picture.Pixels[alpha] = byte.MaxValue;
        }

        // Metres of shadow for each metre of height: a sun toward (0.6, 0.8, 0) gives -0.75 along
        // X. The lower limit keeps a low sun from stretching shadows without end.
        Vector2 perMetre = new Vector2(picture.Width) / terrain.Size.XZ, lean = -toSun.XZ / MathF.Max(toSun.Y, 0.35f);
        foreach (ScatterItem tree in trees.Where(tree => tree.Model.CastsShadows))
        {
            Bounds box = tree.Model.Mesh.Bounds;
            foreach ((float height, float width) in (ReadOnlySpan<(float, float)>)[(0.3f, 0.75f), (0.55f, 0.8f), (0.8f, 0.5f)])
            {
                Vector2 centre = (tree.Position - terrain.Origin).XZ + lean * box.Max.Y * tree.Scale.Y * height;
                Darken(centre * perMetre, box.HalfSize.X * tree.Scale.X * width * perMetre.X);
            }
        }

        picture.Apply();
    }

    public void Dispose() => uploaded.Dispose();

    private void Darken(Vector2 centre, float radius)
    {
        // The bounds are cut to the picture, so a disc wholly outside it touches nothing.
        for (int z = Math.Max(0, (int)(centre.Y - radius - 1)); z < MathF.Min(picture.Height, centre.Y + radius + 1); z++)
        {
            for (int x = Math.Max(0, (int)(centre.X - radius - 1)); x < MathF.Min(picture.Width, centre.X + radius + 1); x++)
            {
                // The rim fades over about one texel: 1 from half a texel outside, 0.5 on the rim,
                // and 0.1 from 0.4 texels inside.
                float open = Maths.Clamp(Vector2.Distance(new Vector2(x + 0.5f, z + 0.5f), centre) - radius + 0.5f, 0.1f, 1);
                ref byte alpha = ref picture.Pixels[(z * picture.Width + x) * 4 + 3];
                // The darker value wins, so overlapping discs don't add up to black.
                alpha = Math.Min(alpha, (byte)(open * 255));
            }
        }
    }
}
