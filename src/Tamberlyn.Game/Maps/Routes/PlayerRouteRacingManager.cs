/*
 * Watches for a route whose start the vehicle has reached, and shows its medal times and pay once
 * the server's reply arrives. OnFrame does nothing until Initialize has collected the routes and
 * hooked up the HUD's events. With no race on, it picks currentRoute and offers it when it differs
 * from lastRoute; during a race it leaves both alone and only advances the run.
 */
using Tamberlyn.Game.Play.Hud;
using Tamberlyn.Game.Play.Loader;
using Tamberlyn.Game.Services;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Shell.Loading;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Game.Maps.Routes;

/// <summary>
/// Offers the <see cref="PlayerRoute"/> that the player drives up to, and times a run against the server's record.
/// </summary>
public sealed partial class PlayerRouteRacingManager : Component
{
    /// <summary>Seconds; anything longer is no time that somebody drove.</summary>
    private const float LongestRecord = 1e6f;

    /// <summary>In metres.</summary>
    public float routeDetectionRadius, checkpointDetectionRadius;

    private CarUIControl carUIControl = null!;
    private PlayerRoute[] routes = [];
    /// <summary>
    /// The route found on the frame before, so that an offer is made once on arrival. Setting it to
    /// null makes the next frame offer again.
    /// </summary>
    private PlayerRoute? lastRoute;
    private Routine? loadRouteInfoCor;
    private bool initialized;

    static PlayerRouteRacingManager() => KeyPlaces.Add(KeyPlace.Races, () => Instance is { inRace: true });

    public static PlayerRouteRacingManager? Instance { get => field.OrNull(); private set; }

    /// <summary>The route on offer, or being raced.</summary>
    public PlayerRoute? currentRoute { get => field.OrNull(); private set; }

    /// <summary>Collects the map's routes; call it again when they have changed.</summary>
    public void Initialize()
    {
        // StartRace reads checkpoints 0 and 1, so shorter routes are left out.
        routes = [.. LevelEditorTools.RoutesParent.Object.GetAllInChildren<PlayerRoute>()
            .Where(route => route.checkpoints.Count > 1)];
        lastRoute = null;
        // Initialize may run again, and a second subscription would call each handler twice per
        // press.
        if (!initialized)
        {
            (carUIControl, initialized) = (CarUIControl.Instance!, true);
            carUIControl.StartRaceAsked += StartRace;
            carUIControl.CancelRaceAsked += CancelRace;
            carUIControl.ContinueAsked += Continue;
        }
    }

    public void GetToGarage()
    {
        PlayerVehicle.Data?.SaveVehicleData();
        Stage.Load(SceneNames.Menu);
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnDisable() => CancelRace();

    protected override void OnFrame()
    {
        if (!initialized || VehicleLoader.Instance?.playerVehicle is not { } vehicle)
        {
            return;
        }

        if (inRace)
        {
            RunRace(vehicle.Transform.Position);
            // Returning here holds currentRoute fixed: the search below would make it null once
            // the vehicle left the start, and RunRace relies on it.
            return;
        }

        currentRoute = PlayerVehicle.InDroneMode ? null : RouteStartingAt(vehicle.Transform.Position);
        if (currentRoute is null)
        {
            carUIControl.HidePlayerRouteInfo();
        }
        else if (currentRoute != lastRoute)
        {
            Offer(currentRoute);
        }

        lastRoute = currentRoute;
    }

    private PlayerRoute? RouteStartingAt(Vector3 position)
    {
        // Where starts overlap, the first route in the array wins, not the nearest.
        foreach (PlayerRoute route in routes)
        {
            if (Vector3.Distance(position, route.checkpoints[0].Position) < routeDetectionRadius)
            {
                return route;
            }
        }

        return null;
    }

    private void Offer(PlayerRoute route)
    {
        carUIControl.HidePlayerRouteInfo();
        carUIControl.DisplayPlayerRouteInfo();
        carUIControl.EventTitle.Text = route.routeName;

        // Or the record of the route before could arrive in this one's lobby.
        loadRouteInfoCor?.Stop();
        loadRouteInfoCor = StartRoutine(MapRequests.LoadRecord(route.routeID, reply => TakeRecord(route, reply)));
    }

    /// <summary>
    /// Expects the keeper on the first line and the time on the second, with a decimal comma or
    /// point: 83,5 is read as 83.5. A reply that doesn't fit, or a time out of range, gives a
    /// record of 0, which counts as none.
    /// </summary>
    private void TakeRecord(PlayerRoute route, string reply)
    {
        Log.Info("Route record loaded:" + reply);
        (route.routeRecordKeeper, route.routeRecord) =
            reply.Split('\n', StringSplitOptions.TrimEntries) is [var keeper, var time, ..]
            && Numbers.TryRead(time.Replace(',', '.'), out float seconds) && seconds is > 0 and < LongestRecord
                ? (keeper, seconds)
                : (GameState.playerName, 0);
        carUIControl.DisplayPlayerRouteValues(
            route.TimeFor(RouteLevel.Bronze), route.TimeFor(RouteLevel.Silver), route.TimeFor(RouteLevel.Gold),
            Money(RouteLevel.Completion), Money(RouteLevel.Bronze), Money(RouteLevel.Silver), Money(RouteLevel.Gold),
            route.routeRecord);

        // Pay depends on length as well as level: a 1000 m route is half of the full 2000 m, so
        // its gold pays 1000 instead of 2000.
        int Money(RouteLevel level) => route.RewardFor(level).Money;
    }
}
