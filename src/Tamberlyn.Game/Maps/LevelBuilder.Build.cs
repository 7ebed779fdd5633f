using System.Diagnostics;
using Tamberlyn.Game.Maps.Props;
using Tamberlyn.Game.Maps.Routes;
using Tamberlyn.Game.Maps.Text;
using Tamberlyn.Game.Play.Collectibles;
using Tamberlyn.Game.Play.Loader;
using Tamberlyn.Game.Terrain;
using Tamberlyn.Protocol.Maps;
using Tools = Tamberlyn.Game.Maps.LevelEditorTools;

namespace Tamberlyn.Game.Maps;

// The build, a step in each frame. A step yields the status that names the work to follow, or none to leave it.
public sealed partial class LevelBuilder
{
    /// <summary>The steps of a map without edits.</summary>
    private const int FixedSteps = 18;

    public IEnumerable<string?> BuildMap()
    {
        long start = Stopwatch.GetTimestamp();
        TellEditor("Building terrain...");
        float expected = FixedSteps + paths.Count + stamps.Count;
        (replayed, pauses) = (0, 0);
        int steps = 0;
        foreach (string? status in GenerationSteps().Concat(ReplaySteps()).Concat(Furnish()))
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
            route.keepsHeights = true;
            route.Deserialize(line);
            route.UpdateCheckpointPrefabs();
            route.BakeRoute();
            routes.Add(route);
        }
    }

    private IEnumerable<string?> Furnish()
    {
        yield return "Placing props";
        PlaceProps();
        yield return "Placing routes";
        PlaceRoutes();
        yield return "Finalizing map";
        SettleLand();
        yield return null;

        // Set down again once the land is settled and the twins of the objects made props have gone, as the editor showed it.
        routes.ForEach(route => route.AlignCheckpoints());

        VehicleLoader loader = VehicleLoader.Instance!;
        loader.SpawnPoints = Tools.GetSpawnPoints();
        if (!playingScene)
        {
            yield break;
        }

        Array.ForEach(loader.SpawnPoints, point => point.Object.Active = false);
        yield return "Adding roads";
        Tools.PropsParent.Object.GetAllInChildren<Prop>().ForEach(prop => prop.BakeProp());
        SurfaceManager.Instance!.FindWater();
        yield return "Adding mud";
        Tools.ApplyMudStamps(mudStamps, terrain);
        SurfaceManager.Instance.CreateMudTerrains(mudStamps);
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
