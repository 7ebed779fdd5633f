using Tamberlyn.Game.Shell;

namespace Tamberlyn.Game.Play.Events;

/// <summary>
/// Names the map for the records of the routes under it, and switches off those that the game type has no use for.
/// </summary>
public sealed class RouteManager : Component
{
    private const string Unnamed = "SET_ME_TO_MAP_NAME";

    public string mapName = Unnamed;

    /// <summary>Minutes for which a fetched record may be trusted. Lobbies ask afresh, since the server is near.</summary>
    public int RefreshInterval = 20;

    public static RouteManager? Instance { get => field.OrNull(); private set; }

    protected override void OnStart()
    {
        Instance = this;
        if (mapName is "" or Unnamed)
        {
            Log.Error("RouteManager needs to know the current map's name!");
        }

        foreach (Route route in GetAllInChildren<Route>())
        {
            route.Manager = this;
            route.Object.Active = GameState.GameType switch
            {
                GameType.CaptureTheFlag => false,
                GameType.TrailRace => true,
                _ => !route.MultiplayerTrail,
            };
        }
    }
}
