namespace Tamberlyn.Tools.Authoring;

/// <summary>
/// Tries out a mud pit on the terrain of its own object: lowers a rectangle, and lays a sheet on the ground there.
/// </summary>
public sealed class MudTest : Component
{
    private const float RaySeconds = 5;

    /// <summary>Metres by which the sheet lies under the ground that it follows.</summary>
    private const float Sink = 0.1f;

    /// <summary>The height samples around the rectangle; y runs along the world's z.</summary>
    public int xStart, xEnd, yStart, yEnd;

    /// <summary>A share of the terrain's height.</summary>
    public float amount;
    public float tileSize = 10, meshWidth = 50, meshHeight = 50;
    public Material planeMat = Material.Glossy;
    public SceneObject? plane;

    private HeightTerrain Terrain => Require<HeightTerrain>();

    public void LowerTerrain()
    {
        float[,] heights = Terrain.GetHeights();
        for (int z = Math.Max(0, yStart + 1); z < Math.Min(yEnd, Terrain.HeightResolution); z++)
        {
            for (int x = Math.Max(0, xStart + 1); x < Math.Min(xEnd, Terrain.HeightResolution); x++)
            {
                heights[z, x] -= amount;
            }
        }

        Terrain.SetHeights(0, 0, heights);
    }

    public void ShowVerts()
    {
        int side = Terrain.HeightResolution;
        Gizmos.Rays(Enumerable.Range(0, side * side).Select(i => PointOf(i % side, i / side)), Vector3.Up, Color.Red)
            .Destroy(RaySeconds);
    }

    public void CreatePlane()
    {
        meshWidth = (xEnd - xStart + 2f) / Terrain.HeightResolution * Terrain.Size.X;
        meshHeight = (yEnd - yStart + 2f) / Terrain.HeightResolution * Terrain.Size.Z;
        if (CreateMesh.Tiles(meshWidth, meshHeight, tileSize) is not { } mesh)
        {
            return;
        }

        Vector3 corner = PointOf(xStart - 1, yStart - 1);
        mesh.Positions = Array.ConvertAll(mesh.Positions, point => point.WithY(Terrain.HeightAt(corner + point) - corner.Y));
        mesh.RecalculateNormals();
        plane = plane.OrNull() ?? Stage.Current.Create("MudPlane");
        MeshRenderer renderer = plane.Get<MeshRenderer>() ?? plane.Add(new MeshRenderer());
        (renderer.Mesh, renderer.Material, plane.Transform.Position) = (mesh, planeMat, corner + Vector3.Down * Sink);
    }

    private Vector3 PointOf(int x, int z)
    {
        Vector3 point = Terrain.Origin + new Vector3(x * Terrain.CellSize.X, 0, z * Terrain.CellSize.Y);
        return point.WithY(Terrain.HeightAt(point));
    }
}
