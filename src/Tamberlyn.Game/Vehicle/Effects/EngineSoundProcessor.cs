/*
 * An engine is heard as several loops that run at once, each given a volume and pitch every frame
 * by where RPM lies within RPMLimit. The low, medium and high bands each have an off-load and an
 * on-load loop, and load shares the band's level between them. EngineController feeds in RPM,
 * load, RevLimiterAllowed and Turbo, and OnFrame turns them into the mix. A layer is null before
 * loading and after it is dropped, and the code that sets, starts or stops layers passes over it.
 */
using CustomVP;

namespace Tamberlyn.Game.Vehicle.Effects;

/// <summary>Plays an engine as looping layers mixed by engine speed and load. Curves are read at RPM / RPMLimit.</summary>
public sealed class EngineSoundProcessor : Component
{
    /// <summary>Below this effects volume only the idle and off-load layers are kept.</summary>
    private const float FullMixVolume = 0.5f;
    /// <summary>
    /// A curve value at or below this counts as silence; the turbo has its own, higher threshold.
    /// </summary>
    private const float Audible = 0.01f;
    private const float TurboAudible = 0.05f;

    public float RPM;
    public float RPMLimit = 6000f;

    /// <summary>0 coasting, 1 pulling hard.</summary>
    public float load;

    public bool RevLimiterAllowed;
    public bool Turbo;

    public SoundClip? idleClip, lowOffClip, lowOnClip, medOffClip, medOnClip, highOffClip, highOnClip, maxRPMClip, turboClip;
    public Curve idleVolCurve = new(), lowVolCurve = new(), medVolCurve = new(), highVolCurve = new(), maxRPMVolCurve = new();
    public Curve idlePitchCurve = new(), lowPitchCurve = new(), medPitchCurve = new(), highPitchCurve = new();
    public Curve maxRPMPitchCurve = new();
    public Curve turboVolCurve = new(new CurveKey(0f, 0f), new CurveKey(1f, 1f));
    public Curve turboPitchCurve = new(new CurveKey(0f, 1f), new CurveKey(1f, 2f));

    public SoundSource? idleSound, lowOffSound, lowOnSound, medOffSound, medOnSound, highOffSound, highOnSound;
    public SoundSource? limiterSound, turboSound, gearShiftSound;

    private CarController? carController;

    public bool SoundsLoaded { get; private set; }

    /// <summary>
    /// Only the looping layers. The gear shift sound is left out, or enabling the component would
    /// play it.
    /// </summary>
    private SoundSource?[] Layers =>
        [idleSound, lowOffSound, lowOnSound, medOffSound, medOnSound, highOffSound, highOnSound, limiterSound, turboSound];

    public void LoadSounds()
    {
        idleSound = CreateAudioSource(idleClip);
        lowOffSound = CreateAudioSource(lowOffClip);
        lowOnSound = CreateAudioSource(lowOnClip);
        medOffSound = CreateAudioSource(medOffClip);
        medOnSound = CreateAudioSource(medOnClip);
        highOffSound = CreateAudioSource(highOffClip);
        highOnSound = CreateAudioSource(highOnClip);
        limiterSound = CreateAudioSource(maxRPMClip);
        turboSound = CreateAudioSource(turboClip);
        gearShiftSound = Resources.Require<Template>("Sounds/GearShift").Spawn(Transform).Get<SoundSource>();
        SoundsLoaded = true;
    }

    /// <summary>
    /// The loop starts here at volume and pitch 0, and OnFrame only has to adjust it afterwards. A
    /// source is made even when the clip is null.
    /// </summary>
    public SoundSource CreateAudioSource(SoundClip? clip)
    {
        var source = Object.Add(
            new SoundSource
            {
                Clip = clip,
                Loop = true,
                Positional = true,
                MinDistance = 5f,
                MaxDistance = 20f,
                Volume = 0f,
                Pitch = 0f,
            });
        source.Play();
        return source;
    }

    /// <summary>Drops every layer but the idle and the off-load loops.</summary>
    public void DestroySounds()
    {
        // DestroySounds can be called repeatedly, as OnFrame does without a controller, because
        // Drop passes over a layer that is already null.
        Drop(ref lowOnSound);
        Drop(ref medOnSound);
        Drop(ref highOnSound);
        Drop(ref limiterSound);
        Drop(ref turboSound);
        Drop(ref gearShiftSound);
    }

    public void GearShift()
    {
        // Also fails once DestroySounds has dropped the source, so shifts are then silent.
        if (gearShiftSound is { IsPlaying: false })
        {
            gearShiftSound.Play();
        }
    }

    protected override void OnStart()
    {
        carController = GetInParents<CarController>();
        LoadSounds();
        // The volume setting is read only here, so a later change neither drops layers nor brings
        // them back.
        if (SettingsStore.GetFloat("SfxVolume") < FullMixVolume)
        {
            DestroySounds();
        }
    }

    /// <summary>
    /// OnDisable stops the loops, so they must be started again here. If the layers are not made
    /// yet, nothing happens.
    /// </summary>
    protected override void OnEnable() => Array.ForEach(Layers, static layer => layer?.Play());

    protected override void OnDisable() => Array.ForEach(Layers, static layer => layer?.Stop());

    protected override void OnFrame()
    {
        // Without a controller the reduced mix is used whatever the volume setting, with load held
        // at 0.
        if (!carController.Exists())
        {
            DestroySounds();
            load = 0f;
        }

        // RPM 3000 with a limit of 6000 reads the curves at 0.5. The sign of RPM is dropped.
        var t = MathF.Abs(RPM / RPMLimit);
        // Taken before the limiter is set below, so the high band answers to the limiter's volume
        // from the frame before. At 0.3 the band's on-load loop keeps 0.7 of its level.
        var limiterVolume = limiterSound?.Volume ?? 0f;
        Set(idleSound, Level(idleVolCurve, t, Audible), idlePitchCurve.Evaluate(t));
        MixBand(lowOffSound, lowOnSound, Level(lowVolCurve, t, Audible), lowPitchCurve.Evaluate(t), 1f);
        MixBand(medOffSound, medOnSound, Level(medVolCurve, t, Audible), medPitchCurve.Evaluate(t), 1f);
        MixBand(highOffSound, highOnSound, Level(highVolCurve, t, Audible), highPitchCurve.Evaluate(t), 1f - limiterVolume);
        // The limiter and the turbo both scale with load, so they are silent when coasting.
        Set(limiterSound, RevLimiterAllowed ? maxRPMVolCurve.Evaluate(t) * load : 0f, maxRPMPitchCurve.Evaluate(t));
        Set(turboSound, Turbo ? Level(turboVolCurve, t, TurboAudible) * load : 0f, turboPitchCurve.Evaluate(t));
    }

    // A layer under its threshold is silenced: left alone, it would drone on at its last volume after a quick drop in revs.
    private static float Level(Curve volume, float t, float threshold) =>
        volume.Evaluate(t) is var level && level > threshold ? level : 0f;

    private static void Set(SoundSource? layer, float volume, float pitch)
    {
        // Silent in a pause, where it would hold one note.
        layer?.Volume = Time.Scale > 0f ? volume : 0f;
        layer?.Pitch = pitch;
    }

    /// <summary>
    /// The field is cleared along with the source, since null is how MixBand knows that a layer is
    /// gone.
    /// </summary>
    private static void Drop(ref SoundSource? layer)
    {
        layer?.Remove();
        layer = null;
    }

    /// <summary>
    /// With level 0.8, load 0.25 and a share of 1, the on-load loop gets 0.2 and the off-load loop
    /// 0.6, or the full 0.8 if the on-load loop was dropped. onLoadShare lowers just the on-load
    /// loop.
    /// </summary>
    private void MixBand(SoundSource? offLoad, SoundSource? onLoad, float level, float pitch, float onLoadShare)
    {
        Set(onLoad, level * load * onLoadShare, pitch);

        // Without its on-load loop a band would fall silent under full throttle.
        Set(offLoad, onLoad is null ? level : level * (1f - load), pitch);
    }
}
