using System.Globalization;
namespace Tamberlyn.Protocol.Maps;

/// <summary>
/// The fields of one line of a map text, and the forms in which values are written there. A field that is missing or does
/// not read throws a <see cref="FormatException"/>.
/// </summary>
/// <param name="most">The fields that are split apart at most; the last holds the rest of the line.</param>
public readonly struct MapFields(string line, char separator = '|', int most = int.MaxValue)
{
    private const int QuotedLength = 24;

    private readonly string[] fields = most == int.MaxValue ? line.Split(separator) : SplitAtMost(line, separator, most);

    public int Count => fields.Length;

    public string this[int index] => index < Count ? fields[index] : throw new FormatException("a line is too short");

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

    public int Int(int index) => Numbers.TryRead(this[index], out int value) ? value : throw Refusal(index, "a whole number");

    public float Float(int index) => Numbers.TryRead(this[index], out float value) ? value : throw Refusal(index, "a number");

    public bool Bool(int index) => bool.TryParse(this[index], out bool value) ? value : throw Refusal(index, "True or False");

    /// <summary>Three fields in a row.</summary>
    public Vector3 Point(int first = 0) => new(Float(first), Float(first + 1), Float(first + 2));

    /// <summary>The fields within a field.</summary>
    public MapFields Split(int index, char innerSeparator, int most = int.MaxValue) => new(this[index], innerSeparator, most);

    // The library's split finds every separator first, however few fields are asked for.
    private static string[] SplitAtMost(string line, char separator, int most)
    {
        List<string> fields = [];
        int start = 0;
        for (int end; fields.Count < most - 1 && (end = line.IndexOf(separator, start)) >= 0; start = end + 1)
        {
            fields.Add(line[start..end]);
        }

        fields.Add(line[start..]);
        return [.. fields];
    }

    /// <summary>Quotes a field as a player may see it: its start, without control characters or half of a pair.</summary>
    private FormatException Refusal(int index, string wanted)
    {
        string field = fields[index];
        int length = Math.Min(field.Length, QuotedLength);
        length -= length > 0 && char.IsHighSurrogate(field[length - 1]) ? 1 : 0;
        string quoted = string.Concat(field[..length].Select(letter =>
            char.GetUnicodeCategory(letter) is UnicodeCategory.Control or UnicodeCategory.Format ? '?' : letter));
        return new($"\"{quoted}\" is not {wanted}");
    }
}
