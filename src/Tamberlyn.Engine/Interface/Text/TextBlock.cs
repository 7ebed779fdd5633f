/*
 * Turns a label's string into glyphs with advances in ems, then splits them into lines for a given
 * width. Set must come first, since Break and Measure read the glyphs it leaves; Lines is stale
 * until Break runs again. Both remember their last input and return early when it is unchanged, so
 * a label can call them on every read or paint.
 */
namespace Tamberlyn.Engine.Interface.Text;

internal readonly record struct Glyph(char Character, Typeface Face, float Advance, Color? Color);

/// <summary>The glyphs from Start up to End, and their width.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);

/// <summary>A text as styled glyphs broken into lines. All measures are in ems.</summary>
internal sealed class TextBlock
{
    private const float Slack = 0.01f;

    private (string Text, Typeface Face, bool Rich, bool Capitals, float Tracking) source;
    private float brokenAt = float.NaN;

    public List<Glyph> Glyphs { get; } = [];

    public List<TextLine> Lines { get; } = [];

    /// <summary>The width of the longest line when nothing wraps.</summary>
    public float Width { get; private set; }

    public void Set(string text, Typeface face, bool rich, bool capitals, float tracking)
    {
        if (source == (text, face, rich, capitals, tracking))
        {
            return;
        }

        source = (text, face, rich, capitals, tracking);
        // NaN equals no width, so the next Break runs even at the same width as before.
        brokenAt = float.NaN;
        Glyphs.Clear();
        Width = 0;
        TextStyle style = default;
        float lineWidth = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (rich && text[i] == '<' && RichText.ReadTag(text.AsSpan(i), ref style) is > 0 and int length)
            {
                i += length - 1;
                continue;
            }

            // Each half of a surrogate pair becomes its own question mark, so without tags glyph
            // indices match string indices, as the caret needs.
            char character = char.IsSurrogate(text[i]) ? '?' : capitals ? char.ToUpperInvariant(text[i]) : text[i];
            Typeface styled = style.Italic ? Typeface.Italic : style.Bold ? Typeface.Bold : face;
            float advance = char.IsControl(character) || character == RichText.Breaker ? 0 : styled.Advance(character) + tracking;
            Glyphs.Add(new Glyph(character, styled, advance, style.Color));
            lineWidth = character == '\n' ? 0 : lineWidth + advance;
            Width = MathF.Max(Width, lineWidth);
        }
    }

    /// <summary>Breaks at line feeds, and after the last space that fits; a word longer than a line is cut.</summary>
    public void Break(float width)
    {
        if (width == brokenAt)
        {
            return;
        }

        brokenAt = width;
        Lines.Clear();
        int start = 0, space = -1;
        float used = 0;
        for (int i = 0; i < Glyphs.Count; i++)
        {
            Glyph glyph = Glyphs[i];
            space = glyph.Character == ' ' ? i : space;
            // With advances of 1 and width 3, "ab cd" overflows at c: the line ends at the space,
            // which is dropped, and c starts the next. "abcd" has no space since start, so it is
            // cut before d. The i > start test gives each line at least one glyph, however narrow
            // the width.
            if (glyph.Character == '\n' || (used + glyph.Advance > width + Slack && i > start))
            {
                bool cut = glyph.Character != '\n' && space < start;
                int end = glyph.Character == '\n' || cut ? i : space;
                Lines.Add(new TextLine(start, end, Measure(start, end)));
                start = cut ? end : end + 1;
                used = Measure(start, i + 1);
            }
            else
            {
                used += glyph.Advance;
            }
        }

        // Added even for empty text, so Lines has at least one entry after a Break.
        Lines.Add(new TextLine(start, Glyphs.Count, used));
    }

    public float Measure(int start, int end)
    {
        float width = 0;
        for (int i = start; i < end; i++)
        {
            width += Glyphs[i].Advance;
        }

        return width;
    }
}
