namespace Tamberlyn.Desktop.Gpu;

/// <summary>A picture that can be drawn into and then read as a texture.</summary>
internal sealed unsafe class RenderTarget : IDisposable
{
    private readonly uint id = Gl.Make(Gl.GenFramebuffers);

    public RenderTarget(int width, int height, bool color = true, bool depth = false)
    {
        (Width, Height) = (width, height);
        Bind();
        Color = color ? Attach(Gl.ColorAttachment, Gl.Rgba8) : null;
        Depth = depth ? Attach(Gl.DepthAttachment, Gl.DepthFloat) : null;
        if (!color)
        {
            Gl.DrawBuffer(0);
            Gl.ReadBuffer(0);
        }
    }

    public int Width { get; }
    public int Height { get; }
    public GpuTexture? Color { get; }
    public GpuTexture? Depth { get; }

    /// <summary>Gives back the target in <paramref name="kept"/>, made anew if it lacks the size.</summary>
    public static RenderTarget Fit(ref RenderTarget? kept, int width, int height, bool color = true, bool depth = false)
    {
        if (kept?.Width != width || kept.Height != height)
        {
            kept?.Dispose();
            kept = new RenderTarget(width, height, color, depth);
        }

        return kept;
    }

    /// <summary>Makes the next draws go to a target, or to the window if there is none.</summary>
    public static void Bind(RenderTarget? target)
    {
        Gl.BindFramebuffer(Gl.Framebuffer, target?.id ?? 0);
        Gl.Viewport(0, 0, target?.Width ?? Display.Width, target?.Height ?? Display.Height);
    }

    /// <summary>Reads back the bound target as an opaque picture.</summary>
    public static Texture ReadBound(int width, int height)
    {
        var picture = new Texture(width, height) { Repeat = false };
        fixed (byte* pixels = picture.Pixels)
        {
            Gl.ReadPixels(0, 0, width, height, Gl.Rgba, Gl.UnsignedByte, pixels);
        }

        for (int alpha = 3; alpha < picture.Pixels.Length; alpha += 4)
        {
            picture.Pixels[alpha] = byte.MaxValue;
        }

        return picture;
    }

    public void Bind() => Bind(this);

    public void Dispose()
    {
        Gl.Free(Gl.DeleteFramebuffers, id);
        Color?.Dispose();
        Depth?.Dispose();
    }

    private GpuTexture Attach(int attachment, int format)
    {
        var texture = new GpuTexture(Width, Height, format);
        Gl.FramebufferTexture2D(Gl.Framebuffer, attachment, Gl.Texture2D, texture.Id, 0);
        return texture;
    }
}
