using Tamberlyn.Game.Maps.Scattering;
using Tamberlyn.Game.Terrain.Mud;
using Tamberlyn.Protocol.Maps;
using static Tamberlyn.Protocol.Maps.MapLimits;

namespace Tamberlyn.Game.Maps.Text;

/// <summary>
/// Holds a map text to <see cref="MapLimits"/>, as the server does, and to the game's catalogues of props and objects.
/// Anyone can upload a map, so every index, size and count is checked before any of it is built.
/// </summary>
public sealed class MapCheck(LevelBuilder map, LevelEditorResources resources)
{
    private readonly MapLimitCheck limits = new(map.terrainSize);
    private long addedTrees;
    private long addedObjects;

    /// <exception cref="FormatException">A limit is broken; the message says which, with the count and the limit.</exception>
    internal static void Check(LevelBuilder map, LevelEditorResources resources) => new MapCheck(map, resources).CheckAll();

    private void CheckAll()
    {
        limits.Header(map.bumpsStrength, map.treesDensity, map.waterHeight, map.mainTextureID);
        foreach (ExtraObjectReference slot in map.usedExtraObjects)
        {
            Kind(slot.arrayID);
            Within(slot.density, 0f, MostStrength, "the density of its objects");
        }

        CheckCounts(map.mudStamps.Count, map.stamps.Count, map.paths.Count, map.propsStrings.Count, map.routeStrings.Count);
        AtMost(map.paths.Sum(path => path.pathPositions.Count), MostPathPoints, "points in its paths");
        map.mudStamps.ForEach(Check);
        map.stamps.ForEach(stamp => Check(stamp, limits.Stamp));
        map.paths.ForEach(path => Check(path, limits.Path));
        map.propsStrings.ForEach(line => Check(PropLine.Read(line)));
        map.routeStrings.ForEach(line => MapLimits.Check(RouteLine.Read(line)));
        limits.Totals();
        AtMost(addedTrees, MostAddedTrees, "trees");
        AtMost(addedObjects + limits.Debris, MostAddedObjects, "objects");
    }

    private void Check(MudStamp stamp) =>
        limits.Mud(stamp.stampTextureID, stamp.stampPosition, stamp.stampSize, stamp.mudDepth, stamp.mudViscosity);

    private void Check<T>(T edit, Action<T> check)
        where T : ITerrainEdit
    {
        check(edit);
        if (edit.Action == ModAction.AddingExtraObjects)
        {
            Kind(edit.Kind);
            (edit.Kind == LevelEditorTools.TreesKind ? ref addedTrees : ref addedObjects) += Math.Min(
                LevelEditorTools.CountToAdd(edit, resources.extraObjectsDictionary, map.terrainSize),
                LevelEditorTools.PlacementTries);
        }
    }

    private void Check(PropLine prop)
    {
        Index(prop.Id, resources.propsDictionary.Count, "prop");
        limits.Prop(prop);
    }

    private void Kind(int kind) =>
        Index(kind == ExtraObjectReference.Empty ? 0 : kind, resources.extraObjectsDictionary.Count, "object");
}
