/*
 * Models a quad bike whose proportions come from a stance, a saddle height and a bulk factor.
 * Model is the entry point: it places the rider and steering pivot, has Frame and Plastics fill
 * the shell, then adds the swappable groups and the solids. The measures are properties worked out
 * from the inputs when read, so the init values take effect in the whole body. Deck, Nose and Tail
 * are public so that callers can fit racks and loads to the finished body.
 */
using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Content.Vehicles.Bodies.Kit;
using Tamberlyn.Game.Config.Parts;
using Tamberlyn.Game.Vehicle.Driver;

namespace Tamberlyn.Content.Vehicles.Bodies.Riders;

/// <summary>A quad bike: tube frame, engine, tank, saddle, nose and fenders.</summary>
/// <param name="Saddle">The height of the saddle's top.</param>
/// <param name="Bulk">0 for a lean racer, 1 for a workhorse with deep, square fenders.</param>
public sealed record Quad(Stance Stance, float Saddle, float Bulk)
{
    /// <summary>
    /// The seat and frame colours are fixed swatches, which the vehicle's paint doesn't change
    /// unless a Paint swatch is given.
    /// </summary>
    public Color SeatColor { get; init; } = Swatch.Plastic;

    public Color FrameColor { get; init; } = Swatch.Black;

    /// <summary>How far the rear axle is stretched back behind the bodywork.</summary>
    public float Stretch { get; init; }

    /// <summary>Degrees that the rider leans forward.</summary>
    public float Lean { get; init; } = 16;

    /// <summary>The height of the fenders, on which racks stand.</summary>
    public float Deck => Stance.TireTop + 0.2f;

    /// <summary>
    /// A bulk of 1 puts the nose 0.36 ahead of the front axle, a bulk of 0 only 0.26.
    /// </summary>
    public float Nose => Stance.Front + 0.26f + Bulk * 0.1f;

    /// <summary>
    /// Measured from Back, so with a stretch above 0.34 the real axle lies behind the tail.
    /// </summary>
    public float Tail => Back - 0.34f;

    /// <summary>Where the bodywork expects the rear axle.</summary>
    public float Back => Stance.Rear + Stretch;

    /// <summary>
    /// Rider, engine and tank are placed from here. Stretch moves it forward by half its amount.
    /// </summary>
    private float Middle => (Stance.Front + Back) / 2;

    /// <summary>
    /// Tied to the saddle, so the leg room is the same at any seat height.
    /// </summary>
    private float Pegs => Saddle - 0.56f;

    public Bodywork Model()
    {
        var hips = new Vector3(0, Saddle + 0.09f, Middle - 0.24f);
        var pivot = new Vector3(0, Saddle + 0.2f, Middle + 0.32f);
        // The hitch takes whichever is further back, the tail or a point 0.25 behind the real
        // axle. Without stretch the tail wins at 0.34 behind; from a stretch of 0.09 on, the axle
        // decides. In the foot offset the saddle height cancels out, leaving 0.55 below the hips.
        var body = new Bodywork
        {
            FrontHook = new(0, Stance.Rails, Nose + 0.02f),
            Hitch = new(0, Stance.Rails, MathF.Min(Tail, Stance.Rear - 0.25f)),
            Waterline = Saddle - 0.1f,
            Flank = (Saddle - 0.4f, Saddle + 0.1f),
            Cockpit = new(DriverMode.ATV, hips, Lean, new(0.27f, Pegs + 0.1f - hips.Y, 0.16f), Bars(), pivot, 72, Saddlery.Grip,
                26),
        };
        // Frame needs the pivot because the steering column starts there.
        Frame(body.Shell.Mesh.Thumper(new(0, Pegs + 0.08f, Middle), 0.26f), pivot);
        Plastics(body.Shell);
        // The bumpers are modelled in Coated, which is white, so the group's colour shows
        // unaltered. The null at the end is the choice of no bumper.
        body.PaintedGroup("Front bumper", PartType.FrontBumper, Color.Hex(0xB9BEC4),
            Piece.Of("FrontBumperStock", piece => Guard(piece.Mesh, 0.11f)),
            Piece.Of("FrontBumper1", piece => Guard(piece.Mesh, 0.16f)
                .Hoop(Swatch.Coated, 0.016f, new(0.36f, Deck - 0.17f, Nose - 0.06f), new(0.26f, Deck - 0.17f, Nose + 0.08f))),
            null);
        body.Group("Exhaust", PartType.Other,
            Piece.Of("ExhaustPipe0", piece => Silencer(piece.Mesh, Swatch.Alloy)),
            Piece.Symmetric("ExhaustPipe1", side => Silencer(side, Swatch.Chrome)));
        body.Group("Flag", PartType.Other, null,
            Piece.Of("Flag", piece => piece.Mesh.Flag(new(-0.2f, Deck, Tail + 0.1f), 1.2f, Swatch.Enamel(0xFF6A1A))));
        body.Solid(0.3f, Pegs, Deck, Middle - 0.3f, Middle + 0.3f);
        body.Solid(Stance.Track / 2 - 0.08f, Stance.Rails + 0.06f, Saddle, Tail, Nose);
        return body;
    }

    /// <summary>
    /// Coordinates are about the steering pivot. The dial sits 2 mm proud of the pod's rear face,
    /// towards the rider.
    /// </summary>
    private static Piece Bars() => Piece.Of("Handlebars", piece => piece.Mesh.Handlebars(Swatch.Paint)
        .Block(Swatch.Plastic, new(0, 0.1f, 0.07f), new(0.15f, 0.19f, 0.08f), 0.025f).Dial(new(0, 0.135f, 0.028f), 0.036f));

    private void Frame(MeshBuilder mesh, Vector3 pivot)
    {
        // Rails is the underside, so the extra 0.02 lifts a tube of radius 0.018 to rest just
        // above it.
        float x = Stance.FrameHalfWidth, rails = Stance.Rails + 0.02f;
        // Both long pipes start from the same front corner, one running low past the pegs and the
        // other high to the tail. The high one ends at x = 0, where it meets its reflection and
        // closes the loop.
        mesh.Rod(Swatch.Black, 0.018f, pivot, new(0, rails, pivot.Z + 0.22f))
            .Block(Swatch.Alloy, new(0, Pegs - 0.04f, Middle), new(x * 2, 0.015f, 0.56f))
            .BothSides(side => side
                .Pipe(FrameColor, 0.018f, new(x, Deck - 0.06f, Nose - 0.12f), new(x, rails, Nose - 0.06f),
                    new(x, rails, Middle + 0.42f),
                    new(x, Pegs - 0.02f, Middle + 0.26f), new(x, Pegs - 0.02f, Middle - 0.28f),
                    new(x, Saddle - 0.16f, Middle - 0.36f))
                .Pipe(FrameColor, 0.018f, new(x, Deck - 0.06f, Nose - 0.12f), new(x, Saddle - 0.16f, Middle),
                    new(x, Saddle - 0.14f, Tail), new(0, Saddle - 0.12f, Tail - 0.1f))
                .Rod(FrameColor, 0.015f, new(x, Pegs + 0.12f, Middle - 0.3f), new(x, Saddle - 0.14f, Tail + 0.15f))
                .Block(Swatch.Plastic, new(0.3f, Pegs, Middle - 0.02f), new(0.32f, 0.025f, 0.42f))
                .Pipe(Swatch.Alloy, 0.016f, new(x, Pegs, Middle + 0.26f), new(0.48f, Pegs + 0.04f, Middle + 0.18f),
                    new(0.48f, Pegs + 0.04f, Middle - 0.24f),
                    new(x, Pegs, Middle - 0.26f)));
    }

    private void Plastics(Piece shell)
    {
        // Bulk widens the fenders and nose. With a track of 1, edge goes from 0.46 at bulk 0 to
        // 0.62 at bulk 1, and snout from 0.13 to 0.3.
        float edge = Stance.Track / 2 + Bulk * 0.16f - 0.04f, front = Stance.Front, snout = 0.13f + Bulk * 0.17f;
        // Extra drop at the fender ends nearest the rider: at bulk 1 the front one ends 0.39 below
        // the deck, at bulk 0 only 0.17.
        float skirt = Bulk * 0.22f;
        // A lens covers 0.25 to 0.85 of the snout's half width, so the pair scales with the nose
        // and doesn't meet in the middle.
        Vector3 lamp = new(snout * 0.55f, Deck - 0.09f, Nose - 0.01f);
        // The stations assume enough room between Front and Back. The tank's run forward in order
        // only while the two are more than 0.72 apart, and the front and rear fenders, which reach
        // 0.4 towards each other, overlap below 0.8.
        shell.SquarePair(Mark.HeadLamp, lamp, snout * 0.6f, 0.05f + Bulk * 0.02f)
            .Square(Mark.BrakeLamp, new(0, Saddle - 0.11f, Tail - 0.01f), 0.16f, 0.05f).Mesh
            .Pod(Swatch.Paint, (Middle - 0.05f, 0.13f, Saddle - 0.24f, Saddle - 0.03f),
                (Middle + 0.14f, 0.19f, Saddle - 0.28f, Saddle + 0.1f),
                (Middle + 0.36f, 0.21f + Bulk * 0.04f, Saddle - 0.26f, Saddle + 0.11f),
                (front, snout + 0.07f, Deck - 0.12f, Deck + 0.1f - Bulk * 0.04f),
                (Nose, snout, Deck - 0.2f, Deck - 0.02f))
            .Rod(Swatch.Black, 0.04f, new(0, Saddle + 0.08f, Middle + 0.18f), new(0, Saddle + 0.13f, Middle + 0.17f), 8)
            .Pod(Swatch.Paint, (Tail, 0.14f, Saddle - 0.16f, Saddle - 0.06f),
                (Middle - 0.05f, 0.18f, Saddle - 0.26f, Saddle - 0.06f))
            .Pod(SeatColor, (Tail + 0.14f, 0.11f, Saddle - 0.1f, Saddle - 0.02f),
                (Tail + 0.22f, 0.17f, Saddle - 0.12f, Saddle + 0.02f),
                (Middle - 0.1f, 0.145f, Saddle - 0.13f, Saddle), (Middle + 0.1f, 0.1f, Saddle - 0.06f, Saddle + 0.085f))
            .BothSides(side => side
                .Wing(Swatch.Paint, 0.12f, (Nose - 0.02f, Deck - 0.1f, edge - 0.2f + Bulk * 0.16f),
                    (front + 0.1f, Deck - 0.01f, edge - 0.02f),
                    (front - 0.2f, Deck, edge), (front - 0.36f, Deck - 0.12f - skirt / 2, edge - 0.04f),
                    (front - 0.4f, Deck - 0.17f - skirt, edge - 0.08f))
                .Wing(Swatch.Paint, 0.12f, (Back + 0.4f, Deck - 0.22f - skirt, edge - 0.06f), (Back + 0.3f, Deck - 0.07f, edge),
                    (Back + 0.08f, Deck, edge + 0.02f),
                    (Back - 0.2f, Deck + 0.02f * (1 - Bulk), edge),
                    (Tail - 0.02f, Deck + 0.04f - Bulk * 0.14f, edge - 0.16f + Bulk * 0.12f)));
    }

    /// <summary>
    /// The hoop crosses the middle at its last corner, just below the deck, and half sets how wide
    /// it is there.
    /// </summary>
    private MeshBuilder Guard(MeshBuilder mesh, float half) => mesh
        .Hoop(Swatch.Coated, 0.016f, new(0.1f, Stance.Rails - 0.04f, Nose - 0.1f), new(half, Stance.Rails + 0.04f, Nose + 0.09f),
            new(half, Deck - 0.16f, Nose + 0.08f))
        .Block(Swatch.Coated, new(0, Stance.Rails - 0.02f, Nose), new(half * 1.7f, 0.012f, 0.2f), pitch: -28);

    private void Silencer(MeshBuilder mesh, Color color)
    {
        // The can starts 0.42 ahead of the mouth and slightly lower; the header pipe ends at that
        // same point, so the joint holds as the tail moves.
        Vector3 mouth = new(0.2f, Saddle - 0.24f, Tail - 0.06f), can = mouth + new Vector3(0, -0.03f, 0.42f);
        mesh.Outlet(color, 0.052f, can, mouth)
            .Pipe(Swatch.Chrome, 0.019f, new(0.03f, Pegs + 0.3f, Middle + 0.16f), new(0.19f, Pegs + 0.26f, Middle + 0.28f),
                new(0.19f, Pegs + 0.24f, Middle - 0.1f), can);
    }
}
