namespace Tamberlyn.Content.Art.Modelling;

/// <summary>
/// Builds a vertex-coloured mesh from solids. Paint, shading and placement apply to whatever is added after them;
/// solids always face outward, whichever way their points run.
/// </summary>
public partial class MeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Color> colors = [];
    private readonly List<int> triangles = [];
    private Matrix4x4 placement = Matrix4x4.Identity;
    private Func<Vector3, Vector3>? warp;
    private FacePaint paint = (_, _) => Color.White;
    private float creaseCosine = 1f;

    /// <summary>Chooses the colour of a face from its centre and normal in the finished mesh.</summary>
    public delegate Color FacePaint(Vector3 centre, Vector3 normal);

    public int VertexCount => positions.Count;

    public MeshBuilder Paint(Color color) => Paint((_, _) => color);

    /// <summary>Paints each face up to <paramref name="speckle"/> lighter or darker than the colour.</summary>
    public MeshBuilder Paint(Color color, float speckle) => Paint((centre, _) => Shades.Speckled(color, centre, speckle));

    public MeshBuilder Paint(FacePaint byFace)
    {
        paint = byFace;
        return this;
    }

    /// <summary>Every face keeps its own normal. This is how a builder starts.</summary>
    public MeshBuilder Flat()
    {
        creaseCosine = 1f;
        return this;
    }

    /// <summary>Blends the normals of faces that meet at less than the crease angle; sharper edges stay crisp.</summary>
    public MeshBuilder Smooth(float creaseDegrees = 50f)
    {
        creaseCosine = MathF.Cos(float.DegreesToRadians(creaseDegrees));
        return this;
    }

    /// <summary>Texture coordinates are in metres, projected along the axis that each vertex faces most.</summary>
    public Mesh ToMesh(string name = "")
    {
        var uvs = new Vector2[positions.Count];
        for (int i = 0; i < uvs.Length; i++)
        {
            Vector3 p = positions[i];
            Vector3 n = Vector3.Abs(normals[i]);
            uvs[i] = n.X >= n.Y && n.X >= n.Z ? new(p.Z, p.Y) : n.Y >= n.Z ? new(p.X, p.Z) : new(p.X, p.Y);
        }

        return new Mesh
        {
            Name = name,
            Positions = [.. positions],
            Normals = [.. normals],
            Uvs = uvs,
            Colors = [.. colors],
            Triangles = [.. triangles],
        };
    }

    private void Copy(int firstVertex, int firstIndex, Matrix4x4 matrix)
    {
        int shift = positions.Count - firstVertex;
        int vertexEnd = positions.Count;
        int indexEnd = triangles.Count;
        Matrix4x4 forNormals = Mesh.NormalMatrix(matrix);
        for (int i = firstVertex; i < vertexEnd; i++)
        {
            positions.Add(Vector3.Transform(positions[i], matrix));
            normals.Add(Vector3.Normalize(Vector3.TransformNormal(normals[i], forNormals)));
            colors.Add(colors[i]);
        }

        bool reflected = matrix.GetDeterminant() < 0f;
        for (int i = firstIndex; i < indexEnd; i += 3)
        {
            triangles.Add(triangles[i] + shift);
            triangles.Add(triangles[i + (reflected ? 2 : 1)] + shift);
            triangles.Add(triangles[i + (reflected ? 1 : 2)] + shift);
        }
    }
}
