/*
 * Works out how much of each paint layer covers each texel and hands the result to the terrain.
 * Paint runs PaintTexel over the whole grid, then PaintPatch for one patch after another, and both
 * lay their layers through Coat, where a later coat hides earlier ones. Earthworks must have
 * graded the trails first, because Clearance and Nearest decide where trail layers go. Bare
 * patches also lower Clearance, which the Planter reads.
 */
using Tamberlyn.Content.Art.Ground;
using Tamberlyn.Content.Landscapes.Plans;

namespace Tamberlyn.Content.Landscapes.Building;

/// <summary>Paints a map's ground, coat over coat: drifts, shores, snow, cliffs, trails and patches.</summary>
internal sealed class GroundPainter
{
    /// <summary>Metres from the middle of a trail at which wheels run.</summary>
    private const float WheelLine = 1.3f;

    private readonly LandscapePlan plan;
    private readonly Relief relief;
    private readonly Earthworks earthworks;
    private readonly Dictionary<Going, PaintLayer> stretchLayers;
    private readonly PaintLayer? snow;
    private readonly PaintLayer[] layers;
    private readonly float[,,] paint;

    private GroundPainter(LandscapePlan plan, Relief relief, Earthworks earthworks)
    {
        (this.plan, this.relief, this.earthworks) = (plan, relief, earthworks);
        Palette palette = plan.Palette;
        // Intersect yields each going once, so two muddy trails do not give ToDictionary a
        // duplicate key.
        stretchLayers = plan.Trails.SelectMany(trail => trail.Stretches).Select(stretch => stretch.Going)
            .Intersect([Going.Mud, Going.Sand, Going.Rocks])
            .ToDictionary(going => going, going =>
                going == Going.Mud ? GroundLayers.Mud : going == Going.Sand ? GroundLayers.Sand : palette.Cliff);
        snow = palette.SnowLine is null ? null : GroundLayers.Snow;
        // Must hold whatever is passed to Coat: a layer missing here would thin the others and add
        // nothing in return.
        PaintLayer?[] wanted =
        [
            palette.Ground, palette.Drifts, palette.Trail, palette.Wear, palette.Cliff, palette.Shore, snow,
            .. stretchLayers.Values,
            .. plan.Trails.Select(trail => trail.Surface), .. plan.Patches.Select(patch => patch.Layer),
        ];
        layers = [.. wanted.OfType<PaintLayer>().Distinct()];
        paint = new float[plan.Cells, plan.Cells, layers.Length];
    }

    public static void Paint(HeightTerrain terrain, LandscapePlan plan, Relief relief, Earthworks earthworks)
    {
        var painter = new GroundPainter(plan, relief, earthworks);
        // Runs on several threads, which works because PaintTexel writes only its own texel.
        // Patches follow one by one, since they overlap and change Clearance.
        relief.Heights.Everywhere(painter.PaintTexel);
        foreach (Patch patch in plan.Patches)
        {
            painter.PaintPatch(patch);
        }

        // The last index of the paint is a position in this array, so the two belong together.
        terrain.Layers = painter.layers;
        terrain.SetPaint(0, 0, painter.paint);
    }

    private void PaintTexel(int index, Vector2 corner)
    {
        Palette palette = plan.Palette;
        // Grid points are the corners of texels; half a spacing leads to the middle.
        Vector2 point = corner + new Vector2(relief.Heights.Spacing / 2f);
        float ragged = Flatland.Swell(point, 5f);
        float broad = Flatland.Swell(point + new Vector2(plan.Seed * 97f), 48f, 3);
        // Full cover first makes the weights add up to 1, and each later coat keeps that sum.
        Coat(index, palette.Ground, 1f);
        Coat(index, palette.Drifts, Maths.SmoothRamp(-0.01f, 0.09f, broad + 0.1f * ragged));
        Coat(index, palette.Shore, Maths.SmoothRamp(4f, 1.5f, relief.ToShore[index] + 4f * ragged));
        if (snow != null)
        {
            // The broad swell shifts the snow line by 20 m per unit, the ragged one by 3 m, so it
            // does not follow a contour.
            Coat(index, snow,
                Maths.SmoothRamp(-1f, 1f, relief.Heights[index] + 20f * broad + 3f * ragged - palette.SnowLine!.Value));
        }

        Coat(index, palette.Cliff, Maths.SmoothRamp(0.62f, 0.85f, relief.Heights.SlopeAt(point) + 0.25f * ragged + 0.3f * broad));

        float outside = relief.Clearance.At(point);
        (Track? track, float along) = earthworks.Nearest[index];
        (Going going, float toEnd) = track?.StretchAt(along) ?? default;
        // The ground beneath a bridge gets no trail, except close to its ends, where the trail has
        // to meet the deck. Clearings have no track and take the palette's trail layer.
        if (going != Going.Bridge || toEnd < 3f)
        {
            Coat(index, track?.Trail.Surface ?? palette.Trail, Maths.SmoothRamp(0.7f, -0.9f, outside + 2.2f * ragged));
        }

        if (track is { Trail.Surface: null } && outside < 0f && going != Going.Bridge)
        {
            // Outside plus half the width is the distance from the middle: on a trail 4 m wide,
            // -0.7 gives 1.3, right on the wheel line.
            float offLine = MathF.Abs(outside + track.Trail.Width / 2f - WheelLine);
            // Sampled by the distance along the trail, so streaks run lengthwise; the point count
            // sets trails of different lengths apart.
            float streaks = Flatland.Swell(new(along * Track.Spacing, track.Points.Length), 17f, 2);
            Coat(index, palette.Wear, Maths.SmoothRamp(1.3f, 0f, offLine) * (0.56f + 0.5f * streaks));
        }

        if (stretchLayers.TryGetValue(going, out PaintLayer? layer))
        {
            // The larger value rules, so the layer needs both to be near the trail, up to about
            // 1.5 m beyond its edge, and to be inside the stretch's ends.
            Coat(index, layer, Maths.SmoothRamp(0.6f, -0.6f, MathF.Max(outside - 1.5f, 1f - toEnd) + 3f * ragged));
        }
    }

    private void PaintPatch(Patch patch)
    {
        var centre = new Vector2(patch.X, patch.Z);
        relief.Heights.Around(centre, MathF.Max(patch.Width, patch.Depth ?? 0f) * 0.7f + 4f, (index, corner) =>
        {
            Vector2 point = corner + new Vector2(relief.Heights.Spacing / 2f);
            float outside = patch.Depth is { } depth
                ? Flatland.OutsideRectangle(point - centre, patch.Width, depth)
                : Vector2.Distance(point, centre) - patch.Width * (0.5f + 0.4f * Flatland.Swell(point, patch.Width / 2.5f, 3));
            float edge = patch.Depth is null ? 0.6f + patch.Width * 0.03f : 0.5f;
            // Other patches fade out towards trails and leave their paint visible; a bare one
            // covers them.
            float besideTrails = patch.Bare ? 1f : Maths.SmoothRamp(-0.5f, 2f, relief.Clearance[index]);
            Coat(index, patch.Layer, Maths.SmoothRamp(edge, -edge, outside) * besideTrails);
            if (patch.Bare)
            {
                // Keeps plants off the patch, provided that planting comes afterwards.
                relief.Clearance[index] = MathF.Min(relief.Clearance[index], outside);
            }
        });
    }

    private void Coat(int index, PaintLayer layer, float cover)
    {
        (int z, int x) = Math.DivRem(index, relief.Heights.Side);
        // The grid has one more point per side than the paint has texels, so the last row and
        // column are skipped.
        if (cover <= 0f || x == plan.Cells || z == plan.Cells)
        {
            return;
        }

        // Blends towards one layer: 0.3 of sand over pure grass leaves 0.7 grass and 0.3 sand.
        for (int i = 0; i < layers.Length; i++)
        {
            paint[z, x, i] = paint[z, x, i] * (1f - cover) + (ReferenceEquals(layers[i], layer) ? cover : 0f);
        }
    }
}
