/*
 * Defines the obstacles as shared props, each a recipe that draws its shape into a mesh builder
 * around its own origin; the plain ramps, the table and the step come from Spans instead. Most
 * shapes reach below zero, so that they stay bedded in uneven ground. RampFlags and Hoop are
 * dressing with fixed offsets, so they fit only beside a ramp of matching size placed at the same
 * pose.
 */
using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Content.Art.Scenery;

namespace Tamberlyn.Content.Props;

/// <summary>The shapes of things to crawl over and to jump from. Each is driven toward +z.</summary>
internal static class Obstacles
{
    /// <summary>
    /// The lower outline is 1 m wider on each side and 0.4 below ground, so the edge is a slope to
    /// roll up and not a kerb; the top is only 0.1 high.
    /// </summary>
    public static Prop RockBed { get; } = new(nameof(RockBed), sketch => sketch.Hull().Paint(Color.Hex(0x8F8A7E), 0.05f)
        .Loft([Outline.Rectangle(9f, 16f, 2f).AtY(-0.4f), Outline.Rectangle(7f, 14f, 1.6f).AtY(0.1f)]), PhysicsMaterial.Rock);

    public static Prop LogRun { get; } = new(nameof(LogRun), sketch =>
    {
        // Remainders of 3 vary the sideways shift (-0.4, 0, 0.4) and the radius (0.26, 0.31,
        // 0.36), so that neighbouring logs differ.
        for (int i = 0; i < 7; i++)
        {
            var centre = new Vector3(0.4f * (i % 3 - 1), 0.05f, 1.9f * (i - 3));
            float radius = 0.26f + 0.05f * (i % 3);
            // The block is smaller than the log drawn around it: 0.61 high for a log 0.72 thick.
            sketch.Block(centre, new(6f, 1.7f * radius, 1.5f * radius))
                .Paint((_, normal) => MathF.Abs(normal.X) > 0.9f ? Paints.PaleTimber : Paints.Bark)
                .Cylinder(centre - new Vector3(3f, 0, 0), centre + new Vector3(3f, 0, 0), radius, 7);
        }
    });

    public static Prop Stairs { get; } = new(nameof(Stairs), sketch =>
    {
        for (int i = 0; i < 6; i++)
        {
            // Slabs lie on one another, each 2.8 shorter, which leaves a tread of 1.4 at both
            // ends. Tops are at 0.28 * i + 0.28, where the yellow strips lie, up to 1.68.
            float length = 18f - 2.8f * i;
            sketch.Solid(Paints.Concrete.Shade(0.8f + 0.04f * i), new(0, 0.28f * i - 0.1f, 0), new(6f, 0.76f, length), 0.04f);
            sketch.Paint(Paints.Yellow).Box(new(2.8f, 0.28f * i + 0.28f, 0), new(0.3f, 0.03f, length - 0.1f))
                .Box(new(-2.8f, 0.28f * i + 0.28f, 0), new(0.3f, 0.03f, length - 0.1f));
        }
    }, PhysicsMaterial.Concrete);

    /// <summary>Blocks under the left and right wheels by turns, which twist the axles.</summary>
    public static Prop Twister { get; } = new(nameof(Twister), sketch =>
    {
        for (int i = 0; i < 8; i++)
        {
            // Even blocks are on the left. They are 1.5 long and 1.7 apart, and half of their 0.6
            // height is below ground.
            var centre = new Vector3(i % 2 == 0 ? -1.1f : 1.1f, 0f, 1.7f * (i - 3.5f));
            sketch.Solid(i % 2 == 0 ? Paints.Orange : Paints.Concrete, centre, new(2f, 0.6f, 1.5f), 0.14f);
        }
    }, PhysicsMaterial.Concrete);

    public static Prop Kicker { get; } = Spans.Ramp(7f, 5f, 1.3f);

    public static Prop BigRamp { get; } = Spans.Ramp(16f, 7f, 4f);

    public static Prop TableTop { get; } = Spans.Table(10f, 9f, 7f, 2.2f);

    public static Prop Platform { get; } = Spans.Step(12f, 12f, 2.2f);

    /// <summary>A bank that rises to the right.</summary>
    public static Prop Berm { get; } = new(nameof(Berm), sketch => sketch.Hull()
        .Paint((_, normal) => normal.Y > 0.5f ? Paints.Concrete : Paints.Steel)
        .Loft(
            [.. new[] { -11f, -5f, -2.5f, 0f, 2.5f, 5f, 11f }.Select(z => Bank(MathF.Abs(z) > 6f ? 0.1f : 3f).AtZ(z))],
            panel: (ring, point) => point != 1 ? null : ring % 2 == 0 ? Paints.Red : Paints.White),
        PhysicsMaterial.Concrete);

    public static Prop RampFlags { get; } = new(nameof(RampFlags), sketch =>
    {
        using MeshBuilder.Scope sides = sketch.Mirrored();
        sketch.Paint(Paints.White).Cylinder(new(3.8f, -0.5f, 3.4f), new(3.8f, 7f, 3.4f), 0.07f, 4)
            .Paint(Paints.Orange).Sheet(new(3.8f, 7f, 3.4f), new(5.4f, 6.4f, 3.5f), new(3.8f, 5.6f, 3.4f));
    });

    /// <summary>Stands just beyond the lip of the big ramp.</summary>
    public static Prop Hoop { get; } = new(nameof(Hoop), sketch =>
    {
        // Each unit is 15 degrees, one segment of the ring, so the stripes are two segments long.
        // Adding 24 keeps the number positive; below zero, each remainder would be under 2 and
        // come out red.
        sketch.Paint(
            (centre, _) => (int)(MathF.Atan2(centre.Y - 8f, centre.X) * 12f / MathF.PI + 24f) % 4 < 2 ? Paints.Red : Paints.White)
            .Torus(new(0, 8f, 10f), Vector3.Forward, 5f, 0.3f, 24, 4);
        using MeshBuilder.Scope sides = sketch.Mirrored();
        sketch.Paint(Paints.Steel).Cylinder(new(6.5f, -1f, 10f), new(5f, 8f, 10f), 0.18f, 5);
    });

    /// <summary>
    /// The cross-section of the bank. At 2.8 the width has covered 0.85 of its 8 m, so that point
    /// lies on the straight slope and only splits off the outer strip for its stripes. A rise of
    /// 0.1 keeps the whole profile below ground, which sinks the bank's ends.
    /// </summary>
    private static Vector2[] Bank(float rise) =>
        Outline.Of((-4f, -0.2f), (2.8f, 0.85f * rise - 0.2f), (4f, rise - 0.2f), (4f, -0.3f));
}
