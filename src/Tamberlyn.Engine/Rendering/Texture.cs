using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tamberlyn.Engine.Rendering;

/// <summary>
/// A picture in memory: RGBA bytes with straight alpha. Pixel (0, 0) and uv (0, 0) are at the bottom left. After editing a
/// texture that is already drawn, call <see cref="Apply"/>.
/// </summary>
public sealed class Texture(int width, int height)
{
    private Vector3? meanColor;

    public string Name { get; set; } = "";
    public int Width => width;
    public int Height => height;

    /// <summary>Four bytes a pixel, the bottom row first.</summary>
    public byte[] Pixels { get; } = new byte[width * height * 4];

    /// <summary>Whether the picture tiles; if not, its edge pixels go on for ever.</summary>
    public bool Repeat { get; set; } = true;

    /// <summary>Whether neighbouring pixels blend; if not, each is a hard square.</summary>
    public bool Smooth { get; set; } = true;

    public int Version { get; private set; }

    /// <summary>Red, green and blue over all pixels, as they were when it was first asked for.</summary>
    public Vector3 MeanColor => meanColor ??= MeasureMeanColor();

    public void Apply() => Version++;

    /// <summary>Fills a texture from a function of u and v, taken at the pixel centres.</summary>
    public static Texture FromFunction(int width, int height, Func<float, float, Color> colorAt)
    {
        var texture = new Texture(width, height);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                texture.SetPixel(x, y, colorAt((x + 0.5f) / width, (y + 0.5f) / height));
            }
        }

        return texture;
    }

    /// <summary>Paints on a clear canvas whose y runs down, as usual in 2D. The picture comes out upright and untiled.</summary>
    public static Texture Draw(int width, int height, Action<SKCanvas> paint)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            paint(canvas);
        }

        return FromBitmap(bitmap);
    }

    /// <summary>Reads a PNG or JPG file; null when the bytes are not a picture.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> file)
    {
        using SKData data = SKData.CreateCopy(file);
        using SKCodec? codec = SKCodec.Create(data);
        using SKBitmap? bitmap = codec is null ? null : SKBitmap.Decode(codec);
        return bitmap is null ? null : FromBitmap(bitmap);
    }

    public byte[] EncodePng()
    {
        using var bitmap = new SKBitmap(Layout);
        Span<byte> rows = bitmap.GetPixelSpan();
        for (int y = 0, stride = width * 4; y < height; y++)
        {
            Pixels.AsSpan(y * stride, stride).CopyTo(rows[((height - 1 - y) * stride)..]);
        }

        using SKData data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public Color GetPixel(int x, int y) => Color.Unpack(Packed[Wrap(y, height) * width + Wrap(x, width)]);

    public void SetPixel(int x, int y, Color color) => Packed[y * width + x] = color.Packed;

    /// <summary>The colour at a uv, blended between the four nearest pixels.</summary>
    public Color Sample(float u, float v)
    {
        float x = u * width - 0.5f, y = v * height - 0.5f;
        int left = (int)MathF.Floor(x), bottom = (int)MathF.Floor(y);
        return Color.Lerp(
            Color.Lerp(GetPixel(left, bottom), GetPixel(left + 1, bottom), x - left),
            Color.Lerp(GetPixel(left, bottom + 1), GetPixel(left + 1, bottom + 1), x - left),
            y - bottom);
    }

    private Span<uint> Packed => MemoryMarshal.Cast<byte, uint>(Pixels.AsSpan());

    private int Wrap(int index, int size) => Repeat ? (index % size + size) % size : Math.Clamp(index, 0, size - 1);

    private SKImageInfo Layout => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    private static unsafe Texture FromBitmap(SKBitmap bitmap)
    {
        var texture = new Texture(bitmap.Width, bitmap.Height) { Repeat = false };
        using SKPixmap source = bitmap.PeekPixels();
        fixed (byte* pixels = texture.Pixels)
        {
            for (int y = 0, stride = bitmap.Width * 4; y < bitmap.Height; y++)
            {
                source.ReadPixels(
                    texture.Layout.WithSize(bitmap.Width, 1), (nint)(pixels + y * stride), stride, 0, bitmap.Height - 1 - y);
            }
        }

        texture.BleedIntoClearPixels();
        return texture;
    }

    // Clear pixels come out of a canvas black, which smoothing would show as a dark fringe around every shape.
    private void BleedIntoClearPixels()
    {
        Span<uint> pixels = Packed;
        int first = pixels.IndexOfAnyExcept(0u);
        uint last = first < 0 ? 0 : pixels[first];
        foreach (ref uint pixel in pixels)
        {
            last = pixel >> 24 > 64 ? pixel : last;
            pixel = pixel == 0 ? last & 0xFFFFFF : pixel;
        }
    }

    private Vector3 MeasureMeanColor()
    {
        Vector3 sum = default;
        for (int at = 0; at < Pixels.Length; at += 4)
        {
            sum += new Vector3(Pixels[at], Pixels[at + 1], Pixels[at + 2]);
        }

        return sum / (255f * width * height);
    }
}
