using Tamberlyn.Content.Landscapes;
using Tamberlyn.Content.Missions;
using Tamberlyn.Content.Online;
using Tamberlyn.Content.Scenes;
using Tamberlyn.Content.Screens.Hud;
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Content.Screens.Roam;
using Tamberlyn.Content.Vehicles.Trailers;
using Tamberlyn.Content.Weather;
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Play.Collectibles;
using Tamberlyn.Game.Play.Events;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Shell.Loading;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Content.Roam;

/// <summary>Makes the scene of an open map.</summary>
public static class RoamScene
{
    /// <summary>The percentage of crates that are field finds, once the first has been found.</summary>
    private const int FieldFindChance = 8;

    /// <summary>A map that also has missions is registered with those, and comes here outside them.</summary>
    public static void Register()
    {
        RouteProps.Register();
        foreach (RoamMap map in RoamMap.All.Where(map => SceneNames.ModeOf(map.SceneName) < 0))
        {
            Stage.Register(map.SceneName, scene => Build(scene, map));
        }
    }

    /// <summary>Sets the run's state for driving an open map alone.</summary>
    public static void ChooseFreeRoam() => (GameState.GameMode, GameState.GameType) = (GameMode.SinglePlayer, GameType.FreeRoam);

    public static void Build(Scene scene, RoamMap map)
    {
        // A first copy of each vehicle makes its shared meshes, which would otherwise stall the first frame.
        VehicleEntry[] loads = [.. map.Trailers.Select(trailer => VehicleCatalogue.Get(trailer.Family, trailer.Vehicle))];
        Task[] rehearsals = [.. loads.Append(VehicleSpawner.Chosen).Select(entry => Task.Run(entry.Template.Build))];
        Task hud = MapView.Rehearse();
        Landscape land = map.BuildLandscape();
        Task.WaitAll([.. rehearsals, hud]);
        scene.Add(land.Root);
        WeatherSystem.AddTo(scene, land.Plan.Palette.SnowLine);
        scene.Add(new GraphicsManager { dontChangeDistanceSettings = true });
        scene.Add(Skyfarers.Flock(land));

        PlayScene play = PlayScene.Add(scene, map.SpawnPoses(land));
        MinimapPanel.AddTo(play.View);
        play.View.Overlay.With(Wallet.Build().At(Anchor.TopLeft, Theme.Margin, 16));
        AddEvents(scene, land, map);
        AddStashes(scene, land, map, play);
        RoomScene.AddGames(scene, play.View, map.FlagSites(land), point => land.At(point.X, point.Z));
        bool online = GameState.GameMode == GameMode.Multiplayer;
        if (!online || GameState.GameType == GameType.FreeRoam)
        {
            foreach ((ParkedTrailer trailer, VehicleEntry load) in map.Trailers.Zip(loads))
            {
                var pose = new Pose(land.At(trailer.X, trailer.Z), Quaternion.Euler(0, trailer.Yaw, 0));

                // In a room, the kind that most vehicles can tow is left empty for another player to ride on.
                Trailers.Park(scene, pose, trailer.Kind, online && trailer.Kind == TrailerKind.Bumper ? null : load);
            }
        }
    }

    private static void AddEvents(Scene scene, Landscape land, RoamMap map)
    {
        scene.Add(new RacingManager());
        RouteManager manager = scene.Add(new RouteManager { mapName = map.SceneName });
        foreach (EventPlan plan in map.Events)
        {
            manager.Object.AddChild(RouteLayout.Build(plan, land).Object);
        }
    }

    private static void AddStashes(Scene scene, Landscape land, RoamMap map, PlayScene play)
    {
        StashManager manager = scene.Add(new StashManager { VehicleChance = FieldFindChance });
        play.View.Overlay.With(StashWindows.Build(manager, play.View.Hud));
        foreach (Stash stash in map.Stashes)
        {
            Vector3 ground = land.At(stash.X, stash.Z);
            Quaternion lie =
                Quaternion.Between(Vector3.Up, land.Terrain.NormalAt(ground)) * Quaternion.Euler(0, stash.X * stash.Z, 0);
            manager.Object.AddChild(CrateModels.Build(stash.Size, stash.FieldFind, lie)).Transform.Position = ground;
        }
    }
}
