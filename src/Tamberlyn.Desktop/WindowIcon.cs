/*
 * Computes a small square picture point by point from a formula and hands it to Raylib as the
 * window's icon.
 */
using Raylib_cs;
using Color = Tamberlyn.Engine.Mathematics.Color;

namespace Tamberlyn.Desktop;

/// <summary>The picture in the title bar and the task bar: a lugged tire on an orange rim.</summary>
internal static unsafe class WindowIcon
{
    private const int Side = 64, Lugs = 12;

    public static void Set()
    {
        Texture picture = Texture.FromFunction(Side, Side, (u, v) =>
        {
            // The radius is 1 at the middle of each side, which is 32 pixels from the centre.
            float radius = float.Hypot(u - 0.5f, v - 0.5f) * 2, angle = MathF.Atan2(v - 0.5f, u - 0.5f);
            float tread = MathF.Cos(angle * Lugs) > -0.3f ? 0.98f : 0.85f;
            Color color = Color.Hex(radius is > 0.16f and < 0.52f ? 0xF58A1Fu : 0x2A2C31u);
            // A radius of 1/32 is one pixel, so the alpha falls from 1 to 0 across a single pixel
            // and smooths the tire's edge.
            return color.WithAlpha((tread - radius) * Side / 2);
        });
        fixed (byte* pixels = picture.Pixels)
        {
            const PixelFormat Rgba = PixelFormat.UncompressedR8G8B8A8;
            Raylib.SetWindowIcon(new Image { Data = pixels, Width = Side, Height = Side, Mipmaps = 1, Format = Rgba });
        }
    }
}
