/*
 * Connects the synthesised clips to the components that play them. Register files a template for
 * each engine voice and vehicle clip, as a function that puts a component on a new SceneObject
 * when it is run. Engine turns a voice into loops made at a few fixed speeds, with curves that
 * blend and pitch them in between. Source and ShellSounds are called directly and need no
 * template.
 */
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Vehicle.Effects;

namespace Tamberlyn.Content.Sounds;

/// <summary>The templates under "Sounds/", and the sources that scenes set up.</summary>
public static class SoundTemplates
{
    // The speeds at which an engine's loops are made; each is pitched from there.
    private const float IdleRpm = 800f;
    private const float LowRpm = 1800f;
    private const float MediumRpm = 3300f;
    private const float HighRpm = 5100f;
    /// <summary>
    /// Also the scale of the curves, where 1 on the horizontal axis means this speed, and the value
    /// by which Engine recognises the limiter's loop.
    /// </summary>
    private const float LimitRpm = 6000f;

    public static void Register()
    {
        foreach (var voice in EngineVoice.All)
        {
            // The loop variable is new in each round, so every function keeps its own voice. The
            // voice's name is part of the path, and renaming a voice changes where its template is
            // found.
            Resources.RegisterTemplate($"Sounds/{voice.Name}", () => Holding(voice.Name, Engine(voice)));
        }

        foreach (var clip in
            (SoundClip[])[Clips.GearShift, Clips.Hit, Clips.WheelBump, Clips.Skid, Clips.Offroad, Clips.WaterSplash])
        {
            Resources.RegisterTemplate($"Sounds/{clip.Name}", () => Holding(clip.Name, OnVehicle(clip)));
        }

        Resources.RegisterTemplate("Sounds/Checkpoint", () => Holding("Checkpoint", Source(Clips.Checkpoint)));
    }

    /// <summary>A source that is heard alike everywhere, and loops if its clip is a loop.</summary>
    public static SoundSource Source(SoundClip clip, bool playOnEnable = false) =>
        new() { Clip = clip, Loop = clip.IsLoop, PlayOnEnable = playOnEnable };

    /// <summary>The object with the run's <see cref="SoundManager"/>.</summary>
    public static SceneObject ShellSounds()
    {
        var root = new SceneObject(nameof(SoundManager));
        // The initializer runs before the outer Add, so the SoundSource is on the object and every
        // clip is set by the time the manager joins it.
        root.Add(new SoundManager
        {
            soundsAudioSource = root.Add(new SoundSource()),
            buttonClickClip = Clips.Click,
            backButtonClip = Clips.Back,
            coinPickClip = Clips.Coin,
            levelCompleteClip = Clips.Win,
            levelFail = Clips.Fail,
            vehicleselsctionleft_right = Clips.Swipe,
            GameStartbtn = Clips.Start,
            panelwoosh = Clips.Whoosh,
            boostpickup = Clips.Boost,
            beepClip = Clips.Beep,
            blast = Clips.Blast,
            VehicleSelectbtn = Clips.Select,
            coinsCounting = Clips.CoinsCounting,
            hitClip = Clips.Hit,
        });
        return root;
    }

    private static SceneObject Holding(string name, Component component) => new SceneObject(name).Add(component).Object;

    // A loop starts silent: the vehicle sets its volume.
    private static SoundSource OnVehicle(SoundClip clip) =>
        new() { Clip = clip, Loop = clip.IsLoop, Volume = clip.IsLoop ? 0f : 1f, Positional = true, MinDistance = 7f };

    private static EngineSoundProcessor Engine(EngineVoice voice)
    {
        // The path tells layers apart by voice and name, so each layer needs a name of its own.
        // Comparing floats with == holds here because the limiter's layer passes the constant
        // itself.
        SoundClip Layer(string name, float rpm, bool onLoad) =>
            Resources.LoadOrMake($"Sounds/{voice.Name}/{name}", () => voice.Loop(name, rpm, onLoad, onLimiter: rpm == LimitRpm));

        // Neighbouring bands share their corners, so change them in pairs: idle fades out from 900
        // to 1500 rpm while low fades in. At 1200 both stand at 0.7, and the squares add up to
        // 0.98, close to the 1 of a single full band. The high band stays full past the limit, so
        // the limiter's loop is laid over it from 5750 rpm and doesn't replace it.
        return new EngineSoundProcessor
        {
            RPMLimit = LimitRpm,
            idleClip = Layer("idle", IdleRpm, false),
            lowOffClip = Layer("low-off", LowRpm, false),
            lowOnClip = Layer("low-on", LowRpm, true),
            medOffClip = Layer("medium-off", MediumRpm, false),
            medOnClip = Layer("medium-on", MediumRpm, true),
            highOffClip = Layer("high-off", HighRpm, false),
            highOnClip = Layer("high-on", HighRpm, true),
            maxRPMClip = Layer("limiter", LimitRpm, true),
            turboClip = Clips.Turbo,
            idleVolCurve = Band(0f, 500f, 900f, 1500f),
            lowVolCurve = Band(900f, 1500f, 2200f, 3000f),
            medVolCurve = Band(2200f, 3000f, 3800f, 4700f),
            highVolCurve = Band(3800f, 4700f, 9000f, 10000f),
            maxRPMVolCurve = Band(5750f, 5950f, 9000f, 10000f),
            idlePitchCurve = Pitch(IdleRpm),
            lowPitchCurve = Pitch(LowRpm),
            medPitchCurve = Pitch(MediumRpm),
            highPitchCurve = Pitch(HighRpm),
            maxRPMPitchCurve = Pitch(LimitRpm),
        };
    }

    /// <summary>Fades in and out between speeds in rpm. The bulge keeps the loudness even where two bands cross.</summary>
    private static Curve Band(float from, float full, float until, float to) => Curve.Linear(
        (from / LimitRpm, 0f),
        ((from + full) / 2f / LimitRpm, 0.7f),
        (full / LimitRpm, 1f),
        (until / LimitRpm, 1f),
        ((until + to) / 2f / LimitRpm, 0.7f),
        (to / LimitRpm, 0f));

    /// <summary>
    /// A straight line through zero that reaches 1 at the speed the loop was made at. For 1800 rpm
    /// that is at 0.3, as 0.3 * 6000 / 1800 = 1; at 3000 rpm the same loop plays 1.67 times as
    /// fast.
    /// </summary>
    private static Curve Pitch(float madeAtRpm) => Curve.Linear((0f, 0f), (2f, 2f * LimitRpm / madeAtRpm));
}
