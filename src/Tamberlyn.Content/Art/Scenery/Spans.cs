/*
 * Builds drivable props to sizes given by the caller. Bridge sets box colliders and draws planks,
 * beams, piers and railings over them, while Ramp, Table and Step hand a side profile to Deck,
 * which extrudes it across the width and collides as a convex hull. Colliders ignore mirroring, so
 * boxes are written out for both sides, whereas drawn side parts are given once inside a Mirrored
 * scope.
 */
using Tamberlyn.Content.Art.Modelling;

namespace Tamberlyn.Content.Art.Scenery;

/// <summary>Structures to drive on, made to measure. Each runs along z, centred on its origin.</summary>
public static class Spans
{
    private const float DeckThickness = 0.5f;

    /// <summary>A trestle bridge whose deck is at y = 0, on piers that reach down by <paramref name="depth"/>.</summary>
    public static Prop Bridge(float length, float width, float depth, bool rails = true) => new(nameof(Bridge), sketch =>
    {
        float half = width / 2f;
        sketch.Block(new(0, -DeckThickness / 2f, 0), new(width, DeckThickness, length));
        // Rounding down stretches the planks to fill the deck: a length of 10 gives 16 at a pitch
        // of 0.625, each 0.585 long. Their tops lie at y = 0, level with the collider.
        int planks = (int)(length / 0.6f);
        for (int i = 0; i < planks; i++)
        {
            var centre = new Vector3(0, -0.08f, length * ((i + 0.5f) / planks - 0.5f));
            sketch.Paint(Shades.Speckled(Paints.PaleTimber.Shade(0.85f), centre, 0.12f))
                .Box(centre, new(width + 0.15f * Shades.Jitter(centre), 0.16f, length / planks - 0.04f));
        }

        if (rails)
        {
            sketch.Block(new(half, 0.5f, 0), new(0.2f, 1.2f, length)).Block(new(-half, 0.5f, 0), new(0.2f, 1.2f, length));
        }

        using MeshBuilder.Scope sides = sketch.Mirrored();
        sketch.Paint(Paints.DarkTimber).Box(new(half / 2f, -0.36f, 0), new(half - 0.2f, 0.4f, length));
        int bays = Math.Max(2, (int)(length / 4f));
        for (int i = 0; i <= bays; i++)
        {
            float z = length * ((float)i / bays - 0.5f);
            // The brace's far end drops no lower than the width, which keeps it flatter than 45
            // degrees on deep bridges.
            sketch.Paint(Paints.DarkTimber).Cylinder(new(half, rails ? 1.3f : 0.15f, z), new(half, -depth, z), 0.2f, 5)
                .Cylinder(new(half, -0.5f, z), new(-half, -MathF.Min(depth, width), z), 0.11f, 3);
            if (rails && i < bays)
            {
                float next = z + length / bays;
                // The parity of i turns the diagonal over in each bay, 0 to 1 and then 1 to 0, so
                // neighbours join in a zigzag.
                sketch.Paint(Paints.Red).Beam(new(half, 1.1f, z), new(half, 1.1f, next), 0.16f, 0.16f)
                    .Beam(new(half, i % 2, z), new(half, 1 - i % 2, next), 0.12f, 0.12f);
            }
        }
    });

    /// <summary>A wedge that rises toward +z, with painted edges.</summary>
    public static Prop Ramp(float length, float width, float height) =>
        Deck(nameof(Ramp), width, Outline.Of((-length / 2f, 0), (length / 2f, height), (length / 2f, 0)));

    /// <summary>A level deck with a ramp up to it and a ramp down from it.</summary>
    public static Prop Table(float deckLength, float rampLength, float width, float height)
    {
        float half = deckLength / 2f;
        return Deck(nameof(Table), width, Outline.Of((half + rampLength, 0), (half, height)).Symmetric());
    }

    public static Prop Step(float length, float width, float height) =>
        Deck(nameof(Step), width, Outline.Rectangle(length, height).Moved(0, height / 2f));

    /// <summary>
    /// The profile holds (z, y) points and must be convex, because the hull fills any hollow. Width
    /// must exceed twice Edge: 4 m leaves 3.3 m of concrete between two strips.
    /// </summary>
    private static Prop Deck(string name, float width, Vector2[] profile) => new(name, sketch =>
    {
        const float Edge = 0.35f;
        sketch.Hull().Paint((_, normal) => normal.Y > 0.5f ? Paints.Concrete : Paints.Steel)
            .ExtrudeSide(profile, width - 2f * Edge);
        using MeshBuilder.Scope sides = sketch.Mirrored();
        using MeshBuilder.Scope edge = sketch.At((width - Edge) / 2f, 0, 0);
        sketch.Paint((_, normal) => normal.Y > 0.5f ? Paints.Yellow : Paints.Steel).ExtrudeSide(profile, Edge);
    }, PhysicsMaterial.Concrete);
}
