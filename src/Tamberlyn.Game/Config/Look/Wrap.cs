namespace Tamberlyn.Game.Config.Look;

/// <summary>One layer of a livery: a tinted, placed picture.</summary>
public sealed class Wrap
{
    /// <summary>The placement that covers the body once.</summary>
    public static readonly Vector4 WholeBody = new(0, 0, 1, 1);

    public Wrap()
    {
    }

    public Wrap(int id, Vector4 coords, Color color) => (ID, Coords, this.color) = (id, coords, color);

    public int ID { get; set; }

    /// <summary>X and Y are the offset, W the horizontal scale and Z the vertical scale.</summary>
    public Vector4 Coords { get; set; }

    public Color color { get; set; }

    public static string PathOf(int id) => FormattableString.Invariant($"Wraps/Wrap{id}");

    /// <summary>None for id 0, which means no wrap, and for an id without a picture.</summary>
    public static Texture? TextureOf(int id) => id == 0 ? null : Resources.Load<Texture>(PathOf(id));

    /// <summary>A placement in the order that shaders take: scale, then offset.</summary>
    public static Vector4 Tiling(Vector4 coords) => new(coords.W, coords.Z, coords.X, coords.Y);
}
