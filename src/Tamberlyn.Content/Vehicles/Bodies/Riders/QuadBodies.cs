/*
 * Sets up four quads by giving Quad different proportions and colours, then adds what is special
 * to them. Model has to run first, since the extras go into the body it returns and are placed
 * from the quad's measures. Utility and Mudder also call Racks, whose returned points carry their
 * loads.
 */
using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Content.Vehicles.Bodies.Kit;
using Tamberlyn.Game.Config.Parts;

namespace Tamberlyn.Content.Vehicles.Bodies.Riders;

/// <summary>The bodies of the ATV garage.</summary>
public static class QuadBodies
{
    public static Bodywork Sport(Stance stance) => new Quad(stance, 0.9f, 0.1f) { FrameColor = Swatch.Alloy }.Model();

    public static Bodywork Utility(Stance stance)
    {
        var quad = new Quad(stance, 0.98f, 1);
        Bodywork body = quad.Model();
        (Vector3 front, Vector3 rear) = Racks(body, quad);
        // The racks are part of the shell and stay when the empty load is chosen. The cans stand
        // at x = -0.25, 0 and 0.25.
        body.Group("Load", PartType.Other,
            null,
            Piece.Of("BedType1", piece =>
                piece.Mesh.Case(rear, new(0.74f, 0.28f, 0.32f), Swatch.Plastic).Bedroll(front, 0.3f, Swatch.Canvas)),
            Piece.Of("BedType2", piece => piece.Mesh.Row(-0.25f, 0.25f, 3, x => piece.Mesh.FuelCan(rear.WithX(x), Swatch.Red))));
        return body;
    }

    public static Bodywork Drag(Stance stance)
    {
        // The stretch leaves the rear axle 0.11 behind the tail.
        var quad = new Quad(stance, 0.8f, 0) { Stretch = 0.45f, Lean = 34, FrameColor = Swatch.Chrome, SeatColor = Swatch.Black };
        Bodywork body = quad.Model();
        // The height is a plain number that goes with the saddle at 0.8; change them together.
        Vector3 bottle = new(0, 0.82f, quad.Tail + 0.04f);
        body.Group("Bottle", PartType.Other,
            Piece.Of("NitrousBottle", piece =>
                piece.Mesh.Rod(Swatch.Enamel(0x2468E0), 0.06f, bottle.WithX(-0.16f), bottle.WithX(0.14f), 8)
                .Rod(Swatch.Chrome, 0.025f, bottle, bottle.WithX(0.2f))),
            null);
        return body;
    }

    public static Bodywork Mudder(Stance stance)
    {
        var quad = new Quad(stance, 1.12f, 0.8f) { SeatColor = Swatch.Black };
        Bodywork body = quad.Model();
        (Vector3 front, Vector3 rear) = Racks(body, quad);
        // The radiator takes up the front rack, so the load below uses only the rear one.
        body.Shell.Mesh.Radiator(front + new Vector3(0, 0.1f, 0.02f), 0.5f, -55);
        body.Group("Snorkel", PartType.Snorkel,
            null,
            Piece.Symmetric("SnorkelSport", side => Riser(side, 0.11f, 0.24f)),
            Piece.Symmetric("SnorkelMilitary", side => Riser(Riser(side, 0.07f, 0.34f), 0.17f, 0.26f)));
        body.Group("Load", PartType.Other, null,
            Piece.Of("BedType1", piece => piece.Mesh.Case(rear, new(0.5f, 0.26f, 0.3f), Swatch.Ivory)));
        return body;

        // Returns the builder it was given, so calls can nest: the military snorkel has two risers
        // on a side, four once mirrored. The pipe stands on the deck and its height counts from
        // the saddle, here 1.12 + 0.24 = 1.36 for the sport one.
        MeshBuilder Riser(MeshBuilder side, float x, float height)
        {
            Vector3 top = new(x, quad.Saddle + height, front.Z - 0.27f);
            return side.Rod(Swatch.Black, 0.03f, top.WithY(quad.Deck), top)
                .Outlet(Swatch.Yellow, 0.038f, top + new Vector3(0, -0.02f, 0.02f), top + new Vector3(0, 0.04f, -0.07f));
        }
    }

    /// <summary>
    /// Draws both racks on the shell and returns their positions for placing loads.
    /// </summary>
    private static (Vector3 Front, Vector3 Rear) Racks(Bodywork body, Quad quad)
    {
        Vector3 front = new(0, quad.Deck + 0.11f, quad.Stance.Front + 0.1f), rear = new(0, quad.Deck + 0.14f, quad.Tail + 0.12f);
        body.Shell.Mesh.Rack(Swatch.Black, front, 0.38f, 0.19f, 0.03f).Rack(Swatch.Black, rear, 0.42f, 0.2f, 0.06f);
        return (front, rear);
    }
}
