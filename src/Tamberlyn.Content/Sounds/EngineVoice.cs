namespace Tamberlyn.Content.Sounds;

/// <summary>
/// The character of one kind of engine, and its loops: firing pulses sent through the resonances of an exhaust.
/// </summary>
/// <param name="Firings">When each cylinder fires, as a share of the two-turn cycle, and how strongly it is heard.</param>
/// <param name="Resonances">The exhaust's resonant frequencies in Hz, strongest first.</param>
public sealed record EngineVoice(string Name, (float At, float Strength)[] Firings, float[] Resonances)
{
    private const float LoopSeconds = 1.3f;
    private const float LimiterCutsPerLoop = 16f;

    // The two banks of a V8 fire in an uneven order, which is its burble.
    private static readonly (float, float)[] V8 = Even(1f, 0.5f, 1f, 0.85f, 0.45f, 0.95f, 0.55f, 0.4f);

    public static IReadOnlyList<EngineVoice> All { get; } =
    [
        new("GasTruck", V8, [115f, 290f, 640f]) { Rasp = 0.25f, Brightness = 1900f },
        new("GasTruckBigBlock", V8, [72f, 185f, 470f, 1050f]) { SpeedFactor = 0.85f, Rasp = 0.45f, Lope = 0.4f, Drive = 3.4f },
        new("DieselTruck", Even(1f, 0.85f, 0.95f, 0.8f, 1f, 0.75f), [85f, 210f, 420f])
        {
            SpeedFactor = 0.62f, Knock = 0.55f, Brightness = 1100f,
        },
        new("Crawler", Even(1f, 0.7f, 0.9f, 0.62f), [150f, 430f, 980f, 1900f]) { Rasp = 0.7f, Brightness = 3200f, Drive = 2.8f },
        new("SideBySide", [(0f, 1f), (0.375f, 0.8f)], [190f, 520f, 1300f]) { SpeedFactor = 1.5f, Rasp = 0.4f, Whine = 0.1f },
        new("ATV", Even(1f), [140f, 380f, 900f, 2200f]) { SpeedFactor = 1.7f, Rasp = 0.8f, Brightness = 3800f, Drive = 3.2f },
    ];

    /// <summary>How fast this kind really turns, against the 800 to 6,000 rpm that every engine shows.</summary>
    public float SpeedFactor { get; init; } = 1f;

    /// <summary>The noise in each pulse.</summary>
    public float Rasp { get; init; } = 0.3f;

    /// <summary>How much the pulses differ from one another at idle.</summary>
    public float Lope { get; init; } = 0.15f;

    public float Knock { get; init; }

    public float Whine { get; init; }

    /// <summary>The muffler's cut-off under load, in Hz.</summary>
    public float Brightness { get; init; } = 2400f;

    public float Drive { get; init; } = 2f;

    /// <summary>A loop of whole engine cycles at a steady speed; on the limiter the spark is cut in bursts.</summary>
    public SoundClip Loop(string layer, float rpm, bool onLoad, bool onLimiter = false)
    {
        var cycle = 120f / (rpm * SpeedFactor);
        var cycles = Maths.CeilToInt(LoopSeconds / cycle);
        var seconds = cycles * cycle;
        var unevenness = Lope * Maths.Lerp(1f, 0.35f, rpm / 4000f) + (onLoad ? 0f : 0.08f);
        return Synth.Loop($"{Name}-{layer}", seconds, (onLoad ? 0.62f : 0.36f) + rpm / 30000f, synth =>
        {
            var pulses = Enumerable.Range(0, cycles)
                .SelectMany(_ => Firings, (n, firing) => (At: (n + firing.At) * cycle, firing.Strength))
                .Select(pulse => (
                    At: pulse.At + synth.White() * unevenness * 0.04f * cycle / Firings.Length,
                    Strength: pulse.Strength * (1f + synth.White() * unevenness)
                        * (onLimiter && pulse.At / seconds * LimiterCutsPerLoop % 1f > 0.6f ? 0.15f : 1f)))
                .ToList();

            synth.Layer(1f, exhaust => Exhaust(exhaust, pulses, cycle / Firings.Length, onLoad));
            synth.Layer(Knock + 0.05f, block =>
                pulses.ForEach(pulse => block.Burst(pulse.At, 2300f, 0.0022f, pulse.Strength, 2f)));
            synth.Layer(Whine + 0.01f, belt => belt.Fill(t => Synth.Sine(t / cycle * 26f) + 0.4f * Synth.Sine(t / cycle * 39f)));
        });
    }

    private static (float, float)[] Even(params float[] strengths) =>
        [.. strengths.Select((strength, i) => (i / (float)strengths.Length, strength))];

    private void Exhaust(Synth synth, List<(float At, float Strength)> pulses, float gap, bool onLoad)
    {
        var width = MathF.Min(gap * (onLoad ? 0.22f : 0.32f), 0.005f);
        foreach (var (at, strength) in pulses)
        {
            synth.Add(at, width * 7f, t => strength * Synth.Strike(t, width * 0.2f, width) * (1f + Rasp * 1.6f * synth.White()));
        }

        var pipes = Array.ConvertAll(Resonances, hertz => Filter.Band(hertz, 2.6f));
        synth.Through(Filter.High(30f)).Process(pulse =>
        {
            var sum = pulse * 0.3f;
            for (var i = 0; i < pipes.Length; i++)
            {
                sum += pipes[i].Next(pulse) * (1f - 0.12f * i);
            }

            return sum;
        });
        synth.Echo(0.0043f, -0.25f).Overdrive(onLoad ? Drive : 1.1f).Through(Filter.Low(Brightness * (onLoad ? 1f : 0.5f)));
    }
}
