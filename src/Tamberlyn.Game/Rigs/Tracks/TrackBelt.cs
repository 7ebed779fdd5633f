namespace Tamberlyn.Game.Rigs.Tracks;

/// <summary>A point on the inside of a belt, fixed to a part that does not spin.</summary>
public readonly record struct BeltPoint(Transform Node, Vector3 Offset);

/// <summary>
/// Keeps a track's mesh wrapped round its running gear. The points run forward along the top and back along the ground;
/// the texture's v grows the same way.
/// </summary>
public sealed class TrackBelt : Component
{
    /// <summary>Metres of belt to one length of its texture.</summary>
    public const float TextureLength = 2;

    private const int Faces = 4;
    private const int VerticesPerRing = Faces * 2;

    /// <summary>Square metres that a point must move for the mesh to be sent again.</summary>
    private const float LeastMove = 1e-6f;

    private readonly BeltPoint[] points;
    private readonly Vector3[] path;
    private readonly Vector2[] section;

    public TrackBelt(Transform space, BeltPoint[] points, float width, float thickness)
    {
        this.points = points;
        path = new Vector3[points.Length];
        section = [new(width / 2, thickness), new(-width / 2, thickness), new(-width / 2, 0), new(width / 2, 0)];
        int count = (points.Length + 1) * VerticesPerRing;
        Mesh =
            new Mesh { Name = "Track", Positions = new Vector3[count], Normals = new Vector3[count], Uvs = new Vector2[count] };
        Wrap(space);
        LayOutFaces();
    }

    public Mesh Mesh { get; }

    protected override void OnLateFrame() => Wrap(Transform);

    private void Wrap(Transform space)
    {
        bool moved = false;
        for (int i = 0; i < points.Length; i++)
        {
            Vector3 point = space.PointToLocal(points[i].Node.PointToWorld(points[i].Offset));
            if (Vector3.DistanceSquared(point, path[i]) > LeastMove)
            {
                path[i] = point;
                moved = true;
            }
        }

        if (moved)
        {
            for (int ring = 0; ring <= path.Length; ring++)
            {
                PlaceRing(ring);
            }

            Mesh.Apply();
        }
    }

    private Vector3 PathAt(int index) => path[(index + path.Length) % path.Length];

    private void PlaceRing(int ring)
    {
        Vector3 point = PathAt(ring);
        Vector3 along = ((PathAt(ring + 1) - point).Normalized + (point - PathAt(ring - 1)).Normalized).Normalized;
        Vector3 outward = Vector3.Cross(along, Vector3.Right);
        ReadOnlySpan<Vector3> normals = [outward, Vector3.Left, -outward, Vector3.Right];
        for (int i = 0; i < VerticesPerRing; i++)
        {
            Vector2 corner = section[(i + 1) / 2 % Faces];
            Mesh.Positions[ring * VerticesPerRing + i] = point + Vector3.Right * corner.X + outward * corner.Y;
            Mesh.Normals[ring * VerticesPerRing + i] = normals[i / 2];
        }
    }

    private void LayOutFaces()
    {
        List<int> triangles = [];
        float run = 0;
        for (int ring = 0; ring <= path.Length; ring++)
        {
            for (int i = 0; i < VerticesPerRing; i++)
            {
                int vertex = ring * VerticesPerRing + i;
                Mesh.Uvs[vertex] = new Vector2(section[(i + 1) / 2 % Faces].X > 0 ? 0.98f : 0.02f, run / TextureLength);
                if (i % 2 == 0 && ring < path.Length)
                {
                    int next = vertex + VerticesPerRing;
                    triangles.AddRange(vertex, vertex + 1, next, next, vertex + 1, next + 1);
                }
            }

            run += Vector3.Distance(PathAt(ring), PathAt(ring + 1));
        }

        Mesh.Triangles = [.. triangles];
    }
}
