/*
 * Collects the draws of one picture in a solid and a blended list. After Clear, Add drops what is
 * too far, too small or out of sight, and either copies a mesh into a shared batch or queues it
 * alone; AddStreamed queues ranges of the geometry in Streamed. Finish uploads the stream and the
 * batches, queues the batches and sorts both lists. All adding must therefore come before Finish,
 * and the Draw methods after it.
 */
using System.Runtime.InteropServices;
using Tamberlyn.Desktop.Gpu;

namespace Tamberlyn.Desktop.World;

/// <summary>
/// The draws of one picture. Small solid meshes that look alike are moved into the world here and drawn as one, because a
/// vehicle has hundreds of them and a draw costs more than a few hundred vertices.
/// </summary>
internal sealed class DrawQueue : IDisposable
{
    private const int MostBatchedVertices = 900;

    // The radius of the smallest thing drawn, as a share of half the view's height.
    private const float SmallestShown = 0.003f;

    private readonly List<Entry> solid = [], blended = [];
    private readonly List<(Bounds Box, int Order)> waters = [];
    private readonly List<Batch> batches = [];
    private readonly GpuMesh stream = new();
    /// <summary>
    /// How many of the batches this picture uses; those beyond it keep their geometry and GPU mesh
    /// for reuse.
    /// </summary>
    private int batchCount;

    /// <summary>World-space geometry made for this picture alone; see <see cref="AddStreamed"/>.</summary>
    public Geometry Streamed { get; } = new();

    public void Clear()
    {
        solid.Clear();
        blended.Clear();
        waters.Clear();
        Streamed.Clear();
        batchCount = 0;
    }

    public void Add(MeshRenderer renderer, View view)
    {
        Bounds box = renderer.Bounds;
        float distance = view.DistanceTo(box);
        // Half the box's diagonal is measured against half the view's height at that distance.
        // With a Detail of 1, a Spread.Y of 0.5 and a distance of 100, anything under 100 * 0.5 *
        // 0.003 = 0.15 is dropped.
        if (renderer.Mesh is not { Triangles.Length: > 0 } mesh || distance > renderer.DrawDistance
            || box.HalfSize.Length() * view.Quality.Detail < distance * view.Spread.Y * SmallestShown)
        {
            return;
        }

        ref readonly Surface surface = ref Surface.Of(renderer);
        bool seen = view.Frustum.Sees(box);
        // Tested apart from being seen, because a thing outside the picture can still throw its
        // shadow into it.
        bool casts = view.HasShadows && renderer.CastsShadows && !surface.IsBlended && view.ShadowFrustum.Sees(box);
        if (!seen && !casts)
        {
            return;
        }

        bool distant = !renderer.AlwaysDetailed && distance > renderer.DistantFrom * view.Quality.Detail;
        mesh = distant ? renderer.DistantMesh ?? mesh : mesh;
        ref readonly Matrix4x4 model = ref renderer.Transform.WorldMatrix;
        // This counts the vertices of the mesh chosen above, so a large mesh can still be batched
        // through its distant one. Blended things stay apart because each needs its own place in
        // the order of distance.
        if (mesh.Positions.Length <= MostBatchedVertices && !surface.IsBlended && !surface.Sways)
        {
            Batch batch = BatchFor(surface, seen, casts);
            batch.Geometry.Add(MeshCopy.Cache[mesh].Geometry, model);
            batch.Box = batch.Box.Including(box);
            return;
        }

        GpuMesh uploaded = MeshCopy.Cache[mesh].Uploaded;
        Enqueue(new Entry(surface, uploaded, 0, uploaded.IndexCount, model, view.LightingOf(box), distance, seen, casts)
        {
            Middle = box.Center,
        });
        // Water counts here only while the eye is above it; OrderOf uses it to find what lies
        // beneath.
        if (surface.IsWater && view.Eye.Y > box.Max.Y)
        {
            waters.Add((box, surface.Order));
        }
    }

    /// <summary>
    /// Queues what has been added to <see cref="Streamed"/> since it had <paramref name="firstIndex"/> indices.
    /// </summary>
    public void AddStreamed(in Surface surface, int firstIndex, Features lighting, float distance)
    {
        // The range runs to the end of what has been added: 150 indices now and 120 before give 30
        // from index 120. The data itself reaches the GPU in Finish.
        int count = Streamed.Indices.Count - firstIndex;
        if (count > 0)
        {
            Enqueue(new Entry(surface, stream, firstIndex, count, Matrix4x4.Identity, lighting, distance, true, false));
        }
    }

    public void Finish(View view)
    {
        stream.Write(Streamed);
        foreach (Batch batch in CollectionsMarshal.AsSpan(batches)[..batchCount])
        {
            batch.Mesh.Write(batch.Geometry);
            Enqueue(new Entry(batch.Surface, batch.Mesh, 0, batch.Mesh.IndexCount, Matrix4x4.Identity,
                view.LightingOf(batch.Box), view.DistanceTo(batch.Box), batch.Seen, batch.Casts));
        }

        // Near to far, so that the depth test can reject the hidden pixels of what lies behind.
        solid.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        // This waits until everything is queued, since a water may be added after the things under
        // it.
        foreach (ref Entry entry in CollectionsMarshal.AsSpan(blended))
        {
            entry = entry with { Order = OrderOf(entry) };
        }

        // Within one order the far ones come first, as each is blended over what is already drawn.
        blended.Sort(static (a, b) => (a.Order, -a.Distance).CompareTo((b.Order, -b.Distance)));
    }

    public void DrawShadows() => Draw(solid, shadows: true);

    public void DrawSolid() => Draw(solid, shadows: false);

    public void DrawBlended() => Draw(blended, shadows: false);

    public void Dispose()
    {
        stream.Dispose();
        batches.ForEach(batch => batch.Mesh.Dispose());
    }

    private void Draw(List<Entry> entries, bool shadows)
    {
        foreach (ref readonly Entry entry in CollectionsMarshal.AsSpan(entries))
        {
            if (shadows ? entry.Casts : entry.Seen)
            {
                entry.Surface.Use(shadows ? Features.DepthOnly : entry.Lighting, entry.Model, twoSided: entry.Mesh == stream);
                entry.Mesh.Draw(entry.FirstIndex, entry.IndexCount);
            }
        }
    }

    /// <summary>Water is drawn before other blended things, except those that lie under it: a sunken vehicle's glass.</summary>
    private int OrderOf(in Entry entry)
    {
        if (entry.Middle is { } middle && !entry.Surface.IsWater)
        {
            foreach ((Bounds box, int order) in waters)
            {
                // The middle is raised to the water's lowest height, so that Contains tests only X
                // and Z. Glass of order 10 under water of order 5 gets 4 and is drawn first.
                if (middle.Y < box.Min.Y && box.Contains(middle with { Y = box.Min.Y }))
                {
                    return Math.Min(entry.Surface.Order, order - 1);
                }
            }
        }

        return entry.Surface.Order;
    }

    private void Enqueue(in Entry entry) => (entry.Surface.IsBlended ? blended : solid).Add(entry);

    private Batch BatchFor(in Surface surface, bool seen, bool casts)
    {
        foreach (Batch open in CollectionsMarshal.AsSpan(batches)[..batchCount])
        {
            // Seen and Casts must match too, because Draw takes or skips a batch as a whole.
            if (open.Surface.Key == surface.Key && open.Seen == seen && open.Casts == casts && open.Surface == surface)
            {
                return open;
            }
        }

        if (batchCount == batches.Count)
        {
            batches.Add(new Batch());
        }

        Batch batch = batches[batchCount++];
        (batch.Surface, batch.Seen, batch.Casts, batch.Box) = (surface, seen, casts, Bounds.Empty);
        // A reused batch still holds the geometry of an earlier picture, which Clear leaves in
        // place.
        batch.Geometry.Clear();
        return batch;
    }

    private readonly record struct Entry(
        Surface Surface, GpuMesh Mesh, int FirstIndex, int IndexCount, Matrix4x4 Model, Features Lighting, float Distance,
        bool Seen, bool Casts)
    {
        /// <summary>Of a whole mesh; streamed geometry has none.</summary>
        public Vector3? Middle { get; init; }

        public int Order { get; init; }
    }

    private sealed class Batch
    {
        public readonly Geometry Geometry = new();
        public readonly GpuMesh Mesh = new();
        public Surface Surface;
        public Bounds Box;
        public bool Seen, Casts;
    }
}
