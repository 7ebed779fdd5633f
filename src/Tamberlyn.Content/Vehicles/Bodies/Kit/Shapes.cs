using Tamberlyn.Content.Art.Modelling;

namespace Tamberlyn.Content.Vehicles.Bodies.Kit;

/// <summary>The coloured solids that vehicles are put together from.</summary>
public static class Shapes
{
    private const float RoundCrease = 65;

    public static MeshBuilder BothSides(this MeshBuilder mesh, Action<MeshBuilder> rightHalf)
    {
        using (mesh.Mirrored())
        {
            rightHalf(mesh);
        }

        return mesh;
    }

    public static MeshBuilder Placed(this MeshBuilder mesh, Vector3 position, Vector3 euler, Action<MeshBuilder> model)
    {
        using (mesh.At(position, euler))
        {
            model(mesh);
        }

        return mesh;
    }

    /// <summary>Shades what is added as one curved surface, however few sides it has.</summary>
    public static MeshBuilder Round(this MeshBuilder mesh, Color color, Action<MeshBuilder> model)
    {
        model(mesh.Paint(color).Smooth(RoundCrease));
        return mesh.Smooth(Piece.CreaseDegrees);
    }

    public static MeshBuilder Block(this MeshBuilder mesh, Color color, Vector3 centre, Vector3 size, float bevel = 0,
        float pitch = 0) =>
        mesh.Paint(color).Box(centre, size, bevel, new(pitch, 0, 0));

    public static MeshBuilder Rod(this MeshBuilder mesh, Color color, float radius, Vector3 from, Vector3 to, int sides = 6) =>
        mesh.Round(color, round => round.Cylinder(from, to, radius, sides));

    /// <summary>A tube that is bent round each corner.</summary>
    public static MeshBuilder Pipe(this MeshBuilder mesh, Color color, float radius, params Vector3[] corners) =>
        mesh.Round(color, round => round.Tube(Paths.Rounded(corners, radius * 3.5f, 2), radius, 6));

    /// <summary>A pipe from the corners on the right across the middle to their reflections.</summary>
    public static MeshBuilder Hoop(this MeshBuilder mesh, Color color, float radius, params Vector3[] right) =>
        mesh.Pipe(color, radius, [.. right, .. Enumerable.Reverse(right).Select(corner => corner.WithX(-corner.X))]);

    /// <summary>A side view of (z, y) points, given a width about <paramref name="x"/>.</summary>
    public static MeshBuilder Slab(
        this MeshBuilder mesh, Color color, float x, float width, float bevel, params ReadOnlySpan<(float Z, float Y)> side)
    {
        using MeshBuilder.Scope place = mesh.At(x, 0, 0);
        return mesh.Paint(color).ExtrudeSide(Outline.Of(side), width, bevel);
    }

    /// <summary>A flat face that is seen from the side that <paramref name="outward"/> points to.</summary>
    public static MeshBuilder Decal(this MeshBuilder mesh, Color color, Vector3 outward, params Vector3[] corners)
    {
        Vector3 normal = Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]);
        return mesh.Paint(color).Face(Vector3.Dot(normal, outward) >= 0 ? corners : [.. Enumerable.Reverse(corners)]);
    }

    /// <summary>A thin sheet of metal or plastic through some corners.</summary>
    public static MeshBuilder Plate(this MeshBuilder mesh, Color color, float thickness, params Vector3[] corners)
    {
        Vector3 half = Vector3.Cross(corners[1] - corners[0], corners[^1] - corners[0]).Normalized * (thickness / 2);
        return mesh.Paint(color)
            .Loft([[.. corners.Select(corner => corner - half)], [.. corners.Select(corner => corner + half)]]);
    }

    /// <summary>A streamlined shell along z with rounded shoulders: a tank, a seat, a nose cone.</summary>
    public static MeshBuilder Pod(
        this MeshBuilder mesh, Color color, params (float Z, float HalfWidth, float Bottom, float Top)[] stations)
    {
        return mesh.Paint(color).Loft([.. stations.Select(at =>
        {
            float height = at.Top - at.Bottom;
            return Outline.Of(
                (at.HalfWidth * 0.75f, at.Bottom), (at.HalfWidth, at.Bottom + height * 0.3f),
                (at.HalfWidth, at.Top - height * 0.35f),
                (at.HalfWidth * 0.8f, at.Top - height * 0.1f), (at.HalfWidth * 0.4f, at.Top)).Symmetric().AtZ(at.Z);
        })]);
    }

    /// <summary>A moulded fender on the right, from <paramref name="inner"/> out to an edge that is turned down.</summary>
    public static MeshBuilder Wing(this MeshBuilder side, Color color, float inner,
        params (float Z, float Y, float Outer)[] stations) =>
        side.Paint(color).Loft(
            [.. stations.Select(at =>
                Outline.Of((inner, -0.03f), (at.Outer - 0.02f, -0.085f), (at.Outer, -0.06f), (at.Outer - 0.07f, -0.005f),
                    (inner, 0.025f))
                .Moved(0, at.Y).AtZ(at.Z))],
            panel: (_, point) => point < 2 ? Swatch.Plastic : null);

    /// <summary>Evenly spaced values from one to another, both included.</summary>
    public static IEnumerable<float> Spread(float from, float to, int count) =>
        Enumerable.Range(0, count).Select(i => count == 1 ? (from + to) / 2 : float.Lerp(from, to, i / (count - 1f)));

    public static MeshBuilder Row(this MeshBuilder mesh, float from, float to, int count, Action<float> model)
    {
        foreach (float at in Spread(from, to, count))
        {
            model(at);
        }

        return mesh;
    }
}
