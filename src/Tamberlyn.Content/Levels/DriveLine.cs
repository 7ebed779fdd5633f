using Tamberlyn.Content.Landscapes;
using Tamberlyn.Content.Landscapes.Plans;

namespace Tamberlyn.Content.Levels;

/// <summary>The speeds at which a careful driver takes a course.</summary>
internal static class DriveLine
{
    // In m/s².
    private const float Cornering = 3f;
    private const float Braking = 2.2f;
    private const float Accelerating = 2f;
    private const float CrestLift = 4f;

    private const float FinishSpeed = 3f;

    /// <summary>In m/s.</summary>
    private static readonly Dictionary<Going, float> Limits = new()
    {
        [Going.Firm] = 13f,
        [Going.Mud] = 6f,
        [Going.Sand] = 10f,
        [Going.Rocks] = 4f,
        [Going.Logs] = 4f,
        [Going.Whoops] = 6f,
        [Going.Jump] = 10f,
        [Going.Ford] = 5f,
        [Going.Bridge] = 8f,
    };

    public static LinePoint[] Along(TrackPoint[] points, float topSpeed)
    {
        var line = new LinePoint[points.Length];
        line[^1] = new(points[^1].Position, FinishSpeed);
        for (int i = points.Length - 2; i >= 0; i--)
        {
            Vector3 bend = Bend(points, i);
            float speed = MathF.Min(MathF.Min(topSpeed, Limits[points[i].Going]), After(line[i + 1].Speed, Braking));
            speed = MathF.Min(speed, MathF.Sqrt(Cornering / MathF.Max(bend.XZ.Length(), 1e-4f)));
            line[i] = new(points[i].Position, MathF.Min(speed, MathF.Sqrt(CrestLift / MathF.Max(-bend.Y, 1e-4f))));
        }

        return line;
    }

    /// <summary>The time that the line takes from a standing start.</summary>
    public static float ParSeconds(LinePoint[] line)
    {
        float speed = 0f;
        return line.Sum(point => Track.Spacing / (speed = MathF.Min(point.Speed, After(speed, Accelerating))));
    }

    /// <summary>Points to the middle of the bend at a point, and is as long as one over its radius.</summary>
    public static Vector3 Bend(TrackPoint[] points, int index)
    {
        const int Reach = 2;
        int middle = Math.Clamp(index, Reach, points.Length - 1 - Reach);
        return (points[middle - Reach].Position + points[middle + Reach].Position - 2f * points[middle].Position)
            / (Reach * Reach * Track.Spacing * Track.Spacing);
    }

    private static float After(float speed, float acceleration) => MathF.Sqrt(speed * speed + 2f * acceleration * Track.Spacing);
}
