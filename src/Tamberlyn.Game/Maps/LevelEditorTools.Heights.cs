/*
 * Applies stamps and paths to the terrain's heights, each turned into a brush that says how
 * strongly it acts at a point. Single edits go through EditHeights, which reads the heights, lets
 * the edit change them and writes back one block. The methods for whole lists go through
 * ApplyAllHeights, which reads and writes the full grid once. ApplySmoothStampFast stands apart:
 * it changes the caller's array and leaves the terrain alone.
 */
using Tamberlyn.Protocol.Maps;
using Tamberlyn.Protocol.Maps.Ground;

namespace Tamberlyn.Game.Maps;

// Stamps and paths that shape the ground. The arithmetic is the protocol's, which the server uses too.
public static partial class LevelEditorTools
{
    /// <param name="stampPos">The centre's world x and z.</param>
    public static float GetStampStrength(
        float stampRot, Vector2 stampPos, float stampSize, Vector3 worldPos, Mask stampTexture) =>
        new StampBrush(stampTexture, stampPos, stampRot, stampSize).At(worldPos.X, worldPos.Z);

    /// <summary>
    /// Only x and z count; the height of the point makes no difference.
    /// </summary>
    public static float GetPathWeight(TerrainPath path, Vector3 worldPos, IReadOnlyList<Mask> pathPatterns) =>
        path.BrushOf(pathPatterns).At(worldPos.X, worldPos.Z);

    public static void ApplyHeightStamp(
        HeightTerrain terrain, TerrainStamp stamp, float[,] defHeights, IReadOnlyList<Mask> stampTextures) =>
        ApplyHeight(terrain, stamp, defHeights, stampTextures);

    public static void ApplyHeightPath(
        HeightTerrain terrain, TerrainPath path, float[,] defHeights, IReadOnlyList<Mask> pathPatterns) =>
        ApplyHeight(terrain, path, defHeights, pathPatterns);

    /// <summary>
    /// Flatten returns the cells it worked on, which EditHeights then writes back.
    /// </summary>
    public static void ApplySmoothStamp(HeightTerrain terrain, TerrainStamp stamp, IReadOnlyList<Mask> stampTextures) =>
        EditHeights(terrain, heights => HeightEdits.Flatten(heights, HeightGridOf(terrain), stamp, stampTextures));

    public static void ApplySmoothPath(HeightTerrain terrain, TerrainPath path, IReadOnlyList<Mask> pathPatterns) =>
        EditHeights(terrain, heights => HeightEdits.Flatten(heights, HeightGridOf(terrain), path, pathPatterns));

    /// <summary>Works on a copy of the heights that many stamps share.</summary>
    public static void ApplySmoothStampFast(
        HeightTerrain terrain, float[,] heights, TerrainStamp stamp, IReadOnlyList<Mask> stampTextures) =>
        HeightEdits.Flatten(heights, HeightGridOf(terrain), stamp, stampTextures);

    public static void ApplyAllHeightStamps(
        HeightTerrain terrain, IEnumerable<TerrainStamp> stamps, float[,] defHeights, IReadOnlyList<Mask> stampTextures) =>
        ApplyAllHeights(terrain, stamps, defHeights, stampTextures);

    public static void ApplyAllHeightPaths(
        HeightTerrain terrain, IEnumerable<TerrainPath> paths, float[,] defHeights, IReadOnlyList<Mask> pathPatterns) =>
        ApplyAllHeights(terrain, paths, defHeights, pathPatterns);

    /// <summary>
    /// One body for stamps and paths, which differ only in their brush and in the masks it is cut
    /// from. The footprint that Move works on also names the cells to write back.
    /// </summary>
    private static void ApplyHeight(HeightTerrain terrain, ITerrainEdit edit, float[,] defHeights, IReadOnlyList<Mask> masks) =>
        EditHeights(terrain, heights =>
        {
            Footprint footprint = edit.BrushOf(masks).Over(HeightGridOf(terrain));
            HeightEdits.Move(heights, defHeights, footprint, edit.SignedStrength());
            return footprint.Cells;
        });

    private static void ApplyAllHeights<T>(
        HeightTerrain terrain, IEnumerable<T> edits, float[,] defHeights, IReadOnlyList<Mask> masks)
        where T : ITerrainEdit
    {
        // All edits work on this one array, so a long list costs a single read and a single write
        // of the terrain.
        float[,] heights = terrain.GetHeights();
        HeightEdits.MoveAll(heights, defHeights, HeightGridOf(terrain), edits, masks);
        terrain.SetHeights(0, 0, heights);
    }

    /// <summary>Writes back only the cells that the edit names, so that the renderer redoes no more than those.</summary>
    private static void EditHeights(HeightTerrain terrain, Func<float[,], CellBlock> edit)
    {
        float[,] heights = terrain.GetHeights();
        CellBlock cells = edit(heights);
        // Rows run along z and columns along x, as in the full grid.
        var block = new float[cells.Depth, cells.Width];
        for (int row = 0; row < cells.Depth; row++)
        {
            // Array.Copy counts through a two-dimensional array row after row. With a resolution
            // of 513 and a block at X 10, Z 20 and width 4, row 1 is read from 21 * 513 + 10 =
            // 10783 and written at 4. A block reaching past the right edge would run on into the
            // next row instead of failing, so it must lie within the grid.
            Array.Copy(heights, (cells.Z + row) * terrain.HeightResolution + cells.X, block, row * cells.Width, cells.Width);
        }

        terrain.SetHeights(cells.X, cells.Z, block);
    }
}
