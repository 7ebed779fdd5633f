/*
 * Registers a builder for every mission map and fills the scene when that builder is called. Build
 * makes either the roaming scene or the mission scene; for a mission it lays down the landscape
 * first, since the levels are laid out on it. AddMissions then creates the manager and hands it
 * the levels, music, confetti and timed ads.
 */
using Tamberlyn.Content.Roam;
using Tamberlyn.Content.Landscapes;
using Tamberlyn.Content.Levels;
using Tamberlyn.Content.Screens.Hud;
using Tamberlyn.Content.Screens.Missions;
using Tamberlyn.Content.Sounds;
using Tamberlyn.Content.Weather;
using Tamberlyn.Game.Ads.Placements;
using Tamberlyn.Game.Ads.Rewards;
using Tamberlyn.Game.Play.Missions;
using Tamberlyn.Game.Play.Missions.Dressing;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Content.Missions;

/// <summary>Makes the scene of each mission map: its landscape, its levels, and the manager with its panels.</summary>
public static class MissionScene
{
    public static void Register()
    {
        Effects.Register();
        foreach (MissionMap map in MissionMap.All)
        {
            Stage.Register(map.SceneName, scene => Build(scene, map));
        }
    }

    private static void Build(Scene scene, MissionMap map)
    {
        // Some scenes serve both roaming and missions. When a game mode is set and a roam map has
        // the same scene name, the roaming scene is built instead.
        if (GameState.GameMode != GameMode.None
            && RoamMap.All.FirstOrDefault(open => open.SceneName == map.SceneName) is { } roam)
        {
            RoamScene.Build(scene, roam);
            return;
        }

        // A first copy of the vehicle makes its shared meshes, which would otherwise stall the level's first frame.
        Task rehearsal = Task.WhenAll(Task.Run(VehicleSpawner.Chosen.Template.Build), MapView.Rehearse());
        // Built on this thread while the rehearsal runs on others, so that the two overlap.
        Landscape land = map.BuildLandscape();
        scene.Add(land.Root);
        WeatherSystem.AddTo(scene);

        // Each map's haze is set to suit its skyline.
        scene.Add(new GraphicsManager { dontChangeDistanceSettings = true });
        AddMissions(scene, land, map);
        // Blocks until the rehearsal is done, and rethrows here if it failed.
        rehearsal.Wait();
    }

    private static void AddMissions(Scene scene, Landscape land, MissionMap map)
    {
        M_GameManager mission = scene.Add(new M_GameManager());
        // Follows the order of the map's levels, counting names from 1. Each level arrives hidden.
        mission.levels =
            [.. map.Levels.Select((level, i) => scene.Add(LevelObject.Build($"Level {i + 1}", level.LayOut(land), land)))];
        mission.bgAudioSource = mission.Object.Add(SoundTemplates.Source(Music.Level));

        // Must come before the screens, which take the view, and the shower, which hangs from its
        // camera.
        MapView view = MapView.Add(scene, mission.Pause, mission.ResetCarPOs);
        scene.Add(MissionScreens.Build(mission, view).Object);
        mission.confetiBlast = view.Camera.Object.AddChild(Effects.ConfettiShower());

        // Both ad components sit on one hidden object, so showing it brings them on together.
        mission.intersitaForce = scene.Add(new SceneObject("Timed ads") { Active = false });
        mission.intersitaForce.Add(new CallForceInterAd());
        mission.intersitaForce.Add(new ThirtySec_AD());
        scene.Add(new AdRewardManager());
        SceneObject flock = Skyfarers.Flock(land);
        flock.Active = false;
        scene.Add(new EnvManager { EnvsList = [scene.Add(flock)] });
    }
}
