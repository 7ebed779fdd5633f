/*
 * Makes a flat, unlit sign from a string: a single quad, built for each call from the width and
 * lift, with a material cached under the text, whose texture is drawn with the words in the
 * middle.
 */
using Tamberlyn.Content.Screens.Kit;

namespace Tamberlyn.Content.Props;

/// <summary>Words in the world.</summary>
internal static class Banners
{
    /// <summary>
    /// Pixels of the texture. The sheet takes its height from the same ratio, which keeps the
    /// letters from being stretched: 8 m wide gives 2 m high.
    /// </summary>
    private const int Width = 512;
    private const int Height = 128;

    /// <summary>An upright sheet around its origin, four times as wide as high, that reads when looking along +z.</summary>
    public static MeshRenderer Sheet(string text, float metresWide, Color ground, Color writing, float lift = 0f)
    {
        (float x, float y) = (metresWide / 2f, metresWide / 2f * Height / Width);
        // The lift moves the corners and not the transform, so the sign's origin stays where the
        // caller puts it.
        return new MeshRenderer
        {
            Mesh = new Mesh
            {
                Positions = [new(-x, lift - y, 0), new(-x, lift + y, 0), new(x, lift + y, 0), new(x, lift - y, 0)],
                Normals = [Vector3.Back, Vector3.Back, Vector3.Back, Vector3.Back],
                Uvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
                Triangles = [0, 1, 2, 0, 2, 3],
            },
            Material = Resources.LoadOrMake($"Banners/{text}", () => new Material(Shaders.Unlit)
            {
                MainTexture = Texture.Draw(Width, Height, canvas =>
                {
                    canvas.Clear(ground.ToSkia());
                    canvas.Write(text, Width / 2f, Height / 2f, 108f, writing);
                }),
            }),
            CastsShadows = false,
        };
    }
}
