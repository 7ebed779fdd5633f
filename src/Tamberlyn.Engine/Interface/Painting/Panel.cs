namespace Tamberlyn.Engine.Interface.Painting;

/// <summary>A rounded rectangle, with a gradient, a border and a shadow if wanted. Lengths are canvas units.</summary>
public sealed class Panel : Graphic
{
    private static readonly Color ShadowColor = new(0, 0, 0, 0.45f);

    public float Radius { get; set; }

    /// <summary>The colour at the bottom edge, when it differs from the top.</summary>
    public Color? BottomColor { get; set; }

    /// <summary>Darkens the colour toward the bottom edge by this share.</summary>
    public float Shading { get; set; }

    public Color BorderColor { get; set; }

    public float BorderWidth { get; set; }

    /// <summary>How far the shadow reaches.</summary>
    public float Shadow { get; set; }

    /// <summary>Leans the sides to the right by this many units for each unit of height.</summary>
    public float Slant { get; set; }

    internal override void Paint(Painter painter)
    {
        Area rect = Filled(painter.Rect);
        if (rect.IsEmpty)
        {
            return;
        }

        float scale = painter.PixelsPerUnit;
        int radius = (int)MathF.Min(MathF.Round(Radius * scale), MathF.Min(rect.Width, rect.Height) / 2);
        painter.Lean(Slant);
        if (Shadow > 0)
        {
            Color shadow = ShadowColor with { A = ShadowColor.A * Color.A };
            painter.Rounded(rect, new RoundedShape(radius, 0, (int)MathF.Ceiling(Shadow * scale)), shadow, shadow);
        }

        Color bottom = BottomColor ?? Color.Shade(1 - Shading);
        painter.Rounded(rect, new RoundedShape(radius, 0, 0), painter.Glowing(Color), painter.Glowing(bottom));
        if (BorderWidth > 0)
        {
            Color border = painter.Glowing(BorderColor);
            painter.Rounded(
                rect, new RoundedShape(radius, Math.Max(1, (int)MathF.Round(BorderWidth * scale)), 0), border, border);
        }
    }
}
