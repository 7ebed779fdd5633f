/*
 * Turns the scene's renderers into one picture per call of Draw. Draw sets the shared view from
 * the camera, Gather clears and refills the queues and the projector list, and the shadow, solid
 * and blended passes then read them in that order. The passes also share GL state, so moving one
 * means checking what its neighbours enable and disable. Photograph takes the same path into a
 * target of its own.
 */
using Tamberlyn.Desktop.Gpu;
using Tamberlyn.Desktop.Ground;

namespace Tamberlyn.Desktop.World;

/// <summary>
/// Draws the world as a camera sees it: shadows, solid things from near to far, the sky, blended things, effects.
/// </summary>
internal sealed unsafe class WorldRenderer : IDisposable
{
    // Red is cloud, green ripples, blue spatter; all tile.
    private static readonly Texture NoiseMap = Texture.FromFunction(256, 256, (u, v) => new Color(
        Contrast(Noise.Fractal(u * 6, v * 6, 4, period: 6), 1.7f),
        Contrast(Noise.Fractal(u * 12 + 36, v * 12, 2, period: 12), 1.5f),
        Contrast(Noise.Fractal(u * 10, v * 10 + 50, 4, period: 10), 2.2f)));

    private readonly View view = new();
    private readonly DrawQueue queue = new();
    private readonly InstanceQueue instances = new();
    private readonly TerrainViews terrains = new();
    private readonly PostEffects effects = new();
    private readonly ShaderRehearsal rehearsal = new();
    private readonly List<Projector> projectors = [];
    /// <summary>
    /// An empty vertex array: core OpenGL needs one bound to draw, even when the shader reads no
    /// vertex data, as for the sky.
    /// </summary>
    private readonly uint noVertices = Gl.Make(Gl.GenVertexArrays);
    private readonly FlatShapes shapes;
    private RenderTarget? shadowMap;

    public WorldRenderer() => shapes = new FlatShapes(queue, view);

    /// <param name="output">None for the window.</param>
    public void Draw(Camera? camera, RenderTarget? output = null)
    {
        DrawCounts.Reset();
        MeshCopy.Cache.Sweep();
        GpuTextures.Cache.Sweep();
        if (camera is null)
        {
            rehearsal.Step();
            RenderTarget.Bind(output);
            Clear(Color.Black);
            return;
        }

        terrains.Refresh();
        Vector2 size = output is null ? Display.Size : new Vector2(output.Width, output.Height);
        view.Set(camera, size.X / size.Y);
        // A 1920 by 1080 window at Resolution 0.75 is drawn at 1440 by 810; the lower bound keeps
        // each side at one pixel or more.
        size = Vector2.Max(Vector2.One, Vector2.Round(size * view.Quality.Resolution));
        Lighting.Prepare(view, size);
        Gather();
        GpuTextures.Get(NoiseMap).Bind(Sampler.NoiseMap);
        Gl.Disable(Gl.Blending);
        Gl.Enable(Gl.DepthTest);
        if (view.HasShadows)
        {
            DrawShadows();
        }

        effects.Begin(camera, view.Quality, (int)size.X, (int)size.Y);
        Clear(Atmosphere.Current.FogColor);
        Lighting.BeginPass(view.Projection);
        DrawSolid();
        DrawBlended();
        Gl.BindVertexArray(noVertices);
        effects.Finish(output);
        RestoreRaylibState();
    }

    public Texture Photograph(Camera camera, int width, int height)
    {
        using var target = new RenderTarget(width, height);
        Draw(camera, target);
        // Reads the target that Draw leaves bound, so nothing may bind another in between.
        Texture picture = RenderTarget.ReadBound(width, height);
        RenderTarget.Bind(null);
        return picture;
    }

    public void Dispose()
    {
        // Both caches and the shader programs are static, so disposing one renderer takes them
        // from any other. The shadow map is null until a picture has had shadows.
        IDisposable?[] parts = [queue, instances, terrains, effects, rehearsal, shadowMap, MeshCopy.Cache, GpuTextures.Cache];
        Array.ForEach(parts, part => part?.Dispose());
        Gl.Free(Gl.DeleteVertexArrays, noVertices);
        ShaderProgram.FreeAll();
    }

    /// <summary>
    /// Stretches values away from 0.5 without clamping: 0.7 by 1.7 gives 0.84, but 0.9 by 2.2 gives
    /// 1.38.
    /// </summary>
    private static float Contrast(float value, float factor) => (value - 0.5f) * factor + 0.5f;

    private static void Clear(Color color)
    {
        Gl.ClearColor(color.R, color.G, color.B, 1);
        Gl.Clear(Gl.ColorBit | Gl.DepthBit);
    }

    private static void RestoreRaylibState()
    {
        Gl.Enable(Gl.Blending);
        Gl.BlendFunc(Gl.SourceAlpha, Gl.OneMinusSourceAlpha);
        Gl.Enable(Gl.CullFace);
        Gl.FrontFace(Gl.CounterClockwise);
        Gl.BindVertexArray(0);
    }

    private void Gather()
    {
        queue.Clear();
        instances.Clear();
        projectors.Clear();
        for (int i = 0; i < Renderer.All.Count; i++)
        {
            // Cases are tried in order. The last takes whatever is left, so a new kind of renderer
            // without a case above it ends up among the flat shapes.
            switch (Renderer.All[i])
            {
                case var hidden when !view.Shows(hidden.Object):
                    break;
                case MeshRenderer mesh:
                    queue.Add(mesh, view);
                    break;
                case Scatter scatter:
                    // The grid is kept on the scatter itself and rebuilt when missing or when its
                    // Version differs from the scatter's.
                    bool fresh = scatter.DrawState is ScatterGrid grid && grid.Version == scatter.Version;
                    scatter.DrawState = fresh ? scatter.DrawState : new ScatterGrid(scatter.Items, scatter.Version);
                    instances.Add((ScatterGrid)scatter.DrawState!, view);
                    break;
                case Projector projector:
                    projectors.Add(projector);
                    break;
                case var flat:
                    shapes.Add(flat);
                    break;
            }
        }

        terrains.Gather(view, instances);
        queue.Finish(view);
    }

    private void DrawShadows()
    {
        int size = view.Quality.ShadowMapSize;
        RenderTarget.Fit(ref shadowMap, size, size, color: false, depth: true).Bind();
        Gl.Clear(Gl.DepthBit);
        Gl.Enable(Gl.PolygonOffsetFill);
        // Pushes the stored depths away from the sun, more on steep slopes, so that lit surfaces
        // do not shadow themselves.
        Gl.PolygonOffset(1.5f, 64);
        Lighting.BeginPass(view.ShadowProjection);
        queue.DrawShadows();
        instances.DrawShadows();
        Gl.Disable(Gl.PolygonOffsetFill);
        shadowMap!.Depth!.CompareDepths();
        shadowMap.Depth.Bind(Sampler.ShadowMap);
    }

    private void DrawSolid()
    {
        queue.DrawSolid();
        instances.Draw(near: true);
        terrains.Draw(view);
        instances.Draw(near: false);
        if (Atmosphere.Current.Sky is not null)
        {
            Gl.Disable(Gl.CullFace);
            Gl.BindVertexArray(noVertices);
            // The three vectors span the view: a screen point (x, y) from -1 to 1 looks along x *
            // first + y * second + third. With a 90 degree field of view and an aspect of 2,
            // Spread is (2, 1).
            ShaderProgram.Use("Sky", Features.None,
                [new(view.Right * view.Spread.X, 0), new(view.Up * view.Spread.Y, 0), new(view.Forward, 0)]);
            Gl.DrawArrays(Gl.Triangles, 0, 3);
        }
    }

    private void DrawBlended()
    {
        Gl.Enable(Gl.Blending);
        Gl.BlendFunc(Gl.SourceAlpha, Gl.OneMinusSourceAlpha);
        // Blended things are still tested against solid depth but write none, so they cannot hide
        // one another.
        Gl.DepthMask(0);

        // Marks and projections lie on the ground and must win against it.
        Gl.Enable(Gl.PolygonOffsetFill);
        Gl.PolygonOffset(-1, -4);
        foreach (Projector projector in projectors)
        {
            terrains.Project(projector);
        }

        // The polygon offset is still on here, so these are pulled toward the camera too.
        queue.DrawBlended();
        // Must be back on before the next picture, because a clear leaves depth untouched while
        // depth writes are off.
        Gl.DepthMask(1);
        foreach (int capability in (ReadOnlySpan<int>)[Gl.PolygonOffsetFill, Gl.Blending, Gl.DepthTest, Gl.CullFace])
        {
            Gl.Disable(capability);
        }
    }
}
