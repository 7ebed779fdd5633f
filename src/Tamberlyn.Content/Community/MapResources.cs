/*
 * Collects the prefabs, materials, limits and texture lists that the level editor and its maps
 * work with. Make fills a new LevelEditorResources from fixed numbers and from the catalogues of
 * other classes. Plane is made once and shared by the water and the mud markers, so a change to
 * its shape or size reaches both.
 */
using Tamberlyn.Content.Art.Ground;
using Tamberlyn.Content.Props;
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Maps;
using Tamberlyn.Protocol.Maps;
using Tamberlyn.Protocol.Maps.Ground;

namespace Tamberlyn.Content.Community;

/// <summary>The values of <see cref="LevelEditorResources"/>. Stored maps depend on its counts, angles and lists.</summary>
internal static class MapResources
{
    /// <summary>
    /// Half the side of Plane, which runs from -Reach to Reach on x and z.
    /// </summary>
    private const float Reach = LevelEditorTools.PlaneReach;

    /// <summary>A level square about the origin, as the water and the mud markers use it.</summary>
    public static Mesh Plane { get; } = new()
    {
        Positions = [new(-Reach, 0, -Reach), new(-Reach, 0, Reach), new(Reach, 0, Reach), new(Reach, 0, -Reach)],
        Normals = [Vector3.Up, Vector3.Up, Vector3.Up, Vector3.Up],
        Uvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
        Triangles = [0, 1, 2, 0, 2, 3],
    };

    /// <summary>
    /// A new object with new materials on each call, though Plane and the catalogues' lists are
    /// reused. The three texture IDs are the numeric values of MapLayer, so renumbering that enum
    /// changes which painted layer they point at.
    /// </summary>
    public static LevelEditorResources Make() => new()
    {
        routeStartPrefab = RouteMarkers.Start,
        routeCheckpointPrefab = RouteMarkers.Checkpoint,
        routeFinishPrefab = RouteMarkers.Finish,
        routeIndicatorPrefab = RouteMarkers.Indicator,
        routeMaterial = new Material(Shaders.Unlit) { Color = Theme.Accent, Blend = Blend.Alpha, AlwaysOnTop = true },
        maxTreesCount = Woods.MostTrees,
        waterMaterial = Waters.Clear,
        frozenWaterMaterial = new Material
        {
            Name = "Ice",
            Gloss = 0.7f,
            MainTexture = GroundTextures.Stone(0x9CCBE4, 0xC9E8F5),
            TextureScale = new Vector2(24f),
        },
        extraObjectsDictionary = PropCatalogue.ScatterKinds,
        propsDictionary = PropCatalogue.All,
        mudIndicatorPrefab = new Template(LevelEditorTools.MudIndicatorName, MudIndicator),
        baseCliffsCount = 26,
        minHillAngle = 33f,
        cliffPrefabs = Outcrop.Templates,
        underwaterTextureID = (int)MapLayer.LakeBed,
        rockTextureID = (int)MapLayer.Rock,
        mudTextureID = (int)MapLayer.Mud,
        minRockAngle = MapLayers.RockFrom,
        maxRockAngle = MapLayers.RockBy,
        stampTextures = Masks.Stamps,
        pathPatterns = Masks.Patterns,
        terrainGenerationStamps = Masks.Reliefs,
        mudStampTextures = Masks.MudStamps,
    };

    private static SceneObject MudIndicator()
    {
        var indicator = new SceneObject(LevelEditorTools.MudIndicatorName);
        // The marker is flat while the ground is not, so it is drawn on top to stay visible where
        // the terrain rises through it.
        indicator.Add(new MeshRenderer
        {
            Mesh = Plane,
            Material = new Material(Shaders.Unlit) { Color = Color.Hex(0x4A3524, 0.8f), Blend = Blend.Alpha, AlwaysOnTop = true },
            CastsShadows = false,
        });
        // Twice Reach gives the full side of Plane, so the trigger matches what is seen. As a
        // trigger it can be detected without blocking anything.
        indicator.Add(new BoxCollider { Size = new(2f * Reach, 0.4f, 2f * Reach), IsTrigger = true });
        return indicator;
    }
}
