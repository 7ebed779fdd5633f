using Tamberlyn.Game.Maps.Scattering;
using Tamberlyn.Game.Terrain.Mud;
using Tamberlyn.Protocol.Maps;

namespace Tamberlyn.Game.Maps.Text;

/// <summary>
/// Holds a map to <see cref="MapLimits"/> and to the game's catalogues, as the server holds its text. Anyone can upload a
/// map, so every index, size and count is checked before any of it is built.
/// </summary>
public static class MapCheck
{
    /// <exception cref="FormatException">A limit is broken; the message says which, with the count and the limit.</exception>
    internal static void Check(LevelBuilder map, LevelEditorResources resources)
    {
        var check = new MapLimitCheck(map.terrainSize, CatalogueOf(resources));
        check.Header(map.bumpsStrength, map.treesDensity, map.waterHeight, map.mainTextureID);
        foreach (ExtraObjectReference slot in map.usedExtraObjects)
        {
            check.Slot(slot.arrayID, slot.density);
        }

        MapLimitCheck.Counts(
            map.mudStamps.Count, map.stamps.Count, map.paths.Count, map.propsStrings.Count, map.routeStrings.Count,
            map.paths.Sum(path => path.pathPositions.Count));
        foreach (MudStamp mud in map.mudStamps)
        {
            check.Mud(mud.stampTextureID, mud.stampPosition, mud.stampSize, mud.mudDepth, mud.mudViscosity);
        }

        map.stamps.ForEach(check.Stamp);
        map.paths.ForEach(check.Path);
        map.propsStrings.ForEach(line => check.Prop(PropLine.Read(line)));
        map.routeStrings.ForEach(line => MapLimitCheck.Route(RouteLine.Read(line)));
        check.Totals();
    }

    /// <summary>The same as <see cref="MapCatalogue.Shipped"/> for the game's own resources.</summary>
    public static MapCatalogue CatalogueOf(LevelEditorResources resources) =>
        new(
            resources.propsDictionary.Count,
            [.. resources.propsDictionary.Index().Where(prop => prop.Item.IsSpawnPoint).Select(prop => prop.Index)],
            [.. resources.extraObjectsDictionary.Select(kind => kind.baseObjectsCount)]);
}
