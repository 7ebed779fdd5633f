namespace Tamberlyn.Engine.Audio;

/// <summary>
/// One playing of a clip. The main thread steers it and the audio thread mixes it; they share only plain numbers.
/// </summary>
internal sealed class Voice(SoundClip clip, bool loop, float volume)
{
    // The share of the way to a new gain or speed that one sample covers: about 10 ms, which hides the steps between frames.
    private const float Glide = 0.0025f;
    private const float Inaudible = 1e-4f;

    private volatile float wantedLeft;
    private volatile float wantedRight;
    private volatile float wantedSpeed;
    private volatile bool steered;
    private volatile bool stopped;
    private float secondsPlayed;

    private Vector2 gain;
    private float speed;
    private double cursor;
    private bool sounding;

    /// <summary>Gives the voice this frame's values; false once the clip has run out by the game's clock.</summary>
    public bool Steer(Vector2 newGain, float newSpeed)
    {
        wantedLeft = newGain.X * volume;
        wantedRight = newGain.Y * volume;
        wantedSpeed = newSpeed;
        steered = true;
        secondsPlayed += Time.RealDelta * newSpeed;
        return loop || secondsPlayed < clip.Seconds;
    }

    public void Stop() => stopped = true;

    /// <summary>Adds to interleaved stereo samples; false when the voice is over.</summary>
    public bool MixInto(Span<float> output)
    {
        if (!steered || clip.SamplesIfReady is not { Length: > 0 } samples)
        {
            return !stopped;
        }

        var wanted = stopped ? Vector2.Zero : new Vector2(wantedLeft, wantedRight);
        var targetSpeed = wantedSpeed;
        if (!sounding)
        {
            // A one-shot starts from silence by itself and must keep its attack; a loop is faded in.
            (sounding, speed, gain) = (true, targetSpeed, loop ? Vector2.Zero : wanted);
        }

        if (wanted.X + wanted.Y + gain.X + gain.Y < Inaudible)
        {
            (speed, gain) = (targetSpeed, Vector2.Zero);
            return !stopped && Advance(output.Length / 2 * speed, samples.Length);
        }

        for (var i = 0; i < output.Length; i += 2)
        {
            var index = (int)cursor;
            var next = index + 1 < samples.Length ? samples[index + 1] : loop ? samples[0] : 0f;
            var sample = Maths.LerpUnclamped(samples[index], next, (float)(cursor - index));
            gain += (wanted - gain) * Glide;
            speed += (targetSpeed - speed) * Glide;
            output[i] += sample * gain.X;
            output[i + 1] += sample * gain.Y;
            if (!Advance(speed, samples.Length))
            {
                return false;
            }
        }

        return true;
    }

    private bool Advance(double samples, int length)
    {
        cursor += samples;
        if (cursor < length)
        {
            return true;
        }

        cursor %= length;
        return loop;
    }
}
