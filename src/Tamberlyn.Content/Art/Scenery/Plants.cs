/*
 * Builds the vegetation from four parametric recipes, Conifer, Leafy, Shrub and Tuft, plus several
 * one-off lambdas, which Prop runs on first use. Trunk gives a plant its collider, an upright
 * capsule standing on the ground; plants without one, such as shrubs and tufts, can be driven
 * through. Setting Sways selects the swaying foliage material. Whatever is drawn on Distant
 * replaces the full mesh from Prop's DistantFrom onwards, and a recipe that leaves it empty keeps
 * its full shape until it drops from view.
 */
using Tamberlyn.Content.Art.Modelling;

namespace Tamberlyn.Content.Art.Scenery;

/// <summary>Trees, bushes, grass and cacti. Trees have a second shape of a few faces for the distance.</summary>
public static class Plants
{
    /// <summary>How far a trunk reaches under its foot, so that it does not hang in the air on a slope.</summary>
    private static readonly Vector3 Root = new(0, -0.6f, 0);

    public static Prop Pine { get; } = Conifer(nameof(Pine), 9f, 2.6f, 4, Paints.Needles);
    public static Prop Spruce { get; } = Conifer(nameof(Spruce), 13.5f, 2.7f, 5, Color.Hex(0x27594A));
    public static Prop Fir { get; } = Conifer(nameof(Fir), 5.2f, 1.9f, 3, Color.Hex(0x468445));
    public static Prop SnowyPine { get; } = Conifer(nameof(SnowyPine), 9f, 2.6f, 4, Paints.Needles, Paints.White);
    public static Prop Oak { get; } = Leafy(nameof(Oak), 7.5f, 3f, Paints.Leaves, Paints.Bark, 1);
    public static Prop Maple { get; } = Leafy(nameof(Maple), 7f, 2.6f, Paints.Copper, Paints.Bark, 2);
    public static Prop Birch { get; } = Leafy(nameof(Birch), 8.5f, 1.8f, Color.Hex(0x93B548), Paints.BirchBark, 3);
    public static Prop Aspen { get; } = Leafy(nameof(Aspen), 9f, 1.9f, Paints.Gold, Paints.BirchBark, 4);
    public static Prop Juniper { get; } = Leafy(nameof(Juniper), 3.8f, 1.9f, Color.Hex(0x5F7F48), Paints.Driftwood, 5);
    public static Prop Bush { get; } = Shrub(nameof(Bush), Paints.Leaves.Shade(0.88f), 6);
    public static Prop RedBush { get; } = Shrub(nameof(RedBush), Color.Hex(0xA8693A), 7);
    public static Prop Sagebrush { get; } = Shrub(nameof(Sagebrush), Paints.Sage, 8);
    public static Prop Grass { get; } = Tuft(nameof(Grass), Color.Hex(0x7DB046), 0.55f, 0.3f);
    public static Prop DryGrass { get; } = Tuft(nameof(DryGrass), Paints.Straw, 0.6f, 0.35f);
    public static Prop Agave { get; } = Tuft(nameof(Agave), Color.Hex(0x6FA08A), 1f, 0.9f);
    public static Prop Daisies { get; } = Tuft(nameof(Daisies), Paints.Leaves, 0.5f, 0.3f, Paints.White);
    public static Prop Lupins { get; } = Tuft(nameof(Lupins), Paints.Leaves, 0.7f, 0.25f, Color.Hex(0x9A72D8));
    public static Prop Reeds { get; } = Tuft(nameof(Reeds), Color.Hex(0x86A04A), 1.5f, 0.3f, Paints.DarkTimber);

    public static Prop DeadTree { get; } = new(nameof(DeadTree), sketch =>
    {
        // Each bough starts 0.7 m above the last but ends only 0.6 m higher, so their climb
        // shrinks from 1.9 to 1.8 to 1.7 m.
        sketch.Trunk(0.25f, 4f).Paint(Paints.Driftwood, 0.1f)
            .Tube([Root, new(0.1f, 1.8f, 0), new(-0.2f, 3.4f, 0.1f), new(0.2f, 5.4f, 0)], 0.3f, 5, 0.03f)
            .Around(Vector3.UnitY, 3, i => sketch
                .Tube([new(0, 1.7f + i * 0.7f, 0), new(1f, 2.4f + i * 0.7f, 0.2f), new(1.4f, 3.6f + i * 0.6f, 0)], 0.12f, 4, 0f));
    });

    public static Prop Saguaro { get; } = new(nameof(Saguaro), sketch =>
    {
        // The capsule covers the stem alone; the arms have no collider.
        sketch.Trunk(0.35f, 4f).Paint(Paints.Cactus, 0.12f)
            .Lathe(Outline.Of((0.32f, Root.Y), (0.4f, 4.3f), (0.26f, 4.8f), (0, 4.95f)), 7)
            .Tube([new(0, 1.8f, 0), new(0.8f, 1.85f, 0), new(1.1f, 2.3f, 0), new(1.1f, 3.7f, 0)], 0.27f, 5, 0.19f)
            .Tube([new(0, 2.5f, 0), new(-0.7f, 2.55f, 0.2f), new(-0.95f, 2.9f, 0.3f), new(-0.95f, 4.1f, 0.3f)], 0.25f, 5, 0.17f);
        // A single tube makes both arms: it runs down from one tip, through the stem and up to the
        // other tip, which saves faces.
        sketch.Distant.Paint(Paints.Cactus).Cylinder(Root, new(0, 4.9f, 0), 0.45f, 3)
            .Tube([new(1.1f, 3.7f, 0), new(1.1f, 1.9f, 0), new(-0.95f, 2.5f, 0.2f), new(-0.95f, 4.1f, 0.3f)], 0.3f, 3);
    });

    public static Prop PricklyPear { get; } = new(nameof(PricklyPear), sketch =>
    {
        (float, float, float)[] pads = [(0, 0.3f, 0), (0.4f, 0.8f, 30), (-0.35f, 0.85f, -40), (0.6f, 0.25f, 80)];
        // The roll grows with the distance from the middle: a pad at x = 0.4 tilts by 24 degrees,
        // one at -0.35 by 21 the other way. Each pad's scope closes with its iteration, so the
        // placements do not add up.
        foreach ((float x, float y, float yaw) in pads)
        {
            using MeshBuilder.Scope pad = sketch.At(new(x, y, 0), new(0, yaw, x * -60f));
            // The flower starts at 0.38, inside the pad's 0.42 half height, so no gap shows
            // between them.
            sketch.Paint(Paints.Cactus.Shade(1.15f), 0.1f).Sphere(default, new Vector3(0.32f, 0.42f, 0.1f), 5)
                .Paint(Color.Hex(0xE0508A)).Cone(new(0, 0.38f, 0), new(0, 0.56f, 0), 0.08f, 0f, 3);
        }
    });

    public static Prop Palm { get; } = new(nameof(Palm), sketch =>
    {
        // Both the end of the trunk and the origin of the fronds, so the two stay joined if it
        // moves. The collider does not follow this lean.
        var crown = new Vector3(1.3f, 7.5f, 0);
        sketch.Trunk(0.28f, 4f).Paint(Paints.Timber, 0.15f)
            .Tube([Root, new(0.15f, 2.5f, 0), new(0.6f, 5.2f, 0), crown], 0.3f, 5, 0.17f);
        using MeshBuilder.Scope top = sketch.At(crown);
        sketch.Paint(Paints.Leaves, 0.18f).Around(Vector3.UnitY, 9, i =>
        {
            // Even fronds droop to a tip 1 m below the crown; odd ones are lifted and end 0.44 m
            // above it (0.8 * 1.8 - 1).
            float lift = i % 2 * 0.8f;
            Vector3 left = new(-0.6f, 0.4f + lift, 1.7f);
            Vector3 right = left with { X = 0.6f };
            // The second sheet runs along the shared edge in the opposite direction, so both
            // triangles face the same way.
            sketch.Sheet(default, left, right).Sheet(left, new(0, lift * 1.8f - 1f, 3.7f), right);
        });
    });

    /// <summary>
    /// Ring 2 is the nearly flat top, from radius 0.38 in to 0, painted as cut wood. The outline
    /// closes itself there and its open foot is 0.3 m underground, so no caps are needed.
    /// </summary>
    public static Prop Stump { get; } = new(nameof(Stump), sketch => sketch.Trunk(0.4f, 0.6f).Paint(Paints.Bark, 0.1f)
        .Lathe(Outline.Of((0.7f, -0.3f), (0.42f, 0.2f), (0.38f, 0.6f), (0, 0.62f)), 7, caps: false,
            (ring, _) => ring == 2 ? Paints.PaleTimber : null));

    private static Prop Conifer(string name, float height, float radius, int tiers, Color needles, Color? snow = null) =>
        new(name, sketch =>
        {
            float foot = height * 0.17f;
            // The last tier starts tiers - 1 steps above the foot and is 1.8 steps tall, which
            // adds up to tiers + 0.8. For Pine the foot is 1.53 and the step 1.56, so the tiers
            // start at 1.53, 3.09, 4.64 and 6.20, and the last ends at 9 m, the full height.
            float step = (height - foot) / (tiers + 0.8f);
            sketch.Sways = true;
            sketch.Trunk(height * 0.03f, height / 2f).Paint(Paints.Bark)
                .Cone(Root, new(0, height / 2f, 0), height * 0.04f, 0f, 5);
            for (int tier = 0; tier < tiers; tier++)
            {
                // Narrows upwards without reaching zero: Pine gets 2.6, 2.05, 1.50 and 0.94 m. The
                // shade brightens over the same range.
                float width = radius * (1f - 0.85f * tier / tiers);
                Color shade = needles.Shade(0.88f + 0.3f * tier / tiers);
                using MeshBuilder.Scope level = sketch.At(new(0, foot + tier * step, 0), new(4f, tier * 77f, 0));
                // A seven-sided cone repeats every 51.4 degrees, so the 77 degree turn per tier is
                // about one and a half sides and sets edges over the middles of the faces below.
                sketch.Paint(shade, 0.08f).Cone(default, new(0, step * 1.8f, 0), width, 0f, 7);
                if (snow is { } white)
                {
                    // At 0.45 steps up the green cone has narrowed to 0.75 of its width, so 0.8
                    // keeps the snow just outside it, and the tip ends 0.1 steps higher for the
                    // same reason.
                    sketch.Paint(white).Cone(new(0, step * 0.45f, 0), new(0, step * 1.9f, 0), width * 0.8f, 0f, 7);
                }
            }

            // Two cones and a trunk with 5, 4 and 3 sides stand in for all the tiers. With snow
            // the whole upper cone takes the snow's colour.
            sketch.Distant.Paint(needles).Lathe(Outline.Of((radius * 1.05f, foot), (0, height * 0.78f)), 5, caps: false)
                .Paint(snow ?? needles.Shade(1.08f))
                .Lathe(Outline.Of((radius * 0.66f, height / 2f), (0, height)), 4, caps: false)
                .Paint(Paints.Bark).Lathe(Outline.Of((height * 0.05f, Root.Y), (0, height / 2f)), 3, caps: false);
        });

    private static Prop Leafy(string name, float height, float radius, Color leaves, Color bark, int seed) => new(name, sketch =>
    {
        float girth = radius * 0.11f;
        float crownRadius = height * 0.3f;
        // Set so that the crown ends near the given height: for Oak the radius is 2.25 and the
        // centre at 5.25 m.
        var crown = new Vector3(0.1f, height - crownRadius, 0);
        // Faces that look up are up to a tenth lighter and those that look down a tenth darker,
        // which fakes light from the sky.
        MeshBuilder.FacePaint foliage = (centre, normal) => Shades.Speckled(leaves.Shade(1f + 0.1f * normal.Y), centre, 0.07f);
        sketch.Sways = true;
        sketch.Trunk(girth, height / 2f).Paint(bark, 0.08f)
            .Tube([Root, new(-0.12f, height * 0.3f, 0), crown], girth * 1.25f, 5, 0.1f)
            .Paint(foliage).Lump(crown, new(radius * 0.85f, crownRadius * 1.1f, radius * 0.85f), 0.14f, seed)
            .Around(Vector3.UnitY, 3, i =>
            {
                // Boughs climb as they go round: for Oak they end at 3.75, 4.2 and 4.65 m. Each
                // carries a clump with a seed of its own, so the three differ.
                var bough = new Vector3(radius * 0.62f, height * (0.5f + 0.06f * i), 0);
                sketch.Paint(bark).Cone(new(-0.1f, height * 0.28f, 0), bough, girth * 0.55f, 0f, 3)
                    .Paint(foliage).Lump(bough, new(radius * 0.6f, crownRadius * 0.65f, radius * 0.6f), 0.16f, seed + i + 1);
            });
        // One lump replaces the crown and its three clumps, so it is wider and sits lower, at 0.66
        // of the height, to fill about the same outline.
        sketch.Distant.Paint(foliage)
            .Lump(crown with { Y = height * 0.66f }, new(radius * 1.1f, crownRadius * 1.25f, radius * 1.1f), 0.1f, seed)
            .Paint(bark).Lathe(Outline.Of((girth * 1.6f, Root.Y), (0, crown.Y)), 3, caps: false);
    });

    private static Prop Shrub(string name, Color leaves, int seed) => new(name, sketch =>
    {
        sketch.Paint(leaves, 0.12f).Lump(new(0, 0.35f, 0), new(0.95f, 0.75f, 0.95f), 0.2f, seed)
            .Lump(new(0.8f, 0.2f, 0.3f), new(0.65f, 0.5f, 0.65f), 0.2f, seed + 1);
        sketch.Distant.Paint(leaves).Lathe(Outline.Of((1.15f, -0.1f), (0.85f, 0.75f), (0, 1.05f)), 4, caps: false);
    });

    private static Prop Tuft(string name, Color blades, float height, float spread, Color? bloom = null) => new(name, sketch =>
    {
        sketch.Sways = true;
        sketch.Around(Vector3.UnitY, 5, i =>
        {
            // Over the five blades the height factor runs 1, 0.66, 0.83, 1, 0.66 and the reach
            // alternates between 0.7 and 1, so neighbours never match except in reach where the
            // circle closes.
            var tip = new Vector3(0.05f, height * (1f - 0.17f * (i * 2 % 3)), spread * (0.7f + 0.3f * (i % 2)));
            float half = 0.05f + spread * 0.1f;
            sketch.Paint(blades.Shade(0.9f + 0.06f * i)).Sheet(new(-half, -0.05f, 0.08f), tip, new(half, -0.05f, 0.08f));
            // Blades 0, 2 and 4 bloom, and these have three different heights.
            if (bloom is { } petals && i % 2 == 0)
            {
                // Both points lie on the line from the origin through the tip, so the flower
                // continues the blade's slant and overlaps its end.
                sketch.Paint(petals).Lathe(tip * 0.85f, tip * 2f, Outline.Of((0.1f, 0), (0, height * 0.24f)), 3, caps: false);
            }
        });
    });
}
