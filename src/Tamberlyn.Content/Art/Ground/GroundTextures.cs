/*
 * Draws square ground textures by working out each pixel from its u and v, which run from 0 to 1
 * across the tile. Most patterns give only a lightness, which Pattern turns into a colour through
 * Mix; Soil chooses between colours itself and goes straight to Draw. Clouds and Cells supply the
 * noise and take whole-number periods, so that opposite edges of the tile meet. The ripple counts
 * in Drift are whole for the same reason.
 */
namespace Tamberlyn.Content.Art.Ground;

/// <summary>Seamless ground patterns between a dark and a light colour, each given as 0xRRGGBB.</summary>
internal static class GroundTextures
{
    private const int Size = 256;

    public static Texture Turf(uint dark, uint light) => Pattern(dark, light, (u, v) =>
        0.5f + 0.9f * Clouds(u, v, 5, 2) + 0.8f * Clouds(u, v, 28, 1) + 0.9f * Clouds(u, v, 90, 1));

    /// <summary>Earth in which a share of the places hold a pebble or a leaf.</summary>
    public static Texture Soil(uint dark, uint light, uint fleck, float share) => Draw((u, v) =>
    {
        Color earth = Mix(dark, light, 0.5f + 1.5f * Clouds(u, v, 5, 3) + 0.8f * Clouds(u, v, 70, 1));
        (float nearest, _, float pick) = Cells(u, v, 30);
        // Only a pick below share holds a fleck, so the radius runs from 0.16 to 0.42 of a cell,
        // with a shaded rim 0.12 wide outside it. At a share of 0.4, a pick of 0.2 gives a radius
        // of 0.29 and a rim out to 0.41.
        float radius = 0.16f + 0.26f * pick / share;
        return pick >= share || nearest > radius + 0.12f ? earth
            : nearest > radius ? earth.Shade(0.88f)
            : Color.Lerp(earth, Color.Hex(fleck), 0.45f + pick * 997f % 0.5f);
    });

    /// <summary>Plates of stone parted by cracks.</summary>
    public static Texture Stone(uint dark, uint light) => Pattern(dark, light, (u, v) =>
    {
        (float nearest, float second, float pick) = Cells(u + 0.05f * Clouds(u, v, 8, 2), v + 0.05f * Clouds(v, u, 8, 2), 6);
        // Both distances are equal on the border between two plates, so the gap is 0 there and
        // widens inward, which keeps the cracks to the borders.
        float crack = (1f - Maths.SmoothRamp(0f, 0.07f, second - nearest)) * (0.4f + Clouds(u, v, 3, 1));
        return 0.35f + 0.45f * pick - crack + 0.7f * Clouds(u, v, 20, 3);
    });

    public static Texture Mire(uint dark, uint light) => Pattern(dark, light, (u, v) =>
        0.85f - 3.2f * MathF.Abs(Clouds(u + 0.08f * Clouds(v, u, 4, 1), v, 6, 3)) + 0.5f * Clouds(u, v, 48, 1));

    /// <summary>Wind ripples in sand or snow.</summary>
    public static Texture Drift(uint dark, uint light) => Pattern(dark, light, (u, v) =>
        0.55f + (0.2f + 0.4f * Clouds(v, u, 3, 1)) * MathF.Sin(MathF.Tau * (12f * v + 3f * u + 3f * Clouds(u, v, 4, 2)))
        + 0.5f * Clouds(u, v, 100, 1));

    public static Texture Slabs(uint dark, uint light) => Pattern(dark, light, (u, v) =>
        MathF.Min(u * 2f % 1f, v * 2f % 1f) < 0.016f
            ? -0.9f
            : 0.2f + 0.6f * Noise.Cell((int)(u * 2f), (int)(v * 2f)) + Clouds(u, v, 6, 3) + 0.5f * Clouds(u, v, 90, 1));

    private static Texture Draw(Func<float, float, Color> colorAt)
    {
        var texture = new Texture(Size, Size);
        // Pixels are worked out on several threads, so colorAt must not change shared state. Index
        // 300 is pixel (44, 1), sampled at its centre: u = 44.5 / 256.
        Parallel.For(0, Size * Size, i =>
            texture.SetPixel(i % Size, i / Size, colorAt((i % Size + 0.5f) / Size, (i / Size + 0.5f) / Size)));
        return texture;
    }

    private static Texture Pattern(uint dark, uint light, Func<float, float, float> lightness) =>
        Draw((u, v) => Mix(dark, light, lightness(u, v)));

    /// <summary>
    /// Vector4.Lerp does not clamp: a lightness below 0 goes past the dark colour, as the -0.9 for
    /// the joints in Slabs does.
    /// </summary>
    private static Color Mix(uint dark, uint light, float lightness) =>
        Color.From(Vector4.Lerp(Color.Hex(dark).Rgba, Color.Hex(light).Rgba, lightness));

    /// <summary>Seamless noise about zero.</summary>
    private static float Clouds(float u, float v, int period, int octaves) =>
        Noise.Fractal(u * period, v * period, octaves, period) - 0.5f;

    /// <summary>The distances to the two nearest of a seamless scatter of points, and a number of 0..1 for the nearest.</summary>
    private static (float Nearest, float Second, float Pick) Cells(float u, float v, int period)
    {
        var place = new Vector2(u, v) * period;
        (float nearest, float second, float pick) = (9f, 9f, 0f);
        for (int neighbour = 0; neighbour < 9; neighbour++)
        {
            int x = Maths.FloorToInt(place.X) + neighbour % 3 - 1;
            int y = Maths.FloorToInt(place.Y) + neighbour / 3 - 1;
            (int wrappedX, int wrappedY) = ((x + period) % period, (y + period) % period);
            // The noise is read at the wrapped cell but the point is placed at the unwrapped one,
            // so at period 30 cell -1 repeats cell 29 just outside the tile.
            var point = new Vector2(x + Noise.Cell(wrappedX, wrappedY), y + Noise.Cell(wrappedX + 100, wrappedY));
            float distance = Vector2.Distance(place, point);
            // This must run before nearest changes, so that a beaten nearest becomes the second.
            // From 0.5 and 0.8, a distance of 0.3 leaves 0.3 and 0.5, while 0.6 leaves 0.5 and
            // 0.6.
            second = MathF.Min(second, MathF.Max(nearest, distance));
            if (distance < nearest)
            {
                (nearest, pick) = (distance, Noise.Cell(wrappedX, wrappedY + 100));
            }
        }

        return (nearest, second, pick);
    }
}
