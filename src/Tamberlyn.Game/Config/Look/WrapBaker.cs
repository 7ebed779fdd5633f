namespace Tamberlyn.Game.Config.Look;

/// <summary>Flattens wrap layers into one picture, later layers over earlier ones.</summary>
internal static class WrapBaker
{
    public const int Size = 512;

    public static void Bake(List<Wrap> layers, Texture target)
    {
        Array.Clear(target.Pixels);
        foreach (Wrap layer in layers)
        {
            if (Wrap.TextureOf(layer.ID) is { } picture)
            {
                Draw(layer, picture, target);
            }
        }

        target.Apply();
    }

    private static void Draw(Wrap layer, Texture picture, Texture target)
    {
        Vector4 tiling = Wrap.Tiling(layer.Coords);
        for (int y = 0; y < target.Height; y++)
        {
            float v = (y + 0.5f) / target.Height * tiling.Y + tiling.W;
            for (int x = 0; x < target.Width; x++)
            {
                Color over = picture.Sample((x + 0.5f) / target.Width * tiling.X + tiling.Z, v) * layer.color;
                Color under = target.GetPixel(x, y);
                float alpha = over.A + under.A * (1 - over.A);

                // Clear pixels take the layer's colour too, or filtering would draw a dark fringe round it.
                target.SetPixel(x, y, Color.Lerp(under, over, alpha > 0 ? over.A / alpha : 1).WithAlpha(alpha));
            }
        }
    }
}
