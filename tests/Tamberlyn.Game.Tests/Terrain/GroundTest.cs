/*
 * Builds a small terrain with its SurfaceManager for tests to shape and paint. The constructor
 * levels the ground and attaches the manager before spawning, so a derived test starts with a live
 * system and calls Reshape and Paint as it needs.
 */
using Tamberlyn.Content.Art.Ground;
using Tamberlyn.Content.Ground;
using Tamberlyn.Game.Terrain;

namespace Tamberlyn.Game.Tests.Terrain;

/// <summary>Level ground at y = 0 that spans 0 to 128 m in 1 m texels, with a layer of each of a few surfaces.</summary>
public abstract class GroundTest : GameTest
{
    protected GroundTest()
    {
        Terrain = HeightTerrain.Create("Terrain", new Vector3(128, 20, 128), 129, 128);
        Terrain.Layers = [GroundLayers.Dirt, GroundLayers.Mud, GroundLayers.Snow, GroundLayers.Sand];
        Terrain.Transform.Position = new Vector3(0, -10, 0);
        Reshape((_, _) => 0);
        Manager = GroundSystem.Add(Terrain.Object, Terrain, withMud: false);
        Terrain.Object.Spawn();
    }

    protected HeightTerrain Terrain { get; }

    protected SurfaceManager Manager { get; }

    /// <summary>
    /// Takes the first match, so a surface inserted ahead of another with the same texture hides
    /// it.
    /// </summary>
    protected SurfaceMaterial Surface(PaintLayer layer) => Manager.surfaceMaterials.First(s => s.TerrainTexture == layer.Texture);

    protected void Reshape(Func<int, int, float> height)
    {
        // The terrain's base is at -10 and it is 20 high, so a height of 0 is stored as 0.5, and
        // -10 to 10 fills the range 0 to 1.
        for (int i = 0; i < 129 * 129; i++)
        {
            Terrain.SetHeight(i % 129, i / 129, (height(i % 129, i / 129) + 10) / 20);
        }
    }

    protected void Paint(PaintLayer layer, int x, int z, int width, int depth)
    {
        var block = new float[depth, width, Terrain.Layers.Count];
        for (int i = 0; i < width * depth; i++)
        {
            // Rows run along z. The other layers stay at 0, so painting replaces what was there.
            block[i / width, i % width, Terrain.Layers.ToList().IndexOf(layer)] = 1;
        }

        Terrain.SetPaint(x, z, block);
    }
}
