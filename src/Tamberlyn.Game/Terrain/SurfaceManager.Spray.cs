/*
 * Decides for each grounded wheel which particles fly, how many and which way. DoParticles takes
 * the kind from the wheel's surface, or a splash if the contact lies below the water's level;
 * SprayCount turns slip or rpm into a number, and Spray poses the shared emitter and fires it.
 * Spraying also changes the body: mud dirties it and splashes wash it. LoadParticles must run
 * first, and ProcessWheels must have stored the wheel's surface.
 */
using CustomVP;
using Tamberlyn.Game.Terrain.Weather;
using Tamberlyn.Game.Vehicle;
using static Tamberlyn.Game.Terrain.SurfaceMaterial;

namespace Tamberlyn.Game.Terrain;

// What the wheels throw up. One emitter of each kind serves all wheels, moved to each in turn.
public sealed partial class SurfaceManager
{
    private const float SprayPitch = -45f;
    private const float RippleLift = 0.01f;

    // Spray keeps this much of the vehicle's speed, or it would be behind the camera before it is seen.
    private const float CarriedSpeedShare = 0.85f;

    // Miles per hour from which tracks begin to spray, and over which their slip comes to count in full.
    private const float TrackSpraySpeed = 3f;

    private const float RestingRpm = 10f;

    /// <summary>Miles per hour.</summary>
    private const float RestingSpeed = 1f;

    public float SkidSmokeSlipThreshold = 0.4f;
    public float MudSlipThreshold = 0.3f;
    public float SandDustMinRpm = 10f;
    public float WaterSplashMinRpm = 10f;
    public float SnowRPMThreshold = 30f;
    /// <summary>
    /// SkidSmokeEmitStrength and MudEmitStrength are multiplied by the slip; the other three are
    /// fixed numbers of particles for each wheel and pass.
    /// </summary>
    public int SkidSmokeEmitStrength = 2;
    public int SandDustEmitStrength = 1;
    public int MudEmitStrength = 3;
    public int WaterSplashEmitStrength = 3;
    public int SnowEmitStrength = 20;

    /// <summary>Miles per hour.</summary>
    public int RipplesSpeedThreshold = 5;

    /// <summary>
    /// Spray indexes this directly and throws on a missing key, so a kind that SprayCount can count
    /// needs an entry from LoadParticles.
    /// </summary>
    private readonly Dictionary<ParticlesType, ParticleEmitter> emitters = [];

    public ParticleEmitter RippleParticles { get; private set; } = null!;

    public ParticleEmitter? EmitterOf(ParticlesType kind) => emitters.GetValueOrDefault(kind);

    public void LoadParticles()
    {
        emitters[ParticlesType.MudPieces] = Load("Mud");
        emitters[ParticlesType.SandDust] = Load("SandDust");
        emitters[ParticlesType.SkidSmoke] = Load("SkidSmoke");
        emitters[ParticlesType.WaterSplash] = Load("WaterSplash");
        emitters[ParticlesType.Snow] = Load("Snow");
        RippleParticles = Load("RippleParticles");

        ParticleEmitter Load(string name) =>
            Resources.Require<Template>($"ParticleEffects/{name}").Spawn(Transform).Require<ParticleEmitter>();
    }

    public void DoParticles(int wheelID)
    {
        if (PlayerVehicle.Car is not { } car || car.ContactWheel(wheelID) is not { grounded: true } wheel)
        {
            return;
        }

        var kind = m_fxData[wheelID].surfaceMaterial?.particlesType ?? ParticlesType.None;
        int water = WhatWaterMeshIsCarOn();
        float? waterLine = water == NoWater ? null : WaterMeshes[water].Transform.Position.Y;
        // Without water the line is null and the comparison false. A wheel below the line washes
        // the body even when it turns too slowly to splash.
        if (wheel.hitPoint.Y < waterLine)
        {
            kind = ParticlesType.WaterSplash;
            CleanBody(useDefault: true);
        }

        if (SprayCount(kind, wheel, car.Speed) is > 0 and var count)
        {
            Spray(kind, wheel, count);
        }

        if (kind == ParticlesType.WaterSplash && waterLine is { } height && Math.Abs(car.Speed) > RipplesSpeedThreshold)
        {
            RippleParticles.Transform.Position = car.Transform.Position.WithY(height + RippleLift);
            RippleParticles.Emit(1);
        }
    }

    private int SprayCount(ParticlesType kind, SprungWheel wheel, float speed)
    {
        bool tracked = PlayerVehicle.Tank is not null;
        float rpm = Math.Abs(wheel.rpm);

        // Slip is a ratio of speeds, and reads high for a wheel that only trembles.
        if (rpm < RestingRpm && Math.Abs(speed) < RestingSpeed)
        {
            return 0;
        }

        // For tracks the factor is 0 up to 3 miles per hour, 0.5 at 4.5 and 1 from 6 on; for
        // wheels it is 1.
        float slip = (wheel.sLong + wheel.sLat) * (tracked ? Maths.Clamp01(Math.Abs(speed) / TrackSpraySpeed - 1) : 1);
        // The casts round down, so passing a threshold can still give nothing: a mud slip of 0.32
        // times 3 is 0.96, hence 0. A slip of 0.7 gives 2, which an overcast of 0.5 raises to 3.
        return kind switch
        {
            ParticlesType.MudPieces when slip > MudSlipThreshold =>
                (int)((int)(slip * MudEmitStrength) * (1 + (WeatherController.Instance?.overcast ?? 0))),
            ParticlesType.SkidSmoke when slip > SkidSmokeSlipThreshold && !tracked => (int)(slip * SkidSmokeEmitStrength),
            ParticlesType.SandDust when rpm > SandDustMinRpm => SandDustEmitStrength,
            ParticlesType.WaterSplash when rpm > WaterSplashMinRpm => WaterSplashEmitStrength,
            ParticlesType.Snow when rpm > SnowRPMThreshold => SnowEmitStrength,
            _ => 0,
        };
    }

    private void Spray(ParticlesType kind, SprungWheel wheel, int count)
    {
        var emitter = emitters[kind];
        var origin = wheel.hitPoint;
        // CurrentMudTerrain is kept when a wheel rolls onto plain terrain, so the point is checked
        // against its rectangle again.
        if (kind == ParticlesType.MudPieces && CurrentMudTerrain is { } mud && mud.terRect.Holds(origin))
        {
            // From the bed, most of it would never reach the surface.
            origin.Y = Math.Max(origin.Y, mud.terrain.HeightAt(origin));
        }

        var backward = Quaternion.Euler(SprayPitch, wheel.rpm >= 0 ? 180 : 0, 0);
        // Pose and velocity have to be set before Emit, since the emitter still has those of the
        // wheel it served last.
        emitter.Transform.SetPose(origin, wheel.Transform.Rotation * backward);
        emitter.AddedVelocity = (PlayerVehicle.Body?.Velocity.WithY(0) ?? default) * CarriedSpeedShare;
        emitter.Emit(count);
        if (kind == ParticlesType.MudPieces)
        {
            AddDirtToCarBody();
        }
        else if (kind == ParticlesType.WaterSplash)
        {
            // Comes on top of the wash in DoParticles if the wheel is also below the water line.
            CleanBody(useDefault: false);
        }
    }
}
