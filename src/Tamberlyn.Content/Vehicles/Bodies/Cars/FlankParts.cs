/*
 * Adds groups of interchangeable side parts to a Bodywork, sized from the tub, cab and car so that
 * one set of code fits different bodies. Symmetric pieces are described on the right-hand side
 * only, while the snorkels and the single exhaust are built on that side alone. A null in a group
 * is a choice without a piece. Piece names matter beyond this class: the conditions set in
 * TopParts refer to BedExhaustPipe by its text.
 */
using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Content.Vehicles.Bodies.Kit;
using Tamberlyn.Game.Config.Parts;

namespace Tamberlyn.Content.Vehicles.Bodies.Cars;

/// <summary>The alternative parts along a car's sides: fenders, running boards, snorkels and exhausts.</summary>
public static class FlankParts
{
    /// <summary>
    /// The four styles share one shape and differ only in colour, reach and depth.
    /// </summary>
    public static void Fenders(this Bodywork body, Tub tub) => body.Group("Fenders", PartType.Fender,
        Piece.Symmetric("FendersStock", side => side.Flares(tub, Swatch.Plastic, 0.06f, 0.06f)),
        Piece.Symmetric("FendersThickLip", side => side.Flares(tub, Swatch.Plastic, 0.14f, 0.1f)),
        Piece.Symmetric("FendersFlare", side => side.Flares(tub, Swatch.Paint, 0.13f, 0.13f)),
        Piece.Symmetric("FendersCutOff", side => side.Flares(tub, Swatch.Alloy, 0.015f, 0.025f)));

    /// <summary>Lips round both right-hand arches that stand out from the cabin's side by <paramref name="reach"/>.</summary>
    public static MeshBuilder Flares(this MeshBuilder side, Tub tub, Color color, float reach, float depth) =>
        side.Flare(tub, true, color, reach, depth).Flare(tub, false, color, reach, depth);

    /// <summary>
    /// Lofts a five-point section along the wheel arch. With fewer than three arch points it adds
    /// nothing and hands the builder back, so a call chain carries on.
    /// </summary>
    public static MeshBuilder Flare(this MeshBuilder side, Tub tub, bool front, Color color, float reach, float depth)
    {
        Vector2[] arch = tub.Arch(front);
        return arch.Length < 3 ? side : side.Paint(color)
            .Loft([.. arch.Select(Ring)], panel: (_, point) => point == 0 ? Swatch.Black : null);

        Vector3[] Ring(Vector2 point, int index)
        {
            // The direction comes from the neighbours on both sides; at the two ends the clamped
            // index makes it one-sided.
            Vector2 along = (arch[Math.Min(index + 1, arch.Length - 1)] - arch[Math.Max(index - 1, 0)]).Normalized;
            // Turns the direction a quarter turn to point away from the wheel. This holds for an
            // arch listed from back to front: at the crown (1, 0) gives straight up, and on the
            // rear climb (0, 1) gives backwards. Reversed points would turn the lip into the
            // opening.
            Vector3 away = new(0, along.X, -along.Y);
            // The inner edge is sunk 0.06 into the side and follows the body as it narrows, while
            // the outer edge keeps one distance from the centre line.
            Vector3 inner = new(tub.Width(point.X) - 0.06f, point.Y, point.X), outer = inner.WithX(tub.HalfWidth + reach);
            // Keeps the lip 0.02 below the top of the body. With 0.1 of bodywork above the arch, a
            // depth of 0.13 is cut to 0.08.
            float rise = MathF.Min(depth, tub.Top(point.X) - point.Y - 0.02f);
            return
            [
                inner - away * 0.008f, outer - away * 0.008f, outer + away * (rise * 0.45f),
                outer + away * (rise * 0.8f) - Vector3.Right * (reach * 0.45f), inner + away * rise,
            ];
        }
    }

    public static void RunningBoards(this Bodywork body, Tub tub)
    {
        // The board starts 0.22 clear of the rearmost wheels, counting a tandem axle's reach, but
        // not behind the tub's tail.
        float back = MathF.Max(tub.Stance.Rear + tub.Stance.TandemReach + tub.Stance.WheelRadius + 0.22f, tub.Tail);
        float front = tub.Stance.Front - tub.Stance.WheelRadius - 0.22f, x = tub.HalfWidth, y = tub.Sill - 0.03f;
        body.Group("Running boards", PartType.RunningBoard,
            Piece.Symmetric("RunningBoardStock", side => Stays(side)
                .Block(Swatch.Plastic, new(x, y, (back + front) / 2), new(0.2f, 0.04f, front - back), 0.015f)
                .Block(Swatch.Alloy, new(x + 0.03f, y + 0.02f, (back + front) / 2), new(0.08f, 0.008f, front - back - 0.16f))),
            Piece.Symmetric("RunningBoard1_Single", side => Slider(side, Swatch.Chrome, 0.09f, 0)),
            Piece.Symmetric("RunningBoard1_Double", side =>
                Slider(Slider(side, Swatch.Black, 0.03f, -0.02f), Swatch.Black, 0.13f, 0.04f)),
            null);

        // Two struts tie the board or tube to the frame, 0.15 in from its ends.
        MeshBuilder Stays(MeshBuilder side) => side.Row(back + 0.15f, front - 0.15f, 2,
            z => side.Rod(Swatch.Black, 0.022f, new(tub.Stance.FrameHalfWidth, tub.Stance.Rails + 0.03f, z), new(x, y - 0.01f, z),
                4));

        MeshBuilder Slider(MeshBuilder side, Color color, float outward, float up) => Stays(side).Pipe(color, 0.032f,
            new(x - 0.12f, y + 0.03f, back), new(x + outward, y + up, back + 0.12f), new(x + outward, y + up, front - 0.12f),
            new(x - 0.12f, y + 0.03f, front));
    }

    public static void Snorkels(this Bodywork body, Cab cab)
    {
        Vector3 off = new(0.075f, 0, 0.04f), top = cab.FrontPillar(1) + off + new Vector3(0, 0.08f, 0);
        // Half a metre ahead of the cowl, or 0.1 short of the nose when the hood is too short for
        // that.
        float z = MathF.Min(cab.Tub.Cowl + 0.5f, cab.Tub.Nose - 0.1f);
        Vector3 intake = new(cab.Tub.Width(z) - 0.02f, cab.Tub.Top(z) - 0.11f, z);
        body.Group("Snorkel", PartType.Snorkel,
            null,
            Piece.Of("SnorkelSport", piece => Riser(piece.Mesh, Swatch.Plastic)
                .Block(Swatch.Plastic, top + new Vector3(0, 0.03f, 0.03f), new(0.12f, 0.13f, 0.19f), 0.03f)
                .Block(Swatch.Black, top + new Vector3(0, 0.03f, 0.12f), new(0.07f, 0.075f, 0.02f))),
            Piece.Of("SnorkelMilitary", piece => Riser(piece.Mesh, Swatch.Olive).Round(Swatch.Black, cap => cap
                .Lathe(top, top + Vector3.Up, Outline.Of((0.05f, -0.02f), (0.095f, 0.02f), (0.095f, 0.08f), (0.04f, 0.11f)),
                    8))));

        // Both middle points are taken from the windscreen pillar with nearly the same offset, so
        // the pipe runs alongside it whatever the rake.
        MeshBuilder Riser(MeshBuilder mesh, Color color) =>
            mesh.Pipe(color, 0.045f, intake, cab.FrontPillar(0) + off + new Vector3(0.03f, -0.08f, 0.05f),
                cab.FrontPillar(0.92f) + off, top);
    }

    public static void Exhausts(this Bodywork body, CarBody car)
    {
        Tub tub = car.Tub;
        // Geometry and exhaust marks share this point, so they move together. It follows Rearmost,
        // which includes a frame that runs on behind the tub.
        Vector3 tip = new(tub.Stance.FrameHalfWidth + 0.16f, car.TailFloor - 0.14f, car.Rearmost - 0.08f);
        Vector3 stack = new(tub.HalfWidth - 0.26f, car.Cab.RoofTop + 0.04f, tub.CabBack - 0.15f);
        Vector3 mouth = stack + new Vector3(0, 0.14f, -0.12f);
        Piece single = Piece.Of("ExhaustPipe0", piece => Tailpipe(piece.Mesh)).Marked(Mark.Exhaust, tip, new(0, 180, 0));
        Piece twin = Piece.Symmetric("ExhaustPipe1", side => Tailpipe(side)).MarkedPair(Mark.Exhaust, tip, new(0, 180, 0));
        // The chrome pipe starts at the belt inside the wider steel one, which ends 0.3 higher, so
        // the joint is hidden.
        Piece stacks = Piece.Symmetric("BedExhaustPipe", side => side
                .Rod(Swatch.Steel, 0.075f, stack.WithY(tub.Sill + 0.2f), stack.WithY(tub.Belt + 0.3f), 8)
                .Rod(Swatch.Chrome, 0.055f, stack.WithY(tub.Belt), stack + new Vector3(0, 0.02f, 0), 8)
                .Outlet(Swatch.Chrome, 0.055f, stack - new Vector3(0, 0.02f, -0.01f), mouth))
            .MarkedPair(Mark.Exhaust, mouth, new(-120, 0, 0));
        // Stacks stand behind the cab and are offered only where more than a metre of body or
        // frame lies there.
        body.Group("Exhaust", PartType.Other, tub.CabBack - car.Rearmost > 1 ? [single, twin, stacks] : [single, twin]);

        // Starts level with TailFloor and drops 0.14 to the tip; the outlet overlaps the pipe by
        // 0.02 to close the joint.
        MeshBuilder Tailpipe(MeshBuilder mesh) => mesh
            .Rod(Swatch.Steel, 0.03f, tip + new Vector3(-0.08f, 0.14f, 0.55f), tip + new Vector3(0, 0, 0.18f))
            .Outlet(Swatch.Chrome, 0.045f, tip + new Vector3(0, 0, 0.2f), tip);
    }
}
