namespace Tamberlyn.Engine.Rendering;

public enum ParticleFacing
{
    Camera,

    /// <summary>Drawn out along its velocity, like rain.</summary>
    Stretched,

    /// <summary>Lying level, like a ripple.</summary>
    Flat,
}

public struct Particle
{
    public Vector3 Position, Velocity;
    public Color Color;
    public float Age, Lifetime, Size, Angle, Spin;
}

/// <summary>
/// Throws particles along its object's forward axis. They live in world space, so one emitter can serve many places.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    private static readonly Lazy<Material> SoftDot = new(() => new Material
    {
        Blend = Blend.Alpha,
        MainTexture = Texture.FromFunction(32, 32, (u, v) => new Color(1, 1, 1, 2 - 4 * float.Hypot(u - 0.5f, v - 0.5f))),
    });

    // A generator of its own: effects must not disturb the sequence that maps are rebuilt from.
    private readonly SeededRandom random;
    private Particle[] particles = [];
    private int count;
    private float owed, playedFor;

    /// <param name="seed">Emitters with the same seed and settings throw alike.</param>
    public ParticleEmitter(int seed = 1) => (random, Material) = (new SeededRandom(seed), SoftDot.Value);

    public int MaxParticles { get; set; } = 300;

    /// <summary>Particles a second while playing. <see cref="Emit"/> works regardless.</summary>
    public float Rate { get; set; }

    /// <summary>Particles thrown at once by <see cref="Play"/>.</summary>
    public int Burst { get; set; }

    /// <summary>Seconds after which playing stops by itself.</summary>
    public float Duration { get; set; } = float.PositiveInfinity;

    public bool IsPlaying { get; set; } = true;
    public (float Min, float Max) Lifetime { get; set; } = (1, 1);
    public (float Min, float Max) Speed { get; set; } = (1, 1);
    public (float Min, float Max) Size { get; set; } = (0.2f, 0.2f);

    /// <summary>The size at the end of a life, as a multiple of that at its start.</summary>
    public float Growth { get; set; } = 1;

    /// <summary>Each particle takes a colour between these two.</summary>
    public (Color From, Color To) Colors { get; set; } = (Color.White, Color.White);

    /// <summary>What the colour has been multiplied by at the end of a life; by default it fades out.</summary>
    public Color EndTint { get; set; } = new(1, 1, 1, 0);

    /// <summary>Half the opening of the cone, in degrees; 180 throws in all directions.</summary>
    public float Spread { get; set; } = 20;

    /// <summary>The size of the box, in the object's axes, in which particles start.</summary>
    public Vector3 Box { get; set; }

    /// <summary>Added to each new particle's velocity, in world space.</summary>
    public Vector3 AddedVelocity { get; set; }

    /// <summary>Downward acceleration in m/s²; negative for smoke that rises.</summary>
    public float Gravity { get; set; }

    /// <summary>The share of its speed that a particle loses in a second.</summary>
    public float Drag { get; set; }

    /// <summary>The fastest turn, either way, in degrees a second.</summary>
    public float Spin { get; set; }

    public ParticleFacing Facing { get; set; }

    /// <summary>Seconds of travel that a stretched particle is long.</summary>
    public float Stretch { get; set; } = 0.04f;

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    public void Play()
    {
        IsPlaying = true;
        playedFor = 0;
        Emit(Burst);
    }

    public void Stop() => IsPlaying = false;

    public void Clear() => count = 0;

    public void Emit(int amount)
    {
        if (particles.Length < MaxParticles)
        {
            Array.Resize(ref particles, MaxParticles);
        }

        for (; amount > 0 && count < MaxParticles; amount--)
        {
            particles[count++] = NewParticle();
        }
    }

    protected internal override void OnLateFrame()
    {
        float time = Time.Delta;
        for (int i = count - 1; i >= 0; i--)
        {
            ref Particle particle = ref particles[i];
            particle.Age += time;
            particle.Velocity *= MathF.Max(0, 1 - Drag * time);
            particle.Velocity.Y -= Gravity * time;
            particle.Position += particle.Velocity * time;
            particle.Angle += particle.Spin * time;
            if (particle.Age >= particle.Lifetime)
            {
                particle = particles[--count];
            }
        }

        if (IsPlaying && Rate > 0)
        {
            owed += Rate * time;
            Emit((int)owed);
            owed %= 1;
            playedFor += time;
            IsPlaying = playedFor < Duration;
        }
    }

    private float Between((float Min, float Max) range) => random.Range(range.Min, range.Max);

    private Particle NewParticle()
    {
        float forward = Between((MathF.Cos(float.DegreesToRadians(Spread)), 1));
        (float sin, float cos) = MathF.SinCos(Between((0, MathF.Tau)));
        var direction = new Vector3(new Vector2(cos, sin) * MathF.Sqrt(MathF.Max(0, 1 - forward * forward)), forward);
        Vector3 offset = Box * new Vector3(Between((-0.5f, 0.5f)), Between((-0.5f, 0.5f)), Between((-0.5f, 0.5f)));
        return new Particle
        {
            Position = Transform.Position + Vector3.Transform(offset, Transform.Rotation),
            Velocity = Vector3.Transform(direction, Transform.Rotation) * Between(Speed) + AddedVelocity,
            Color = Color.Lerp(Colors.From, Colors.To, Between((0, 1))),
            Lifetime = Between(Lifetime),
            Size = Between(Size),
            Angle = Between((0, 360)),
            Spin = Between((-Spin, Spin)),
        };
    }
}
