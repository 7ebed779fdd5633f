/*
 * Decides on each frame, from the player's car, whether to run the race or to look for a route to
 * offer. RegisterRoute fills AllRoutes, and ScanForEvents picks the closest route in range, makes
 * it ActiveRoute and opens its lobby. StartRace then works on that same route. Scanning stops
 * during a race, which keeps ActiveRoute fixed until the race is left.
 */
using CustomVP;
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Config.Look;
using Tamberlyn.Game.Play.Collectibles;
using Tamberlyn.Game.Play.Hud;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Shell.Loading;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Game.Play.Events;

/// <summary>
/// Runs a map's single-player events: opens the lobby of the route that the player drives up to, and times the race.
/// </summary>
public sealed partial class RacingManager : Component
{
    /// <summary>
    /// Spares most frames the walk over all routes; at 60 frames a second the scan runs six times.
    /// </summary>
    private const int FramesBetweenScans = 10;

    /// <summary>Metres from a route's own position within which its lobby opens.</summary>
    public float EventsDetectionDistance = 10;

    /// <summary>
    /// The type for which the lobby was opened. Records and awards depend on it, so another type
    /// opens the lobby afresh.
    /// </summary>
    private VehicleType? lobbyVehicleType;

    /// <summary>
    /// Runs once, but asks for Instance at each call, so it also serves a manager that is created
    /// later.
    /// </summary>
    static RacingManager() => KeyPlaces.Add(KeyPlace.Races, () => Instance is { InRace: true });

    public static RacingManager? Instance { get => field.OrNull(); private set; }

    public List<Route> AllRoutes { get; } = [];

    /// <summary>The route of the lobby or of the race.</summary>
    public Route? ActiveRoute { get; private set; }

    /// <summary>
    /// Tells the scan that this lobby was already opened. A race does not clear it, so afterwards
    /// the lobby opens again only once the player has left the range, or comes with another type or
    /// to another route.
    /// </summary>
    public Route? CurrentLobbyRoute { get; private set; }

    public bool ShowingEventLobby { get; private set; }

    /// <summary>
    /// Only the scan updates this, so it keeps its last value while scanning is held off.
    /// </summary>
    public bool AnyEventIsNear { get; private set; }

    public bool IsPlayerBusy => InRace || AnyEventIsNear;

    public SoundSource CheckpointSound { get; private set; } = null!;

    public CarUIControl carUIControl { get; private set; } = null!;

    public CarController? carController => PlayerVehicle.Car;

    public BodyPartsSwitcher? partsSwitcher => PlayerVehicle.Parts;

    public RigidBody? playerRigidbody => PlayerVehicle.Body;

    public VehicleDataManager? dataManager => PlayerVehicle.Data;

    private static bool MayOfferEvents => StashManager.Instance is not { LockboxActive: true }
        && GameState.GameType != GameType.TrailRace && !PlayerVehicle.InDroneMode;

    public void RegisterRoute(Route route)
    {
        AllRoutes.Add(route);
        route.HideCourse();
    }

    public void HideShowEventMarks(bool Show) => AllRoutes.ForEach(route => route.HideShowEventMark(Show));

    public void HideAllCheckpoints() => AllRoutes.ForEach(route => route.HideCourse());

    public void SaveVehicleData() => dataManager?.SaveVehicleData();

    public void GetToGarage()
    {
        SaveVehicleData();
        Stage.Load(SceneNames.Menu);
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnStart()
    {
        // CarUIControl.Instance must exist by now, as the handlers are attached to it at once.
        carUIControl = CarUIControl.Instance!;
        carUIControl.StartRaceAsked += StartRace;
        carUIControl.CancelRaceAsked += CancelRace;
        carUIControl.ContinueAsked += Continue;
        CheckpointSound = Resources.Require<Template>("Sounds/Checkpoint").Spawn(Transform).Require<SoundSource>();
    }

    protected override void OnFrame()
    {
        // Without a car a race stands still too: neither its clock nor its goal test runs.
        if (carController is not { } car)
        {
            return;
        }

        if (InRace)
        {
            RunRace(car);
        }
        else if (Time.FrameCount % FramesBetweenScans == 0 && MayOfferEvents)
        {
            ScanForEvents(car.Transform.Position);
        }
    }

    private void ScanForEvents(Vector3 position)
    {
        Route? closest = null;
        // Starts at the limit and shrinks with each closer route: with 10, routes at 8 and then 6
        // metres lower it to 8 and 6, and the second wins. A route at exactly 10 is out of range.
        float least = EventsDetectionDistance;
        foreach (Route route in AllRoutes)
        {
            float distance = Vector3.Distance(route.Transform.Position, position);
            if (distance < least && route.Object.ActiveInScene)
            {
                (closest, least) = (route, distance);
            }
        }

        AnyEventIsNear = closest is not null;
        if (closest is null)
        {
            CloseLobby();
        }
        else if (closest != CurrentLobbyRoute || lobbyVehicleType != dataManager?.vehicleType)
        {
            ActiveRoute = CurrentLobbyRoute = closest;
            (ShowingEventLobby, lobbyVehicleType) = (true, dataManager?.vehicleType);
            carUIControl.ShowEventLobby(closest);
            // Comes last because, without a login, it answers at once and has the interface
            // display the event's details.
            closest.RefreshRecord();
        }
    }

    private void CloseLobby()
    {
        // The scan calls this each time nothing is near, so the test keeps the interface from
        // being told again and again.
        if (ShowingEventLobby)
        {
            ShowingEventLobby = false;
            carUIControl.HideEventLobby();
            ActiveRoute = CurrentLobbyRoute = null;
        }
    }
}
