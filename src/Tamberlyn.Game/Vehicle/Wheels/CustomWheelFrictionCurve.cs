namespace CustomVP;

/// <summary>A tire's grip factor over its slip: from nothing through an extremum and an asymptote to a tail at slip 1.</summary>
public sealed class CustomWheelFrictionCurve
{
    private readonly Curve curveData = new();
    private readonly CurveKey[] keyframes = new CurveKey[4];
    private float extSlip, extVal, asSlip, asVal, tailVal;

    public CustomWheelFrictionCurve(float extSlip, float extVal, float asSlip, float asVal, float tailVal) =>
        SetPoints(extSlip, extVal, asSlip, asVal, tailVal);

    public float max => MathF.Max(asVal, extVal);

    public static float clampRatio(float slip) => MathF.Min(MathF.Abs(slip), 1f);

    public float evaluate(float slip) => curveData.Evaluate(clampRatio(slip));

    /// <summary>Reshapes the curve in place, because grip is refreshed throughout a drive.</summary>
    public void SetPoints(float extremumSlip, float extremumValue, float asymptoteSlip, float asymptoteValue, float tailValue)
    {
        (extSlip, extVal, asSlip, asVal, tailVal) = (extremumSlip, extremumValue, asymptoteSlip, asymptoteValue, tailValue);
        setupCurve();
    }

    private void setupCurve()
    {
        var count = 0;
        ReadOnlySpan<CurveKey> points = [new(0f, 0f), new(extSlip, extVal), new(asSlip, asVal), new(1f, tailVal)];
        foreach (var point in points)
        {
            // Of points at the same slip only the first counts.
            var taken = false;
            for (var i = 0; i < count; i++)
            {
                taken |= keyframes[i].Time == point.Time;
            }

            if (!taken)
            {
                keyframes[count++] = point;
            }
        }

        curveData.SetKeys(keyframes.AsSpan(0, count));
    }
}
