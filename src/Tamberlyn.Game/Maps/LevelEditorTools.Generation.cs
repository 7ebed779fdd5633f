/*
 * Makes a map's land in steps that the caller runs one by one: relief, water, trees, scattered
 * objects and cliffs. The steps that draw at random each take the seed afresh, here or in the
 * helper they call, so they don't lean on draws made by an earlier step. They do lean on its
 * results: trees and objects are tested against the water plane, and cliffs read the slope of the
 * ground. Relief and water therefore have to be in place before anything is set on them.
 */
using Tamberlyn.Game.Maps.Scattering;
using Tamberlyn.Protocol.Maps.Ground;

namespace Tamberlyn.Game.Maps;

// The steps that make a map's land from its seed. Every draw and its order is part of the map format.
public static partial class LevelEditorTools
{
    /// <summary>
    /// Bounds the search for steep ground, which on a flat map would otherwise never end.
    /// </summary>
    private const int CliffTries = 10_000;
    /// <summary>
    /// Least distance between two cliffs in world units, with the difference in height counted too.
    /// </summary>
    private const float CliffSpacing = 20f;
    /// <summary>
    /// Noise units from one side of the terrain to the other, and also the range of the random
    /// offset.
    /// </summary>
    private const float NoiseWaves = 10f;

    /// <summary>
    /// Leaves full weight on layer 0, level ground and no trees. Scattered objects and cliffs are
    /// not touched.
    /// </summary>
    public static void ResetTerrain(HeightTerrain terrain)
    {
        PaintBaseTexture(terrain, 0);
        terrain.SetHeights(0, 0, Relief.Flat(terrain.HeightResolution));
        terrain.Trees = [];
    }

    public static void GenerateStampBasedTerrain(
        HeightTerrain terrain, IReadOnlyList<Mask> stampTextures, int seed, float terrainSize, bool flatCenter,
        float bumpsStrength)
    {
        // The size is set before the grid is taken from the terrain, so that the relief is made
        // for the new size.
        terrain.Resize(new Vector3(terrainSize, MapGrid.HeightRange, terrainSize));
        float[,] heights = terrain.GetHeights();
        Relief.Generate(heights, HeightGridOf(terrain), stampTextures, seed, flatCenter, bumpsStrength);
        terrain.SetHeights(0, 0, heights);
    }

    /// <summary>Another kind of relief, which no map uses.</summary>
    public static void GeneratePerlinTerrain(
        HeightTerrain terrain, int seed, float terrainSize, bool flatCenter, float bumpsStrength)
    {
        Draws.Reseed(seed);
        terrain.Resize(new Vector3(terrainSize, MapGrid.HeightRange, terrainSize));
        var offset = new Vector2(Draws.Range(0f, NoiseWaves), Draws.Range(0f, NoiseWaves));
        int resolution = terrain.HeightResolution;
        var heights = new float[resolution, resolution];
        for (int i = 0; i < resolution; i++)
        {
            for (int j = 0; j < resolution; j++)
            {
                // Spreads the noise over the grid whatever its resolution: halfway along a side
                // the point lies 5 units past the offset.
                Vector2 point = offset + new Vector2(i, j) / resolution * NoiseWaves;
                // Dividing by StandardSide / terrainSize makes bumps grow with the map: on twice
                // the standard side they are twice as high.
                heights[i, j] = Relief.Level + Relief.Rim(flatCenter, resolution, i, j) * Noise.Perlin(point.X, point.Y)
                    * bumpsStrength / (Relief.StandardSide / terrainSize);
            }
        }

        terrain.SetHeights(0, 0, heights);
    }

    /// <param name="waterHeight">A fraction of the terrain's height range.</param>
    public static void ApplyWater(
        HeightTerrain terrain,
        Transform waterPlane,
        bool waterEnabled,
        float terrainSize,
        float waterHeight,
        bool frozenWater,
        Material frozenWaterMaterial,
        Material baseWaterMaterial)
    {
        // With water off the plane is only hidden, and keeps its last position, scale and
        // material.
        waterPlane.Object.Active = waterEnabled;
        if (waterEnabled)
        {
            waterPlane.LocalScale = new Vector3(terrainSize / (2f * PlaneReach));
            // Centres the plane and lifts it by a share of the height range: a waterHeight of 0.25
            // puts it a quarter of the way up.
            waterPlane.Position = terrain.Origin + terrain.Size * new Vector3(0.5f, waterHeight, 0.5f);
            waterPlane.Object.Require<MeshRenderer>().Material = frozenWater ? frozenWaterMaterial : baseWaterMaterial;
            // Only ice is solid; the collider is off while the water is liquid.
            waterPlane.Object.Get<Collider>()?.Enabled = frozenWater;
        }
    }

    /// <summary>
    /// Replaces all trees. Woods.Grow works in fractions of the side, so the test turns each place
    /// into a world point on the ground before asking whether it is under water.
    /// </summary>
    public static void PlaceTrees(
        HeightTerrain terrain,
        Transform waterPlane,
        int seed,
        float terrainSize,
        int maxTreesCount,
        float treesDensity,
        bool treesByEdgesOnly) => terrain.Trees = Woods
            .Grow(seed, terrainSize, maxTreesCount, treesDensity, treesByEdgesOnly, terrain.TreePrototypes.Count, place =>
                !IsUnder(waterPlane, OnGround(terrain, terrain.Origin + place.AtHeight(0f) * terrain.Size.X)))
            .ConvertAll(tree => new TreeInstance(tree.Kind, tree.Place.AtHeight(1f), tree.Scale, tree.Scale, tree.Rotation));

    /// <summary>Replaces all scattered objects, and returns the next free id.</summary>
    public static int PlaceExtraObjects(
        HeightTerrain terrain,
        Transform waterPlane,
        int seed,
        ExtraObjectReference[] usedExtraObjects,
        IReadOnlyList<ExtraObjectArray> extraObjectsDictionary,
        float terrainSize)
    {
        Draws.Reseed(seed);
        // Goes at once, with all the objects under it, before Strew spawns new ones under
        // ExtraObjectsParent.
        ExtraObjectsParent.Object.DestroyNow();
        List<SceneObject> placed = [];
        foreach (ExtraObjectReference slot in usedExtraObjects.Where(slot => slot.arrayID != ExtraObjectReference.Empty))
        {
            ExtraObjectArray kind = extraObjectsDictionary[slot.arrayID];
            // Slots share one run of draws, so a change to one slot also moves the objects of
            // those after it. Ids run on as well: if the first slot places 30 objects, the second
            // starts at id 30. The spacing is kept only within a slot, as Strew starts a new list
            // of taken points on each call.
            placed.AddRange(Strew(
                kind,
                slot.density * (kind.baseObjectsCount / (Relief.StandardSide / terrainSize)),
                placed.Count,
                waterPlane,
                () => GetRandomPointOnTerrain(terrain),
                point => slot.onlyByEdges ? Woods.EdgeChance(DistanceFromCenter(terrain, point)) : 1f));
        }

        CorrectExtraObjectsTransforms(terrain, seed);
        return placed.Count;
    }

    public static void PlaceCliffs(
        HeightTerrain terrain, IReadOnlyList<Template> cliffPrefabs, float terrainSize, int seed, int baseCliffsCount,
        float minHillAngle)
    {
        if (cliffPrefabs.Count == 0)
        {
            // Leaves before the old cliffs are destroyed, so they stay when there is nothing to
            // put in their place.
            return;
        }

        Draws.Reseed(seed);
        CliffsParent.Object.DestroyNow();
        // Scales with the side, not the area, and drops the fraction: 15 cliffs on a map of 1.5
        // times the standard side give 22.
        int target = (int)(baseCliffsCount / (Relief.StandardSide / terrainSize));
        List<Vector3> taken = [];
        for (int i = 0; i < CliffTries && taken.Count < target; i++)
        {
            Vector3 point = GetRandomPointOnTerrain(terrain);
            // The angle between the ground's normal and straight up is the slope in degrees. A
            // refused point has still used up its draws, so changing either test alters all later
            // cliffs.
            if (Vector3.Angle(GetNormalAtPosition(terrain, point), Vector3.Up) > minHillAngle
                && IsClear(point, taken, CliffSpacing))
            {
                SceneObject cliff = Draws.Pick(cliffPrefabs).Spawn(CliffsParent);
                cliff.Transform.SetPose(point, cliff.Transform.Rotation * Quaternion.Euler(0f, Draws.Range(0, 360), 0f));
                cliff.Get<PlacementSettings>()?.ApplyRandomRotation();
                cliff.Get<PlacementSettings>()?.Align(terrain);
                taken.Add(point);
            }
        }
    }
}
