namespace Tamberlyn.Game.Play.Events;

// Authoring: the centre line, and standing things on the ground. It works in a running scene, and on a detached route that
// is told the ground's height.
public sealed partial class Route
{
    /// <summary>Metres over the ground at which waypoints, and so the start and the finish, are put.</summary>
    public const float WaypointHeight = 1;

    private const float ProbeHeight = 10;
    private const string HolderName = "Checkpoints";

    /// <summary>The height of the ground under a point. Without it a ray is cast, which only a running scene answers.</summary>
    public Func<Vector3, float>? GroundHeight;

    /// <summary>A scene that is built on a worker brings its own.</summary>
    public SeededRandom Dice = SeededRandom.Shared;

    /// <summary>Metres, with the way back to the start on a circuit.</summary>
    public float Length => Legs.Sum(leg => Vector3.Distance(leg.From, leg.To));

    /// <summary>The straight pieces of the centre line in driving order.</summary>
    public IEnumerable<(Vector3 From, Vector3 To)> Legs => Enumerable.Range(0, Math.Max(0, Waypoints.Count - (Circuit ? 0 : 1)))
        .Select(i => (Waypoints[i].Position, Waypoints[(i + 1) % Waypoints.Count].Position));

    public void UpdateRoute()
    {
        RedrawRoute();
        PlaceStartPrefab();
        PlaceFinishPrefab();
        PlaceCheckpointsPrefabs();
        PlaceEventMarkPrefab();
        PlaceRopeFence();
    }

    /// <summary>Puts the waypoints over the ground, and turns them to point across the route, to the right.</summary>
    public void RedrawRoute()
    {
        foreach (Transform waypoint in Waypoints)
        {
            AlignObjectByGround(waypoint.Object);
            waypoint.Position += Vector3.Up * WaypointHeight;
        }

        for (int i = 0; i < Waypoints.Count; i++)
        {
            Waypoints[i].Rotation = Quaternion.Aim(Across(i));
        }
    }

    /// <summary>Moves an object up or down until its mesh, or else its origin, rests on the ground.</summary>
    public void AlignObjectByGround(SceneObject item)
    {
        Transform node = item.Transform;
        float ground = GroundHeight?.Invoke(node.Position) ?? CastToGround(node);
        float lowest = item.GetInChildren<MeshRenderer>(includeHidden: true)?.Mesh?.Bounds.Min.Y ?? 0;
        node.Position = node.Position.WithY(ground - lowest * node.WorldScale.Y);
    }

    public Transform FindCheckpointsHolder() =>
        CheckpointsHolder ??= Transform.Find(HolderName) ?? Transform.CreateChild(HolderName);

    /// <summary>The point so many metres along the centre line.</summary>
    public Vector3 PointAt(float distance)
    {
        Vector3 end = Waypoints[0].Position;
        foreach ((Vector3 from, Vector3 to) in Legs)
        {
            float length = Vector3.Distance(from, to);
            if (distance < length)
            {
                return Vector3.LerpClamped(from, to, distance / length);
            }

            (distance, end) = (distance - length, to);
        }

        return end;
    }

    private float CastToGround(Transform node)
    {
        List<CastHit> hits = PhysicsWorld.RayCastAll(node.Position + Vector3.Up * ProbeHeight, Vector3.Down, []);
        int ground = hits.FindIndex(hit => !hit.Collider.Transform.IsWithin(Transform) && !hit.Collider.Transform.IsWithin(node));
        return ground < 0 ? node.Position.Y : hits[ground].Point.Y;
    }

    /// <summary>The level direction that halves the bend at a waypoint.</summary>
    private Vector3 Across(int index)
    {
        int last = Waypoints.Count - 1;
        Vector3 here = Waypoints[index].Position;
        Vector3 back = index > 0 || Circuit ? Waypoints[index > 0 ? index - 1 : last].Position - here : Vector3.Zero;
        Vector3 ahead = index < last || Circuit ? Waypoints[index < last ? index + 1 : 0].Position - here : Vector3.Zero;
        if (index > 0 && index < last && (back.Length() * ahead.Length() < 1e-15f || Vector3.Angle(back, ahead) < 90))
        {
            Log.Error($"Waypoint #{index} has acute angle. To avoid bugs please make it obtuse.");
        }

        // On the ground plan, or over a crest the direction would point down and put the fence in the way.
        return Vector3.Cross(Vector3.Up, ahead.WithY(0).Normalized - back.WithY(0).Normalized);
    }
}
