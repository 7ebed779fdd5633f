/*
 * Once a frame the vehicle's exhaust, wheel jolts and ground noise are worked out from its
 * CarController, and nothing is done while there is none. The first frame with a controller spawns
 * the sources and the emitter, and the steps after it rely on them. Collisions arrive apart from
 * the frame, so their handler tests ResourcesLoaded for itself. Hits and bumps are single sounds,
 * while the skid, offroad and splash loops keep playing and only their volume changes.
 */
using Tamberlyn.Game.Terrain;

namespace CustomVP;

/// <summary>A vehicle's sounds other than its engine, and its diesel smoke.</summary>
public sealed class CarEffects : Component
{
    private const float SecondsBetweenHits = 0.5f;
    private const float SmokeBelowMph = 10f;
    private const float FullRollingMph = 20f;
    private const float SkidFromMph = 1f;
    private const float FullSkidMph = 7f;
    /// <summary>
    /// Slip at which the skid loop begins to be heard; its share is full at a slip of 1.
    /// </summary>
    private const float SkidFromSlip = 0.3f;

    public Transform[] ExhaustPoints = [];

    /// <summary>The least impulse that is heard, in N s.</summary>
    public float MinCollisionSoundForce = 2000f;

    /// <summary>The least jump of a wheel that is heard, in tenths of a metre per frame.</summary>
    public float MinWheelBumpValue = 1f;

    public float SkidMaxVolume = 1f;
    public float MaxSplashVolume = 0.5f;
    public float OffroadMaxVolume = 0.2f;

    private CarController? carController;
    /// <summary>
    /// Time.Now of the last hit that sounded; hits that are too weak or miss the body leave it
    /// alone.
    /// </summary>
    private float LastHitTime;

    public SoundSource HitSound { get; private set; } = null!;

    public SoundSource SkidSound { get; private set; } = null!;

    public SoundSource WheelBumpSound { get; private set; } = null!;

    public SoundSource OffroadSound { get; private set; } = null!;

    public SoundSource WaterSplashSound { get; private set; } = null!;

    public ParticleEmitter ExhaustParticle { get; private set; } = null!;

    public bool ResourcesLoaded { get; private set; }

    protected override void OnCreate() => carController = Get<CarController>();

    protected override void OnFrame()
    {
        if (carController.OrNull() is not { } car)
        {
            return;
        }

        if (!ResourcesLoaded)
        {
            LoadResources();
        }

        PuffExhaust(car);
        PlayBumps(car);
        PlaySurface(car, SurfaceManager.Instance?.SurfaceMaterialUnderCar);
    }

    protected override void OnContactBegin(Collision collision)
    {
        if (!ResourcesLoaded || Time.Now - LastHitTime < SecondsBetweenHits
            || collision.Impulse.Length() < MinCollisionSoundForce)
        {
            return;
        }

        foreach (var contact in collision.Contacts)
        {
            // One contact on a body collider is enough, and the return keeps a collision with many
            // contacts to a single sound.
            if (carController.Exists() && Array.IndexOf(carController.BodyColliders, contact.OwnCollider) >= 0)
            {
                HitSound.Play();
                LastHitTime = Time.Now;
                return;
            }
        }
    }

    /// <summary>
    /// The volume is set first, so a loop that has stopped restarts at the right level. At volume 0
    /// it is kept playing, not stopped.
    /// </summary>
    private static void Sustain(SoundSource loop, float volume)
    {
        loop.Volume = volume;
        if (!loop.IsPlaying)
        {
            loop.Play();
        }
    }

    /// <summary>
    /// Wheels off the ground are passed over. With none down the result is 0, which is under
    /// SkidFromSlip.
    /// </summary>
    private static float Slip(CarController car)
    {
        var slip = 0f;
        foreach (var wheel in car.wheels)
        {
            if (wheel.wc is { wheelCollider.grounded: true } wc && wc.sLong > slip)
            {
                slip = wc.CommonSlip;
            }
        }

        return slip;
    }

    private void LoadResources()
    {
        var parent = Transform.Find("Sounds") ?? Transform;
        SoundSource Load(string name) => Resources.Require<Template>($"Sounds/{name}").Spawn(parent).Require<SoundSource>();

        HitSound = Load("Hit");
        SkidSound = Load("Skid");
        WheelBumpSound = Load("WheelBump");
        OffroadSound = Load("Offroad");
        WaterSplashSound = Load("WaterSplash");
        ExhaustParticle = Resources.Require<Template>("ParticleEffects/ExhaustParticle").Spawn(Transform)
            .Require<ParticleEmitter>();
        // Set last, so that the flag is never true before the sources and the emitter exist.
        ResourcesLoaded = true;
    }

    private void PuffExhaust(CarController car)
    {
        // Smoke needs full throttle, in either direction, at under 10 mph. In a pause Delta is 0,
        // and without that test puffs would go on being emitted.
        if (!car.engine.Diesel || MathF.Abs(car.Throttle) < 1f || MathF.Abs(car.Speed) >= SmokeBelowMph || Time.Delta == 0f)
        {
            return;
        }

        foreach (var outlet in ExhaustPoints)
        {
            if (outlet.Object.ActiveInScene)
            {
                // A single emitter serves all the outlets, so it has to be moved to each one
                // before it emits.
                ExhaustParticle.Transform.SetPose(outlet.Position, outlet.Rotation);
                ExhaustParticle.Emit(1);
            }
        }
    }

    private void PlayBumps(CarController car)
    {
        foreach (var wheel in car.wheels)
        {
            // With the default of 1, deltaCompression must exceed 0.1. A bump that comes while the
            // sound still plays is dropped and does not restart it.
            if (wheel.wc is { wheelCollider.grounded: true } wc && wc.deltaCompression > MinWheelBumpValue * 0.1f
                && !WheelBumpSound.IsPlaying)
            {
                WheelBumpSound.Play();
            }
        }
    }

    private void PlaySurface(CarController car, SurfaceMaterial? surface)
    {
        // A paused vehicle keeps its speed, and would squeal for as long as the pause lasts.
        var speed = Time.Scale > 0f ? MathF.Abs(car.Speed) : 0f;
        // Half at 10 mph, full from 20 mph on, and nothing in the air.
        var rolling = car.Grounded ? MathF.Min(speed / FullRollingMph, 1f) : 0f;
        // Speed and slip multiply: 4 mph is halfway from 1 to 7, a slip of 0.65 is halfway from
        // 0.3 to 1, and together they give 0.25. A vehicle with a tankController gets 0, as does a
        // missing surface.
        var skid = surface is { SkidSounds: true } && car.tankController is null
            ? Maths.Clamp01(Maths.InverseLerp(SkidFromMph, FullSkidMph, speed) * (Slip(car) - SkidFromSlip) / (1f - SkidFromSlip))
            : 0f;
        // All three are set on every frame, even to 0, or a loop would keep the volume of the
        // ground just left.
        Sustain(SkidSound, skid * SkidMaxVolume);
        Sustain(OffroadSound, surface is { OffroadSounds: true } ? rolling * OffroadMaxVolume : 0f);
        Sustain(WaterSplashSound, surface is { WaterSplashSounds: true } ? rolling * MaxSplashVolume : 0f);
    }
}
