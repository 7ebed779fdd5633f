using Tamberlyn.Protocol.Maps;

namespace Tamberlyn.Server.Maps;

/// <summary>
/// Refuses a text that the game would refuse to build, in the game's own words, so that no stored map fails every player who
/// opens it. Only the game knows its props and objects, so it alone checks those.
/// </summary>
internal static class MapTextCheck
{
    // Reasons are fixed texts or numbers: a quoted field could put the word for done into a refusal.
    private const string Unreadable = "The file is not a map text: a record does not read.";

    /// <summary>Null when the game can build the map.</summary>
    public static string? Refusal(MapText text)
    {
        var check = new MapLimitCheck(text.Size);
        try
        {
            check.Header(text.Bumps, text.TreesDensity, text.WaterHeight, text.GroundLayer);
            MapLimits.CheckCounts(
                text.MudStamps.Count, text.Stamps.Count, text.Paths.Count, text.Props.Count, text.Routes.Count);
        }
        catch (FormatException limit)
        {
            return limit.Message;
        }

        List<TerrainPath> paths;
        List<Action> checks;
        try
        {
            paths = [.. text.Paths.Select(Read<TerrainPath>)];
            checks =
            [
                .. text.MudStamps.Select(line => new MapFields(line)).Select(mud => (Action)(() => check.Mud(
                    mud.Int(0), mud.Split(2, '/').Point(), mud.Float(3), mud.Float(4), mud.Float(5)))),
                .. text.Stamps.Select(Read<TerrainStamp>).Select(stamp => (Action)(() => check.Stamp(stamp))),
                .. paths.Select(path => (Action)(() => check.Path(path))),
                .. text.Props.Select(PropLine.Read).Select(prop => (Action)(() => check.Prop(prop))),
                .. text.Routes.Select(RouteLine.Read).Select(route => (Action)(() => MapLimits.Check(route))),
            ];
        }
        catch (FormatException)
        {
            return Unreadable;
        }

        try
        {
            MapLimits.AtMost(paths.Sum(path => path.pathPositions.Count), MapLimits.MostPathPoints, "points in its paths");
            checks.ForEach(record => record());
            check.Totals();
            MapLimits.AtMost(check.Debris, MapLimits.MostAddedObjects, "objects");
            return null;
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
