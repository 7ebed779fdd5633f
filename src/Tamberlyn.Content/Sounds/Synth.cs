namespace Tamberlyn.Content.Sounds;

/// <summary>
/// Builds one clip from tones, noise and filters. In a loop, whatever runs past the end wraps round to the start.
/// </summary>
public sealed class Synth
{
    public const int Rate = SoundClip.SampleRate;

    private const float EdgeFadeSeconds = 0.02f;

    private readonly float[] samples;
    private readonly bool loop;

    private Synth(float[] samples, bool loop, SeededRandom random)
    {
        this.samples = samples;
        this.loop = loop;
        Random = random;
    }

    public SeededRandom Random { get; }

    public float Seconds => samples.Length / (float)Rate;

    /// <param name="peak">The level of the loudest sample, which sets how loud the clip is among the others.</param>
    public static SoundClip Once(string name, float seconds, float peak, Action<Synth> compose) =>
        Clip(name, seconds, peak, loop: false, compose);

    /// <inheritdoc cref="Once"/>
    public static SoundClip Loop(string name, float seconds, float peak, Action<Synth> compose) =>
        Clip(name, seconds, peak, loop: true, compose);

    /// <summary>The frequency of a note number; 69 is the A at 440 Hz.</summary>
    public static float Hertz(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    public static float Sine(float cycles) => MathF.Sin(MathF.Tau * cycles);

    /// <summary>An envelope that rises over the attack and then dies away; both are in seconds.</summary>
    public static float Strike(float time, float attack, float decay) => MathF.Min(time / attack, 1f) * MathF.Exp(-time / decay);

    public float White() => Random.Range(-1f, 1f);

    /// <summary>Adds a signal given by the time since its own start.</summary>
    public Synth Add(float start, float length, Func<float, float> signal)
    {
        var first = Maths.RoundToInt(start * Rate);
        for (int i = 0, count = Maths.RoundToInt(length * Rate); i < count && (loop || first + i < samples.Length); i++)
        {
            samples[(first + i + samples.Length) % samples.Length] += signal(i / (float)Rate);
        }

        return this;
    }

    public Synth Fill(Func<float, float> signal) => Add(0f, Seconds, signal);

    /// <summary>A struck tone that glides from one frequency toward another as it dies away.</summary>
    public Synth Glide(float start, float fromHertz, float toHertz, float decay, float gain = 1f) => Add(start, decay * 7f, t =>
        gain * Strike(t, 0.002f, decay) * Sine(toHertz * t + (fromHertz - toHertz) * decay * (1f - MathF.Exp(-t / decay))));

    public Synth Bell(float start, int note, float decay, float gain = 1f)
    {
        var hertz = Hertz(note);
        return Glide(start, hertz, hertz, decay, gain)
            .Glide(start, hertz * 2f, hertz * 2f, decay * 0.6f, gain * 0.35f)
            .Glide(start, hertz * 4.2f, hertz * 4.2f, decay * 0.2f, gain * 0.15f);
    }

    /// <summary>Bells one after another.</summary>
    public Synth Chime(float gap, float decay, params ReadOnlySpan<int> notes)
    {
        for (var i = 0; i < notes.Length; i++)
        {
            Bell(i * gap, notes[i], decay);
        }

        return this;
    }

    /// <summary>A burst of noise around a frequency.</summary>
    public Synth Burst(float start, float hertz, float decay, float gain = 1f, float sharpness = 1f)
    {
        var filter = Filter.Band(hertz, sharpness);
        return Add(start, decay * 7f, t => gain * filter.Next(White() * Strike(t, 0.001f, decay)));
    }

    /// <summary>A plucked string: a ring of noise that is smoothed on every round.</summary>
    public Synth Pluck(float start, float length, int note, float gain, float brightness)
    {
        var period = Rate / Hertz(note);
        var ring = new float[(int)period + 2];
        var dull = Filter.Low(Hertz(note) * Maths.Lerp(2f, 18f, brightness));
        var at = 0;
        return Add(start, length, t =>
        {
            // Reading between two slots both smooths the string and keeps it in tune.
            var echo = at < (int)period ? dull.Next(White()) : 0.996f * (Tap(period - 0.5f) + Tap(period + 0.5f)) * 0.5f;
            ring[at++ % ring.Length] = echo;
            return echo * gain * Maths.Clamp01((length - t) / 0.04f);
        });

        float Tap(float delay) => Maths.Lerp(Past((int)delay), Past((int)delay + 1), delay % 1f);

        float Past(int delay) => ring[(at - delay + ring.Length) % ring.Length];
    }

    /// <summary>
    /// Composes on a silent sheet of its own, so that filters touch only that, and mixes it in at a peak level.
    /// </summary>
    public Synth Layer(float peak, Action<Synth> compose)
    {
        var layer = new Synth(new float[samples.Length], loop, Random);
        compose(layer);
        layer.Normalise(peak);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] += layer.samples[i];
        }

        return this;
    }

    /// <summary>Passes everything through a process with a memory. A loop runs through once before, to hide the seam.</summary>
    public Synth Process(Func<float, float> next)
    {
        for (var i = loop ? Math.Max(0, samples.Length - 2 * Rate) : samples.Length; i < samples.Length; i++)
        {
            next(samples[i]);
        }

        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = next(samples[i]);
        }

        return this;
    }

    public Synth Through(Filter filter) => Process(filter.Next);

    public Synth Echo(float delay, float feedback)
    {
        var line = new float[Maths.RoundToInt(delay * Rate)];
        var at = 0;
        return Process(sample => line[at = (at + 1) % line.Length] = sample + line[at] * feedback);
    }

    /// <summary>Rounds off the peaks, which adds growl; 1 is gentle and 5 is harsh.</summary>
    public Synth Overdrive(float amount) => Normalise(1f).Process(sample => MathF.Tanh(sample * amount));

    /// <summary>Multiplies by a gain given by the time.</summary>
    public Synth Shape(Func<float, float> gain)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain(i / (float)Rate);
        }

        return this;
    }

    private static SoundClip Clip(string name, float seconds, float peak, bool loop, Action<Synth> compose) =>
        new(name, seconds, buffer =>
        {
            var synth = new Synth(buffer, loop, new SeededRandom(name.Aggregate(0, (hash, letter) => hash * 31 + letter)));
            compose(synth);
            synth.Through(Filter.High(22f));
            synth.Shape(t => loop ? 1f : Maths.Clamp01(t / 0.001f) * Maths.Clamp01((seconds - t) / EdgeFadeSeconds));
            synth.Normalise(peak);
        })
        { IsLoop = loop };

    private Synth Normalise(float peak)
    {
        var gain = peak / MathF.Max(samples.Max(MathF.Abs), 1e-9f);
        return Shape(_ => gain);
    }
}
