/*
 * Models two bikes, Dirt and Snow, on one shared body. Bike takes the steering head from the
 * stance, hangs the handlebars, rider and front of the frame on it, and adds the engine, seat,
 * exhausts and solids; the callers then add their own shell parts and groups to the Bodywork it
 * returns. What a caller wants on the bars goes in as a callback, because the bars are a separate
 * piece that turns with the steering.
 */
using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Content.Vehicles.Bodies.Kit;
using Tamberlyn.Content.Vehicles.Rigs;
using Tamberlyn.Game.Config.Parts;
using Tamberlyn.Game.Vehicle.Driver;

namespace Tamberlyn.Content.Vehicles.Bodies.Riders;

/// <summary>The bodies of the bike garage. The fork and whatever is behind the swing-arm pivot belong to the rigs.</summary>
public static class BikeBodies
{
    /// <summary>
    /// These three are fixed and don't follow the stance, so a longer wheelbase moves the steering
    /// head but not the saddle, pegs or tail.
    /// </summary>
    private const float Saddle = 0.96f;
    private const float Pegs = 0.41f;
    private const float Tail = -0.98f;

    /// <summary>Degrees; the bars turn about the fork's axis.</summary>
    private const float ColumnPitch = 68;

    public static Bodywork Dirt(Stance stance)
    {
        // Modelled on the bars, in coordinates about their pivot, so this panel steers with them.
        Bodywork body = Bike(stance, Swatch.Enamel(0x1F4FC8), bars => bars
            .Pod(Swatch.Paint, (-0.14f, 0.05f, -0.34f, -0.3f), (0.1f, 0.075f, -0.24f, -0.18f), (0.4f, 0.08f, -0.2f, -0.15f),
                (0.66f, 0.045f, -0.23f, -0.215f)));
        // Neither entry is null, so there is no choice without a mudguard. Both start from the
        // same front station, which keeps the joint at the seat alike.
        body.Group("Mudguard", PartType.Other,
            Piece.Of("MudGuard0", piece =>
                piece.Mesh.Pod(Swatch.Paint, (Tail - 0.14f, 0.04f, 1, 1.02f), (-0.7f, 0.1f, 0.89f, 0.96f))),
            Piece.Of("MudGuard1", piece =>
                piece.Mesh.Pod(Swatch.Ivory, (Tail - 0.08f, 0.07f, 0.95f, 0.99f), (-0.7f, 0.1f, 0.89f, 0.96f))
                .Block(Swatch.Canvas, new(0, 1.04f, -0.86f), new(0.26f, 0.13f, 0.22f), 0.04f)));
        return body;
    }

    public static Bodywork Snow(Stance stance)
    {
        // Paint comes first because Sheet is given no colour and takes the one last set.
        Bodywork body = Bike(stance, Swatch.Black, bars => bars
            .Paint(Swatch.Glass).Sheet(new(-0.1f, 0.04f, 0.08f), new(-0.07f, 0.2f, 0.04f), new(0.07f, 0.2f, 0.04f),
                new(0.1f, 0.04f, 0.08f)));
        // The deck's centre follows the rear axle, and the flap, side panels and loads are
        // measured from it, so they move together when the wheelbase changes.
        Vector3 deck = new(0, 0.79f, stance.Rear - 0.14f);
        body.Shell.Mesh.Pod(Swatch.Paint, (0.1f, 0.2f, 0.32f, 0.62f), (0.3f, 0.19f, 0.34f, 0.8f), (0.42f, 0.1f, 0.46f, 0.78f))
            .Block(Swatch.Alloy, deck, new(0.4f, 0.025f, 0.9f))
            .Block(Swatch.Black, deck + new Vector3(0, -0.12f, -0.52f), new(0.36f, 0.28f, 0.012f), pitch: 30)
            .BothSides(side => side.Slab(Swatch.Paint, 0.2f, 0.014f, 0, (-0.2f, 0.45f), (-0.42f, 0.8f), (deck.Z - 0.46f, 0.8f),
                (deck.Z - 0.3f, 0.68f)));
        body.Group("Load", PartType.Other,
            null,
            Piece.Of("BedType1", piece => piece.Mesh.FuelCan(deck + Vector3.Back * 0.27f, Swatch.Red)),
            Piece.Of("BedType2", piece => piece.Mesh.Case(deck + Vector3.Back * 0.28f, new(0.36f, 0.2f, 0.32f), Swatch.Plastic)));
        return body;
    }

    private static Bodywork Bike(Stance stance, Color seat, Action<MeshBuilder> onBars)
    {
        // Layout uses mass only for the axle's load, so zero leaves the geometry as it is.
        Vector3 head = RigTemplates.SteeringHead(stance.Layout(front: true, mass: 0));
        // The hips stay 0.59 behind the steering head, which keeps the reach to the bars the same
        // for any stance.
        Vector3 hips = new(0, Saddle + 0.08f, head.Z - 0.59f);
        Piece bars = Piece.Of("Handlebars", piece => onBars(piece.Mesh.Handlebars(Swatch.Ivory)
            .Block(Swatch.Ivory, new(0, -0.06f, 0.11f), new(0.2f, 0.24f, 0.05f), 0.024f, -22)
            .SquareLamp(Swatch.WhiteLens, new(0, -0.09f, 0.155f), 0.1f, 0.06f)));
        // The foot position is given relative to the hips: the height is 0.41 + 0.09 - 1.04 =
        // -0.54, and subtracting hips.Z puts the foot at z = -0.13, just over the peg.
        var body = new Bodywork
        {
            FrontHook = new(0, 0.6f, 0.4f),
            Hitch = new(0, 0.8f, Tail),
            Waterline = Saddle - 0.1f,
            Flank = (0.5f, 1.08f),
            Cockpit = new(DriverMode.Bike, hips, 20, new(0.19f, Pegs + 0.09f - hips.Y, -0.13f - hips.Z), bars,
                head + Vector3.Up * 0.03f, ColumnPitch,
                Saddlery.Grip, 24),
        };
        // Marks are made before the chain moves on to Mesh, which returns the builder and not the
        // piece. The lamp itself is on the bars, 0.09 below a pivot that is 0.03 above the head,
        // so its mark is 0.06 below the head; keep the two in step.
        body.Shell.Marked(Mark.HeadLamp, head + new Vector3(0, -0.06f, 0.22f))
            .Square(Mark.BrakeLamp, new(0, 0.92f, Tail + 0.04f), 0.08f, 0.03f).Mesh
            .Thumper(new(0, 0.44f, 0.06f), 0.19f)
            .Pod(Swatch.Plastic, (-0.02f, 0.1f, 0.76f, Saddle - 0.03f), (0.2f, 0.125f, 0.76f, Saddle + 0.07f),
                (head.Z - 0.06f, 0.07f, 0.88f, Saddle + 0.08f))
            .Pod(seat, (-0.78f, 0.06f, Saddle - 0.03f, Saddle + 0.015f), (-0.5f, 0.095f, Saddle - 0.08f, Saddle + 0.005f),
                (-0.1f, 0.095f, Saddle - 0.09f, Saddle), (0.22f, 0.06f, Saddle + 0.02f, Saddle + 0.09f))
            .BothSides(side => side
                .Pipe(Swatch.Alloy, 0.024f, head + new Vector3(0.02f, -0.08f, 0), new(0.09f, 0.76f, -0.04f),
                    new(0.1f, 0.56f, -0.17f), new(0.09f, 0.33f, -0.14f))
                .Pipe(Swatch.Alloy, 0.016f, head + new Vector3(0.01f, -0.14f, 0.02f), new(0.05f, 0.52f, 0.33f),
                    new(0.07f, 0.32f, 0.24f), new(0.09f, 0.33f, -0.14f))
                .Rod(Swatch.Alloy, 0.014f, new(0.1f, 0.56f, -0.17f), new(0.07f, 0.89f, -0.72f))
                .Block(Swatch.Steel, new(0.16f, Pegs, -0.1f), new(0.12f, 0.02f, 0.05f))
                .Plate(Swatch.Paint, 0.02f, new(0.11f, 0.9f, -0.1f), new(0.16f, 1.01f, 0.3f), new(0.185f, 0.86f, 0.46f),
                    new(0.15f, 0.66f, 0.24f))
                .Plate(Swatch.Ivory, 0.02f, new(0.1f, 0.89f, -0.08f), new(0.13f, 0.68f, -0.24f), new(0.135f, 0.8f, -0.62f),
                    new(0.095f, 0.94f, -0.86f)));
        // The first exhaust is on the right only; Symmetric mirrors the second, giving one on
        // either side.
        body.Group("Exhaust", PartType.Other,
            Piece.Of("ExhaustPipe0", piece => Silencer(piece.Mesh, Swatch.Alloy)),
            Piece.Symmetric("ExhaustPipe1", side => Silencer(side, Swatch.Enamel(0x9A7540))));
        body.Solid(0.13f, 0.36f, Saddle, -0.2f, 0.3f);
        body.Solid(0.2f, 0.72f, Saddle + 0.1f, Tail, stance.Front + 0.15f);
        return body;
    }

    /// <summary>
    /// The pipe's last corner is the point where the outlet starts, so move both together or the
    /// exhaust comes apart.
    /// </summary>
    private static void Silencer(MeshBuilder mesh, Color color) => mesh
        .Outlet(color, 0.048f, new(0.13f, 0.74f, -0.48f), new(0.14f, 0.86f, -0.92f))
        .Pipe(Swatch.Chrome, 0.02f, new(0.02f, 0.66f, 0.16f), new(0.08f, 0.6f, 0.36f), new(0.15f, 0.58f, 0.18f),
            new(0.13f, 0.62f, -0.15f), new(0.13f, 0.74f, -0.48f));
}
