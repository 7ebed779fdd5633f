/*
 * Accepts a pointer hit when the picture's texture has any alpha above zero under the pointer.
 * Without a sprite it logs an error, removes itself and rejects the hit.
 */
namespace Tamberlyn.Game.Shell.Extras;

/// <summary>Lets the pointer through where the picture on its object is transparent.</summary>
public sealed class RaycastMask : HitFilter
{
    private Picture? _image;

    public override bool Accepts(Vector2 screenPoint) => IsRaycastLocationValid(screenPoint);

    public bool IsRaycastLocationValid(Vector2 screenPoint)
    {
        _image ??= Require<Picture>();
        if (_image.Sprite is not { Texture: var texture })
        {
            Log.Error("Mask texture not readable, set your sprite to Texture Type 'Advanced' and check 'Read/Write Enabled'");
            Remove();
            return false;
        }

        Area area = Widget.ScreenRect;
        Vector2 share = (screenPoint - area.At(Vector2.Zero)) / area.Size;
        // On a texture 64 pixels wide, a share of 0.5 gives column 32; a share of 1 gives 64,
        // which the clamp brings back to 63.
        int x = Maths.Clamp(Maths.FloorToInt(share.X * texture.Width), 0, texture.Width - 1);
        int y = Maths.Clamp(Maths.FloorToInt(share.Y * texture.Height), 0, texture.Height - 1);
        return texture.GetPixel(x, y).A > 0f;
    }
}
