using System.Collections.Concurrent;
using SkiaSharp;

namespace Tamberlyn.Engine.Interface.Text;

/// <summary>One of the built-in typefaces. Its measures are in ems, so that text wraps alike at every window size.</summary>
public sealed class Typeface
{
    public static readonly Typeface Body = new("OpenSans-SemiBold");
    public static readonly Typeface Bold = new("OpenSans-ExtraBold");
    public static readonly Typeface Italic = new("OpenSans-SemiBoldItalic");
    public static readonly Typeface Heading = new("OpenSans_SemiCondensed-Bold");
    public static readonly Typeface Display = new("OpenSans_Condensed-ExtraBoldItalic");

    public static readonly IReadOnlyList<Typeface> All = [Body, Bold, Italic, Heading, Display];

    internal const float LineHeight = 1.3f;
    internal const float CapHeight = 0.714f;

    private const float MeasuringSize = 256;

    private readonly Lazy<SKTypeface> face;
    private readonly ConcurrentDictionary<char, float> advances = new();
    private readonly ConcurrentDictionary<char, bool> inked = new();

    private Typeface(string file) =>
        face = new(() => SKTypeface.FromStream(typeof(Typeface).Assembly.GetManifestResourceStream(file + ".ttf")));

    /// <summary>A font for lettering a drawn picture; the caller disposes of it.</summary>
    public SKFont CreateFont(float size) =>
        new(face.Value, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.Slight };

    internal float Advance(char character) => advances.GetOrAdd(character, static (key, self) => self.Measure(key), this);

    /// <summary>
    /// Whether the character, drawn on its own as labels draw each one, leaves a mark: blanks do not, nor characters that the
    /// face lacks (its stand-in glyph is empty), nor either half of a pair of surrogates.
    /// </summary>
    public bool Inks(char character) => inked.GetOrAdd(character, static (key, self) => self.HasInk(key), this);

    private bool HasInk(char character)
    {
        using SKFont font = CreateFont(MeasuringSize);
        font.MeasureText(character.ToString(), out SKRect ink);
        return !ink.IsEmpty;
    }

    private float Measure(char character)
    {
        using SKFont font = CreateFont(MeasuringSize);
        return font.MeasureText(character.ToString()) / MeasuringSize;
    }
}
