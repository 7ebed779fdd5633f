/*
 * Hangs the painted skins of a buggy on its tube frame: a face built straight into the shell, and
 * hood, side and roof groups that each include an empty alternative. The body builders call the
 * public methods on the body that the frame's Model has returned. Panels are placed from the nodes
 * of that same Spaceframe, so they follow when a node moves. Side skins pass through Panel, while
 * hoods and roofs are lofted from cross sections set along a rail.
 */
using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Content.Vehicles.Bodies.Kit;
using Tamberlyn.Game.Config.Parts;

namespace Tamberlyn.Content.Vehicles.Bodies.Buggies;

/// <summary>The skins that are hung on a <see cref="Spaceframe"/>, each as a group of alternatives.</summary>
public static class BuggyPanels
{
    private const float Sheet = 0.014f;

    /// <summary>Clears the tubes that a panel lies on.</summary>
    private static readonly Vector3 Outside = new(Spaceframe.Tube + 0.004f, 0, 0);

    public static void Hoods(this Bodywork body, Spaceframe frame)
    {
        // Lies 45% of the way from cowl to nose, on the centre line and 0.1 above the rail. A cowl
        // at (0.7, 1.32, 0.6) and a nose at (0.42, 1.2, 1.66) give (0, 1.366, 1.077).
        Vector3 middle = Vector3.Lerp(frame.Cowl, frame.Nose, 0.45f).WithX(0) + Vector3.Up * 0.1f;
        body.Group("Hood", PartType.Other,
            Piece.Of("Hood0", piece => Hood(piece.Mesh, frame)),
            Piece.Of("Hood1", piece => Hood(piece.Mesh, frame).Placed(middle, new(Slope(frame), 0, 0), scoop => scoop
                .Pod(Swatch.Plastic, (-0.3f, 0.12f, -0.04f, 0), (0.2f, 0.2f, -0.04f, 0.08f))
                .Block(Swatch.Black, new(0, 0.03f, 0.2f), new(0.3f, 0.05f, 0.01f)))),
            null);
    }

    /// <summary>A grille between two lamps, filling the front of the frame.</summary>
    public static void Face(this Bodywork body, Spaceframe frame, bool roundLamps)
    {
        float height = frame.Nose.Y - frame.Stance.Rails, half = frame.Nose.X;
        Vector3 centre = new(0, frame.Nose.Y - height * 0.4f, frame.Nose.Z + 0.02f);
        // The lamps are centred 0.085 inside the nose nodes and the black bars end 0.19 inside
        // them, which keeps the two apart. A nose X of 0.26 leaves bars 0.14 wide; at 0.19 the
        // width would reach zero.
        Vector3 lamp = centre + new Vector3(half - 0.085f, 0.02f, 0.025f);
        body.Shell.Mesh.Block(Swatch.Paint, centre, new(half * 2 + 0.05f, height * 0.8f + 0.05f, 0.05f), 0.02f)
            .Row(-height * 0.22f, height * 0.22f, 3,
                y => body.Shell.Mesh.Block(Swatch.Black, centre + Vector3.Up * y, new(half * 2 - 0.38f, height * 0.14f, 0.06f)));
        // A conditional expression cannot stand as a statement, so its value is discarded; the
        // call matters for the lamps it adds to the shell.
        _ = roundLamps
            ? body.Shell.RoundPair(Mark.HeadLamp, Swatch.Black, lamp, 0.07f)
            : body.Shell.SquarePair(Mark.HeadLamp, lamp, 0.15f, 0.06f);
    }

    /// <summary>
    /// BodyType1 carries the skin on below the belt rail to the tail, while BodyType2 fills the
    /// triangle above that rail, between hoop, roof rail and tail.
    /// </summary>
    public static void Sides(this Bodywork body, Spaceframe frame) => body.Group("Side panels", PartType.Other,
        Piece.Symmetric("BodyType0", side => Door(side, frame)),
        Piece.Symmetric("BodyType1", side => Door(side, frame)
            .Panel(frame.Hoop, frame.Tail, frame.Tail + Vector3.Down * 0.14f, Vector3.Lerp(frame.Hoop, frame.HoopFoot, 0.45f))),
        Piece.Symmetric("BodyType2", side =>
            Door(side, frame).Panel(frame.Hoop, Vector3.Lerp(frame.RoofBack, frame.Tail, 0.08f), frame.Tail)),
        null);

    public static void Roofs(this Bodywork body, Spaceframe frame)
    {
        // The wing is 2.3 times RoofBack.X wide and its end plates stand at 1.15 times, which is
        // half of that, so the two factors must change together.
        Vector3 wing = frame.RoofBack.WithX(0) + new Vector3(0, 0.1f, -0.32f);
        body.Group("Roof", PartType.Other,
            Piece.Of("Deflector", piece => Roof(piece.Mesh, frame)),
            Piece.Of("RoofWing", piece => Roof(piece.Mesh, frame)
                .Block(Swatch.Paint, wing, new(frame.RoofBack.X * 2.3f, 0.025f, 0.34f), 0.01f, 14)
                .BothSides(side => side.Slab(Swatch.Plastic, frame.RoofBack.X * 1.15f, Sheet, 0,
                        (wing.Z + 0.22f, wing.Y - 0.1f), (wing.Z - 0.22f, wing.Y - 0.04f), (wing.Z - 0.24f, wing.Y + 0.13f),
                        (wing.Z + 0.12f, wing.Y + 0.04f))
                    .Rod(Swatch.Black, 0.016f, frame.RoofBack + Vector3.Left * 0.1f, wing.WithX(frame.RoofBack.X - 0.1f)))),
            null);
    }

    /// <summary>
    /// Degrees by which the rail falls from cowl to nose, positive when the cowl is higher. A drop
    /// of 0.12 over a length of 1.06 gives about 6.5.
    /// </summary>
    private static float Slope(Spaceframe frame) =>
        float.RadiansToDegrees(MathF.Atan2(frame.Cowl.Y - frame.Nose.Y, frame.Nose.Z - frame.Cowl.Z));

    /// <summary>
    /// Takes bare frame nodes and shifts them toward positive X, so they must be nodes of the right
    /// side.
    /// </summary>
    private static MeshBuilder Panel(this MeshBuilder side, params Vector3[] nodes) =>
        side.Plate(Swatch.Paint, Sheet, [.. nodes.Select(node => node + Outside)]);

    private static MeshBuilder Door(MeshBuilder side, Spaceframe frame) => side.Panel(
        frame.Cowl + Vector3.Down * 0.03f, frame.Hoop + Vector3.Down * 0.03f, frame.HoopFoot + new Vector3(0.01f, 0.04f, 0),
        frame.CowlFoot + new Vector3(0.01f, 0.04f, 0));

    private static MeshBuilder Hood(MeshBuilder mesh, Spaceframe frame)
    {
        // Five points mirrored to ten make panels 0 and 8 the inner faces of the skirts and 9 the
        // underside between them. Adding a point to Section shifts these numbers.
        return mesh.Paint(Swatch.Paint)
            .Loft([Section(0.03f, 0.26f, 0.07f), Section(0.5f, 0.17f, 0.085f), Section(0.93f, 0.12f, 0.055f),
                Section(1.03f, 0.1f, 0.02f)],
            panel: (_, point) => point is 0 or 8 or 9 ? Swatch.Black : null);

        Vector3[] Section(float share, float skirt, float crown)
        {
            Vector3 rail = Vector3.Lerp(frame.Cowl, frame.Nose, share) + Outside;
            return Outline.Of((rail.X - 0.03f, -0.03f), (rail.X, -skirt), (rail.X + 0.004f, 0.012f), (rail.X - 0.05f, 0.04f),
                (rail.X * 0.45f, 0.035f + crown))
                .Symmetric().Moved(0, rail.Y).AtZ(rail.Z);
        }
    }

    private static MeshBuilder Roof(MeshBuilder mesh, Spaceframe frame)
    {
        return mesh.Paint(Swatch.Paint).Loft([Section(-0.1f, -0.02f), Section(0.08f, 0), Section(0.95f, 0)], panel: (_, point) =>
            point == 5 ? Swatch.Cabin : null);

        // Drop counts twice in the middle, in the crown point and in the move, so -0.02 lowers the
        // edges by 0.02 but the crown by 0.04, and the front lip curls down.
        Vector3[] Section(float share, float drop)
        {
            Vector3 rail = Vector3.Lerp(frame.RoofFront, frame.RoofBack, share);
            return Outline.Of((rail.X + 0.02f, 0.022f), (rail.X - 0.02f, 0.045f), (rail.X * 0.5f, 0.065f + drop)).Symmetric()
                .Moved(0, rail.Y + drop).AtZ(rail.Z);
        }
    }
}
