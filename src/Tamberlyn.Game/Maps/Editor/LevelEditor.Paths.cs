using Tamberlyn.Protocol.Maps;

namespace Tamberlyn.Game.Maps.Editor;

// The path tool: a tap arms it, and the next drag draws a band along the ground.
public sealed partial class LevelEditor
{
    /// <summary>The first point is recorded twice, so this is a path of one stretch.</summary>
    private const int LeastPathPoints = 3;

    /// <summary>The least metres between two points.</summary>
    public float pathWaypointsDistance;

    public int maxPathWaypoints;
    public Material pathMaterial = null!;
    public float pathWidth;
    public int selectedPathPattern;

    private LineRenderer lineRenderer = null!;

    public PathState pathState { get; private set; }

    /// <summary>The band that shows the path on the ground.</summary>
    public LineRenderer pathLine => lineRenderer;

    /// <summary>All at the height of the first.</summary>
    public List<Vector3> pathPositions { get; } = [];

    /// <summary>The last recorded point, on the ground.</summary>
    public Vector3 lastPathPoint { get; private set; }

    public void UpdatePathSettings()
    {
        lineRenderer.Width = pathWidth;
        lineRenderer.OwnMaterial.MainTexture = editorResources.pathPatterns[selectedPathPattern].Picture();
    }

    public void PreviewPath() => Preview(() => ApplyPath(previewOnly: true));

    public void ApplyAndSavePath() => StartRoutine(Busy("Applying path...", () =>
    {
        ApplyPath(previewOnly: false);
        RemovePath();
    }));

    public void RemovePath()
    {
        CancelModPreviewChanges();
        pathPositions.Clear();
        lineRenderer.Points.Clear();
        ChangePathState(PathState.NotDrawn);
    }

    private void CreatePathLine()
    {
        lineRenderer = Stage.Current.Create("Line renderer", eulerAngles: new(90f, 0f, 0f))
            .Add(new LineRenderer { Material = pathMaterial, Flat = true, CastsShadows = false });
        UpdatePathSettings();
    }

    private void ChangePathState(PathState newState)
    {
        pathState = newState;
        OnPathStateChanged?.Invoke();
    }

    private void DrawPath()
    {
        if (Finger is not { } finger || GroundUnder(finger) is not { } point)
        {
            return;
        }

        if (pathPositions.Count == 0)
        {
            pathPositions.Add(point);
            lineRenderer.Points.Add(point);
            AddPathPoint(point);
        }
        else if (Vector2.Distance(point.XZ, lastPathPoint.XZ) > pathWaypointsDistance)
        {
            AddPathPoint(point);
        }

        // The line lies on the ground, where the player sees it drawn, and its end follows the finger.
        lineRenderer.Points[^1] = point;
        if (pathPositions.Count > maxPathWaypoints)
        {
            FinishPath();
        }
    }

    private void AddPathPoint(Vector3 point)
    {
        pathPositions.Add(point.WithY(pathPositions[0].Y));
        lineRenderer.Points[^1] = lastPathPoint = point;
        lineRenderer.Points.Add(point);
    }

    private void FinishPath()
    {
        if (pathPositions.Count < LeastPathPoints)
        {
            RemovePath();
            return;
        }

        lineRenderer.PointCount--;
        ChangePathState(PathState.FinishedDrawing);
    }

    private void ApplyPath(bool previewOnly)
    {
        if (pathState != PathState.FinishedDrawing)
        {
            return;
        }

        TerrainPath path = AsStored(new TerrainPath
        {
            pathAction = modAction,
            pathPositions = pathPositions,
            pathStrength = modStrength,
            pathWidth = pathWidth,
            pathPattern = selectedPathPattern,
            extraInt = ModKind,
        });
        if (previewOnly || !RefusesWith(path, paths))
        {
            Conclude(path, paths, previewOnly);
        }
    }
}
