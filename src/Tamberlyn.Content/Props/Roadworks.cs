/*
 * Models the road and bridge pieces, and the extras that fit on them, around one shared length and
 * set of widths. The three roads go through Road to Pave, which sweeps a cross-section along z and
 * asks a paint function for the colour of each slice and strip. The viaduct and the extras are
 * sketched directly, and two bridges come from Spans. PropCatalogue passes the same length to the
 * snap points, so shape and joints have to change together.
 */
using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Content.Art.Scenery;

namespace Tamberlyn.Content.Props;

/// <summary>The shapes of roads and bridges that join end to end. Each runs along z with its deck at about y = 0.</summary>
internal static class Roadworks
{
    /// <summary>
    /// Some numbers below assume this value without naming it, such as the six 2-unit bays of
    /// Trusses and its beams from -6 to 6.
    /// </summary>
    public const float Length = 12f;
    public const float RoadWidth = 8f;
    public const float BridgeWidth = 6f;

    private const float Crown = 0.3f;
    private const int Slices = 4;

    private static readonly Color Tarmac = Color.Hex(0x55585E);
    private static readonly Color Earth = Color.Hex(0x8E7250);

    /// <summary>
    /// Strip 0 is the centre line, 3 the edge line and 5 the bank. Each of the four slices is 3
    /// long and the even ones are yellow, so the dashes carry on evenly over a join: slice 3 is
    /// dark and the next piece starts with yellow.
    /// </summary>
    public static Prop PavedRoad { get; } = Road(nameof(PavedRoad), PhysicsMaterial.Concrete, (slice, strip) => strip switch
    {
        0 => slice % 2 == 0 ? Paints.Yellow : Tarmac,
        3 => Paints.White,
        5 => Color.Hex(0x8F8A7E),
        _ => Tarmac,
    });

    /// <summary>
    /// Strips 3 and 4 together make a kerb from x = 3.4 to 4, which changes colour every 3 units.
    /// </summary>
    public static Prop RaceTrack { get; } = Road(nameof(RaceTrack), PhysicsMaterial.Concrete, (slice, strip) => strip switch
    {
        3 or 4 => slice % 2 == 0 ? Paints.Red : Paints.White,
        5 => Paints.Concrete,
        _ => Tarmac.Shade(0.85f),
    });

    /// <summary>
    /// Sixteen slices make planks 0.75 long. Even ones are light, odd ones vary with the slice:
    /// slice 7 gets 0.85 + 0.04 × 2 = 0.93.
    /// </summary>
    public static Prop Corduroy { get; } = Road(nameof(Corduroy), PhysicsMaterial.Wood, (slice, strip) =>
        strip == 5 ? Earth : Paints.Timber.Shade(slice % 2 == 0 ? 1.1f : 0.85f + 0.04f * (slice % 5)), slices: 16);

    public static Prop TimberBridge { get; } = Spans.Bridge(Length, BridgeWidth, 9f);

    public static Prop Boardwalk { get; } = Spans.Bridge(Length, BridgeWidth * 0.75f, 4f, rails: false);

    public static Prop Viaduct { get; } = new(nameof(Viaduct), sketch =>
    {
        // The layers are stepped to keep their tops apart: concrete ends at y = -0.01, tarmac at
        // 0.01 and the yellow line at 0.02. Level tops would flicker.
        sketch.Solid(Paints.Concrete, new(0, -0.36f, 0), new(RoadWidth, 0.7f, Length))
            .Paint(Tarmac).Box(new(0, -0.04f, 0), new(RoadWidth - 1f, 0.1f, Length));
        sketch.Paint(Paints.Yellow).Box(new(0, 0f, 0), new(0.2f, 0.04f, Length / 2f));
        sketch.Solid(Paints.Concrete.Shade(0.9f), new(0, -6.2f, 0), new(3.4f, 11f, 1.4f), 0.3f);
    }, PhysicsMaterial.Concrete);

    public static Prop Trusses { get; } = new(nameof(Trusses), sketch =>
    {
        const float X = RoadWidth / 2f - 0.2f;
        const float Top = 2.6f;
        sketch.Block(new(X, Top / 2f, 0), new(0.3f, Top, Length)).Block(new(-X, Top / 2f, 0), new(0.3f, Top, Length));
        using MeshBuilder.Scope sides = sketch.Mirrored();
        sketch.Paint(Paints.Red).Beam(new(X, Top, -4f), new(X, Top, 4f), 0.3f, 0.3f)
            .Beam(new(X, 0.1f, -6f), new(X, 0.1f, 6f), 0.3f, 0.3f);
        // Each brace starts where the last one ended: the first climbs from z = -6 to -4, the
        // second comes down from -4 to -2, and the sixth ends at 6.
        for (int i = 0; i < 6; i++)
        {
            sketch.Beam(new(X, i % 2 * Top, 2f * i - 6f), new(X, (1 - i % 2) * Top, 2f * i - 4f), 0.22f, 0.22f);
        }
    }, PhysicsMaterial.Metal);

    public static Prop Lamps { get; } = new(nameof(Lamps), sketch =>
    {
        using MeshBuilder.Scope sides = sketch.Mirrored();
        // The post stands at x = 4.1, just outside a deck of RoadWidth, and the arm reaches in
        // over the lane. Both the paved road and the viaduct use it.
        sketch.Paint(Paints.Slate)
            .Tube([new(4.1f, -0.6f, 0), new(4.1f, 5.6f, 0), new(3.7f, 6.2f, 0), new(2.6f, 6.3f, 0)], 0.09f, 5)
            .Paint(Paints.Yellow).Box(new(2.5f, 6.2f, 0), new(0.8f, 0.16f, 0.36f));
    });

    public static Prop GuardRails { get; } = new(nameof(GuardRails), sketch =>
    {
        const float X = RoadWidth / 2f + 0.2f;
        const float Run = Length - 2f;
        sketch.Block(new(X, 0.5f, 0), new(0.25f, 1f, Run)).Block(new(-X, 0.5f, 0), new(0.25f, 1f, Run));
        using MeshBuilder.Scope sides = sketch.Mirrored();
        sketch.Paint(Paints.Steel.Shade(1.45f)).Box(new(X - 0.1f, 0.8f, 0), new(0.1f, 0.36f, Run), 0.04f);
        // Posts stand at z = -4.5, 0 and 4.5, half a unit in from the ends of the rail.
        for (int i = -1; i <= 1; i++)
        {
            sketch.Paint(Paints.Steel).Box(new(X, 0.2f, i * (Run / 2f - 0.5f)), new(0.14f, 1.5f, 0.14f));
        }
    }, PhysicsMaterial.Metal);

    /// <summary>Strips count from the centre line out to the bank, which runs down into the ground; so do the two ends.</summary>
    private static Prop Road(string name, PhysicsMaterial surface, Func<int, int, Color> paint, int slices = Slices) =>
        new(name, sketch => Pave(sketch, paint, slices), surface);

    /// <summary>
    /// Only the right half is laid out; the mirrored scope supplies the left one, so the section
    /// has to start at x = 0 to leave no gap.
    /// </summary>
    private static void Pave(Sketch sketch, Func<int, int, Color> paint, int slices)
    {
        Vector2[] section =
            Outline.Of((0, Crown), (0.1f, Crown), (1.8f, Crown), (3.4f, Crown), (3.6f, Crown), (4f, Crown), (6.4f, -0.9f));
        using MeshBuilder.Scope sides = sketch.Mirrored();
        // Four slices put slice 1 between z = -3 and 0. The cast to float matters, as whole-number
        // division would give 0 for each slice's near edge.
        for (int slice = 0; slice < slices; slice++)
        {
            (float near, float far) = (Length * ((float)slice / slices - 0.5f), Length * ((slice + 1f) / slices - 0.5f));
            for (int strip = 0; strip < section.Length - 1; strip++)
            {
                (Vector2 inner, Vector2 outer) = (section[strip], section[strip + 1]);
                sketch.Paint(paint(slice, strip)).Face(new(inner, near), new(inner, far), new(outer, far), new(outer, near));
            }
        }

        (Vector2 edge, Vector2 foot) = (section[^2], section[^1]);
        const float End = Length / 2f;
        const float Toe = End + 2.4f;
        // Each end slopes from the crown to y = -0.9 over 2.4 units, with a triangle to close the
        // corner beside the bank. On a joined road the slope lies under the neighbour's deck. The
        // second pair lists its corners in reverse, because flipping z would otherwise turn the
        // faces inside out.
        sketch.Paint(paint(0, section.Length - 2))
            .Face(new(0, Crown, End), new(0, foot.Y, Toe), new(edge.X, foot.Y, Toe), new(edge, End))
            .Face(new(edge, End), new(edge.X, foot.Y, Toe), new(foot, End))
            .Face(new(edge, -End), new(edge.X, foot.Y, -Toe), new(0, foot.Y, -Toe), new(0, Crown, -End))
            .Face(new(foot, -End), new(edge.X, foot.Y, -Toe), new(edge, -End));
    }
}
