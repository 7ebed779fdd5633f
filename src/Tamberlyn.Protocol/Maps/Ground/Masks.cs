using static Tamberlyn.Engine.Mathematics.Maths;

namespace Tamberlyn.Protocol.Maps.Ground;

/// <summary>
/// The shapes from which maps are made. Stored maps name them by index and depend on every value, so they use only arithmetic
/// that is the same on every machine, and a new one goes at the end of its list (but none can join <see cref="Reliefs"/>).
/// </summary>
public static class Masks
{
    private const int PatternRows = 1024;

    public static IReadOnlyList<Mask> Reliefs { get; } =
    [
        Land("Downs", 3f, (x, y) => 0.62f * Ramp(0.47f, 0.8f, Swell(x, y, 2.6f, 11f, 3))),
        Land("Ridges", 17f, (x, y) =>
            0.62f * Squared(Clamp01(1f - 4.2f * Soft(Swell(x, y, 1.7f, 23f, 3) - 0.5f)))
            * Ramp(0.44f, 0.66f, Swell(x, y, 1.5f, 5f, 1))),
        Land("Tables", 29f, (x, y) =>
            0.2f * Ramp(0.555f, 0.6f, Swell(x, y, 2.2f, 41f, 3)) + 0.2f * Ramp(0.64f, 0.68f, Swell(x, y, 2.2f, 41f, 3))),
        Land("Knolls", 43f, (x, y) => 0.42f * Ramp(0.54f, 0.76f, Swell(x, y, 4.2f, 59f, 3))),
    ];

    public static IReadOnlyList<Mask> Stamps { get; } =
    [
        Stamp("Round", (x, y) => Ramp(1f, 0f, Radius(x, y))),
        Stamp("Disc", (x, y) => Ramp(1f, 0.55f, Radius(x, y))),
        Stamp("Rugged", (x, y) => Ramp(0.98f, 0.15f, Ragged(x, y, 7f)) * (0.25f + 1.2f * Swell(x, y, 2.5f, 3f, 4))),
        Stamp("Square", (x, y) => Ramp(1f, 0.65f, MathF.Abs(x)) * Ramp(1f, 0.65f, MathF.Abs(y))),
        Stamp("Ring", (x, y) => Ramp(0.38f, 0f, MathF.Abs(Radius(x, y) - 0.62f))),
        Stamp("Bumps", (x, y) => Ramp(1f, 0.6f, Radius(x, y)) * Ramp(0.35f, 0.75f, Swell(x, y, 4f, 13f, 1))),
    ];

    public static IReadOnlyList<Mask> Patterns { get; } =
    [
        Mask.Pattern("Soft", PatternRows, inward => Ramp(0f, 1f, inward)),
        Mask.Pattern("Flat", PatternRows, inward => Ramp(0f, 0.45f, inward)),
        Mask.Pattern("Ridge", PatternRows, inward => inward),
        Mask.Pattern("Tracks", PatternRows, inward => Ramp(0.45f, 0.12f, MathF.Abs(inward - 0.52f))),
    ];

    public static IReadOnlyList<Mask> MudStamps { get; } =
    [
        Stamp("Pool", (x, y) => Ramp(0.98f, 0.7f, Ragged(x, y, 19f))),
        Stamp("Lane", (x, y) => Ramp(0.98f, 0.7f, Ragged(2.4f * x, y, 31f))),
        Stamp("Puddles", (x, y) => Ramp(1f, 0.75f, Radius(x, y)) * Ramp(0.44f, 0.54f, Swell(x, y, 2.6f, 37f, 2))),
        Stamp("Pit", (x, y) => Ramp(0.98f, 0.8f, MathF.Abs(x)) * Ramp(0.98f, 0.8f, MathF.Abs(y))),
    ];

    /// <summary>Features on gently rolling ground, all of which dies away toward the mask's edge.</summary>
    private static Mask Land(string name, float variant, Func<float, float, float> features) =>
        Mask.Square(name, 1024, 256, (x, y) =>
            Ramp(1f, 0.7f, MathF.Abs(x)) * Ramp(1f, 0.7f, MathF.Abs(y))
            * (features(x, y) + 0.14f * Ramp(0.4f, 0.8f, Swell(x, y, 4.5f, variant, 3))));

    private static Mask Stamp(string name, Func<float, float, float> shape) => Mask.Square(name, 512, 128, shape);

    private static float Swell(float x, float y, float frequency, float variant, int octaves) =>
        Noise.Fractal(x * frequency + variant * 1.37f, y * frequency + variant * 2.91f, octaves);

    private static float Ragged(float x, float y, float variant) => Radius(x, y) * (1f + 0.5f * Swell(x, y, 1.8f, variant, 2));

    private static float Ramp(float from, float to, float value) => SmoothRamp(from, to, value);

    private static float Radius(float x, float y) => MathF.Sqrt(x * x + y * y);

    private static float Squared(float value) => value * value;

    /// <summary>The absolute value with its crease rounded off.</summary>
    private static float Soft(float value) => Radius(value, 0.02f);
}
