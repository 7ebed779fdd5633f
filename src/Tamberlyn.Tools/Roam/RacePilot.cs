/*
 * Watches the two race managers each frame and keeps one Autopilot for as long as a race's timer
 * runs. An event takes precedence over a player route, and once neither is running the pilot is
 * destroyed. The waypoints are handed over only when a pilot is engaged, not on later frames.
 */
using CustomVP;
using Tamberlyn.Content.Roam;
using Tamberlyn.Game.Maps.Routes;
using Tamberlyn.Game.Play.Events;
using Tamberlyn.Tools.Driving;

namespace Tamberlyn.Tools.Roam;

/// <summary>
/// Hands every event or player route that is started to the <see cref="Autopilot"/>, and the controls back when it ends.
/// </summary>
public sealed class RacePilot : Component
{
    private const float PlayerRouteMph = 27;

    private Autopilot? pilot;

    /// <summary>
    /// Copied from the pilot during an event, so that the count outlives it and can still be
    /// reported after the finish. A player route leaves it unchanged.
    /// </summary>
    public int Recoveries { get; private set; }

    /// <summary>
    /// Repeats the racing line once for each lap: 10 points over 3 laps make 30 waypoints. Speeds
    /// go from metres per second to miles per hour on the way.
    /// </summary>
    public static IEnumerable<Waypoint> Along(Route route) =>
        Enumerable.Repeat(route.Require<RacingLine>().Points, route.LapsNumber)
        .SelectMany(lap => lap).Select(point => new Waypoint(point.Position, point.Speed * CarController.MphPerMetrePerSecond));

    protected override void OnFrame()
    {
        if (RacingManager.Instance is { RaceTimerEnabled: true, ActiveRoute: { } route })
        {
            pilot ??= Autopilot.Engage(Along(route));
            Recoveries = pilot.Recoveries;
        }
        else if (PlayerRouteRacingManager.Instance is { raceTimerEnabled: true, currentRoute.checkpoints: var gates })
        {
            pilot ??= Autopilot.Engage(Through(gates));
        }
        else
        {
            pilot?.Object.Destroy();
            // Clearing the field lets the next race engage a new pilot with waypoints of its own.
            pilot = null;
        }
    }

    /// <summary>
    /// Leaves out the first gate, so of five the pilot heads for four, all at the same speed.
    /// </summary>
    private static IEnumerable<Waypoint> Through(List<Transform> gates) =>
        gates.Skip(1).Select(gate => new Waypoint(gate.Position, PlayerRouteMph));
}
