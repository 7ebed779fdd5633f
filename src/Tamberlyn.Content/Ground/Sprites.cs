namespace Tamberlyn.Content.Ground;

/// <summary>The small pictures that spray and tracks are made of.</summary>
internal static class Sprites
{
    private const int LugsPerTile = 4;

    /// <summary>A lump with a hard, uneven outline.</summary>
    public static Material Clod => Round(nameof(Clod), (radius, angle, _) =>
        Maths.SmoothRamp(0.1f, 0, radius - 0.68f - 0.13f * MathF.Sin(3 * angle) - 0.08f * MathF.Sin(5 * angle + 1)));

    public static Material Drop => Round(nameof(Drop), (radius, _, _) => Maths.SmoothRamp(1, 0.6f, radius));

    public static Material Puff =>
        Round(nameof(Puff), (radius, _, noise) => Maths.SmoothRamp(1, 0.15f, radius) * (0.3f + 1.2f * noise));

    public static Material Ring => Round(nameof(Ring), (radius, _, noise) =>
        Maths.SmoothRamp(0.13f, 0, Math.Abs(radius - 0.84f)) * 1.8f * noise);

    /// <summary>Across the width: loose rims, and between them a groove with the print of the tread.</summary>
    public static Material PackedSnow => Resources.LoadOrMake("Ground/PackedSnow", () => new Material
    {
        MainTexture = Texture.FromFunction(32, 64, (u, v) => Color.Lerp(
            Color.Hex(0xF2F6FB),
            Color.Hex(0xC4D4EC),
            Maths.SmoothRamp(0.38f, 0.28f, Math.Abs(u - 0.5f)) * (1 - 0.6f * Tread(u, v)))),
    });

    /// <summary>1 in the gaps of a chevron tread and 0 under its lugs; u runs across the tire and v along it.</summary>
    public static float Tread(float u, float v)
    {
        float lugs = v * LugsPerTile + Math.Abs(u - 0.5f) * 1.4f + (u < 0.5f ? 0.5f : 0);
        return Maths.SmoothRamp(0.35f, 0.65f, Maths.Bounce(lugs * 2, 1));
    }

    /// <summary>
    /// A white sprite whose opacity comes from the radius (1 at the edge), the angle and a noise around one half.
    /// </summary>
    private static Material Round(string name, Func<float, float, float, float> opacity) =>
        Resources.LoadOrMake($"Ground/{name}", () => new Material
        {
            Blend = Blend.Alpha,
            MainTexture = Texture.FromFunction(48, 48, (u, v) => Color.White.WithAlpha(Maths.Clamp01(opacity(
                2 * float.Hypot(u - 0.5f, v - 0.5f), MathF.Atan2(v - 0.5f, u - 0.5f), Noise.Fractal(4 * u, 4 * v, 2))))),
        });
}
