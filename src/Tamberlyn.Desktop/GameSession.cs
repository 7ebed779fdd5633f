using Tamberlyn.Content.Scenes;
using Tamberlyn.Game.Shell.Loading;

namespace Tamberlyn.Desktop;

/// <summary>Puts the window, the server and a first scene together, on an engine that has been started.</summary>
public static class GameSession
{
    public const string FirstScene = SceneNames.Boot;

    public static Uri ServerAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out Uri? address) && address.Scheme is "http" or "https"
            ? address
            : throw new StartException("--server needs an address like http://127.0.0.1:5480.");

    /// <summary>Returns when the window is closed. <see cref="ServerHosting.Start"/> explains the server.</summary>
    public static void Play(string scene, Uri? server, bool keepToItself = false)
    {
        Precompiler.Start();
        using var window = new GameWindow();
        using IDisposable? hosted = ServerHosting.Start(server, keepToItself);
        if (scene != FirstScene)
        {
            RunManagers.SpawnIfAbsent();
        }

        Stage.LoadNow(scene);
        window.Run();

        // While the server still answers, so that last reports reach it.
        Runtime.Stop();
    }
}
