using Tamberlyn.Desktop.Gpu;
using Tamberlyn.Desktop.Ground;
using static Tamberlyn.Desktop.Gpu.Features;

namespace Tamberlyn.Desktop.World;

/// <summary>
/// Compiles the shader variants that a map will need while the title screens show, one in each picture. A driver finishes a
/// variant only at its first draw, and anew for each kind of target and blending, so each is drawn once as it will be.
/// </summary>
internal sealed unsafe class ShaderRehearsal : IDisposable
{
    private const Features Body = Glossy | Painted | Wrapped;

    // Weight maps are no power of two in size, which a software renderer compiles for too.
    private const int Side = 8, WeightsSide = 7;

    private static readonly Features[] SolidSurfaces =
    [
        None, Glossy, Instanced, Instanced | Swaying, Textured, Textured | Glossy, Body, Body | Dirty, Glossy | Dirty,
        Textured | Glossy | Dirty,
    ];

    private static readonly Features[] BlendedSurfaces = [None, Glossy, Textured, Textured | Glossy, Unlit, Textured | Unlit];

    private readonly Queue<Variant> waiting = new(Variants());
    private readonly RenderTarget picture = new(Side, Side, depth: true), shadows = new(Side, Side, color: false, depth: true);
    private readonly GpuTexture plain = new(Side, Side), weights = new(WeightsSide, WeightsSide);
    private readonly GpuTexture heights = new(WeightsSide, WeightsSide, Gl.RedFloat);
    private readonly GpuMesh plainQuad = Quad(), instancedQuad = Quad();

    /// <param name="tiling">Stands in for every picture that repeats.</param>
    public void Step(GpuTexture tiling)
    {
        if (!waiting.TryDequeue(out Variant variant))
        {
            return;
        }

        shadows.Depth!.CompareDepths();
        foreach (Sampler sampler in Enum.GetValues<Sampler>())
        {
            StandIn(sampler, tiling).Bind(sampler);
        }

        (variant.Features.HasFlag(DepthOnly) ? shadows : picture).Bind();
        Gl.Enable(Gl.DepthTest);
        Gl.Disable(Gl.CullFace);
        Gl.Switch(Gl.Blending, variant.Blended);
        Gl.BlendFunc(Gl.SourceAlpha, Gl.OneMinusSourceAlpha);
        Gl.DepthMask(variant.Blended ? (byte)0 : (byte)1);
        Lighting.BeginPass(Matrix4x4.Identity);
        ShaderProgram.Use(variant.Name, variant.Features, [Vector4.UnitX, Vector4.UnitY, Vector4.UnitZ], variant.Layers);
        if (variant.Features.HasFlag(Instanced))
        {
            instancedQuad.Draw([new Instance(default, Quaternion.Identity, Vector3.One, 0)]);
        }
        else
        {
            plainQuad.Draw();
        }

        Gl.DepthMask(1);
    }

    public void Dispose()
    {
        IDisposable[] parts = [picture, shadows, plain, weights, heights, plainQuad, instancedQuad];
        Array.ForEach(parts, part => part.Dispose());
    }

    // The most needed first, in case a map comes before the end.
    private static IEnumerable<Variant> Variants() =>
    [
        new("Surface", DepthOnly), new("Surface", DepthOnly | Instanced), new("Surface", DepthOnly | Instanced | Swaying),
        new("Particle", Textured, Blended: true), new("Decal", None, Blended: true),
        .. LitBy(Shadows), .. LitBy(None), .. LitBy(Shadows | Lamps),
    ];

    private static IEnumerable<Variant> LitBy(Features lighting)
    {
        lighting &= QualityLevel.Current.ShadowMapSize > 0 ? lighting : ~Shadows;
        IEnumerable<int> layers = Enumerable.Range(1, ChunkPaint.MostLayers - 1);
        return
        [
            new("Terrain", lighting),
            new("Water", lighting | Shore, Blended: true),
            .. layers.Select(count => new Variant("Terrain", lighting, count)),
            .. layers.Select(count => new Variant("Terrain", lighting | Glossy, count)),
            .. SolidSurfaces.Select(features => new Variant("Surface", lighting | features)),
            .. BlendedSurfaces.Select(features => new Variant("Surface", lighting | features, Blended: true)),
        ];
    }

    private static GpuMesh Quad()
    {
        var (geometry, mesh) = (new Geometry(), new GpuMesh());
        geometry.AddQuad(default, Vector3.UnitX, Vector3.UnitY, 0);
        mesh.Write(geometry);
        return mesh;
    }

    private GpuTexture StandIn(Sampler sampler, GpuTexture tiling) => sampler switch
    {
        Sampler.ShadowMap => shadows.Depth!,
        Sampler.HeightMap => heights,
        Sampler.OverviewMap => plain,
        Sampler.WeightMap0 or Sampler.WeightMap1 => weights,
        _ => tiling,
    };

    private readonly record struct Variant(string Name, Features Features, int Layers = 0, bool Blended = false);
}
