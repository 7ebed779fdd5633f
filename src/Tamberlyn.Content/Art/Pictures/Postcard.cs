/*
 * Paints landscapes from a small set of colours, a motif and a seed. Draw returns a Sprite whose
 * callback works from back to front: sky, sun and clouds, two mountain ranges, ground, and finally
 * the trail with things beside it. The painters share one random sequence, the picture's size and
 * the horizon at Sky, so their order shapes the result as well as what covers what. Motif picks
 * both the silhouettes in the distance and the things near the trail. Wash is also used outside
 * this type, for gradients elsewhere.
 */
using SkiaSharp;
using Tamberlyn.Content.Screens.Kit;

namespace Tamberlyn.Content.Art.Pictures;

/// <summary>What stands in a <see cref="Postcard"/>'s landscape.</summary>
public enum Motif
{
    /// <summary>
    /// Handled by the default branch of both switches, as snowy peaks far off and conifers near the
    /// trail. A new motif without cases of its own would look the same.
    /// </summary>
    Pines,
    Broadleaves,
    Cacti,
    /// <summary>
    /// Also makes the trail a paved one, which changes its markings and the colours and spacing of
    /// what stands beside it.
    /// </summary>
    Containers,
}

/// <summary>
/// The colours and plants of a kind of country, from which any number of flat landscapes with a trail are painted.
/// </summary>
public sealed record Postcard(uint Zenith, uint Horizon, uint Mountains, uint Ground, uint Trail, uint Growth, Motif Motif)
{
    public static readonly Postcard Alpine = new(0x3F8FDB, 0xCFE8F5, 0x66789A, 0x6FAE45, 0xD2A873, 0x2A6A48, Motif.Pines);
    public static readonly Postcard Autumn = new(0x5AA5B8, 0xF7E3B5, 0x5E8577, 0x8FA044, 0x7D5636, 0xE08A2B, Motif.Broadleaves);
    public static readonly Postcard Desert = new(0x3E9AD0, 0xFFE0A8, 0xC0603A, 0xE8B56A, 0xB9773F, 0x4A8A52, Motif.Cacti);
    public static readonly Postcard Harbour = new(0x4A4E94, 0xFFB37A, 0x4D4A78, 0x8C8A94, 0x4B4C58, 0xC9483A, Motif.Containers);
    public static readonly Postcard Dusk = new(0x173A4A, 0xFFB04A, 0x3B4A5E, 0x1F3A32, 0x7A5A3A, 0x14291F, Motif.Pines);

    /// <summary>The share of the height above the horizon.</summary>
    private const float Sky = 0.56f;

    private static readonly Color Evening = Color.Hex(0xFF9A5A);
    /// <summary>
    /// Multiplied into the growth colour in turn, by a plant's number, so the variety takes nothing
    /// from the random sequence.
    /// </summary>
    private static readonly Color[] LeafTints = [new(0.95f, 0.6f, 0.9f), Color.White, new(1.05f, 1.3f, 1.2f)];
    private static readonly Color[] Cargo = [Color.Hex(0xC9483A), Color.Hex(0x2F7DC0), Color.Hex(0xF0B62E), Color.Hex(0x2A9C90)];

    /// <param name="lateness">0 keeps the card's own sky; toward 1 the sun sets.</param>
    public Sprite Draw(float width, float height, int seed, float lateness = 0f) => new(width, height, canvas =>
    {
        // Made inside the callback, so every repaint starts the sequence afresh and gives the same
        // picture. Adding, removing or moving a random call changes everything painted after it.
        var random = new SeededRandom(seed);
        var size = new Vector2(width, height);
        // Distant things are blended toward this same colour, so they sink into the sky at the
        // horizon at any lateness.
        Color haze = Color.Lerp(Color.Hex(Horizon), Evening, lateness);
        Wash(canvas, SKRect.Create(width, height), height * Sky, Color.Hex(Zenith).Shade(1f - 0.35f * lateness), haze);
        PaintHeavens(canvas, size, random, lateness);
        // The far range is taller and hazier, and goes first so that the nearer one overlaps it
        // without hiding its tops altogether.
        PaintRange(canvas, size, random, 0.34f, Color.Lerp(Color.Hex(Mountains), haze, 0.45f));
        PaintRange(canvas, size, random, 0.2f, Color.Lerp(Color.Hex(Mountains), haze, 0.12f));
        Color ground = Color.Hex(Ground).Shade(1f - 0.15f * lateness);
        Wash(canvas, new SKRect(0, height * Sky, width, height), height, Color.Lerp(ground, haze, 0.3f), ground.Shade(0.75f));
        PaintTrail(canvas, size, random, haze);
    });

    /// <summary>Fills a rectangle with a colour that changes from its top down to a height.</summary>
    public static void Wash(SKCanvas canvas, SKRect area, float until, Color top, Color bottom)
    {
        // The gradient may end before the area does; Clamp then holds the bottom colour. A sky 100
        // high reaches the haze at 56 and keeps it from there down.
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, area.Top), new SKPoint(0, until), [top.ToSkia(), bottom.ToSkia()], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsDither = true };
        canvas.DrawRect(area, paint);
    }

    /// <summary>
    /// Invariant formatting keeps the decimal point, since a comma from the user's culture would be
    /// read as a separator in the path.
    /// </summary>
    private static string Shape(params IEnumerable<Vector2> corners) =>
        "M" + string.Join('L', corners.Select(corner => FormattableString.Invariant($"{corner.X:F2} {corner.Y:F2}"))) + "z";

    private static void PaintHeavens(SKCanvas canvas, Vector2 size, SeededRandom random, float lateness)
    {
        // Lateness lowers the sun from 0.15 to 0.32 of the height, still above the horizon at
        // 0.56.
        Vector2 sun = size * new Vector2(random.Range(0.15f, 0.85f), 0.15f + 0.17f * lateness);
        // Goes from the widest halo, 0.18 of the height, in to the solid disc of 0.06. The faint
        // circles overlap, so the glow strengthens toward the sun.
        for (int halo = 3; halo >= 0; halo--)
        {
            canvas.Fill(Ink.Circle(sun.X, sun.Y, size.Y * (0.06f + 0.04f * halo)), Color.Hex(0xFFF3CF, halo == 0 ? 1f : 0.1f));
        }

        for (int cloud = 0; cloud < 3; cloud++)
        {
            Vector2 at = size * new Vector2(random.Range(-0.1f, 0.9f), random.Range(0.06f, 0.26f));
            float unit = size.Y * random.Range(0.018f, 0.03f);
            canvas.Fill(Ink.Slab(at.X, at.Y, unit * 10, unit, unit / 2), Color.White.WithAlpha(0.3f));
            canvas.Fill(Ink.Slab(at.X + unit * 2, at.Y - unit, unit * 5, unit, unit / 2), Color.White.WithAlpha(0.3f));
        }
    }

    private void PaintRange(SKCanvas canvas, Vector2 size, SeededRandom random, float tallest, Color color)
    {
        // Feet reach one unit below the horizon, where the ground painted later covers them and
        // leaves no seam.
        float foot = size.Y * Sky + 1f;
        // Two of the lowest default peaks reach 1.2 × 0.55 toward each other from either side,
        // 1.32 in all. That exceeds the longest step of 1.3, so their range has no gaps.
        for (float x = random.Range(-0.1f, 0.1f) * size.Y; x < size.X * 1.1f; x += size.Y * tallest * random.Range(0.8f, 1.3f))
        {
            float rise = size.Y * tallest * random.Range(0.55f, 1f);
            // Measures in units of this silhouette's own rise, with up 0 at its foot and 1 at a
            // full summit.
            Vector2 At(float across, float up) => new(x + across * rise, foot - up * rise);
            switch (Motif)
            {
                case Motif.Cacti:
                    canvas.Fill(
                        Shape(At(-0.9f, 0), At(-0.45f, 0.3f), At(-0.36f, 0.7f), At(0.3f, 0.7f), At(0.4f, 0.3f), At(0.9f, 0)),
                        color);
                    canvas.Fill(Shape(At(0.1f, 0), At(0.12f, 0.7f), At(0.3f, 0.7f), At(0.4f, 0.3f), At(0.9f, 0)),
                        color.Shade(0.88f));
                    break;
                case Motif.Containers:
                    canvas.Stroke(Shape(At(-0.2f, 0), At(-0.1f, 0.7f), At(0, 1), At(0.1f, 0.7f), At(0.2f, 0)), color,
                        rise * 0.04f);
                    canvas.Stroke(Shape(At(-0.3f, 0.7f), At(0, 1), At(0.75f, 0.7f)), color, rise * 0.03f);
                    canvas.Fill(Shape(At(0.3f, 0), At(0.3f, 0.2f), At(0.6f, 0.3f), At(1.1f, 0.2f), At(1.1f, 0)), color);
                    break;
                case Motif.Broadleaves:
                    // Seventeen points trace one cosine wave, from 0 at either end to 0.8 of the
                    // rise at point 8, which gives a rounded hill.
                    canvas.Fill(
                        Shape(Enumerable.Range(0, 17).Select(i => At(i / 4f - 2f, 0.4f - 0.4f * Maths.CosDeg(i * 22.5f)))),
                        color);
                    break;
                default:
                    canvas.Fill(Shape(At(-1.2f, 0), At(0, 1), At(1.2f, 0)), color);
                    canvas.Fill(Shape(At(0.25f, 0), At(-0.05f, 0.5f), At(0, 1), At(1.2f, 0)), color.Shade(0.88f));
                    canvas.Fill(
                        Shape(At(0, 1), At(0.36f, 0.7f), At(0.14f, 0.76f), At(0, 0.64f), At(-0.15f, 0.76f), At(-0.34f, 0.72f)),
                        Color.Lerp(color, Color.Hex(Horizon) * 0.4f + Color.White * 0.6f, 0.75f));
                    break;
            }
        }
    }

    /// <summary>
    /// The trail winds from the horizon to the foot of the picture, and things stand beside it, larger when nearer.
    /// </summary>
    private void PaintTrail(SKCanvas canvas, Vector2 size, SeededRandom random, Color haze)
    {
        const int Steps = 40;
        float phase = random.Range(0f, 360f), bends = random.Range(330f, 560f), start = random.Range(0.38f, 0.62f);
        // Near runs from 0 at the horizon to 1 just past the lower edge, and aside is -1 or 1 at
        // the trail's edges. Height grows faster than near, as in perspective: near 0.5 lies at
        // 0.56 + 0.45 × 0.34, about 0.71 of the height.
        Vector2 At(float near, float aside) => new(
            size.X * start
                + size.Y * ((0.05f + 0.16f * near) * Maths.SinDeg(phase + bends * near) + aside * (0.008f + 0.19f * near * near)),
            size.Y * (Sky + (1.01f - Sky) * near * (0.35f + 0.65f * near)));
        // Goes down one edge and back up the other to close the strip: point 40 is the near end of
        // the first edge, 41 the near end of the second, and 81 is back at the horizon.
        string Band(float from, float to) => Shape(Enumerable.Range(0, 2 * Steps + 2)
            .Select(i => i <= Steps ? At((float)i / Steps, from) : At((2f * Steps + 1 - i) / Steps, to)));

        canvas.Fill(Band(-1f, 1f), Color.Hex(Trail));
        bool paved = Motif == Motif.Containers;
        foreach (float lane in (float[])[-0.45f, 0.45f])
        {
            // On a paved trail the lines run from 0.855 to 0.9, close to its edges; otherwise ruts
            // run from 0.33 to 0.57 on either side.
            canvas.Fill(paved ? Band(lane * 1.9f, lane * 2f) : Band(lane - 0.12f, lane + 0.12f),
                paved ? Theme.Gold : Color.Hex(Trail).Shade(0.85f));
        }

        // Scaling by the aspect ratio keeps the density alike in wide and narrow pictures: 300 by
        // 200 tries 66 plants, or 24 cacti or containers.
        int count = (int)(size.X / size.Y * (Motif is Motif.Cacti or Motif.Containers ? 16 : 44));
        for (int i = 0; i < count; i++)
        {
            // Squaring crowds things toward the horizon, with the first half no nearer than 0.24.
            // Near only grows through the loop, so closer things are painted over farther ones.
            float near = MathF.Pow((i + 1f) / count, 2f) * 0.95f, tall = size.Y * (0.045f + 0.3f * near * near);
            Vector2 foot = At(near, 0f) with { X = random.Range(0f, size.X) };
            // Keeps a place only if it clears 1.3 times the trail's half-width plus a margin that
            // grows with the thing's height. Others are dropped rather than moved, so fewer than
            // count may appear.
            if (MathF.Abs(foot.X - At(near, 0f).X) > At(near, 1.3f).X - At(near, 0f).X + tall * (paved ? 0.6f : 0.35f))
            {
                Color color = paved ? random.Pick(Cargo) : Color.Hex(Growth).Shade(random.Range(0.8f, 1.15f));
                // Restores the canvas at the end of each pass; otherwise the moves and scales
                // would pile up.
                using var placed = new SKAutoCanvasRestore(canvas);
                canvas.Translate(foot.X, foot.Y);
                canvas.Scale(tall / 100f);
                PaintMotif(canvas, Color.Lerp(color, haze, 0.22f * (1f - near)), i);
            }
        }
    }

    /// <summary>100 units tall, standing on the origin.</summary>
    private void PaintMotif(SKCanvas canvas, Color color, int number)
    {
        // The shadow goes first so that the thing stands on it.
        canvas.Fill("M-34 0a34 6 0 1 0 68 0a34 6 0 1 0 -68 0z", Color.Black.WithAlpha(0.14f));
        switch (Motif)
        {
            case Motif.Cacti:
                canvas.Stroke("M0 -6V-84M0 -30q-22 2-22-16v-14M0 -42q21 2 21-14v-14", color, 14);
                break;
            case Motif.Containers:
                canvas.Fill("M-55 0v-48h110v48z", color);
                canvas.Stroke("M-42 -7v-34M-28 -7v-34M-14 -7v-34M0 -7v-34M14 -7v-34M28 -7v-34M42 -7v-34", color.Shade(0.78f), 4);
                break;
            case Motif.Broadleaves:
                Color leaves = color * LeafTints[number % LeafTints.Length];
                canvas.Fill("M-4 0v-45h8v45z", Color.Hex(0x5E4029));
                canvas.Fill("M-20 -30l-16-24l10-32l26-14l27 15l9 30l-17 25z", leaves);
                canvas.Fill("M2 -30l6-34l-8-36l27 15l9 30l-17 25z", leaves.Shade(0.85f));
                break;
            default:
                canvas.Fill("M-3 0v-15h6v15z", Color.Hex(0x3E2C1E));
                canvas.Fill("M0 -100l15 32h-7l15 28h-8l15 29h-60l15-29h-8l15-28h-7z", color);
                canvas.Fill("M0 -100l15 32h-7l15 28h-8l15 29h-30z", color.Shade(0.8f));
                break;
        }
    }
}
