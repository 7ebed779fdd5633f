using System.Collections.Frozen;
using System.Globalization;

namespace Tamberlyn.Game.Online;

/// <summary>
/// Unicode's table of characters that look like others: each maps to the characters of the one it is taken for, so that
/// two texts that look alike map to the same text, their skeleton. The text is decomposed, stripped of the characters that
/// are drawn as nothing, mapped, and decomposed again, so that a letter with its accent in one character and the same as
/// two look alike too. Case is kept: the table pairs letters of one case, such as "rn" with "m" and "I" with "l". Read from
/// the published tables on first use; the runtime's own normalisation is not there in invariant globalisation.
/// </summary>
public static class Confusables
{
    // Hangul syllables decompose by arithmetic.
    private const int SyllableBase = 0xAC00, LeadBase = 0x1100, VowelBase = 0x1161, TrailBase = 0x11A7;
    private const int Vowels = 21, Trails = 28, Syllables = 19 * Vowels * Trails;

    private static readonly Lazy<Tables> Data = new(Tables.Read);

    // The default-ignorable code points: marks, joiners, fillers, variation selectors and tags that a text may hold and a
    // reader cannot see, first and last of each run.
    private static readonly (int First, int Last)[] Ignorable =
    [
        (0x00AD, 0x00AD), (0x034F, 0x034F), (0x061C, 0x061C), (0x115F, 0x1160), (0x17B4, 0x17B5), (0x180B, 0x180F),
        (0x200B, 0x200F), (0x202A, 0x202E), (0x2060, 0x206F), (0x3164, 0x3164), (0xFE00, 0xFE0F), (0xFEFF, 0xFEFF),
        (0xFFA0, 0xFFA0), (0xFFF0, 0xFFF8), (0x1BCA0, 0x1BCA3), (0x1D173, 0x1D17A), (0xE0000, 0xE0FFF),
    ];

    /// <summary>Whether the code point is one that Unicode lets a text hold and asks that it be drawn as nothing.</summary>
    public static bool IsIgnorable(int point) => Ignorable.Any(run => point >= run.First && point <= run.Last);

    /// <summary>The text with every character replaced by the one that it looks like.</summary>
    public static string Skeleton(string text)
    {
        Tables tables = Data.Value;
        List<int> mapped = [];
        List<int> decomposed = Decompose(text.EnumerateRunes().Select(letter => letter.Value), tables);
        foreach (int point in decomposed.Where(point => !IsIgnorable(point)))
        {
            if (tables.Prototypes.TryGetValue(point, out int[]? prototype))
            {
                mapped.AddRange(prototype);
            }
            else
            {
                mapped.Add(point);
            }
        }

        return string.Concat(Decompose(mapped, tables).Select(char.ConvertFromUtf32));
    }

    /// <summary>The canonical decomposition, with the marks of each letter in their canonical order.</summary>
    private static List<int> Decompose(IEnumerable<int> points, Tables tables)
    {
        List<int> decomposed = [];
        foreach (int point in points)
        {
            Append(point);
        }

        // A stable sort of each run of marks by their classes; a run is a few marks at most.
        for (int i = 1; i < decomposed.Count; i++)
        {
            int point = decomposed[i];
            int rank = tables.Classes.GetValueOrDefault(point);
            int j = i;
            for (; rank > 0 && j > 0 && tables.Classes.GetValueOrDefault(decomposed[j - 1]) > rank; j--)
            {
                decomposed[j] = decomposed[j - 1];
            }

            decomposed[j] = point;
        }

        return decomposed;

        void Append(int point)
        {
            int syllable = point - SyllableBase;
            if (syllable is >= 0 and < Syllables)
            {
                decomposed.Add(LeadBase + (syllable / (Vowels * Trails)));
                decomposed.Add(VowelBase + (syllable % (Vowels * Trails) / Trails));
                if (syllable % Trails > 0)
                {
                    decomposed.Add(TrailBase + (syllable % Trails));
                }
            }
            else if (tables.Decompositions.TryGetValue(point, out int[]? parts))
            {
                Array.ForEach(parts, Append);
            }
            else
            {
                decomposed.Add(point);
            }
        }
    }

    private sealed record Tables(
        FrozenDictionary<int, int[]> Prototypes, FrozenDictionary<int, int[]> Decompositions, FrozenDictionary<int, int> Classes)
    {
        public static Tables Read()
        {
            // "source ; prototype ; type # comment", code points in hexadecimal; a prototype may be several.
            Dictionary<int, int[]> prototypes = [];
            foreach (string[] fields in Lines("confusables.txt").Select(line => line.Split('#')[0].Split(';')))
            {
                if (fields.Length >= 3)
                {
                    prototypes[Hex(fields[0])] = Points(fields[1]);
                }
            }

            // "code;name;category;combining class;bidi class;decomposition;...", a decomposition with a <tag> only looks alike.
            Dictionary<int, int[]> decompositions = [];
            Dictionary<int, int> classes = [];
            foreach (string[] fields in Lines("UnicodeData.txt").Select(line => line.Split(';')))
            {
                int point = Hex(fields[0]);
                if (fields[5].Length > 0 && fields[5][0] != '<')
                {
                    decompositions[point] = Points(fields[5]);
                }

                if (fields[3] != "0")
                {
                    classes[point] = int.Parse(fields[3], CultureInfo.InvariantCulture);
                }
            }

            return new(prototypes.ToFrozenDictionary(), decompositions.ToFrozenDictionary(), classes.ToFrozenDictionary());
        }

        private static IEnumerable<string> Lines(string resource)
        {
            using Stream data = typeof(Confusables).Assembly.GetManifestResourceStream(resource)!;
            using StreamReader reader = new(data);
            while (reader.ReadLine() is { } line)
            {
                yield return line;
            }
        }

        private static int[] Points(string field) =>
            [.. field.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries).Select(Hex)];

        private static int Hex(string point) =>
            int.Parse(point.Trim(), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
    }
}
