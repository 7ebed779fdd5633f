using System.Collections;

namespace Tamberlyn.Protocol.Maps;

/// <summary>
/// The reading of a map text by which the game loads a map and the server takes one, so that the two refuse the same texts
/// in the same words. Nineteen lines of header are read field by field, the list of ignored objects in <see cref="Check"/>;
/// of the five counted blocks of mud stamps, stamps,
/// paths, props and routes only where their lines lie is kept, and <see cref="Check"/> reads each record once, holds it to
/// the limits and lets it go. A refusal throws a <see cref="FormatException"/>; <see cref="Sentence"/> says it to a player.
/// </summary>
public sealed class MapReading
{
    private const int FirstSlotLine = 15;
    private const int SlotCount = 3;
    private const int IgnoredLine = 18;
    private const int HeaderLines = 19;
    private const int BlockCount = 5;

    private readonly string[] header = new string[HeaderLines];
    private readonly Block[] blocks = new Block[BlockCount];
    private readonly (int Kind, float Density, bool ByEdgesOnly)[] slots = new (int, float, bool)[SlotCount];

    private MapReading()
    {
    }

    public string Name => header[0];
    public string Description => header[1];
    public int Rating { get; private set; }
    public bool Visible { get; private set; }

    /// <summary>Written for the server's lists; the game does not read it.</summary>
    public string Author => header[4];

    public int Seed { get; private set; }
    public int Size { get; private set; }
    public float Bumps { get; private set; }
    public bool FlatCenter { get; private set; }
    public float TreesDensity { get; private set; }
    public bool TreesByEdgesOnly { get; private set; }
    public bool WaterEnabled { get; private set; }
    public bool FrozenWater { get; private set; }
    public float WaterHeight { get; private set; }
    public int GroundLayer { get; private set; }

    /// <summary>The three kinds of object that the map scatters, -1 for an empty slot.</summary>
    public IReadOnlyList<(int Kind, float Density, bool ByEdgesOnly)> Slots => slots;

    /// <summary>The scattered objects that props have taken the place of, walked from their line.</summary>
    public IEnumerable<int> IgnoredIds => Ignored(header[IgnoredLine]);

    public Block MudStamps => blocks[0];
    public Block Stamps => blocks[1];
    public Block Paths => blocks[2];
    public Block Props => blocks[3];
    public Block Routes => blocks[4];

    /// <summary>Reads the header and finds the blocks' lines, stopping at the first line that does not read.</summary>
    /// <exception cref="FormatException">The text is refused; the message says why.</exception>
    public static MapReading Read(TextLines text)
    {
        var map = new MapReading();
        int at = 0;
        for (int line = 0; line < HeaderLines; line++)
        {
            map.Take(line, Line(text, at));
            at = text.Next(at);
        }

        for (int block = 0; block < BlockCount; block++)
        {
            int count = Math.Max(MapFields.Int(Line(text, at)), 0);
            int first = at = text.Next(at);
            for (int record = 0; record < count; record++)
            {
                at = text.HasLine(at) ? text.Next(at) : throw new FormatException("it ends too soon");
            }

            map.blocks[block] = new Block(text, first, count);
        }

        return map;
    }

    /// <summary>Why a refusal stops the loading, as a sentence that a player reads.</summary>
    public static string Sentence(FormatException refusal)
    {
        string reason = refusal.Message.TrimEnd('.');
        return reason.Length == 0 ? "It is not a map." : $"{char.ToUpperInvariant(reason[0])}{reason[1..]}.";
    }

    /// <summary>
    /// Holds the map to <see cref="MapLimits"/> and to the catalogue, as <see cref="MapLimitCheck"/> orders it, reading each
    /// record on the way.
    /// </summary>
    /// <returns>Whether a prop is a spawn point, without which the map cannot be driven.</returns>
    /// <exception cref="FormatException">A record does not read or a limit is broken; the message says which.</exception>
    public bool Check(MapCatalogue catalogue)
    {
        // Read here rather than with the header, so that a text stored before this line was read can still be listed and drawn.
        foreach (int _ in IgnoredIds)
        {
        }

        var check = new MapLimitCheck(Size, catalogue);
        check.Header(Bumps, TreesDensity, WaterHeight, GroundLayer);
        foreach ((int kind, float density, _) in slots)
        {
            check.Slot(kind, density);
        }

        MapLimitCheck.Counts(MudStamps.Count, Stamps.Count, Paths.Count, Props.Count, Routes.Count);
        MapLimitCheck.PathPoints(Paths.Sum(line => (long)Edit<TerrainPath>(line).PointCount));
        foreach (MudLine mud in MudStamps.Select(MudLine.Read))
        {
            check.Mud(mud.Shape, mud.Position, mud.Size, mud.Depth, mud.Viscosity);
        }

        foreach (string line in Stamps)
        {
            check.Stamp(Edit<TerrainStamp>(line));
        }

        // Within the limits now, so each path is read again rather than kept from the count.
        foreach (string line in Paths)
        {
            check.Path(Edit<TerrainPath>(line));
        }

        bool spawnPoint = false;
        foreach (PropLine prop in Props.Select(PropLine.Read))
        {
            check.Prop(prop);
            spawnPoint |= catalogue.SpawnPoints.Contains(prop.Id);
        }

        foreach (string line in Routes)
        {
            MapLimitCheck.Route(RouteLine.Read(line));
        }

        check.Totals();
        return spawnPoint;
    }

    /// <exception cref="FormatException">The line is not a stamp, or not a path.</exception>
    public static T Edit<T>(string line)
        where T : ITerrainEdit, new()
    {
        var edit = new T();
        edit.Deserialize(line);
        return edit;
    }

    private static string Line(TextLines text, int at) =>
        text.HasLine(at) ? text.Line(at) : throw new FormatException("a line is too short");

    /// <summary>Every piece of the line between "|" that is not empty, as an ID.</summary>
    private static IEnumerable<int> Ignored(string line)
    {
        for (int start = 0, end; start <= line.Length; start = end + 1)
        {
            end = line.IndexOf('|', start) is >= 0 and int found ? found : line.Length;
            if (end > start)
            {
                yield return MapFields.Int(line.AsSpan(start, end - start));
            }
        }
    }

    private void Take(int line, string text)
    {
        header[line] = text;
        switch (line)
        {
            case 2: Rating = MapFields.Int(text); break;
            case 3: Visible = MapFields.Bool(text); break;
            case 5: Seed = MapFields.Int(text); break;
            case 6: Size = MapFields.Int(text); break;
            case 7: Bumps = MapFields.Float(text); break;
            case 8: FlatCenter = MapFields.Bool(text); break;
            case 9: TreesDensity = MapFields.Float(text); break;
            case 10: TreesByEdgesOnly = MapFields.Bool(text); break;
            case 11: WaterEnabled = MapFields.Bool(text); break;
            case 12: FrozenWater = MapFields.Bool(text); break;
            case 13: WaterHeight = MapFields.Float(text); break;
            case 14: GroundLayer = MapFields.Int(text); break;
            case >= FirstSlotLine and < FirstSlotLine + SlotCount:
                var slot = new MapFields(text, most: SlotCount + 1);
                slots[line - FirstSlotLine] = (slot.Int(0), slot.Float(1), slot.Bool(2));
                break;
        }
    }

    /// <summary>The record lines of one block, made into strings as they are walked.</summary>
    public sealed class Block(TextLines text, int start, int count) : IEnumerable<string>
    {
        public int Count => count;

        public IEnumerator<string> GetEnumerator()
        {
            for (int line = 0, at = start; line < count; line++, at = text.Next(at))
            {
                yield return text.Line(at);
            }
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
