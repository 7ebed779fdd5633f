namespace Tamberlyn.Content.Vehicles.Bodies.Kit;

/// <summary>What a surface of a vehicle is made of. Each finish is drawn with a material of its own.</summary>
public enum Finish
{
    Trim,

    /// <summary>Takes the vehicle's paint and wraps.</summary>
    Paint,
    Gloss,
    Glass,
    Lens,
}

/// <summary>
/// The colours that vehicles are modelled in. While modelling, a colour's alpha names its <see cref="Finish"/>, so that one
/// solid can mix paint, trim and glass; plain opaque colours are trim.
/// </summary>
public static class Swatch
{
    private const float AlphaStep = 0.1f;

    public static readonly Color Paint = Color.White.In(Finish.Paint);
    public static readonly Color Seam = Paint.Shade(0.35f);

    /// <summary>For parts of a paintable group, whose colour multiplies it.</summary>
    public static readonly Color Coated = Color.White.In(Finish.Gloss);

    public static readonly Color Black = Color.Hex(0x1E2024);
    public static readonly Color Plastic = Color.Hex(0x34373D);
    public static readonly Color Cabin = Color.Hex(0x5E6068);
    public static readonly Color Steel = Color.Hex(0x5C6168);
    public static readonly Color Alloy = Color.Hex(0xA9AFB6);
    public static readonly Color Leather = Color.Hex(0x8A5A36);
    public static readonly Color Canvas = Color.Hex(0xC2AD7F);
    public static readonly Color Olive = Color.Hex(0x5A6340);
    public static readonly Color Chrome = Enamel(0xD3D9E0);
    public static readonly Color Ivory = Enamel(0xF3EEDF);
    public static readonly Color Red = Enamel(0xD02A20);
    public static readonly Color Yellow = Enamel(0xF5B81C);
    public static readonly Color Glass = Color.White.In(Finish.Glass);
    public static readonly Color WhiteLens = Color.Hex(0xFFF6D8).In(Finish.Lens);
    public static readonly Color AmberLens = Color.Hex(0xFFA21C).In(Finish.Lens);
    public static readonly Color RedLens = Color.Hex(0xD8170F).In(Finish.Lens);
    public static readonly Color BlueLens = Color.Hex(0x2563FF).In(Finish.Lens);

    public static Color Enamel(uint rgb) => Color.Hex(rgb).In(Finish.Gloss);

    public static Color In(this Color color, Finish finish) => color.WithAlpha(1 - AlphaStep * (int)finish);

    public static Finish FinishOf(Color color) => (Finish)Maths.RoundToInt((1 - color.A) / AlphaStep);
}
