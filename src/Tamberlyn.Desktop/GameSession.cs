using System.Runtime.InteropServices;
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

    /// <summary>Refuses a folder in which nothing can be saved, before the player has any progress to lose.</summary>
    public static void CheckProfile(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            File.Create(Path.Combine(folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new StartException($"The game cannot save in {folder}. Choose another folder with --profile DIR.");
        }
    }

    /// <summary>Returns when the window is closed. <see cref="ServerHosting.Start"/> explains the server.</summary>
    public static void Play(string scene, Uri? server, bool keepToItself = false)
    {
        Precompiler.Start();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInGoodOrder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInGoodOrder);
        using var window = new GameWindow(fitScreen: true);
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

    /// <summary>Ctrl+C or a log-out saves as closing the window does. A second signal ends the program at once.</summary>
    private static void QuitInGoodOrder(PosixSignalContext signal)
    {
        signal.Cancel = !Runtime.QuitRequested;
        Runtime.Quit();
    }
}
