/*
 * Checks the triangles, normals and colours that MeshBuilder turns out. One theory builds each
 * solid of a table under reflection and compares its enclosed volume with a known one, which shows
 * holes and inverted faces at once. Two facts cover smoothed normals and the painting of single
 * loft panels.
 */
using Tamberlyn.Content.Art.Modelling;

namespace Tamberlyn.Content.Tests.Art;

public sealed class MeshBuilderTests
{
    /// <summary>
    /// A U shape of area 3 × 2 - 1 = 5, so an extrusion of depth 2 has a volume of 10.
    /// </summary>
    private static readonly Vector2[] Notched = Outline.Of((0, 0), (3, 0), (3, 2), (2, 2), (2, 1), (1, 1), (1, 2), (0, 2));

    /// <summary>
    /// The volumes are those of the ideal shapes, such as 2π² × 2 × 0.5² = 9.87 for the torus.
    /// Round shapes come out slightly smaller because of their flat facets, hence the 2 percent of
    /// tolerance in the test.
    /// </summary>
    private static readonly Dictionary<string, (float Volume, Action<MeshBuilder> Add)> Solids = new()
    {
        ["box"] = (6f, mesh => mesh.Box(new(5, 0, 0), new(1, 2, 3), 0f, new(20, 30, 40))),
        ["bevelled box"] = (7.25f, mesh => mesh.Box(default, new(2, 2, 2), 0.274f)),
        ["concave extrusion"] = (10f, mesh => mesh.Extrude(Notched, 2f)),
        ["reversed extrusion"] = (10f, mesh => mesh.ExtrudeSide([.. Enumerable.Reverse(Notched)], 2f, 0.01f)),
        ["cone"] = (MathF.PI, mesh => mesh.Cone(default, new(0, -3, 0), 1f, 0f, 64)),
        ["sphere"] = (4.19f, mesh => mesh.Smooth().Sphere(default, 1f, 64)),
        ["torus"] = (9.87f, mesh => mesh.Torus(default, Vector3.UnitX, 2f, 0.5f, 64, 64)),
        ["bent tube"] = (MathF.PI * 15f, mesh => mesh.Tube([default, new(0, 5, 0), new(5, 5, 0), new(5, 5, 5)], 1f, 64)),
        ["helix"] = (0.4f, mesh => mesh.Helix(default, new(0, 2, 0), 1f, 0.1f, 2f, 64, 32)),
        ["lump"] = (2.536f, mesh => mesh.Lump(default, Vector3.One, 0f, 3)),
    };

    public static TheoryData<string> Names => [.. Solids.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void SolidsAreClosedAndFaceOutwardEvenWhenReflected(string name)
    {
        var builder = new MeshBuilder();
        // Mirrored adds each solid on both sides of x = 0, and the scale of -1 along y reflects it
        // once more. A reflection turns the winding of triangles round, so the builder has to make
        // up for it.
        using (builder.Mirrored())
        using (builder.At(new(20, 7, -3), new(10, 50, 0), new(1, -1, 1)))
        {
            Solids[name].Add(builder);
        }

        Mesh mesh = builder.ToMesh();
        float volume = 0f;
        foreach (int[] corners in mesh.Triangles.Chunk(3))
        {
            Vector3 first = mesh.Positions[corners[0]];
            Vector3 area = Vector3.Cross(mesh.Positions[corners[1]] - first, mesh.Positions[corners[2]] - first);
            // Sums the signed tetrahedra between the origin and each triangle. For a closed
            // surface the parts outside cancel out wherever the solid stands, while a missing or
            // inverted triangle spoils the sum.
            volume += Vector3.Dot(first, area) / 6f;
            Assert.All(corners, corner => Assert.True(Vector3.Dot(area, mesh.Normals[corner]) > -1e-6f));
        }

        // Halved because the mesh holds the solid and its mirror image.
        Assert.InRange(volume / 2f / Solids[name].Volume, 0.98f, 1.02f);
        Assert.Equal(0f, mesh.Bounds.Center.X, 0.001f);
    }

    [Fact]
    public void SmoothingRoundsACylindersSideAndLeavesItsEndsFlat()
    {
        Mesh mesh = new MeshBuilder().Smooth().Cylinder(default, Vector3.UnitY, 1f, 12).ToMesh();

        // The radius is 1 and the axis is y, so a point on the side with its height removed is
        // itself the expected normal. The ends have vertical normals.
        Assert.All(mesh.Normals.Zip(mesh.Positions), vertex => Assert.True(
            MathF.Abs(vertex.First.Y) > 0.999f || Vector3.Distance(vertex.First, vertex.Second.WithY(0f)) < 0.01f));
    }

    [Fact]
    public void ALoftPaintsAndOpensSinglePanels()
    {
        Vector2[] square = Outline.Rectangle(2f, 2f);

        Mesh mesh = new MeshBuilder()
            .Loft([square.AtZ(0f), square.AtZ(1f)], caps: false, (_, side) =>
                side switch { 0 => Color.Red, 1 => Color.Clear, _ => null })
            .ToMesh();

        // Four sides of two triangles make 8, and the clear panel leaves out 2.
        Assert.Equal(6, mesh.TriangleCount);
        Assert.Equal(Enumerable.Repeat(Vector3.UnitX, 4), mesh.Normals.Where((_, i) => mesh.Colors[i] == Color.Red));
    }
}
