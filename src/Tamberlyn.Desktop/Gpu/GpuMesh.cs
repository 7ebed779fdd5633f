/*
 * Holds one indexed mesh in a vertex array with its buffers, and draws it whole, in part or in
 * many copies. The constructor ties the vertex buffer to attributes 0 to 4; Write then fills
 * vertices and indices, and may be called again to replace them. The instance buffer is made and
 * tied to attributes 5 to 8 by the first instanced draw. The OpenGL context has to be current
 * throughout, disposal included.
 */
using System.Runtime.InteropServices;

namespace Tamberlyn.Desktop.Gpu;

/// <summary>One copy of an instanced mesh, as the shaders read it.</summary>
internal record struct Instance(Vector3 Position, Quaternion Rotation, Vector3 Scale, uint Tint);

/// <summary>Geometry on the graphics card.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    /// <summary>
    /// Has to match the fields of Vertex in order and size: 12 + 12 + 8 + 4 + 12 bytes make its
    /// stride of 48.
    /// </summary>
    private static readonly (int Count, int Type)[] VertexLayout =
        [(3, Gl.Float), (3, Gl.Float), (2, Gl.Float), (4, Gl.UnsignedByte), (3, Gl.Float)];

    private static readonly (int Count, int Type)[] InstanceLayout =
        [(3, Gl.Float), (4, Gl.Float), (3, Gl.Float), (4, Gl.UnsignedByte)];

    private readonly uint array = Gl.Make(Gl.GenVertexArrays);
    private readonly uint vertices = Gl.Make(Gl.GenBuffers);
    private readonly uint indices = Gl.Make(Gl.GenBuffers);
    private uint instances;

    public GpuMesh() => Describe(vertices, VertexLayout, firstAttribute: 0, sizeof(Vertex), divisor: 0);

    public int IndexCount { get; private set; }

    public void Write(Geometry geometry)
    {
        Gl.BindVertexArray(array);
        Fill(Gl.ArrayBuffer, vertices, geometry.Vertices);
        Fill(Gl.IndexBuffer, indices, geometry.Indices);
        IndexCount = geometry.Indices.Count;
    }

    public void Draw() => Draw(0, IndexCount);

    /// <summary>
    /// firstIndex counts indices, not bytes or triangles. With 12 indices and 3 copies, the counts
    /// grow by one draw and 4 * 3 = 12 triangles.
    /// </summary>
    public void Draw(int firstIndex, int indexCount, int copies = 1)
    {
        Gl.BindVertexArray(array);
        Gl.DrawElementsInstanced(Gl.Triangles, indexCount, Gl.UnsignedInt, firstIndex * sizeof(int), copies);
        DrawCounts.Add(indexCount / 3 * copies);
    }

    public void Draw(List<Instance> copies)
    {
        if (instances == 0)
        {
            instances = Gl.Make(Gl.GenBuffers);
            Describe(instances, InstanceLayout, VertexLayout.Length, sizeof(Instance), divisor: 1);
        }

        Fill(Gl.ArrayBuffer, instances, copies);
        Draw(0, IndexCount, copies.Count);
    }

    public void Dispose()
    {
        Gl.Free(Gl.DeleteVertexArrays, array);
        Gl.Free(Gl.DeleteBuffers, vertices);
        Gl.Free(Gl.DeleteBuffers, indices);
        // Still 0 if no list of copies was ever drawn, which Free accepts.
        Gl.Free(Gl.DeleteBuffers, instances);
    }

    private static void Fill<T>(int kind, uint buffer, List<T> items)
        where T : unmanaged
    {
        Gl.BindBuffer(kind, buffer);
        fixed (T* data = CollectionsMarshal.AsSpan(items))
        {
            Gl.BufferData(kind, items.Count * sizeof(T), data, Gl.DynamicDraw);
        }
    }

    private void Describe(uint buffer, (int Count, int Type)[] layout, int firstAttribute, int stride, int divisor)
    {
        Gl.BindVertexArray(array);
        Gl.BindBuffer(Gl.ArrayBuffer, buffer);
        // Offsets add up without padding: the vertex colour starts at 12 + 12 + 8 = 32 and, being
        // four bytes, puts the next field at 36.
        for (int i = 0, offset = 0; i < layout.Length; i++)
        {
            bool isFloat = layout[i].Type == Gl.Float;
            Gl.EnableVertexAttribArray(firstAttribute + i);
            Gl.VertexAttribPointer(
                firstAttribute + i, layout[i].Count, layout[i].Type, isFloat ? (byte)0 : (byte)1, stride, offset);
            Gl.VertexAttribDivisor(firstAttribute + i, divisor);
            offset += layout[i].Count * (isFloat ? sizeof(float) : 1);
        }
    }
}
