/*
 * Makes the furniture of a trail as static props. Fence, Barrier and Chevrons are shared recipes
 * that vary by paint or direction; the rest are drawn one by one. Fences and barriers are made to
 * be repeated every Section metres along z, and their collision boxes fill that whole length so
 * that a run has no gaps. Chevrons, MarkerPost and Flag add no shape to collide with.
 */
using Tamberlyn.Content.Art.Modelling;

namespace Tamberlyn.Content.Art.Scenery;

/// <summary>Fences, barriers and signs. Lengths of fence run along z; signs are read by someone driving toward +z.</summary>
public static class Trackside
{
    /// <summary>The length of one piece of fence or barrier, in metres.</summary>
    public const float Section = 3f;

    public static Prop RailFence { get; } = Fence(nameof(RailFence), Paints.Timber);
    public static Prop WhiteFence { get; } = Fence(nameof(WhiteFence), Paints.White);
    public static Prop ConcreteBarrier { get; } = Barrier(nameof(ConcreteBarrier), Paints.Concrete);
    public static Prop RedBarrier { get; } = Barrier(nameof(RedBarrier), Paints.Red);
    public static Prop WhiteBarrier { get; } = Barrier(nameof(WhiteBarrier), Paints.White);
    public static Prop LeftChevrons { get; } = Chevrons(nameof(LeftChevrons), -1f);
    public static Prop RightChevrons { get; } = Chevrons(nameof(RightChevrons), 1f);

    /// <summary>A striped trestle that closes a trail; it stands across z.</summary>
    public static Prop Roadblock { get; } = new(nameof(Roadblock), sketch =>
    {
        // The mass makes it movable, which keeps it out of the instanced scatter that
        // SceneryGroup.Build fills with props of mass zero.
        sketch.Mass = 30f;
        sketch.Block(new(0, 0.65f, 0), new(3f, 1.3f, 0.7f));
        // Six stripes of 0.5 m are centred from -1.25 to 1.25 and so span the 3 m of the collision
        // box.
        for (int i = 0; i < 6; i++)
        {
            sketch.Paint(i % 2 == 0 ? Paints.Red : Paints.White).Box(new(i * 0.5f - 1.25f, 1.1f, 0), new(0.5f, 0.4f, 0.1f));
        }

        using MeshBuilder.Scope sides = sketch.Mirrored();
        sketch.Paint(Paints.Slate).Beam(new(1.2f, 0, 0.35f), new(1.2f, 1, 0), 0.08f, 0.08f)
            .Beam(new(1.2f, 0, -0.35f), new(1.2f, 1, 0), 0.08f, 0.08f);
    });

    /// <summary>
    /// The outline's second band, from 0.85 to 1.2, is the orange top; the first band starts below
    /// ground.
    /// </summary>
    public static Prop MarkerPost { get; } = new(nameof(MarkerPost), sketch => sketch.Paint(Paints.White).Lathe(
        Outline.Of((0.09f, -0.3f), (0.09f, 0.85f), (0.09f, 1.2f)), 4, panel: (ring, _) => ring == 1 ? Paints.Orange : null));

    public static Prop Flag { get; } = new(nameof(Flag), sketch => sketch.Paint(Paints.White)
        .Cylinder(new(0, -0.3f, 0), new(0, 4.6f, 0), 0.05f, 4)
        .Paint(Paints.Orange).Sheet(new(0, 4.6f, 0), new(0.7f, 4.3f, 0.1f), new(0.9f, 2.2f, -0.1f), new(0, 1.5f, 0)));

    public static Prop Signpost { get; } = new(nameof(Signpost), sketch =>
    {
        sketch.Trunk(0.12f, 2.5f).Paint(Paints.DarkTimber).Box(new(0, 1.3f, 0), new(0.2f, 3.2f, 0.2f));
        // The arms sit at heights 2.55, 2.1 and 1.65, turned by 0, 140 and 280 degrees. The scope
        // closes at the end of each pass, so the turns do not add up.
        for (int i = 0; i < 3; i++)
        {
            using MeshBuilder.Scope arm = sketch.At(new(0, 2.55f - i * 0.45f, 0), new(0, i * 140f, 0));
            sketch.Paint(Paints.PaleTimber, 0.1f)
                .Extrude(Outline.Of((0, -0.16f), (1.1f, -0.16f), (1.4f, 0), (1.1f, 0.16f), (0, 0.16f)), 0.07f);
        }
    });

    /// <summary>A log gateway over a trail that runs along z.</summary>
    public static Prop Gateway { get; } = new(nameof(Gateway), sketch =>
    {
        // Both boxes are written out because colliders ignore the Mirrored scope below. They leave
        // 10.3 m clear between them, and the crossbeam above has no collider.
        sketch.Block(new(5.5f, 3, 0), new(0.7f, 6, 0.7f)).Block(new(-5.5f, 3, 0), new(0.7f, 6, 0.7f))
            .Paint(Paints.Timber, 0.1f).Cylinder(new(-7, 6.6f, 0), new(7, 6.6f, 0), 0.36f, 7)
            .Paint(Paints.Needles).Box(new(0, 7.6f, 0), new(5, 1.5f, 0.2f), 0.06f);
        using (sketch.At(0, 7.1f, 0))
        {
            sketch.Paint(Paints.White).Extrude(Outline.Of((-1.7f, 0), (-0.6f, 1), (0, 0.45f), (0.6f, 0.8f), (1.7f, 0)), 0.26f);
        }

        using MeshBuilder.Scope sides = sketch.Mirrored();
        // Drawn last, inside the mirror, so that the posts, struts and footings are doubled but
        // the crossbeam and board are not.
        sketch.Paint(Paints.Timber, 0.1f).Cylinder(new(5.5f, -1, 0), new(5.5f, 7.4f, 0), 0.36f, 7)
            .Cylinder(new(5.5f, 4.8f, 0), new(3.8f, 6.6f, 0), 0.18f, 5)
            .Paint(Paints.Granite, 0.1f).Box(new(5.5f, 0.1f, 0), new(1.3f, 1.8f, 1.3f), 0.2f);
    });

    /// <summary>
    /// One post stands at the -z end, and the next piece supplies the post at the other end. The
    /// last piece of a run therefore ends without one.
    /// </summary>
    private static Prop Fence(string name, Color wood) => new(name, sketch => sketch
        .Block(new(0, 0.6f, 0), new(0.16f, 1.2f, Section)).Paint(wood, 0.1f)
        .Box(new(0, 0.4f, -Section / 2f), new(0.18f, 1.8f, 0.18f))
        .Box(new(0, 1.05f, 0), new(0.07f, 0.16f, Section)).Box(new(0, 0.55f, 0), new(0.07f, 0.16f, Section)));

    /// <summary>
    /// The drawn body is 8 cm shorter than Section, which leaves a visible joint, while the
    /// collider keeps the full length. The collider is 0.5 m wide against 0.72 m at the drawn foot.
    /// </summary>
    private static Prop Barrier(string name, Color paint) => new(name, sketch => sketch
        .Block(new(0, 0.45f, 0), new(0.5f, 0.9f, Section)).Paint(paint, 0.03f)
        .Extrude(Outline.Of((0.36f, -0.1f), (0.36f, 0.15f), (0.16f, 0.4f), (0.12f, 0.9f)).Symmetric(), Section - 0.08f),
        PhysicsMaterial.Concrete);

    private static Prop Chevrons(string name, float side) => new(name, sketch =>
    {
        sketch.Paint(Paints.Slate).Box(new(-0.9f, 0.6f, 0.08f), new(0.1f, 2.4f, 0.1f))
            .Box(new(0.9f, 0.6f, 0.08f), new(0.1f, 2.4f, 0.1f))
            .Paint(Paints.Yellow).Box(new(0, 1.6f, 0), new(2.6f, 1, 0.08f));
        // The tip is at x = 0.34, so a side of 1 points toward +x and -1 flips it.
        Vector2[] chevron = Outline.Of((-0.32f, 0.4f), (0, 0.4f), (0.34f, 0), (0, -0.4f), (-0.32f, -0.4f), (0.02f, 0));
        using MeshBuilder.Scope board = sketch.At(0, 1.6f, -0.05f);
        for (int i = -1; i <= 1; i++)
        {
            // The sheets end up at z = -0.06, 2 cm in front of the board's face at -0.04, on the
            // side an approaching driver sees.
            sketch.Paint(Paints.Rubber).Sheet(chevron.Scaled(side, 1f).Moved(i * 0.75f, 0).AtZ(-0.01f));
        }
    });
}
