using Tamberlyn.Game.Maps.Props;
using Tamberlyn.Game.Maps.Scattering;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Terrain.Mud;
using Tamberlyn.Protocol.Maps;

namespace Tamberlyn.Game.Maps.Text;

/// <summary>
/// The text in which a map is stored and exchanged: nineteen lines of header, then five counted blocks of mud stamps, stamps,
/// paths, props and routes. It holds no terrain, only how to make it again.
/// </summary>
public static class MapText
{
    private const int FirstSlotLine = 15;
    private const int IgnoredLine = 18;

    /// <summary>The map with the props that stand in the scene. A route of fewer than two checkpoints is left out.</summary>
    public static string Write(MapModel map) => Write(
        map,
        GameState.playerName,
        LevelEditorTools.PropsParent.Object.GetAllInChildren<Prop>().Select(prop => prop.Serialize()),
        map.routes.Where(route => route.checkpoints.Count > 1).Select(route => route.Serialize()));

    public static string Write(MapModel map, string author, IEnumerable<string> propLines, IEnumerable<string> routeLines)
    {
        string[] lines =
        [
            Censored(map.mapName), Censored(map.mapDescription), MapFields.Write(map.mapRating), $"{map.mapVisible}",
            author.ReplaceLineEndings(" "), MapFields.Write(map.seed), MapFields.Whole(map.terrainSize),
            MapFields.Write(map.bumpsStrength), $"{map.flatCenter}", MapFields.Write(map.treesDensity), $"{map.treesByEdgesOnly}",
            $"{map.waterEnabled}", $"{map.frozenWater}", MapFields.Write(map.waterHeight), MapFields.Write(map.mainTextureID),
            .. map.usedExtraObjects.Select(
                slot => $"{MapFields.Write(slot.arrayID)}|{MapFields.Write(slot.density)}|{slot.onlyByEdges}"),
            MapFields.Closed(map.ignoredExtraObjectIDs.Select(MapFields.Write)),
            .. Counted([.. map.mudStamps.Select(stamp => stamp.Serialize())]),
            .. Counted([.. map.stamps.Select(stamp => stamp.Serialize())]),
            .. Counted([.. map.paths.Select(path => path.Serialize())]),
            .. Counted([.. propLines]),
            .. Counted([.. routeLines]),
        ];
        return string.Join('\n', lines) + '\n';
    }

    /// <summary>Fills a builder from a text, and checks that the map can be built.</summary>
    /// <exception cref="FormatException">The text is refused; the message says why.</exception>
    public static void Read(string text, LevelBuilder map)
    {
        var lines = new MapFields(text, '\n');
        (map.mapName, map.mapDescription, map.mapRating, map.mapVisible) = (lines[0], lines[1], lines.Int(2), lines.Bool(3));
        (map.seed, map.terrainSize, map.bumpsStrength, map.flatCenter) =
            (lines.Int(5), lines.Int(6), lines.Float(7), lines.Bool(8));
        (map.treesDensity, map.treesByEdgesOnly) = (lines.Float(9), lines.Bool(10));
        (map.waterEnabled, map.frozenWater, map.waterHeight) = (lines.Bool(11), lines.Bool(12), lines.Float(13));
        map.mainTextureID = lines.Int(14);
        map.usedExtraObjects =
        [
            .. Enumerable.Range(FirstSlotLine, MapModel.SlotCount).Select(line => lines.Split(line, '|')).Select(slot =>
                new ExtraObjectReference { arrayID = slot.Int(0), density = slot.Float(1), onlyByEdges = slot.Bool(2) }),
        ];
        MapFields ignored = lines.Split(IgnoredLine, '|');
        map.ignoredExtraObjectIDs = [.. Enumerable.Range(0, ignored.Count).Where(i => ignored[i] != "").Select(ignored.Int)];

        int next = IgnoredLine + 1;
        map.mudStamps = Records<MudStamp>((stamp, line) => stamp.Deserialize(line));
        map.stamps = Records<TerrainStamp>((stamp, line) => stamp.Deserialize(line));
        map.paths = Records<TerrainPath>((path, line) => path.Deserialize(line));
        map.propsStrings = Block();
        map.routeStrings = Block();
        MapCheck.Check(map, LevelEditorTools.editorResources);

        List<string> Block()
        {
            int count = Math.Max(lines.Int(next++), 0);
            return count <= lines.Count - next
                ? [.. Enumerable.Range(0, count).Select(_ => lines[next++])]
                : throw new FormatException("it ends too soon");
        }

        List<T> Records<T>(Action<T, string> read)
            where T : new() => Block().ConvertAll(line =>
            {
                var record = new T();
                read(record, line);
                return record;
            });
    }

    private static string Censored(string? text) => Utility.CleanBadWords(MapFields.Plain(text));

    private static string[] Counted(string[] records) => [MapFields.Write(records.Length), .. records];
}
