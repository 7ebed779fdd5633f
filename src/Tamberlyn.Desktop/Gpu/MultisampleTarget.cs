/*
 * Keeps a framebuffer with a colour and a depth buffer that draws can go into. Call Bind before
 * drawing and ResolveInto afterwards, since ResolveInto copies the size that was last bound.
 */
namespace Tamberlyn.Desktop.Gpu;

/// <summary>A picture with four samples a pixel, for smooth edges. It is read by resolving it into a plain target.</summary>
internal sealed unsafe class MultisampleTarget : IDisposable
{
    private const int Samples = 4;

    private readonly uint id = Gl.Make(Gl.GenFramebuffers);
    private readonly uint color = Gl.Make(Gl.GenRenderbuffers);
    private readonly uint depth = Gl.Make(Gl.GenRenderbuffers);
    private (int Width, int Height) size;

    public void Bind(int width, int height)
    {
        Gl.BindFramebuffer(Gl.Framebuffer, id);
        Gl.Viewport(0, 0, width, height);
        // The size starts as zero by zero, so the first real size makes the storage, and later
        // calls do so only on a change. Attach reads the field, which is why it is set first.
        if (size != (width, height))
        {
            size = (width, height);
            Attach(color, Gl.ColorAttachment, Gl.Rgba8);
            Attach(depth, Gl.DepthAttachment, Gl.DepthFloat);
        }
    }

    public void ResolveInto(RenderTarget target)
    {
        // This binds the target for reading as well as drawing, so the read side must be turned
        // back to this framebuffer afterwards.
        target.Bind();
        Gl.BindFramebuffer(Gl.ReadFramebuffer, id);
        Gl.BlitFramebuffer(0, 0, size.Width, size.Height, 0, 0, size.Width, size.Height, Gl.ColorBit, Gl.Nearest);
    }

    public void Dispose()
    {
        Gl.Free(Gl.DeleteFramebuffers, id);
        Gl.Free(Gl.DeleteRenderbuffers, color);
        Gl.Free(Gl.DeleteRenderbuffers, depth);
    }

    private void Attach(uint buffer, int attachment, int format)
    {
        Gl.BindRenderbuffer(Gl.Renderbuffer, buffer);
        Gl.RenderbufferStorageMultisample(Gl.Renderbuffer, Samples, format, size.Width, size.Height);
        Gl.FramebufferRenderbuffer(Gl.Framebuffer, attachment, Gl.Renderbuffer, buffer);
    }
}
