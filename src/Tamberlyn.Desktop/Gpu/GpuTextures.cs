/*
 * Hands out the graphics card's copy of a texture, writing its pixels again only when the source's
 * version has changed.
 */
namespace Tamberlyn.Desktop.Gpu;

/// <summary>The copies of the engine's textures on the graphics card, kept up to date.</summary>
internal static class GpuTextures
{
    public static GpuCache<Texture, GpuTexture> Cache { get; } = new(texture => new GpuTexture(texture.Width, texture.Height));

    public static GpuTexture Get(Texture texture)
    {
        GpuTexture copy = Cache[texture];
        if (copy.Version != texture.Version)
        {
            copy.Version = texture.Version;
            copy.Write(texture.Pixels, 0, 0, texture.Width, texture.Height);
            copy.SetSampling(texture.Smooth ? Gl.Linear : Gl.Nearest, texture.Repeat);
            // This follows SetSampling, which would put the minifying filter back to one without
            // mipmaps.
            if (texture.Smooth)
            {
                copy.BuildMipmaps();
            }
        }

        return copy;
    }
}
