/*
 * Filters a stream of samples, one call of Next for each. The two states carry the memory from
 * sample to sample, so an instance belongs to one stream and must get its samples in order. Low,
 * Band and High differ in the output they pick through mix, and Tune may be called between samples
 * because it leaves the states alone.
 */
namespace Tamberlyn.Content.Sounds;

/// <summary>A two-pole state-variable filter whose frequency may change while it runs.</summary>
public sealed class Filter
{
    private const float Flat = 0.7071f;

    private readonly Vector3 mix;
    private readonly float damping;
    private float tuning;
    private float bandState;
    private float lowState;

    private Filter(float hertz, float sharpness, Vector3 lowBandHigh)
    {
        damping = 1f / sharpness;
        mix = lowBandHigh;
        Tune(hertz);
    }

    public static Filter Low(float hertz) => new(hertz, Flat, Vector3.UnitX);

    public static Filter Band(float hertz, float sharpness) => new(hertz, sharpness, Vector3.UnitY);

    public static Filter High(float hertz) => new(hertz, Flat, Vector3.UnitZ);

    public Filter Tune(float hertz)
    {
        // The cap keeps the tangent finite, as it runs to infinity at 0.5, half the sample rate.
        tuning = MathF.Tan(MathF.PI * MathF.Min(hertz / Synth.Rate, 0.45f));
        return this;
    }

    public float Next(float sample)
    {
        var high = (sample - (damping + tuning) * bandState - lowState) / (1f + tuning * (damping + tuning));
        var band = tuning * high + bandState;
        var low = tuning * band + lowState;
        bandState = tuning * high + band;
        lowState = tuning * band + low;
        // Multiplied by damping, the band's peak stays at 1 whatever the sharpness.
        return Vector3.Dot(mix, new Vector3(low, band * damping, high));
    }
}
