using Tamberlyn.Game.Maps.Text;
using Tamberlyn.Protocol.Maps;

namespace Tamberlyn.Game.Maps.Routes;

/// <summary>A timed course on a community map: checkpoints on the ground in driving order, with their markers.</summary>
public sealed partial class PlayerRoute : Component
{
    /// <summary>The ground is looked for from this many metres above.</summary>
    private const float ProbeHeight = 50f;

    // How far above a built checkpoint's marker the ground is looked for first.
    private const float StoredHeightSlack = 1f;

    public string routeName = "";
    public List<Transform> checkpoints = [];
    public LineRenderer lineRenderer = null!;

    /// <summary>The key of the route's record on the server. A reshaped route gets a new one.</summary>
    public string routeID = "";

    /// <summary>Tells a driver that a route starts here.</summary>
    public SceneObject? routeIndicator;

    public SceneObject? startCheckpoint;

    /// <summary>Seconds; 0 when the route has no record.</summary>
    public float routeRecord;

    /// <summary>
    /// The checkpoints keep the heights that they have, and their markers stand on what lies just under them: a built map
    /// keeps them where its author set them, though a prop's angles, which its text keeps in whole degrees, may have turned
    /// a roof over them or away from under them.
    /// </summary>
    public bool keepsHeights;

    public string routeRecordKeeper = "";

    /// <summary>A route without checkpoints, under the scene's parent of routes.</summary>
    public static PlayerRoute Create()
    {
        PlayerRoute route = LevelEditorTools.RoutesParent.CreateChild("Route").Add(new PlayerRoute());
        route.InitializeLineRenderer(LevelEditorTools.editorResources.routeMaterial);
        return route;
    }

    public void InitializeLineRenderer(Material lineRendererMaterial) => lineRenderer = Object
        .CreateChild("Line renderer", eulerAngles: new(90f, 0f, 0f))
        .Add(new LineRenderer { Material = lineRendererMaterial, Flat = true, CastsShadows = false });

    public void UpdateLineRenderer()
    {
        lineRenderer.Points.Clear();
        checkpoints.ForEach(checkpoint => lineRenderer.Points.Add(checkpoint.Position));
    }

    public void AddCheckpoint(Vector3 position) => AddCheckpoints([position]);

    /// <summary>Puts checkpoints and markers on the ground, and turns all but the finish along the route.</summary>
    public void AlignCheckpoints()
    {
        for (int i = 0; i < checkpoints.Count; i++)
        {
            Transform checkpoint = checkpoints[i];
            if (!keepsHeights)
            {
                PutOnGround(checkpoint);
            }

            if (i < checkpoints.Count - 1)
            {
                checkpoint.Rotation = Quaternion.Aim(i > 0 ? Heading(i) + Heading(i - 1) : Heading(i));
            }

            checkpoint.Object.GetAllInChildren<Renderer>().ForEach(part => PutOnGround(part.Transform));
        }

        UpdateLineRenderer();

        Vector3 Heading(int from) => (checkpoints[from + 1].Position - checkpoints[from].Position).WithY(0f).Normalized;
    }

    public void UpdateCheckpointPrefabs()
    {
        ToggleCheckpoints(true);
        LevelEditorResources resources = LevelEditorTools.editorResources;
        routeIndicator?.DestroyNow();
        (routeIndicator, startCheckpoint) = (null, null);
        for (int i = 0; i < checkpoints.Count; i++)
        {
            Array.ForEach(LevelEditorTools.GetAllChildren(checkpoints[i].Object), child => child.DestroyNow());
            Template kind = i == 0 ? resources.routeStartPrefab
                : i == checkpoints.Count - 1 ? resources.routeFinishPrefab
                : resources.routeCheckpointPrefab;
            SceneObject marker = kind.Spawn(checkpoints[i]);
            marker.Require<PlayerRouteCheckpoint>().checkpointID = i;
            startCheckpoint ??= marker;
        }

        // The indicator is shown for the alignment, so that its parts too stand on the ground.
        routeIndicator = checkpoints.Count > 0 ? resources.routeIndicatorPrefab.Spawn(checkpoints[0]) : null;
        AlignCheckpoints();
        routeIndicator?.Active = false;
    }

    /// <summary>Shows either the markers or the indicator.</summary>
    public void ToggleCheckpoints(bool on)
    {
        routeIndicator.OrNull()?.Active = !on;
        startCheckpoint.OrNull()?.Active = on;
        for (int i = 0; i < checkpoints.Count; i++)
        {
            checkpoints[i].Object.Active = on || i == 0;
        }
    }

    /// <summary>The look for driving: only the indicator.</summary>
    public void BakeRoute() => ShowForEditing(false);

    public void UnBakeRoute() => ShowForEditing(true);

    /// <summary>In metres, straight from checkpoint to checkpoint.</summary>
    public float RouteLength() => checkpoints.Zip(checkpoints.Skip(1))
        .Where(leg => leg.First.Object.Exists() && leg.Second.Object.Exists())
        .Sum(leg => Vector3.Distance(leg.First.Position, leg.Second.Position));

    public string Serialize() =>
        new RouteLine(routeName, routeID, checkpoints.ConvertAll(checkpoint => checkpoint.Position)).Write();

    /// <exception cref="FormatException">The line is not a route; nothing has been changed.</exception>
    public void Deserialize(string text)
    {
        (routeName, routeID, IReadOnlyList<Vector3> points) = RouteLine.Read(text);
        checkpoints = [];
        AddCheckpoints(points);
    }

    private void PutOnGround(Transform part)
    {
        // A built checkpoint's marker stands on what lies just under it, and so by its checkpoint under a roof too.
        if (((keepsHeights ? Ground(part.Position, StoredHeightSlack) : null) ?? Ground(part.Position, ProbeHeight)) is { } ground)
        {
            part.Position = ground;
        }
    }

    private static Vector3? Ground(Vector3 position, float from)
    {
        foreach (CastHit hit in PhysicsWorld.RayCastAll(position + Vector3.Up * from, Vector3.Down, []))
        {
            if (hit.Collider.GetInParents<PlayerRoute>() is null
                && !hit.Collider.Object.Name.Contains(LevelEditorTools.MudIndicatorName))
            {
                return hit.Point;
            }
        }

        return null;
    }

    private void AddCheckpoints(IEnumerable<Vector3> positions)
    {
        checkpoints.AddRange(positions.Select(position => Transform.CreateChild("Checkpoint", Transform.PointToLocal(position))));
        AlignCheckpoints();
    }

    private void ShowForEditing(bool editing)
    {
        lineRenderer.Enabled = editing;
        ToggleCheckpoints(editing);
        GetAllInChildren<PlayerRouteCheckpoint>(includeHidden: true).ForEach(marker => marker.ToggleTapTarget(editing));
    }
}
