/*
 * Models a trailer from simple solids, measured by a TrailerDesign, as two meshes: the body, and
 * the stand about an origin of its own. Body passes one MeshBuilder through the part methods, then
 * adds a tongue or a neck by the trailer's kind. The builder carries state between calls: a paint
 * holds until the next one, and a Mirrored or At scope applies until it is disposed. Side and Ramp
 * therefore draw only the +x half and rely on Body's mirror, while Tongue and Neck open their own
 * for their paired parts.
 */
using Tamberlyn.Content.Art.Modelling;
using static Tamberlyn.Content.Vehicles.Trailers.TrailerDesign;

namespace Tamberlyn.Content.Vehicles.Trailers;

/// <summary>The look of a trailer: a planked deck in a steel frame, with fenders, ramps, lamps, and a tongue or a neck.</summary>
internal static class TrailerModel
{
    /// <summary>
    /// Keep this odd: Deck centres the row with the whole-number Planks / 2, so plank 4 of 0 to 8
    /// lies at x = 0, and an even count would shift the deck sideways.
    /// </summary>
    private const int Planks = 9;
    /// <summary>
    /// The height of the frame's middle, 0.53. The frame is 0.1 deep, so its top is at 0.58, where
    /// the 0.06 thick planks begin; they end at DeckHeight, 0.64.
    /// </summary>
    private const float FrameY = DeckHeight - 0.11f;

    private static readonly Color Steel = Color.Hex(0x2B2F33);
    private static readonly Color Alloy = Color.Hex(0xB9C0C6);
    private static readonly Color Timber = Color.Hex(0xB58A55);
    private static readonly Color Red = Color.Hex(0xD8301F);
    private static readonly Color Amber = Color.Hex(0xFFAE24);

    public static Mesh Body(TrailerDesign design)
    {
        var mesh = new MeshBuilder();
        Deck(mesh, design);
        using (mesh.Mirrored())
        {
            Side(mesh, design);
            Ramp(mesh, -design.Front);
        }

        if (design.Kind == TrailerKind.Bumper)
        {
            Tongue(mesh, design);
        }
        else
        {
            Neck(mesh, design);
        }

        // The name comes from the enum member, as in "Bumper trailer", so renaming a member
        // renames the mesh.
        return mesh.ToMesh(design.Kind + " trailer");
    }

    /// <summary>The legs that are let down, about the point where the stand meets the ground.</summary>
    public static Mesh Stand(TrailerDesign design)
    {
        // The legs run from the ground at y = 0 up to FrameY, so the mesh must be placed at
        // design.Stand to meet the frame. A bumper trailer has one leg in the middle, a gooseneck
        // one on each side.
        var mesh = new MeshBuilder();
        foreach (float x in design.Kind == TrailerKind.Bumper ? [0] : new[] { -0.9f, 0.9f })
        {
            mesh.Paint(Alloy).Cylinder(new(x, 0, 0), new(x, FrameY, 0), 0.04f, 6)
                .Paint(Steel).Box(new(x, 0.02f, 0), new(0.26f, 0.04f, 0.26f));
        }

        return mesh.ToMesh("Stand");
    }

    private static void Deck(MeshBuilder mesh, TrailerDesign design)
    {
        const float Width = (2 * HalfWidth - 0.16f) / Planks;
        for (int plank = 0; plank < Planks; plank++)
        {
            Vector3 centre = new((plank - Planks / 2) * Width, DeckHeight - 0.03f, 0);
            mesh.Paint(Shades.Speckled(Timber, centre, 0.14f)).Box(centre, new(Width - 0.02f, 0.06f, design.DeckLength - 0.16f));
        }

        mesh.Paint(Steel).Box(new(0, FrameY, 0), new(2 * HalfWidth - 0.1f, 0.1f, design.DeckLength - 0.1f));
        foreach (float z in design.AxlePlaces)
        {
            // Spans both sides by itself, as Deck is called outside the mirror, and keeps the
            // frame's steel paint.
            mesh.Cylinder(new(-WheelX, WheelRadius, z), new(WheelX, WheelRadius, z), 0.05f, 6);
        }

        foreach (float z in new[] { -design.Front, design.Front })
        {
            mesh.Paint(design.Paint).Box(new(0, FrameY, z), new(2 * HalfWidth + 0.04f, 0.24f, 0.16f), 0.02f);
        }

        // The end beam is 0.16 deep, so its rear face is at -Front - 0.08; the plate is centred
        // there and stands 0.01 proud.
        mesh.Paint(Color.White).Box(new(0, FrameY, -design.Front - 0.08f), new(0.36f, 0.14f, 0.02f));
    }

    /// <summary>
    /// Needs at least one axle, since the fender is measured from the first and last. Two axles
    /// stand at z = -0.12 and -0.98, so the fender runs from 0.44 back to -1.54.
    /// </summary>
    private static void Side(MeshBuilder mesh, TrailerDesign design)
    {
        (float fore, float aft) = (design.AxlePlaces[0] + 0.56f, design.AxlePlaces[^1] - 0.56f);
        // Leaves 0.2 above the top of the wheel: 0.76 + 0.2 = 0.96.
        const float Crown = 2 * WheelRadius + 0.2f;
        mesh.Paint(design.Paint).Box(new(HalfWidth - 0.04f, FrameY, 0), new(0.1f, 0.24f, design.DeckLength), 0.02f);
        Vector3[] arch =
            Outline.Of((fore, 0.42f), (fore - 0.24f, Crown), (aft + 0.24f, Crown), (aft, 0.42f)).AtX(WheelX);
        // One path serves twice: swept as the fender's top, and flattened to z and y as the plate
        // behind the wheels, which the At scope moves out to the deck's side.
        Vector3[] rounded = Paths.Rounded(arch, 0.2f, 2);
        mesh.Paint(Alloy).Sweep(rounded, Outline.Rectangle(0.4f, 0.035f));
        using (mesh.At(HalfWidth, 0, 0))
        {
            mesh.Paint(Steel).ExtrudeSide([.. rounded.Select(point => new Vector2(point.Z, point.Y))], 0.02f);
        }

        // Reflecting tape, clear of the fender.
        for (int patch = 0; patch * 0.4f < design.DeckLength - 0.6f; patch++)
        {
            // Patches are 0.3 long at a pitch of 0.4. A 6 m deck gets places 0 to 13, from z = 2.6
            // to -2.6, before those by the fender are dropped; the margin of 0.15 is half a patch,
            // so none overlaps it.
            float z = design.Front - 0.4f - patch * 0.4f;
            if (z > fore + 0.15f || z < aft - 0.15f)
            {
                mesh.Paint(patch % 2 == 0 ? Color.White : Red).Box(new(HalfWidth + 0.012f, FrameY, z), new(0.01f, 0.06f, 0.3f));
            }
        }

        // The design lists the rings of both sides; without this filter the mirror would draw each
        // one twice.
        foreach (Vector3 ring in design.StrapRings.Where(ring => ring.X > 0))
        {
            mesh.Paint(Alloy).Torus(ring, Vector3.Right, 0.06f, 0.018f, 8, 4);
        }

        mesh.Paint(Amber).Box(new(WheelX, 0.62f, fore - 0.06f), new(0.14f, 0.08f, 0.06f))
            .Paint(Red).Box(new(WheelX, 0.62f, aft + 0.06f), new(0.22f, 0.1f, 0.06f))
            .Box(new(HalfWidth - 0.14f, FrameY, -design.Front - 0.08f), new(0.2f, 0.12f, 0.04f));
    }

    /// <summary>Folded up for the road.</summary>
    private static void Ramp(MeshBuilder mesh, float tail)
    {
        // Moves the origin to the hinge and tilts it by 10 degrees until the method returns, so y
        // below is measured along the ramp.
        using var hinge = mesh.At(new Vector3(0.8f, DeckHeight - 0.04f, tail - 0.1f), new Vector3(-10, 0, 0));
        foreach (float x in new[] { -0.22f, 0.22f })
        {
            mesh.Paint(Steel).Box(new(x, 0.5f, 0), new(0.05f, 1, 0.08f));
        }

        for (int rung = 1; rung <= 6; rung++)
        {
            // The top rung is at 0.96, just within the 1 m rails, and the rungs are wide enough to
            // sink into them.
            mesh.Paint(Alloy).Box(new(0, rung * 0.16f, 0), new(0.42f, 0.06f, 0.05f));
        }
    }

    private static void Tongue(MeshBuilder mesh, TrailerDesign design)
    {
        (Vector3 hitch, float front) = (design.Hitch, design.Front);
        using (mesh.Mirrored())
        {
            // The beams close in from 0.85 to 0.04 behind the hitch. The tube ends at x = 0, where
            // it meets its mirror image to form one hoop.
            mesh.Paint(design.Paint).Beam(new(0.85f, FrameY, front), hitch + new Vector3(0.04f, 0, -0.3f), 0.1f, 0.16f, 0.015f)
                .Tube(Paths.Rounded([new(1.2f, FrameY, front), new(1.2f, 0.95f, front), new(0, 0.95f, front)], 0.15f), 0.035f, 6);
        }

        // FrameY is where the stand's leg ends, so the jack's housing continues it upwards.
        Vector3 jack = design.Stand.WithY(FrameY);
        mesh.Paint(Steel).Beam(hitch + Vector3.Back * 0.5f, hitch, 0.13f, 0.11f, 0.02f).Sphere(hitch, 0.085f, 8)
            .Cylinder(jack, jack + Vector3.Up * 0.55f, 0.055f, 8).Box(jack + Vector3.Up * 0.05f, new(0.6f, 0.05f, 0.16f))
            .Box(new(0, 0.92f, front + 0.36f), new(1.06f, 0.05f, 0.44f), 0.015f)
            .Paint(Alloy).Box(new(0, 0.75f, front + 0.36f), new(1, 0.32f, 0.4f), 0.02f)
            .Tube(Outline.Of((0, 0.58f), (0.2f, 0.58f), (0.2f, 0.7f)).Moved(0, FrameY).AtZ(jack.Z), 0.016f, 5);
    }

    private static void Neck(MeshBuilder mesh, TrailerDesign design)
    {
        (Vector3 hitch, float front) = (design.Hitch, design.Front);
        Vector3 head = hitch + Vector3.Up * 0.85f;
        Vector3 shoulder = new(0.9f, head.Y, front + 0.1f);
        using (mesh.Mirrored())
        {
            // The arms stop at x = 0.1, inside the head's box, which hides both ends. The posts
            // rise 0.12 past the shoulder, half the arms' depth, to close the corner.
            mesh.Paint(design.Paint).Beam(new(0.9f, FrameY, front), shoulder + Vector3.Up * 0.12f, 0.14f, 0.26f, 0.02f)
                .Beam(shoulder, head.WithX(0.1f), 0.14f, 0.24f, 0.02f)
                .Beam(shoulder + Vector3.Down * 0.6f, Vector3.Lerp(shoulder, head, 0.25f), 0.08f, 0.12f)
                .Paint(Amber).Box(shoulder + new Vector3(0.08f, 0, 0.02f), new(0.04f, 0.08f, 0.14f));
        }

        // Drawn once, outside the mirror, hence x = 0. The wheel lies flat, its tire centred
        // halfway up the 0.14 high rim.
        Vector3 spare = shoulder.WithX(0) + new Vector3(0, 0.14f, 0.65f);
        mesh.Paint(design.Paint).Box(shoulder.WithX(0), new(1.8f, 0.2f, 0.16f), 0.02f)
            .Box(head, new(0.42f, 0.3f, 0.36f), 0.03f)
            .Paint(Alloy).Box(new(0, 0.9f, front + 0.12f), new(1.6f, 0.46f, 0.36f), 0.03f)
            .Cylinder(spare, spare + Vector3.Up * 0.14f, 0.22f)
            .Paint(Steel).Cylinder(hitch, head, 0.07f, 8)
            .Cylinder(hitch + Vector3.Down * 0.04f, hitch + Vector3.Up * 0.1f, 0.11f, 8)
            .Box(spare + Vector3.Down * 0.08f, new(1.4f, 0.06f, 0.3f))
            .Torus(spare + Vector3.Up * 0.07f, Vector3.Up, 0.28f, 0.11f, 14, 6);
    }
}
