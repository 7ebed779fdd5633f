namespace Tamberlyn.Engine.Audio;

/// <summary>
/// One channel of samples between -1 and 1. They are made on a worker thread, so a new clip never stalls a frame.
/// </summary>
public sealed class SoundClip
{
    public const int SampleRate = 44100;

    private readonly Lazy<Task<float[]>> samples;

    /// <param name="seconds">The length, which the game knows without waiting for the samples.</param>
    /// <param name="fill">Writes the samples into a silent buffer of that length.</param>
    public SoundClip(string name, float seconds, Action<float[]> fill)
    {
        Name = name;
        Length = Maths.RoundToInt(seconds * SampleRate);
        samples = new Lazy<Task<float[]>>(() => Task.Run(() =>
        {
            var buffer = new float[Length];
            fill(buffer);
            return buffer;
        }));
    }

    public string Name { get; }

    public int Length { get; }

    public float Seconds => Length / (float)SampleRate;

    /// <summary>Made to be played round and round: its end runs into its start.</summary>
    public bool IsLoop { get; init; }

    /// <summary>Waits until they are made.</summary>
    public float[] Samples => samples.Value.Result;

    /// <summary>Starts making the samples, and gives them once they are there.</summary>
    internal float[]? SamplesIfReady => samples.Value.IsCompletedSuccessfully ? samples.Value.Result : null;
}
