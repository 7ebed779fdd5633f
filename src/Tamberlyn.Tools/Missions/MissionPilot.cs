using Tamberlyn.Content.Missions;
using Tamberlyn.Game.Play.Missions;
using Tamberlyn.Tools.Driving;

namespace Tamberlyn.Tools.Missions;

/// <summary>
/// Plays the running level as a player would: clicks its panels away, lets the <see cref="Autopilot"/> drive, and goes back
/// to the last checkpoint when that is stuck for good. It takes no ad and buys no health.
/// </summary>
public sealed class MissionPilot : Component
{
    private const int FramesPerLook = 20;

    /// <summary>Recoveries of the autopilot since the last respawn after which it gives the place up.</summary>
    private const int Patience = 7;

    private static readonly string[] Answers = ["Start", "No thanks", "Low range", "Give up", "Continue"];

    private Autopilot autopilot = null!;
    private bool respawning;
    private int recoveriesAtRespawn;
    private float farthest;

    public int Recoveries => autopilot.Recoveries;

    /// <summary>The share of the route that had been reached at each respawn.</summary>
    public List<float> Respawns { get; } = [];

    public RouteGuide Guide => field ??= Mission.levelinfo.Require<RouteGuide>();

    private static M_GameManager Mission => M_GameManager.instance!;

    /// <summary>Puts a pilot into the running mission scene.</summary>
    public static MissionPilot Engage() => Stage.Current.Add(new MissionPilot());

    protected override void OnFrame()
    {
        autopilot ??= Autopilot.Engage(Waypoint.Along(Guide.Level));
        WatchRespawns();
        if (Time.FrameCount % FramesPerLook != 0)
        {
            return;
        }

        if (!Mission.IsCountStarted || Mission.isGameOver || Time.Scale < 1f)
        {
            AnswerPanel();
        }
        else if (Recoveries - recoveriesAtRespawn >= Patience)
        {
            InputQueue.TapKey(M_CarController.RespawnKey);
        }
    }

    private static void AnswerPanel()
    {
        if (Stage.FindAll<Button>().Find(button => Answers.Contains(button.Object.Name)) is { } answer)
        {
            InputQueue.Click(answer.Widget.ScreenRect.Center);
        }
    }

    private void WatchRespawns()
    {
        if (Mission.warningText.Active == respawning)
        {
            farthest = MathF.Max(farthest, Guide.Progress);
            return;
        }

        respawning = !respawning;
        if (respawning)
        {
            Respawns.Add(farthest);
            recoveriesAtRespawn = Recoveries;
            Waypoint[] route = [.. Waypoint.Along(Guide.Level)];
            Vector3 place = Mission.resetPosition.Position;
            int checkpoint = route.Index().MinBy(point => Vector3.Distance(point.Item.Position, place)).Index;
            autopilot.Follow(route[(checkpoint + 1)..]);
        }
    }
}
