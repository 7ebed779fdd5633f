using System.Globalization;
namespace Tamberlyn.Protocol.Maps;

/// <summary>
/// The fields of one line of a map text, and the forms in which values are written there. A field that is missing or does
/// not read throws a <see cref="FormatException"/>. Only where the fields begin is kept: a field becomes a string when it is
/// read, so that the unread rest of a long line costs nothing.
/// </summary>
/// <param name="most">The fields that are split apart at most; the last holds the rest of the line.</param>
public readonly struct MapFields
{
    private const int QuotedLength = 24;

    private readonly string line;
    private readonly int end;
    private readonly int[] starts;

    public MapFields(string line, char separator = '|', int most = int.MaxValue)
        : this(line, 0, line.Length, separator, most)
    {
    }

    // The fields within a field share its line.
    private MapFields(string line, int start, int end, char separator, int most) =>
        (this.line, this.end, starts) = (line, end, Starts(line.AsSpan(start, end - start), start, separator, most));

    public int Count => starts.Length;

    public string this[int index] => line[Start(index)..End(index)];

    public static string Write(int value) => Numbers.Write(value);

    public static string Write(float value) => Numbers.Write(value);

    public static string Write(Vector3 point, char separator) =>
        string.Join(separator, Write(point.X), Write(point.Y), Write(point.Z));

    public static string Whole(float value) => Numbers.Write((int)value);

    // Adding zero turns a negative zero, which would be written with its sign, into a plain one.
    public static float Rounded(float value, float stepsPerUnit) => MathF.Round(value * stepsPerUnit) / stepsPerUnit + 0f;

    public static string Hundredths(float value) => Write(Rounded(value, 100f));

    /// <summary>A name without the characters that would split its line.</summary>
    public static string Plain(string? name) => (name ?? "").ReplaceLineEndings(" ").Replace('|', '/');

    /// <summary>A line in which every field, the last one too, is followed by the separator.</summary>
    public static string Closed(params IEnumerable<string> fields) => string.Concat(fields.Select(field => field + '|'));

    /// <exception cref="FormatException">The field is not a whole number.</exception>
    public static int Int(ReadOnlySpan<char> field) =>
        int.TryParse(field, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)
            ? value
            : throw Refusal(field, "a whole number");

    /// <exception cref="FormatException">The field is not a finite number.</exception>
    public static float Float(string field) =>
        Numbers.TryRead(field, out float value) ? value : throw Refusal(field, "a number");

    /// <exception cref="FormatException">The field is neither True nor False, in any letter case.</exception>
    public static bool Bool(string field) => bool.TryParse(field, out bool value) ? value : throw Refusal(field, "True or False");

    /// <summary>Where a field begins in the line.</summary>
    public int Start(int index) => index < Count ? starts[index] : throw new FormatException("a line is too short");

    public int Int(int index) => Int(line.AsSpan(Start(index), End(index) - Start(index)));

    public float Float(int index) => Float(this[index]);

    public bool Bool(int index) => Bool(this[index]);

    /// <summary>Three fields in a row.</summary>
    public Vector3 Point(int first = 0) => new(Float(first), Float(first + 1), Float(first + 2));

    /// <summary>The fields within a field.</summary>
    public MapFields Split(int index, char innerSeparator, int most = int.MaxValue) =>
        new(line, Start(index), End(index), innerSeparator, most);

    /// <summary>Quotes a field as a player may see it: its start, without control characters or half of a pair.</summary>
    /// <remarks>Nor the word that says an upload is done: a refusal that held it could pass for one.</remarks>
    private static FormatException Refusal(ReadOnlySpan<char> field, string wanted)
    {
        int length = Math.Min(field.Length, QuotedLength);
        length -= length > 0 && char.IsHighSurrogate(field[length - 1]) ? 1 : 0;
        string quoted = string.Concat(field[..length].ToArray().Select(letter =>
            char.GetUnicodeCategory(letter) is UnicodeCategory.Control or UnicodeCategory.Format ? '?' : letter));
        int done = quoted.IndexOf(MapProtocol.Success, StringComparison.OrdinalIgnoreCase);
        return new($"\"{(done < 0 ? quoted : quoted[..done])}\" is not {wanted}");
    }

    // The library's split makes every field a string, however few are read.
    private static int[] Starts(ReadOnlySpan<char> fields, int offset, char separator, int most)
    {
        int count = Math.Min(most, fields.Count(separator) + 1);
        int[] starts = new int[count];
        starts[0] = offset;
        for (int field = 1, at = 0; field < count; field++)
        {
            at += fields[at..].IndexOf(separator) + 1;
            starts[field] = offset + at;
        }

        return starts;
    }

    private int End(int index) => index + 1 < Count ? starts[index + 1] - 1 : end;
}
