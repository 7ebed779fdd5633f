/*
 * Builds the crawler bodies from hand-placed dimensions, one method for each body. Four of them
 * describe a Spaceframe, let it model the tubes, floor and seats, and then hang panels on it;
 * Truggy instead goes from Tub to Cab to CarBody and adds its own tubes behind the cab. The model
 * call comes first, because it returns the Bodywork that engine, luggage and part groups are then
 * added to. Coordinates have X to the right, Y up and Z toward the nose, and nodes are given for
 * the right side.
 */
using Tamberlyn.Content.Vehicles.Bodies.Cars;
using Tamberlyn.Content.Vehicles.Bodies.Kit;
using Tamberlyn.Game.Config.Parts;

namespace Tamberlyn.Content.Vehicles.Bodies.Buggies;

/// <summary>The bodies of the crawler garage.</summary>
public static class CrawlerBodies
{
    public static Bodywork TrailBuggy(Stance stance)
    {
        // The hoop's Z must fall between those of the two roof corners, because the frame finds
        // the top of the hoop on the roof rail at that Z.
        var frame = new Spaceframe(stance, 0.62f, Nose: new(0.42f, 1.2f, 1.66f), Cowl: new(0.7f, 1.32f, 0.6f),
            Hoop: new(0.72f, 1.3f, -0.6f),
            Tail: new(0.46f, 1.28f, -1.68f), RoofFront: new(0.56f, 1.92f, 0.12f), RoofBack: new(0.56f, 1.98f, -0.78f))
        {
            Color = Color.Hex(0x2B2E33),
            Upholstery = Swatch.Leather,
        };
        Bodywork body = Skinned(frame, roundLamps: true);
        // Z 1.05 lies between cowl and nose, so this engine sits under the hood. It is set here
        // because the frame does not place one.
        body.Engine = new(new(0, 0.78f, 1.05f), 0.95f);
        FuelCell(body, new(0, 0.9f, -1.3f));
        // The luggage fills the space between the hoop at Z -0.6 and the fuel cell. The case
        // reaches back to -1.02 and the cell begins at -1.07, so moving either one uses up a gap
        // of 0.05.
        body.Shell.Mesh.Case(new(0.2f, 0.92f, -0.85f), new(0.5f, 0.36f, 0.34f), Swatch.Red)
            .FuelCan(new(-0.28f, 0.92f, -0.86f), Swatch.Olive);
        return body;
    }

    public static Bodywork Truggy(Stance stance)
    {
        // The tub comes first, since the cab is built on it and the car body on the cab; the part
        // groups below read their positions from these same objects.
        var tub = new Tub(stance, 1.86f, 0.62f, -0.58f, -0.66f, 0.8f, 0.8f, 1.48f)
        {
            HoodInset = 0.1f,
            NoseTaper = 0.14f,
            ArchTop = 1.28f,
            Overhang = 0.2f,
        };
        var cab = new Cab(tub, 0.52f, 0.34f, 0.06f) { RoofColor = Swatch.Ivory };
        var car = new CarBody(cab, new(Grille.Mesh, Headlamps.Square, Swatch.Plastic) { Height = 0.26f })
        {
            FrameBehind = 1.25f,
            TubeColor = Color.Hex(0xE9E6DE),
            Upholstery = Swatch.Plastic,
        };
        Bodywork body = car.Model();
        // Right-hand nodes of the tubes behind the cab. They are fixed numbers that do not follow
        // the tub or cab, so a change to those dimensions has to be repeated here.
        Vector3 tail = new(0.5f, 1.36f, -1.9f), shoulder = new(0.74f, 1.4f, -0.72f);
        Vector3 foot = new(stance.FrameHalfWidth, stance.Rails + 0.1f, -1.8f);
        // The pipe zigzags from the chassis rail up to the belt tube, down to the rail again and
        // up to the tail. Its upper bend is 55% of the way from shoulder to tail, at about (0.61,
        // 1.38, -1.37), and so lies on the hoop.
        body.Shell.SquarePair(Mark.BrakeLamp, tail + new Vector3(-0.14f, -0.08f, -0.02f), 0.16f, 0.07f).Mesh
            .Hoop(Swatch.Ivory, 0.034f, shoulder, tail)
            .BothSides(side => side.Rod(Swatch.Ivory, 0.03f, new(0.6f, 2, -0.62f), tail + new Vector3(0, 0, 0.1f))
                .Pipe(Swatch.Ivory, 0.026f, foot.WithZ(-0.75f), Vector3.Lerp(shoulder, tail, 0.55f), foot,
                    tail + new Vector3(-0.02f, 0, 0.04f)))
            .Radiator(new(0, 1.5f, -0.85f), 0.8f, 12);
        FuelCell(body, new(0, 0.98f, -1.45f));
        body.FrontBumpers(car);
        body.RunningBoards(tub);
        body.Cages(car);
        body.Snorkels(cab);
        body.Horns(tub);
        body.RoofLights(new(0, cab.RoofTop - 0.02f, cab.RoofFront - 0.08f), 0.46f);
        return body;
    }

    public static Bodywork MoonBuggy(Stance stance)
    {
        // Narrower than the other frames here, with a seat offset of 0 for a single seat in the
        // middle.
        var frame = new Spaceframe(stance, 0.6f, Nose: new(0.26f, 1.02f, 1.38f), Cowl: new(0.46f, 1.18f, 0.8f),
            Hoop: new(0.52f, 1.26f, -0.3f),
            Tail: new(0.4f, 1.22f, -1.55f), RoofFront: new(0.32f, 1.8f, 0.3f), RoofBack: new(0.34f, 1.88f, -0.42f))
        {
            Color = Color.Hex(0xF0C020),
            SeatOffset = 0,
        };
        Bodywork body = Skinned(frame, roundLamps: true);
        // Negative Z puts the engine behind the hoop at -0.3 and ahead of the tail at -1.55; the
        // two chrome outlets start beside its rear.
        body.Engine = new(new(0, 0.86f, -0.95f));
        body.Shell.Mesh.BothSides(side => side.Outlet(Swatch.Chrome, 0.05f, new(0.35f, 0.98f, -1.28f), new(0.3f, 1.5f, -1.66f)));
        return body;
    }

    public static Bodywork DesertRacer(Stance stance)
    {
        var frame = new Spaceframe(stance, 0.56f, Nose: new(0.48f, 1.04f, 2f), Cowl: new(0.76f, 1.26f, 0.68f),
            Hoop: new(0.78f, 1.26f, -0.54f),
            Tail: new(0.55f, 1.3f, -2.15f), RoofFront: new(0.56f, 1.8f, 0.04f), RoofBack: new(0.58f, 1.84f, -0.85f))
        {
            Color = Color.Hex(0x3A3E45),
            SeatOffset = 0.33f,
        };
        Bodywork body = Skinned(frame, roundLamps: false);
        body.Engine = new(new(0, 0.7f, 1.12f), 0.95f);
        body.Shell.Mesh.Radiator(new(0, 1.48f, -0.9f), 0.95f, 18).Flag(frame.RoofBack, 0.8f, Swatch.Red);
        FuelCell(body, new(0, 0.85f, -1.3f));
        // The null comes first here, ahead of the wheel. The piece has no mesh of its own, just a
        // mark giving the place and tilt of the wheel.
        body.Group("Spare wheel", PartType.SpareWheelHolder, null,
            Piece.Of("SpareWheel", piece => piece.Marked(Mark.SpareWheel, new(0, 1.3f, -1.85f), new(0, -90, -62))));
        return body;
    }

    public static Bodywork Bouncer(Stance stance)
    {
        var frame = new Spaceframe(stance, 0.72f, Nose: new(0.34f, 1.22f, 1.92f), Cowl: new(0.66f, 1.44f, 0.5f),
            Hoop: new(0.72f, 1.42f, -0.66f),
            Tail: new(0.36f, 1.3f, -1.95f), RoofFront: new(0.46f, 1.98f, -0.04f), RoofBack: new(0.5f, 2.06f, -0.8f))
        {
            Color = Color.Hex(0xFF5A14),
            Ribs = 4,
            Upholstery = Swatch.Red,
        };
        // Repeats the steps of Skinned without Hoods, which leaves the engine ahead of the cowl
        // uncovered.
        Bodywork body = frame.Model();
        body.Face(frame, roundLamps: false);
        body.Sides(frame);
        body.Roofs(frame);
        body.Engine = new(new(0, 0.86f, 1.08f), 1.15f);
        // Four outlets a side, spread over Z 0.8 to 1.25 around the engine at 1.08. Each one ends
        // 0.47 higher, 0.3 further out and 0.2 further back than it starts.
        body.Shell.Mesh.Radiator(new(0, 1.42f, -0.95f), 0.8f, 15)
            .BothSides(side => side.Row(0.8f, 1.25f, 4, z =>
                side.Outlet(Swatch.Chrome, 0.036f, new(0.32f, 1.15f, z), new(0.62f, 1.62f, z - 0.2f))));
        FuelCell(body, new(0, 0.96f, -1.45f));
        return body;
    }

    /// <summary>
    /// Models the frame and hangs the full set of skins on it. The caller adds engine and luggage
    /// to the body that comes back.
    /// </summary>
    private static Bodywork Skinned(Spaceframe frame, bool roundLamps)
    {
        Bodywork body = frame.Model();
        body.Face(frame, roundLamps);
        body.Hoods(frame);
        body.Sides(frame);
        body.Roofs(frame);
        return body;
    }

    /// <summary>
    /// Foot is the middle of the underside. The cell is 0.26 high and the red cap starts at 0.25,
    /// so it is sunk 0.01 into the lid and stands 0.04 above it.
    /// </summary>
    private static void FuelCell(Bodywork body, Vector3 foot) => body.Shell.Mesh
        .Case(foot, new(0.66f, 0.26f, 0.46f), Swatch.Alloy)
        .Rod(Swatch.Red, 0.05f, foot + new Vector3(0.15f, 0.25f, 0), foot + new Vector3(0.15f, 0.3f, 0), 8);
}
