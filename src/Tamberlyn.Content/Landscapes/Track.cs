using Tamberlyn.Content.Landscapes.Plans;

namespace Tamberlyn.Content.Landscapes;

/// <summary>A point on the middle of a trail, and what the going is like there.</summary>
public readonly record struct TrackPoint(Vector3 Position, Going Going);

/// <summary>A trail as it was laid: points about <see cref="Spacing"/> metres apart from its first place to its last.</summary>
public sealed class Track(Trail trail, TrackPoint[] points)
{
    public const float Spacing = 2f;

    public Trail Trail => trail;

    public TrackPoint[] Points => points;

    internal (Going Going, int First, int Last)[] Stretches { get; } = [.. StretchesOf(points)];

    /// <summary>The runs of points that have the same going.</summary>
    internal static IEnumerable<(Going Going, int First, int Last)> StretchesOf(TrackPoint[] points)
    {
        int first = 0;
        for (int i = 0; i < points.Length; i++)
        {
            if (i == points.Length - 1 || points[i + 1].Going != points[i].Going)
            {
                yield return (points[i].Going, first, i);
                first = i + 1;
            }
        }
    }

    /// <summary>The stretch that lies so many points along, and the metres from there to its nearer end.</summary>
    internal (Going Going, float ToEnd) StretchAt(float along)
    {
        foreach ((Going going, int first, int last) in Stretches)
        {
            if (along >= first && along <= last)
            {
                return (going, MathF.Min(along - first, last - along) * Spacing);
            }
        }

        return default;
    }
}
