using SkiaSharp;
using Tamberlyn.Content.Screens.Kit;

namespace Tamberlyn.Content.Art.Pictures;

/// <summary>A route as a line with north up, from a green dot to a chequered flag.</summary>
public static class RouteSketch
{
    private const float Width = 5f;

    /// <summary>Makes it as large as fits the area, which its marks may overhang by some 30 units.</summary>
    public static void Paint(SKCanvas canvas, SKRect area, IReadOnlyList<Vector2> route)
    {
        Vector2 least = route.Aggregate(Vector2.Min), most = route.Aggregate(Vector2.Max);
        float scale = MathF.Min(area.Width / (most.X - least.X), area.Height / (most.Y - least.Y));
        Vector2[] points =
            [.. route.Select(point => new Vector2(area.MidX, area.MidY) + (point - (least + most) / 2f) * new Vector2(scale, -scale))];
        string line = "M" + string.Join('L', points.Select(point => FormattableString.Invariant($"{point.X:F1} {point.Y:F1}")));
        canvas.Stroke(line, Theme.Ink.WithAlpha(0.8f), Width * 2.2f);
        canvas.Stroke(line, Theme.Cream, Width);
        PaintEnd(canvas, points[0], Theme.Good);
        PaintEnd(canvas, points[^1], Theme.Accent);
        PaintFlag(canvas, points[^1]);
    }

    private static void PaintEnd(SKCanvas canvas, Vector2 at, Color color)
    {
        canvas.Fill(Ink.Circle(at.X, at.Y, Width * 2f), Theme.Ink);
        canvas.Fill(Ink.Circle(at.X, at.Y, Width * 1.4f), color);
    }

    private static void PaintFlag(SKCanvas canvas, Vector2 foot)
    {
        using var placed = new SKAutoCanvasRestore(canvas);
        canvas.Translate(foot.X, foot.Y);
        canvas.Fill("M-2 0v-32h26v18h-22v14z", Theme.Ink);
        canvas.Fill("M1 -30h7v7h-7zM15 -30h7v7h-7zM8 -23h7v7h-7z", Theme.Cream);
    }
}
