using Tamberlyn.Game.Config;
using Tamberlyn.Game.Online.Racing;
using Tamberlyn.Game.Shell;

namespace Tamberlyn.Game.Play.Events;

/// <summary>
/// One event of a map: a line of waypoints with the start, checkpoints, fences and finish placed along it. The event is
/// offered at the route's own position.
/// </summary>
public sealed partial class Route : Component
{
    /// <summary>The name of an event mark that a trail race hides.</summary>
    public const string IndicatorName = "RouteIndicator(Clone)";

    private static readonly Vector3 CheckpointSize = new(5, 10, 1);

    /// <summary>The centre line in driving order; at least two.</summary>
    public List<Transform> Waypoints = [];

    /// <summary>The last waypoint joins the first, and the start is also the finish.</summary>
    public bool Circuit;

    public int LapsNumber = 1;

    /// <summary>"Route" and the trail's number. Records are stored under it, so it must never change.</summary>
    public string RouteName = "";

    /// <summary>A race shows every checkpoint still ahead, and not only the next.</summary>
    public bool AlwaysShowCheckpoints;

    public bool Completed;
    public RouteManager Manager = null!;

    public Transform? CheckpointsHolder;
    public SceneObject? SpawnedStart, SpawnedFinish, SpawnedEventMark;
    public List<SceneObject> SpawnedCheckpoints = [], SpawnedFences = [];
    public List<LineRenderer> SpawnedRopes = [];

    public Color RouteColor = Color.White;
    public bool ThickLine = true;

    /// <summary>The route serves the two-player trail race, under <see cref="MultiplayerName"/>, and offers no event.</summary>
    public bool MultiplayerTrail;

    public string MultiplayerName = "";
    public Transform? Player1StartPos, Player2StartPos;
    public LightTree? lightTree;

    // A designer's notes, on which no rule depends.
    public Transform? StartWP, EndWP;
    public int MinimumXP;
    public VehicleType RecommendedVehicleType;
    public string EventDescription = "", FinishText = "";
    public float DelayTime;

    /// <summary>Where a lap ends: at the finish or, on a circuit, back at the start.</summary>
    public Transform Goal => (Circuit ? SpawnedStart : SpawnedFinish ?? SpawnedStart)!.Transform;

    public void HideShowAllCheckpoints(bool Show)
    {
        SpawnedCheckpoints.ForEach(checkpoint => checkpoint.Active = Show);
        HideShowFences(Show);
    }

    public void HideShowStartAndFinish(bool Show)
    {
        SpawnedFinish?.Active = Show;
        SpawnedStart?.Active = Show;
    }

    public void HideShowEventMark(bool Show) => SpawnedEventMark?.Active = Show;

    /// <summary>Hides everything that belongs to a race.</summary>
    public void HideCourse()
    {
        HideShowAllCheckpoints(false);
        HideShowStartAndFinish(false);
    }

    public void ShowCheckpoint(int ID)
    {
        for (int i = 0; i < SpawnedCheckpoints.Count; i++)
        {
            SpawnedCheckpoints[i].Active = AlwaysShowCheckpoints ? i >= ID : i == ID;
        }

        HideShowFences(true);
    }

    protected override void OnStart()
    {
        RacingManager.Instance?.RegisterRoute(this);
        LapsNumber = Circuit ? LapsNumber : 1;
        for (int i = 0; i < SpawnedCheckpoints.Count; i++)
        {
            SpawnedCheckpoints[i].Add(new Checkpoint { ID = i });
            SpawnedCheckpoints[i].Add(new BoxCollider { IsTrigger = true, Size = CheckpointSize });
        }

        if (GameState.GameType == GameType.TrailRace)
        {
            Stage.FindObject(IndicatorName)?.Active = false;
        }
    }

    private void HideShowFences(bool show)
    {
        SpawnedFences.ForEach(post => post.Active = show);
        SpawnedRopes.ForEach(rope => rope.Object.Active = show);
    }
}
