using Tamberlyn.Content.Screens.Kit;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Screens.Hud;

/// <summary>The translucent buttons of the HUD, each with its key in a corner.</summary>
internal static class HudTiles
{
    public const float Side = 58;
    public const float Gap = 8;

    /// <summary>An icon over a word.</summary>
    public static T Tile<T>(T button, Sprite icon, string word, string action, Color? color = null, float width = Side)
        where T : Button => Faced(button, ButtonKind.Glass, 12).Sized(width, Side).OnKey(action).With(
        Icon(icon, 27, color).At(Anchor.Top, 0, 8),
        Caption(word).Font(12).Centered().Tinted(color ?? Theme.Cream).Wide(width - 6).At(Anchor.Bottom, 0, 4)
            .Set(text => text.Tracking = 0.02f),
        InCorner(KeyHint(action)));

    /// <summary>An icon alone, for the row along the top.</summary>
    public static Button Small(string name, Sprite icon, string action, Action clicked) =>
        IconButton(name, icon, clicked, ButtonKind.Glass, 46).OnKey(action).With(KeyHint(action).At(Anchor.Bottom, 0, -12));

    /// <summary>A button with text that holds a virtual button, and has the key of the same name.</summary>
    public static HoldButton Offer(string virtualButton, string text, Sprite icon, ButtonKind kind = ButtonKind.Glass) =>
        Hold(virtualButton, text, kind, icon).Tall(44).WithKey(virtualButton);

    public static AxisButton Pull(string name, string axis, float direction, string key, Vector2 size, params Component[] face) =>
        Faced(Make(name, new AxisButton { Axis = axis, Direction = direction }), ButtonKind.Glass, 14)
            .Sized(size.X, size.Y).With(face).With(InCorner(KeyCap(key)));

    public static Panel InCorner(Panel key) => key.At(Anchor.TopLeft, -4, key.Widget.Size.X > 0 ? -6 : -11);

    /// <summary>The row left of the pause button.</summary>
    public static Layout TopRow(params Component[] buttons) =>
        Row(buttons).Spaced(Gap).At(Anchor.TopRight, Theme.Margin + 46 + Gap, 16);
}
