using System.Diagnostics;
using Tamberlyn.Game.Maps.Props;
using Tamberlyn.Game.Maps.Routes;
using Tamberlyn.Game.Maps.Text;
using Tamberlyn.Game.Play.Collectibles;
using Tamberlyn.Game.Play.Loader;
using Tamberlyn.Game.Terrain;
using Tamberlyn.Protocol.Maps;
using Tamberlyn.Protocol.Maps.Ground;
using Tools = Tamberlyn.Game.Maps.LevelEditorTools;

namespace Tamberlyn.Game.Maps;

// The build, a step in each frame. A step yields the status that names the work to follow, or none to leave it.
public sealed partial class LevelBuilder
{
    private const int PausesPerGroup = 20;

    /// <summary>The work of a frame, after which a group of stamps waits for the next, so that the build screen moves.</summary>
    private static readonly TimeSpan FrameWork = TimeSpan.FromMilliseconds(30);

    /// <summary>The steps of a map without edits.</summary>
    private const int FixedSteps = 18;

    // Stamps replayed so far, and the waits between them, which are no steps of their own.
    private int replayed, pauses;

    public IEnumerable<string?> BuildMap()
    {
        long start = Stopwatch.GetTimestamp();
        TellEditor("Building terrain...");
        float expected = FixedSteps + paths.Count + stamps.Count;
        (replayed, pauses) = (0, 0);
        int steps = 0;
        foreach (string? status in GenerationSteps().Concat(ReplayStamps()).Concat(ReplayPaths()).Concat(Furnish()))
        {
            Progress = Math.Min((++steps - pauses + replayed) / expected, 1f);
            yield return status;
        }

        (IsBuilt, Progress) = (true, 1f);
        HandOverToEditor();
        Built?.Invoke();
        UpdateMapBuildingStatus("");
        sceneLoadingWindow?.Active = false;
        Log.Info($"Level build time: {Numbers.Write((float)Stopwatch.GetElapsedTime(start).TotalSeconds)}");
    }

    public void PlaceProps()
    {
        Tools.PropsParent.Object.DestroyNow();
        foreach (string line in propsStrings)
        {
            Prop prop = editorResources.propsDictionary[PropLine.Read(line).Id].Spawn(Tools.PropsParent);
            prop.Initialize();
            prop.Deserialize(line);
            prop.Highlight(false);
        }
    }

    /// <summary>A route of fewer than two checkpoints cannot be raced, and is skipped.</summary>
    public void PlaceRoutes()
    {
        Tools.RoutesParent.Object.DestroyNow();
        routes = [];
        foreach (string line in routeStrings.Where(line => RouteLine.Read(line).Checkpoints.Count > 1))
        {
            PlayerRoute route = PlayerRoute.Create();
            route.Deserialize(line);
            route.UpdateCheckpointPrefabs();
            route.BakeRoute();
            routes.Add(route);
        }
    }

    // Edits are replayed grouped by what they do, and not in the order in which they were made.
    private IEnumerable<string?> ReplayStamps()
    {
        yield return "Applying height stamps";
        Tools.ApplyAllHeightStamps(
            terrain, stamps.Where(stamp => stamp.MovesGround()), defHeights, editorResources.stampTextures);

        float[,] heights = terrain.GetHeights();
        foreach (string status in Group("Applying smooth stamps", Flatten, ModAction.Smoothing))
        {
            yield return status;
        }

        terrain.SetHeights(0, 0, heights);
        CorrectExtraObjectsTransforms();
        foreach (string status in Group("Applying texture stamps", ApplyPaintStamp, ModAction.Painting))
        {
            yield return status;
        }

        PaintRockAndWaterTextures();
        foreach (string status in Group(
            "Applying trees/props stamps", stamp => ApplyStamp(stamp), ModAction.AddingExtraObjects,
            ModAction.RemovingExtraObjects))
        {
            yield return status;
        }

        void Flatten(TerrainStamp stamp) => Tools.ApplySmoothStampFast(terrain, heights, stamp, editorResources.stampTextures);
    }

    private IEnumerable<string> Group(string status, Action<TerrainStamp> apply, params ModAction[] actions)
    {
        yield return status;
        List<TerrainStamp> group = stamps.FindAll(stamp => actions.Contains(stamp.stampAction));
        int betweenPauses = group.Count / PausesPerGroup;
        long since = Stopwatch.GetTimestamp();
        for (int i = 0; i < group.Count; i++)
        {
            if ((betweenPauses > 0 && i % betweenPauses == 0) || Stopwatch.GetElapsedTime(since) > FrameWork)
            {
                pauses++;
                yield return $"{status} ({i * 100 / group.Count}%)";
                since = Stopwatch.GetTimestamp();
            }

            apply(group[i]);
            replayed++;
        }
    }

    private IEnumerable<string?> ReplayPaths()
    {
        yield return "Applying height paths";
        Tools.ApplyAllHeightPaths(terrain, paths.Where(path => path.MovesGround()), defHeights, editorResources.pathPatterns);
        PaintRockAndWaterTextures();
        CorrectExtraObjectsTransforms();
        List<TerrainPath> others = paths.FindAll(path => !path.MovesGround());
        for (int i = 0; i < others.Count; i++)
        {
            yield return $"Applying other paths ({i}/{others.Count})";
            ApplyPath(others[i]);
        }

        yield return null;
    }

    private IEnumerable<string?> Furnish()
    {
        yield return "Placing props";
        PlaceProps();
        yield return "Placing routes";
        PlaceRoutes();
        yield return "Finalizing map";
        Tools.RemoveIgnoredExtraObjects(ignoredExtraObjectIDs);
        CorrectExtraObjectsTransforms();
        CorrectCliffsPositions();
        yield return null;

        VehicleLoader loader = VehicleLoader.Instance!;
        loader.SpawnPoints = Tools.GetSpawnPoints();
        if (!playingScene)
        {
            yield break;
        }

        Array.ForEach(loader.SpawnPoints, point => point.Object.Active = false);
        yield return "Adding roads";
        Tools.PropsParent.Object.GetAllInChildren<Prop>().ForEach(prop => prop.BakeProp());
        yield return "Adding mud";
        Tools.ApplyMudStamps(mudStamps, terrain);
        SurfaceManager.Instance!.CreateMudTerrains(mudStamps);
        SurfaceManager.Instance.FindWater();
        StaticBatch.Merge(Tools.PropsParent.Object);
        StaticBatch.Merge(Tools.ExtraObjectsParent.Object);

        // A frame, in which the crates start and register.
        Furnished?.Invoke();
        yield return null;
        CustomMapStashManager.Instance?.Initialize();
        PlayerRouteRacingManager.Instance?.Initialize();

        // Last, so that the vehicle is set down on the ground as it will stay.
        loader.loadVehicle = true;
    }
}
