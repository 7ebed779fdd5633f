using System.Globalization;
using System.Text;

namespace Tamberlyn.Server.Maps;

/// <summary>
/// The server's reading of a map text: the header, and the record lines of the five counted blocks. It checks the lines'
/// shape only; whether a map can be built is for the game to say.
/// </summary>
internal sealed class MapText
{
    private const int HeaderLines = 19;
    private const int FirstSlotLine = 15;
    private const int SlotCount = 3;
    private const int BlockCount = 5;

    private static readonly int[] IntegerLines = [2, 5, 6, 14];
    private static readonly int[] BooleanLines = [3, 8, 10, 11, 12];
    private static readonly int[] FloatLines = [7, 9, 13];

    private readonly string[] lines;
    private readonly List<ArraySegment<string>> blocks = [];

    private MapText(string[] lines) => this.lines = lines;

    public string Name => lines[0];
    public string Description => lines[1];
    public bool Visible => bool.Parse(lines[3]);
    public string Author => lines[4];
    public int Seed => Integer(lines[5])!.Value;
    public int Size => Integer(lines[6])!.Value;
    public float Bumps => Web.Number(lines[7])!.Value;
    public bool FlatCenter => bool.Parse(lines[8]);
    public float TreesDensity => Web.Number(lines[9])!.Value;
    public bool TreesByEdgesOnly => bool.Parse(lines[10]);
    public bool HasWater => bool.Parse(lines[11]);
    public bool FrozenWater => bool.Parse(lines[12]);
    public float WaterHeight => Web.Number(lines[13])!.Value;
    public int GroundLayer => Integer(lines[14])!.Value;

    /// <summary>The three kinds of object that the map scatters, each as kind|density|by the edges only.</summary>
    public ArraySegment<string> Slots => new(lines, FirstSlotLine, SlotCount);

    public ArraySegment<string> MudStamps => blocks[0];
    public ArraySegment<string> Stamps => blocks[1];
    public ArraySegment<string> Paths => blocks[2];
    public ArraySegment<string> Props => blocks[3];
    public ArraySegment<string> Routes => blocks[4];

    /// <summary>Null when the bytes do not have the lines of a map text.</summary>
    public static MapText? Parse(byte[] utf8)
    {
        string[] lines = Encoding.UTF8.GetString(utf8).Split('\n');
        if (lines.Length < HeaderLines
            || !IntegerLines.All(line => Integer(lines[line]) != null)
            || !BooleanLines.All(line => bool.TryParse(lines[line], out _))
            || !FloatLines.All(line => Web.Number(lines[line]) != null))
        {
            return null;
        }

        MapText text = new(lines);
        int next = HeaderLines;
        while (text.blocks.Count < BlockCount)
        {
            if (next == lines.Length || Integer(lines[next++]) is not { } count || count > lines.Length - next)
            {
                return null;
            }

            text.blocks.Add(new ArraySegment<string>(lines, next, Math.Max(count, 0)));
            next += Math.Max(count, 0);
        }

        return text;
    }

    private static int? Integer(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out int value) ? value : null;
}
