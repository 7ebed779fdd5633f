/*
 * Sets how strongly each ground layer shows in each cell of the paint grid, held as paint[z, x,
 * layer] with weights meant to add up to 1. Each change runs inside EditPaint, whose callback
 * alters the array and returns the rectangle it touched. Stamps, mud and paths share Paint, which
 * blends one layer in under a brush. Rock and lake beds are worked out from the heights and the
 * water plane, so they have to be painted again when either changes.
 */
using System.Runtime.InteropServices;
using Tamberlyn.Game.Terrain.Mud;
using Tamberlyn.Protocol.Maps;
using Tamberlyn.Protocol.Maps.Ground;

namespace Tamberlyn.Game.Maps;

// The paint: the base layer, stamps and paths, and the rock and lake beds that follow from the ground's shape.
public static partial class LevelEditorTools
{
    /// <summary>
    /// Leaves a tenth of the weight to the other layers.
    /// </summary>
    private const float LakeBedWeight = 0.9f;

    /// <summary>Metres above the water up to which its bed reaches.</summary>
    private const float ShoreHeight = 0.3f;

    public static void PaintBaseTexture(HeightTerrain terrain, int mainTextureID) => terrain.EditPaint(paint =>
    {
        Array.Clear(paint);
        for (int z = 0; z < terrain.PaintResolution; z++)
        {
            for (int x = 0; x < terrain.PaintResolution; x++)
            {
                paint[z, x, mainTextureID] = 1f;
            }
        }

        return new GridRect(0, 0, terrain.PaintResolution, terrain.PaintResolution);
    });

    /// <param name="stampPosition">The centre's world x and z.</param>
    public static void ApplyPaintStamp(
        HeightTerrain terrain, Mask stampTex, float stampRotation, Vector2 stampPosition, float stampSize, int paintTextureID) =>
        Paint(terrain, new StampBrush(stampTex, stampPosition, stampRotation, stampSize), 1f, paintTextureID);

    /// <summary>
    /// For a path that paints, extraInt is the index of the layer.
    /// </summary>
    public static void ApplyPaintPath(HeightTerrain terrain, TerrainPath path, IReadOnlyList<Mask> pathPatterns) =>
        Paint(terrain, path.BrushOf(pathPatterns), path.pathStrength, path.extraInt);

    /// <summary>
    /// Stamps go on in list order at full strength, so where two overlap the later one acts on the
    /// result of the earlier.
    /// </summary>
    public static void ApplyMudStamps(List<MudStamp> mudStamps, HeightTerrain terrain)
    {
        foreach (MudStamp stamp in mudStamps)
        {
            Mask shape = editorResources.mudStampTextures[stamp.stampTextureID];
            ApplyPaintStamp(
                terrain, shape, stamp.stampRotation, stamp.stampPosition.XZ, stamp.stampSize, editorResources.mudTextureID);
        }
    }

    /// <summary>Gives both layers their weight everywhere, so whatever else was painted with them is lost.</summary>
    public static void PaintRockAndWaterTextures(
        HeightTerrain terrain,
        Transform waterPlane,
        bool waterEnabled,
        bool frozenWater,
        int underwaterTextureID,
        int rockTextureID,
        float minRockAngle,
        float maxRockAngle,
        int mainTextureID) => terrain.EditPaint(paint =>
    {
        // Paint cells read the height at the same x and z index, so the height grid needs at least
        // as many cells each way as the paint grid.
        float[,] heights = terrain.GetHeights();
        float side = terrain.Size.X;
        // Turned into a fraction of the height range, as the heights are. Water 9.7 above the
        // origin in a range of 50 gives (9.7 + 0.3) / 50 = 0.2. Without liquid water it is 0, and
        // no height is below that.
        float shore = waterEnabled && !frozenWater
            ? (waterPlane.Position.Y - terrain.Origin.Y + ShoreHeight) / terrain.Size.Y
            : 0f;
        // The tangent of the least angle, compared with the slope directly to spare gentle cells
        // the arctangent. At 45 degrees it is 1.
        float gentle = minRockAngle < maxRockAngle ? MathF.Tan(minRockAngle * Maths.DegToRad) : 0f;
        GridRect changed = default;
        for (int z = 0; z < terrain.PaintResolution; z++)
        {
            for (int x = 0; x < terrain.PaintResolution; x++)
            {
                float slope = Relief.Slope(heights, side, x, z).Length();
                // With angles of 30 and 50, a slope of 1 is 45 degrees and gives a rock weight of
                // 0.75.
                float rock = slope < gentle
                    ? 0f
                    : Maths.InverseLerp(minRockAngle, maxRockAngle, MathF.Atan(slope) * Maths.RadToDeg);
                float bed = heights[z, x] < shore ? LakeBedWeight : 0f;
                Span<float> weights = WeightsAt(paint, x, z);
                // Cells that already have both weights are left out, which keeps the returned
                // rectangle small.
                if (weights[rockTextureID] != rock || weights[underwaterTextureID] != bed)
                {
                    // Rock comes second and so keeps its exact weight, while the bed gives way.
                    // Grass at 1 with a bed of 0.9 and rock of 0.5 becomes 0.1 and 0.9, then 0.05,
                    // 0.45 and 0.5. This first result can be ignored, because the second call
                    // scales again or reports that nothing is left.
                    Give(weights, underwaterTextureID, bed);
                    if (!Give(weights, rockTextureID, rock))
                    {
                        // Reached when no other layer has weight, as when a cell that was all rock
                        // is levelled. The main layer then fills the rest.
                        weights[mainTextureID] = mainTextureID == rockTextureID ? 1f : 1f - rock;
                    }

                    changed = changed.Union(new GridRect(x, z, 1, 1));
                }
            }
        }

        return changed;
    });

    /// <summary>Sets one weight and scales the others to fill the rest. False when there are no others.</summary>
    private static bool Give(Span<float> weights, int layer, float weight)
    {
        // Cleared first so that the old weight doesn't count among the others when they are
        // scaled.
        weights[layer] = 0f;
        bool filled = ScaleTo(weights, 1f - weight);
        weights[layer] = weight;
        return filled;
    }

    /// <summary>
    /// Keeps the proportions: 0.5 and 0.3 scaled to 0.4 become 0.25 and 0.15. Weights that are all
    /// 0 stay as they are, which avoids a division by zero.
    /// </summary>
    private static bool ScaleTo(Span<float> weights, float total)
    {
        float sum = 0f;
        foreach (float weight in weights)
        {
            sum += weight;
        }

        for (int i = 0; i < weights.Length && sum > 0f; i++)
        {
            weights[i] = weights[i] * total / sum;
        }

        return sum > 0f;
    }

    private static void Paint(HeightTerrain terrain, Brush brush, float strength, int layer) => terrain.EditPaint(paint =>
    {
        // The brush is laid over a grid of the paint's resolution, so its cells index the paint
        // array directly.
        Footprint footprint = brush.Over(HeightGridOf(terrain) with { Resolution = terrain.PaintResolution });
        foreach ((int x, int z, float value) in footprint)
        {
            Span<float> weights = WeightsAt(paint, x, z);
            for (int i = 0; i < weights.Length; i++)
            {
                // The painted layer gains what each other layer loses, and clamping can upset the
                // sum. Weights of 0.6, 0.4 and 0 with the third painted at 0.5 become 0.1, 0 and
                // 0.5, which ScaleTo turns into about 0.17, 0 and 0.83.
                weights[i] = Maths.Clamp01(weights[i] + (i == layer ? value : -value) * strength);
            }

            ScaleTo(weights, 1f);
        }

        return new GridRect(footprint.Cells.X, footprint.Cells.Z, footprint.Cells.Width, footprint.Cells.Depth);
    });

    /// <summary>
    /// A view into the array, not a copy, so writing to it changes the paint. It works because the
    /// layers of a cell lie next to each other in the last dimension. CreateSpan does not check the
    /// length, which must stay the number of layers.
    /// </summary>
    private static Span<float> WeightsAt(float[,,] paint, int x, int z) =>
        MemoryMarshal.CreateSpan(ref paint[z, x, 0], paint.GetLength(2));
}
