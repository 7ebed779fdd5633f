/*
 * Paints a square map picture of a terrain, pixel by pixel, and then marks the trees on it. For a
 * pixel, Draw compares the water level with the ground height: where water stands higher it blends
 * by depth, elsewhere it takes the paint from PaintAt and shades it by slope. Without a
 * SurfaceManager the picture has no water.
 */
using Tamberlyn.Game.Terrain;

namespace Tamberlyn.Game.Play.Minimap;

/// <summary>Draws a terrain of the running scene from above: its paint, shaded relief, waters and trees.</summary>
public static class LandPicture
{
    /// <summary>Metres of water through which the bed no longer shows.</summary>
    private const float OpaqueDepth = 2;

    /// <summary>
    /// Level ground has a dot product of about 0.73 with this, so its shade is 0.4 + 0.65 * 0.73 =
    /// 0.87; a slope facing the light reaches 1.05.
    /// </summary>
    private static readonly Vector3 ToLight = new Vector3(-0.5f, 0.75f, 0.5f).Normalized;
    private static readonly Color Shallows = Color.Hex(0x6DB7CE);
    private static readonly Color Deeps = Color.Hex(0x2C6F9E);
    private static readonly Color Treetop = Color.Hex(0x24452E);

    public static Texture Draw(HeightTerrain terrain, int side)
    {
        Vector3[] paints = [.. terrain.Layers.Select(layer => layer.Texture.MeanColor)];
        (GroundRect Area, float Level)[] waters = SurfaceManager.Instance is { } surfaces
            ? [.. surfaces.WaterMeshesRects.Zip(surfaces.WaterMeshes, (area, water) => (area, water.Transform.Position.Y))]
            : [];
        Texture picture = Texture.FromFunction(side, side, (u, v) =>
        {
            Vector3 point = terrain.Origin + new Vector3(u, 0, v) * terrain.Size.X;
            float depth = WaterLevel(waters, point) - terrain.HeightAt(point);
            return depth > 0
                ? Color.Lerp(Shallows, Deeps, depth / OpaqueDepth)
                : PaintAt(terrain, paints, point).Shade(0.4f + 0.65f * Vector3.Dot(terrain.NormalAt(point), ToLight));
        });
        // Prototypes without a trunk radius are left out. Trees sharing a pixel darken it further:
        // two cover about 70 percent of the ground colour.
        foreach (TreeInstance tree in terrain.Trees.Where(tree => terrain.TreePrototypes[tree.Prototype].TrunkRadius > 0))
        {
            (int x, int y) = (Cell(tree.Position.X, side), Cell(tree.Position.Z, side));
            picture.SetPixel(x, y, Color.Lerp(picture.GetPixel(x, y), Treetop, 0.45f));
        }

        picture.Repeat = false;
        return picture;
    }

    /// <summary>
    /// The clamp keeps a share of exactly 1 in the last cell: with 256 cells it gives 255, not 256.
    /// </summary>
    private static int Cell(float share, int cells) => Maths.Clamp((int)(share * cells), 0, cells - 1);

    /// <summary>
    /// The first area holding the point decides. Negative infinity makes the depth negative at any
    /// ground height, so the point counts as land.
    /// </summary>
    private static float WaterLevel((GroundRect Area, float Level)[] waters, Vector3 point)
    {
        foreach ((GroundRect area, float level) in waters)
        {
            if (area.Holds(point))
            {
                return level;
            }
        }

        return float.NegativeInfinity;
    }

    private static Color PaintAt(HeightTerrain terrain, Vector3[] paints, Vector3 point)
    {
        Vector2 share = (point - terrain.Origin).XZ / terrain.Size.XZ;
        (int x, int z) = (Cell(share.X, terrain.PaintResolution), Cell(share.Y, terrain.PaintResolution));
        Vector3 sum = default;
        for (int layer = 0; layer < paints.Length; layer++)
        {
            sum += paints[layer] * terrain.GetWeight(x, z, layer);
        }

        return new Color(sum.X, sum.Y, sum.Z);
    }
}
