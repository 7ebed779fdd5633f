/*
 * Converts single values to and from the text of one XML attribute, for RecordText. Write and Read
 * must agree on each type that Handles accepts. Enums go by their exact declared name, so a
 * numeral is refused on reading.
 */
namespace Tamberlyn.Game.Config.Setups;

/// <summary>The single values of a record as invariant text. Colours, vectors and number lists are numbers with spaces.</summary>
internal static class ValueText
{
    /// <summary>
    /// A number array is claimed here, or RecordText would treat it as a list of elements.
    /// </summary>
    public static bool Handles(Type type) => type.IsValueType || type == typeof(string) || type == typeof(float[]);

    public static string Write(object value) => value switch
    {
        bool flag => flag ? "true" : "false",
        int number => Numbers.Write(number),
        float number => Numbers.Write(number),
        float[] numbers => string.Join(' ', numbers.Select(number => Numbers.Write(number))),
        Vector4 vector => Write(new[] { vector.X, vector.Y, vector.Z, vector.W }),
        Color color => Write(color.Rgba),
        _ => value.ToString()!,
    };

    /// <summary>None when the text is not a value of that type. Numbers must be finite.</summary>
    public static object? Read(Type type, string text) => type switch
    {
        _ when type == typeof(string) => text,
        _ when type == typeof(bool) => bool.TryParse(text, out bool flag) ? flag : null,
        _ when type == typeof(int) => Numbers.TryRead(text, out int whole) ? whole : null,
        _ when type == typeof(float) => Floats(text) is [var number] ? number : null,
        _ when type == typeof(Vector4) => Floats(text) is [var x, var y, var z, var w] ? new Vector4(x, y, z, w) : null,
        _ when type == typeof(Color) => Floats(text) is [var r, var g, var b, var a] ? new Color(r, g, b, a) : null,
        { IsEnum: true } => Enum.IsDefined(type, text) ? Enum.Parse(type, text) : null,
        _ => Floats(text),
    };

    /// <summary>
    /// Empty text gives an empty array, which is a valid number list but fails the patterns in Read
    /// that demand one or four numbers.
    /// </summary>
    private static float[]? Floats(string text)
    {
        // NaN marks a word that could not be read, so one bad word spoils the whole list: "1 x 3"
        // gives null, not two numbers.
        float[] numbers = Array.ConvertAll(
            text.Split(' ', StringSplitOptions.RemoveEmptyEntries),
            word => Numbers.TryRead(word, out float number) ? number : float.NaN);
        return Array.Exists(numbers, float.IsNaN) ? null : numbers;
    }
}
