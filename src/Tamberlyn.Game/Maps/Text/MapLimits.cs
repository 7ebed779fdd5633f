using Tamberlyn.Game.Maps.Scattering;
using Tamberlyn.Game.Terrain.Mud;
using Tamberlyn.Protocol.Maps;
using Tamberlyn.Protocol.Maps.Ground;

namespace Tamberlyn.Game.Maps.Text;

/// <summary>
/// What a map text may ask for. Anyone can upload one, so every index, size and count is checked before any of it is built.
/// The limits lie well beyond the maps that players make, and keep the heaviest map that they let through playable: built in
/// seconds, in steps that leave the build screen moving, and drawn at the game's frame rate (<c>bench map.fps</c>).
/// </summary>
public sealed class MapLimits(LevelBuilder map, LevelEditorResources resources)
{
    /// <summary>Each prop costs about a tenth of a millisecond a frame on a software renderer.</summary>
    public const int MostProps = 300;

    /// <summary>Larger props fill the screen many times over, and slow the frame by tens of times.</summary>
    public const float MostScale = 10f;

    private const float LeastSide = 50f;
    private const float MostSide = 2000f;
    private const float MostMetres = 20_000f;
    private const float MostStrength = 4f;
    private const float MostMudReach = 200f;
    private const float MostMudDepth = 10f;
    private const float MostViscosity = 100f;
    private const int MostMudStamps = 16;
    private const int MostStamps = 4000;
    private const int MostPaths = 500;
    private const int MostRoutes = 64;
    private const int MostCheckpoints = 250;
    private const int MostPathPoints = 20_000;
    private const int MostDebris = 100;

    // Totals over the whole map, which bound the time that a build takes: each visit costs 20 to 60 ns. Stamps and paths that
    // move the ground are replayed in one frame, and any other path in one frame of its own.
    private const long MostCellVisits = 100_000_000;
    private const long MostMovingCellVisits = 20_000_000;
    private const long MostEditCellVisits = 4_000_000;
    private const long MostAddedTrees = 40_000;
    private const long MostAddedObjects = 12_000;

    private long cellVisits;
    private long movingCellVisits;
    private long addedTrees;
    private long addedObjects;

    /// <exception cref="FormatException">A limit is broken; the message says which.</exception>
    internal static void Check(LevelBuilder map, LevelEditorResources resources) => new MapLimits(map, resources).CheckAll();

    private void CheckAll()
    {
        Within(map.terrainSize, LeastSide, MostSide, "its size");
        Within(map.bumpsStrength, 0f, MostStrength, "the height of its hills");
        Within(map.treesDensity, 0f, MostStrength, "the density of its trees");
        Within(map.waterHeight, 0f, 1f, "its water level");
        Index(map.mainTextureID, MapLayers.Count, "ground");
        foreach (ExtraObjectReference slot in map.usedExtraObjects)
        {
            Kind(slot.arrayID);
            Within(slot.density, 0f, MostStrength, "the density of its objects");
        }

        AtMost(map.mudStamps.Count, MostMudStamps, "mud pits");
        AtMost(map.stamps.Count, MostStamps, "stamps");
        AtMost(map.paths.Count, MostPaths, "paths");
        AtMost(map.paths.Sum(path => path.pathPositions.Count), MostPathPoints, "points in its paths");
        AtMost(map.propsStrings.Count, MostProps, "props");
        AtMost(map.routeStrings.Count, MostRoutes, "routes");
        map.mudStamps.ForEach(Check);
        map.stamps.ForEach(Check);
        map.paths.ForEach(Check);
        map.propsStrings.ForEach(line => Check(PropLine.Read(line)));
        map.routeStrings.ForEach(line => Check(RouteLine.Read(line)));
        AtMost(cellVisits, MostCellVisits, "large stamps and paths");
        AtMost(movingCellVisits, MostMovingCellVisits, "large stamps and paths that raise or lower the ground");
        AtMost(addedTrees, MostAddedTrees, "trees");
        AtMost(addedObjects, MostAddedObjects, "objects");
    }

    private void Check(MudStamp stamp)
    {
        Index(stamp.stampTextureID, resources.mudStampTextures.Count, "mud shape");
        Place(stamp.stampPosition);
        Within(stamp.stampSize, 0f, MostMudReach, "a mud pit's size");
        Within(stamp.mudDepth, 0f, MostMudDepth, "a mud pit's depth");
        Within(stamp.mudViscosity, 0f, MostViscosity, "a mud pit's viscosity");
    }

    private void Check(TerrainStamp stamp)
    {
        Index(stamp.stampTextureID, resources.stampTextures.Count, "stamp shape");
        Place(stamp.stampPosition.AtHeight(0f));
        Within(stamp.stampSize, 0f, MostMetres, "a stamp's size");
        CheckEdit(stamp, resources.stampTextures);
    }

    private void Check(TerrainPath path)
    {
        Index(path.pathPattern, resources.pathPatterns.Count, "path pattern");
        path.pathPositions.ForEach(Place);
        Within(path.pathWidth, 0f, MostSide, "a path's width");
        CheckEdit(path, resources.pathPatterns);
    }

    private void CheckEdit(ITerrainEdit edit, IReadOnlyList<Mask> masks)
    {
        Within(edit.Strength, 0f, MostStrength, "the strength of an edit");
        long cost = edit.BrushOf(masks).Cost(new MapGrid(default, map.terrainSize, MapGrid.HeightResolution));
        AtMost(cost, MostEditCellVisits, "cells under one stamp or path");
        cellVisits += cost;
        movingCellVisits += edit.MovesGround() ? cost : 0;
        if (edit.Action == ModAction.Painting)
        {
            Index(edit.Kind, MapLayers.Count, "ground");
        }
        else if (edit.Action == ModAction.AddingExtraObjects)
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
        Place(prop.Position);
        Place(prop.Angles);
        for (int axis = 0; axis < 3; axis++)
        {
            Within(prop.Scale[axis], 1f / MostScale, MostScale, "a prop's size");
        }

        foreach ((Vector3 left, Vector3 right) in prop.Affectors)
        {
            Place(left);
            Place(right);
        }

        Within(prop.Debris.Count, Props.Prop.Drawn, MostDebris, "a prop's debris");
        addedObjects += Math.Max(prop.Debris.Count, 0);
    }

    private static void Check(RouteLine route)
    {
        AtMost(route.Checkpoints.Count, MostCheckpoints, "checkpoints in a route");
        foreach (Vector3 point in route.Checkpoints)
        {
            Place(point);
        }
    }

    private void Kind(int kind) =>
        Index(kind == ExtraObjectReference.Empty ? 0 : kind, resources.extraObjectsDictionary.Count, "object");

    private static void Place(Vector3 point) => Within(point.Length(), 0f, MostMetres, "a position");

    private static void Within(float value, float least, float most, string what) =>
        Require(value >= least && value <= most, $"{what} is out of range");

    private static void Index(int index, int count, string what) =>
        Require(index >= 0 && index < count, $"it uses an unknown {what}");

    private static void AtMost(long count, long most, string what) => Require(count <= most, $"it has too many {what}");

    private static void Require(bool holds, string otherwise)
    {
        if (!holds)
        {
            throw new FormatException(otherwise);
        }
    }
}
