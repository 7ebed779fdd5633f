namespace Tamberlyn.Game.Play.Missions.Dressing;

/// <summary>Drifts at a steady velocity.</summary>
public sealed class Movement : Component
{
    /// <summary>Metres a second.</summary>
    public Vector3 movementVector;

    protected override void OnFrame() => Transform.Position += movementVector * Time.Delta;
}

/// <summary>Travels from waypoint to waypoint, and stays at the last.</summary>
public sealed class WaypointsMovement : Component
{
    /// <summary>In metres.</summary>
    private const float Reached = 1f;

    public Transform[] waypoints = [];
    public int currentWaypoint;

    /// <summary>Metres a second.</summary>
    public int speed;

    protected override void OnFrame()
    {
        Vector3 target = waypoints[currentWaypoint].Position;
        if (Vector3.Distance(Transform.Position, target) > Reached)
        {
            Transform.AimAt(target);
            Transform.Position += Transform.Forward * (speed * Time.Delta);
        }
        else
        {
            currentWaypoint = Math.Min(currentWaypoint + 1, waypoints.Length - 1);
        }
    }
}
