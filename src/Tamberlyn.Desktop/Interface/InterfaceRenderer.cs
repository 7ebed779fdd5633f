/*
 * Rebuilds the interface's draw list for each picture, uploads it and draws it batch by batch.
 * Upload has to come before the draws, since it sends both the changed atlas rows and the quads
 * that the batches point into. An empty list ends Draw before any GPU state is touched.
 */
using Tamberlyn.Desktop.Gpu;

namespace Tamberlyn.Desktop.Interface;

/// <summary>Draws the interface over the world: one upload, and one draw for all that comes from the atlas.</summary>
internal sealed unsafe class InterfaceRenderer : IDisposable
{
    private const int IndicesPerQuad = 6;
    private const int BytesPerAtlasRow = Atlas.Side * 4;

    private readonly DrawList list = new();
    private readonly Geometry geometry = new();
    private readonly GpuMesh mesh = new();
    private readonly GpuTexture atlas = new(Atlas.Side, Atlas.Side);

    public void Draw()
    {
        list.Rebuild();
        if (list.Batches.Count == 0)
        {
            return;
        }

        Upload();
        Gl.Disable(Gl.DepthTest);
        Gl.Disable(Gl.CullFace);
        Gl.Enable(Gl.Blending);
        // The source is added unscaled, so colours must arrive already multiplied by their alpha.
        Gl.BlendFunc(Gl.One, Gl.OneMinusSourceAlpha);
        ShaderProgram.BeginPass([]);
        foreach (DrawBatch batch in list.Batches)
        {
            (batch.Texture is null ? atlas : GpuTextures.Get(batch.Texture)).Bind(Sampler.MainMap);
            // Two over the size turns pixels into OpenGL's range from -1 to 1, which is 2 wide;
            // the third number tells the shader whether the batch has its own texture.
            ShaderProgram.Use(
                "Interface", Features.None, [new Vector4(new Vector2(2) / Display.Size, batch.Texture is null ? 0 : 1, 0)]);
            // Batches count vertices, four to a quad, while the mesh draws indices, six to a quad:
            // vertices 8 to 20 become 18 indices from index 12.
            mesh.Draw(batch.Start / 4 * IndicesPerQuad, (batch.End - batch.Start) / 4 * IndicesPerQuad);
        }

        Gl.BindVertexArray(0);
    }

    public void Dispose()
    {
        list.Dispose();
        mesh.Dispose();
        atlas.Dispose();
    }

    private void Upload()
    {
        (int top, int bottom) = list.Atlas.TakeChangedRows();
        if (bottom > top)
        {
            atlas.Write(list.Atlas.Pixels[(top * BytesPerAtlasRow)..], 0, top, Atlas.Side, bottom - top);
        }

        geometry.Clear();
        foreach (DrawVertex vertex in list.Vertices)
        {
            geometry.Vertices.Add(
                new Vertex(new Vector3(vertex.Position, 0), default, vertex.Uv, Color.From(vertex.Color).Packed));
        }

        // Joining the quads in vertex order keeps quad n at index 6n, which Draw relies on.
        for (int first = 0; first < list.Vertices.Count; first += 4)
        {
            geometry.Join(first, first + 1, first + 2, first + 3);
        }

        mesh.Write(geometry);
    }
}
