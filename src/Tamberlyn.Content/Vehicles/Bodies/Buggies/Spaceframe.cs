/*
 * Turns eight right-hand nodes into a complete tube frame with floor, seats, lamps, bumpers and
 * collision boxes. Model is the entry point: it fills the shell first, then adds three frames of
 * rising strength and three front bumpers as part groups. The frames share one chain, in which
 * Basic lays the main tubes, Braced adds diagonals and Sliders adds side rails. Tubes reach the
 * left side either through BothSides or by joining a node to its mirror image from Left. The nodes
 * stay readable so that BuggyPanels can lay skins on the same points.
 */
using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Content.Vehicles.Bodies.Kit;
using Tamberlyn.Game.Config.Parts;

namespace Tamberlyn.Content.Vehicles.Bodies.Buggies;

/// <summary>
/// A buggy's tube frame, given by the nodes of its right side: the belt rail runs from the nose over cowl and main hoop to the
/// tail, and the roof rail from the cowl over two roof corners to the tail.
/// </summary>
public sealed record Spaceframe(
    Stance Stance, float Belly, Vector3 Nose, Vector3 Cowl, Vector3 Hoop, Vector3 Tail, Vector3 RoofFront, Vector3 RoofBack)
{
    /// <summary>
    /// Radius of the main tubes. BuggyPanels also uses it to push skins clear of them, so a thicker
    /// tube moves the panels out too.
    /// </summary>
    public const float Tube = 0.03f;
    /// <summary>
    /// Radius of the thinner tubes, used for diagonals, ribs and the upper hoop of one bumper.
    /// </summary>
    private const float Brace = 0.022f;

    public required Color Color { get; init; }

    /// <summary>How far each seat is from the middle; 0 for a single seat.</summary>
    public float SeatOffset { get; init; } = 0.3f;

    public Color Upholstery { get; init; } = Swatch.Plastic;

    /// <summary>Hoops across the roof and down the back, as on a hill climber.</summary>
    public int Ribs { get; init; }

    /// <summary>
    /// The feet stand on the belly, 0.16 further in than their nodes and 0.06 nearer each other, so
    /// the cabin narrows toward the floor. A cowl at (0.7, 1.32, 0.6) with a belly of 0.62 has its
    /// foot at (0.54, 0.62, 0.54).
    /// </summary>
    public Vector3 CowlFoot => new(Cowl.X - 0.16f, Belly, Cowl.Z - 0.06f);

    public Vector3 HoopFoot => new(Hoop.X - 0.16f, Belly, Hoop.Z + 0.06f);

    private Vector3 NoseFoot => Rail(Nose.Z - 0.04f);

    private Vector3 TailFoot => Rail(Tail.Z + 0.12f);

    /// <summary>
    /// Mirrors a point across the middle by negating X, so it also turns a left point into a right
    /// one.
    /// </summary>
    public static Vector3 Left(Vector3 right) => right.WithX(-right.X);

    /// <summary>The floor, seats and lamps, with the frame and its bumpers as part groups.</summary>
    public Bodywork Model()
    {
        var body = new Bodywork
        {
            FrontHook = NoseFoot.WithX(0) + new Vector3(0, 0.03f, 0.1f),
            Hitch = TailFoot.WithX(0) + new Vector3(0, -0.05f, -0.2f),
            Waterline = Cowl.Y - 0.05f,
            Flank = (Belly, Cowl.Y + 0.05f),
        };
        // Dark plates close the cabin in front up to the cowl and behind to 80% of the hoop's
        // height. The tow ball reads body.Hitch, which the initialiser above must already have
        // set.
        body.Shell.SquarePair(Mark.BrakeLamp, Tail + new Vector3(-0.14f, -0.07f, -0.03f), 0.16f, 0.06f)
            .SquarePair(Mark.RearSignal, RoofBack + new Vector3(-0.12f, -0.06f, -0.04f), 0.1f, 0.04f).Mesh
            .Plate(Swatch.Steel, 0.03f, CowlFoot, HoopFoot, Left(HoopFoot), Left(CowlFoot))
            .Plate(Swatch.Cabin, 0.015f, CowlFoot, Cowl, Left(Cowl), Left(CowlFoot))
            .Plate(Swatch.Cabin, 0.015f, HoopFoot, Vector3.Lerp(HoopFoot, Hoop, 0.8f), Left(Vector3.Lerp(HoopFoot, Hoop, 0.8f)),
                Left(HoopFoot))
            .Block(Swatch.Black, NoseFoot.WithX(0) + Vector3.Forward * 0.05f, new(NoseFoot.X * 2, 0.04f, 0.22f))
            .TowBall(body.Hitch);
        // The seat is placed from the hoop, 0.33 ahead of it, and from the cowl, 0.28 below it, so
        // changing those nodes also moves the driver.
        body.Furnish(new(-SeatOffset, Cowl.Y - 0.28f, Hoop.Z + 0.33f), Belly, Cowl.X - 0.04f, Upholstery);
        // Each alternative is built from Basic again in its own mesh, and the stronger ones wrap
        // the weaker, so a change to Basic shows in all three.
        body.PaintedGroup("Frame", PartType.Cage, Color,
            Piece.Of("Frame0", piece => Basic(piece.Mesh)),
            Piece.Of("Frame1", piece => Braced(Basic(piece.Mesh))),
            Piece.Of("Frame2", piece => Sliders(Braced(Basic(piece.Mesh)))));
        body.PaintedGroup("Front bumper", PartType.FrontBumper, Color,
            Piece.Of("FrontBumperStock", piece =>
                piece.Mesh.Hoop(Swatch.Coated, Tube, NoseFoot, NoseFoot + new Vector3(-0.06f, 0.02f, 0.24f))),
            Piece.Of("FrontBumper1", piece => piece.Mesh.Hoop(Swatch.Coated, Tube, NoseFoot, new(0.09f, Nose.Y, Nose.Z + 0.46f))),
            Piece.Of("FrontBumper2", piece => piece.Mesh
                .Hoop(Swatch.Coated, Tube, NoseFoot, NoseFoot + new Vector3(0, 0.04f, 0.2f), Nose + new Vector3(-0.1f, 0, 0.16f))
                .Hoop(Swatch.Coated, Brace, Nose, Nose + new Vector3(0.06f, -0.14f, 0.19f))));
        body.RoofLights(RoofFront.WithX(0) + new Vector3(0, 0.04f, 0), RoofFront.X - 0.06f);
        // Three boxes stand in for the shape: the cabin, the long body from tail to nose, and the
        // roof. The arguments are half width, bottom, top, back and front, so the hoop and tail,
        // with the lower Z, come before the cowl and nose.
        body.Solid(CowlFoot.X, Belly, Cowl.Y, Hoop.Z, Cowl.Z);
        body.Solid(MathF.Max(Nose.X, Tail.X), Stance.Rails + 0.02f, Cowl.Y - 0.1f, Tail.Z, Nose.Z + 0.08f);
        body.Solid(RoofFront.X + 0.05f, Cowl.Y, RoofBack.Y + Tube, RoofBack.Z - 0.1f, RoofFront.Z + 0.1f);
        return body;
    }

    /// <summary>
    /// Joins each node to its own mirror image, so one rod spans both sides. It belongs outside
    /// BothSides, which would lay the rods twice.
    /// </summary>
    private static MeshBuilder Across(MeshBuilder mesh, float radius, params Vector3[] nodes)
    {
        Array.ForEach(nodes, node => mesh.Rod(Swatch.Coated, radius, node, Left(node)));
        return mesh;
    }

    /// <summary>
    /// Raised by the tube's radius, so that a tube centred here rests on the chassis rail instead
    /// of sinking into it.
    /// </summary>
    private Vector3 Rail(float z) => new(Stance.FrameHalfWidth, Stance.Rails + Tube, z);

    private MeshBuilder Basic(MeshBuilder mesh)
    {
        // The towers are the points of the belt rail 0.1 inside each axle position: InverseLerp
        // turns the wanted Z into a share and Lerp turns that into a point on the tube.
        Vector3 frontTower = Vector3.Lerp(Cowl, Nose, Maths.InverseLerp(Cowl.Z, Nose.Z, Stance.Front - 0.1f));
        Vector3 rearTower = Vector3.Lerp(Hoop, Tail, Maths.InverseLerp(Hoop.Z, Tail.Z, Stance.Rear + 0.1f));
        // Finds where the main hoop meets the roof rail. With roof corners at Z 0.12 and -0.78 and
        // the hoop at -0.6 the share is 0.72 / 0.9 = 0.8. The corners must differ in Z, or the
        // share has no meaning.
        Vector3 hoopTop = Vector3.Lerp(RoofFront, RoofBack, Maths.InverseLerp(RoofFront.Z, RoofBack.Z, Hoop.Z));
        // The ribs stay outside BothSides because each is a hoop over the full width. Inside it,
        // the rod from the hoop to the left hoop top gains a mirrored twin, and the two cross
        // behind the seats.
        return Across(mesh, Tube, Nose, NoseFoot, Cowl, Hoop, Tail, TailFoot, RoofFront, RoofBack)
            .Row(0.2f, 0.85f, Ribs, share => Rib(mesh, Vector3.Lerp(RoofBack, Tail, share), Vector3.Lerp(Hoop, Tail, share)))
            .BothSides(side => side
                .Pipe(Swatch.Coated, Tube, Nose, NoseFoot, Rail(Cowl.Z + 0.16f), CowlFoot, HoopFoot, Rail(Hoop.Z - 0.16f),
                    TailFoot, Tail)
                .Pipe(Swatch.Coated, Tube, Nose, Cowl, Hoop, Tail)
                .Pipe(Swatch.Coated, Tube, CowlFoot, Cowl, RoofFront, RoofBack, Tail)
                .Pipe(Swatch.Coated, Tube, HoopFoot, Hoop, hoopTop)
                .Rod(Swatch.Coated, Brace, CowlFoot, Hoop)
                .Rod(Swatch.Coated, Brace, Hoop, Left(hoopTop))
                .Pipe(Swatch.Coated, Brace, Rail(Cowl.Z + 0.16f), frontTower, NoseFoot)
                .Pipe(Swatch.Coated, Brace, Rail(Hoop.Z - 0.16f), rearTower, TailFoot));
    }

    /// <summary>
    /// Runs from the belt rail over the roof rail to a third node at 45% of the width and 0.1
    /// higher, which arches the top. A roof point at (0.472, 1.908, -1.03) leads to one at about
    /// (0.212, 2.008, -1.03).
    /// </summary>
    private static void Rib(MeshBuilder mesh, Vector3 roof, Vector3 belt) =>
        mesh.Hoop(Swatch.Coated, Brace, belt, roof, roof * new Vector3(0.45f, 1, 1) + Vector3.Up * 0.1f);

    /// <summary>
    /// The rods that end at a Left node cross their mirrored twins, bracing the roof and the back
    /// with an X.
    /// </summary>
    private MeshBuilder Braced(MeshBuilder mesh) => mesh.BothSides(side => side
        .Rod(Swatch.Coated, Brace, HoopFoot, Cowl)
        .Rod(Swatch.Coated, Brace, RoofFront, Left(RoofBack))
        .Rod(Swatch.Coated, Brace, Vector3.Lerp(Cowl, Hoop, 0.25f), Vector3.Lerp(Cowl, RoofFront, 0.95f))
        .Rod(Swatch.Coated, Brace, RoofBack, Left(Tail)));

    /// <summary>
    /// Bows out 0.3 beyond the feet and 0.1 above them, with the bends drawn in 0.14 from each end
    /// so that the corners are slanted.
    /// </summary>
    private MeshBuilder Sliders(MeshBuilder mesh) => mesh.BothSides(side => side.Pipe(
        Swatch.Coated, Tube, CowlFoot, CowlFoot + new Vector3(0.3f, 0.1f, -0.14f), HoopFoot + new Vector3(0.3f, 0.1f, 0.14f),
        HoopFoot));
}
