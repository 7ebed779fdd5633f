namespace Tamberlyn.Game.Scenery;

/// <summary>Reddens the triangles of its own mesh that lie under marker spheres. Hits on anything else are passed over.</summary>
public sealed class VertexColorTest : Component
{
    public Transform[] spheres = [];
    public float step = 0.1f;
    public Color colorToSet;

    /// <summary>Kept with the scene's settings; the painting does not depend on it.</summary>
    public float threshold;

    private Mesh mesh = null!;

    public void apply() => mesh.Apply();

    protected override void OnStart()
    {
        var renderer = Require<MeshRenderer>();
        renderer.Mesh = mesh = renderer.Mesh!.Clone();
        mesh.Colors = [.. mesh.Positions.Select(_ => colorToSet)];
        apply();
    }

    protected override void OnFrame()
    {
        foreach (Transform sphere in spheres)
        {
            if (PhysicsWorld.RayCast(sphere.Position, Vector3.Down, out CastHit hit, float.MaxValue)
                && hit.Collider.Object == Object)
            {
                foreach (int vertex in TriangleAt(Transform.PointToLocal(hit.Point)))
                {
                    mesh.Colors[vertex] = mesh.Colors[vertex] with { R = Maths.Clamp01(mesh.Colors[vertex].R + step) };
                }
            }
        }

        apply();
    }

    // A point cuts a triangle into three that add up to its area only if it lies on it.
    private ReadOnlySpan<int> TriangleAt(Vector3 point)
    {
        (int best, float leastExcess) = (-1, float.MaxValue);
        for (int i = 0; i < mesh.Triangles.Length; i += 3)
        {
            Vector3 a = mesh.Positions[mesh.Triangles[i]] - point;
            Vector3 b = mesh.Positions[mesh.Triangles[i + 1]] - point;
            Vector3 c = mesh.Positions[mesh.Triangles[i + 2]] - point;
            float parts = Vector3.Cross(a, b).Length() + Vector3.Cross(b, c).Length() + Vector3.Cross(c, a).Length();
            float excess = parts - Vector3.Cross(b - a, c - a).Length();
            (best, leastExcess) = excess < leastExcess ? (i, excess) : (best, leastExcess);
        }

        return best < 0 ? [] : mesh.Triangles.AsSpan(best, 3);
    }
}
