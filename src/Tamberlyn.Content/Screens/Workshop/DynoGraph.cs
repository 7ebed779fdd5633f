/*
 * Paints two series, each in its own colour, as smoothed and shaded curves over a ruled grid. Draw
 * takes the top of the scale and the points, builds a new picture whose callback paints the
 * background, the axes and then the lines, and raises Drawn once Picture is set. X and Y turn
 * engine speed and a share of the top into canvas positions, so the rules and the curves agree.
 */
using SkiaSharp;
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Vehicle;
using Tamberlyn.Game.Workshop.Rooms;

namespace Tamberlyn.Content.Screens.Workshop;

/// <summary>Draws horsepower and torque over the engine's speed.</summary>
internal sealed class DynoGraph : AxisGraph
{
    public const float Width = 342;
    public const float Height = 236;

    public static readonly Color[] LineColors = [Theme.Accent, Theme.Info];

    private const int RpmPerTick = 1000;
    private const int MostRules = 7;

    private static readonly SKRect Plot = new(40, 12, Width - 16, Height - 40);
    private static readonly int[] RuleSteps = [5, 10, 20, 50, 100, 200, 500];

    /// <summary>A new picture is ready.</summary>
    public event Action? Drawn;

    public Sprite? Picture { get; private set; }

    /// <summary>
    /// The top and the points are copied before the callback is built, so the picture shows this
    /// state even if the series change before it is painted.
    /// </summary>
    protected override void Draw()
    {
        (float top, Vector2[][] lines) = (YMax, [.. Series.Select(series => series.Points.ToArray())]);
        Picture = new Sprite(Width, Height, canvas =>
        {
            canvas.Fill(Ink.Slab(0, 0, Width, Height, Theme.Radius), Theme.Ink);
            DrawAxes(canvas, top);
            // Zip pairs each series with the colour at the same index. A series with fewer than
            // two points gives no line and is left out.
            foreach ((Vector2[] points, Color color) in lines.Zip(LineColors).Where(line => line.First.Length > 1))
            {
                DrawLine(canvas, Curve.Smooth([.. points.Select(point => (point.X, point.Y / top))]), color);
            }
        });
        Drawn?.Invoke();
    }

    /// <summary>
    /// 1000 rpm falls on the left edge and maxRpm on the right. Lerp does not clamp, so a lower
    /// speed would land left of the plot.
    /// </summary>
    private static float X(float rpm) =>
        float.Lerp(Plot.Left, Plot.Right, (rpm - RpmPerTick) / (EngineController.maxRpm - RpmPerTick));

    /// <summary>
    /// Canvas y grows downwards, so a share of 0 gives 196, the bottom, and 1 gives 12, the top.
    /// </summary>
    private static float Y(float share) => float.Lerp(Plot.Bottom, Plot.Top, share);

    private static void DrawAxes(SKCanvas canvas, float top)
    {
        using SKPaint rule = Ink.Pen(Theme.Line, 1);
        for (int rpm = RpmPerTick; rpm <= EngineController.maxRpm; rpm += RpmPerTick)
        {
            canvas.DrawLine(X(rpm), Plot.Top, X(rpm), Plot.Bottom, rule);
            canvas.Write(Numbers.Write(rpm / RpmPerTick), X(rpm), Plot.Bottom + 12, 13, Theme.Muted, Typeface.Heading);
        }

        canvas.Write("RPM × 1000", Plot.MidX, Height - 12, 11, Theme.Muted, Typeface.Heading);
        // Takes the finest step that leaves top / step under 7. A top of 300 gives 50, since 300 /
        // 50 is 6; 350 gives 100, since 350 / 50 is already 7. Tops too high for the list use 500.
        int step = RuleSteps.FirstOrDefault(step => top / step < MostRules, RuleSteps[^1]);
        for (int value = 0; value <= top; value += step)
        {
            float y = Y(top > 0 ? value / top : 0);
            canvas.DrawLine(Plot.Left, y, Plot.Right, y, rule);
            canvas.Write(Numbers.Write(value), Plot.Left / 2, y, 13, Theme.Muted, Typeface.Heading);
        }
    }

    private static void DrawLine(SKCanvas canvas, Curve curve, Color color)
    {
        const float RpmPerSegment = 50;
        using var path = new SKPath();
        path.MoveTo(X(curve.Keys[0].Time), Y(curve.Keys[0].Value));
        for (float rpm = curve.Keys[0].Time; rpm <= curve.Keys[^1].Time; rpm += RpmPerSegment)
        {
            path.LineTo(X(rpm), Y(curve.Evaluate(rpm)));
        }

        using SKPaint pen = Ink.Pen(color, 3);
        canvas.DrawPath(path, pen);
        // The path is led down to the axis only after the stroke is drawn; otherwise the outline
        // would run along the sides and the base. The same pen then fills the area.
        path.LineTo(path.LastPoint.X, Plot.Bottom);
        path.LineTo(path[0].X, Plot.Bottom);
        (pen.IsStroke, pen.Color) = (false, color.WithAlpha(0.12f).ToSkia());
        canvas.DrawPath(path, pen);
    }
}
