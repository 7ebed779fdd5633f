/*
 * Adds common equipment to a vehicle's mesh through extension methods that return a MeshBuilder,
 * so that items can be chained with other shapes. An item is moved to its point either by Placed,
 * which lets the shapes inside use local coordinates, or by adding the point to each coordinate.
 * Winch differs: it returns a piece of its own, modelled about its base, for use as a part.
 */
using Tamberlyn.Content.Art.Modelling;

namespace Tamberlyn.Content.Vehicles.Bodies.Kit;

/// <summary>Equipment and cargo that many vehicles carry. Each item stands on the point that it is given.</summary>
public static class Gear
{
    /// <summary>
    /// The side profile is given as depth and height. Its upper front corner is cut away between
    /// (0.16, 0.3) and (0.06, 0.37), and the spout rises from that slope, while the handle rests on
    /// the flat top at 0.37.
    /// </summary>
    public static MeshBuilder FuelCan(this MeshBuilder mesh, Vector3 foot, Color color) => mesh.Placed(foot, default, can => can
        .Slab(color, 0, 0.15f, 0.02f, (-0.16f, 0), (0.16f, 0), (0.16f, 0.3f), (0.06f, 0.37f), (-0.16f, 0.37f))
        .Block(color, new(0, 0.395f, -0.06f), new(0.04f, 0.05f, 0.18f))
        .Rod(Swatch.Black, 0.03f, new(0, 0.32f, 0.1f), new(0, 0.38f, 0.14f)));

    /// <summary>
    /// Multiplying by Up keeps only the height of the size, so a case 0.5 high has its centre 0.25
    /// above the foot and its dark seam at 0.35. The seam is 6 mm proud on each side, or the box
    /// would hide it.
    /// </summary>
    public static MeshBuilder Case(this MeshBuilder mesh, Vector3 foot, Vector3 size, Color color) => mesh
        .Block(color, foot + size * Vector3.Up / 2, size, 0.025f)
        .Block(Swatch.Black, foot + size * Vector3.Up * 0.7f, new(size.X + 0.012f, 0.02f, size.Z + 0.012f));

    public static MeshBuilder Bedroll(this MeshBuilder mesh, Vector3 foot, float halfLength, Color color)
    {
        // The axis lies one radius above the foot, so the roll rests on the given point.
        Vector3 axis = foot + new Vector3(0, 0.12f, 0);
        // The straps have a slightly larger radius than the roll, 0.126 against 0.12, and would
        // vanish inside it otherwise.
        return mesh.Rod(color, 0.12f, axis - Vector3.Right * halfLength, axis + Vector3.Right * halfLength, 8)
            .Row(-halfLength / 2, halfLength / 2, 2,
                x => mesh.Rod(Swatch.Black, 0.126f, axis + Vector3.Right * (x - 0.015f), axis + Vector3.Right * (x + 0.015f), 8));
    }

    /// <summary>A slatted tray with a rail round it, centred on its floor.</summary>
    public static MeshBuilder Rack(this MeshBuilder mesh, Color color, Vector3 centre, float halfWidth, float halfLength,
        float rail)
    {
        // The rail starts and ends in the middle of the front edge, which puts its joint on a
        // straight stretch and not in a corner. There are at least three slats: a half length of 1
        // gives five, and 0.4 would give two but is raised to three. The posts reach from the rail
        // to 0.09 below the floor and so serve as feet.
        return mesh.Placed(centre, default, rack => rack
            .Pipe(color, 0.018f, new(0, rail, halfLength), new(halfWidth, rail, halfLength), new(halfWidth, rail, -halfLength),
                new(-halfWidth, rail, -halfLength), new(-halfWidth, rail, halfLength), new(0, rail, halfLength))
            .Row(0.08f - halfLength, halfLength - 0.08f, Math.Max(3, (int)(halfLength / 0.18f)), z => rack
                .Block(color, new(0, 0, z), new(halfWidth * 2, 0.02f, 0.05f))
                .BothSides(side => side.Block(color, new(halfWidth, (rail - 0.09f) / 2, z), new(0.022f, rail + 0.09f, 0.022f)))));
    }

    /// <summary>A radiator with two fans on its back, facing forward.</summary>
    public static MeshBuilder Radiator(this MeshBuilder mesh, Vector3 centre, float width, float pitch) =>
        mesh.Placed(centre, new(pitch, 0, 0), core => core
            .Block(Swatch.Alloy, default, new(width, width * 0.55f, 0.06f))
            .Block(Swatch.Plastic, default, new(width * 0.88f, width * 0.48f, 0.07f))
            .BothSides(side => side
                .Rod(Swatch.Black, width * 0.2f, new(width * 0.22f, 0, 0), new(width * 0.22f, 0, -0.07f), 10)
                .Rod(Swatch.Red, width * 0.06f, new(width * 0.22f, 0, 0), new(width * 0.22f, 0, -0.085f))));

    /// <summary>An exhaust tip or silencer with a dark mouth at <paramref name="mouth"/>.</summary>
    public static MeshBuilder Outlet(this MeshBuilder mesh, Color color, float radius, Vector3 from, Vector3 mouth) => mesh
        .Rod(color, radius, from, mouth, 8)
        .Rod(Swatch.Black, radius * 0.72f, Vector3.Lerp(from, mouth, 0.9f), mouth + (mouth - from).Normalized * 0.004f, 8);

    public static MeshBuilder Flag(this MeshBuilder mesh, Vector3 foot, float height, Color color)
    {
        // The pole leans back by 14 percent of its height.
        Vector3 top = foot + new Vector3(0, height, -height * 0.14f);
        // The cloth's lower corner lies 0.2 below the top whatever the height, since the fraction
        // is 0.2 / height. The pole must therefore be taller than 0.2 for the corner to stay above
        // the foot.
        return mesh.Rod(Swatch.Ivory, 0.007f, foot, top, 4).Paint(color)
            .Sheet(top, top + new Vector3(0.03f, -0.11f, -0.3f), Vector3.Lerp(top, foot, 0.2f / height));
    }

    /// <summary>
    /// The given point is the centre of the ball, not a foot. The bar starts below it and climbs
    /// forward to the vehicle.
    /// </summary>
    public static MeshBuilder TowBall(this MeshBuilder mesh, Vector3 ball) => mesh
        .Paint(Swatch.Black).Beam(ball + new Vector3(0, -0.05f, -0.04f), ball + new Vector3(0, 0.07f, 0.32f), 0.06f, 0.05f)
        .Round(Swatch.Chrome, round => round.Sphere(ball, 0.033f, 6));

    /// <summary>Two frame rails and their cross members.</summary>
    public static MeshBuilder LadderFrame(this MeshBuilder mesh, Stance stance, float back, float front) => mesh
        .BothSides(side => side.Block(
            Swatch.Black, new(stance.FrameHalfWidth, stance.Rails + 0.06f, (back + front) / 2), new(0.08f, 0.12f, front - back)))
        .Row(back + 0.1f, front - 0.1f, 4,
            z => mesh.Block(Swatch.Black, new(0, stance.Rails + 0.05f, z), new(stance.FrameHalfWidth * 2, 0.08f, 0.08f)));

    /// <summary>A winch, about the middle of its base.</summary>
    public static Piece Winch() => Piece.Of("Winch", piece => piece.Mesh
        .Rod(Swatch.Alloy, 0.055f, new(-0.11f, 0.07f, 0), new(0.11f, 0.07f, 0), 8)
        .BothSides(side => side
            .Block(Swatch.Red, new(0.125f, 0.075f, 0), new(0.035f, 0.15f, 0.15f))
            .Rod(Swatch.Black, 0.06f, new(0.14f, 0.07f, 0), new(0.26f, 0.07f, 0), 8))
        .Block(Swatch.Chrome, new(0, 0.04f, 0.085f), new(0.22f, 0.06f, 0.03f))
        .Round(Swatch.Yellow, hook => hook.Torus(new(0, 0.015f, 0.125f), Vector3.Right, 0.03f, 0.011f, 6, 4)));
}
