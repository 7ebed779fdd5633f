/*
 * Gathers the game's clips and records engines through the mixer, for SoundsCommand to write out.
 * Both jobs build an engine from its template: AllClips only reads the clips of its layers, while
 * RevSweep spawns it and steps the game and the mixer together. RevSweep changes the shared mixer
 * and stage, so sweeps must run one after another.
 */
using CustomVP;
using Tamberlyn.Content.Sounds;
using Tamberlyn.Game.Vehicle;
using Tamberlyn.Game.Vehicle.Effects;

namespace Tamberlyn.Tools.Sounds;

/// <summary>All the game's clips, and its engines as they sound through the real mixer.</summary>
public static class SoundLibrary
{
    public const float SweepSeconds = 8f;

    /// <summary>
    /// At 48000 samples and 60 frames a second this would be 800. It is a whole-number division, so
    /// the rate should be a multiple of the frames.
    /// </summary>
    private const int SamplesPerFrame = SoundClip.SampleRate / Time.FramesPerSecond;

    /// <summary>
    /// Each property must hold a clip or a collection of clips, or the cast throws. The greeting
    /// comes from a method, which the search for properties does not find, so it is added by hand.
    /// Distinct drops clips that several engines share.
    /// </summary>
    public static IEnumerable<SoundClip> AllClips() => new[] { typeof(Clips), typeof(Music) }
        .SelectMany(type => type.GetProperties())
        .Select(property => property.GetValue(null))
        .SelectMany(value => value as IEnumerable<SoundClip> ?? [(SoundClip)value!])
        .Append(Clips.Greeting(0))
        .Concat(EngineVoice.All.SelectMany(voice => LayersOf(Engine(voice))))
        .Distinct();

    /// <summary>The engine pulling from idle to its limit, in one channel.</summary>
    public static float[] RevSweep(EngineVoice voice)
    {
        var engine = Engine(voice);
        // Reads the samples of every layer once, so that any work behind the property is done
        // before the first frame.
        Array.ForEach(LayersOf(engine), clip => _ = clip.Samples);
        SettingsStore.SetFloat("SfxVolume", 1f);
        Mixer.HasOutput = true;

        // Only an engine that belongs to a vehicle is heard under load.
        engine.Object.Add(new RigidBody { IsKinematic = true });
        engine.Object.Add(new EngineController { Enabled = false });
        engine.Object.Add(new CarController { Enabled = false });
        engine.Object.Spawn();
        var frames = (int)(SweepSeconds * Time.FramesPerSecond);
        var sweep = new float[frames * SamplesPerFrame];
        var stereo = new float[SamplesPerFrame * 2];
        for (var frame = 0; frame < frames; frame++)
        {
            // Rises evenly: with a limit of 6800, halfway through is 800 + 0.5 × 6000 = 3800. The
            // last frame stays one step short of the limit.
            engine.RPM = Maths.Lerp(800f, engine.RPMLimit, frame / (float)frames);
            engine.load = 1f;
            GameLoop.RunFrame();
            Mixer.Render(stereo);
            for (var i = 0; i < SamplesPerFrame; i++)
            {
                // The mixer writes the two channels in turn, so every second value, from the first
                // on, is one channel.
                sweep[frame * SamplesPerFrame + i] = stereo[i * 2];
            }
        }

        // Removes the engine at once, so that it cannot be heard in the next sweep.
        engine.Object.DestroyNow();
        Mixer.HasOutput = false;
        return sweep;
    }

    /// <summary>
    /// Every call builds a new engine, which stays out of the stage until it is spawned.
    /// </summary>
    private static EngineSoundProcessor Engine(EngineVoice voice) =>
        Resources.Require<Template>($"Sounds/{voice.Name}").Build().Require<EngineSoundProcessor>();

    private static SoundClip[] LayersOf(EngineSoundProcessor e) =>
        [e.idleClip!, e.lowOffClip!, e.lowOnClip!, e.medOffClip!, e.medOnClip!, e.highOffClip!, e.highOnClip!, e.maxRPMClip!];
}
