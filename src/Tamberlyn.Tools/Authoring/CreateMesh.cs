/*
 * Builds a flat mesh of tiles from its low corner at the local origin towards positive x and z.
 * Tiles does the geometry and can be called without a component; CreatePlane feeds it the fields
 * and puts the result on its own object.
 */
namespace Tamberlyn.Tools.Authoring;

/// <summary>Gives its object a flat plane of square tiles, whose last column and row take what is left over.</summary>
public sealed class CreateMesh : Component
{
    /// <summary>
    /// One unit of texture space covers 100 m, whatever the tile size.
    /// </summary>
    private const float UvPerMetre = 0.01f;

    /// <summary>In metres.</summary>
    public int tileSize = 10;
    public float meshWidth = 50, meshHeight = 50;

    /// <summary>None, with an error, when a size is not above 0.</summary>
    public static Mesh? Tiles(float width, float height, float tile)
    {
        // Negated as a whole, so that NaN is refused too.
        if (!(tile > 0 && width > 0 && height > 0))
        {
            Log.Error("A plane needs a tile size, a width and a height above 0.");
            return null;
        }

        Vector3[] corners =
        [
            .. from x in Spans(width)
               from z in Spans(height)
               from corner in new Vector3[]
               {
                   new(x.From, 0, z.From),
                   new(x.To, 0, z.From),
                   new(x.To, 0, z.To),
                   new(x.From, 0, z.To),
               }
               select corner,
        ];
        // Each tile has four corners of its own, so tile i starts at index 4i. This corner order
        // makes both triangles face up.
        var mesh = new Mesh
        {
            Positions = corners,
            Uvs = Array.ConvertAll(corners, corner => corner.XZ * UvPerMetre),
            Triangles = [.. Enumerable.Range(0, corners.Length / 4).Select(i => i * 4)
                .SelectMany(b => new[] { b + 2, b + 1, b, b, b + 3, b + 2 })],
        };
        mesh.RecalculateNormals();
        return mesh;

        // A length of 25 with tiles of 10 gives three spans: 0 to 10, 10 to 20 and 20 to 25.
        IEnumerable<(float From, float To)> Spans(float length) =>
            Enumerable.Range(0, (int)MathF.Ceiling(length / tile)).Select(i => (i * tile, MathF.Min((i + 1) * tile, length)));
    }

    public void CreatePlane()
    {
        if (Tiles(meshWidth, meshHeight, tileSize) is { } mesh)
        {
            (Get<MeshRenderer>() ?? Object.Add(new MeshRenderer())).Mesh = mesh;
        }
    }
}
