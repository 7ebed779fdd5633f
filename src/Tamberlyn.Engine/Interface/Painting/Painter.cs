namespace Tamberlyn.Engine.Interface.Painting;

/// <summary>
/// Turns one widget's graphic into quads. It works in pixels: on the window's own grid while the widget is upright, so
/// that edges and text are sharp, and in a space of its own when the widget is turned or scaled.
/// </summary>
internal sealed class Painter(DrawList list)
{
    private const float ShadowMargin = 64;
    private const int GlyphPhases = 3;

    private Matrix3x2 transform;
    private Area clip;
    private float opacity;
    private float glow;
    private bool greyed;
    private bool onGrid;

    /// <summary>The widget's rectangle in the painter's pixels.</summary>
    public Area Rect { get; private set; }

    public float PixelsPerUnit { get; private set; }

    /// <summary>Returns false when nothing of the widget can show.</summary>
    public bool Begin(Shown shown)
    {
        Matrix3x2 toScreen = shown.Widget.ToScreen;
        Area bounds = shown.Widget.Bounds, own = shown.Widget.Placed;
        float scale = new Vector2(toScreen.M11, toScreen.M12).Length() / Canvas.PixelsPerUnit;
        if (!(scale > 0.01f) || shown.Opacity <= 0 || bounds.Shrink(-ShadowMargin).Intersect(shown.Clip).IsEmpty)
        {
            return false;
        }

        // A scale that is animated must not fill the atlas: it is painted in half octaves.
        PixelsPerUnit = Canvas.PixelsPerUnit * MathF.Pow(2, MathF.Ceiling(MathF.Log2(scale) * 2 - 0.01f) / 2);
        onGrid = toScreen.M12 == 0 && toScreen.M11 > 0 && MathF.Abs(scale - 1) < 0.001f;
        Rect = onGrid ? Snap(bounds) : new Area(own.Min * PixelsPerUnit, own.Max * PixelsPerUnit);
        transform = onGrid ? Matrix3x2.Identity : Matrix3x2.CreateScale(1 / PixelsPerUnit) * toScreen;
        clip = new Area(Vector2.Round(shown.Clip.Min), Vector2.Round(shown.Clip.Max));
        (opacity, glow) = (shown.Opacity, shown.Control?.Glow ?? 0);
        greyed = shown.Control is { DisabledOpacity: < 1 } control && !(control.Interactable && shown.Interactable);
        return true;
    }

    public Area Snap(Area area) => onGrid ? new Area(Vector2.Round(area.Min), Vector2.Round(area.Max)) : area;

    /// <summary>Whether anything between two heights can show.</summary>
    public bool Shows(float bottom, float top) => !onGrid || (top > clip.Min.Y && bottom < clip.Max.Y);

    /// <summary>A colour as the control that the widget belongs to shows it when hovered, pressed or disabled.</summary>
    public Color Glowing(Color color)
    {
        if (greyed)
        {
            float grey = Vector3.Dot(color.Rgb, new Vector3(0.3f, 0.59f, 0.11f));
            return Color.Lerp(color, new Color(grey, grey, grey, color.A), 0.8f);
        }

        if (glow == 0)
        {
            return color;
        }

        // Blended as a layer on top, so that a clear button lights up too.
        float layer = MathF.Abs(glow), alpha = layer + color.A * (1 - layer);
        Vector3 mixed = (color.Rgb * color.A * (1 - layer) + new Vector3(glow > 0 ? layer : 0)) / alpha;
        return new Color(mixed.X, mixed.Y, mixed.Z, alpha);
    }

    public void Lean(float slant) => transform = new Matrix3x2(1, 0, slant, 1, -slant * Rect.Center.Y, 0) * transform;

    public void Solid(Area area, Color color) => Rounded(Snap(area), default, color, color);

    /// <summary>Draws a shape as nine slices: its corners as painted, the rest stretched from the patch's middle.</summary>
    public void Rounded(Area area, RoundedShape shape, Color top, Color bottom)
    {
        if ((top.A <= 0 && bottom.A <= 0) || list.Atlas.Shape(shape) is not { } patch)
        {
            return;
        }

        area = area.Shrink(-shape.Margin);
        Vector2 corner = Vector2.Min(new Vector2(shape.Corner), area.Size / 2), texels = corner / patch.Size;
        ReadOnlySpan<Vector2> stops = [area.Min, area.Min + corner, area.Max - corner, area.Max];
        ReadOnlySpan<Vector2> starts = [Vector2.Zero, Anchor.Center, Vector2.One - texels];
        ReadOnlySpan<Vector2> ends = [texels, Anchor.Center, Vector2.One];
        Vector4 high = Premultiplied(top), low = Premultiplied(bottom);
        for (int slice = 0; slice < 9; slice++)
        {
            (int y, int x) = Math.DivRem(slice, 3);
            var part = new Area(stops[x].X, stops[y].Y, stops[x + 1].X, stops[y + 1].Y);
            if (!part.IsEmpty && (slice != 4 || shape.IsSolid))
            {
                var uv =
                    new Area(patch.Uv.At(new Vector2(starts[x].X, starts[y].Y)), patch.Uv.At(new Vector2(ends[x].X, ends[y].Y)));
                Vector4 above = Vector4.Lerp(low, high, (part.Max.Y - area.Min.Y) / area.Height);
                Vector4 below = Vector4.Lerp(low, high, (part.Min.Y - area.Min.Y) / area.Height);
                var polygon = new Polygon(part, uv, above, below);
                Emit(ref polygon, null);
            }
        }
    }

    public void Glyph(char character, Typeface face, float em, bool halo, Vector2 pen, Color color)
    {
        float whole = MathF.Floor(pen.X);
        var key = new GlyphShape(
            character, face, MathF.Round(em * 4) / 4, MathF.Floor((pen.X - whole) * GlyphPhases) / GlyphPhases, halo);
        if (list.Atlas.Glyph(key) is { } patch)
        {
            Vector2 corner = new Vector2(whole, pen.Y) + patch.Offset;
            Vector4 tint = Premultiplied(color);
            var polygon = new Polygon(new Area(corner, corner + patch.Size), patch.Uv, tint, tint);
            Emit(ref polygon, null);
        }
    }

    /// <summary>
    /// Draws the visible part of a sprite that spans the whole area; a wedge is in degrees clockwise from the top.
    /// </summary>
    public void Sprite(Sprite sprite, Area whole, Area visible, Color color, (float From, float To)? wedge)
    {
        Area? source = sprite.Source is null ? list.Atlas.Drawing(sprite, whole.Size)?.Uv : new Area(Vector2.Zero, Vector2.One);
        if (source is not { } uv || visible.IsEmpty)
        {
            return;
        }

        uv = new Area(uv.At((visible.Min - whole.Min) / whole.Size), uv.At((visible.Max - whole.Min) / whole.Size));
        Vector4 tint = Premultiplied(color);
        var polygon = new Polygon(visible, uv, tint, tint);
        if (wedge is var (from, to))
        {
            polygon.Cut(whole.Center, Heading(from + 90));
            polygon.Cut(whole.Center, Heading(to - 90));
        }

        Emit(ref polygon, sprite.Source);
    }

    private static Vector2 Heading(float degrees) => new(Maths.SinDeg(degrees), Maths.CosDeg(degrees));

    private Vector4 Premultiplied(Color color) => new Vector4(color.Rgb, 1) * (Maths.Clamp01(color.A) * opacity);

    private void Emit(ref Polygon polygon, Texture? texture)
    {
        polygon.MoveAndClip(transform, clip);
        if (polygon.Count >= 3)
        {
            list.Add(polygon.Corners[..polygon.Count], texture);
        }
    }
}
