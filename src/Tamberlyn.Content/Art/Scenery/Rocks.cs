/*
 * Makes one set of rock shapes for each kind of stone; the private constructor limits the kinds to
 * the three static sets. Loose rocks come from Lump and take the weathered paint, while the tall
 * formations use Strata and are roughened by a warp. The shapes are the same for every kind, since
 * seeds and outlines are fixed here and only the colours vary.
 */
using Tamberlyn.Content.Art.Modelling;

namespace Tamberlyn.Content.Art.Scenery;

/// <summary>Every shape of rock, in one kind of stone.</summary>
public sealed class Rocks
{
    private readonly Color stone;

    private Rocks(string kind, Color stone, Color top)
    {
        this.stone = stone;
        // A normal above 0.85 means a face within about 32 degrees of level, which gets the top
        // colour.
        MeshBuilder.FacePaint weathered = (centre, normal) => Shades.Speckled(normal.Y > 0.85f ? top : stone, centre, 0.08f);
        Pebbles = new($"{kind}Pebbles", sketch => sketch.Paint(weathered)
            .Lump(new(0, 0.04f, 0), new(0.32f, 0.2f, 0.26f), 0.2f, 1));
        Stone = Lump($"{kind}Stone", new(0.8f, 0.55f, 0.7f), 2, weathered);
        Boulder = Lump($"{kind}Boulder", new(2f, 1.7f, 1.7f), 3, weathered);
        Slab = Lump($"{kind}Slab", new(2.4f, 0.55f, 1.8f), 4, weathered);
        // Outlines start at -2 m, so the foot stays buried on uneven ground.
        Crag =
            Stack($"{kind}Crag", Outline.Of((5.5f, -2), (5f, 2), (4.3f, 2.4f), (4.1f, 5.5f), (3f, 6.2f), (2.4f, 8.5f), (0, 9)));
        Spire = Stack($"{kind}Spire", Outline.Of(
            (4.4f, -2), (3f, 2.5f), (2.1f, 4), (2.3f, 8), (1.5f, 10), (1.3f, 13), (2.4f, 13.8f), (2.1f, 15.5f), (0, 16)));
        Arch = new($"{kind}Arch", sketch =>
        {
            // The legs start 3 m underground and meet an arc of radius 10 centred 3 m up, so the
            // middle of the span is 13 m high.
            Vector3[] span = [new(-11, -3, 0), .. Outline.Arc(new(0, 3), 10f, 180f, 0f, 8).AtZ(0f), new(11, -3, 0)];
            using MeshBuilder.Scope rough = sketch.Warped(point => Roughened(point, 0.5f));
            // Thickness goes from 3.5 at both feet (1.5 + 8 * 0.25) down to 1.5 at the top.
            sketch.Paint(Strata)
                .Sweep(span, Outline.Circle(1f, 6).Scaled(1.2f, 1f), along => 1.5f + 8f * (along - 0.5f) * (along - 0.5f));
            // Boxes around the legs rather than a hull: a convex hull would fill the opening. They
            // leave about 16 m free between x = -8.05 and 8.05.
            sketch.Block(new(-10.3f, 3, 0), new(4.5f, 10, 5)).Block(new(10.3f, 3, 0), new(4.5f, 10, 5));
        }, PhysicsMaterial.Rock);
    }

    public static Rocks Granite { get; } = new(nameof(Granite), Paints.Granite, Paints.Granite.Shade(1.12f));
    public static Rocks Mossy { get; } = new(nameof(Mossy), Paints.Granite.Shade(0.85f), Color.Hex(0x6E8C48));
    public static Rocks Sandstone { get; } = new(nameof(Sandstone), Paints.Sandstone, Color.Hex(0xDB9660));

    /// <summary>Too small to drive into: it has no collider.</summary>
    public Prop Pebbles { get; }
    public Prop Stone { get; }
    public Prop Boulder { get; }

    /// <summary>Low and rounded enough to crawl over.</summary>
    public Prop Slab { get; }
    public Prop Crag { get; }
    public Prop Spire { get; }

    /// <summary>Spans a trail that runs along z.</summary>
    public Prop Arch { get; }

    public IEnumerable<Prop> All => [Pebbles, Stone, Boulder, Slab, Crag, Spire, Arch];

    private static Prop Lump(string name, Vector3 radii, int seed, MeshBuilder.FacePaint paint) => new(name, sketch =>
    {
        // Raised by a quarter of its radius, a lump shows five eighths of its height and buries
        // the rest.
        var centre = new Vector3(0, radii.Y * 0.25f, 0);
        sketch.Hull().Paint(paint).Lump(centre, radii, 0.14f, seed, fine: radii.X > 1f);
        // The same seed and radii without the finer faces, so the outline hardly changes at the
        // switch.
        sketch.Distant.Paint(paint).Lump(centre, radii, 0.14f, seed);
    }, PhysicsMaterial.Rock);

    /// <summary>
    /// The shift depends on the point alone, so corners that faces share move together and no
    /// cracks open.
    /// </summary>
    private static Vector3 Roughened(Vector3 point, float metres) =>
        point + new Vector3(Shades.Jitter(point), Shades.Jitter(point * 2f) / 2f, Shades.Jitter(point * 3f)) * metres;

    private Prop Stack(string name, Vector2[] profile) => new(name, sketch =>
    {
        using MeshBuilder.Scope rough = sketch.Warped(point => Roughened(point, 0.45f));
        sketch.Hull().Paint(Strata).Lathe(profile, 7);
    }, PhysicsMaterial.Rock);

    /// <summary>
    /// The sine lays bands that repeat about every 4.8 m of height (2π / 1.3).
    /// </summary>
    private Color Strata(Vector3 centre, Vector3 normal) =>
        Shades.Speckled(stone.Shade(1f + 0.1f * MathF.Sin(centre.Y * 1.3f) + 0.1f * normal.Y), centre, 0.04f);
}
