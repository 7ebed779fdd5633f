using CustomVP;
using Tamberlyn.Content.Roam;
using Tamberlyn.Game.Play.Events;
using Tamberlyn.Tools.Driving;

namespace Tamberlyn.Tools.Roam;

/// <summary>Hands every event that is started to the <see cref="Autopilot"/>, and the controls back when it ends.</summary>
public sealed class RacePilot : Component
{
    private Autopilot? pilot;

    public int Recoveries { get; private set; }

    public static IEnumerable<Waypoint> Along(Route route) => Enumerable.Repeat(route.Require<RacingLine>().Points, route.LapsNumber)
        .SelectMany(lap => lap).Select(point => new Waypoint(point.Position, point.Speed * CarController.MphPerMetrePerSecond));

    protected override void OnFrame()
    {
        if (RacingManager.Instance is { RaceTimerEnabled: true, ActiveRoute: { } route })
        {
            pilot ??= Autopilot.Engage(Along(route));
            Recoveries = pilot.Recoveries;
        }
        else
        {
            pilot?.Object.Destroy();
            pilot = null;
        }
    }
}
