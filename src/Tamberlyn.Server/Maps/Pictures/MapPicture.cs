using SkiaSharp;

namespace Tamberlyn.Server.Maps.Pictures;

/// <summary>Draws a map's preview: a square plan of its ground with trees, props and routes on top.</summary>
internal sealed class MapPicture(SKCanvas canvas, SKPaint paint, MapPlan plan)
{
    private const int Side = 512;
    private const int JpegQuality = 88;
    private const int TreeTries = 2600;
    private const float EdgeTreesFrom = 0.4f;

    private static readonly SKColor Shadow = new(0x50101808);
    private static readonly SKColor Outline = new(0xD0201A14);
    private static readonly SKColor PropColor = new(0xFFF3E9D2);
    private static readonly SKColor[] TreeColors = [new(0xFF2F5F33), new(0xFF3D7038), new(0xFF28543A)];
    private static readonly SKColor[] RouteColors = [new(0xFFFFB020), new(0xFFFF5F45), new(0xFF52D0FF), new(0xFFE583FF)];

    private readonly GroundSketch ground = new(plan);

    public static byte[] Draw(MapText text)
    {
        using SKBitmap bitmap = new(Side, Side);
        using SKCanvas canvas = new(bitmap);
        using SKPaint paint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round };
        MapPicture picture = new(canvas, paint, new MapPlan(text));
        picture.DrawGround();
        picture.DrawTrees();
        picture.DrawProps();
        picture.DrawRoutes();
        using SKData jpeg = bitmap.Encode(SKEncodedImageFormat.Jpeg, JpegQuality);
        return jpeg.ToArray();
    }

    private void DrawGround()
    {
        using SKBitmap shaded = ground.Shade();
        using SKImage image = SKImage.FromBitmap(shaded);
        canvas.DrawImage(image, SKRect.Create(Side, Side), new SKSamplingOptions(SKFilterMode.Linear));
    }

    private void DrawTrees()
    {
        Random random = new(plan.Text.Seed);
        List<Edit> planted = plan.Edits.FindAll(edit => edit is { Action: EditAction.AddObjects, Kind: -1 });
        List<Edit> cleared = plan.Edits.FindAll(edit => edit.Action is EditAction.RemoveObjects or EditAction.Paint);
        for (int i = 0; i < TreeTries; i++)
        {
            SKPoint point = new(random.NextSingle(), random.NextSingle());
            bool wild = !plan.Text.TreesByEdgesOnly || SKPoint.Distance(point, new SKPoint(0.5f, 0.5f)) > EdgeTreesFrom;
            float chance = (wild ? plan.Text.TreesDensity * MathF.Pow(ground.Noise(point, 7), 2) * 1.5f : 0)
                + planted.Sum(edit => 3 * MapPlan.Weight(edit, point));
            if (random.NextSingle() < chance && ground.IsDry(point) && cleared.All(edit => MapPlan.Weight(edit, point) == 0))
            {
                float radius = 2.6f + 2.2f * random.NextSingle();
                SKPoint at = Pixel(point);
                Dot(at + new SKPoint(2, 2), radius, Shadow);
                Dot(at, radius, TreeColors[i % TreeColors.Length]);
                Dot(at - new SKPoint(1, 1), radius / 2, new SKColor(0x30E8FFB0));
            }
        }
    }

    private void DrawProps()
    {
        foreach (Edit prop in plan.Props)
        {
            SKPoint at = Pixel(prop.Points[0]);
            SKRect box = SKRect.Create(at.X - 3, at.Y - 3, 6, 6);
            canvas.DrawRoundRect(SKRect.Inflate(box, 1.5f, 1.5f), 2, 2, Fill(Outline));
            canvas.DrawRoundRect(box, 1, 1, Fill(PropColor));
        }
    }

    private void DrawRoutes()
    {
        foreach ((int number, Edit route) in plan.Routes.Index())
        {
            SKPoint[] points = Array.ConvertAll(route.Points, Pixel);
            foreach ((SKColor color, float width) in new[] { (Outline, 7f), (RouteColors[number % RouteColors.Length], 4f) })
            {
                paint.StrokeWidth = width;
                canvas.DrawPoints(SKPointMode.Polygon, points, Fill(color));
                Array.ForEach(points, point => Dot(point, width / 2 + 2.5f, color));
                Dot(points[0], width / 2 + 7, color);
            }

            Dot(points[0], 4.5f, SKColors.White);
        }
    }

    private void Dot(SKPoint center, float radius, SKColor color) => canvas.DrawCircle(center, radius, Fill(color));

    private SKPaint Fill(SKColor color)
    {
        paint.Color = color;
        return paint;
    }

    private static SKPoint Pixel(SKPoint point) => new(point.X * Side, point.Y * Side);
}
