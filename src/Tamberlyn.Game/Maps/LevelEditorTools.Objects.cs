using Tamberlyn.Game.Maps.Props;
using Tamberlyn.Game.Maps.Scattering;
using Tamberlyn.Protocol.Maps;
using Tamberlyn.Protocol.Maps.Ground;

namespace Tamberlyn.Game.Maps;

// Stamps and paths that add or remove trees and scattered objects. Every draw and its order is part of the map format.
public static partial class LevelEditorTools
{
    /// <summary>The kind that stands for trees where a stamp or a path adds objects.</summary>
    public const int TreesKind = MapCatalogue.Trees;

    /// <summary>No operation tries more often than this to place something.</summary>
    public const int PlacementTries = MapCatalogue.PlacementTries;

    public static Vector3 GetRandomPointWithinStamp(HeightTerrain terrain, TerrainStamp stamp)
    {
        Vector3 direction = Draws.InsideUnitSphere().WithY(0f).Normalized;
        return OnGround(terrain, stamp.stampPosition.AtHeight(0f) + direction * stamp.stampSize * Draws.Value());
    }

    /// <summary>The path needs two points.</summary>
    public static Vector3 GetRandomPointWithinPath(HeightTerrain terrain, TerrainPath path)
    {
        List<Vector3> points = path.pathPositions;
        (int index, float share) = (Draws.Range(0, points.Count), Draws.Value());
        (Vector3 from, Vector3 to) = (points[index], points[index + 1 < points.Count ? index + 1 : index - 1]);
        Vector3 side = Vector3.Cross((from - to).Normalized, Vector3.Up);
        return OnGround(terrain, from + (to - from) * share + side * (Draws.Range(-1f, 1f) * path.pathWidth / 2f));
    }

    /// <summary>How many trees or objects a stamp or a path sets out to add.</summary>
    public static int CountToAdd(ITerrainEdit edit, IReadOnlyList<ExtraObjectArray> extraObjectsDictionary, float terrainSize) =>
        MapCatalogue.CountToAdd(
            edit, edit.Kind == TreesKind ? 0 : extraObjectsDictionary[edit.Kind].baseObjectsCount, terrainSize);

    /// <summary>Applies an adding stamp or path, lists what it has added, and returns the next free id.</summary>
    /// <param name="masks">The stamp shapes for a stamp, the patterns for a path.</param>
    public static int ApplyAddExtraObjects(
        HeightTerrain terrain,
        Transform waterPlane,
        ITerrainEdit edit,
        IReadOnlyList<Mask> masks,
        int seed,
        IReadOnlyList<ExtraObjectArray> extraObjectsDictionary,
        float terrainSize,
        List<TreeInstance> addedTrees,
        List<SceneObject> addedExtraObjects,
        int lastPlacedExtraObjectID)
    {
        Draws.Reseed(seed);
        addedTrees.Clear();
        addedExtraObjects.Clear();
        Brush brush = edit.BrushOf(masks);
        int count = CountToAdd(edit, extraObjectsDictionary, terrainSize);
        if (edit.Kind != TreesKind)
        {
            addedExtraObjects.AddRange(Strew(
                extraObjectsDictionary[edit.Kind], count, lastPlacedExtraObjectID, waterPlane, DrawPoint,
                at => brush.At(at.X, at.Z)));
            CorrectExtraObjectsTransforms(terrain, seed);
            return lastPlacedExtraObjectID + addedExtraObjects.Count;
        }

        for (int i = 0; i < PlacementTries && addedTrees.Count < count; i++)
        {
            Vector3 point = DrawPoint();
            if (Strikes(brush, point) && !IsUnder(waterPlane, point))
            {
                int prototype = Draws.Range(0, terrain.TreePrototypes.Count);
                (float angle, float scale) = (Draws.Range(0f, 360f) * addedTrees.Count * Maths.DegToRad, Draws.Range(0.5f, 1.5f));
                addedTrees.Add(new TreeInstance(prototype, (point - terrain.Origin) / terrain.Size.X, scale, scale, angle));
            }
        }

        addedTrees.ForEach(terrain.AddTree);
        return lastPlacedExtraObjectID;

        Vector3 DrawPoint() =>
            edit is TerrainPath path
                ? GetRandomPointWithinPath(terrain, path)
                : GetRandomPointWithinStamp(terrain, (TerrainStamp)edit);
    }

    /// <summary>Applies a removing stamp or path. A preview lists what it takes away, and only hides the objects.</summary>
    public static void ApplyRemoveExtraObjects(
        HeightTerrain terrain,
        ITerrainEdit edit,
        int seed,
        IReadOnlyList<Mask> masks,
        List<TreeInstance> removedTrees,
        List<SceneObject> removedExtraObjects,
        bool previewOnly)
    {
        Draws.Reseed(seed);
        removedTrees.Clear();
        removedExtraObjects.Clear();
        Brush brush = edit.BrushOf(masks);
        var struck = terrain.Trees.ToLookup(tree => Strikes(brush, terrain.Origin + tree.Position * terrain.Size.X));
        terrain.Trees = [.. struck[false]];
        removedTrees.AddRange(previewOnly ? struck[true] : []);
        SceneObject[] scattered = GetAllChildren(ExtraObjectsParent.Object);
        foreach (SceneObject item in scattered.Where(item => Strikes(brush, item.Transform.Position)))
        {
            if (previewOnly)
            {
                removedExtraObjects.Add(item);
                item.Active = false;
            }
            else
            {
                // At once: were it to linger, the next removal would draw for it or not, depending on the frame.
                item.DestroyNow();
            }
        }
    }

    public static void CorrectExtraObjectsTransforms(HeightTerrain terrain, int seed)
    {
        Draws.Reseed(seed);
        Seat(terrain, ExtraObjectsParent);
    }

    public static void CorrectCliffsPositions(HeightTerrain terrain) => Seat(terrain, CliffsParent);

    private static void Seat(HeightTerrain terrain, Transform parent)
    {
        foreach (Transform child in parent.Children)
        {
            if (child.Object.Get<PlacementSettings>() is { } settings)
            {
                settings.Align(terrain);
            }
            else
            {
                child.Position = OnGround(terrain, child.Position);
            }
        }
    }

    /// <summary>Draws only where the brush has a value.</summary>
    private static bool Strikes(Brush brush, Vector3 point) =>
        brush.At(point.X, point.Z) is not 0f and var value && Draws.Chance(value);

    private static bool IsClear(Vector3 point, List<Vector3> taken, float distance) =>
        !taken.Exists(other => Vector3.Distance(point, other) < distance);

    private static List<SceneObject> Strew(
        ExtraObjectArray kind,
        float target,
        int firstID,
        Transform waterPlane,
        Func<Vector3> drawPoint,
        Func<Vector3, float> chanceAt)
    {
        List<SceneObject> placed = [];
        List<Vector3> taken = [];
        for (int i = 0; i < PlacementTries && placed.Count < target; i++)
        {
            Vector3 point = drawPoint();
            if (Draws.Chance(chanceAt(point)) && IsClear(point, taken, kind.minDistanceInterval) && !IsUnder(waterPlane, point))
            {
                Prop prop = Draws.Pick(kind.prefabs).Spawn(ExtraObjectsParent);
                prop.Transform.Position = point;
                prop.Object.Add(new ExtraObject { ID = firstID + placed.Count });
                prop.Get<PlacementSettings>()?.ApplyRandomRotation();
                prop.Highlight(false);
                placed.Add(prop.Object);
                taken.Add(point);
            }
        }

        return placed;
    }
}
