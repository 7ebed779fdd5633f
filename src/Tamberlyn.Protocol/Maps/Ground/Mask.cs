namespace Tamberlyn.Protocol.Maps.Ground;

/// <summary>
/// A picture of one value from 0 to 1 per pixel, with row 0 at the bottom. It is computed when it is first read.
/// </summary>
public sealed class Mask(string name, int width, int height, Func<float[]> compute)
{
    private readonly Lazy<float[]> pixels = new(compute);

    public string Name => name;

    public int Width => width;

    public int Height => height;

    /// <summary>Row by row.</summary>
    public float[] Pixels => pixels.Value;

    /// <summary>A square mask of a shape over -1..1, which is evaluated on a coarser lattice and blended between.</summary>
    public static Mask Square(string name, int side, int latticeCells, Func<float, float, float> shape) =>
        new(name, side, side, () => Blend(side, latticeCells, shape));

    /// <summary>A path's cross-section, from a profile that runs from 0 at the edge to 1 on the centre line.</summary>
    public static Mask Pattern(string name, int rows, Func<float, float> profile) => new(name, 1, rows, () =>
        [.. Enumerable.Range(0, rows).Select(row => row == 0 ? 0f : profile(1f - MathF.Abs(2f * row / rows - 1f)))]);

    private static float[] Blend(int side, int latticeCells, Func<float, float, float> shape)
    {
        var lattice = new float[latticeCells + 1, latticeCells + 1];
        for (int row = 0; row <= latticeCells; row++)
        {
            for (int column = 0; column <= latticeCells; column++)
            {
                lattice[row, column] = Maths.Clamp01(shape(2f * column / latticeCells - 1f, 2f * row / latticeCells - 1f));
            }
        }

        var values = new float[side * side];
        for (int i = 0; i < values.Length; i++)
        {
            values[i] = Relief.Sample(lattice, (i % side + 0.5f) / side, (i / side + 0.5f) / side);
        }

        return values;
    }
}
