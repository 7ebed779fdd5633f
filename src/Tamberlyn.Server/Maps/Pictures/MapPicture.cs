/*
 * Renders a map text to the bytes of a 512 by 512 JPEG. Draw owns the bitmap, canvas and paint and
 * calls the drawing steps from the bottom up: the ground fills the whole square, then trees, props
 * and routes cover what lies beneath them. Those three take places from the plan and turn them
 * into picture coordinates through Pixel. They also share one paint, which is recoloured for each
 * shape.
 */
using System.Numerics;
using SkiaSharp;
using Tamberlyn.Protocol.Maps;
using Tamberlyn.Protocol.Maps.Ground;

namespace Tamberlyn.Server.Maps.Pictures;

/// <summary>Draws a map's preview: a square plan of its ground with trees, props and routes on top.</summary>
internal sealed class MapPicture(SKCanvas canvas, SKPaint paint, MapPlan plan)
{
    private const int Side = 512;
    private const int JpegQuality = 88;
    private const float CrownMetres = 2.8f;
    private const float MostTreeDensity = 2f;

    /// <summary>One in so many of the pixels under an edit that adds trees shows one.</summary>
    private const int PlantedPixels = 170;

    private static readonly SKColor Shadow = new(0x50101808);
    private static readonly SKColor Outline = new(0xD0201A14);
    private static readonly SKColor PropColor = new(0xFFF3E9D2);
    private static readonly SKColor[] TreeColors = [new(0xFF2F5F33), new(0xFF3D7038), new(0xFF28543A)];
    private static readonly SKColor[] RouteColors = [new(0xFFFFB020), new(0xFFFF5F45), new(0xFF52D0FF), new(0xFFE583FF)];

    /// <summary>
    /// Building the sketch does all the height and colour work, so it is made once and serves both
    /// the ground and the trees' dryness test.
    /// </summary>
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
        MapText text = plan.Text;
        float[,] cleared = plan.Cleared();
        IEnumerable<MapTree> wild = Woods.Grow(
            text.Seed, plan.Grid.Side, Woods.MostTrees, Math.Min(text.TreesDensity, MostTreeDensity), text.TreesByEdgesOnly,
            Woods.Kinds, ground.WasDry);
        // Planted trees follow the wild ones and have a limit of their own, so a dense forest does
        // not use up their share.
        foreach (MapTree tree in wild.Concat(PlantedTrees().Take(Woods.MostTrees)))
        {
            Vector2 point = tree.Place * plan.Grid.Side;
            // Clearing applies to wild and planted trees alike: a tree is left out where the
            // cleared value is 0.5 or more.
            if (Relief.Sample(cleared, tree.Place.X, tree.Place.Y) < 0.5f)
            {
                // Metres become pixels here: at scale 1 on a side of 1024, a crown's radius is 2.8
                // * 512 / 1024 = 1.4 pixels, or 0.7 in a desert.
                float radius = (ground.IsDesert ? 0.5f : 1f) * CrownMetres * tree.Scale * Side / plan.Grid.Side;
                Dot(Pixel(point) + new SKPoint(radius / 2, radius / 2), radius, Shadow);
                Dot(Pixel(point), radius, TreeColors[tree.Kind % TreeColors.Length]);
                Dot(Pixel(point) - new SKPoint(radius / 4, radius / 4), radius / 2, new SKColor(0x30E8FFB0));
            }
        }
    }

    // Only an impression: these lie under the right edits, but not on the game's own spots.
    private List<MapTree> PlantedTrees()
    {
        // Seeded from the map, so that drawing the same text again plants the same trees.
        Random random = new(plan.Text.Seed);
        List<MapTree> trees = [];
        foreach (ITerrainEdit edit in plan.Edits(ModAction.AddingExtraObjects).Where(edit => edit.Kind == -1))
        {
            foreach ((int x, int z, float value) in MapPlan.BrushOf(edit).Over(plan.Grid))
            {
                Vector2 place = new Vector2(x, z) / plan.Grid.Resolution;
                // A brush value of 1 plants in about one cell of 170, and 0 in none. The random
                // number is drawn before the dryness test, so wet cells use one up too and a
                // changed water level does not shift the other trees.
                if (random.NextSingle() * PlantedPixels < value && ground.WasDry(place))
                {
                    // The running count serves as the kind, so DrawTrees goes through its tree
                    // colours in turn.
                    trees.Add(new MapTree(place, trees.Count, 0f, 1f));
                }
            }
        }

        return trees;
    }

    private void DrawProps()
    {
        foreach (Vector2 prop in plan.Props)
        {
            SKPoint at = Pixel(prop);
            SKRect box = SKRect.Create(at.X - 2, at.Y - 2, 4, 4);
            canvas.DrawRoundRect(SKRect.Inflate(box, 1, 1), 2, 2, Fill(Outline));
            canvas.DrawRoundRect(box, 1, 1, Fill(PropColor));
        }
    }

    private void DrawRoutes()
    {
        foreach ((int number, Vector2[] route) in plan.Routes.Index())
        {
            SKPoint[] points = Array.ConvertAll(route, Pixel);
            // The wide dark pass goes first and the narrower coloured one over it, leaving an edge
            // of 1.5 pixels along the line. Colours repeat after four routes, so route 4 looks
            // like route 0.
            foreach ((SKColor color, float width) in new[] { (Outline, 7f), (RouteColors[number % RouteColors.Length], 4f) })
            {
                paint.StrokeWidth = width;
                // Polygon mode joins each point to the next but does not close the line back to
                // the start.
                canvas.DrawPoints(SKPointMode.Polygon, points, Fill(color));
                Array.ForEach(points, point => Dot(point, width / 2 + 2.5f, color));
                // The first point gets a larger dot, and a white centre after both passes, to show
                // where the route starts.
                Dot(points[0], width / 2 + 7, color);
            }

            Dot(points[0], 4.5f, SKColors.White);
        }
    }

    private void Dot(SKPoint center, float radius, SKColor color) => canvas.DrawCircle(center, radius, Fill(color));

    /// <summary>
    /// Hands back the shared paint, so draw with the result before the next call recolours it.
    /// </summary>
    private SKPaint Fill(SKColor color)
    {
        paint.Color = color;
        return paint;
    }

    /// <summary>
    /// Flips the second axis to put north at the top: on a side of 1000, (250, 250) becomes (128,
    /// 384).
    /// </summary>
    private SKPoint Pixel(Vector2 point) => new(point.X / plan.Grid.Side * Side, (1 - point.Y / plan.Grid.Side) * Side);
}
