/*
 * Draws fixed-size landmarks, each as one static prop whose callback fills a Sketch. Five of them
 * start with Lattice, which adds the legs and a low collision box, and then put their own top on
 * it. What is drawn and what collides are set apart, so changing a shape often means changing its
 * Block, Cover or Trunk too. The paint carries over from call to call, so the order within a chain
 * matters.
 */
using Tamberlyn.Content.Art.Modelling;

namespace Tamberlyn.Content.Art.Scenery;

/// <summary>Tall landmarks to steer by.</summary>
public static class Towers
{
    /// <summary>
    /// Collision comes in three pieces: the lattice box up to y = 6, the cabin box from 11.85 to
    /// 14.35, and a hull over the roof. The roof outline is written twice, once for Cover and once
    /// for drawing, and both must change together.
    /// </summary>
    public static Prop Lookout { get; } = new(nameof(Lookout), sketch =>
    {
        Lattice(sketch, Paints.DarkTimber, 3f, 1.9f, 12f, 3, 0.3f);
        sketch.Block(new(0, 13.1f, 0), new(5.8f, 2.5f, 5.8f)).Cover(roofs => roofs.Lathe(Outline.Of((4f, 14.5f), (0, 16.4f)), 4))
            .Paint(Paints.Timber).Box(new(0, 12, 0), new(5.8f, 0.3f, 5.8f)).Box(new(0, 12.7f, 0), new(4, 1.2f, 4))
            .Paint(Paints.Glass).Box(new(0, 13.9f, 0), new(3.8f, 1.3f, 3.8f))
            .Paint(Paints.Red).Lathe(Outline.Of((4f, 14.5f), (0, 16.4f)), 4)
            .Paint(Paints.Timber).Around(Vector3.UnitY, 4, _ => sketch
                .Box(new(1.9f, 13.9f, 1.9f), new(0.22f, 1.3f, 0.22f)).Box(new(2.8f, 12.6f, 2.8f), new(0.12f, 1.1f, 0.12f))
                .Box(new(0, 13.1f, 2.8f), new(5.7f, 0.1f, 0.1f)));
    });

    public static Prop WaterTower { get; } = new(nameof(WaterTower), sketch =>
    {
        Lattice(sketch, Paints.DarkTimber, 2.4f, 1.8f, 7f, 2, 0.28f);
        Vector2[] tank =
            Outline.Of((2.7f, 7), (2.7f, 7.8f), (2.7f, 8), (2.7f, 9.8f), (2.7f, 10), (2.7f, 10.8f), (3.1f, 10.8f), (0, 12.4f));
        // Ring n is the band between outline points n and n + 1. Rings 1 and 3 are the thin hoops
        // at 7.8 to 8 and 9.8 to 10, rings 5 and 6 are the eave and roof, and null keeps the paint
        // set before. The same outline serves as the collider.
        sketch.Cover(tanks => tanks.Lathe(tank, 12)).Paint(Paints.Driftwood, 0.12f).Lathe(
            tank, 12, panel: (ring, _) => ring is 1 or 3 ? Paints.Slate : ring > 4 ? Paints.Rust : null);
    });

    public static Prop Windpump { get; } = new(nameof(Windpump), sketch =>
    {
        // This must come before the At scope opens, or the legs would be drawn 10.2 m up while
        // their collision box stayed on the ground.
        Lattice(sketch, Paints.Steel, 1.4f, 0.2f, 10f, 4, 0.14f);
        using MeshBuilder.Scope head = sketch.At(0, 10.2f, 0.7f);
        sketch.Paint(Paints.Slate).Cylinder(new(0, 0, 0.2f), new(0, 0, -2.4f), 0.12f, 5)
            .Paint(Paints.Red).Sheet(new(0, 0, -1.6f), new(0, 0.8f, -3.6f), new(0, -0.8f, -3.6f));
    })
    { Works = Machinery.WindWheel };

    public static Prop RadioMast { get; } = new(nameof(RadioMast), sketch =>
    {
        Lattice(sketch, Paints.Red, 1.8f, 0.3f, 22f, 6, 0.18f);
        sketch.Paint(Paints.White).Cylinder(new(0, 22, 0), new(0, 27, 0), 0.1f, 4)
            .Cone(new(0, 17, 0.6f), new(0, 17, 1.2f), 0.3f, 1.1f, 8).Cone(new(-0.5f, 20, 0), new(-1, 20, 0), 0.2f, 0.8f, 8);
    });

    /// <summary>
    /// The outline is convex, so the hull fits it closely. It starts at y = -1 to bury the foot in
    /// uneven ground.
    /// </summary>
    public static Prop Silo { get; } = new(nameof(Silo), sketch => sketch.Hull().Paint(Paints.Concrete, 0.05f).Lathe(
        Outline.Of((2.6f, -1), (2.6f, 4), (2.6f, 4.4f), (2.6f, 8), (2.6f, 8.4f), (2.6f, 12), (1.9f, 13.4f), (0, 14.2f)), 12,
        panel: (ring, _) => ring is 1 or 3 or > 4 ? Paints.Steel : null));

    public static Prop Pumpjack { get; } = new(nameof(Pumpjack), sketch =>
    {
        Lattice(sketch, Paints.Slate, 1.1f, 0.2f, 5f, 2, 0.2f);
        sketch.Solid(Paints.Concrete, default, new(3, 0.8f, 10))
            .Paint(Paints.Steel).Cylinder(new(0, 0, 4.2f), new(0, 5.2f, 4.2f), 0.07f, 4)
            .Paint(Paints.Slate);
        using (sketch.Mirrored())
        {
            sketch.Box(new(0.85f, 1.1f, -3.3f), new(0.25f, 1.7f, 0.6f));
        }
    })
    { Works = Machinery.NoddingBeam };

    /// <summary>A gantry crane that straddles a lane along z.</summary>
    public static Prop Crane { get; } = new(nameof(Crane), sketch =>
    {
        // The corners are (±11, 8, ±3.5), so each 16 m leg stands on y = 0. Solid is called per
        // leg, not under Mirrored, because its collider would not be mirrored. The girders, cables
        // and load have no collider.
        foreach (Vector3 foot in Outline.Rectangle(22f, 7f).AtY(8f))
        {
            sketch.Solid(Paints.Orange, foot, new(1, 16, 1), 0.1f);
        }

        using (sketch.Mirrored())
        {
            sketch.Box(new(11, 16, 0), new(1.2f, 1.2f, 9), 0.1f).Beam(new(11, 5, -3.5f), new(11, 15, 3.5f), 0.5f, 0.5f)
                .Paint(Paints.Slate).Box(new(11, 0.6f, 0), new(1.3f, 1.2f, 9), 0.2f)
                .Cylinder(new(2, 17, 0), new(2, 11, 0), 0.06f, 4);
        }

        sketch.Paint(Paints.Orange).Box(new(0, 17.2f, 2), new(30, 1.4f, 0.9f), 0.1f)
            .Box(new(0, 17.2f, -2), new(30, 1.4f, 0.9f), 0.1f)
            .Paint(Paints.White).Box(new(0, 18.2f, 0), new(5, 2.2f, 5), 0.3f)
            .Paint(Paints.Yellow).Box(new(0, 11, 0), new(6, 0.5f, 2.2f), 0.1f);
    });

    public static Prop LampPost { get; } = new(nameof(LampPost), sketch => sketch.Trunk(0.14f, 6f).Paint(Paints.Slate)
        .Tube([new(0, -0.3f, 0), new(0, 7.4f, 0), new(0, 8, 0.6f), new(0, 8.1f, 1.8f)], 0.14f, 5, 0.07f)
        .Paint(Paints.White).Box(new(0, 8.05f, 2), new(0.45f, 0.2f, 1)));

    /// <summary>
    /// The collider ends at y = 6, below both crossarms and the top of the pole at 8.5.
    /// </summary>
    public static Prop PowerPole { get; } = new(nameof(PowerPole), sketch => sketch.Trunk(0.17f, 6f).Paint(Paints.DarkTimber)
        .Cone(new(0, -0.5f, 0), new(0, 8.5f, 0), 0.19f, 0.12f, 5)
        .Box(new(0, 7.8f, 0.15f), new(2.6f, 0.16f, 0.14f)).Box(new(0, 6.9f, 0.15f), new(1.8f, 0.16f, 0.14f)));

    /// <summary>Four leaning legs with cross-braces; the widths are measured from the middle.</summary>
    private static void Lattice(Sketch sketch, Color color, float footWidth, float topWidth, float height, int tiers, float leg)
    {
        // The box covers just the lower half of the height and is a little narrower than the feet,
        // so nothing from here collides higher up.
        sketch.Block(new(0, height / 4f, 0), new(footWidth * 1.9f, height / 2f, footWidth * 1.9f));
        // Each quarter turn draws one leg and the braces of one face; four turns close the tower.
        sketch.Paint(color).Around(Vector3.UnitY, 4, _ =>
        {
            // Tier -0.3 lies below the ground, and Lerp extrapolates there, so the leg keeps its
            // lean. For Lookout it starts at y = -1.2, 3.11 m out.
            sketch.Cylinder(Corner(-0.3f, 1), Corner(tiers, 1), leg * 0.7f, 4);
            for (int tier = 0; tier < tiers; tier++)
            {
                sketch.Cylinder(Corner(tier, 1), Corner(tier + 1, -1), leg * 0.35f, 3)
                    .Cylinder(Corner(tier + 1, 1), Corner(tier + 1, -1), leg * 0.35f, 3);
            }
        });

        // Side 1 and side -1 are the two corners of the face at +z. For Lookout, tier 1 of 3 gives
        // y = 4 and a half-width of about 2.63.
        Vector3 Corner(float tier, float side)
        {
            float width = float.Lerp(footWidth, topWidth, tier / tiers);
            return new(width * side, height * tier / tiers, width);
        }
    }
}
