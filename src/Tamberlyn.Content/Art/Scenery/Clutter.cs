/*
 * Defines the props for yards and camps as recipes: each lambda is handed to a Prop, which runs it
 * when the shape is first needed, so the static properties cost little to create. What a recipe
 * asks of the sketch besides mesh decides the physics: hulls, blocks and trunks become colliders,
 * and a Mass above zero adds a rigid body. Barrel and Container turn out variants of one shape,
 * and AddLog serves both the single log and the pile.
 */
using Tamberlyn.Content.Art.Modelling;

namespace Tamberlyn.Content.Art.Scenery;

/// <summary>Things that stand about in yards and camps. Those with a mass can be knocked over.</summary>
public static class Clutter
{
    /// <summary>Width, height and length of a shipping container, in metres.</summary>
    public static readonly Vector3 ContainerSize = new(2.5f, 2.6f, 6f);

    public static Prop Crate { get; } = new(nameof(Crate), sketch =>
    {
        sketch.Mass = 25f;
        // Around repeats one side's timbers four times. The posts stand 0.52 m out, the rails
        // 0.515, the brace 0.5 and the box 0.48, so no two outer faces coincide and flicker.
        sketch.Solid(Paints.PaleTimber, new(0, 0.5f, 0), new(0.96f, 1, 0.96f)).Paint(Paints.Timber, 0.08f)
            .Around(Vector3.UnitY, 4, _ => sketch
                .Box(new(0.45f, 0.5f, 0.45f), new(0.14f, 1.02f, 0.14f)).Box(new(0, 0.95f, 0.46f), new(0.8f, 0.13f, 0.11f))
                .Box(new(0, 0.06f, 0.46f), new(0.8f, 0.12f, 0.11f))
                .Box(new(0, 0.5f, 0.47f), new(1.1f, 0.12f, 0.06f), 0f, new(0, 0, 45)));
    });

    public static Prop Cone { get; } = new(nameof(Cone), sketch =>
    {
        sketch.Mass = 4f;
        // Ring n lies between outline points n and n + 1, so ring 1 is the stretch from 0.38 to
        // 0.56 m; null leaves the orange.
        sketch.Hull().Paint(Paints.Orange).Box(new(0, 0.03f, 0), new(0.56f, 0.06f, 0.56f))
            .Lathe(Outline.Of((0.22f, 0.05f), (0.15f, 0.38f), (0.11f, 0.56f), (0.045f, 0.85f)), 6,
                panel: (ring, _) => ring == 1 ? Paints.White : null);
    });

    public static Prop BlueBarrel { get; } = Barrel(nameof(BlueBarrel), Paints.Blue, Paints.White);
    public static Prop RustyBarrel { get; } = Barrel(nameof(RustyBarrel), Paints.Rust, Paints.Driftwood);
    public static Prop RedContainer { get; } = Container(nameof(RedContainer), Paints.Red);
    public static Prop BlueContainer { get; } = Container(nameof(BlueContainer), Paints.Blue);
    public static Prop TealContainer { get; } = Container(nameof(TealContainer), Paints.Teal);
    public static Prop YellowContainer { get; } = Container(nameof(YellowContainer), Paints.Gold);

    public static Prop TireStack { get; } = new(nameof(TireStack), sketch =>
    {
        sketch.Trunk(0.55f, 1.1f);
        // The profile leaves out the underside, between radii 0.25 and 0.45, which rests on the
        // ground or on the tire below.
        Vector2[] tire = Outline.Of((0.45f, 0), (0.58f, 0.09f), (0.58f, 0.26f), (0.45f, 0.35f), (0.25f, 0.3f), (0.25f, 0));
        for (int i = 0; i < 3; i++)
        {
            sketch.Paint(i == 1 ? Paints.White : Paints.Rubber).Lathe(tire.Moved(0, i * 0.35f), 8, caps: false);
        }
    });

    /// <summary>
    /// The axis is 0.7 m up and the radius 0.8, so the bale sits slightly in the ground instead of
    /// balancing on an edge.
    /// </summary>
    public static Prop HayBale { get; } = new(nameof(HayBale), sketch => sketch.Hull().Paint(Paints.Straw, 0.08f)
        .Cylinder(new(-0.7f, 0.7f, 0), new(0.7f, 0.7f, 0), 0.8f, 10, 0.12f));

    /// <summary>Lies along x, sunk far enough to be driven over.</summary>
    public static Prop Log { get; } = new(nameof(Log), sketch => AddLog(sketch.Hull(), new(0, 0.04f, 0), 0.24f, 7f));

    public static Prop LogPile { get; } = new(nameof(LogPile), sketch =>
    {
        for (int row = 0; row < 3; row++)
        {
            for (int i = 0; i < 4 - row; i++)
            {
                // Rows hold 4, 3 and 2 logs. The half step per row lays each log over a gap: z is
                // -1.11, -0.37, 0.37, 1.11 at the bottom and -0.74, 0, 0.74 above. Odd logs shift
                // 0.3 m along x to stagger the ends.
                AddLog(sketch, new(i % 2 * 0.3f, 0.3f + row * 0.62f, (i + row / 2f - 1.5f) * 0.74f), 0.38f, 5.5f);
            }
        }

        // One box collides for all nine logs.
        sketch.Block(new(0, 0.8f, 0), new(5.5f, 1.6f, 2.6f));
    });

    /// <summary>
    /// No collider is asked for, so it can be driven through. The index seeds each stone, so that
    /// the seven differ.
    /// </summary>
    public static Prop Campfire { get; } = new(nameof(Campfire), sketch => sketch
        .Around(Vector3.UnitY, 7, i => sketch.Paint(Paints.Granite, 0.1f).Lump(new(0.75f, 0.08f, 0), new(0.24f), 0.2f, i))
        .Around(Vector3.UnitY, 4, _ => sketch.Paint(Paints.DarkTimber).Cylinder(new(0.5f, 0, 0), new(0, 0.6f, 0), 0.08f, 4))
        .Paint(Paints.Orange, 0.2f).Cone(default, new(0, 0.9f, 0), 0.3f, 0f, 5));

    public static Prop PicnicTable { get; } = new(nameof(PicnicTable), sketch =>
    {
        // The centred top is drawn before the mirrored scope opens; the bench and legs after it
        // are given for one side and doubled.
        sketch.Block(new(0, 0.4f, 0), new(1.8f, 0.8f, 2.2f)).Paint(Paints.PaleTimber)
            .Box(new(0, 0.8f, 0), new(0.95f, 0.08f, 2.2f));
        using MeshBuilder.Scope sides = sketch.Mirrored();
        sketch.Box(new(0.8f, 0.46f, 0), new(0.3f, 0.07f, 2.2f)).Paint(Paints.Timber)
            .Beam(new(0.9f, 0, 0.8f), new(0.2f, 0.8f, 0.8f), 0.1f, 0.14f)
            .Beam(new(0.9f, 0, -0.8f), new(0.2f, 0.8f, -0.8f), 0.1f, 0.14f);
    });

    /// <summary>A steel drum with a painted band; without a mass it stays where it is put.</summary>
    public static Prop Barrel(string name, Color paint, Color band, float mass = 30f) => new(name, sketch =>
    {
        sketch.Mass = mass;
        // Ring 3, from 0.4 to 0.7 m, is the straight stretch between the two ribs.
        sketch.Hull().Paint(paint).Lathe(
            Outline.Of((0.38f, 0), (0.38f, 0.32f), (0.41f, 0.36f), (0.38f, 0.4f), (0.38f, 0.7f), (0.41f, 0.74f), (0.38f, 0.78f),
                (0.38f, 1.1f)),
            9, panel: (ring, _) => ring == 3 ? band : null);
    }, PhysicsMaterial.Metal);

    private static Prop Container(string name, Color paint) => new(name, sketch =>
    {
        Vector3 half = ContainerSize / 2f;
        // Seventeen points zigzag between x = 1.22 and 1.10 while z runs from -2.95 to 2.95;
        // Symmetric supplies the opposite wall.
        Vector2[] ribs = [.. Enumerable.Range(0, 17)
            .Select(i => new Vector2(half.X - 0.03f - i % 2 * 0.12f, (i / 8f - 1f) * (half.Z - 0.05f)))];
        sketch.Distant.Paint(paint.Shade(0.92f)).Box(new(0, half.Y, 0), ContainerSize);
        using MeshBuilder.Scope middle = sketch.At(0, half.Y, 0);
        // The block is placed in the prop's own space, hence half.Y again, while the mesh is drawn
        // around the container's middle.
        sketch.Block(new(0, half.Y, 0), ContainerSize).Paint(paint).ExtrudePlan(ribs.Symmetric(), ContainerSize.Y - 0.1f)
            .Paint(paint.Shade(0.82f))
            .Box(new(0, half.Y - 0.08f, 0), ContainerSize with { Y = 0.16f })
            .Box(new(0, 0.08f - half.Y, 0), ContainerSize with { Y = 0.16f });
        using MeshBuilder.Scope sides = sketch.Mirrored();
        // Bars stand at the +z end only, so the two ends can be told apart.
        sketch.Paint(Paints.Concrete).Cylinder(new(0.3f, -half.Y, half.Z), new(0.3f, half.Y, half.Z), 0.04f, 3)
            .Cylinder(new(0.8f, -half.Y, half.Z), new(0.8f, half.Y, half.Z), 0.04f, 3);
    }, PhysicsMaterial.Metal);

    private static void AddLog(Sketch sketch, Vector3 centre, float radius, float length)
    {
        var half = new Vector3(length / 2f, 0, 0);
        // Logs lie along x, so a normal close to x marks a sawn end; the other faces get speckled
        // bark.
        sketch.Paint((face, normal) => MathF.Abs(normal.X) > 0.9f ? Paints.PaleTimber : Shades.Speckled(Paints.Bark, face, 0.12f))
            .Cylinder(centre - half, centre + half, radius, 8);
    }
}
