/*
 * Tries the mesh tools on small shapes whose triangles and heights can be counted by hand: the
 * plane maker, the cutter of overlapping meshes and the mud pit. Each tool is spawned on the stage
 * and called directly, and its refusals are read from the logged errors.
 */
using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Tools.Authoring;

namespace Tamberlyn.Content.Tests.Authoring;

public sealed class MeshToolTests : EngineTest
{
    /// <summary>
    /// Shared by all parts that Cube makes, so a tool that edited it in place would change the
    /// others too.
    /// </summary>
    private readonly Mesh cube = new MeshBuilder().Box(default, Vector3.One).ToMesh("Cube");

    [Fact]
    public void A_plane_ends_in_a_narrow_column_faces_up_and_needs_a_tile_size()
    {
        CreateMesh maker = Spawn(new CreateMesh { meshWidth = 25, meshHeight = 20, tileSize = 0 });
        maker.CreatePlane();
        ExpectError("above 0");

        maker.tileSize = 10;
        maker.CreatePlane();
        maker.Object.Add(new ListMeshVertCount());
        // The columns end at 10, 20 and 25 and the rows at 10 and 20. That makes 6 tiles, each
        // with 4 vertices and 2 triangles of its own.
        Assert.Equal("CreateMesh Vertices 24  Triangles 12", Logged[^1]);
        Mesh plane = maker.Require<MeshRenderer>().Mesh!;
        Assert.Equal(new Bounds(default, new(25, 0, 20)), plane.Bounds);
        Assert.All(plane.Normals, normal => AssertNear(Vector3.Up, normal));
    }

    [Fact]
    public void The_cutter_drops_only_wholly_buried_triangles_and_spares_the_shared_mesh()
    {
        MeshRenderer[] parts = [Cube(default, 4), Cube(default, 1), Cube(new(2, 0, 0), 1)];
        OverlappedMeshCutter cutter = Spawn(new OverlappedMeshCutter
        {
            GameobjectsToProcess = [.. parts.Select(part => part.Object)],
        });
        cutter.CutOverlappingMeshes();
        // The large cube reaches from -2 to 2 and swallows the second whole. The third starts at x
        // = 1.5, so only the 2 triangles of its inner face are wholly buried, and those that cross
        // the surface stay.
        Assert.Equal([12, 0, 10], parts.Select(part => part.Mesh!.TriangleCount));
        Assert.Equal(12, cube.TriangleCount);
        Assert.Empty(Stage.FindAll<Collider>());

        cutter.CutMeshesUnderTerrains();
        ExpectError("No terrains in scene");
        Ground(new(-8, -1, -8));
        cutter.CutMeshesUnderTerrains();
        Mesh? whole = null;
        cutter.Merged += (_, mesh) => whole = mesh;
        cutter.MergeMeshes();
        // The ground lies at y = -1, above the large cube's bottom at -2, which costs that cube 2
        // triangles. The third cube ends at -0.5 and keeps its 10.
        Assert.Equal(10 + 0 + 10, whole!.TriangleCount);

        cutter.GameobjectsToProcess = [null];
        cutter.MergeMeshes();
        ExpectError("array is null");
    }

    [Fact]
    public void A_pit_is_lowered_inside_its_edges_and_lined_with_a_sheet()
    {
        HeightTerrain terrain = Ground(default);
        terrain.SetHeights(3, 5, new float[,] { { 0.5f, 0.5f, 0.5f } });
        MudTest pit = terrain.Object.Add(new MudTest
        {
            xStart = 3,
            xEnd = 5,
            yStart = 4,
            yEnd = 8,
            amount = 0.25f,
            tileSize = 1,
        });
        pit.LowerTerrain();
        // The samples at x = 3 and 5 are the pit's edges and keep their height. Only x = 4 between
        // them loses the amount of 0.25.
        Assert.Equal([0.5f, 0.25f, 0.5f], Enumerable.Range(3, 3).Select(x => terrain.GetHeight(x, 5)));

        pit.CreatePlane();
        Vector3[] sheet = [.. pit.plane!.Require<MeshRenderer>()
            .Mesh!.Positions.Select(point => point + pit.plane.Transform.Position)];
        // The sheet starts one tile outside the pit's corner at (3, 4) and lies 0.1 below the
        // ground.
        AssertNear(new(2, -0.1f, 3), sheet[0]);
        Assert.All(sheet, point => Assert.Equal(terrain.HeightAt(point) - 0.1f, point.Y, 0.001f));
    }

    private static HeightTerrain Ground(Vector3 corner)
    {
        // 17 samples across 16 units put one sample on each whole unit, so sample indices equal
        // distances from the corner.
        var terrain = HeightTerrain.Create("Ground", new Vector3(16), 17, 16);
        terrain.Object.Spawn().Transform.Position = corner;
        return terrain;
    }

    private MeshRenderer Cube(Vector3 position, float side)
    {
        MeshRenderer part = Spawn(new MeshRenderer { Mesh = cube }, position);
        part.Transform.LocalScale = new Vector3(side);
        return part;
    }
}
