namespace Tamberlyn.Engine.Audio;

/// <summary>
/// Plays clips. What is playing follows game frames, so the rules behave alike with and without an audio device.
/// </summary>
public sealed class SoundSource : Component
{
    private const float MaxPan = 0.6f;

    private readonly List<Voice> voices = [];
    private Voice? main;

    public SoundClip? Clip
    {
        get;
        set
        {
            field = value;
            Mixer.Prepare(value);
        }
    }

    public float Volume { get; set => field = Maths.Clamp01(value); } = 1f;

    /// <summary>Playback speed; 2 is an octave up.</summary>
    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }

    public bool PlayOnEnable { get; set; }

    /// <summary>Heard from where the object is, and silent while the game is paused; otherwise alike everywhere.</summary>
    public bool Positional { get; set; }

    /// <summary>Metres within which a positional sound has its full volume; beyond, it falls with the distance.</summary>
    public float MinDistance { get; set; } = 5f;

    /// <summary>Metres beyond which it fades out, to be silent at three times that.</summary>
    public float MaxDistance { get; set; } = 40f;

    public bool IsPlaying => voices.Count > 0;

    /// <summary>The clip of the latest <see cref="Play"/> or <see cref="PlayOnce"/>.</summary>
    public SoundClip? LastPlayed { get; private set; }

    /// <summary>Plays <see cref="Clip"/> from its start.</summary>
    public void Play()
    {
        if (main is not null && voices.Remove(main))
        {
            main.Stop();
        }

        main = Begin(Clip, Loop, 1f);
    }

    /// <summary>Plays a clip on top of whatever else is playing.</summary>
    public void PlayOnce(SoundClip? clip, float volume = 1f) => Begin(clip, loop: false, volume);

    public void Stop()
    {
        voices.ForEach(static voice => voice.Stop());
        voices.Clear();
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();

    protected internal override void OnLateFrame()
    {
        if (voices.Count == 0)
        {
            return;
        }

        var gain = Mixer.HasOutput ? Gain() : default;
        var speed = Pitch > 0f ? Pitch : 0f;
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            if (!voices[i].Steer(gain, speed))
            {
                voices.RemoveAt(i);
            }
        }
    }

    private Voice? Begin(SoundClip? clip, bool loop, float volume)
    {
        if (clip is null || !IsActiveAndEnabled)
        {
            return null;
        }

        var voice = new Voice(clip, loop, volume);
        voices.Add(voice);
        LastPlayed = clip;
        Mixer.Add(voice);
        return voice;
    }

    /// <summary>Left and right.</summary>
    private Vector2 Gain()
    {
        var gain = Volume * Listener.Gain;
        if (!Positional || Listener.Current is not { } listener)
        {
            return new Vector2(gain);
        }

        var offset = Transform.Position - listener.Transform.Position;
        var distance = MathF.Max(offset.Length(), MinDistance);
        gain *= MinDistance / distance * Maths.InverseLerp(MaxDistance * 3f, MaxDistance, distance);
        var pan = MaxPan * Vector3.Dot(offset, listener.Transform.Right) / distance;
        return Time.Delta > 0f ? gain * new Vector2(MathF.Min(1f, 1f - pan), MathF.Min(1f, 1f + pan)) : Vector2.Zero;
    }
}
