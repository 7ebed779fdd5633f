/*
 * Holds the shared palette as fixed colours, written as 0xRRGGBB, which the prop recipes pass to
 * the sketch or vary with Shade. A change here shows in every prop that uses the colour, across
 * families: Timber, for instance, paints both the crate's slats and the palm's trunk.
 */
namespace Tamberlyn.Content.Art.Scenery;

/// <summary>The colours that the scenery shares, so that every map looks like one world.</summary>
public static class Paints
{
    public static readonly Color Bark = Color.Hex(0x6B4A32);
    public static readonly Color BirchBark = Color.Hex(0xE6E0D2);
    public static readonly Color Timber = Color.Hex(0x9A6B40);
    public static readonly Color DarkTimber = Color.Hex(0x5E4029);
    /// <summary>
    /// Also stands for freshly cut wood: the sawn ends of logs and the top of the stump.
    /// </summary>
    public static readonly Color PaleTimber = Color.Hex(0xCFA56B);
    public static readonly Color Driftwood = Color.Hex(0x9C8A74);
    public static readonly Color Needles = Color.Hex(0x2F6B45);
    public static readonly Color Leaves = Color.Hex(0x5C9A3C);
    /// <summary>
    /// Paints the yellow container and the aspen's leaves; the pump's beam takes Yellow instead.
    /// </summary>
    public static readonly Color Gold = Color.Hex(0xE3B238);
    public static readonly Color Copper = Color.Hex(0xD0662C);
    public static readonly Color Sage = Color.Hex(0x8C9A5E);
    public static readonly Color Cactus = Color.Hex(0x4F8F55);
    public static readonly Color Straw = Color.Hex(0xD9B860);
    public static readonly Color Granite = Color.Hex(0x92939A);
    public static readonly Color Sandstone = Color.Hex(0xC4714A);
    public static readonly Color Concrete = Color.Hex(0xB9B7B0);
    public static readonly Color Adobe = Color.Hex(0xE0B88A);
    public static readonly Color Steel = Color.Hex(0x78828C);
    public static readonly Color Slate = Color.Hex(0x424A55);
    public static readonly Color Rubber = Color.Hex(0x26272B);
    public static readonly Color Glass = Color.Hex(0x3C5F7A);
    /// <summary>
    /// Slightly warm and short of full white (242, 240, 234). Snow, daisies and the traffic cone's
    /// band share it.
    /// </summary>
    public static readonly Color White = Color.Hex(0xF2F0EA);
    public static readonly Color Red = Color.Hex(0xC23B2E);
    public static readonly Color Rust = Color.Hex(0x9A4E2E);
    public static readonly Color Orange = Color.Hex(0xF5761F);
    public static readonly Color Yellow = Color.Hex(0xF5C12E);
    public static readonly Color Blue = Color.Hex(0x2F6DB0);
    public static readonly Color Teal = Color.Hex(0x2A9088);
}
