/*
 * Keeps one collision view per mesh in a weak table, so the view can go when the mesh does. Of
 * compares the stored version with the mesh's and builds a new view when they differ, so callers
 * should ask Of again after a mesh changes. Gather builds a tree on its first call by sorting the
 * triangle array in place. From then on the array's order is part of the tree, and searches halve
 * it exactly as the build did.
 */
using System.Runtime.CompilerServices;

namespace Tamberlyn.Engine.Physics.Geometry;

/// <summary>
/// What collision needs of a mesh, worked out on first use: a tree over its triangles, and the corners of its hull.
/// </summary>
internal sealed class CollisionMesh
{
    private const int LeafTriangles = 4;
    private const int HullDirections = 96;

    private static readonly ConditionalWeakTable<Mesh, CollisionMesh> Known = [];

    private readonly Triangle[] triangles;
    private readonly int version;

    // Node n has the children 2n and 2n + 1, each with half of its triangles.
    private Bounds[]? nodes;

    private CollisionMesh(Mesh mesh)
    {
        var (points, corners) = (mesh.Positions, mesh.Triangles);
        version = mesh.Version;
        // A triangle without area has a normal that is not a number, so it is dropped here. Ids
        // are the places in the mesh's own list and survive both this filter and the later
        // sorting.
        triangles =
        [
            .. Enumerable.Range(0, corners.Length / 3)
                .Select(i => new Triangle(points[corners[3 * i]], points[corners[3 * i + 1]], points[corners[3 * i + 2]], i))
                .Where(triangle => float.IsFinite(triangle.Normal.X)),
        ];
        Bounds = triangles.Length == 0 ? default : Enclose(triangles);
    }

    public Bounds Bounds { get; }

    public Vector3[] Hull => field ??= FindHull();

    public static CollisionMesh Of(Mesh mesh)
    {
        if (!Known.TryGetValue(mesh, out var known) || known.version != mesh.Version)
        {
            known = new CollisionMesh(mesh);
            Known.AddOrUpdate(mesh, known);
        }

        return known;
    }

    public void Gather(Bounds box, List<Triangle> found)
    {
        if (nodes is null)
        {
            // Leaves room for the deepest level: 20 triangles give 20 / 4 + 1 = 6, rounded up to
            // 8, so 16 entries. Halving 20 to 10, 5 and then 2 or 3 ends at nodes 8 to 15.
            nodes = new Bounds[2 * BitOperations.RoundUpToPowerOf2((uint)(triangles.Length / LeafTriangles + 1))];
            Split(1, triangles);
        }

        Gather(1, triangles, box, found);
    }

    private static Bounds Enclose(ReadOnlySpan<Triangle> some)
    {
        var box = Bounds.Empty;
        foreach (var triangle in some)
        {
            box = box.Including(triangle.A).Including(triangle.B).Including(triangle.C);
        }

        return box;
    }

    private void Split(int node, Span<Triangle> some)
    {
        nodes![node] = Enclose(some);
        if (some.Length > LeafTriangles)
        {
            var size = nodes[node].Size;
            int axis = size.X > size.Y && size.X > size.Z ? 0 : size.Y > size.Z ? 1 : 2;
            // The sum of the corners is three times the middle, which sorts the same without a
            // division.
            some.Sort((a, b) => (a.A + a.B + a.C)[axis].CompareTo((b.A + b.B + b.C)[axis]));
            Split(2 * node, some[..(some.Length / 2)]);
            Split(2 * node + 1, some[(some.Length / 2)..]);
        }
    }

    private void Gather(int node, ReadOnlySpan<Triangle> some, Bounds box, List<Triangle> found)
    {
        if (!nodes![node].Overlaps(box))
        {
            return;
        }

        if (some.Length > LeafTriangles)
        {
            Gather(2 * node, some[..(some.Length / 2)], box, found);
            Gather(2 * node + 1, some[(some.Length / 2)..], box, found);
            return;
        }

        foreach (var triangle in some)
        {
            if (triangle.Bounds.Overlaps(box))
            {
                found.Add(triangle);
            }
        }
    }

    /// <summary>The farthest corners in evenly spread directions, measured in the mesh's own proportions.</summary>
    private Vector3[] FindHull()
    {
        // Farthest reads the first point, so a mesh without triangles gets a single zero point.
        var corners = new Support([.. triangles.SelectMany(t => new[] { t.A, t.B, t.C }).Distinct().DefaultIfEmpty()], 0);
        // The floor keeps a flat mesh from dividing by zero.
        var proportions = Vector3.Max(Bounds.Size, new Vector3(1e-3f));
        float goldenAngle = MathF.PI * (3 - MathF.Sqrt(5));
        return
        [
            .. Enumerable.Range(0, HullDirections).Select(i =>
            {
                // Runs from 1 at the first direction to -1 at the last, so both poles are
                // included.
                float y = 1 - 2f * i / (HullDirections - 1);
                float ring = MathF.Sqrt(1 - y * y);
                var (sin, cos) = MathF.SinCos(i * goldenAngle);
                return corners.Farthest(new Vector3(cos * ring, y, sin * ring) / proportions);
            }).Distinct(),
        ];
    }
}
