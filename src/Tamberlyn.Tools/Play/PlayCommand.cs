/*
 * Stores the command line's choices in the settings and game state, then opens the window in the
 * named scene. Run checks the scene name first, so that a wrong one ends the command before a
 * setting is written, and hands over to GameSession.Play last, once the choices are in place. With
 * --autopilot, EngagePilot hangs on Stage.SceneLoaded and picks a pilot by the managers it finds
 * in the loaded scene.
 */
using Tamberlyn.Tools.Roam;
using Tamberlyn.Game.Play.Events;
using Tamberlyn.Content.Roam;
using Tamberlyn.Desktop;
using Tamberlyn.Game.Maps.Routes;
using Tamberlyn.Game.Play.Missions;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Shell.Loading;
using Tamberlyn.Tools.Commands;
using Tamberlyn.Tools.Missions;

namespace Tamberlyn.Tools.Play;

public sealed class PlayCommand : ICommand
{
    private static readonly (string Option, string Key)[] StoredChoices =
        [("--mode", "Mode"), ("--level", "CurrentLevel"), ("--type", "CurrentVehicletype"), ("--vehicle", "CurrentVehicle")];

    public string Usage =>
        "play SCENE [--mode N] [--level N] [--type N] [--vehicle N] [--map ID] [--quality N] [--server URL] [--roam] [--autopilot]";

    public string Summary => "Opens the window straight in a scene.";

    public static string KnownScene(string name) =>
        Stage.Has(name) ? name : throw new UsageException($"The scenes are: {string.Join(", ", Stage.SceneNames)}.");

    public bool Run(Arguments arguments)
    {
        string scene = KnownScene(arguments.Required(0));
        // A negative mode leaves the stored one alone. The scene's own mode is written ahead of
        // the options below, so an explicit --mode overrides it.
        if (SceneNames.ModeOf(scene) is >= 0 and var mode)
        {
            SettingsStore.SetInt("Mode", mode);
        }

        if (arguments.Flag("--roam"))
        {
            RoamScene.ChooseFreeRoam();
        }

        if (arguments.Flag("--autopilot"))
        {
            // Subscribed before Play, so that the first scene to load is caught too.
            Stage.SceneLoaded += EngagePilot;
        }

        foreach ((string option, string key) in StoredChoices)
        {
            if (arguments.Int(option) is { } choice)
            {
                SettingsStore.SetInt(key, choice);
            }
        }

        GameState.mapToDownload = arguments.Text("--map");
        Display.Quality = arguments.Int("--quality") ?? Display.DefaultQuality;
        Uri? server = arguments.Text("--server") is { } address ? GameSession.ServerAddress(address) : null;
        GameSession.Play(scene, server, keepToItself: true);
        return true;
    }

    /// <summary>
    /// A mission manager takes precedence over the two race managers, and a scene with none of them
    /// gets no pilot. RacePilot may be added before a race starts, as it waits for one itself.
    /// </summary>
    private static void EngagePilot(Scene scene)
    {
        if (M_GameManager.instance is not null)
        {
            MissionPilot.Engage();
        }
        else if (RacingManager.Instance is not null || PlayerRouteRacingManager.Instance is not null)
        {
            scene.Add(new RacePilot());
        }
    }
}
