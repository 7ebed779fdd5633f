using Tamberlyn.Content.Art.Ground;
using Tamberlyn.Game.Terrain;

namespace Tamberlyn.Content.Ground;

/// <summary>Gives a map its surfaces, and turns whatever is painted as mud into deep mud.</summary>
public static class GroundSystem
{
    /// <summary>Call it last: the terrain needs its layers, and is lowered under the mud.</summary>
    /// <param name="root">The object under which the surface system is put.</param>
    /// <param name="terrain">The map's terrain.</param>
    /// <param name="withMud">False for a terrain that is painted later, which then cuts its own mud.</param>
    public static SurfaceManager Add(SceneObject root, HeightTerrain terrain, bool withMud = true)
    {
        var manager = root.CreateChild("SurfaceManager").Add(new SurfaceManager
        {
            BaseTerrain = terrain,
            surfaceMaterials = [.. terrain.Layers.Select(Surfaces.Of), .. Surfaces.OfProps],
            WaterMaterial = Waters.Clear,
            MudWaterMaterial = Waters.Muddy,
            WaterTintColor = new Color(0.25f, 0.6f, 0.9f),
            maxSmallTerrainResolution = MaxSmallTerrainResolution.x257,
            TargetVertexPerMeterNumber = 4,
            MudWaterResoultion = 48,
            PushStampTexture = Resources.LoadOrMake("Ground/PushStamp", DrawPushStamp),
            PushDiameter = 10,
            MaxPushWidth = 1.3f,
            MudSlipThreshold = 0.06f,
            MudEmitStrength = 28,
            WaterSplashEmitStrength = 6,
            SandDustMinRpm = 70,
            SnowEmitStrength = 4,
            WetnessSpeed = 1,
        });
        if (withMud)
        {
            manager.CreateMudTerrains();
        }

        return manager;
    }

    /// <summary>A dent as wide as a tire, in a ring of heaped mud.</summary>
    private static Texture DrawPushStamp() => Texture.FromFunction(64, 64, (u, v) =>
    {
        float radius = 2 * float.Hypot(u - 0.5f, v - 0.5f);
        return new Color(Maths.SmoothRamp(0.58f, 0.28f, radius), Maths.SmoothRamp(0.25f, 0, Math.Abs(radius - 0.75f)), 0);
    });
}
