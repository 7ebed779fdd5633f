using Tamberlyn.Desktop;
using Tamberlyn.Game.Shell;
using Tamberlyn.Tools.Commands;

namespace Tamberlyn.Tools.Play;

public sealed class PlayCommand : ICommand
{
    private static readonly (string Option, string Key)[] StoredChoices =
        [("--mode", "Mode"), ("--level", "CurrentLevel"), ("--type", "CurrentVehicletype"), ("--vehicle", "CurrentVehicle")];

    public string Usage => "play SCENE [--mode N] [--level N] [--type N] [--vehicle N] [--map ID] [--quality N] [--server URL]";

    public string Summary => "Opens the window straight in a scene.";

    public static string KnownScene(string name) =>
        Stage.Has(name) ? name : throw new UsageException($"The scenes are: {string.Join(", ", Stage.SceneNames)}.");

    public bool Run(Arguments arguments)
    {
        string scene = KnownScene(arguments.Required(0));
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
}
