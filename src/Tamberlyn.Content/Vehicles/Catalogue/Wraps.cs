using Tamberlyn.Game.Config.Look;

namespace Tamberlyn.Content.Vehicles.Catalogue;

/// <summary>The wraps by id.</summary>
public enum WrapPattern
{
    Stripes = 1,
    Flames,
    Camouflage,
    Chequer,
    Shards,
    Sunset,
    Splatter,
    Roundel,
    Tiger,
}

/// <summary>
/// Draws the wraps in white and greys, to be tinted. Each pattern is a function of the place along the vehicle (0 tail, 1 nose),
/// the place across the surface (up a flank, or from the edge of the top to its middle) and which of the two surfaces it is.
/// </summary>
public static class Wraps
{
    private const int Size = 512;

    /// <summary>Half the width of a soft edge, in the patterns' own units.</summary>
    private const float Soft = 0.006f;

    private static readonly Dictionary<WrapPattern, Func<float, float, bool, Color>> Patterns = new()
    {
        [WrapPattern.Stripes] = (_, across, top) =>
            Ink(top ? Band(across, 0.74f, 0.95f) : MathF.Max(Band(across, 0.76f, 0.84f), Band(across, 0.7f, 0.725f))),
        [WrapPattern.Flames] = Flames,
        [WrapPattern.Camouflage] = Camouflage,
        [WrapPattern.Chequer] = Chequer,
        [WrapPattern.Shards] = Shards,
        [WrapPattern.Sunset] = Sunset,
        [WrapPattern.Splatter] = (along, across, top) =>
            Ink(Blots(along * 44, across * 8, 3) - (top ? 0.8f : 0.3f + across * 0.55f), 4),
        [WrapPattern.Roundel] = Roundel,
        [WrapPattern.Tiger] = (along, across, _) =>
            Ink(MathF.Sin(along * 85 + Blots(along * 14, across * 3, 9) * 7) - 1.05f + across * 0.9f, 14),
    };

    public static void Register()
    {
        foreach ((WrapPattern id, Func<float, float, bool, Color> pattern) in Patterns)
        {
            Resources.Register(Wrap.PathOf((int)id), () =>
                Texture.FromFunction(Size, Size, (u, v) => pattern(u, v * 2 % 1, v >= 0.5f)));
        }
    }

    /// <summary>A layer over the whole body, for a design's livery.</summary>
    public static Wrap In(this WrapPattern pattern, uint rgb) => new((int)pattern, Wrap.WholeBody, Color.Hex(rgb));

    /// <summary>White where <paramref name="inside"/> is positive, clear where it is negative.</summary>
    private static Color Ink(float inside, float softness = 1) =>
        Color.White.WithAlpha(Maths.InverseLerp(-Soft, Soft, inside / softness));

    private static float Band(float value, float from, float to) => MathF.Min(value - from, to - value);

    private static float Blots(float x, float y, int seed) => Noise.Perlin(x + seed * 17.3f, y + seed * 5.1f);

    private static Color Flames(float along, float across, bool top)
    {
        float wave = across * (top ? 3 : 4) + 0.28f * MathF.Sin(along * 30);
        float length = 0.8f + 0.2f * MathF.Sin(MathF.Floor(wave) * 2.4f);
        float tongue = MathF.Pow(Maths.Bounce(wave * 2, 1), 1.8f) * length;
        float inside = along - (top ? 0.9f - tongue * 0.2f : 0.74f - tongue * 0.46f);
        return Ink(inside) * Color.Lerp(new Color(1, 0.35f, 0.2f), Color.White, inside * 5);
    }

    private static Color Camouflage(float along, float across, bool top)
    {
        Color dark = Ink(Blots(along * 17, across * 3.5f, 1) - 0.57f, 2).Shade(0.4f);
        Color light = Ink(Blots(along * 13, across * 3, 2) - 0.53f, 2);
        return Color.Lerp(light, dark.WithAlpha(1), dark.A);
    }

    private static Color Chequer(float along, float across, bool top)
    {
        float wave = across + 0.06f * MathF.Sin(along * 16);
        float square = MathF.Sin((along + across * 0.04f) * 110) * MathF.Sin(wave * 20);
        return Ink(top ? -1 : MathF.Min(square / 14, Band(wave, 0.314f, 0.942f)) - MathF.Max(0, along - 0.4f) * 0.22f);
    }

    private static Color Shards(float along, float across, bool top)
    {
        float slant = along + (top ? -across * 0.22f + 0.2f : across * 0.16f);
        float inside = MathF.Max(MathF.Max(Band(slant, -1, 0.33f), Band(slant, 0.36f, 0.42f)),
            MathF.Max(Band(slant, 0.45f, 0.48f), Band(slant, 0.51f, 0.52f)));
        return Ink(top ? Band(slant, 0.88f, 0.97f) : inside, 0.3f);
    }

    private static Color Sunset(float along, float across, bool top)
    {
        float height = across - Maths.Clamp01((0.36f - along) * 5) * 0.38f;
        Color shade = height > 0.48f ? Color.White : height > 0.38f ? new Color(1, 0.62f, 0.5f) : new Color(0.8f, 0.25f, 0.4f);
        return Ink(top ? -1 : Band(height, 0.28f, 0.58f)) * shade;
    }

    /// <summary>A racing disc on each door, crossed by an 8, which reads the same from both sides.</summary>
    private static Color Roundel(float along, float across, bool top)
    {
        var place = new Vector2((along - 0.52f) * 6.2f, across - 0.55f);
        float figure = 0.03f - MathF.Abs(new Vector2(place.X, MathF.Abs(place.Y) - 0.085f).Length() - 0.085f);
        return Ink(top ? -1 : 0.3f - place.Length()).Shade(1 - 0.92f * Ink(figure).A);
    }
}
