using System.Collections;
using System.Globalization;
using System.Text;

namespace Tamberlyn.Server.Maps;

/// <summary>
/// The server's reading of a map text: the header, and the record lines of the five counted blocks. It checks the lines'
/// shape only; whether a map can be built is for the game to say. The records stay in the text's bytes and are made into
/// strings one at a time as they are walked, so that reading costs the same however the text's lines fall.
/// </summary>
internal sealed class MapText
{
    private const int HeaderLines = 19;
    private const int FirstSlotLine = 15;
    private const int SlotCount = 3;
    private const int BlockCount = 5;
    private const byte LineEnd = (byte)'\n';

    private static readonly int[] IntegerLines = [2, 5, 6, 14];
    private static readonly int[] BooleanLines = [3, 8, 10, 11, 12];
    private static readonly int[] FloatLines = [7, 9, 13];

    private readonly string[] header;
    private readonly Lines[] blocks;

    private MapText(string[] header, Lines[] blocks) => (this.header, this.blocks) = (header, blocks);

    public string Name => header[0];
    public string Description => header[1];
    public bool Visible => bool.Parse(header[3]);
    public string Author => header[4];
    public int Seed => Integer(header[5])!.Value;
    public int Size => Integer(header[6])!.Value;
    public float Bumps => Web.Number(header[7])!.Value;
    public bool FlatCenter => bool.Parse(header[8]);
    public float TreesDensity => Web.Number(header[9])!.Value;
    public bool TreesByEdgesOnly => bool.Parse(header[10]);
    public bool HasWater => bool.Parse(header[11]);
    public bool FrozenWater => bool.Parse(header[12]);
    public float WaterHeight => Web.Number(header[13])!.Value;
    public int GroundLayer => Integer(header[14])!.Value;

    /// <summary>The three kinds of object that the map scatters, each as kind|density|by the edges only.</summary>
    public ArraySegment<string> Slots => new(header, FirstSlotLine, SlotCount);

    public Lines MudStamps => blocks[0];
    public Lines Stamps => blocks[1];
    public Lines Paths => blocks[2];
    public Lines Props => blocks[3];
    public Lines Routes => blocks[4];

    /// <summary>Null when the bytes do not have the lines of a map text.</summary>
    public static MapText? Parse(byte[] utf8)
    {
        // Lines end at "\n", which is never part of a longer character in UTF-8; the piece after the last one is a line too.
        int start = 0;
        string[] header = new string[HeaderLines];
        for (int line = 0; line < HeaderLines; line++)
        {
            if (start > utf8.Length)
            {
                return null;
            }

            header[line] = Encoding.UTF8.GetString(utf8, start, LineLength(utf8, start));
            start = Next(utf8, start);
        }

        if (!IntegerLines.All(line => Integer(header[line]) != null)
            || !BooleanLines.All(line => bool.TryParse(header[line], out _))
            || !FloatLines.All(line => Web.Number(header[line]) != null))
        {
            return null;
        }

        Lines[] blocks = new Lines[BlockCount];
        for (int block = 0; block < BlockCount; block++)
        {
            if (start > utf8.Length || Integer(Encoding.UTF8.GetString(utf8, start, LineLength(utf8, start))) is not { } count)
            {
                return null;
            }

            start = Next(utf8, start);
            int first = start;
            for (int line = 0; line < count; line++)
            {
                if (start > utf8.Length)
                {
                    return null;
                }

                start = Next(utf8, start);
            }

            blocks[block] = new Lines(utf8, first, Math.Max(count, 0));
        }

        return new MapText(header, blocks);
    }

    private static int LineLength(byte[] utf8, int start)
    {
        int end = utf8.AsSpan(start).IndexOf(LineEnd);
        return end < 0 ? utf8.Length - start : end;
    }

    /// <summary>Where the line after the one at <paramref name="start"/> begins; past the end when this was the last.</summary>
    private static int Next(byte[] utf8, int start) => start + LineLength(utf8, start) + 1;

    private static int? Integer(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out int value) ? value : null;

    /// <summary>The lines of one block, made into strings as they are walked.</summary>
    public sealed class Lines(byte[] utf8, int start, int count) : IEnumerable<string>
    {
        public int Count => count;

        public IEnumerator<string> GetEnumerator()
        {
            for (int line = 0, at = start; line < count; line++, at = Next(utf8, at))
            {
                yield return Encoding.UTF8.GetString(utf8, at, LineLength(utf8, at));
            }
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
