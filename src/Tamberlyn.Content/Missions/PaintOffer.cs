/*
 * Ties each paint to its colour, its reward and the gate component that applies it, and finds it
 * by the kind of level item. The gate comes from a function, so every gate built gets a component
 * of its own.
 */
using Tamberlyn.Content.Levels;
using Tamberlyn.Game.Play.Missions.Objectives;
using Ids = Tamberlyn.Game.Ads.Rewards.RewardId;

namespace Tamberlyn.Content.Missions;

/// <summary>One of the paints of the training levels: its gate, and the reward that puts it on.</summary>
internal sealed record PaintOffer(string Name, Color Color, int RewardId, Func<PaintGate> NewGate)
{
    public static readonly PaintOffer Red = new("cherry red", Color.Hex(0xD41F3C), Ids.FirstPaint, () => new ColourChange());
    public static readonly PaintOffer Green =
        new("lime green", Color.Hex(0x58BE2E), Ids.GreenPaint, () => new GreenColourChange());
    public static readonly PaintOffer Blue = new("sky blue", Color.Hex(0x2685E8), Ids.BluePaint, () => new BlueColourChange());
    public static readonly PaintOffer Yellow =
        new("sunny yellow", Color.Hex(0xF8CD22), Ids.YellowPaint, () => new yellowColourChange());

    /// <summary>
    /// Must stay below the four paints: static fields are set in textual order, so higher up it
    /// would store nulls.
    /// </summary>
    public static readonly Dictionary<ItemKind, PaintOffer> ByItem = new()
    {
        [ItemKind.RedPaint] = Red,
        [ItemKind.GreenPaint] = Green,
        [ItemKind.BluePaint] = Blue,
        [ItemKind.YellowPaint] = Yellow,
    };
}
