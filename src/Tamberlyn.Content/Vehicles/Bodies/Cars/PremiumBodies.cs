/*
 * Builds three complete bodies, each from a tub, a cab and a fascia joined in a CarBody.
 * CarBody.Model comes first, since it creates the Bodywork with its shell, hooks and hull; each
 * method then adds its own geometry to the shell and changes the engine or hull where needed. Part
 * groups are picked one by one instead of through ModelWithParts, so each body offers a different
 * choice. Much of the added geometry uses fixed coordinates and must be adjusted by hand when the
 * tub's dimensions change.
 */
using Tamberlyn.Content.Vehicles.Bodies.Kit;
using Tamberlyn.Game.Config.Parts;

namespace Tamberlyn.Content.Vehicles.Bodies.Cars;

/// <summary>The bodies of the premium garage.</summary>
public static class PremiumBodies
{
    public static Bodywork Monster(Stance stance)
    {
        // The bed floor lies 0.04 above the top of the wheel arches.
        var tub = new Tub(stance, 2.3f, 0.8f, -0.62f, -2.35f, 1f, 1.66f, 2.36f)
        {
            BedFloor = 2.08f,
            ArchTop = 2.04f,
            ArchReach = 0.68f,
            RoundArches = true,
            NoseDrop = 0.16f,
            Overhang = 0.06f,
            Rocker = Swatch.Paint,
        };
        var cab = new Cab(tub, 0.5f, 0.5f, 0.16f) { Tumblehome = 0.18f };
        var car = new CarBody(cab, new(Grille.Slots, Headlamps.Round, Swatch.Chrome) { Height = 0.32f })
        {
            TubeColor = Color.Hex(0x8FE02C),
        };
        Bodywork body = car.Model();
        // The cage group takes the same TubeColor, so the chassis tubes match the cage.
        Color tubes = car.TubeColor.In(Finish.Gloss);
        float x = stance.FrameHalfWidth, rails = stance.Rails;
        // Set after Model, which may already have placed an engine under the hood.
        body.Engine = new(new(0, 1.78f, 1.35f), 1.15f, Covered: true);
        // The chassis work hangs from the stance's rails rather than the tub. On each side one
        // pipe dips 0.62 below them and a thinner one zigzags inside it, touching the rails at
        // 0.8, 0 and -0.8.
        body.Shell.Mesh.Flag(new(0.8f, tub.Belt, -2.2f), 1.2f, tubes)
            .Block(Swatch.Steel, new(0, rails - 0.25f, 0), new(0.5f, 0.5f, 0.9f), 0.08f)
            .BothSides(side => side.Pipe(tubes, 0.04f, new(x, rails, 1.5f), new(x, rails - 0.62f, 0.5f),
                new(x, rails - 0.62f, -0.5f), new(x, rails, -1.5f))
                .Pipe(tubes, 0.03f, new(x, rails, 0.8f), new(x, rails - 0.62f, 0.42f), new(x, rails, 0),
                    new(x, rails - 0.62f, -0.42f), new(x, rails, -0.8f))
                .Row(-0.35f, 0.35f, 4, z =>
                    side.Outlet(Swatch.Chrome, 0.045f, new(0.7f, rails + 0.02f, z + 0.1f),
                        new(1.14f, rails + 0.04f, z - 0.05f))));
        // Covers the hanging tubes from the rails down to 0.6 below them. Inserting keeps the
        // solids from Model but moves each one place along.
        body.Hull.Insert(0, Bounds.Around(new(0, rails - 0.3f, 0), new(1, 0.6f, 1.2f)));
        // Unlike ModelWithParts, this list has no running boards, snorkels or spare wheel.
        body.FrontBumpers(car);
        body.RearBumpers(car);
        body.Fenders(tub);
        body.Cages(car);
        body.Exhausts(car);
        body.Horns(tub);
        body.RoofLights(new(0, cab.RoofTop - 0.02f, cab.RoofFront - 0.08f), 0.62f);
        return body;
    }

    public static Bodywork Trophy(Stance stance)
    {
        // BedFloor also makes Model add bed ribs and a gooseneck point, here at 0.95 + 0.08 =
        // 1.03.
        var tub = new Tub(stance, 2.42f, 0.78f, -0.7f, -2.6f, 0.98f, 0.6f, 1.38f)
        {
            BedFloor = 0.95f,
            NoseDrop = 0.2f,
            NoseTaper = 0.1f,
            TailDrop = -0.06f,
            TailTaper = 0.08f,
            Overhang = 0.38f,
            ArchTop = 1.19f,
            ArchReach = 0.7f,
            RoundArches = true,
        };
        var cab = new Cab(tub, 0.47f, 0.6f, 0.26f) { Tumblehome = 0.2f, Crown = 0.06f };
        // The low grille leaves a black opening just 0.13 - 0.06 = 0.07 high, and the slim lamps
        // are as tall.
        var car = new CarBody(cab, new(Grille.Mesh, Headlamps.Slim, Swatch.Black) { Height = 0.13f })
        {
            Upholstery = Swatch.Plastic,
        };
        Bodywork body = car.Model();
        // The wide flares go straight into the shell, so they are fixed and this body has no
        // fender group.
        body.Shell.Mesh.Radiator(new(0, 1.45f, -0.92f), 1, 15)
            .Pod(Swatch.Plastic, (cab.RoofBack + 0.02f, 0.14f, cab.Eaves, cab.RoofTop + 0.02f),
                (cab.RoofFront - 0.25f, 0.22f, cab.Eaves, cab.RoofTop + 0.1f))
            .BothSides(side => side.Flares(tub, Swatch.Paint, 0.24f, 0.2f)
                .Pipe(Swatch.Black, 0.032f, new(0.66f, cab.Eaves, cab.RoofBack), new(0.62f, 1.5f, -1.9f), new(0.5f, 1, -2.5f))
                .Plate(Swatch.Paint, 0.015f, new(0.7f, cab.Eaves, cab.RoofBack), new(0.9f, tub.Belt, tub.CabBack),
                    new(0.88f, tub.Belt + 0.02f, -1.6f)));
        // Replaces the common Spares group: these pieces hold only marks, with no bracket of their
        // own, and the second choice carries two wheels.
        body.Group("Spare wheel", PartType.SpareWheelHolder,
            new Piece("SpareWheel").Marked(Mark.SpareWheel, new(0, 1.42f, -2.05f), new(0, -90, -62)),
            new Piece("SpareWheels").MarkedPair(Mark.SpareWheel, new(0.22f, 1.36f, -2)),
            null);
        body.Group("Spoiler", PartType.Other,
            null,
            Piece.Of("Spoiler0", piece =>
                piece.Mesh.Block(Swatch.Plastic, new(0, 1.52f, -2.62f), new(1.7f, 0.025f, 0.26f), pitch: 35)));
        body.FrontBumpers(car);
        body.Exhausts(car);
        body.RoofLights(new(0, cab.RoofTop - 0.03f, cab.RoofFront - 0.04f), 0.6f);
        return body;
    }

    public static Bodywork Tracked(Stance stance)
    {
        var tub = new Tub(stance, 2.05f, 1f, -0.75f, -1.95f, 1.02f, 0.98f, 1.42f)
        {
            NoseDrop = 0.2f,
            NoseTaper = 0.24f,
            TailDrop = 0.08f,
            TailTaper = 0.1f,
            ArchTop = 0,
            Overhang = 0,
            CabFloor = 1,
        };
        // The single pillar divides the side windows and, through CarBody's default, also sets the
        // rear door line at -0.12.
        var cab = new Cab(tub, 0.54f, 0.72f, 0.36f) { Pillars = [-0.12f], Tumblehome = 0.3f, Crown = 0.05f };
        var car = new CarBody(cab, new(Grille.Mesh, Headlamps.Slim, Swatch.Black) { Height = 0.14f })
        {
            Upholstery = Swatch.Plastic,
        };
        Bodywork body = car.Model();
        float width = stance.FrameHalfWidth * 2;
        // Moves the engine behind the cab, replacing one that Model may have put under the hood.
        body.Engine = new(new(0, 1.1f, -1.35f), 1.05f);
        // The slab's profile is given as distance along the car and height: a belly at 0.36 that
        // slopes up to 0.9 at the front. It is 0.03 wider than the frame on each side.
        body.Shell.Mesh.Slab(Swatch.Plastic, 0, width + 0.06f, 0.05f, (1.25f, 0.36f), (2f, 0.9f), (2f, 1), (-1.9f, 1),
            (-1.9f, 0.7f), (-1.4f, 0.36f))
            .BothSides(side => side.Wing(Swatch.Paint, 0.7f, (2.12f, 0.94f, 1.18f), (1.8f, 1.12f, 1.26f), (-1.6f, 1.12f, 1.26f),
                (-2.02f, 1, 1.2f))
                .Case(new(0.72f, 1.36f, -1.35f), new(0.3f, 0.2f, 0.7f), Swatch.Olive));
        // Overwrites the first solid instead of adding one, so it must follow Model, which fills
        // the hull. The box is as wide as the frame, 2.5 long, and reaches from 0.4 to 1.0 in
        // height.
        body.Hull[0] = Bounds.Around(new(0, 0.7f, 0), new(width, 0.6f, 2.5f));
        body.FrontBumpers(car);
        body.Cages(car);
        body.Snorkels(cab);
        body.Exhausts(car);
        body.RoofLights(new(0, cab.RoofTop - 0.02f, cab.RoofFront - 0.06f), 0.54f);
        return body;
    }
}
