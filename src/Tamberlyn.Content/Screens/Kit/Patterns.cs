/*
 * Draws two ornaments: a tread sprite, and a large contour map that is painted when first asked
 * for and then kept.
 */
using SkiaSharp;

namespace Tamberlyn.Content.Screens.Kit;

/// <summary>The theme's ornaments.</summary>
public static class Patterns
{
    private static readonly Lazy<Sprite> ContourMap = new(() => Texture.Draw(1600, 900, PaintContours));

    /// <summary>A white tire track, 84 by 10.</summary>
    public static Sprite Tread { get; } = new(84, 10, canvas =>
    {
        for (int lug = 0; lug < 7; lug++)
        {
            // Lugs are 11 wide, 12 apart. The first four are opaque, then alpha falls from 0.875
            // to 0.375.
            canvas.Fill($"M{lug * 12} 0h7l4 5l-4 5h-7l4-5z", Color.White.WithAlpha(MathF.Min(1, (7.5f - lug) / 4)));
        }
    });

    public static Sprite Contours => ContourMap.Value;

    private static void PaintContours(SKCanvas canvas)
    {
        using var wash = new SKPaint
        {
            IsDither = true,
            Shader = SKShader.CreateRadialGradient(
                new SKPoint(650, 250), 1200, [Color.Hex(0x2B443D).ToSkia(), Theme.Ink.ToSkia()], SKShaderTileMode.Clamp),
        };
        canvas.DrawPaint(wash);
        foreach (Vector2 summit in (Vector2[])[new(1450, 60), new(90, 880)])
        {
            // Outer rings are fainter: alpha is 0.0145 at ring 19 and would drop below zero at 23.
            for (int ring = 1; ring <= 19; ring++)
            {
                bool major = ring % 5 == 0;
                using SKPath line = Contour(summit, ring);
                using SKPaint pen =
                    Ink.Pen((major ? Theme.Accent : Theme.Cream).WithAlpha(0.1f - ring * 0.0045f), major ? 2.5f : 1.5f);
                canvas.DrawPath(line, pen);
            }
        }
    }

    /// <summary>
    /// The caller disposes of the path.
    /// </summary>
    private static SKPath Contour(Vector2 summit, int ring)
    {
        var path = new SKPath();
        path.AddPoly([.. Enumerable.Range(0, 240).Select(step =>
        {
            // 240 steps of 1.5 degrees make one full turn.
            var direction = new Vector2(Maths.CosDeg(step * 1.5f), Maths.SinDeg(step * 1.5f));
            // Neighbouring rings sample the noise close together, so their bulges resemble one
            // another.
            Vector2 sample = summit + direction * (1.3f + ring * 0.07f);
            Vector2 point = summit + direction * ring * (22 + 36 * Noise.Fractal(sample.X, sample.Y, 2));
            return new SKPoint(point.X, point.Y);
        })]);
        return path;
    }
}
