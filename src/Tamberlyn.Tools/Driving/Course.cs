namespace Tamberlyn.Tools.Driving;

/// <summary>
/// A route on the ground plan and a vehicle's progress along it: where to aim, and how fast the road ahead allows.
/// </summary>
internal sealed class Course
{
    // Metres per second squared, well inside the grip on loose ground.
    private const float CorneringAcceleration = 3.5f;
    private const float Deceleration = 2.5f;

    // Metres.
    private const float PassingDistance = 1.5f;
    private const float StoppingTolerance = 1f;
    private const float LongestBend = 10f;
    private const float SightDistance = 120f;

    // Metres per second.
    private const float SlowestBend = 3f;
    private const float ApproachSpeed = 1.3f;

    private readonly Waypoint[] points;
    private readonly float[] passingSpeeds;
    private Vector2 legStart;

    public Course(Vector3 start, IEnumerable<Waypoint> route)
    {
        points = [.. route];
        legStart = start.XZ;
        for (var i = 0; i < points.Length; i++)
        {
            // The vehicle stops at the end, and wherever it changes direction.
            var stop = points[i].Stop || i == points.Length - 1 || points[i + 1].Reverse != points[i].Reverse;
            var within = stop && points[i].Within == 0f ? StoppingTolerance : points[i].Within;
            points[i] = points[i] with { Stop = stop, Within = within };
        }

        passingSpeeds = [.. points.Select((point, i) => point.Stop ? ApproachSpeed : PassingSpeed(i))];
    }

    public int Index { get; private set; }

    public bool Finished => Index == points.Length;

    public Waypoint Next => points[Index];

    public bool HasReachedNext(Vector2 position)
    {
        var toNext = Next.Position.XZ - position;
        return Next.Within > 0f
            ? toNext.Length() < Next.Within
            : Vector2.Dot(toNext, (Next.Position.XZ - legStart).Normalized) < PassingDistance;
    }

    public void Advance() => legStart = points[Index++].Position.XZ;

    /// <summary>The point that many metres further along the route, but not beyond one that must be reached.</summary>
    public Vector2 Ahead(Vector2 position, float distance)
    {
        var leg = Next.Position.XZ - legStart;
        var from = legStart + leg.Normalized * Maths.Clamp(Vector2.Dot(position - legStart, leg.Normalized), 0f, leg.Length());
        for (var i = Index; ; i++)
        {
            var step = points[i].Position.XZ - from;
            if (step.Length() > distance || points[i].Within > 0f)
            {
                return from + step.LimitLength(distance);
            }

            distance -= step.Length();
            from += step;
        }
    }

    /// <summary>Metres per second from which every bend, slower leg and stop ahead can still be made.</summary>
    public float AllowedSpeed(Vector2 position)
    {
        var allowed = Metric(Next.Speed);
        var distance = 0f;
        for (var i = Index; i < points.Length && distance < SightDistance; i++)
        {
            distance += Vector2.Distance(position, points[i].Position.XZ);
            position = points[i].Position.XZ;
            var room = MathF.Max(distance - (points[i].Stop ? points[i].Within : PassingDistance), 0f);
            allowed = MathF.Min(allowed, MathF.Sqrt(passingSpeeds[i] * passingSpeeds[i] + 2f * Deceleration * room));
        }

        return allowed;
    }

    private static float Metric(float mph) => mph / CustomVP.CarController.MphPerMetrePerSecond;

    private float PassingSpeed(int i)
    {
        var before = points[i].Position.XZ - (i > 0 ? points[i - 1].Position.XZ : legStart);
        var after = points[i + 1].Position.XZ - points[i].Position.XZ;
        var bend = Vector3.Angle(before.AtHeight(0f), after.AtHeight(0f)) * Maths.DegToRad;
        var radius = MathF.Min((before.Length() + after.Length()) / 2f, LongestBend) / MathF.Max(bend, 1e-3f);
        return MathF.Min(MathF.Max(MathF.Sqrt(CorneringAcceleration * radius), SlowestBend), Metric(points[i + 1].Speed));
    }
}
