namespace Tamberlyn.Engine.Mathematics;

/// <summary>Scalar helpers. Angles are in degrees; interpolation is clamped unless its name says otherwise.</summary>
static partial class Maths
{
    public const float DegToRad = MathF.PI / 180f;
    public const float RadToDeg = 180f / MathF.PI;

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/>, never throws when the bounds cross.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    public static float Lerp(float from, float to, float t) => LerpUnclamped(from, to, Clamp01(t));

    public static float LerpUnclamped(float from, float to, float t) => from + (to - from) * t;

    /// <summary>Where the value lies between the two ends, 0 to 1; 0 when they are equal.</summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0f : Clamp01((value - from) / (to - from));

    /// <summary>Interpolates with an eased start and end.</summary>
    public static float Ease(float from, float to, float t)
    {
        t = Clamp01(t);
        return LerpUnclamped(from, to, t * t * (3f - 2f * t));
    }

    /// <summary>0 at the first edge, 1 at the second, eased in between.</summary>
    public static float SmoothRamp(float edge0, float edge1, float value) => Ease(0f, 1f, InverseLerp(edge0, edge1, value));

    /// <summary>1 for zero and above, otherwise -1.</summary>
    public static float Sign(float value) => value >= 0f ? 1f : -1f;

    public static float MoveToward(float current, float target, float maxChange) =>
        MathF.Abs(target - current) <= maxChange ? target : current + Sign(target - current) * maxChange;

    /// <summary>Wraps the value into 0 (inclusive) to length (exclusive).</summary>
    public static float Wrap(float value, float length)
    {
        var wrapped = value - MathF.Floor(value / length) * length;
        return wrapped >= length || wrapped < 0f ? 0f : wrapped;
    }

    /// <summary>Runs from 0 to length and back as the value grows.</summary>
    public static float Bounce(float value, float length) => length - MathF.Abs(Wrap(value, length * 2f) - length);

    /// <summary>The shortest turn from one angle to another, -180 to 180.</summary>
    public static float AngleDifference(float from, float to)
    {
        var difference = Wrap(to - from, 360f);
        return difference > 180f ? difference - 360f : difference;
    }

    public static float LerpAngle(float from, float to, float t) => from + AngleDifference(from, to) * Clamp01(t);

    /// <summary>Rounds halves to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    public static float SinDeg(float degrees) => MathF.Sin(degrees * DegToRad);

    public static float CosDeg(float degrees) => MathF.Cos(degrees * DegToRad);

    /// <summary>One step of a critically damped spring that arrives in about <paramref name="smoothTime"/> seconds.</summary>
    public static float Damp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        var frequency = 2f / MathF.Max(smoothTime, 1e-4f);
        var decay = MathF.Exp(-frequency * deltaTime);
        var offset = current - target;
        var drift = (velocity + frequency * offset) * deltaTime;
        velocity = (velocity - frequency * drift) * decay;
        return target + (offset + drift) * decay;
    }
}
