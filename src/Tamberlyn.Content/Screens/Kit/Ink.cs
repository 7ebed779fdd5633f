/*
 * Shapes travel as SVG path text: Circle and Slab write it, and Stroke and Fill parse it into a
 * path that they dispose of after drawing. Write places text by its capitals.
 */
using SkiaSharp;

namespace Tamberlyn.Content.Screens.Kit;

/// <summary>Short ways to paint a drawing. Shapes are SVG path data.</summary>
public static class Ink
{
    public static SKColor ToSkia(this Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);

    /// <summary>
    /// Two half arcs, since an arc that ends where it starts draws nothing. Circle(12, 12, 8) gives
    /// "M4 12a8 8 0 1 0 16 0a8 8 0 1 0 -16 0z". The invariant culture keeps a comma out of the
    /// decimals.
    /// </summary>
    public static string Circle(float x, float y, float radius) => FormattableString.Invariant(
        $"M{x - radius} {y}a{radius} {radius} 0 1 0 {radius * 2} 0a{radius} {radius} 0 1 0 {-radius * 2} 0z");

    public static string Slab(float x, float y, float width, float height, float radius = 1.5f)
    {
        using var path = new SKPath();
        path.AddRoundRect(SKRect.Create(x, y, width, height), radius, radius);
        return path.ToSvgPathData();
    }

    /// <summary>A paint for lines with round ends; the caller disposes of it.</summary>
    public static SKPaint Pen(Color color, float width) => new()
    {
        Color = color.ToSkia(),
        IsAntialias = true,
        IsStroke = true,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    public static void Stroke(this SKCanvas canvas, string shape, Color color, float width)
    {
        using SKPaint pen = Pen(color, width);
        using SKPath path = Parse(shape);
        canvas.DrawPath(path, pen);
    }

    /// <summary>Fills a shape; one shape inside another is a hole.</summary>
    public static void Fill(this SKCanvas canvas, string shape, Color color)
    {
        using var brush = new SKPaint { Color = color.ToSkia(), IsAntialias = true };
        using SKPath path = Parse(shape);
        // Makes holes independent of the direction in which shapes are drawn.
        path.FillType = SKPathFillType.EvenOdd;
        canvas.DrawPath(path, brush);
    }

    /// <summary>Writes text centred on a point.</summary>
    public static void Write(this SKCanvas canvas, string text, float x, float y, float size, Color color, Typeface? face = null)
    {
        using SKFont font = (face ?? Typeface.Display).CreateFont(size);
        using var brush = new SKPaint { Color = color.ToSkia(), IsAntialias = true };
        // Text hangs on its baseline: with capitals 10 high and y 12, that is 17, so they span 7
        // to 17.
        canvas.DrawText(text, x, y + font.Metrics.CapHeight / 2, SKTextAlign.Center, font, brush);
    }

    private static SKPath Parse(string shape) =>
        SKPath.ParseSvgPathData(shape) ?? throw new ArgumentException($"\"{shape}\" is no path.", nameof(shape));
}
