using Tamberlyn.Protocol.Maps.Ground;
using static Tamberlyn.Protocol.Maps.MapLimits;

namespace Tamberlyn.Protocol.Maps;

/// <summary>
/// Holds the records of one map text to <see cref="MapLimits"/> and to the catalogues that it indexes, one record at a time,
/// and adds up what the whole map costs. The game and the server check a text alike, in this order: header, slots, counts,
/// the paths' points, then each block's records, then the totals. Each check throws a <see cref="FormatException"/> whose
/// message says which limit is broken, with the count and the limit.
/// </summary>
public sealed class MapLimitCheck(float terrainSize, MapCatalogue catalogue)
{
    /// <summary>A prop's debris count that lets the game draw one.</summary>
    private const int DrawnDebris = -1;

    private const int EmptySlot = -1;

    private long cellVisits;
    private long movingCellVisits;
    private long addedTrees;
    private long addedObjects;

    public void Header(float bumps, float trees, float water, int ground)
    {
        Within(terrainSize, LeastSide, MostSide, "the map's size");
        Within(bumps, 0f, MostStrength, "the height of its hills");
        Within(trees, 0f, MostStrength, "the density of its trees");
        Within(water, 0f, 1f, "its water level");
        Index(ground, MapLayers.Count, "ground");
    }

    /// <summary>One of the three kinds of object that the map scatters.</summary>
    public void Slot(int kind, float density)
    {
        Kind(kind == EmptySlot ? 0 : kind);
        Within(density, 0f, MostStrength, "the density of its objects");
    }

    /// <summary>The number of records in each block.</summary>
    public static void Counts(int mudStamps, int stamps, int paths, int props, int routes)
    {
        AtMost(mudStamps, MostMudStamps, "mud pits");
        AtMost(stamps, MostStamps, "stamps");
        AtMost(paths, MostPaths, "paths");
        AtMost(props, MostProps, "props");
        AtMost(routes, MostRoutes, "routes");
    }

    /// <summary>The points of all paths.</summary>
    public static void PathPoints(long points) => AtMost(points, MostPathPoints, "points in its paths");

    public void Mud(int shape, Vector3 position, float size, float depth, float viscosity)
    {
        Index(shape, Masks.MudStamps.Count, "mud shape");
        Place(position);
        Within(size, 0f, MostMudReach, "a mud pit's size");
        Within(depth, 0f, MostMudDepth, "a mud pit's depth");
        Within(viscosity, 0f, MostViscosity, "a mud pit's viscosity");
    }

    public void Stamp(TerrainStamp stamp)
    {
        Index(stamp.stampTextureID, Masks.Stamps.Count, "stamp shape");
        Place(new Vector3(stamp.stampPosition.X, 0f, stamp.stampPosition.Y));
        Within(stamp.stampSize, 0f, MostMetres, "a stamp's size");
        Edit(stamp, Masks.Stamps);
    }

    public void Path(TerrainPath path)
    {
        Index(path.pathPattern, Masks.Patterns.Count, "path pattern");
        path.pathPositions.ForEach(Place);
        Within(path.pathWidth, 0f, MostSide, "a path's width");
        Edit(path, Masks.Patterns);
    }

    public void Prop(PropLine prop)
    {
        Index(prop.Id, catalogue.Props, "prop");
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

        Within(prop.Debris.Count, DrawnDebris, MostDebris, "a prop's debris");
        addedObjects += Math.Max(prop.Debris.Count, 0);
    }

    public static void Route(RouteLine route)
    {
        AtMost(route.CheckpointCount, MostCheckpoints, "checkpoints", "route");
        foreach (Vector3 point in route.Checkpoints)
        {
            Place(point);
        }
    }

    /// <summary>The totals, once every record has been checked.</summary>
    public void Totals()
    {
        AtMost(cellVisits, MostCellVisits, "cells under large stamps and paths");
        AtMost(movingCellVisits, MostMovingCellVisits, "cells under large stamps and paths that raise or lower the ground");
        AtMost(addedTrees, MostAddedTrees, "trees");
        AtMost(addedObjects, MostAddedObjects, "objects");
    }

    private void Edit(ITerrainEdit edit, IReadOnlyList<Mask> masks)
    {
        Within(edit.Strength, 0f, MostStrength, "the strength of an edit");
        long cost = edit.BrushOf(masks).Cost(new MapGrid(default, terrainSize, MapGrid.HeightResolution));
        AtMost(cost, MostEditCellVisits, "cells under it", "stamp or path");
        cellVisits += cost;
        movingCellVisits += edit.MovesGround() ? cost : 0;
        if (edit.Action == ModAction.Painting)
        {
            Index(edit.Kind, MapLayers.Count, "ground");
        }
        else if (edit.Action == ModAction.AddingExtraObjects)
        {
            bool trees = edit.Kind == MapCatalogue.Trees;
            if (!trees)
            {
                Kind(edit.Kind);
            }

            (trees ? ref addedTrees : ref addedObjects) += Math.Min(
                MapCatalogue.CountToAdd(edit, trees ? 0 : catalogue.ObjectCounts[edit.Kind], terrainSize),
                MapCatalogue.PlacementTries);
        }
    }

    private void Kind(int kind) => Index(kind, catalogue.ObjectCounts.Count, "object");
}
