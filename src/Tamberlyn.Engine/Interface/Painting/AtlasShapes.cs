using SkiaSharp;

namespace Tamberlyn.Engine.Interface.Painting;

/// <summary>A rounded rectangle in pixels: filled, or only its border, or only its shadow.</summary>
internal readonly record struct RoundedShape(int Radius, int Border, int Shadow)
{
    /// <summary>Room around the rectangle; one clear pixel smooths edges that are turned.</summary>
    public int Margin => 1 + Shadow * 3 / 2;

    public int Corner => Margin + Math.Max(Radius, Math.Max(Border, Shadow)) + 1;

    public int Side => Corner * 2 + 2;

    public bool IsSolid => Border == 0 && Shadow == 0;

    public void Paint(SKCanvas canvas)
    {
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var outline = new SKRoundRect(new SKRect(Margin, Margin, Side - Margin, Side - Margin), Radius);
        if (Border > 0)
        {
            using var inner = new SKRoundRect(outline);
            inner.Deflate(Border, Border);
            canvas.DrawRoundRectDifference(outline, inner, paint);
            return;
        }

        using SKMaskFilter? blur = Shadow > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Shadow / 2.5f) : null;
        if (blur is not null)
        {
            // Cut out, or the shadow would darken a translucent panel.
            canvas.ClipRoundRect(outline, SKClipOperation.Difference, antialias: true);
            canvas.Translate(0, Shadow / 3f);
            paint.MaskFilter = blur;
        }

        canvas.DrawRoundRect(outline, paint);
    }
}

/// <summary>A character at a size in pixels, shifted by a fraction of a pixel; or its soft outline.</summary>
internal readonly record struct GlyphShape(char Character, Typeface Face, float Size, float Phase, bool Halo)
{
    private float HaloWidth => Halo ? 1 + Size / 24 : 0;

    /// <summary>The pixels that it covers, from the pen and with y down.</summary>
    public SKRectI Bounds()
    {
        using SKFont font = Face.CreateFont(Size);
        font.MeasureText(Character.ToString(), out SKRect ink);
        ink.Inflate(2 + HaloWidth * 3, 1 + HaloWidth * 3);
        return SKRectI.Ceiling(ink, outwards: true);
    }

    public void Paint(SKCanvas canvas)
    {
        using SKFont font = Face.CreateFont(Size);
        using SKMaskFilter? blur = Halo ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, HaloWidth * 0.7f) : null;
        using var paint =
            new SKPaint { Color = SKColors.White, IsAntialias = true, MaskFilter = blur, StrokeWidth = HaloWidth * 1.5f };
        paint.Style = Halo ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        paint.StrokeJoin = SKStrokeJoin.Round;
        canvas.DrawText(Character.ToString(), Phase, 0, font, paint);
    }
}
