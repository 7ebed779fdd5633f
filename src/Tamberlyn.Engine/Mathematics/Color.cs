/*
 * Holds a colour as four floats and does its arithmetic through Vector4, so sums and products
 * treat alpha like the other channels and may leave 0 to 1. Channels are brought into range only
 * when Packed turns them into bytes. Unpack reads that same byte order back, so a round trip
 * rounds each channel to a step of 1/255.
 */
namespace Tamberlyn.Engine.Mathematics;

/// <summary>A display (sRGB) colour with straight alpha; channels run from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1f, 1f, 1f);
    public static readonly Color Black = new(0f, 0f, 0f);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);
    public static readonly Color Red = new(1f, 0f, 0f);
    public static readonly Color Green = new(0f, 1f, 0f);
    public static readonly Color Blue = new(0f, 0f, 1f);
    public static readonly Color Yellow = new(1f, 0.92f, 0.02f);

    public Vector3 Rgb => new(R, G, B);

    public Vector4 Rgba => new(R, G, B, A);

    /// <summary>The channels as bytes with red lowest, which is the order R, G, B, A in memory.</summary>
    public uint Packed => ToByte(R) | ToByte(G) << 8 | ToByte(B) << 16 | ToByte(A) << 24;

    public static Color operator +(Color a, Color b) => From(a.Rgba + b.Rgba);

    public static Color operator *(Color a, Color b) => From(a.Rgba * b.Rgba);

    /// <summary>
    /// Scales alpha too; Shade leaves it alone.
    /// </summary>
    public static Color operator *(Color color, float factor) => From(color.Rgba * factor);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1f) => new(ToFloat(rgb >> 16), ToFloat(rgb >> 8), ToFloat(rgb), alpha);

    public static Color From(Vector4 rgba) => new(rgba.X, rgba.Y, rgba.Z, rgba.W);

    public static Color Unpack(uint packed) =>
        new(ToFloat(packed), ToFloat(packed >> 8), ToFloat(packed >> 16), ToFloat(packed >> 24));

    /// <summary>From hue, saturation and value, each 0 to 1.</summary>
    public static Color Hsv(float hue, float saturation, float value)
    {
        // Each channel is the same ramp over the hue circle, shifted by its offset; saturation 0
        // flattens it to value, a grey. Hue 0 gives |0 - 3| - 1 = 2, clamped to 1, for red, and |4
        // - 3| - 1 = 0 for green.
        float Channel(float offset) =>
            value * Maths.Lerp(1f, Maths.Clamp01(MathF.Abs(Maths.Wrap(hue + offset, 1f) * 6f - 3f) - 1f), saturation);

        return new Color(Channel(0f), Channel(2f / 3f), Channel(1f / 3f));
    }

    public static Color Lerp(Color from, Color to, float t) => From(Vector4.Lerp(from.Rgba, to.Rgba, Maths.Clamp01(t)));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Darker below 1, lighter above; alpha stays.</summary>
    public Color Shade(float factor) => new(R * factor, G * factor, B * factor, A);

    /// <summary>
    /// Clamping keeps the result within 8 bits, so it cannot spill into a neighbour in Packed.
    /// Adding 0.5 makes the cast round: 0.5 gives 128.
    /// </summary>
    private static uint ToByte(float channel) => (uint)(Maths.Clamp01(channel) * 255f + 0.5f);

    /// <summary>
    /// The mask drops higher bytes, so callers only shift.
    /// </summary>
    private static float ToFloat(uint lowByte) => (lowByte & 0xFF) / 255f;
}
