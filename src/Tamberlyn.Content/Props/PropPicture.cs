/*
 * Rasterises a prop in software and hands it out as a sprite. Of wraps the work in a lazy value,
 * Assemble merges the prop, its extras and some debris into one mesh, and Draw turns that mesh to
 * the view, fits it to the square and passes each triangle to Fill. Fill keeps the nearest surface
 * per pixel by means of the depth buffer. The picture and the depths belong to one drawing, so
 * each needs a new instance.
 */
using SkiaSharp;
using Shape = Tamberlyn.Content.Art.Scenery.Prop;

namespace Tamberlyn.Content.Props;

/// <summary>Draws a prop's picture from its own meshes, seen from above and to one side. It needs no window.</summary>
internal sealed class PropPicture
{
    private const int Side = 256;
    private const float Filled = 0.92f;
    private const int DebrisShown = 12;

    /// <summary>
    /// Inverted, so that it turns the model into the viewer's axes: X and Y then lie in the picture
    /// and Z is the depth, smaller being nearer.
    /// </summary>
    private static readonly Quaternion View = Quaternion.Euler(28f, 55f, 0f).Inverted;
    private static readonly Vector3 Sunward = Vector3.Normalize(new Vector3(-0.6f, 0.75f, -0.15f));

    private readonly Texture picture = new(Side, Side);
    private readonly float[] depths = [.. Enumerable.Repeat(float.MaxValue, Side * Side)];

    public static Sprite Of(Shape shape, Shape[] extras, Shape[]? debris)
    {
        // Drawn at the first paint; after that only the PNG bytes are kept, and each paint decodes
        // them again.
        var png = new Lazy<byte[]>(() => new PropPicture().Draw(Assemble(shape, extras, debris)).EncodePng());
        return new Sprite(Side, Side, canvas =>
        {
            using var image = SKImage.FromEncodedData(png.Value);
            canvas.DrawImage(image, SKRect.Create(Side, Side), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        });
    }

    private static Mesh Assemble(Shape shape, Shape[] extras, Shape[]? debris)
    {
        // The fixed seed strews the debris the same way each time the picture is made.
        var random = new SeededRandom(1);
        Vector3 reach = shape.Model.Mesh.Bounds.HalfSize * 0.8f;
        return Mesh.Combine(
        [
            .. extras.Prepend(shape).Select(part => (part.Model.Mesh, Matrix4x4.Identity)),
            .. Enumerable.Range(0, debris is null ? 0 : DebrisShown).Select(_ => (
                random.Pick(debris!).Model.Mesh,
                Matrix4x4.CreateTranslation(random.Range(-reach.X, reach.X), 0.1f, random.Range(-reach.Z, reach.Z)))),
        ]);
    }

    private Texture Draw(Mesh mesh)
    {
        Vector3[] seen = Array.ConvertAll(mesh.Positions, point => View * point);
        Bounds frame = seen.Aggregate(Bounds.Empty, (bounds, point) => bounds.Including(point));
        // The longer side spans 256 × 0.92, about 235 pixels, which leaves some 10 on each side.
        // Fill does no bounds check and relies on that margin.
        float zoom = Side * Filled / MathF.Max(frame.Size.X, frame.Size.Y);
        foreach (int[] corners in mesh.Triangles.Chunk(3))
        {
            // Brightness runs from 0.68 facing away from the sun to 1.1 facing it. The first
            // corner's normal and colour serve for the whole triangle.
            float light = 0.68f + 0.42f * Math.Max(0f, Vector3.Dot(mesh.Normals[corners[0]], Sunward));
            Fill(Pixel(corners[0]), Pixel(corners[1]), Pixel(corners[2]), mesh.Colors[corners[0]].Shade(light).WithAlpha(1f));
        }

        return picture;

        Vector3 Pixel(int vertex) => (seen[vertex] - frame.Center) * zoom + new Vector3(Side / 2f);
    }

    private void Fill(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        // Twice the triangle's area, signed by its winding. Zero means it is seen edge-on; the
        // loop then ends at once, before anything is divided by it.
        float area = Turn(a, b, c);
        (Vector3 min, Vector3 max) = (Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)));
        for (int y = (int)min.Y; y <= max.Y && area != 0f; y++)
        {
            for (int x = (int)min.X; x <= max.X; x++)
            {
                var point = new Vector3(x + 0.5f, y + 0.5f, 0f);
                // The weight of each corner at the pixel's centre, adding up to 1. Dividing by the
                // signed area makes them positive inside for either winding. For corners (0,0),
                // (4,0), (0,4) and the point (1.5,0.5) they are 8/16, 6/16 and 2/16.
                Vector3 shares = new Vector3(Turn(b, c, point), Turn(c, a, point), Turn(a, b, point)) / area;
                float depth = Vector3.Dot(shares, new Vector3(a.Z, b.Z, c.Z));
                // At equal depth the triangle that was drawn first stays.
                if (shares is { X: >= 0f, Y: >= 0f, Z: >= 0f } && depth < depths[y * Side + x])
                {
                    depths[y * Side + x] = depth;
                    picture.SetPixel(x, y, color);
                }
            }
        }
    }

    private static float Turn(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a).Z;
}
