/*
 * Builds particle effects in code: explosions, flames and paper scraps. Every effect is put
 * together by Together, which hangs several emitters on one object and returns the first as the
 * lead. A Chorus component on that object then copies the lead's playing state to the others, so
 * callers play, stop and time the lead alone. Register offers the explosion and the fire as
 * templates under the car controller's paths, while the barrel blast and the confetti are handed
 * out as new objects.
 */
using Tamberlyn.Content.Ground;
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Content.Screens.Missions;
using Tamberlyn.Game.Play.Cameras;
using Tamberlyn.Game.Play.Missions;

namespace Tamberlyn.Content.Missions;

/// <summary>The explosions, fire and confetti of a mission.</summary>
internal static class Effects
{
    private static readonly (Color, Color) Flame = (Color.Hex(0xFFF6A8), Color.Hex(0xFF8A14));
    private static readonly Color Embers = new(1f, 0.45f, 0.12f, 0.65f);
    private static readonly Material Paper = new() { Blend = Blend.Alpha, Emission = 0.7f, DoubleSided = true };
    /// <summary>
    /// Scraps makes one emitter per colour, so its burst and rate count for each colour: a burst of
    /// 30 throws 150 scraps in all.
    /// </summary>
    private static readonly Color[] Festive = [Theme.Accent, Theme.Info, Theme.Danger, Theme.Good, Theme.Cream];

    /// <summary>Fire shines by itself.</summary>
    private static Material Burning => Resources.LoadOrMake("Missions/Burning", () =>
        new Material(Shaders.Unlit) { Blend = Blend.Alpha, MainTexture = Sprites.Clod.MainTexture, Order = 1 });

    /// <summary>
    /// Hands over functions, so no effect is built at this point. Fire needs a lambda because it
    /// takes a position.
    /// </summary>
    public static void Register()
    {
        Resources.RegisterTemplate(M_CarController.ExplosionPath, Explosion);
        Resources.RegisterTemplate(M_CarController.FirePath, () => Fire(new Vector3(0f, 1.1f, 0.9f)));
    }

    /// <summary>Hidden; showing it sets it off.</summary>
    public static SceneObject BarrelBlast()
    {
        var blast = new SceneObject("Blast") { Active = false };
        ParticleEmitter explosion = blast.AddChild(Explosion()).Require<ParticleEmitter>();
        // The limit of one second is set on the lead flame; the smoke stops with it through
        // Chorus.
        blast.AddChild(Fire(Vector3.Up * 0.2f)).Require<ParticleEmitter>().Duration = 1f;
        // The explosion is built idle, so showing the blast has to play it. Without a camera
        // controller it still goes off, just without the shake.
        explosion.WhenShown(explosion.Play).WhenShown(() => CameraController.Instance?.Shake());
        return blast;
    }

    /// <summary>A burst from the top of a gate, thrown when its emitter is played.</summary>
    public static SceneObject Confetti() => Scraps(new Vector3(0f, 3f, 0f), burst: 30, rate: 0f, duration: 0.1f).Object;

    /// <summary>Hidden; once shown, it falls in front of the camera that carries it.</summary>
    public static SceneObject ConfettiShower()
    {
        // Each colour gives 40 scraps at once and 25 a second for two seconds, about 90, or 450
        // over the five colours.
        ParticleEmitter shower = Scraps(new Vector3(0f, 1.5f, 6f), burst: 40, rate: 25f, duration: 2f);
        return shower.Hidden().WhenShown(shower.Play).Object;
    }

    /// <summary>
    /// Three layers: a fireball, smoke that swells as it fades, and thin stretched sparks. Negative
    /// gravity lifts the first two, while positive gravity pulls the sparks back down. The final
    /// Set reaches the lead alone, which keeps the effect idle until it is played.
    /// </summary>
    private static SceneObject Explosion() => Together(
        Vector3.Up * 0.9f,
        new ParticleEmitter
        {
            Material = Burning,
            Burst = 26,
            Colors = Flame,
            EndTint = Embers,
            Spread = 110,
            Lifetime = (0.4f, 0.8f),
            Speed = (3f, 11f),
            Size = (1.4f, 2.6f),
            Growth = 0.1f,
            Drag = 3.5f,
            Gravity = -3f,
            Spin = 120,
        },
        new ParticleEmitter
        {
            Material = Sprites.Puff,
            Burst = 14,
            Colors = (Color.Hex(0x2A2624, 0.8f), Color.Hex(0x5A524C, 0.7f)),
            Spread = 70,
            Lifetime = (1.2f, 1.9f),
            Speed = (2f, 7f),
            Size = (1.4f, 2f),
            Growth = 2f,
            Drag = 2f,
            Gravity = -2.5f,
            Spin = 40,
        },
        new ParticleEmitter
        {
            Material = Burning,
            Burst = 24,
            Colors = Flame,
            Spread = 75,
            Facing = ParticleFacing.Stretched,
            Lifetime = (0.7f, 1.4f),
            Speed = (7f, 15f),
            Size = (0.08f, 0.16f),
            Gravity = 12f,
        }).Set(lead => (lead.IsPlaying, lead.Duration) = (false, 0.2f)).Object;

    /// <summary>
    /// Works by rate instead of burst, so it burns for as long as the lead plays. The lead's
    /// playing state is left as the emitter sets it, unlike in Explosion.
    /// </summary>
    private static SceneObject Fire(Vector3 position) => Together(
        position,
        new ParticleEmitter
        {
            Material = Burning,
            Rate = 34,
            Colors = Flame,
            EndTint = Embers,
            Box = new(0.6f, 0.5f, 0.1f),
            Spread = 12,
            Lifetime = (0.35f, 0.65f),
            Speed = (1.8f, 3.6f),
            Size = (0.6f, 1f),
            Growth = 0.15f,
            Gravity = -2f,
            Spin = 160,
        },
        new ParticleEmitter
        {
            Material = Sprites.Puff,
            Rate = 9,
            Colors = (Color.Hex(0x24211F, 0.55f), Color.Hex(0x4A4440, 0.45f)),
            Spread = 14,
            Lifetime = (0.8f, 1.2f),
            Speed = (2.4f, 3.4f),
            Size = (0.5f, 0.7f),
            Growth = 2.6f,
            Gravity = -1.5f,
            Spin = 50,
        }).Object;

    /// <summary>
    /// The index of each colour seeds its emitter, so the colours do not all fly in the same
    /// pattern. The emitter returned is that of the first colour, and playing it sets off the rest.
    /// </summary>
    private static ParticleEmitter Scraps(Vector3 position, int burst, float rate, float duration) => Together(
        position,
        [.. Festive.Select((color, seed) => new ParticleEmitter(seed)
        {
            Material = Paper, IsPlaying = false, Burst = burst, Rate = rate, Duration = duration,
            Colors = (color.Shade(0.85f), color),
            EndTint = Color.White, Box = new(6f, 2f, 1f), Spread = 80,
            Lifetime = (2f, 3f), Speed = (2f, 7f), Size = (0.07f, 0.13f), Drag = 2f, Gravity = 3.5f, Spin = 400,
        })]);

    /// <summary>Emitters that throw upward from one point; the others start and stop with the first.</summary>
    private static ParticleEmitter Together(Vector3 position, params ParticleEmitter[] emitters)
    {
        var effect = new SceneObject("Effect");
        // The quarter turn about x tips the direction of throw from along z to straight up.
        effect.Transform.SetPose(position, Quaternion.Euler(-90f, 0f, 0f));
        Array.ForEach(emitters, emitter => effect.Add(emitter));
        // Followers must begin idle to agree with the initial state of Chorus; the lead keeps
        // whatever state its maker gave it.
        Array.ForEach(emitters[1..], follower => follower.IsPlaying = false);
        effect.Add(new Chorus(emitters[0], emitters[1..]));
        return emitters[0];
    }

    /// <summary>
    /// Watches the lead instead of being told, so code that knows nothing of the followers can play
    /// or stop the lead directly.
    /// </summary>
    private sealed class Chorus(ParticleEmitter lead, ParticleEmitter[] followers) : Component
    {
        /// <summary>
        /// The state last passed on. It starts false, so a lead that is already playing counts as a
        /// change on the first frame and starts the followers.
        /// </summary>
        private bool playing;

        protected override void OnFrame()
        {
            // Acts on a change alone; otherwise Play or Stop would be called on the followers
            // every frame.
            if (playing != lead.IsPlaying)
            {
                playing = lead.IsPlaying;
                Array.ForEach(followers, playing ? follower => follower.Play() : follower => follower.Stop());
            }
        }
    }
}
