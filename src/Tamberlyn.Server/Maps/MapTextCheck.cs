using Tamberlyn.Protocol.Maps;

namespace Tamberlyn.Server.Maps;

/// <summary>
/// Refuses a text that the game would refuse to build or to drive, in the game's own words and after the same checks in the
/// same order, so that no stored map fails every player who opens it.
/// </summary>
internal static class MapTextCheck
{
    // Reasons are fixed texts or numbers: a quoted field could put the word for done into a refusal.
    private const string Unreadable = "The file is not a map text: a record does not read.";

    /// <summary>Null when the game can build the map.</summary>
    public static string? Refusal(MapText text)
    {
        MapCatalogue catalogue = MapCatalogue.Shipped;
        var check = new MapLimitCheck(text.Size, catalogue);
        List<Action> checks;
        List<PropLine> props;
        try
        {
            props = [.. text.Props.Select(PropLine.Read)];
            List<TerrainPath> paths = [.. text.Paths.Select(Read<TerrainPath>)];
            checks =
            [
                () => check.Header(text.Bumps, text.TreesDensity, text.WaterHeight, text.GroundLayer),
                .. text.Slots.Select(line => new MapFields(line))
                    .Select(slot => (slot.Int(0), slot.Float(1), slot.Bool(2)))
                    .Select(slot => (Action)(() => check.Slot(slot.Item1, slot.Item2))),
                () => MapLimitCheck.Counts(
                    text.MudStamps.Count, text.Stamps.Count, paths.Count, text.Props.Count, text.Routes.Count,
                    paths.Sum(path => path.pathPositions.Count)),
                .. text.MudStamps.Select(line => new MapFields(line)).Select(mud => (Action)(() => check.Mud(
                    mud.Int(0), mud.Split(2, '/').Point(), mud.Float(3), mud.Float(4), mud.Float(5)))),
                .. text.Stamps.Select(Read<TerrainStamp>).Select(stamp => (Action)(() => check.Stamp(stamp))),
                .. paths.Select(path => (Action)(() => check.Path(path))),
                .. props.Select(prop => (Action)(() => check.Prop(prop))),
                .. text.Routes.Select(RouteLine.Read).Select(route => (Action)(() => MapLimitCheck.Route(route))),
                check.Totals,
            ];
        }
        catch (FormatException)
        {
            return Unreadable;
        }

        try
        {
            checks.ForEach(record => record());
            return props.Exists(prop => catalogue.SpawnPoints.Contains(prop.Id)) ? null : MapLimits.NoSpawnPoint;
        }
        catch (FormatException limit)
        {
            return limit.Message;
        }
    }

    private static T Read<T>(string line)
        where T : ITerrainEdit, new()
    {
        var record = new T();
        record.Deserialize(line);
        return record;
    }
}
