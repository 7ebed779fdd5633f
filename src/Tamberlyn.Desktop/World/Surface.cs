using Tamberlyn.Desktop.Gpu;

namespace Tamberlyn.Desktop.World;

/// <summary>A material's values under a renderer's overrides, ready for the shaders. Equal surfaces can share a draw.</summary>
internal readonly unsafe record struct Surface
{
    // One pixel would have no mipmaps, and so take a shader variant of its own on a software renderer.
    private static readonly Texture White = Texture.FromFunction(2, 2, (_, _) => Color.White);
    private static readonly Texture Nothing = new(2, 2);
    private static readonly Vector4 Untiled = new(1, 1, 0, 0);

    private readonly Features features;
    private readonly Texture? texture, wrap, bakedWrap;
    private readonly Vector4 color, tiling, finish, dirt, paint, wrapColor, wrapTiling;
    private readonly bool doubleSided, alwaysOnTop, isWater;

    public Surface(Material material, PropertyBlock? overrides = null)
    {
        Vector4? Value(string name) => overrides?.GetVector(name) ?? material.GetVector(name);
        Texture? Picture(string name) => overrides?.GetTexture(name) ?? material.GetTexture(name);

        (Blend, Order, doubleSided, alwaysOnTop) = (material.Blend, material.Order, material.DoubleSided, material.AlwaysOnTop);
        isWater = material.Shader == Shaders.Water;
        color = Value(Material.ColorName) ?? Vector4.One;
        texture = Picture("_Texture") ?? Picture("_ShadowTex") ?? Picture(Material.TextureName);
        tiling = Value("_Texture_ST") ?? Value(Material.TilingName) ?? Untiled;
        finish = new Vector4(Value("_Gloss")?.X ?? 0, Value("_Emission")?.X ?? 0, material.Sway, 0);
        dirt = Shaders.TakesDirt(material.Shader) && Value("_DirtColor") is { W: < 1 } mud ? mud : Vector4.UnitW;
        if (material.Shader == Shaders.Body)
        {
            paint = Value("_PaintColor") ?? Vector4.One;
            finish.X = Value("_ReflectionStrength")?.X ?? finish.X;
            (wrap, bakedWrap) = (Picture("_Wrap"), Picture("_BakedWrap"));
            (wrapColor, wrapTiling) = (Value("_WrapColor") ?? Vector4.One, Value("_Wrap_ST") ?? Untiled);
            features = Features.Painted | ((wrap ?? bakedWrap) is null ? 0 : Features.Wrapped);
        }

        features |= (texture is null ? 0 : Features.Textured)
            | (finish.X > 0 || dirt.W < 1 ? Features.Glossy : 0)
            | (finish.Z > 0 ? Features.Swaying : 0)
            | (dirt.W < 1 ? Features.Dirty : 0)
            | (material.Shader == Shaders.Unlit ? Features.Unlit : 0)
            | Blend switch { Blend.Cutout => Features.Cutout, Blend.Additive => Features.Additive, _ => 0 };

        // Zeroed above, so it takes no part in itself; comparing it first makes most comparisons short.
        Key = GetHashCode();
    }

    public int Key { get; }
    public Blend Blend { get; }
    public int Order { get; }
    public bool IsBlended => Blend is Blend.Alpha or Blend.Additive;
    public bool IsWater => isWater;
    public bool Sways => finish.Z > 0;
    public Vector4 Tint => color;

    /// <summary>The surface of a renderer, worked out again only when something in it has changed.</summary>
    public static ref readonly Surface Of(Renderer renderer)
    {
        var known = (Known)(renderer.DrawState ??= new Known());
        var source = (renderer.Material, renderer.Material.Version, renderer.Overrides?.Version ?? 0);
        if (known.Source != source)
        {
            (known.Source, known.Surface) = (source, new Surface(renderer.Material, renderer.Overrides));
        }

        return ref known.Surface;
    }

    public void BindTexture() => GpuTextures.Get(texture ?? White).Bind(Sampler.MainMap);

    /// <summary>Sets up the next draws. <paramref name="pass"/> adds what the pass and the place call for.</summary>
    public void Use(Features pass, in Matrix4x4 model, bool twoSided = false)
    {
        Features all = features | pass;
        if ((pass & Features.DepthOnly) != 0)
        {
            all &= Features.DepthOnly | Features.Instanced | Features.Swaying
                | (Blend == Blend.Cutout ? Features.Cutout | Features.Textured : 0);
        }

        bool particles = (pass & Features.Particles) != 0;
        if (particles)
        {
            all = all & (Features.Unlit | Features.Additive) | Features.Textured;
        }

        if ((all & Features.Textured) != 0)
        {
            BindTexture();
        }

        if ((all & Features.Wrapped) != 0)
        {
            GpuTextures.Get(wrap ?? Nothing).Bind(Sampler.WrapMap);
            GpuTextures.Get(bakedWrap ?? Nothing).Bind(Sampler.BakedWrapMap);
        }

        if (IsBlended)
        {
            Gl.BlendFunc(Gl.SourceAlpha, Blend == Blend.Additive ? Gl.One : Gl.OneMinusSourceAlpha);
            Gl.Switch(Gl.DepthTest, !alwaysOnTop);
        }

        Gl.Switch(Gl.CullFace, !doubleSided && !twoSided);
        Gl.FrontFace(model.GetDeterminant() < 0 ? Gl.CounterClockwise : Gl.Clockwise);
        Features shore = isWater && Ground.TerrainViews.Main is not null ? Features.Shore : 0;
        ShaderProgram.Use(
            isWater ? "Water" : particles ? "Particle" : "Surface",
            all | shore,
            [model.X, model.Y, model.Z, model.W, color, tiling, finish, dirt, paint, wrapColor, wrapTiling]);
    }

    private sealed class Known
    {
        public (Material?, int, int) Source;
        public Surface Surface;
    }
}
