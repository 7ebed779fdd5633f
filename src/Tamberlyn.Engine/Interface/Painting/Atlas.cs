using SkiaSharp;

namespace Tamberlyn.Engine.Interface.Painting;

/// <summary>
/// A place in the atlas: its texture coordinates, its size, and for a glyph its bottom left corner from the pen.
/// </summary>
internal readonly record struct Patch(Area Uv, Vector2 Size, Vector2 Offset = default);

/// <summary>
/// One premultiplied RGBA picture, top row first, that holds every glyph, corner and drawing at the very size shown.
/// It fills as things are first drawn and starts afresh when full.
/// </summary>
public sealed class Atlas : IDisposable
{
    public const int Side = 2048;

    private const int LargestDrawing = 768;

    private readonly SKBitmap bitmap = new(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul);
    private readonly SKCanvas canvas;
    private readonly Dictionary<RoundedShape, Patch?> shapes = [];
    private readonly Dictionary<GlyphShape, Patch?> glyphs = [];
    private readonly Dictionary<(Sprite, Vector2), Patch?> drawings = [];
    private readonly List<(int Top, int Height, int Used)> shelves = [];
    private (int Top, int Bottom) changed = (Side, 0);

    internal Atlas()
    {
        canvas = new SKCanvas(bitmap);
        canvas.Clear();
    }

    public ReadOnlySpan<byte> Pixels => bitmap.GetPixelSpan();

    internal bool Overflowed { get; private set; }

    /// <summary>The rows painted since the last call; none when Bottom is not past Top.</summary>
    public (int Top, int Bottom) TakeChangedRows()
    {
        (int, int) rows = changed;
        changed = (Side, 0);
        return rows;
    }

    public void Dispose()
    {
        canvas.Dispose();
        bitmap.Dispose();
    }

    internal void Clear()
    {
        canvas.Clear();
        shapes.Clear();
        glyphs.Clear();
        drawings.Clear();
        shelves.Clear();
        Overflowed = false;
    }

    internal Patch? Shape(RoundedShape shape) =>
        shapes.TryGetValue(shape, out Patch? patch)
            ? patch
            : shapes[shape] = Add(SKRectI.Create(shape.Side, shape.Side), shape.Paint);

    internal Patch? Glyph(GlyphShape glyph) =>
        glyphs.TryGetValue(glyph, out Patch? patch) ? patch : glyphs[glyph] = Add(glyph.Bounds(), glyph.Paint);

    internal Patch? Drawing(Sprite sprite, Vector2 size)
    {
        size = Vector2.Max(Vector2.One, Vector2.Round(size * MathF.Min(1, LargestDrawing / MathF.Max(size.X, size.Y))));
        return drawings.TryGetValue((sprite, size), out Patch? patch) ? patch : drawings[(sprite, size)] = Add(sprite, size);
    }

    private Patch? Add(Sprite sprite, Vector2 size) =>
        Add(SKRectI.Create((int)size.X, (int)size.Y), target => sprite.PaintOn(target, SKRect.Create(size.X, size.Y)));

    private Patch? Add(SKRectI bounds, Action<SKCanvas> paint)
    {
        // A clear pixel all round keeps neighbours from bleeding in.
        if (Reserve(bounds.Width + 2, bounds.Height + 2) is not var (left, top))
        {
            Overflowed = true;
            return null;
        }

        var place = SKRect.Create(left + 1, top + 1, bounds.Width, bounds.Height);
        int saved = canvas.Save();
        canvas.ClipRect(place);
        canvas.Translate(place.Left - bounds.Left, place.Top - bounds.Top);
        paint(canvas);
        canvas.RestoreToCount(saved);
        changed = (Math.Min(changed.Top, top), Math.Max(changed.Bottom, top + bounds.Height + 2));
        var uv = new Area(new Vector2(place.Left, place.Bottom) / Side, new Vector2(place.Right, place.Top) / Side);
        return new Patch(uv, new Vector2(bounds.Width, bounds.Height), new Vector2(bounds.Left, -bounds.Bottom));
    }

    private (int Left, int Top)? Reserve(int width, int height)
    {
        for (int i = 0; i < shelves.Count; i++)
        {
            (int top, int room, int used) = shelves[i];
            if (height <= room && room <= height * 3 / 2 + 8 && used + width <= Side)
            {
                shelves[i] = (top, room, used + width);
                return (used, top);
            }
        }

        int next = shelves.Count == 0 ? 0 : shelves[^1].Top + shelves[^1].Height;
        int rounded = (height + 7) / 8 * 8;
        if (next + rounded > Side || width > Side)
        {
            return null;
        }

        shelves.Add((next, rounded, width));
        return (0, next);
    }
}
