using System.Runtime.CompilerServices;
using Tamberlyn.Protocol.Maps.Ground;

namespace Tamberlyn.Game.Maps;

/// <summary>Shows masks on buttons, markers and lines.</summary>
public static class MaskPictures
{
    private const int Side = 128;

    private static readonly ConditionalWeakTable<Mask, Texture> Pictures = [];

    /// <summary>White, and as opaque as the mask is strong. A path's pattern runs across v.</summary>
    public static Texture Picture(this Mask mask) => Pictures.GetValue(mask, Draw);

    private static Texture Draw(Mask mask)
    {
        Texture picture = Texture.FromFunction(
            Side, Side,
            (u, v) => Color.White.WithAlpha(mask.Pixels[(int)(v * mask.Height) * mask.Width + (int)(u * mask.Width)]));
        picture.Repeat = mask.Width == 1;
        return picture;
    }
}
