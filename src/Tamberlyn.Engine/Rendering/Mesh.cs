namespace Tamberlyn.Engine.Rendering;

/// <summary>
/// A triangle mesh. The front of a triangle a, b, c faces along cross(b - a, c - a). Normals, uvs and colours may be left
/// empty. After editing a mesh that is already drawn, call <see cref="Apply"/>.
/// </summary>
public sealed class Mesh
{
    private Bounds? bounds;

    public string Name { get; set; } = "";
    public Vector3[] Positions { get; set; } = [];
    public Vector3[] Normals { get; set; } = [];
    public Vector2[] Uvs { get; set; } = [];
    public Color[] Colors { get; set; } = [];
    public int[] Triangles { get; set; } = [];

    /// <summary>Rises with every <see cref="Apply"/>, so that copies on the graphics card can tell that they are stale.</summary>
    public int Version { get; private set; }

    public int TriangleCount => Triangles.Length / 3;
    public Bounds Bounds => bounds ??= Measure();

    public void Apply()
    {
        bounds = null;
        Version++;
    }

    public Mesh Clone() => new()
    {
        Name = Name,
        Positions = [.. Positions],
        Normals = [.. Normals],
        Uvs = [.. Uvs],
        Colors = [.. Colors],
        Triangles = [.. Triangles],
    };

    /// <summary>Gives each vertex the area-weighted normal of the triangles that share it.</summary>
    public void RecalculateNormals()
    {
        if (Normals.Length != Positions.Length)
        {
            Normals = new Vector3[Positions.Length];
        }

        Array.Clear(Normals);
        for (int i = 0; i + 2 < Triangles.Length; i += 3)
        {
            int a = Triangles[i], b = Triangles[i + 1], c = Triangles[i + 2];
            Vector3 face = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
            Normals[a] += face;
            Normals[b] += face;
            Normals[c] += face;
        }

        foreach (ref Vector3 normal in Normals.AsSpan())
        {
            normal = UnitOrUp(normal);
        }
    }

    /// <summary>Joins meshes into one, each moved by its matrix. Mirrored parts keep facing outward.</summary>
    public static Mesh Combine(IEnumerable<(Mesh Mesh, Matrix4x4 Placement)> parts)
    {
        List<Vector3> positions = [], normals = [];
        List<Vector2> uvs = [];
        List<Color> colors = [];
        List<int> triangles = [];
        foreach ((Mesh mesh, Matrix4x4 placement) in parts)
        {
            int first = positions.Count;
            Matrix4x4 turn = NormalMatrix(placement);
            mesh.EnsureNormals();
            for (int i = 0; i < mesh.Positions.Length; i++)
            {
                positions.Add(Vector3.Transform(mesh.Positions[i], placement));
                normals.Add(UnitOrUp(Vector3.TransformNormal(mesh.Normals[i], turn)));
                uvs.Add(i < mesh.Uvs.Length ? mesh.Uvs[i] : default);
                colors.Add(i < mesh.Colors.Length ? mesh.Colors[i] : Color.White);
            }

            int flip = placement.GetDeterminant() < 0 ? 1 : 0;
            for (int i = 0; i + 2 < mesh.Triangles.Length; i += 3)
            {
                triangles.Add(first + mesh.Triangles[i]);
                triangles.Add(first + mesh.Triangles[i + 1 + flip]);
                triangles.Add(first + mesh.Triangles[i + 2 - flip]);
            }
        }

        return new Mesh
        {
            Positions = [.. positions],
            Normals = [.. normals],
            Uvs = [.. uvs],
            Colors = [.. colors],
            Triangles = [.. triangles],
        };
    }

    /// <summary>The matrix that carries normals along with a placement, up to their length. Safe for a scale of zero.</summary>
    public static Matrix4x4 NormalMatrix(in Matrix4x4 placement)
    {
        Vector3 x = placement.X.AsVector3(), y = placement.Y.AsVector3(), z = placement.Z.AsVector3();
        Vector3 yz = Vector3.Cross(y, z);
        float sign = Vector3.Dot(x, yz) < 0 ? -1 : 1;
        return Matrix4x4.Create(
            new Vector4(yz * sign, 0),
            new Vector4(Vector3.Cross(z, x) * sign, 0),
            new Vector4(Vector3.Cross(x, y) * sign, 0),
            Vector4.UnitW);
    }

    public void EnsureNormals()
    {
        if (Normals.Length != Positions.Length)
        {
            RecalculateNormals();
        }
    }

    private static Vector3 UnitOrUp(Vector3 vector) =>
        vector.LengthSquared() > 1e-30f ? Vector3.Normalize(vector) : Vector3.UnitY;

    private Bounds Measure()
    {
        Vector3 min = Positions.Length > 0 ? Positions[0] : default, max = min;
        foreach (Vector3 position in Positions)
        {
            min = Vector3.Min(min, position);
            max = Vector3.Max(max, position);
        }

        return new Bounds(min, max);
    }
}
