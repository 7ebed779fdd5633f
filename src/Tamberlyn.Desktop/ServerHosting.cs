using Tamberlyn.Game.Services;
using Tamberlyn.Server;

namespace Tamberlyn.Desktop;

/// <summary>Gives a started run its server. Nothing here waits: the game's requests do, until a hosted server is up.</summary>
public static class ServerHosting
{
    private const string DataFolderName = "server";

    /// <summary>
    /// Uses the given server. Without one it hosts the server here, on loopback, with its data in the profile, or shares that of
    /// a copy of the game that is already running. Dispose of the result after the run has stopped.
    /// </summary>
    /// <param name="keepToItself">Takes a free port, so that no other copy's upload ends in a throwaway profile.</param>
    public static IDisposable? Start(Uri? server, bool keepToItself)
    {
        if (server is not null)
        {
            ServerLink.Use(server);
            return null;
        }

        var endPoint = keepToItself ? ServerOptions.AnyFreePort : ServerOptions.DefaultEndPoint;
        var data = Path.Combine(Runtime.ProfileFolder!, DataFolderName);
        var local = new LocalServer(new ServerOptions(endPoint, data) { LogError = Log.Error });
        ServerLink.Address = local.Address;
        return local;
    }
}
