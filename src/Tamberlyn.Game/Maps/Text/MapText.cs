using Tamberlyn.Game.Maps.Props;
using Tamberlyn.Game.Maps.Scattering;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Terrain.Mud;
using Tamberlyn.Protocol.Maps;

namespace Tamberlyn.Game.Maps.Text;

/// <summary>
/// The text in which a map is stored and exchanged: nineteen lines of header, then five counted blocks of mud stamps, stamps,
/// paths, props and routes. It holds no terrain, only how to make it again. It is read as the server reads it
/// (<see cref="MapReading"/>).
/// </summary>
public static class MapText
{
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
    public static void Read(string text, LevelBuilder map) => Read(text, map, LevelEditorTools.editorResources);

    /// <returns>Whether a prop is a spawn point.</returns>
    /// <inheritdoc cref="Read(string, LevelBuilder)"/>
    internal static bool Read(string text, LevelBuilder map, LevelEditorResources resources)
    {
        MapReading reading = MapReading.Read(TextLines.Of(text));
        bool spawnPoint = reading.Check(MapCheck.CatalogueOf(resources));
        (map.mapName, map.mapDescription, map.mapRating, map.mapVisible) =
            (reading.Name, reading.Description, reading.Rating, reading.Visible);
        (map.seed, map.terrainSize, map.bumpsStrength, map.flatCenter) =
            (reading.Seed, reading.Size, reading.Bumps, reading.FlatCenter);
        (map.treesDensity, map.treesByEdgesOnly) = (reading.TreesDensity, reading.TreesByEdgesOnly);
        (map.waterEnabled, map.frozenWater, map.waterHeight) = (reading.WaterEnabled, reading.FrozenWater, reading.WaterHeight);
        map.mainTextureID = reading.GroundLayer;
        map.usedExtraObjects =
        [
            .. reading.Slots.Select(slot =>
                new ExtraObjectReference { arrayID = slot.Kind, density = slot.Density, onlyByEdges = slot.ByEdgesOnly }),
        ];
        map.ignoredExtraObjectIDs = [.. reading.IgnoredIds];
        map.mudStamps = [.. reading.MudStamps.Select(line =>
        {
            var mud = new MudStamp();
            mud.Deserialize(line);
            return mud;
        })];
        map.stamps = [.. reading.Stamps.Select(MapReading.Edit<TerrainStamp>)];
        map.paths = [.. reading.Paths.Select(MapReading.Edit<TerrainPath>)];
        (map.propsStrings, map.routeStrings) = ([.. reading.Props], [.. reading.Routes]);
        return spawnPoint;
    }

    private static string Censored(string? text) => Utility.CleanBadWords(MapFields.Plain(text));

    private static string[] Counted(string[] records) => [MapFields.Write(records.Length), .. records];
}
