/*
 * Keeps a TerrainView for each active terrain and lists the chunks that a view can see. Refresh
 * matches the views to the active terrains and makes the widest one Main. Gather then fills the
 * shared list of seen chunks, using Main for its error scale and its sorting, so it has to follow
 * Refresh. Draw and Project both walk that list and so show what the last Gather found.
 */
using Tamberlyn.Desktop.Gpu;
using Tamberlyn.Desktop.World;

namespace Tamberlyn.Desktop.Ground;

/// <summary>Draws all shown terrains: the chunks in view, near to far, each as simple as its distance allows.</summary>
internal sealed unsafe class TerrainViews : IDisposable
{
    // Pixels of a view 720 high that one unit of a terrain's pixel error allows; our triangles are large and plain to see.
    private const float PixelsPerError = 0.175f;

    // Within this many of its widths a chunk fills enough of the screen to be drawn run by run.
    private const float CloseWidths = 0.6f;

    private readonly List<TerrainView> views = [];
    /// <summary>
    /// Box is in world space, and Mesh is the detail that Gather chose for Distance; both hold
    /// until the next Gather.
    /// </summary>
    private readonly List<(TerrainView View, TerrainChunk Chunk, ChunkMesh Mesh, Bounds Box, float Distance)> seen = [];

    /// <summary>The widest of the shown terrains.</summary>
    public static HeightTerrain? Main { get; private set; }

    public void Refresh()
    {
        // Counts down because RemoveAt moves the later views. A view that no longer fits goes even
        // if its terrain still runs; ViewOf then makes a new one for it below.
        for (int i = views.Count - 1; i >= 0; i--)
        {
            if (!views[i].Terrain.IsRunning || !views[i].Fits)
            {
                views[i].Dispose();
                views.RemoveAt(i);
            }
        }

        TerrainView? main = null;
        for (int i = 0; i < HeightTerrain.Active.Count; i++)
        {
            TerrainView view = ViewOf(HeightTerrain.Active[i]);
            view.Refresh();
            // Only a wider terrain replaces the one found so far, so of equals the first in Active
            // wins.
            main = main is null || view.Terrain.Size.X > main.Terrain.Size.X ? view : main;
        }

        Main = main?.Terrain;
        main?.BindHeights();
    }

    public void Gather(View view, InstanceQueue instances)
    {
        seen.Clear();
        // 360 is half of a view 720 high, and distance times Spread.Y is half the view's height at
        // that distance. With a PixelError of 5 and a Spread.Y of 0.5 this gives 5 * 0.175 / 360 *
        // 0.5, about 0.0012, so a chunk 100 away may be off by 0.12.
        float errorPerMetre = (Main?.Detail.PixelError ?? 0) * PixelsPerError / 360 * view.Spread.Y;
        foreach (TerrainView terrain in views)
        {
            if (!view.Shows(terrain.Terrain.Object))
            {
                continue;
            }

            instances.Add(terrain.Trees, view);
            Vector3 origin = terrain.Terrain.Origin;
            foreach (TerrainChunk chunk in terrain.Chunks)
            {
                var box = new Bounds(chunk.Box.Min + origin, chunk.Box.Max + origin);
                if (view.Frustum.Sees(box))
                {
                    float distance = view.DistanceTo(box);
                    seen.Add((terrain, chunk, chunk.MeshWithin(distance * errorPerMetre), box, distance));
                }
            }
        }

        // Small terrains lie on top of the main one; drawn first, they spare it the pixels under them.
        seen.Sort(static (a, b) => (a.View.Terrain == Main, a.Distance).CompareTo((b.View.Terrain == Main, b.Distance)));
    }

    public void Draw(View view)
    {
        Gl.Enable(Gl.CullFace);
        Gl.FrontFace(Gl.Clockwise);
        foreach ((TerrainView terrain, TerrainChunk chunk, ChunkMesh mesh, Bounds box, float distance) in seen)
        {
            Features lighting = view.LightingOf(box);
            // A chunk 100 wide is drawn whole when more than 60 away, and run by run with each
            // run's own set when nearer. Main's BaseMapDistance decides the paint for the chunks
            // of every terrain.
            if (distance > box.Size.X * CloseWidths)
            {
                terrain.Use(chunk, lighting, distance < Main!.Detail.BaseMapDistance ? ChunkPaint.AllLayers : 0);
                mesh.Mesh.Draw();
                continue;
            }

            foreach ((int set, int firstIndex, int indexCount) in mesh.Runs)
            {
                terrain.Use(chunk, lighting, set);
                mesh.Mesh.Draw(firstIndex, indexCount);
            }
        }
    }

    public void Project(Projector projector)
    {
        ref readonly Surface surface = ref Surface.Of(projector);
        surface.BindTexture();
        Vector3 centre = projector.Transform.Position;
        Vector2 up = projector.Transform.Up.XZ.Normalized;
        // An up that has no part along the ground is replaced by world Z. The division scales both
        // axes of the picture, since the other is built from the same vector: a Size of 4 and an
        // up of (0, 1) give (0.25, 0, 0, 0.25).
        up = (up == Vector2.Zero ? Vector2.UnitY : up) / projector.Size;
        // The huge height leaves the overlap to X and Z alone.
        var area = Bounds.Around(centre, new Vector3(projector.Size * 3, 1e6f, projector.Size * 3));
        ClipToPicture(true);
        // Reusing the meshes that Gather chose lays the picture on the very triangles that Draw
        // uses; another level of detail would not match the ground.
        foreach ((TerrainView terrain, _, ChunkMesh mesh, Bounds box, _) in seen)
        {
            if (box.Overlaps(area))
            {
                ShaderProgram.Use("Decal", Features.None,
                    [new(terrain.Terrain.Origin, 0), surface.Tint, new(centre, 0), new(up.Y, -up.X, up.X, up.Y)]);
                mesh.Mesh.Draw();
            }
        }

        ClipToPicture(false);
    }

    public void Dispose() => views.ForEach(view => view.Dispose());

    /// <summary>
    /// The four planes are switched together and must be off again after the decals: OpenGL leaves
    /// the result undefined for a shader that sets no distance for an enabled plane.
    /// </summary>
    private static void ClipToPicture(bool on)
    {
        for (int side = 0; side < 4; side++)
        {
            Gl.Switch(Gl.ClipPlane0 + side, on);
        }
    }

    private TerrainView ViewOf(HeightTerrain terrain)
    {
        foreach (TerrainView view in views)
        {
            if (view.Terrain == terrain)
            {
                return view;
            }
        }

        views.Add(new TerrainView(terrain));
        return views[^1];
    }
}
