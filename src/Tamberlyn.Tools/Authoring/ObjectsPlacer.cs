/*
 * Places copies by trial: for each slot of a group, FindPoint draws random ground points until one
 * meets the group's rules, and PlaceObjects spawns a copy there, turned by Turn. The static
 * helpers answer what the ground is like at a point: its main texture, normal and slope. All
 * copies go under one object named OutputName, with a child for each group, where callers can find
 * them. DrawGizmos separately shows the height bands.
 */
namespace Tamberlyn.Tools.Authoring;

/// <summary>Scatters copies of templates over the active terrain, on the ground that each group allows.</summary>
public sealed class ObjectsPlacer : Component
{
    public const string OutputName = "_ObjectsPlacer";

    /// <summary>
    /// Bounds the search when the rules leave little or no ground. A slot that uses up its tries
    /// stays empty, so a group can end with fewer copies than asked.
    /// </summary>
    private const int TriesPerCopy = 1000;

    public ObjectGroup[] objectGroups = [];

    private static SeededRandom Dice => SeededRandom.Shared;

    private static HeightTerrain? ActiveTerrain => HeightTerrain.Active is [var first, ..] ? first : null;

    public static Vector3 RandomTerrainPoint(HeightTerrain terrain)
    {
        Vector3 point = terrain.Origin + new Vector3(Dice.Range(0f, terrain.Size.X), 0, Dice.Range(0f, terrain.Size.Z));
        return point.WithY(terrain.HeightAt(point));
    }

    /// <summary>
    /// Scales the offset from the terrain's origin to paint texels. On a terrain 100 m wide with
    /// 512 texels, 50 m gives 256, and the far edge gives 512, which the clamp brings back to 511.
    /// Points outside get the nearest edge texel.
    /// </summary>
    public static (int X, int Z) GetSplatMapCoords(Vector3 worldPos, HeightTerrain terrain)
    {
        Vector3 texel = (worldPos - terrain.Origin) / terrain.Size * terrain.PaintResolution;
        return (Math.Clamp((int)texel.X, 0, terrain.PaintResolution - 1),
            Math.Clamp((int)texel.Z, 0, terrain.PaintResolution - 1));
    }

    /// <summary>
    /// The layer with the greatest weight wins, and the earlier one on a tie. Without layers it is
    /// null, which matches no named texture in FindPoint.
    /// </summary>
    public static Texture? GetMainTextureAtPosition(HeightTerrain terrain, Vector3 position)
    {
        (int x, int z) = GetSplatMapCoords(position, terrain);
        return terrain.Layers.Count == 0
            ? null
            : terrain.Layers.Index().MaxBy(layer => terrain.GetWeight(x, z, layer.Index)).Item.Texture;
    }

    public static Vector3 GetNormalAtPosition(HeightTerrain terrain, Vector3 pos) => terrain.NormalAt(pos);

    /// <summary>The slope in degrees. Perfectly flat ground counts as 90, and so passes every least steepness.</summary>
    public static float GetSteepnessAngle(HeightTerrain terrain, Vector3 position)
    {
        Vector3 normal = GetNormalAtPosition(terrain, position);
        // The angle between the normal and straight up: equal level and upright parts give 45.
        return normal.XZ == Vector2.Zero ? 90 : float.RadiansToDegrees(MathF.Atan2(normal.XZ.Length(), normal.Y));
    }

    /// <summary>
    /// The middle of the footprint at the height of the origin, not of the ground, so DrawGizmos
    /// can add a share of the height to it.
    /// </summary>
    public static Vector3 TerrainCenter(HeightTerrain terrain) => terrain.Origin + terrain.Size.WithY(0) / 2;

    /// <summary>Replaces what the last call placed.</summary>
    public void PlaceObjects()
    {
        if (ActiveTerrain is not { } terrain)
        {
            Log.Error("No terrain found!");
            return;
        }

        // Removed at once, so that a search by this name after the call finds the new output.
        Stage.FindObject(OutputName)?.DestroyNow();
        SceneObject output = Stage.Current.Create(OutputName);
        string summary = "Placed: \n";
        foreach (ObjectGroup group in objectGroups)
        {
            // Ends the whole run: earlier groups stay placed, later ones are not tried, and no
            // summary is logged.
            if (group.prefab is not { } prefab)
            {
                Log.Error("Assign prefab!");
                return;
            }

            Transform parent = output.CreateChild(prefab.Name).Transform;
            // Starts empty for each group, so the least distance holds between copies of one group
            // but not between groups.
            List<Vector3> placed = [];
            // The count may be a fraction and then rounds up: 2.5 gives slots 0, 1 and 2.
            for (int slot = 0; slot < group.count; slot++)
            {
                if (FindPoint(terrain, group, placed) is { } point)
                {
                    prefab.Spawn(point + Vector3.Up * group.heightOffset, Turn(terrain, group, point), parent);
                    // Keeps the ground point without the height offset, since FindPoint compares
                    // ground points.
                    placed.Add(point);
                }
            }

            summary += $"{prefab.Name}: {placed.Count}/{Numbers.Write(group.count)}\n";
        }

        Log.Info(summary);
    }

    /// <summary>Shows the lower end of each height band in green, and the upper in red.</summary>
    public void DrawGizmos()
    {
        if (ActiveTerrain is not { } terrain)
        {
            return;
        }

        foreach (ObjectGroup group in objectGroups.Where(group => group.displayHeightPlanes))
        {
            Plane(group.minHeight, new Color(0, 1, 0, 0.6f));
            Plane(group.maxHeight, new Color(1, 0, 0, 0.6f));
        }

        // A slab 1 m thick over the whole terrain. A share of 0.5 on a terrain 80 m high puts it
        // 40 m above the origin.
        void Plane(float share, Color color) =>
            Gizmos.Box(TerrainCenter(terrain) + Vector3.Up * share * terrain.Size.Y, terrain.Size.WithY(1), color);
    }

    /// <summary>
    /// Validation opens a band left at 0 and 0, which would otherwise admit only the lowest ground.
    /// Groups assigned after creation do not get it.
    /// </summary>
    protected override void OnCreate() => Array.ForEach(objectGroups, group => group.Validate());

    private static Vector3? FindPoint(HeightTerrain terrain, ObjectGroup group, List<Vector3> placed)
    {
        for (int i = 0; i < TriesPerCopy; i++)
        {
            Vector3 point = RandomTerrainPoint(terrain);
            float share = terrain.SampleHeight(point) / terrain.Size.Y;
            // The tests stop at the first failure, and the one that walks through all earlier
            // copies comes last. Distance counts height as well, so copies on a steep slope can be
            // closer on the map than the interval.
            if (share >= group.minHeight && share <= group.maxHeight
                && GetSteepnessAngle(terrain, point) >= group.minSteepness
                && group.terrainTextures.All(texture => texture.Name == GetMainTextureAtPosition(terrain, point)?.Name)
                && placed.TrueForAll(other => Vector3.Distance(other, point) >= group.minDistanceInterval))
            {
                return point;
            }
        }

        return null;
    }

    /// <summary>
    /// Aligning replaces the random turns altogether. Otherwise each chosen axis gets a whole
    /// number of degrees, and the others stay at 0.
    /// </summary>
    private static Quaternion Turn(HeightTerrain terrain, ObjectGroup group, Vector3 point)
    {
        return group.alignByNormal
            ? Quaternion.Aim(GetNormalAtPosition(terrain, point))
            : Quaternion.Euler(Angle(group.randomXRotation), Angle(group.randomYRotation), Angle(group.randomZRotation));

        static int Angle(bool random) => random ? Dice.Range(0, 360) : 0;
    }
}
