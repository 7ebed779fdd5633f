namespace Tamberlyn.Game.Play.Events;

/// <summary>Posts and ropes on both sides, from a waypoint to the next.</summary>
/// <param name="SegmentWidth">Metres from the waypoint to each post.</param>
public sealed record RopeFencedSegment(Template? FencePrefab, int StartWaypoint, float SegmentWidth = 10);

/// <summary>A designer's note of blocks wanted from a waypoint to the next; no tool places them.</summary>
public sealed record BlockFencedSegment(
    Template? BlockPrefab, int StartWaypoint, float DistanceBetweenBlocks, float SegmentWidth = 10);

// Authoring: the fences.
public sealed partial class Route
{
    public const string RopePath = "Materials/Rope";

    private const float RopeWidth = 0.3f;

    public List<RopeFencedSegment> RopeFencedSegments = [];
    public List<BlockFencedSegment> BlockFencedSegments = [];
    public List<SceneObject> SpawnedBlocks = [];
    public float DistanceBetweenBlocks;

    /// <summary>Fences the whole route as its first segment is fenced.</summary>
    public void CreateFenceForAllWaypoints()
    {
        if (RopeFencedSegments is not [var model, ..])
        {
            Log.Error("Fence one segment first; the others copy it.");
            return;
        }

        RopeFencedSegments = [.. Legs.Select((_, waypoint) => model with { StartWaypoint = waypoint })];
        PlaceRopeFence();
    }

    /// <summary>Ropes are tied to the posts' origins, so a post's mesh should hang below its origin.</summary>
    public void PlaceRopeFence()
    {
        SpawnedFences.ForEach(post => post.DestroyNow());
        SpawnedRopes.ForEach(rope => rope.Object.DestroyNow());
        (SpawnedFences, SpawnedRopes) = ([], []);
        foreach ((Template? post, int first, float width) in RopeFencedSegments)
        {
            if (post is null || first < 0 || first >= Waypoints.Count)
            {
                continue;
            }

            foreach (Transform waypoint in (Transform[])[Waypoints[first], Waypoints[(first + 1) % Waypoints.Count]])
            {
                SpawnedFences.Add(PlaceOnGround(post, waypoint.Position - waypoint.Forward * width));
                SpawnedFences.Add(PlaceOnGround(post, waypoint.Position + waypoint.Forward * width));
            }

            StringRope(SpawnedFences[^4], SpawnedFences[^2]);
            StringRope(SpawnedFences[^3], SpawnedFences[^1]);
        }
    }

    private void StringRope(SceneObject from, SceneObject to) =>
        SpawnedRopes.Add(FindCheckpointsHolder().CreateChild("Rope").Add(new LineRenderer
        {
            Material = Resources.Require<Material>(RopePath),
            Tiled = true,
            Width = RopeWidth,
            Points = { from.Transform.Position, to.Transform.Position },
        }));
}
