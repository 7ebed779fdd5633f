using Tamberlyn.Content.Scenes;
using Tamberlyn.Game.Services;
using Tamberlyn.Server;

namespace Tamberlyn.Desktop;

/// <summary>Puts the window, the server and a first scene together, on an engine that has been started.</summary>
public static class GameSession
{
    public const string FirstScene = "Boot";

    public static Uri ServerAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out Uri? address) && address.Scheme is "http" or "https"
            ? address
            : throw new StartException("--server needs an address like http://127.0.0.1:5480.");

    /// <param name="server">None to host one, with its data in the profile.</param>
    public static void Play(string scene, Uri? server)
    {
        using var window = new GameWindow();
        using LocalServer? hosted = server is not null ? null : new LocalServer(
            new ServerOptions(ServerOptions.DefaultEndPoint, Path.Combine(Runtime.ProfileFolder!, "server")) { LogError = Log.Error });
        ServerLink.Address = hosted?.Address ?? Task.FromResult(server!);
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
