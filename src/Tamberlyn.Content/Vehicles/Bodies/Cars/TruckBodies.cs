/*
 * Builds seven truck bodies from plain measurements. Each method lofts a lower body as a Tub, sets
 * a Cab on it and joins both with a front design in a CarBody, which yields the Bodywork. Places
 * along z count from midway between the axles, with forward positive. HotRod and SixWheeler call
 * Model and then add their part groups one by one, while the other five end in ModelWithParts.
 * Extra shapes go into the shell's mesh after that call, and several take their place from the tub
 * or cab so that they follow a changed roof or nose.
 */
using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Content.Vehicles.Bodies.Kit;
using Tamberlyn.Game.Config.Parts;

namespace Tamberlyn.Content.Vehicles.Bodies.Cars;

/// <summary>The bodies of the truck garage.</summary>
public static class TruckBodies
{
    public static Bodywork Pickup(Stance stance)
    {
        // The four z places run from nose to tail, followed by half width, sill and belt. Setting
        // BedFloor opens the tail: Tub.Floor returns 0.94 from z -2.36, one end bevel ahead of the
        // tail, to -0.73, one bulkhead behind the cab.
        var tub = new Tub(stance, 2.24f, 0.86f, -0.68f, -2.42f, 0.95f, 0.68f, 1.38f) { BedFloor = 0.94f, Band = Swatch.Ivory };
        var cab = new Cab(tub, 0.53f, 0.4f, 0.08f) { Pillars = [-0.24f] };
        return new CarBody(cab, new(Grille.Bars, Headlamps.Twin, Swatch.Chrome)).ModelWithParts();
    }

    public static Bodywork Runabout(Stance stance)
    {
        // Only 0.12 lies between cab back and tail, less than the 0.2 that Tub.TailShare asks for,
        // so the tail neither drops nor tapers. HoodInset narrows the half width from 0.83 to
        // about 0.70 just ahead of the cowl, and NoseTaper brings it to 0.61 at the nose.
        var tub = new Tub(stance, 1.72f, 0.52f, -1.76f, -1.88f, 0.83f, 0.68f, 1.36f)
        {
            HoodInset = 0.13f,
            NoseTaper = 0.09f,
            NoseDrop = 0.05f,
            Overhang = 0.08f,
            ArchTop = 1.08f,
        };
        var cab = new Cab(tub, 0.52f, 0.14f, 0.2f) { Open = true, Tumblehome = 0.05f };
        Bodywork body = new CarBody(cab, new(Grille.Slots, Headlamps.Round, Swatch.Black) { Height = 0.36f })
        {
            Doors = [0.45f, -0.5f],
            Upholstery = Swatch.Plastic,
        }.ModelWithParts();
        // The case is 0.5 high and stands at 0.8, so its lid lies at 1.3, which is the foot height
        // of the bedroll. Change one of these figures and the roll floats or sinks.
        body.Shell.Mesh.Case(new(0, 0.8f, -1.35f), new(0.7f, 0.5f, 0.55f), Swatch.Olive)
            .Bedroll(new(0, 1.3f, -1.35f), 0.42f, Swatch.Canvas);
        return body;
    }

    public static Bodywork Wagon(Stance stance)
    {
        var tub = new Tub(stance, 2.14f, 0.84f, -2.14f, -2.22f, 0.93f, 0.7f, 1.42f)
        {
            NoseDrop = 0.06f,
            NoseTaper = 0.04f,
            RoundArches = true,
        };
        // The pillar at -0.16 shares its z with the middle door value below, so the two have to
        // move together.
        var cab = new Cab(tub, 0.58f, 0.26f, 0.1f) { Pillars = [-0.16f, -1.08f], RoofColor = Swatch.Ivory, Tumblehome = 0.1f };
        return new CarBody(cab, new(Grille.Mesh, Headlamps.Round, Swatch.Ivory))
        {
            Doors = [0.78f, -0.16f, -0.82f],
        }.ModelWithParts();
    }

    public static Bodywork CrewCab(Stance stance)
    {
        // BedFloor lies above the cab floor, which stays at its default of sill plus 0.08, here
        // 0.84.
        var tub = new Tub(stance, 2.68f, 1.18f, -0.98f, -2.95f, 1.04f, 0.76f, 1.58f)
        {
            BedFloor = 1.08f,
            NoseDrop = 0.07f,
            Rocker = Swatch.Chrome,
        };
        var cab = new Cab(tub, 0.55f, 0.55f, 0.1f) { Pillars = [0.02f], Tumblehome = 0.16f };
        Bodywork body = new CarBody(cab, new(Grille.Cross, Headlamps.Square, Swatch.Chrome) { Height = 0.46f })
        {
            Doors = [1.14f, 0.02f, -0.92f],
        }.ModelWithParts();
        MeshBuilder mesh = body.Shell.Mesh;
        // Row hands its callback only a position, so the lamps are drawn into the captured mesh.
        // Their height and depth come from the cab's roof, which keeps them on its front edge if
        // the cab changes.
        mesh.BothSides(side => side.Flare(tub, false, Swatch.Paint, 0.22f, 0.2f))
            .Row(-0.5f, 0.5f, 5, x =>
                mesh.Block(Swatch.AmberLens, new(x, cab.RoofTop - 0.02f, cab.RoofFront - 0.06f), new(0.06f, 0.04f, 0.1f)));
        return body;
    }

    public static Bodywork HotRod(Stance stance)
    {
        // The nose ends at 0.62, so the engine stands in the open ahead of it. With Overhang at
        // zero the underside stays at sill height up to both ends, and TailDrop lowers the top at
        // the tail from 1.3 to 1.22.
        var tub = new Tub(stance, 0.62f, 0.4f, -0.85f, -2.05f, 0.72f, 0.62f, 1.3f)
        {
            BedFloor = 0.92f,
            HoodInset = 0.2f,
            NoseDrop = 0.04f,
            TailDrop = 0.08f,
            Overhang = 0,
            ArchTop = 1.04f,
            RoundArches = true,
            Rocker = Swatch.Paint,
        };
        var cab = new Cab(tub, 0.47f, 0.09f, 0.04f) { Tumblehome = 0.04f, Crown = 0.12f, RoofColor = Swatch.Black };
        var car = new CarBody(cab, new(Grille.None, Headlamps.None, Swatch.Chrome)) { Doors = [0.36f, -0.6f], FrameAhead = 1.3f };
        Bodywork body = car.Model();
        // Only the right half is listed, from the bottom up; Symmetric adds the left. The same
        // outline serves the radiator shell, its bevelled front and the dark opening.
        Vector2[] shell = Outline.Of((0.2f, 0.66f), (0.3f, 0.78f), (0.33f, 1.2f), (0.24f, 1.33f), (0.08f, 1.37f)).Symmetric();
        // At scale 1.2 an engine block 0.56 long reaches from z 0.71 to 1.39, between the tub's
        // nose at 0.62 and the radiator shell, which begins at 1.56.
        body.Engine = new(new(0, 0.7f, 1.05f), 1.2f);
        // The front is layered along z: the shell ends at 1.76, the black decal lies 3 mm ahead so
        // that the surfaces don't coincide, and the bars start on the decal. A bar's height
        // shrinks away from the middle, from 0.54 at x 0 to 0.46 at x 0.2, to follow the narrowing
        // top.
        body.Shell.RoundPair(Mark.HeadLamp, Swatch.Chrome, new(0.5f, 1.12f, 1.72f), 0.1f, 0.15f).Mesh
            .Paint(Swatch.Paint).Loft([shell.AtZ(1.56f), shell.AtZ(1.72f), shell.Inset(0.03f).AtZ(1.76f)])
            .Decal(Swatch.Black, Vector3.Forward, shell.Inset(0.055f).AtZ(1.763f))
            .Row(-0.2f, 0.2f, 7, x =>
                body.Shell.Mesh.Block(Swatch.Chrome, new(x, 1.02f, 1.77f), new(0.014f, 0.54f - MathF.Abs(x) * 0.4f, 0.014f)))
            .BothSides(side => side.Rod(Swatch.Chrome, 0.018f, new(0.42f, 0.8f, 1.68f), new(0.5f, 1.04f, 1.68f))
                .Rod(Swatch.Chrome, 0.01f, new(0.15f, 1.3f, 1.58f), new(0.4f, 1.24f, 0.6f), 4)
                .Flare(tub, false, Swatch.Paint, 0.36f, 0.09f))
            .Block(Swatch.Black, new(0, cab.Eaves - 0.01f, cab.RoofFront + 0.1f), new(1.2f, 0.015f, 0.2f), pitch: 20);
        // The stacks of the second piece start at z 0.82 to 1.24, within the length of the engine
        // block, so they have to move with the engine's mount.
        body.Group("Exhaust", PartType.Other,
            Piece.Symmetric("ExhaustPipe0", side =>
                side.Rod(Swatch.Chrome, 0.04f, new(0.43f, 0.85f, 0.66f), new(0.76f, 0.62f, 0.38f))
                .Outlet(Swatch.Chrome, 0.06f, new(0.76f, 0.62f, 0.42f), new(0.8f, 0.62f, -0.7f))),
            Piece.Symmetric("ExhaustPipeHoodDouble", side =>
                side.Row(0.82f, 1.24f, 4, z =>
                    side.Outlet(Swatch.Chrome, 0.034f, new(0.36f, 0.95f, z), new(0.6f, 1.32f, z - 0.16f)))));
        body.RearBumpers(car);
        body.Cages(car);
        body.Spares(car);
        body.RoofLights(new(0, cab.RoofTop - 0.04f, cab.RoofFront - 0.15f), 0.48f);
        return body;
    }

    public static Bodywork SixWheeler(Stance stance)
    {
        var tub = new Tub(stance, 2.82f, 2.56f, 1.02f, 0.94f, 1.1f, 0.88f, 1.92f)
        {
            NoseDrop = 0.05f,
            NoseTaper = 0.04f,
            CabFloor = 1.36f,
        };
        var cab = new Cab(tub, 0.66f, 0.14f, 0.02f) { Pillars = [1.52f], Tumblehome = 0.08f };
        var car = new CarBody(cab, new(Grille.Bars, Headlamps.None, Swatch.Plastic) { Height = 0.4f }) { FrameBehind = 4.1f };
        Bodywork body = car.Model();
        // Deck is the height on which walls and load stand. The steel plate reaches from 1.33 to
        // 1.43, so the walls sink 1 cm into it and leave no gap.
        const float Deck = 1.42f, Front = 0.5f, Back = -3.2f, Middle = (Front + Back) / 2;
        // The front lamps take their z from the tub's nose, the rear ones from the end of the bed,
        // because the tub itself already stops behind the cab at 0.94.
        body.Shell.RoundPair(Mark.HeadLamp, Swatch.Black, new(0.78f, 1.24f, tub.Nose), 0.1f)
            .SquarePair(Mark.FrontSignal, new(0.95f, 1.24f, tub.Nose), 0.06f, 0.14f)
            .SquarePair(Mark.BrakeLamp, new(0.72f, Deck - 0.17f, Back), 0.24f, 0.1f)
            .SquarePair(Mark.RearSignal, new(0.94f, Deck - 0.17f, Back), 0.12f, 0.1f).Mesh
            .Block(Swatch.Steel, new(0, Deck - 0.04f, Middle), new(2.24f, 0.1f, Front - Back))
            .Row(Back + 0.2f, Front - 0.2f, 5, z =>
                body.Shell.Mesh.Block(Swatch.Black, new(0, Deck - 0.24f, z), new(0.92f, 0.32f, 0.1f)))
            .Row(Back + 0.03f, Front - 0.03f, 2, z =>
                body.Shell.Mesh.Block(Swatch.Paint, new(0, Deck + 0.25f, z), new(2.2f, 0.5f, 0.06f), 0.015f))
            .BothSides(side => side.Block(Swatch.Paint, new(1.08f, Deck + 0.25f, Middle), new(0.06f, 0.5f, Front - Back), 0.015f)
                .Row(Back + 0.05f, Front - 0.05f, 6, z =>
                    side.Block(Swatch.Plastic, new(1.11f, Deck + 0.23f, z), new(0.05f, 0.54f, 0.07f)))
                .Block(Swatch.Black, new(0.98f, 1.02f, Back + 0.05f), new(0.44f, 0.3f, 0.02f))
                .Block(Swatch.Plastic, new(0.78f, 1.05f, 0.2f), new(0.55f, 0.44f, 1.1f), 0.09f)
                .Row(-0.1f, 0.5f, 2, z => side.Block(Swatch.Alloy, new(0.78f, 1.05f, z), new(0.57f, 0.46f, 0.04f), 0.019f)));
        // Hull is ordered from the lowest box up, hence an insert instead of an append. Model must
        // have added at least two boxes before, or Insert throws. The box spans heights 1.42 to
        // 1.92 and fills the whole bed, including the space between the walls.
        body.Hull.Insert(2, Bounds.Around(new(0, Deck + 0.25f, Middle), new(2.2f, 0.5f, Front - Back)));
        body.Gooseneck = new(0, Deck + 0.08f, stance.Rear);
        body.FrontBumpers(car);
        body.RearBumpers(car);
        body.Fenders(tub);
        body.Snorkels(cab);
        body.Exhausts(car);
        body.RoofLights(new(0, cab.RoofTop - 0.02f, cab.RoofFront - 0.1f), 0.8f);
        // The first place in the group holds no piece. In the second, the cover stops at z -1.6,
        // and the case, which begins at -1.85, and the drums stand behind it; in the third it runs
        // the full length of the bed.
        body.Group("Load", PartType.Other,
            null,
            Piece.Of("BedType1", piece => piece.Mesh.Tilt(1.1f, Deck + 0.48f, 2.85f, -1.6f, Front)
                .Case(new(-0.45f, Deck, -2.4f), new(0.9f, 0.8f, 1.1f), Swatch.Olive)
                .Row(-2.75f, -2.05f, 2, z =>
                    piece.Mesh.Rod(Swatch.Red, 0.3f, new(0.55f, Deck, z), new(0.55f, Deck + 0.88f, z), 10))),
            Piece.Of("TentCage_Covered", piece => piece.Mesh.Tilt(1.1f, Deck + 0.48f, 2.85f, Back, Front)));
        return body;
    }

    public static Bodywork Van(Stance stance)
    {
        // Where an arch runs below the cabin, Tub.Section raises the floor beside it to 3 cm above
        // the arch's edge, so with this ArchTop it climbs from 0.84 to as much as 1.01.
        var tub = new Tub(stance, 2.16f, 1.42f, -2.14f, -2.22f, 0.96f, 0.68f, 1.48f)
        {
            NoseDrop = 0.2f,
            ArchTop = 0.98f,
            CabFloor = 0.84f,
        };
        var cab = new Cab(tub, 0.66f, 0.46f, 0.06f)
        {
            Pillars = [0.25f, -0.95f],
            Panelled = true,
            Crown = 0.12f,
            RoofColor = Swatch.Red,
        };
        return new CarBody(cab, new(Grille.Bars, Headlamps.Square, Swatch.Plastic))
        {
            Doors = [1.36f, 0.25f, -0.88f],
        }.ModelWithParts();
    }
}
