namespace CustomVP;

/// <summary>A position on a route, and the unit direction in which the route runs there.</summary>
public readonly record struct RoutePoint(Vector3 position, Vector3 direction);

/// <summary>The waypoints of a route, in order.</summary>
public sealed class WaypointList
{
    public WaypointRoute? circuit;
    public Transform[] items = [];
}

/// <summary>A closed loop through two or more waypoints, which are read once, when it is created.</summary>
public sealed class WaypointRoute : Component
{
    /// <summary>Metres ahead at which the running direction is taken.</summary>
    private const float DirectionReach = 0.1f;

    public WaypointList waypointList = new();
    public bool smoothRoute = true;

    private int numPoints;

    // Both have the first waypoint again at their end.
    private Vector3[] points = [];
    private float[] distances = [];

    public float Length { get; private set; }

    public Transform[] Waypoints => waypointList.items;

    public static Vector3 CatmullRom(Vector3 P0, Vector3 P1, Vector3 P2, Vector3 P3, float i) =>
        0.5f * (2f * P1 + (P2 - P0) * i + (2f * P0 - 5f * P1 + 4f * P2 - P3) * (i * i)
            + (-P0 + 3f * P1 - 3f * P2 + P3) * (i * i * i));

    public RoutePoint GetRoutePoint(float dist)
    {
        Vector3 position = GetRoutePosition(dist);
        return new RoutePoint(position, (GetRoutePosition(dist + DirectionReach) - position).Normalized);
    }

    /// <summary>The loop repeats in both directions.</summary>
    public Vector3 GetRoutePosition(float dist)
    {
        float along = Length > 0f ? Maths.Wrap(dist, Length) : 0f;
        int next = 1;
        while (distances[next] < along)
        {
            next++;
        }

        float share = Maths.InverseLerp(distances[next - 1], distances[next], along);
        return smoothRoute
            ? CatmullRom(
                points[(next - 2 + numPoints) % numPoints], points[next - 1], points[next], points[(next + 1) % numPoints], share)
            : Vector3.Lerp(points[next - 1], points[next], share);
    }

    public void CachePositionsAndDistances()
    {
        numPoints = Waypoints.Length;
        points = [.. Waypoints.Select(waypoint => waypoint.Position), Waypoints[0].Position];
        distances = new float[numPoints + 1];
        for (int k = 1; k <= numPoints; k++)
        {
            distances[k] = distances[k - 1] + Vector3.Distance(points[k - 1], points[k]);
        }

        Length = distances[numPoints];
    }

    protected override void OnCreate()
    {
        waypointList.circuit = this;
        if (Waypoints.Length > 1)
        {
            CachePositionsAndDistances();
        }
    }
}
