namespace Tamberlyn.Content.Screens.Kit;

/// <summary>
/// The look of every screen: trailhead signs in dark pine and cream, with a blaze of amber. Lengths are canvas units.
/// </summary>
public static class Theme
{
    public const float TitleSize = 42;
    public const float HeadingSize = 24;
    public const float BodySize = 18;
    public const float CaptionSize = 14;

    public const float Tight = 6;
    public const float Gap = 12;
    public const float Wide = 24;

    /// <summary>Between the window's edge and what is anchored to it.</summary>
    public const float Margin = 20;

    public const float Radius = 8;
    public const float PanelRadius = 14;
    public const float ButtonHeight = 50;
    public const float FieldHeight = 42;

    /// <summary>The lean of the display typeface, which buttons and chips share.</summary>
    public const float Slant = 0.2f;

    public static readonly Color Ink = Color.Hex(0x101918);
    public static readonly Color Surface = Color.Hex(0x1E2D2A);
    public static readonly Color Raised = Color.Hex(0x344A45);
    public static readonly Color Cream = Color.Hex(0xF8F1E0);
    public static readonly Color Muted = Color.Hex(0xA9BAAE);
    public static readonly Color Accent = Color.Hex(0xFFAE24);
    public static readonly Color Good = Color.Hex(0x8BD04A);
    public static readonly Color Danger = Color.Hex(0xE5533C);
    public static readonly Color Info = Color.Hex(0x4CC3D0);
    public static readonly Color Gold = Color.Hex(0xFFD24A);
    public static readonly Color Silver = Color.Hex(0xCDD6DB);
    public static readonly Color Copper = Color.Hex(0xD58A55);

    /// <summary>For what lies over the world.</summary>
    public static readonly Color Glass = Ink.WithAlpha(0.68f);

    public static readonly Color Well = Ink.WithAlpha(0.6f);
    public static readonly Color Line = Cream.WithAlpha(0.14f);
    public static readonly Color Scrim = Ink.WithAlpha(0.66f);
    public static readonly Color Halo = Ink.WithAlpha(0.6f);

    /// <summary>The face of a kind of button, and the colour of what is written on it.</summary>
    public static (Color Face, Color Writing) Colors(ButtonKind kind) => kind switch
    {
        ButtonKind.Primary => (Accent, Ink),
        ButtonKind.Good => (Good, Ink),
        ButtonKind.Danger => (Danger, Cream),
        ButtonKind.Quiet => (Color.Clear, Muted),
        ButtonKind.Glass => (Glass, Cream),
        _ => (Raised, Cream),
    };
}

public enum ButtonKind
{
    Plain,

    /// <summary>The way forward; one to a screen.</summary>
    Primary,

    /// <summary>Buying, claiming, accepting.</summary>
    Good,

    Danger,

    /// <summary>Only its text, until it is hovered.</summary>
    Quiet,

    /// <summary>Translucent, over the world.</summary>
    Glass,
}
