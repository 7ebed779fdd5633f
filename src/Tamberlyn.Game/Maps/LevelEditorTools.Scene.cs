using System.Security.Cryptography;
using Tamberlyn.Game.Maps.Scattering;
using Tamberlyn.Game.Terrain.Mud;
using Tamberlyn.Protocol.Maps.Ground;

namespace Tamberlyn.Game.Maps;

/// <summary>The operations on a community map that the level editor and the map builder share.</summary>
public static partial class LevelEditorTools
{
    /// <summary>A prop whose object's name contains this is a spawn point.</summary>
    public const string SpawnPointName = "SpawnPoint";

    public const string MudIndicatorName = "MudIndicator";

    /// <summary>Half the side of the square planes of the water and of a mud stamp's marker, in metres.</summary>
    public const float PlaneReach = 5f;

    private const string IdLetters = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ";
    private const int IdLength = 10;

    private static Dictionary<string, SceneObject>? aside;

    public static LevelEditorResources editorResources => Resources.Require<LevelEditorResources>(LevelEditorResources.Path);

    public static Transform PropsParent => Parent("PropsParent");

    public static Transform ExtraObjectsParent => Parent("ExtraObjects");

    public static Transform RoutesParent => Parent("Routes");

    public static Transform MudStampsParent => Parent("MudStamps");

    public static Transform CliffsParent => Parent("CliffsParent");

    /// <summary>An id for a map or a route. No seed bears on it, so two never meet.</summary>
    public static string RandomName() => RandomNumberGenerator.GetString(IdLetters, IdLength);

    public static SceneObject[] GetAllChildren(SceneObject parent) =>
        [.. parent.Transform.Children.Select(child => child.Object)];

    public static Transform[] GetSpawnPoints() => [.. PropsParent.Children.Where(child => child.Name.Contains(SpawnPointName))];

    public static float DistanceFromCenter(HeightTerrain terrain, int x, int y) =>
        Relief.DistanceFromCenter(terrain.HeightResolution, x, y);

    public static float DistanceFromCenter(float x, float y) => Woods.DistanceFromCenter(x, y);

    /// <summary>0 at the centre and 1 at the middle of an edge.</summary>
    public static float DistanceFromCenter(HeightTerrain terrain, Vector3 point) =>
        (point - terrain.Origin - terrain.Size / 2f).XZ.Length() / (terrain.Size.X / 2f);

    public static Vector3 GetRandomPointOnTerrain(HeightTerrain terrain) => OnGround(
        terrain, terrain.Origin + new Vector3(Draws.Range(0f, terrain.Size.X), 0f, Draws.Range(0f, terrain.Size.Z)));

    public static Vector3 GetNormalAtPosition(HeightTerrain terrain, Vector3 point) => terrain.NormalAt(point);

    public static float SignedDistancePlanePoint(Vector3 planeNormal, Vector3 planePoint, Vector3 point) =>
        Vector3.Dot(planeNormal, point - planePoint);

    /// <summary>
    /// Tilts an object to the ground under it or, with both supports, only pitches it along the slope between them.
    /// </summary>
    public static void AlignByNormal(HeightTerrain terrain, Transform obj, Transform? frontSupport, Transform? rearSupport)
    {
        if (frontSupport is null || rearSupport is null)
        {
            Vector3 normal = terrain.NormalAt(obj.Position);
            obj.Rotation = Quaternion.Aim(Vector3.Cross(obj.Right, normal), normal);
            return;
        }

        Vector3 slope = (OnGround(terrain, frontSupport.Position) - OnGround(terrain, rearSupport.Position)).Normalized;
        obj.Rotation = Quaternion.Aim(Vector3.ProjectOnPlane(obj.Forward, Vector3.Cross(slope, obj.Right)));
    }

    /// <summary>Removes the generated twins of the scattered objects that the map's author has made into props.</summary>
    public static void RemoveIgnoredExtraObjects(List<int> ignoredExtraObjectsList)
    {
        HashSet<int> ignored = [.. ignoredExtraObjectsList];
        foreach (SceneObject item in GetAllChildren(ExtraObjectsParent.Object))
        {
            if (item.Get<ExtraObject>() is { } marker && ignored.Contains(marker.ID))
            {
                item.DestroyNow();
            }
        }
    }

    public static SceneObject CreateMudIndicator(MudStamp stamp, HeightTerrain terrain)
    {
        SceneObject indicator = editorResources.mudIndicatorPrefab.Spawn(
            OnGround(terrain, stamp.stampPosition), Quaternion.Euler(0f, stamp.stampRotation, 0f), MudStampsParent);
        indicator.GetInChildren<Renderer>()!.OwnMaterial.MainTexture =
            editorResources.mudStampTextures[stamp.stampTextureID].Picture();
        indicator.Transform.LocalScale = new Vector3(stamp.stampSize / PlaneReach);
        return indicator;
    }

    public static void ToggleMudIndicators(bool enable) =>
        Array.ForEach(GetAllChildren(MudStampsParent.Object), indicator => indicator.Active = enable);

    /// <summary>
    /// Makes the scattered objects and the cliffs under detached parents of these names, out of sight, until it is disposed.
    /// </summary>
    public static IDisposable SetAside(Dictionary<string, SceneObject> parents)
    {
        aside = parents;
        return new Aside();
    }

    // Each operation reseeds it with the map's seed before it draws.
    private static SeededRandom Draws => SeededRandom.Shared;

    private static Transform Parent(string name)
    {
        if (aside?.TryGetValue(name, out SceneObject? held) == true)
        {
            return (held.Exists() ? held : aside[name] = new SceneObject(name)).Transform;
        }

        return (Stage.Current.Roots.FirstOrDefault(root => root.Name == name && root.Active) ?? new SceneObject(name).Spawn())
            .Transform;
    }

    private static Vector3 OnGround(HeightTerrain terrain, Vector3 point) => point.WithY(terrain.HeightAt(point));

    private static bool IsUnder(Transform waterPlane, Vector3 point) =>
        waterPlane.Object.Active && point.Y < waterPlane.Position.Y;

    internal static MapGrid HeightGridOf(HeightTerrain terrain) =>
        new(terrain.Origin.XZ, terrain.Size.X, terrain.HeightResolution);

    private sealed class Aside : IDisposable
    {
        public void Dispose() => aside = null;
    }
}
