/*
 * Makes vehicles and road paint as static props. Car shapes all five road vehicles from a paint,
 * the z of the cabin's rear and a height; Marking lays a flat outline just above the ground;
 * Freighter is drawn by itself. Cars and ship collide as one box each, simpler than what is drawn,
 * and markings add no collider.
 */
using Tamberlyn.Content.Art.Modelling;

namespace Tamberlyn.Content.Art.Scenery;

/// <summary>Parked cars, a moored ship and road markings. All face +z.</summary>
public static class Traffic
{
    /// <summary>Markings float this far over the ground, so that the two do not flicker.</summary>
    private const float PaintHeight = 0.03f;

    public static Prop RedCar { get; } = Car(nameof(RedCar), Paints.Red, -1.5f, 1.45f);
    public static Prop TealCar { get; } = Car(nameof(TealCar), Paints.Teal, -1.5f, 1.45f);
    public static Prop YellowEstate { get; } = Car(nameof(YellowEstate), Paints.Yellow, -2.1f, 1.55f);
    public static Prop BluePickup { get; } = Car(nameof(BluePickup), Paints.Blue, -0.5f, 1.7f);
    public static Prop WhiteVan { get; } = Car(nameof(WhiteVan), Paints.White, -2.15f, 2f);

    /// <summary>Two metres of line.</summary>
    public static Prop Dash { get; } = Marking(nameof(Dash), Paints.White, Outline.Rectangle(0.16f, 2.1f));

    public static Prop Arrow { get; } = Marking(
        nameof(Arrow), Paints.Yellow, Outline.Of((0.2f, -1.6f), (0.2f, 0.3f), (0.75f, 0.3f), (0, 1.7f)).Symmetric());

    /// <summary>Its origin is on the waterline.</summary>
    public static Prop Freighter { get; } = new(nameof(Freighter), sketch =>
    {
        // Half the deck's outline as (x, z), from stern to bow. The loft narrows it downward, and
        // its lowest ring, from y = -2 to 1.2, is the red band around the waterline.
        Vector2[] deck = Outline.Of((5, -40), (7.5f, -36), (7.5f, 22), (4.5f, 35), (0.2f, 43)).Symmetric();
        // The box ends at y = 6 and z = 32, so the bow's tip, the superstructure and the cargo lie
        // outside it.
        sketch.Block(new(0, 2, -4), new(15, 8, 72)).Paint(Paints.Slate).Loft(
            [deck.Scaled(0.8f, 0.9f).AtY(-2), deck.Scaled(0.9f, 0.94f).AtY(1.2f), deck.AtY(6)],
            panel: (ring, _) => ring == 0 ? Paints.Red : null);
        sketch.Paint(Paints.White).Box(new(0, 10.5f, -30), new(12, 9, 9), 0.3f).Box(new(0, 16, -29), new(15, 2.6f, 6), 0.3f)
            .Paint(Paints.Glass).Box(new(0, 16.2f, -28.8f), new(14, 1, 6))
            .Paint(Paints.Orange).Cylinder(new(0, 14, -34), new(0, 20, -34.6f), 1.5f, 8);
        Color[] cargo = [Paints.Red, Paints.Blue, Paints.Teal, Paints.Gold, Paints.White];
        // Fills seven rows of five stacks, one to three high, by arithmetic so that the load is
        // the same each time. Stack 8 stands at x = 2.6, z = -13.6 with three tiers, and its
        // second is Gold, as 68 % 5 = 3.
        for (int stack = 0; stack < 35; stack++)
        {
            for (int tier = 0; tier <= stack * 7 % 3; tier++)
            {
                sketch.Paint(cargo[(stack * stack + tier * 3 + stack / 5) % cargo.Length])
                    .Box(new((stack % 5 - 2) * 2.6f, 7.3f + tier * 2.65f, stack / 5 * 6.4f - 20f), Clutter.ContainerSize);
            }
        }
    }, PhysicsMaterial.Metal);

    private static Prop Marking(string name, Color paint, Vector2[] outline) =>
        new(name, sketch => sketch.Paint(paint).Sheet(outline.AtY(PaintHeight)));

    /// <summary>
    /// The roof runs from cabinRear + 0.3 to 0.45, so cabinRear must stay below 0.15, and height
    /// must exceed 1.05 to keep the roof above the belt line. A rear of -0.5 leaves the pickup's
    /// bed open, though the collision box still covers it at full height.
    /// </summary>
    private static Prop Car(string name, Color paint, float cabinRear, float height) => new(name, sketch =>
    {
        Vector2[] body = Outline.Of((-2.2f, 0.3f), (2.2f, 0.3f), (2.2f, 0.78f), (1.1f, 0.98f), (-2.2f, 0.98f));
        Vector3[] belt = Outline.Of((0.84f, cabinRear), (0.84f, 1.1f)).Symmetric().AtY(0.98f);
        Vector2[] roof = Outline.Of((0.7f, cabinRear + 0.3f), (0.7f, 0.45f)).Symmetric();
        sketch.Block(new(0, height / 2f, 0), new(1.8f, height, 4.4f)).Paint(paint).ExtrudeSide(body, 1.8f, 0.08f)
            .Loft([belt, roof.AtY(height - 0.07f), roof.Inset(0.08f).AtY(height)], panel: (ring, _) =>
                ring == 0 ? Paints.Glass : null);
        // The far shape repeats the belt and roof but leaves out wheels, lamps and bevels.
        sketch.Distant.Paint(paint).Box(new(0, 0.6f, 0), new(1.8f, 0.76f, 4.4f))
            .Loft([belt, roof.AtY(height)], panel: (_, _) => Paints.Glass);
        using MeshBuilder.Scope sides = sketch.Mirrored();
        foreach (float axle in new[] { -1.35f, 1.35f })
        {
            // The hub lies 1 cm outside the tyre's end to stay visible. Reversing its points turns
            // the face round, and AsEnumerable selects the Reverse that returns a sequence, not
            // the one that works in place on a span.
            sketch.Paint(Paints.Rubber).Cylinder(new(0.66f, 0.33f, axle), new(0.93f, 0.33f, axle), 0.35f, 8)
                .Paint(Paints.Concrete)
                .Face(Outline.Circle(0.2f, 6).Moved(axle, 0.33f).AtX(0.94f).AsEnumerable().Reverse().ToArray());
        }

        sketch.Paint(Paints.White).Box(new(0.6f, 0.63f, 2.2f), new(0.36f, 0.14f, 0.04f))
            .Paint(Paints.Rust).Box(new(0.62f, 0.78f, -2.2f), new(0.32f, 0.14f, 0.04f));
    }, PhysicsMaterial.Metal);
}
