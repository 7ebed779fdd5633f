/*
 * Models buildings as Props, each with a callback that builds its shape on a Sketch. Gabled gives
 * the pitched houses their walls, roof and footing; Front, SideWindows and Window then add details
 * to surfaces whose positions the caller passes in. Those positions aren't worked out from the
 * walls, so a change of size must be carried into them by hand. Paint sets the colour for the
 * calls that follow it, and scopes such as Mirrored, At and Turned place what is built inside
 * them.
 */
using Tamberlyn.Content.Art.Modelling;

namespace Tamberlyn.Content.Art.Scenery;

/// <summary>Houses and sheds. Each has its door toward +z and a footing that reaches below uneven ground.</summary>
public static class Buildings
{
    public static Prop Cabin { get; } = new(nameof(Cabin), sketch =>
    {
        Gabled(sketch, new(6, 3, 7), 2.2f, Paints.Timber, Color.Hex(0x3F6652));
        Front(sketch, 3.5f, Paints.DarkTimber, 1.9f);
        using (sketch.Mirrored())
        {
            // Six logs a side, at heights 0.5 to 2.9, reach 0.4 past the walls at both ends.
            for (float y = 0.5f; y < 3f; y += 0.48f)
            {
                sketch.Paint(Paints.Timber, 0.1f).Cylinder(new(3, y, -3.9f), new(3, y, 3.9f), 0.26f, 5);
            }

            sketch.Paint(Paints.DarkTimber).Beam(new(2.7f, 0, 5.3f), new(2.7f, 2.6f, 5.3f), 0.2f, 0.2f);
        }

        sketch.Solid(Paints.PaleTimber, new(0, 0, 4.5f), new(6, 0.6f, 2))
            .Paint(Color.Hex(0x3F6652)).Box(new(0, 2.8f, 4.5f), new(6.4f, 0.14f, 2.4f), 0f, new(12, 0, 0))
            .Paint(Paints.Granite, 0.1f).Box(new(1.5f, 4.5f, -2), new(0.9f, 3, 0.9f), 0.1f);
    });

    public static Prop Barn { get; } = new(nameof(Barn), sketch =>
    {
        Vector2[] roof = Outline.Of((5.5f, 3.9f), (3.3f, 7.2f), (0, 8.6f), (-3.3f, 7.2f), (-5.5f, 3.9f));
        // The gables reuse the roof's profile, drawn in to fit beneath it. They are 13.98 deep
        // against the walls' 14, so the end faces don't coincide and flicker.
        sketch.Cover(roofs => roofs.Extrude(roof, 15f))
            .Solid(Paints.Red.Shade(0.9f), new(0, 1.7f, 0), new(10, 5.4f, 14)).Extrude(roof.Scaled(0.92f, 0.99f), 13.98f)
            .Paint(Paints.Slate).Extrude([.. roof, .. Enumerable.Reverse(roof.Moved(0, 0.35f))], 15f)
            .Paint(Paints.White);
        Window(sketch, new(0, 6, 7), new(1.4f, 1.4f));
        using MeshBuilder.Scope sides = sketch.Mirrored();
        // One leaf, from 0.05 to 2.25 across; the mirrored scope adds the other, so the pair meets
        // at the middle.
        Vector3[] door = Outline.Rectangle(2.2f, 3.7f).Moved(1.15f, 1.95f).AtZ(7.03f);
        for (int i = 0; i < door.Length; i++)
        {
            // The first beam runs to the next corner, wrapping from the last to the first, and the
            // second to the centre, so the four passes make a frame with a cross in it.
            sketch.Paint(Paints.White).Beam(door[i], door[(i + 1) % 4], 0.18f, 0.18f)
                .Beam(door[i], new(1.15f, 1.95f, 7.03f), 0.1f, 0.16f);
        }

        sketch.Box(new(5, 2, 7), new(0.3f, 4.4f, 0.3f)).Box(new(5, 2, -7), new(0.3f, 4.4f, 0.3f));
        SideWindows(sketch, 5f, 2.4f, 3, 4.2f);
    });

    public static Prop Farmhouse { get; } = new(nameof(Farmhouse), sketch =>
    {
        Gabled(sketch, new(7, 5.2f, 9), 2.8f, Paints.White, Paints.Rust);
        Front(sketch, 4.5f, Paints.Blue, 2.2f);
        Window(sketch, new(0, 4.6f, 4.5f), new(2.2f, 1.2f));
        using MeshBuilder.Scope sides = sketch.Mirrored();
        SideWindows(sketch, 3.5f, 1.8f, 3, 2.7f);
        SideWindows(sketch, 3.5f, 4f, 3, 2.7f);
    });

    public static Prop Shed { get; } = new(nameof(Shed), sketch =>
    {
        Gabled(sketch, new(3.6f, 2.5f, 4.4f), 1.1f, Paints.Driftwood, Paints.Rust);
        sketch.Paint(Paints.DarkTimber).Box(new(0, 1.2f, 2.2f), new(1.6f, 2f, 0.12f));
    });

    public static Prop AdobeHouse { get; } = new(nameof(AdobeHouse), sketch =>
    {
        // The walls start at -1, so they serve as their own footing.
        sketch.Solid(Paints.Adobe, new(0, 1.3f, 0), new(8, 4.6f, 6), 0.25f)
            .Solid(Paints.Adobe.Shade(1.05f), new(-1.7f, 4.6f, -0.6f), new(4, 2.8f, 4.2f), 0.25f);
        Front(sketch, 3f, Paints.Teal, 2.4f);
        Window(sketch, new(-1.7f, 4.8f, 1.5f), new(1, 1));
        // Six beams, from -3.2 to 3.2, poke out through the front and back walls. The bound of 3.5
        // leaves room for rounding, so the last isn't lost.
        for (float x = -3.2f; x < 3.5f; x += 1.28f)
        {
            sketch.Paint(Paints.DarkTimber).Cylinder(new(x, 3.05f, -3.6f), new(x, 3.05f, 3.7f), 0.13f, 5);
        }
    });

    public static Prop Saloon { get; } = new(nameof(Saloon), sketch =>
    {
        Gabled(sketch, new(7, 4.2f, 9), 1.4f, Paints.Driftwood, Paints.Rust);
        // The false front is centred at 4.9 and 0.5 thick, so its face lies at 5.15, the depth
        // given to Front below.
        using (sketch.At(0, 0, 4.9f))
        {
            sketch.Paint(Color.Hex(0xA85C3C))
                .Extrude(Outline.Of((4, -1), (4, 5.6f), (2.4f, 5.6f), (2.4f, 6.8f)).Symmetric(), 0.5f);
        }

        Front(sketch, 5.15f, Paints.DarkTimber, 2.4f);
        sketch.Solid(Paints.Timber, new(0, 0, 6.2f), new(8, 0.5f, 2.4f))
            .Paint(Paints.PaleTimber).Box(new(0, 5.2f, 5.2f), new(4, 1.1f, 0.1f))
            .Paint(Paints.Slate).Box(new(0, 3.3f, 6.3f), new(8.2f, 0.14f, 2.6f), 0f, new(12, 0, 0));
        using MeshBuilder.Scope sides = sketch.Mirrored();
        SideWindows(sketch, 3.5f, 2f, 3, 2.8f);
        sketch.Paint(Paints.DarkTimber).Box(new(3.7f, 1.5f, 7.2f), new(0.2f, 3.1f, 0.2f))
            .Box(new(1.2f, 1.5f, 7.2f), new(0.2f, 3.1f, 0.2f));
    });

    public static Prop Warehouse { get; } = new(nameof(Warehouse), sketch =>
    {
        Gabled(sketch, new(24, 8, 16), 3f, Color.Hex(0xC9CED2), Paints.Blue);
        sketch.Paint(Paints.Blue).Box(new(0, 6.9f, 0), new(24.1f, 0.7f, 16.1f));
        for (int bay = -1; bay <= 1; bay++)
        {
            sketch.Paint(Paints.Yellow).Box(new(bay * 7.2f, 2.6f, 8), new(5.6f, 5.6f, 0.2f));
            for (int slat = 0; slat < 5; slat++)
            {
                // Five slats, each 1 high, fill the door from 0 to 5, with every second one 12
                // percent darker.
                sketch.Paint(Paints.Steel.Shade(1f - slat % 2 * 0.12f)).Box(new(bay * 7.2f, 0.5f + slat, 8.1f), new(5, 1, 0.1f));
            }
        }

        using MeshBuilder.Scope sides = sketch.Mirrored();
        SideWindows(sketch, 12f, 5f, 5, 2.8f);
    });

    public static Prop Tent { get; } = new(nameof(Tent), sketch =>
    {
        Vector2[] end = Outline.Of((-1.7f, -0.1f), (0, 2), (1.7f, -0.1f));
        // The dark inner triangle is 0.04 longer than the tent, so it shows 0.02 proud of both
        // ends and reads as an opening.
        sketch.Hull().Paint(Paints.Orange).Extrude(end, 3.4f).Paint(Paints.Rubber).Extrude(end.Scaled(0.4f, 0.8f), 3.44f);
    });

    /// <summary>An open shelter for a trailhead or a pit crew.</summary>
    public static Prop Canopy { get; } = new(nameof(Canopy), sketch =>
    {
        Vector2[] roof = Outline.Of((3.3f, 2.5f), (3.3f, 2.85f), (0, 4));
        // Ring 0 is the upright edge between the first two points of the profile and is white; the
        // slope above it is blue.
        sketch.Cover(roofs => roofs.Lathe(roof, 4)).Lathe(roof, 4, panel: (ring, _) => ring == 0 ? Paints.White : Paints.Blue);
        foreach (Vector3 foot in Outline.Rectangle(4.4f, 4.4f).AtY(1.1f))
        {
            sketch.Solid(Paints.Steel, foot, new(0.12f, 3, 0.12f));
        }

        sketch.Solid(Paints.Red, new(0, 0.45f, -1.5f), new(2, 1, 0.7f), 0.05f);
    });

    /// <summary>
    /// The walls stand on y = 0 and are centred on x and z, so the front wall is at size.Z / 2. The
    /// footing spans -1.5 to 0.3.
    /// </summary>
    private static void Gabled(Sketch sketch, Vector3 size, float rise, Color walls, Color roof)
    {
        float half = size.X / 2f;
        // Carries the gable's slope out over the 0.7 overhang, so the roof lies flush on the
        // walls. For the cabin that is 0.7 × 2.2 / 3, or about 0.51 below the wall tops.
        float eaveDrop = 0.7f * rise / half;
        Vector2[] slope = Outline.Of((half + 0.7f, size.Y - eaveDrop), (0, size.Y + rise), (-half - 0.7f, size.Y - eaveDrop));
        // The roof's outline goes along the slope and back along a copy 0.28 higher, which closes
        // it into a slab. It reaches 0.45 past each gable.
        sketch.Block(new(0, size.Y / 2f, 0), size)
            .Cover(roofs => roofs.Extrude([.. slope.Moved(0, 0.28f)], size.Z + 0.9f))
            .Paint(Paints.Granite).Box(new(0, -0.6f, 0), new(size.X + 0.2f, 1.8f, size.Z + 0.2f))
            .Paint(walls).Extrude(Outline.Of((half, 0), (half, size.Y), (0, size.Y + rise), (-half, size.Y), (-half, 0)), size.Z)
            .Paint(roof).Extrude([.. slope, .. Enumerable.Reverse(slope.Moved(0, 0.28f))], size.Z + 0.9f);
    }

    private static void Front(Sketch sketch, float z, Color door, float windowX)
    {
        // The door spans 0.3 to 2.4, so it starts level with the top of Gabled's footing.
        sketch.Paint(door).Box(new(0, 1.35f, z), new(1.15f, 2.1f, 0.14f));
        Window(sketch, new(windowX, 1.75f, z), new(1.1f, 1.1f));
        Window(sketch, new(-windowX, 1.75f, z), new(1.1f, 1.1f));
    }

    /// <summary>
    /// Turning by 90 degrees points a window's +z toward +x, so x is passed as its depth. Windows
    /// are centred on the wall: three at a spacing of 2.7 stand at -2.7, 0 and 2.7. The other side
    /// needs a mirrored scope from the caller.
    /// </summary>
    private static void SideWindows(Sketch sketch, float x, float y, int count, float spacing)
    {
        using MeshBuilder.Scope wall = sketch.Turned(0, 90, 0);
        for (int i = 0; i < count; i++)
        {
            Window(sketch, new((i - (count - 1) / 2f) * spacing, y, x), new(1.2f, 1.1f));
        }
    }

    private static void Window(Sketch sketch, Vector3 centre, Vector2 size)
    {
        using MeshBuilder.Scope wall = sketch.At(centre);
        sketch.Paint(Paints.White).Box(default, new(size.X + 0.24f, size.Y + 0.24f, 0.12f));
        for (int side = -1; side <= 1; side += 2)
        {
            // A 1.1 wide window gets panes from 0.04 to 0.55 on either side, leaving a bar of 0.08
            // between them. The glass lies at 0.08, just ahead of the frame's face at 0.06, so the
            // frame doesn't hide it.
            sketch.Paint(Paints.Glass)
                .Face(Outline.Rectangle(size.X / 2f - 0.04f, size.Y).Moved(side * (size.X / 4f + 0.02f), 0).AtZ(0.08f));
        }
    }
}
