using System.Runtime.InteropServices;

namespace Tamberlyn.Desktop.Gpu;

/// <summary>A vertex as the shaders read it. <c>Rest</c> is its place in its own mesh, to which dirt sticks.</summary>
internal record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv, uint Color, Vector3 Rest = default);

/// <summary>Vertices and indices being gathered for the graphics card.</summary>
internal sealed class Geometry
{
    public List<Vertex> Vertices { get; } = [];
    public List<int> Indices { get; } = [];

    public void Clear()
    {
        Vertices.Clear();
        Indices.Clear();
    }

    public void Add(Mesh mesh)
    {
        mesh.EnsureNormals();
        int first = Vertices.Count;
        Span<Vertex> vertices = Grow(Vertices, mesh.Positions.Length);
        for (int i = 0; i < vertices.Length; i++)
        {
            uint color = i < mesh.Colors.Length ? mesh.Colors[i].Packed : uint.MaxValue;
            vertices[i] = new Vertex(
                mesh.Positions[i], mesh.Normals[i], i < mesh.Uvs.Length ? mesh.Uvs[i] : default, color, mesh.Positions[i]);
        }

        AddTriangles(mesh.Triangles, first, flip: 0);
    }

    /// <summary>Adds a copy of other geometry, moved into the world.</summary>
    public void Add(Geometry source, in Matrix4x4 placement)
    {
        int first = Vertices.Count;
        Matrix4x4 turn = Mesh.NormalMatrix(placement);
        float scale = placement.Y.Length();
        ReadOnlySpan<Vertex> from = CollectionsMarshal.AsSpan(source.Vertices);
        Span<Vertex> to = Grow(Vertices, from.Length);
        from.CopyTo(to);
        foreach (ref Vertex vertex in to)
        {
            vertex.Position = Vector3.Transform(vertex.Position, placement);
            vertex.Normal = Vector3.TransformNormal(vertex.Normal, turn);
            vertex.Rest *= scale;
        }

        AddTriangles(CollectionsMarshal.AsSpan(source.Indices), first, flip: placement.GetDeterminant() < 0 ? 1 : 0);
    }

    /// <summary>Adds a rectangle that shows the whole texture, given half its sides.</summary>
    public void AddQuad(Vector3 centre, Vector3 right, Vector3 up, uint color)
    {
        int first = Vertices.Count;
        Vertices.Add(new Vertex(centre - right - up, Vector3.UnitY, new Vector2(0, 0), color));
        Vertices.Add(new Vertex(centre - right + up, Vector3.UnitY, new Vector2(0, 1), color));
        Vertices.Add(new Vertex(centre + right + up, Vector3.UnitY, new Vector2(1, 1), color));
        Vertices.Add(new Vertex(centre + right - up, Vector3.UnitY, new Vector2(1, 0), color));
        Join(first, first + 1, first + 2, first + 3);
    }

    /// <summary>Adds the two triangles of four vertices, split from a to c.</summary>
    public void Join(int a, int b, int c, int d) => Indices.AddRange(a, b, c, a, c, d);

    private static Span<T> Grow<T>(List<T> list, int by)
    {
        CollectionsMarshal.SetCount(list, list.Count + by);
        return CollectionsMarshal.AsSpan(list)[^by..];
    }

    private void AddTriangles(ReadOnlySpan<int> triangles, int first, int flip)
    {
        Span<int> indices = Grow(Indices, triangles.Length);
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            indices[i] = first + triangles[i];
            indices[i + 1] = first + triangles[i + 1 + flip];
            indices[i + 2] = first + triangles[i + 2 - flip];
        }
    }
}
