namespace Tamberlyn.Engine.Rendering;

public enum Blend
{
    Opaque,

    /// <summary>Opaque, with holes where the alpha is below one half.</summary>
    Cutout,
    Alpha,
    Additive,
}

/// <summary>
/// How a surface is drawn: one of the <see cref="Shaders"/> and its values. Small meshes that look alike are drawn together.
/// </summary>
public sealed class Material(string shader = Shaders.Lit) : PropertyBlock
{
    public const string ColorName = "_BaseColor";
    public const string TextureName = "_MainTex";
    public const string TilingName = "_MainTex_ST";

    // Shared by everything that is coloured through its vertices: never change these three.
    public static Material Matte { get; } = new();
    public static Material Satin { get; } = new() { Gloss = 0.35f };
    public static Material Glossy { get; } = new() { Gloss = 1 };

    public string Name { get; set; } = "";
    public string Shader => shader;
    public Blend Blend { get; init; } = shader == Shaders.Water ? Blend.Alpha : Blend.Opaque;
    public bool DoubleSided { get; init; } = shader == Shaders.Water;

    /// <summary>A blended material that shows through whatever stands in front of it.</summary>
    public bool AlwaysOnTop { get; init; }

    /// <summary>
    /// Among blended materials the lower order is drawn first, whatever the distance. Marks on the ground use -2.
    /// </summary>
    public int Order { get; init; } = shader == Shaders.Water ? -1 : 0;

    public Color Color { get => GetColor(ColorName) ?? Color.White; set => SetColor(ColorName, value); }

    /// <summary>0 is matt; 1 has a sharp highlight and mirrors the sky.</summary>
    public float Gloss { get => GetFloat("_Gloss") ?? 0; set => SetFloat("_Gloss", value); }

    /// <summary>How far the surface shines in its own colour, whatever the light: 0 to 1.</summary>
    public float Emission { get => GetFloat("_Emission") ?? 0; set => SetFloat("_Emission", value); }

    /// <summary>Metres that the wind moves a vertex for each metre of its height in the mesh; about 0.015 for a tree.</summary>
    public float Sway { get => GetFloat("_Sway") ?? 0; set => SetFloat("_Sway", value); }

    /// <summary>The shaders take "_Texture" and "_ShadowTex" as other names for this.</summary>
    public Texture? MainTexture { get => GetTexture(TextureName); set => SetTexture(TextureName, value); }

    public Vector2 TextureScale
    {
        get => new(Tiling.X, Tiling.Y);
        set => SetVector(TilingName, Tiling with { X = value.X, Y = value.Y });
    }

    public Vector2 TextureOffset
    {
        get => new(Tiling.Z, Tiling.W);
        set => SetVector(TilingName, Tiling with { Z = value.X, W = value.Y });
    }

    private Vector4 Tiling => GetVector(TilingName) ?? new Vector4(1, 1, 0, 0);

    public Material Clone()
    {
        var copy = new Material(shader)
        {
            Name = Name,
            Blend = Blend,
            DoubleSided = DoubleSided,
            AlwaysOnTop = AlwaysOnTop,
            Order = Order,
        };
        copy.CopyFrom(this);
        return copy;
    }
}
