namespace Tamberlyn.Desktop.Gpu;

/// <summary>The texture units, named as the samplers in the shaders are.</summary>
internal enum Sampler
{
    MainMap,
    ShadowMap,
    NoiseMap,
    WrapMap,
    BakedWrapMap,
    HeightMap,
    OverviewMap,
    WeightMap0,
    WeightMap1,
    LayerMap0,
    LayerMap1,
    LayerMap2,
    LayerMap3,
    LayerMap4,
    LayerMap5,

    /// <summary>Read by no shader, so that uploads disturb nothing.</summary>
    Upload,
}

/// <summary>A texture on the graphics card: RGBA bytes, or one float a pixel for heights and depths.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    private readonly int layout, element;

    public GpuTexture(int width, int height, int format = Gl.Rgba8)
    {
        (Width, Height) = (width, height);
        layout = format switch { Gl.RedFloat => Gl.Red, Gl.DepthFloat => Gl.Depth, _ => Gl.Rgba };
        element = format == Gl.Rgba8 ? Gl.UnsignedByte : Gl.Float;
        SetSampling(Gl.Linear, repeat: false);
        using var editing = new Editing(Id);
        Gl.TexImage2D(Gl.Texture2D, 0, format, width, height, 0, layout, element, null);
    }

    public uint Id { get; } = Gl.Make(Gl.GenTextures);
    public int Width { get; }
    public int Height { get; }

    /// <summary>The version of the source that was last written.</summary>
    public int Version { get; set; } = -1;

    public void Bind(Sampler sampler)
    {
        Gl.ActiveTexture(Gl.Texture0 + (int)sampler);
        Gl.BindTexture(Gl.Texture2D, Id);
        Gl.ActiveTexture(Gl.Texture0);
    }

    public void Write<T>(ReadOnlySpan<T> pixels, int x, int y, int width, int height)
        where T : unmanaged
    {
        using var editing = new Editing(Id);
        fixed (T* data = pixels)
        {
            Gl.TexSubImage2D(Gl.Texture2D, 0, x, y, width, height, layout, element, data);
        }
    }

    public void SetSampling(int filter, bool repeat)
    {
        using var editing = new Editing(Id);
        Gl.TexParameteri(Gl.Texture2D, Gl.MinFilter, filter);
        Gl.TexParameteri(Gl.Texture2D, Gl.MagFilter, filter);
        Gl.TexParameteri(Gl.Texture2D, Gl.WrapS, repeat ? Gl.Repeat : Gl.ClampToEdge);
        Gl.TexParameteri(Gl.Texture2D, Gl.WrapT, repeat ? Gl.Repeat : Gl.ClampToEdge);
    }

    public void BuildMipmaps()
    {
        using var editing = new Editing(Id);
        Gl.GenerateMipmap(Gl.Texture2D);
        Gl.TexParameteri(Gl.Texture2D, Gl.MinFilter, Gl.IsSoftware ? Gl.LinearMipNearest : Gl.LinearMipLinear);

        // Either keeps the ground sharp at a low angle.
        bool anisotropic = Gl.HasAnisotropy && !Gl.IsSoftware;
        Gl.TexParameterf(Gl.Texture2D, anisotropic ? Gl.Anisotropy : Gl.LodBias, anisotropic ? 8 : -0.6f);
    }

    /// <summary>Makes reads of a depth texture answer how much of it lies beyond a given depth.</summary>
    public void CompareDepths()
    {
        using var editing = new Editing(Id);
        Gl.TexParameteri(Gl.Texture2D, Gl.CompareMode, Gl.CompareToTexture);
    }

    public void Dispose() => Gl.Free(Gl.DeleteTextures, Id);

    private readonly ref struct Editing
    {
        public Editing(uint id)
        {
            Gl.ActiveTexture(Gl.Texture0 + (int)Sampler.Upload);
            Gl.BindTexture(Gl.Texture2D, id);
        }

        public void Dispose() => Gl.ActiveTexture(Gl.Texture0);
    }
}
