using Tamberlyn.Desktop.Gpu;

namespace Tamberlyn.Desktop.World;

/// <summary>The scattered copies that one picture shows, gathered so that each model takes only a few draws.</summary>
internal sealed class InstanceQueue : IDisposable
{
    // The last share of its draw distance, over which a copy shrinks away.
    private const float ShrinkShare = 0.2f;

    private readonly GpuCache<Model, Copies> byModel = new(model => new Copies(model));
    private readonly List<Copies> used = [];

    public void Clear()
    {
        used.ForEach(static copies => copies.Clear());
        used.Clear();
        byModel.Sweep();
    }

    public void Add(ScatterGrid grid, View view)
    {
        foreach (ScatterGrid.Square square in grid.Squares)
        {
            Model model = square.Model;
            float reach = model.DrawDistance * view.Quality.Detail;
            bool seen = view.Frustum.Sees(square.Box);
            bool shaded = view.HasShadows && view.ShadowFrustum.Sees(square.Box), casts = shaded && model.CastsShadows;
            if ((!seen && !casts) || view.DistanceTo(square.Box) > reach)
            {
                continue;
            }

            Copies copies = byModel[model];
            if (!copies.Listed)
            {
                copies.Listed = true;
                used.Add(copies);
            }

            copies.Lighting |= seen ? view.LightingOf(square.Box) : 0;
            float distantFrom = model.DistantMesh is null ? float.MaxValue : model.DistantFrom * view.Quality.Detail;
            foreach (ref readonly ScatterGrid.Copy copy in square.Copies.AsSpan())
            {
                float distance = Vector3.Distance(view.Eye, copy.Instance.Position);
                if (distance >= reach)
                {
                    continue;
                }

                Instance instance = copy.Instance;
                instance.Scale *= MathF.Min(1, (1 - distance / reach) / ShrinkShare);
                if (seen && view.Frustum.Sees(copy.Box))
                {
                    (distance < distantFrom ? copies.Near : copies.Far).Add(instance);
                }

                if (casts && view.ShadowFrustum.Sees(copy.Box))
                {
                    (distance < distantFrom ? copies.NearCasters : copies.FarCasters).Add(instance);
                }
            }
        }
    }

    public void DrawShadows()
    {
        foreach (Copies copies in used)
        {
            copies.Draw(copies.NearCasters, Features.DepthOnly);
            copies.Draw(copies.FarCasters, Features.DepthOnly);
        }
    }

    public void Draw(bool near)
    {
        foreach (Copies copies in used)
        {
            copies.Draw(near ? copies.Near : copies.Far, near ? copies.Lighting : Features.None);
        }
    }

    public void Dispose() => byModel.Dispose();

    private sealed class Copies(Model model) : IDisposable
    {
        public readonly List<Instance> Near = [], Far = [], NearCasters = [], FarCasters = [];
        public Features Lighting;
        public bool Listed;

        public void Clear()
        {
            Near.Clear();
            Far.Clear();
            NearCasters.Clear();
            FarCasters.Clear();
            (Lighting, Listed) = (Features.None, false);
        }

        public void Draw(List<Instance> instances, Features pass)
        {
            if (instances.Count > 0)
            {
                new Surface(model.Material).Use(pass | Features.Instanced, Matrix4x4.Identity);
                Mesh mesh = instances == Far || instances == FarCasters ? model.DistantMesh! : model.Mesh;
                MeshCopy.Cache[mesh].Uploaded.Draw(instances);
            }
        }

        public void Dispose() => Clear();
    }
}
