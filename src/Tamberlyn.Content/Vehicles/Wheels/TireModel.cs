/*
 * Turns a TireStyle into a mesh with its axle along x. Build lathes a smooth carcass from bead to
 * bead, then goes round it once per pitch to loft the pattern's lugs, and adds lettering last if
 * the style has an ink. Polar places the corners of lugs and letters, and RimModel places its
 * spokes with it too.
 */
using Tamberlyn.Content.Art.Modelling;

namespace Tamberlyn.Content.Vehicles.Wheels;

/// <summary>Models a tire about the x axis: a bulging carcass with its lugs standing on it.</summary>
internal static class TireModel
{
    public const float Radius = 0.4f;
    public const int Sides = 16;

    private static readonly Color Carcass = Color.Hex(0x2A2A2E);
    private static readonly Color Tread = Color.Hex(0x3E3E43);

    public static Mesh Build(TireStyle style)
    {
        var mesh = new MeshBuilder().Smooth(60).Paint(Carcass);
        float floor = Radius - style.Depth, half = style.HalfWidth, wall = float.Lerp(style.Bead, floor - style.Crown, 0.55f);
        Vector2[] side = Outline.Of((style.Bead - 0.005f, half * 0.8f), (wall, half), (floor - style.Crown - 0.012f, half * 0.9f),
            (floor, half * 0.45f));
        // The half profile climbs from the bead towards the middle; reversed, with its sideways
        // part negated, it continues down to the other bead.
        mesh.Lathe(default, Vector3.Right, [.. side, .. Enumerable.Reverse(side).Select(point => point with { Y = -point.Y })],
            Sides, caps: false);

        mesh.Flat().Paint(Tread).Around(Vector3.Right, style.Pitches, _ =>
        {
            foreach (Lug lug in style.Lugs)
            {
                AddLug(mesh, style, lug, 1);
                // A lug that starts below 0 already crosses the middle, so only the others get a
                // mirrored copy. With 14 pitches, a stagger of 0.5 turns that copy by 12.9
                // degrees.
                if (lug.From >= 0)
                {
                    AddLug(mesh, style, lug with { Start = lug.Start + style.Stagger }, -1);
                }
            }
        });
        if (style.Lettering is { } ink)
        {
            AddLettering(mesh.Paint(ink), float.Lerp(style.Bead, wall, 0.55f), wall, half);
        }

        return mesh.ToMesh("Tire");
    }

    private static void AddLug(MeshBuilder mesh, TireStyle style, Lug lug, int side)
    {
        // Face 3 joins the last corner to the first, which is the lug's underside, sunk in the
        // carcass.
        mesh.Loft([End(lug.From, lug.Start), End(lug.To, lug.Start + lug.Slant)], panel: (_, face) =>
            face == 3 ? Color.Clear : null);

        // A lug that reaches the shoulder runs on down the wall.
        Vector3[] End(float across, float start)
        {
            // The fall grows with the square: a crown of 0.012 gives 0.397 halfway out and 0.388
            // at the shoulder.
            float top = Radius - style.Crown * across * across;
            float bottom = top - style.Depth - (across >= 1 ? 0.05f : 0.012f);
            float x = across * style.HalfWidth * side, taper = lug.Length * 0.1f;
            return [At(x, bottom, start), At(x * 0.97f, top, start + taper), At(x * 0.97f, top, start + lug.Length - taper),
                At(x, bottom, start + lug.Length)];
        }

        Vector3 At(float x, float radius, float pitches) => Polar(x, radius, 360 * pitches / style.Pitches);
    }

    private static void AddLettering(MeshBuilder mesh, float inner, float outer, float half) => mesh.Around(Vector3.Right, 2, _ =>
    {
        // Six blocks of 8 degrees with gaps of 4, held just outside the carcass wall.
        for (float degrees = 0; degrees < 70; degrees += 12)
        {
            mesh.Face(Polar(-half * 0.925f, inner, degrees), Polar(-half * 0.925f, inner, degrees + 8),
                Polar(-half * 1.015f, outer, degrees + 8), Polar(-half * 1.015f, outer, degrees));
        }
    });

    public static Vector3 Polar(float x, float radius, float degrees) =>
        new(x, radius * Maths.CosDeg(degrees), radius * Maths.SinDeg(degrees));
}
