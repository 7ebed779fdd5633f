namespace Tamberlyn.Engine.Rendering;

/// <summary>Draws an unlit picture in the world, in the object's x-y plane or turned to the camera.</summary>
public sealed class SpriteRenderer : Renderer
{
    private static readonly Material Plain = new(Shaders.Unlit) { Blend = Blend.Alpha, DoubleSided = true };

    public SpriteRenderer() => Material = Plain;

    public Texture? Texture
    {
        get => Properties.GetTexture(Material.TextureName);
        set => Properties.SetTexture(Material.TextureName, value);
    }

    public Color Color { get; set; } = Color.White;

    /// <summary>Width and height in metres, before the object's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public bool FacesCamera { get; set; }
}
