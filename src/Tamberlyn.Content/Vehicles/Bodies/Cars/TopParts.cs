/*
 * Adds the choices that sit on top of a car, taking their positions from the cab's roof and the
 * tub so that they fit different bodies. Cages is the main entry: it picks cages and loads by
 * whether the cab is open, the tub has a bed and the roof is long enough, then records which
 * pieces depend on or exclude one another. Those conditions refer to pieces by name, so a renamed
 * piece must be renamed there too. Spares and Horns add their groups independently.
 */
using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Content.Vehicles.Bodies.Kit;
using Tamberlyn.Game.Config.Parts;

namespace Tamberlyn.Content.Vehicles.Bodies.Cars;

/// <summary>The alternative parts that stand on a car: cages and racks, luggage, the spare wheel and hood ornaments.</summary>
public static class TopParts
{
    /// <summary>
    /// Tube radius shared by the roll cage and the outer cage; the bed cage has its own, thicker
    /// one.
    /// </summary>
    private const float Tube = 0.034f;

    public static void Cages(this Bodywork body, CarBody car)
    {
        Cab cab = car.Cab;
        Tub tub = car.Tub;
        // An open cab has no roof for a rack, so it gets a roll cage and no empty choice. A closed
        // cab may go without a cage.
        List<Piece?> cages = cab.Open ? [RollCage(cab)] : [null, Piece.Of("RoofCageLong", piece => RoofRack(piece.Mesh, cab))];
        cages.Add(ExoCage(cab));
        if (tub.BedFloor is not null)
        {
            cages.Add(BedCage(cab));
        }

        body.PaintedGroup("Cage", PartType.Cage, car.TubeColor, [.. cages]);
        if (tub.BedFloor is { } floor)
        {
            // A bed takes the load group, so roof luggage is considered only for cars without one.
            body.Group("Load", PartType.Other, null, Piece.Of("BedType1", piece => BedLoad(piece.Mesh, tub, floor)), Canopy(cab));
            // The canopy fills the space behind the cab where the bed cage and the exhaust stacks
            // stand, so neither goes with it.
            body.Conditions.AddRange(("BedCage", "TentCage_Covered", false), ("BedExhaustPipe", "TentCage_Covered", false));
        }
        else if (!cab.Open && cab.RoofFront - cab.RoofBack > 2)
        {
            // Luggage needs a roof longer than 2. At that length the rack reaches 0.86 either way
            // from its centre and the luggage about 0.8.
            body.Group("Load", PartType.Other, null, Piece.Of("RoofLoad", piece => RoofLoad(piece.Mesh, cab)));
            // True marks the opposite relation: the luggage stands on the rack and needs it.
            body.Conditions.Add(("RoofLoad", "RoofCageLong", true));
        }
    }

    public static void Spares(this Bodywork body, CarBody car)
    {
        Tub tub = car.Tub;
        // Limits how high a big wheel is carried: radii of 0.45 and 0.6 both put the hub 0.3825
        // above the bed floor. The factor 0.85 is there because a leaning wheel sits lower than
        // its radius. Without a bed the wheel hangs upright behind the rearmost point and the
        // radius is not used.
        float radius = MathF.Min(tub.Stance.WheelRadius, 0.45f);
        (Vector3 hub, Vector3 turn, Vector3 foot) = tub.BedFloor is { } floor
            ? (new(0, floor + radius * 0.85f, tub.Tail + 0.55f), new(0, -90, -40), new(0, floor, tub.Tail + 0.85f))
            : (new Vector3(0, tub.Belt - 0.08f, car.Rearmost - 0.2f), new Vector3(0, -90, 0),
                new Vector3(0, tub.Sill + 0.2f, car.Rearmost + 0.05f));
        // The bracket runs from foot to hub, and the wheel's mark sits at the same hub, so they
        // must be changed together.
        body.Group("Spare wheel", PartType.SpareWheelHolder,
            null, Piece.Of("SpareWheel", piece => piece.Mesh.Rod(Swatch.Black, 0.04f, foot, hub))
                .Marked(Mark.SpareWheel, hub, turn));
    }

    public static void Horns(this Bodywork body, Tub tub)
    {
        // The height is read at the same distance behind the nose as the horns stand, so they
        // follow a sloping hood.
        Vector3 at = new(0, tub.Top(tub.Nose - 0.12f) + 0.06f, tub.Nose - 0.12f);
        // The bull horns start on the centre line and meet their mirror image there; the leather
        // sleeve covers the join. The devil horns start 0.2 out and stay separate.
        body.Group("Horns", PartType.Horn,
            null,
            Piece.Symmetric("BullHorns", side =>
                Horn(side, Swatch.Ivory, at, new(0.3f, 0.02f, 0), new(0.5f, 0.08f, 0.1f), new(0.56f, 0.2f, 0.22f))
                .Rod(Swatch.Leather, 0.055f, at, at + Vector3.Right * 0.1f)),
            Piece.Symmetric("DevilHorns", side =>
                Horn(side, Swatch.Red, at + new Vector3(0.2f, -0.05f, 0), new(0.06f, 0.1f, 0), new(0.05f, 0.2f, 0.02f),
                    new(0, 0.28f, 0.05f))));

        // Each bend is an offset from the root, not from the bend before it.
        static MeshBuilder Horn(MeshBuilder side, Color color, Vector3 root, params Vector3[] bends) =>
            side.Round(color, horn => horn.Tube([root, .. bends.Select(bend => root + bend)], 0.048f, 6, 0.003f));
    }

    /// <summary>
    /// Together with the centre's shift of 0.1 backwards, this leaves 0.24 of roof free in front,
    /// where the roof lights go, and 0.04 behind.
    /// </summary>
    private static void RoofRack(MeshBuilder mesh, Cab cab) =>
        mesh.Rack(Swatch.Coated, RackCentre(cab), cab.RoofHalfWidth - 0.08f, (cab.RoofFront - cab.RoofBack) / 2 - 0.14f, 0.12f);

    /// <summary>
    /// Shared by the rack and its luggage so that they stay aligned.
    /// </summary>
    private static Vector3 RackCentre(Cab cab) => new(0, cab.RoofTop + 0.03f, (cab.RoofFront + cab.RoofBack) / 2 - 0.1f);

    /// <summary>
    /// Positions inside are relative to the rack's centre, lowered by 0.03 to the top of the roof.
    /// </summary>
    private static void RoofLoad(MeshBuilder mesh, Cab cab) =>
        mesh.Placed(RackCentre(cab) - new Vector3(0, 0.03f, 0), default, load => load
            .Case(new(-0.22f, 0, 0.35f), new(0.62f, 0.28f, 0.55f), Swatch.Olive)
            .Case(new(0.35f, 0, 0.3f), new(0.36f, 0.2f, 0.6f), Swatch.Yellow)
            .Bedroll(new(0, 0.03f, -0.2f), 0.5f, Color.Hex(0xC8552B))
            .Row(-0.4f, -0.22f, 2, x => load.FuelCan(new(x, 0, -0.58f), Swatch.Red))
            .Case(new(0.25f, 0, -0.6f), new(0.55f, 0.22f, 0.4f), Swatch.Alloy));

    /// <summary>
    /// The chest's front face is 0.31 behind the cab, which clears the bed cage's hoop at 0.14 and
    /// the exhaust stacks at 0.15.
    /// </summary>
    private static void BedLoad(MeshBuilder mesh, Tub tub, float floor) => mesh
        .Case(new(0, tub.Belt - 0.2f, tub.CabBack - 0.5f), new(tub.HalfWidth * 2 - 0.3f, 0.27f, 0.38f), Swatch.Alloy)
        .FuelCan(new(tub.HalfWidth - 0.25f, floor + 0.05f, tub.Tail + 0.27f), Swatch.Red)
        .FuelCan(new(0.25f - tub.HalfWidth, floor + 0.05f, tub.Tail + 0.27f), Swatch.Olive);

    private static Piece Canopy(Cab cab) => Piece.Of("TentCage_Covered", piece =>
        piece.Mesh.Tilt(cab.Tub.HalfWidth - 0.06f, cab.Tub.Belt, cab.RoofTop + 0.04f, cab.Tub.Tail + 0.05f,
            cab.Tub.CabBack - 0.08f));

    /// <summary>A canvas cover that sags between its hoops.</summary>
    public static MeshBuilder Tilt(this MeshBuilder mesh, float halfWidth, float bottom, float top, float back, float front)
    {
        // Heights start from zero at the cover's lower edge, so that scaling a hoop later leaves
        // that edge in place.
        Vector2[] hoop = Outline.Of((halfWidth, 0), (halfWidth - 0.05f, top - bottom - 0.2f),
            (halfWidth - 0.22f, top - bottom - 0.04f), (0.2f, top - bottom))
            .Symmetric();
        // Every second of the nine hoops is 2 percent narrower and 4.5 percent lower, which makes
        // the sag: a cover 0.8 high dips by 0.036. An odd count keeps both ends full size. Flat
        // shading is for the canvas, and Smooth restores the usual crease angle before the rear
        // opening and the rolled flap are added.
        return mesh.Flat().Paint(Swatch.Canvas)
            .Loft([.. Shapes.Spread(back, front, 9)
                .Select((z, i) => hoop.Scaled(1 - i % 2 * 0.02f, 1 - i % 2 * 0.045f).Moved(0, bottom).AtZ(z))])
            .Smooth(Piece.CreaseDegrees)
            .Block(Swatch.Black, new(0, (bottom + top) / 2 - 0.05f, back), new(halfWidth * 1.3f, (top - bottom) * 0.55f, 0.01f))
            .Rod(Swatch.Canvas.Shade(0.85f), 0.05f, new(-halfWidth * 0.7f, top - 0.22f, back - 0.02f),
                new(halfWidth * 0.7f, top - 0.22f, back - 0.02f));
    }

    private static Piece BedCage(Cab cab) => Piece.Of("BedCage", piece =>
    {
        Tub tub = cab.Tub;
        // The second hoop's feet are 0.95 further back but its top only 0.14, so it leans forward
        // as a brace. The side rods join the hoops at 40 percent of their height, where they are
        // 0.6 * 0.95 + 0.4 * 0.14 = 0.626 apart.
        Vector3 foot = new(tub.HalfWidth - 0.11f, tub.Belt - 0.02f, tub.CabBack - 0.14f);
        Vector3 top = new(cab.RoofHalfWidth - 0.02f, cab.RoofTop, tub.CabBack - 0.14f);
        piece.Mesh.Hoop(Swatch.Coated, 0.042f, foot, top)
            .Hoop(Swatch.Coated, 0.042f, foot + Vector3.Back * 0.95f, top + new Vector3(0, -0.02f, -0.14f))
            .BothSides(side => side.Rod(Swatch.Coated, 0.025f, Vector3.Lerp(foot, top, 0.4f),
                Vector3.Lerp(foot + Vector3.Back * 0.95f, top + Vector3.Back * 0.14f, 0.4f)));
    });

    private static Piece RollCage(Cab cab) => Piece.Of("RoofCageShort", piece =>
    {
        Tub tub = cab.Tub;
        Vector3 foot = new(tub.HalfWidth - 0.13f, tub.Belt - 0.1f, tub.Cowl - 1.2f);
        // The hoop is upright, since its top shares the foot's distance along the car. The side
        // pipes run from near the top of the windscreen over this point and down to the back of
        // the cab.
        Vector3 top = new(cab.RoofHalfWidth, cab.Eaves + 0.06f, foot.Z);
        Vector3 corner = top.WithZ(tub.CabBack + 0.4f);
        piece.Mesh.Hoop(Swatch.Coated, Tube, foot, top).Rod(Swatch.Coated, Tube, corner, corner.WithX(-corner.X))
            .BothSides(side => side.Pipe(Swatch.Coated, Tube, cab.FrontPillar(0.95f) - new Vector3(0.03f, 0, 0.04f), top, corner,
                foot.WithZ(tub.CabBack + 0.08f)));
    });

    private static Piece ExoCage(Cab cab) => Piece.Of("ExoCage_Front+Rear", piece =>
    {
        Tub tub = cab.Tub;
        // Adding the crown lifts the tubes from the eaves to the height of the roof's top, so the
        // bulge does not poke through.
        Vector3 front = cab.FrontPillar(1) + new Vector3(0.06f, cab.Crown, 0.03f), back = front.WithZ(cab.RoofBack - 0.08f);
        Vector3 cowl = new(tub.HalfWidth + 0.04f, tub.Belt, tub.Cowl + 0.1f), rear = cowl.WithZ(tub.CabBack - 0.08f);
        // The lowest points lie 0.02 inside the body's side, which hides the tube ends. The last
        // rod crosses from right front to left rear, and with its mirror image forms an X above
        // the roof.
        piece.Mesh.Hoop(Swatch.Coated, Tube, cowl - new Vector3(0.06f, 0.2f, 0), cowl, front)
            .Hoop(Swatch.Coated, Tube, rear - new Vector3(0.06f, 0.2f, -0.1f), rear, back)
            .BothSides(side => side.Rod(Swatch.Coated, Tube, front - new Vector3(0.02f, 0.02f, 0),
                back - new Vector3(0.02f, 0.02f, 0))
                .Rod(Swatch.Coated, 0.025f, front - new Vector3(0.1f, -0.01f, 0), new(-back.X + 0.1f, back.Y + 0.01f, back.Z)));
    });
}
