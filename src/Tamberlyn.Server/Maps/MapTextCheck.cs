using Tamberlyn.Protocol.Maps;

namespace Tamberlyn.Server.Maps;

/// <summary>
/// Refuses a text that the game would refuse to build or to drive, in the game's own words and after the same checks in the
/// same order, so that no stored map fails every player who opens it. Records are read one at a time and not kept, so that
/// a block of millions of lines costs no more than its text.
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
        (int slotKind, float slotDensity)[] slots;
        int pathPoints = 0;
        bool spawnPoint = false;

        // As the game reads the whole text before it holds it to the limits, so does this.
        try
        {
            slots = [.. text.Slots.Select(line => new MapFields(line)).Select(slot => (slot.Int(0), slot.Float(1), slot.Bool(2)))
                .Select(slot => (slot.Item1, slot.Item2))];
            foreach (string line in text.Stamps)
            {
                Read<TerrainStamp>(line);
            }

            foreach (string line in text.Paths)
            {
                pathPoints += Read<TerrainPath>(line).pathPositions.Count;
            }

            foreach (string line in text.Props)
            {
                spawnPoint |= catalogue.SpawnPoints.Contains(PropLine.Read(line).Id);
            }

            foreach (string line in text.Routes)
            {
                RouteLine.Read(line);
            }
        }
        catch (FormatException)
        {
            return Unreadable;
        }

        try
        {
            check.Header(text.Bumps, text.TreesDensity, text.WaterHeight, text.GroundLayer);
            Array.ForEach(slots, slot => check.Slot(slot.slotKind, slot.slotDensity));
            MapLimitCheck.Counts(
                text.MudStamps.Count, text.Stamps.Count, text.Paths.Count, text.Props.Count, text.Routes.Count, pathPoints);
            foreach (MapFields mud in text.MudStamps.Select(line => new MapFields(line, most: 7)))
            {
                check.Mud(mud.Int(0), mud.Split(2, '/').Point(), mud.Float(3), mud.Float(4), mud.Float(5));
            }

            // Within the limits now, so each record is read again rather than kept from the first pass.
            foreach (string line in text.Stamps)
            {
                check.Stamp(Read<TerrainStamp>(line));
            }

            foreach (string line in text.Paths)
            {
                check.Path(Read<TerrainPath>(line));
            }

            foreach (string line in text.Props)
            {
                check.Prop(PropLine.Read(line));
            }

            foreach (string line in text.Routes)
            {
                MapLimitCheck.Route(RouteLine.Read(line));
            }

            check.Totals();
            return spawnPoint ? null : MapLimits.NoSpawnPoint;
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
