/*
 * Builds the two side-by-side bodies, each by a different route. Sport models a Spaceframe, hangs
 * the buggy panels on it and adds a load bed and fenders. DuneCoupe builds a Tub, a Cab on it and
 * a CarBody on that, then adds a rear engine in a tube cradle. In both, the model call returns the
 * Bodywork that the later steps extend.
 */
using Tamberlyn.Content.Vehicles.Bodies.Cars;
using Tamberlyn.Content.Vehicles.Bodies.Kit;
using Tamberlyn.Game.Config.Parts;

namespace Tamberlyn.Content.Vehicles.Bodies.Buggies;

/// <summary>The bodies of the side-by-side garage.</summary>
public static class SideBySideBodies
{
    public static Bodywork Sport(Stance stance)
    {
        var frame = new Spaceframe(stance, 0.4f, Nose: new(0.36f, 0.92f, 1.42f), Cowl: new(0.66f, 1.06f, 0.62f),
            Hoop: new(0.68f, 1.08f, -0.55f),
            Tail: new(0.5f, 1.14f, -1.42f), RoofFront: new(0.52f, 1.68f, 0.1f), RoofBack: new(0.53f, 1.72f, -0.66f))
        {
            Color = Color.Hex(0xE9E6DE),
        };
        Bodywork body = frame.Model();
        body.Face(frame, roundLamps: false);
        body.Hoods(frame);
        body.Sides(frame);
        body.Roofs(frame);
        // Behind the hoop at Z -0.55 and below the load bed, whose underside is at 0.97.
        body.Engine = new(new(0, 0.52f, -0.9f), 0.7f);
        // The bed runs from Z -0.62 back to -1.42, which is the tail node, and its top is at 1.02
        // + 0.05 = 1.07.
        body.Shell.Mesh.Block(Swatch.Plastic, new(0, 1.02f, -1.02f), new(1.04f, 0.1f, 0.8f), 0.03f)
            .Outlet(Swatch.Alloy, 0.07f, new(0, 0.82f, -1.1f), new(0, 0.86f, -1.48f))
            .Flag(frame.Tail, 1.3f, Swatch.Yellow)
            .BothSides(side => side
                .Wing(Swatch.Paint, 0.34f, (1.5f, 0.86f, 0.56f), (1.3f, 0.97f, 0.8f), (0.88f, 1.01f, 0.86f), (0.66f, 0.9f, 0.8f),
                    (0.6f, 0.55f, 0.7f))
                .Wing(Swatch.Paint, 0.46f, (-0.56f, 0.6f, 0.72f), (-0.66f, 1f, 0.82f), (-1.05f, 1.12f, 0.88f),
                    (-1.5f, 1.18f, 0.7f)));
        // The case stands at Y 1.07, exactly on top of the bed, so the two heights must move
        // together. The spare wheel is a bare mark without a mesh.
        body.Group("Load", PartType.Other,
            null,
            Piece.Of("BedType1", piece => piece.Mesh.Case(new(0, 1.07f, -1.05f), new(0.74f, 0.3f, 0.48f), Swatch.Yellow)),
            new Piece("SpareWheel").Marked(Mark.SpareWheel, new(0, 1.32f, -1.15f), new(0, -90, -50)));
        return body;
    }

    public static Bodywork DuneCoupe(Stance stance)
    {
        var tub = new Tub(stance, 1.6f, 0.56f, -1.12f, -1.22f, 0.7f, 0.46f, 1.1f)
        {
            NoseDrop = 0.3f,
            NoseTaper = 0.2f,
            HoodInset = 0.06f,
            ArchTop = 0.92f,
            Overhang = 0.14f,
            RoundArches = true,
            Rocker = Swatch.Paint,
        };
        var cab = new Cab(tub, 0.46f, 0.3f, 0.58f) { Pillars = [-0.38f], Crown = 0.15f, Tumblehome = 0.12f };
        // Grille and headlamps are None because the nose has no fascia to hold them; the round
        // lamps are added to the shell below.
        var car = new CarBody(cab, new(Grille.None, Headlamps.None, Swatch.Chrome))
        {
            FrameBehind = 0.5f,
            Upholstery = Swatch.Canvas,
        };
        Bodywork body = car.Model();
        body.Engine = new(new(0, 0.62f, -1.48f), 0.72f);
        // The rods slope down from the tub to meet the hoop near (0.3, 0.72, -1.86), forming a
        // cradle round the engine at Z -1.48. The brake lamps take their Z from the tub and follow
        // it, while the cradle is fixed.
        body.Shell.RoundPair(Mark.HeadLamp, Swatch.Paint, new(0.52f, 1.03f, 1.38f), 0.095f, 0.2f)
            .SquarePair(Mark.BrakeLamp, new(0.5f, 1.02f, tub.Tail), 0.1f, 0.08f).Mesh
            .BothSides(side => side.Flares(tub, Swatch.Paint, 0.24f, 0.14f)
                .Rod(Swatch.Black, 0.024f, new(0.45f, 1.1f, -1.2f), new(0.3f, 0.72f, -1.86f)))
            .Hoop(Swatch.Black, 0.028f, new(0.45f, 0.66f, -1.2f), new(0.32f, 0.72f, -1.86f))
            .Outlet(Swatch.Chrome, 0.045f, new(0, 0.78f, -1.68f), new(0, 1.3f, -1.95f));
        body.FrontBumpers(car);
        body.RunningBoards(tub);
        body.RoofLights(new(0, cab.RoofTop - 0.05f, cab.RoofFront - 0.1f), 0.44f);
        // The struts of Spoiler1 rise from about 1.1 to 1.5 and so end inside the blade, whose
        // underside is at about 1.48. Raising the blade alone would leave it floating.
        body.Group("Spoiler", PartType.Other,
            null,
            Piece.Of("Spoiler0", piece =>
                piece.Mesh.Block(Swatch.Paint, new(0, 1.2f, -1.26f), new(1.25f, 0.04f, 0.32f), 0.015f, 20)),
            Piece.Of("Spoiler1", piece => piece.Mesh.Block(Swatch.Ivory, new(0, 1.5f, -1.3f), new(1.4f, 0.035f, 0.3f), 0.015f, 12)
                .BothSides(side => side.Slab(Swatch.Black, 0.42f, 0.02f, 0, (-1, 1.12f), (-1.18f, 1.1f), (-1.38f, 1.5f),
                    (-1.26f, 1.48f)))));
        return body;
    }
}
