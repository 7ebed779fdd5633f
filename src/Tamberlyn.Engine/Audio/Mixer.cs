namespace Tamberlyn.Engine.Audio;

/// <summary>Sums the playing voices for an audio device. While there is no output, no sample is made or mixed.</summary>
public static class Mixer
{
    /// <summary>Leaves room for several full-scale sounds at once.</summary>
    private const float Headroom = 0.7f;

    /// <summary>Above this level the sum is bent toward 1 instead of being cut off.</summary>
    private const float Knee = 0.7f;

    private static readonly List<Voice> Voices = [];

    public static bool HasOutput
    {
        get;
        set
        {
            field = value;
            lock (Voices)
            {
                Voices.Clear();
            }
        }
    }

    /// <summary>Fills interleaved stereo samples at <see cref="SoundClip.SampleRate"/>; safe on the audio thread.</summary>
    public static void Render(Span<float> output)
    {
        output.Clear();
        lock (Voices)
        {
            for (var i = Voices.Count - 1; i >= 0; i--)
            {
                if (!Voices[i].MixInto(output))
                {
                    Voices.RemoveAt(i);
                }
            }
        }

        foreach (ref var sample in output)
        {
            sample *= Headroom;
            var excess = MathF.Abs(sample) - Knee;
            if (excess > 0f)
            {
                sample = MathF.CopySign(Knee + (1f - Knee) * MathF.Tanh(excess / (1f - Knee)), sample);
            }
        }
    }

    internal static void Prepare(SoundClip? clip) => _ = HasOutput ? clip?.SamplesIfReady : null;

    internal static void Add(Voice voice)
    {
        if (HasOutput)
        {
            lock (Voices)
            {
                Voices.Add(voice);
            }
        }
    }
}
