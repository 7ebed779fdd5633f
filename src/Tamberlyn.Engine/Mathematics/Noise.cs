namespace Tamberlyn.Engine.Mathematics;

/// <summary>Gradient noise in plain arithmetic. Stored maps are rebuilt from it, so it must never change.</summary>
static partial class Noise
{
    private const float Diagonal = 0.70710677f;

    // Stretches the noise's natural range of ±0.707 to ±0.5.
    private const float Amplitude = 0.70710677f;

    private static ReadOnlySpan<float> GradientX => [1f, Diagonal, 0f, -Diagonal, -1f, -Diagonal, 0f, Diagonal];

    private static ReadOnlySpan<float> GradientY => [0f, Diagonal, 1f, Diagonal, 0f, -Diagonal, -1f, -Diagonal];

    /// <summary>0 to 1, and 0.5 at whole coordinates. With a period above 0 it repeats after that many units.</summary>
    public static float Perlin(float x, float y, int period = 0)
    {
        var left = Maths.FloorToInt(x);
        var bottom = Maths.FloorToInt(y);
        x -= left;
        y -= bottom;
        var across = Fade(x);
        var lower = Maths.LerpUnclamped(Slope(left, bottom, x, y, period), Slope(left + 1, bottom, x - 1f, y, period), across);
        var upper = Maths.LerpUnclamped(
            Slope(left, bottom + 1, x, y - 1f, period), Slope(left + 1, bottom + 1, x - 1f, y - 1f, period), across);
        return 0.5f + Amplitude * Maths.LerpUnclamped(lower, upper, Fade(y));
    }

    /// <summary>Layers of <see cref="Perlin"/>, each twice as fine and half as strong as the last; 0 to 1.</summary>
    public static float Fractal(float x, float y, int octaves, int period = 0)
    {
        var sum = 0f;
        var total = 0f;
        for (var octave = 0; octave < octaves; octave++)
        {
            var scale = 1 << octave;
            sum += Perlin(x * scale + octave * 17.3f, y * scale + octave * 5.7f, period * scale) / scale;
            total += 1f / scale;
        }

        return sum / total;
    }

    /// <summary>A fixed scatter of 0 to 1 over the whole-number grid.</summary>
    public static float Cell(int x, int y) => (Hash(x, y) >> 8) / (float)0xFFFFFF;

    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float Slope(int cellX, int cellY, float x, float y, int period)
    {
        if (period > 0)
        {
            cellX = (cellX % period + period) % period;
            cellY = (cellY % period + period) % period;
        }

        var gradient = (int)(Hash(cellX, cellY) >> 29);
        return GradientX[gradient] * x + GradientY[gradient] * y;
    }

    private static uint Hash(int x, int y)
    {
        var hash = (uint)x * 0x9E3779B1 + (uint)y * 0x85EBCA77 + 0x27D4EB2F;
        hash = (hash ^ hash >> 15) * 0x2C1B3C6D;
        hash = (hash ^ hash >> 12) * 0x297A2D39;
        return hash ^ hash >> 15;
    }
}
