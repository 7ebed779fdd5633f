namespace CustomVP;

public enum ProgressStyle
{
    SmoothAlongRoute,
    PointToPoint,
}

/// <summary>
/// Keeps a target ahead of its object on a route, further ahead the faster the object moves, for a driver to aim at.
/// </summary>
public sealed class ProgressTracker : Component
{
    public WaypointRoute circuit = null!;
    public ProgressStyle progressStyle;

    // Each look-ahead is its offset in metres plus its factor times the speed.
    public float lookAheadForTargetOffset = 5f;
    public float lookAheadForTargetFactor = 0.1f;
    public float lookAheadForSpeedOffset = 10f;
    public float lookAheadForSpeedFactor = 0.2f;

    /// <summary>Metres from a waypoint at which the target moves on to the next.</summary>
    public float pointToPointThreshold = 4f;

    /// <summary>Made at the start if none is set.</summary>
    public Transform target = null!;

    private int progressNum;
    private Vector3 lastPosition;
    private float speed;

    public float progressDistance { get; private set; }

    public RoutePoint progressPoint { get; private set; }

    public void Reset()
    {
        progressDistance = 0f;
        progressNum = 0;
        if (progressStyle == ProgressStyle.PointToPoint)
        {
            TargetWaypoint();
        }
    }

    protected override void OnStart()
    {
        target ??= new SceneObject($"{Object.Name} Waypoint Target").Spawn().Transform;
        lastPosition = Transform.Position;
        Reset();
    }

    protected override void OnFrame()
    {
        if (progressStyle == ProgressStyle.SmoothAlongRoute)
        {
            LeadAlongRoute();
            Advance(0.5f);
        }
        else
        {
            if (Vector3.Distance(target.Position, Transform.Position) < pointToPointThreshold)
            {
                progressNum = (progressNum + 1) % circuit.Waypoints.Length;
            }

            TargetWaypoint();
            Advance(1f);
        }

        lastPosition = Transform.Position;
    }

    private void LeadAlongRoute()
    {
        if (Time.Delta > 0f)
        {
            speed = Maths.Lerp(speed, Vector3.Distance(lastPosition, Transform.Position) / Time.Delta, Time.Delta);
        }

        target.Position =
            circuit.GetRoutePosition(progressDistance + lookAheadForTargetOffset + lookAheadForTargetFactor * speed);
        RoutePoint ahead = circuit.GetRoutePoint(progressDistance + lookAheadForSpeedOffset + lookAheadForSpeedFactor * speed);
        target.AimAt(target.Position + ahead.direction);
    }

    private void TargetWaypoint() =>
        target.SetPose(circuit.Waypoints[progressNum].Position, circuit.Waypoints[progressNum].Rotation);

    /// <summary>Once the object is past the progress point, the point makes up a share of the gap.</summary>
    private void Advance(float share)
    {
        progressPoint = circuit.GetRoutePoint(progressDistance);
        Vector3 toPoint = progressPoint.position - Transform.Position;
        if (Vector3.Dot(toPoint, progressPoint.direction) < 0f)
        {
            progressDistance += toPoint.Length() * share;
        }
    }
}
