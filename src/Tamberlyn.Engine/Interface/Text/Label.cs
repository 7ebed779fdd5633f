namespace Tamberlyn.Engine.Interface.Text;

/// <summary>Text in a widget. A line that is too long and does not wrap shrinks a little, and then ends in an ellipsis.</summary>
public sealed class Label : Graphic
{
    private const float SmallestFit = 0.75f;
    private const float CaretWidthEms = 0.08f;
    private const float SelectionOpacity = 0.3f;

    private readonly TextBlock block = new();

    public string Text { get; set; } = "";

    public Typeface Face { get; set; } = Typeface.Body;

    /// <summary>Canvas units to the em.</summary>
    public float FontSize { get; set; } = 18;

    /// <summary>Where the text sits in the rectangle, as an <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Left;

    public bool Wraps { get; set; }

    /// <summary>Reads the tags of <see cref="RichText"/>.</summary>
    public bool Rich { get; set; }

    /// <summary>Shows the text in capitals without changing it.</summary>
    public bool Capitals { get; set; }

    /// <summary>Extra ems between letters.</summary>
    public float Tracking { get; set; }

    /// <summary>The colour of a soft outline that keeps the text readable over the world.</summary>
    public Color Halo { get; set; }

    /// <summary>The width of the text in canvas units when nothing wraps.</summary>
    public float TextWidth => Block.Width * FontSize;

    internal int Caret { get; set; } = -1;

    internal (int Start, int End) Selection { get; set; }

    private TextBlock Block
    {
        get
        {
            block.Set(Text ?? "", Face, Rich, Capitals, Tracking);
            return block;
        }
    }

    /// <summary>The height in canvas units that the text needs at a width.</summary>
    public float HeightFor(float width)
    {
        Block.Break(Wraps ? width / FontSize : float.PositiveInfinity);
        return block.Lines.Count * Typeface.LineHeight * FontSize;
    }

    internal float OffsetOf(int index) => Block.Measure(0, Math.Min(index, block.Glyphs.Count)) * FontSize;

    /// <summary>The gap between characters that is nearest to a point in window pixels.</summary>
    internal int IndexAt(Vector2 screenPoint)
    {
        Area rect = Widget.Rect;
        Vector2 point = Widget.ScreenToLocal(screenPoint);
        float top = rect.Max.Y - (rect.Height - HeightFor(rect.Width)) * (1 - Alignment.Y);
        TextLine line =
            block.Lines[Math.Clamp((int)((top - point.Y) / (Typeface.LineHeight * FontSize)), 0, block.Lines.Count - 1)];
        float ems = (point.X - rect.Min.X - (rect.Width - line.Width * FontSize) * Alignment.X) / FontSize;
        int index = line.Start;
        while (index < line.End && ems > block.Glyphs[index].Advance / 2)
        {
            ems -= block.Glyphs[index++].Advance;
        }

        return index;
    }

    internal override void Paint(Painter painter)
    {
        Area rect = painter.Rect, own = Widget.Placed;
        HeightFor(own.Width);
        float fit = Wraps || TextWidth <= own.Width ? 1 : MathF.Max(SmallestFit, own.Width / TextWidth);
        float em = FontSize * fit * painter.PixelsPerUnit, lineHeight = Typeface.LineHeight * em;
        float room = own.Width / (FontSize * fit);
        float middle = rect.Max.Y - (rect.Height - block.Lines.Count * lineHeight) * (1 - Alignment.Y) - lineHeight / 2;
        foreach (TextLine line in block.Lines)
        {
            var start = new Vector2(
                rect.Min.X + (rect.Width - MathF.Min(line.Width, room) * em) * Alignment.X,
                MathF.Round(middle - Typeface.CapHeight * em / 2));
            if (painter.Shows(middle - lineHeight, middle + lineHeight))
            {
                PaintMarks(painter, line, start.X, middle, em);
                if (Halo.A > 0)
                {
                    PaintLine(painter, line, start, em, room, halo: true);
                }

                PaintLine(painter, line, start, em, room, halo: false);
            }

            middle -= lineHeight;
        }
    }

    private void PaintLine(Painter painter, TextLine line, Vector2 pen, float em, float room, bool halo)
    {
        const float slack = 0.02f;
        float left = line.Width > room + slack ? room - Face.Advance('…') : float.PositiveInfinity;
        for (int i = line.Start; i < line.End && left >= 0; i++)
        {
            Glyph glyph = block.Glyphs[i];
            left -= glyph.Advance;
            Color color = halo ? Halo : glyph.Color ?? Color;
            color = color with { A = color.A * (halo || glyph.Color is not null ? Color.A : 1) };
            if (glyph.Advance > 0 && (glyph.Character != ' ' || left < 0))
            {
                painter.Glyph(left < 0 ? '…' : glyph.Character, glyph.Face, em, halo, pen, color);
            }

            pen.X += glyph.Advance * em;
        }
    }

    private void PaintMarks(Painter painter, TextLine line, float x, float middle, float em)
    {
        float reach = Typeface.LineHeight * em * 0.45f;
        int from = Math.Max(Selection.Start, line.Start), to = Math.Min(Selection.End, line.End);
        if (from < to)
        {
            var selected = new Area(
                x + block.Measure(line.Start, from) * em, middle - reach, x + block.Measure(line.Start, to) * em, middle + reach);
            painter.Solid(selected, Color with { A = Color.A * SelectionOpacity });
        }

        if (Caret >= line.Start && Caret <= line.End)
        {
            float at = MathF.Round(x + block.Measure(line.Start, Caret) * em);
            painter.Solid(new Area(at, middle - reach, at + MathF.Ceiling(CaretWidthEms * em), middle + reach), Color);
        }
    }
}
