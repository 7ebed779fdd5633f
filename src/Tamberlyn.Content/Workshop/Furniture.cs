/*
 * Draws the workshop's furnishings from simple solids, in extension methods that add to a
 * MeshBuilder and hand it back, so a whole wall can be furnished in one chain. Measures count from
 * the wall on which the caller has placed the builder: x runs along it, y goes up from the floor,
 * and the room lies toward -z. A colour holds until the next Paint, so a piece sets its own before
 * its first shape. Shelves and TireRack share Rack, which builds the frame and calls back for each
 * thing on it.
 */
using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Content.Art.Scenery;

namespace Tamberlyn.Content.Workshop;

/// <summary>What stands along the workshop's walls. Each piece is drawn at a place x, with its back to z = 0.</summary>
internal static class Furniture
{
    /// <summary>
    /// Picked by a running index modulo the length, so one more colour here changes those of the
    /// tools, the rims and the shelved goods.
    /// </summary>
    private static readonly Color[] Stock =
        [Paints.Red, Paints.Yellow, Paints.Teal, Paints.PaleTimber, Paints.Blue, Paints.White];

    /// <summary>Drawers under a timber top, with a vice and a board of tools.</summary>
    public static MeshBuilder Bench(this MeshBuilder model, float x)
    {
        using MeshBuilder.Scope place = model.At(x, 0, 0);
        model.Drawers(-1.25f, 0.92f, Paints.Red).Drawers(1.25f, 0.92f, Paints.Red)
            .Paint(Paints.PaleTimber).Box(new(0, 0.98f, -0.52f), new(3.9f, 0.1f, 0.95f), 0.02f)
            .Paint(Paints.DarkTimber).Box(new(0, 2.05f, -0.12f), new(3.7f, 1.5f, 0.06f))
            .Paint(Paints.Blue).Box(new(-1.5f, 1.14f, -0.85f), new(0.22f, 0.22f, 0.4f), 0.03f)
            .Paint(Paints.Yellow).Box(new(0.9f, 1.15f, -0.5f), new(0.6f, 0.24f, 0.3f), 0.03f)
            .Paint(Paints.Slate).Cylinder(new(0, 0, -0.7f), new(0, 0.55f, -0.7f), 0.04f, 5)
            .Paint(Paints.Orange).Cylinder(new(0, 0.55f, -0.7f), new(0, 0.63f, -0.7f), 0.24f);
        for (int tool = 0; tool < 8; tool++)
        {
            (Vector3 head, float length) = (new(tool * 0.2f - 1.6f, 2.55f, -0.17f), 0.35f + tool * 0.07f);
            // A box is placed by its middle, so going down half the length lets the tools hang
            // from their rings with level tops while they grow from 0.35 to 0.84. The second set,
            // to the right, alternates between two rows 0.6 apart.
            model.Paint(Paints.White).Box(head + Vector3.Down * length / 2, new(0.045f, length, 0.02f))
                .Torus(head, Vector3.Forward, 0.05f, 0.018f, 6, 3)
                .Paint(Stock[tool % Stock.Length])
                .Box(new(0.3f + tool * 0.18f, 2.5f - tool % 2 * 0.6f, -0.18f), new(0.07f, 0.2f, 0.06f))
                .Paint(Paints.Concrete).Box(new(0.3f + tool * 0.18f, 2.26f - tool % 2 * 0.6f, -0.18f), new(0.025f, 0.3f, 0.025f));
        }

        return model;
    }

    public static MeshBuilder Drawers(this MeshBuilder model, float x, float height, Color color)
    {
        const float Drawer = 0.2f;
        model.Paint(color.Shade(0.7f)).Box(new(x, height / 2, -0.5f), new(1.2f, height, 0.8f), 0.02f);
        // y is the middle of a drawer front. A height of 0.92 gives fronts at 0.2, 0.4, 0.6 and
        // 0.8, the last below the limit of 0.82. A front is 0.03 lower than the step, so the
        // darker cabinet shows between them.
        for (float y = 0.2f; y < height - Drawer / 2; y += Drawer)
        {
            model.Paint(color).Box(new(x, y, -0.9f), new(1.1f, Drawer - 0.03f, 0.04f))
                .Paint(Paints.White).Box(new(x, y + 0.04f, -0.93f), new(0.8f, 0.025f, 0.03f));
        }

        return model;
    }

    public static MeshBuilder Shelves(this MeshBuilder model, float x) => model.Rack(x, [0.15f, 0.95f, 1.75f, 2.55f], (at, i) =>
    {
        // Remainders of i vary the goods, so they come out the same each time. Heights are 0.3,
        // 0.43 or 0.56, which fits the 0.72 between boards, and widths stay below the 0.56 from
        // one thing to the next.
        Vector3 size = new(0.36f + i % 2 * 0.14f, 0.3f + i * 7 % 3 * 0.13f, 0.55f);
        model.Paint(Stock[i * 5 % 7 % Stock.Length]);
        _ = i % 4 == 1 ? model.Cylinder(at, at + Vector3.Up * size.Y, 0.17f, 8) : model.Box(at + Vector3.Up * size.Y / 2, size);
    });

    public static MeshBuilder TireRack(this MeshBuilder model, float x) => model.Rack(x, [0.15f, 1.35f, 2.55f], (at, i) =>
    {
        float radius = 0.3f + i / 2 % 3 * 0.04f;
        // The middle lies 0.02 lower than the tire's outer radius, so the tire sinks a little into
        // the board instead of just touching it.
        model.Paint(Paints.Rubber).Smooth().Torus(at + Vector3.Up * (radius + 0.14f), Vector3.Right, radius, 0.16f, 12, 5).Flat();
    });

    /// <summary>Rims that hang on the wall like plates.</summary>
    public static MeshBuilder Rims(this MeshBuilder model, float x)
    {
        // Two rows of four: i % 4 - 1.5 runs from -1.5 to 1.5, which centres a row on x, and the
        // whole division i / 4 lifts the last four by 0.95. The scope closes with each pass, or
        // the places would add up.
        for (int i = 0; i < 8; i++)
        {
            using MeshBuilder.Scope place = model.At(x + (i % 4 - 1.5f) * 0.95f, 2.45f + i / 4 * 0.95f, -0.14f);
            model.Paint(Paints.Rubber).Cylinder(default, Vector3.Forward * 0.1f, 0.36f, 12)
                .Paint(Stock[i % Stock.Length]).Torus(default, Vector3.Forward, 0.36f, 0.05f, 12, 4)
                .Around(Vector3.Forward, 5 + i % 3, _ => model.Box(new(0, 0.17f, -0.02f), new(0.07f, 0.36f, 0.04f)));
        }

        return model;
    }

    public static MeshBuilder Drums(this MeshBuilder model, float x)
    {
        foreach ((int i, Color color) in new[] { Paints.Blue, Paints.Red, Paints.Yellow }.Index())
        {
            Vector3 foot = new(x + (i - 1) * 0.68f, 0, -0.5f - i % 2 * 0.3f);
            // The white band is 0.01 wider in radius than the drum, or the two surfaces would
            // coincide and flicker.
            model.Paint(color).Smooth().Cylinder(foot, foot + Vector3.Up * 0.95f, 0.32f, 10, 0.02f)
                .Paint(Paints.White).Cylinder(foot + Vector3.Up * 0.36f, foot + Vector3.Up * 0.6f, 0.33f, 10).Flat();
        }

        return model;
    }

    public static MeshBuilder Lockers(this MeshBuilder model, float x, Color color)
    {
        for (int i = -2; i < 2; i++)
        {
            float middle = x + (i + 0.5f) * 0.62f;
            // The remainder keeps the sign of i, so -2 to 1 give shades of 1, 0.92, 1 and 1.08,
            // and neighbours differ.
            model.Paint(color.Shade(1 + i % 2 * 0.08f)).Box(new(middle, 1.05f, -0.35f), new(0.6f, 2.1f, 0.55f), 0.02f)
                .Paint(Paints.Rubber).Box(new(middle, 1.8f, -0.63f), new(0.36f, 0.14f, 0.02f))
                .Paint(Paints.White).Box(new(middle + 0.2f, 1.1f, -0.63f), new(0.04f, 0.2f, 0.04f));
        }

        return model;
    }

    public static MeshBuilder Compressor(this MeshBuilder model, float x) => model
        .Paint(Paints.Blue).Smooth().Cylinder(new(x - 0.7f, 0.5f, -0.55f), new(x + 0.7f, 0.5f, -0.55f), 0.36f, 10, 0.14f).Flat()
        .Paint(Paints.Slate).Box(new(x, 0.1f, -0.55f), new(1, 0.2f, 0.5f))
        .Box(new(x - 0.2f, 1.02f, -0.55f), new(0.6f, 0.36f, 0.4f), 0.05f)
        .Paint(Paints.Orange).Torus(new(x, 2.4f, -0.15f), Vector3.Forward, 0.3f, 0.1f, 12, 4)
        .Tube([new(x + 0.3f, 2.4f, -0.15f), new(x + 0.45f, 1.4f, -0.25f), new(x + 0.4f, 0.8f, -0.55f)], 0.03f, 4);

    public static MeshBuilder RollerDoor(this MeshBuilder model, Color color)
    {
        const float Width = 6, Slat = 0.42f;
        // Ten slats make a door 4.2 high, with the seventh as its window. They already span the
        // middle, so they come before the mirror scope, in which they would be drawn twice.
        for (int slat = 0; slat < 10; slat++)
        {
            model.Paint(slat == 6 ? Paints.Glass : color).Box(new(0, (slat + 0.5f) * Slat, -0.1f), new(Width, Slat, 0.2f), 0.04f);
        }

        using MeshBuilder.Scope sides = model.Mirrored();
        return model.Paint(Paints.Slate).Box(new(Width / 2, 2.2f, -0.14f), new(0.24f, 4.4f, 0.3f))
            .Box(new(Width / 4, 4.36f, -0.2f), new(Width / 2, 0.4f, 0.42f))
            .Paint(Paints.Yellow).Cylinder(new(Width / 2 + 0.4f, 0, -0.7f), new(Width / 2 + 0.4f, 1, -0.7f), 0.1f, 8, 0.03f);
    }

    /// <summary>A desk with two screens.</summary>
    public static MeshBuilder Console(this MeshBuilder model, float x)
    {
        using MeshBuilder.Scope place = model.At(x, 0, 0);
        using MeshBuilder.Scope sides = model.Mirrored();
        // This is the right half only. The mirror opens inside the place scope, so it reflects
        // about the desk's own middle; a screen from 0.04 to 1 becomes two with a gap of 0.08.
        return model.Paint(Paints.Slate).Box(new(0.55f, 0.5f, -0.55f), new(1.1f, 1, 0.9f), 0.03f)
            .Paint(Paints.Rubber).Box(new(0.52f, 1.45f, -0.4f), new(0.96f, 0.66f, 0.08f), 0.02f)
            .Box(new(0.52f, 1.08f, -0.36f), new(0.1f, 0.2f, 0.06f)).Box(new(0.4f, 1.02f, -0.8f), new(0.6f, 0.03f, 0.2f))
            .Paint(Color.Hex(0x58D0DC)).Box(new(0.52f, 1.45f, -0.44f), new(0.86f, 0.56f, 0.02f));
    }

    /// <summary>Steel shelving, with six things on each of its boards.</summary>
    private static MeshBuilder Rack(this MeshBuilder model, float x, float[] boards, Action<Vector3, int> store)
    {
        const float HalfWidth = 1.8f;
        const int Things = 6;
        foreach ((int level, float y) in boards.Index())
        {
            model.Paint(Paints.Orange).Box(new(x, y, -0.55f), new(2 * HalfWidth, 0.08f, 0.8f));
            for (int i = 0; i < Things; i++)
            {
                // The place is on top of the board, which is 0.08 thick. The index skips a number
                // after each board, 0 to 5 and then 7 to 12; without the skip, patterns of two or
                // three would repeat exactly from board to board.
                store(new(x + (i - 2.5f) * 0.56f, y + 0.04f, -0.55f), level * (Things + 1) + i);
            }
        }

        for (int post = 0; post < 4; post++)
        {
            // The remainder picks the left or right end, and the whole division the back or front
            // row, at z = -0.17 or -0.93. The colour is set again because boards and goods have
            // changed it.
            model.Paint(Paints.Blue)
                .Box(new(x + (post % 2 * 2 - 1) * HalfWidth, 1.6f, -0.17f - post / 2 * 0.76f), new(0.08f, 3.2f, 0.08f));
        }

        return model;
    }
}
