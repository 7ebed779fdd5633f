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

    // A software renderer also compiles for whether a texture's side is a power of two, and for how it is sampled.
    private const int Side = 8, WeightsSide = 7, ShadowShrink = 256;

    private static readonly Texture Tiling = new(Side, Side), Clamped = new(Side, Side) { Repeat = false };
    private static readonly Texture Palette = new(Side, Side) { Smooth = false };

    private static readonly Features[] SolidSurfaces =
        [None, Glossy, Instanced, Instanced | Swaying, Body, Body | Dirty, Glossy | Dirty];

    private static readonly Features[] BlendedSurfaces = [Glossy, Textured, Unlit];

    private readonly Queue<Variant> waiting = new(Variants());
    private readonly RenderTarget picture = new(Side, Side, depth: true);
    private readonly GpuTexture plain = new(Side, Side), weights = new(WeightsSide, WeightsSide);
    private readonly GpuTexture heights = new(WeightsSide, WeightsSide, Gl.RedFloat);
    private readonly GpuMesh plainQuad = Quad(), instancedQuad = Quad();
    private RenderTarget? shadows;

    public void Step()
    {
        // The very first picture is not kept waiting.
        if (Display.PicturesDrawn == 0 || !waiting.TryDequeue(out Variant variant))
        {
            return;
        }

        int shadowSide = Math.Max(1, QualityLevel.Current.ShadowMapSize / ShadowShrink);
        RenderTarget.Fit(ref shadows, shadowSide, shadowSide, color: false, depth: true).Depth!.CompareDepths();
        foreach (Sampler sampler in Enum.GetValues<Sampler>())
        {
            StandIn(sampler, variant).Bind(sampler);
        }

        RenderTarget.Bind(variant.Features.HasFlag(DepthOnly) ? shadows : picture);
        Gl.Enable(Gl.DepthTest);
        Gl.Disable(Gl.CullFace);
        Gl.Switch(Gl.Blending, variant.Blended);
        Gl.BlendFunc(Gl.SourceAlpha, variant.Features.HasFlag(Additive) ? Gl.One : Gl.OneMinusSourceAlpha);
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
        IDisposable?[] parts = [picture, shadows, plain, weights, heights, plainQuad, instancedQuad];
        Array.ForEach(parts, part => part?.Dispose());
    }

    // The most needed first, in case a map comes before the end.
    private static IEnumerable<Variant> Variants() =>
    [
        new("Surface", DepthOnly), new("Surface", DepthOnly | Instanced), new("Surface", DepthOnly | Instanced | Swaying),
        new("Particle", Textured, Blended: true), new("Particle", Textured, Blended: true, Picture: Clamped),
        new("Decal", None, Blended: true, Picture: Clamped),
        new("Surface", Textured | Unlit | Additive, Blended: true),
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
            new("Surface", lighting | Textured | Glossy, Picture: Palette),
            new("Surface", lighting | Textured | Glossy | Dirty, Picture: Palette),
            new("Surface", lighting | Textured | Unlit, Blended: true, Picture: Clamped),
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

    private GpuTexture StandIn(Sampler sampler, Variant variant) => sampler switch
    {
        Sampler.ShadowMap => shadows!.Depth!,
        Sampler.HeightMap => heights,
        Sampler.OverviewMap => plain,
        Sampler.WeightMap0 or Sampler.WeightMap1 => weights,
        Sampler.MainMap => GpuTextures.Get(variant.Picture ?? Tiling),
        _ => GpuTextures.Get(Tiling),
    };

    private readonly record struct Variant(
        string Name, Features Features, int Layers = 0, bool Blended = false, Texture? Picture = null);
}
