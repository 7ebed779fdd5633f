using System.Collections.Frozen;
using System.Globalization;
using System.Text;

namespace Tamberlyn.Game.Online;

/// <summary>
/// Unicode's table of characters that look like others: each maps to the characters of the one it is taken for, so that
/// two texts that look alike map to the same text, their skeleton. Read from the published table on first use.
/// </summary>
internal static class Confusables
{
    private static readonly Lazy<FrozenDictionary<int, string>> Table = new(Read);

    /// <summary>The text with every character replaced by the one that it looks like.</summary>
    public static string Skeleton(string text)
    {
        StringBuilder skeleton = new(text.Length);
        foreach (Rune letter in text.EnumerateRunes())
        {
            if (Table.Value.TryGetValue(letter.Value, out string? prototype))
            {
                skeleton.Append(prototype);
            }
            else
            {
                skeleton.Append(letter.ToString());
            }
        }

        return skeleton.ToString();
    }

    // Lines of "source ; prototype ; type # comment", in hexadecimal code points; the prototype may be several.
    private static FrozenDictionary<int, string> Read()
    {
        using Stream data = typeof(Confusables).Assembly.GetManifestResourceStream("confusables.txt")!;
        using StreamReader reader = new(data);
        Dictionary<int, string> table = [];
        while (reader.ReadLine() is { } line)
        {
            string[] fields = line.Split('#')[0].Split(';');
            if (fields.Length >= 3)
            {
                IEnumerable<string> prototype = fields[1].Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries)
                    .Select(point => char.ConvertFromUtf32(Hex(point)));
                table[Hex(fields[0].Trim())] = string.Concat(prototype);
            }
        }

        return table.ToFrozenDictionary();
    }

    private static int Hex(string point) => int.Parse(point, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
}
