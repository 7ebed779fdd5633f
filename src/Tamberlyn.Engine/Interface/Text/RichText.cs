using System.Buffers.Binary;
using System.Globalization;

namespace Tamberlyn.Engine.Interface.Text;

/// <summary>
/// The markup of a label: b, i and color=#rrggbb or #rrggbbaa tags. Anything else in angle brackets is plain text.
/// </summary>
public static class RichText
{
    /// <summary>Has no width and is never drawn.</summary>
    internal const char Breaker = '\u200B';

    private const string ColorTag = "<color=#";

    /// <summary>Makes text from another player show as it was typed, whatever tags it holds.</summary>
    public static string Escape(string text) => text.Replace("<", "<" + Breaker);

    /// <summary>Applies the tag at the start of a text to a style; returns the tag's length, or 0 when there is none.</summary>
    internal static int ReadTag(ReadOnlySpan<char> text, ref TextStyle style)
    {
        ReadOnlySpan<char> tag = text[..(text.IndexOf('>') + 1)];
        switch (tag)
        {
            case "<b>" or "</b>":
                style = style with { Bold = tag[1] != '/' };
                return tag.Length;
            case "<i>" or "</i>":
                style = style with { Italic = tag[1] != '/' };
                return tag.Length;
            case "</color>":
                style = style with { Color = null };
                return tag.Length;
        }

        ReadOnlySpan<char> digits = tag.StartsWith(ColorTag) ? tag[ColorTag.Length..^1] : [];
        if (digits.Length is not (6 or 8) || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out uint rgba))
        {
            return 0;
        }

        rgba = digits.Length == 6 ? rgba << 8 | 0xFF : rgba;
        style = style with { Color = Color.Unpack(BinaryPrimitives.ReverseEndianness(rgba)) };
        return tag.Length;
    }
}

internal readonly record struct TextStyle(bool Bold, bool Italic, Color? Color);
