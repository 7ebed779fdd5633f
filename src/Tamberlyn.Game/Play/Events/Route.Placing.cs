/*
 * Spawns the start, finish, event mark and checkpoints of a route from its waypoints, replacing
 * what an earlier run spawned, so a step can be repeated after an edit. UpdateRoute calls these
 * steps after RedrawRoute, because they rely on the waypoints' final places. The start and finish
 * keep the waypoints' height, while the mark and checkpoints are set on the ground. The route
 * needs at least two waypoints.
 */
namespace Tamberlyn.Game.Play.Events;

// Authoring: the start, the finish, the event mark and the checkpoints.
public sealed partial class Route
{
    public Template? StartPrefab, FinishPrefab, EventMarkPrefab;

    /// <summary>Each checkpoint takes one at random.</summary>
    public Template?[] CheckpointsPrefabs = [];

    /// <summary>
    /// Counts neither the start nor the goal.
    /// </summary>
    public int CheckpointsNumber;

    private Quaternion StartHeading => Heading(Waypoints[0].Position, Waypoints[1].Position);

    public void PlaceStartPrefab()
    {
        if (StartPrefab is not null)
        {
            SpawnedStart?.DestroyNow();
            SpawnedStart = StartPrefab.Spawn(Waypoints[0].Position, StartHeading, FindCheckpointsHolder());
        }
    }

    public void PlaceFinishPrefab()
    {
        // A circuit ends where it starts, so it gets no finish of its own.
        if (FinishPrefab is not null && !Circuit)
        {
            SpawnedFinish?.DestroyNow();
            Vector3 end = Waypoints[^1].Position;
            SpawnedFinish = FinishPrefab.Spawn(end, Heading(Waypoints[^2].Position, end), FindCheckpointsHolder());
        }
    }

    public void PlaceEventMarkPrefab()
    {
        if (EventMarkPrefab is not null)
        {
            SpawnedEventMark?.DestroyNow();
            SpawnedEventMark = EventMarkPrefab.Spawn(Waypoints[0].Position, StartHeading, Transform);
            // The waypoint stands above the ground, so the mark has to be lowered from it.
            AlignObjectByGround(SpawnedEventMark);
        }
    }

    /// <summary>Spaces the checkpoints evenly, each facing the next. Place the start and the finish first.</summary>
    public void PlaceCheckpointsPrefabs()
    {
        SpawnedCheckpoints.ForEach(checkpoint => checkpoint.DestroyNow());
        SpawnedCheckpoints = [];
        if (CheckpointsPrefabs.Contains(null))
        {
            Log.Error("One of waypoints prefabs is null");
            return;
        }

        // One more gap than checkpoints: four on 1000 metres stand at 200, 400, 600 and 800,
        // leaving the start and goal free.
        float spacing = Length / (CheckpointsNumber + 1);
        // A route without length or an empty list of prefabs gives no checkpoints.
        for (int i = 1; i <= CheckpointsNumber && spacing > 0 && CheckpointsPrefabs.Length > 0; i++)
        {
            SpawnedCheckpoints.Add(PlaceOnGround(Dice.Pick(CheckpointsPrefabs)!, PointAt(spacing * i)));
        }

        Vector3 goal = (Circuit ? Waypoints[0] : Waypoints[^1]).Position;
        // A second pass, because each checkpoint faces the next, which must already stand; the
        // last one faces the goal.
        for (int i = 0; i < SpawnedCheckpoints.Count; i++)
        {
            Transform checkpoint = SpawnedCheckpoints[i].Transform;
            checkpoint.Rotation =
                Heading(checkpoint.Position, SpawnedCheckpoints.ElementAtOrDefault(i + 1)?.Transform.Position ?? goal);
            // Turning moves the parts over other ground, so on a slope each needs its own height,
            // and only after the rotation is set.
            foreach (Transform part in checkpoint.Children)
            {
                AlignObjectByGround(part.Object);
            }
        }
    }

    /// <summary>
    /// Levelled, so that objects stay upright when the two points differ in height.
    /// </summary>
    private static Quaternion Heading(Vector3 from, Vector3 to) => Quaternion.Aim((to - from).WithY(0));

    /// <summary>
    /// Leaves the object unturned; PlaceCheckpointsPrefabs turns its own later, while fence posts
    /// stay so.
    /// </summary>
    private SceneObject PlaceOnGround(Template template, Vector3 position)
    {
        SceneObject placed = template.Spawn(position, Quaternion.Identity, FindCheckpointsHolder());
        AlignObjectByGround(placed);
        return placed;
    }
}
