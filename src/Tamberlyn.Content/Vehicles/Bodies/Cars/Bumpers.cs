/*
 * Adds the front and rear bumper groups of a car, sized from its tub so that they fit noses and
 * tails of different widths and heights. The shapes are modelled round their own origin, facing
 * positive Z, and Placed then moves them to the car. Blade and Armour are shared by both ends; the
 * rear turns them half round and adds a number plate. Marks are not moved by Placed, so their
 * positions are given in the body's coordinates.
 */
using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Content.Vehicles.Bodies.Kit;
using Tamberlyn.Game.Config.Parts;

namespace Tamberlyn.Content.Vehicles.Bodies.Cars;

/// <summary>The front and rear bumpers of a car. Each front one has its own place for the winch.</summary>
public static class Bumpers
{
    public static void FrontBumpers(this Bodywork body, CarBody car)
    {
        Tub tub = car.Tub;
        // A strongly tapered nose still gets a bumper reaching to within 0.2 of the tub's half
        // width.
        float half = MathF.Max(tub.Width(tub.Nose), tub.HalfWidth - 0.2f);
        // Height that the guards have to cover, at least 0.36, so that they keep their shape on a
        // very shallow nose.
        float grille = MathF.Max(0.36f, tub.Top(tub.Nose) - tub.Underside(tub.Nose));
        // Normally just above the underside of the nose, but at least 0.32 below its top. With an
        // underside at 0.8 and a top at 1.0, the choice is between 0.82 and 0.68, and 0.68 wins.
        Vector3 at = new(0, MathF.Min(tub.Underside(tub.Nose) + 0.02f, tub.Top(tub.Nose) - 0.32f), tub.Nose);
        body.Group("Front bumper", PartType.FrontBumper,
            Front("FrontBumperStock", 0.02f, mesh => Blade(mesh, car.Fascia.Surround, half)
                .Block(Swatch.Plastic, new(0, -0.12f, 0), new(half * 1.3f, 0.1f, 0.14f), 0.03f)),
            Front("FrontBumper1", 0.06f, mesh => Armour(mesh, half)),
            Front("FrontBumper2", 0.06f, mesh => Armour(mesh, half)
                    .Hoop(Swatch.Black, 0.032f, new(0.36f, 0, 0.2f), new(0.36f, grille * 0.55f, 0.21f),
                        new(0.32f, grille - 0.04f, 0.12f))
                    .BothSides(side => side.Pipe(Swatch.Black, 0.024f,
                        new(0.35f, grille - 0.12f, 0.14f), new(half - 0.06f, grille - 0.12f, 0.1f),
                        new(half - 0.04f, 0.05f, 0.1f))))
                .RoundPair(Mark.RoofLamp, Swatch.Yellow, at + new Vector3(0.19f, grille - 0.19f, 0.19f), 0.07f, 0.07f),
            Front("FrontBumper3", 0.06f, mesh => Armour(mesh, half * 0.62f)
                .Hoop(Swatch.Black, 0.032f, new(0.34f, 0, 0.14f), new(0.12f, grille * 0.9f, 0.52f))),
            Front("FrontBumper4", -0.04f, mesh => mesh
                .Hoop(Swatch.Alloy, 0.034f, new(half, 0.06f, -0.1f), new(half * 0.6f, 0.06f, 0.22f))
                .Hoop(Swatch.Alloy, 0.03f, new(0.42f, -0.22f, -0.3f), new(0.36f, 0.06f, 0.22f), new(0.3f, 0.24f, 0.2f))
                .Plate(Swatch.Red, 0.015f, new(-0.35f, 0.03f, 0.2f), new(0.35f, 0.03f, 0.2f), new(0.4f, -0.23f, -0.28f),
                    new(-0.4f, -0.23f, -0.28f))));

        // Shelf is the height of the winch above the bumper's origin, which differs because each
        // bumper carries it at its own level. The offset by at repeats the one that Placed gives
        // the mesh.
        Piece Front(string name, float shelf, Action<MeshBuilder> model) =>
            Piece.Of(name, piece => piece.Mesh.Placed(at, default, model))
                .Marked(Mark.WinchMount, at + new Vector3(0, shelf, 0.125f));
    }

    public static void RearBumpers(this Bodywork body, CarBody car)
    {
        Tub tub = car.Tub;
        float half = tub.Width(tub.Tail);
        // Takes the rearmost point of the whole car rather than the tub's tail, so the bumper
        // clears whatever extends behind the tub.
        Vector3 at = new(0, car.TailFloor - 0.02f, car.Rearmost);
        // The plate's Z follows the front of each shape: 0.152 for a blade ending at 0.15, 0.222
        // for armour ending at 0.22, and 0.13 for tubes reaching 0.09 + 0.036. A deeper bumper
        // would swallow its plate unless this number grows too.
        body.Group("Rear bumper", PartType.RearBumper,
            Rear("RearBumperStock", mesh => NumberPlate(Blade(mesh, car.Fascia.Surround, half), 0.152f)),
            Rear("RearBumper1", mesh => NumberPlate(Armour(mesh, half), 0.222f)),
            Rear("RearBumper2", mesh => NumberPlate(mesh, 0.13f)
                .Row(-0.05f, 0.05f, 2, y => mesh.Hoop(Swatch.Black, 0.036f, new(half, y, -0.14f), new(half - 0.04f, y, 0.09f)))));

        // The half turn about Y makes the forward side of the model face backward, so positive Z
        // in the models above means away from the car.
        Piece Rear(string name, Action<MeshBuilder> model) =>
            Piece.Of(name, piece => piece.Mesh.Placed(at, new(0, 180, 0), model));
    }

    private static MeshBuilder Blade(MeshBuilder mesh, Color color, float half) => mesh.Paint(color).ExtrudePlan(
        Outline.Of((half + 0.035f, -0.16f), (half + 0.035f, 0.04f), (half - 0.1f, 0.13f), (half * 0.4f, 0.15f)).Symmetric(),
        0.16f, 0.03f);

    /// <summary>
    /// The front corners stay at X 0.42 whatever the half width, since the skid plate and the red
    /// rings at 0.32 are also fixed; half moves just the outer ends.
    /// </summary>
    private static MeshBuilder Armour(MeshBuilder mesh, float half) => mesh.Paint(Swatch.Plastic)
        .ExtrudePlan(Outline.Of((half + 0.04f, -0.12f), (half + 0.04f, 0.06f), (0.42f, 0.22f)).Symmetric(), 0.14f, 0.02f)
        .Plate(Swatch.Alloy, 0.015f, new(-0.36f, -0.06f, 0.19f), new(0.36f, -0.06f, 0.19f), new(0.33f, -0.2f, -0.15f),
            new(-0.33f, -0.2f, -0.15f))
        .BothSides(side => side.Round(Swatch.Red, ring =>
            ring.Torus(new(0.32f, -0.03f, 0.235f), Vector3.Forward, 0.038f, 0.013f, 6, 4)));

    /// <summary>
    /// The plate is 0.01 thick, so its face is at z + 0.005. The five black marks lie 0.002 in
    /// front of that, which keeps them from flickering against it.
    /// </summary>
    private static MeshBuilder NumberPlate(MeshBuilder mesh, float z) => mesh
        .Block(Swatch.Yellow, new(0, 0.01f, z), new(0.3f, 0.1f, 0.01f))
        .Row(-0.1f, 0.1f, 5, x =>
            mesh.Decal(Swatch.Black, Vector3.Forward, Outline.Rectangle(0.03f, 0.055f).Moved(x, 0.01f).AtZ(z + 0.007f)));
}
