namespace Tamberlyn.Engine.Mathematics;

/// <summary>A point of a <see cref="Curve"/>, with the slopes at which the curve arrives and leaves.</summary>
public readonly record struct CurveKey(float Time, float Value, float InSlope = 0f, float OutSlope = 0f);

/// <summary>Cubic Hermite pieces between keys; the end values hold outside them, and no keys give 0.</summary>
public sealed class Curve
{
    private CurveKey[] keys = [];

    public Curve(params ReadOnlySpan<CurveKey> keys) => SetKeys(keys);

    /// <summary>In order of time.</summary>
    public ReadOnlySpan<CurveKey> Keys => keys;

    /// <summary>Straight lines through points given in order of time.</summary>
    public static Curve Linear(params ReadOnlySpan<(float Time, float Value)> points)
    {
        var keys = new CurveKey[points.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            keys[i] = new CurveKey(points[i].Time, points[i].Value, Slope(points, i - 1, i), Slope(points, i, i + 1));
        }

        return new Curve(keys);
    }

    /// <summary>A curve without corners through points given in order of time.</summary>
    public static Curve Smooth(params ReadOnlySpan<(float Time, float Value)> points)
    {
        var keys = new CurveKey[points.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            var slope = Slope(points, i - 1, i + 1);
            keys[i] = new CurveKey(points[i].Time, points[i].Value, slope, slope);
        }

        return new Curve(keys);
    }

    /// <summary>Replaces the keys; allocates only when their number changes.</summary>
    public void SetKeys(params ReadOnlySpan<CurveKey> newKeys)
    {
        if (keys.Length != newKeys.Length)
        {
            keys = new CurveKey[newKeys.Length];
        }

        newKeys.CopyTo(keys);
        Array.Sort(keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public float Evaluate(float time)
    {
        if (keys.Length == 0)
        {
            return 0f;
        }

        if (!(time > keys[0].Time))
        {
            return keys[0].Value;
        }

        for (var i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
            {
                return Between(keys[i - 1], keys[i], time);
            }
        }

        return keys[^1].Value;
    }

    private static float Between(in CurveKey from, in CurveKey to, float time)
    {
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var rest = 1f - t;
        return rest * rest * ((1f + 2f * t) * from.Value + t * span * from.OutSlope)
            + t * t * ((3f - 2f * t) * to.Value - rest * span * to.InSlope);
    }

    private static float Slope(ReadOnlySpan<(float Time, float Value)> points, int first, int second)
    {
        var from = points[Math.Max(first, 0)];
        var to = points[Math.Min(second, points.Length - 1)];
        return to.Time == from.Time ? 0f : (to.Value - from.Value) / (to.Time - from.Time);
    }
}
