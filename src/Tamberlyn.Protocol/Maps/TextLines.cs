using System.Text;

namespace Tamberlyn.Protocol.Maps;

/// <summary>
/// The lines of a text, each ended by "\n"; the piece after the last one is a line too. A line is addressed by where it
/// begins, and becomes a string only when it is read, so that walking past lines costs nothing.
/// </summary>
public abstract class TextLines
{
    /// <summary>A place at or past this holds no line.</summary>
    public abstract int Length { get; }

    public static TextLines Of(string text) => new CharLines(text);

    /// <summary>UTF-8, in which "\n" is never part of a longer character.</summary>
    public static TextLines Of(byte[] utf8) => new Utf8Lines(utf8);

    public bool HasLine(int at) => at <= Length;

    /// <summary>The line that begins at <paramref name="at"/>.</summary>
    public abstract string Line(int at);

    /// <summary>Where the line after the one at <paramref name="at"/> begins; past the end when that was the last.</summary>
    public abstract int Next(int at);

    private sealed class CharLines(string text) : TextLines
    {
        public override int Length => text.Length;

        public override string Line(int at) => text[at..End(at)];

        public override int Next(int at) => End(at) + 1;

        private int End(int at) => text.IndexOf('\n', at) is >= 0 and int end ? end : text.Length;
    }

    private sealed class Utf8Lines(byte[] utf8) : TextLines
    {
        public override int Length => utf8.Length;

        public override string Line(int at) => Encoding.UTF8.GetString(utf8, at, End(at) - at);

        public override int Next(int at) => End(at) + 1;

        private int End(int at) => utf8.AsSpan(at).IndexOf((byte)'\n') is >= 0 and int end ? at + end : utf8.Length;
    }
}
