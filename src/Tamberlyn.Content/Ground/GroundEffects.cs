/*
 * Registers templates for the particles and tyre tracks that wheels, exhausts and water produce.
 * Every template goes through Add, which stores a function that wraps a newly made component in
 * its own object, so no emitter or renderer exists until a template is built. Cloud, Drops and
 * AddMarks hold the settings shared by effects that differ only in colour, speed or tread.
 */
using Tamberlyn.Game.Terrain.Tracks;

namespace Tamberlyn.Content.Ground;

/// <summary>The templates of what wheels throw up and leave behind.</summary>
public static class GroundEffects
{
    public static void Register()
    {
        Add("ParticleEffects/Mud", () => new ParticleEmitter
        {
            Material = Sprites.Clod,
            MaxParticles = 900,
            Colors = (Color.Hex(0x4A3420), Color.Hex(0x9A7650)),
            EndTint = Color.White,
            Lifetime = (0.6f, 1.1f),
            Speed = (3, 7),
            Size = (0.05f, 0.19f),
            Growth = 0.6f,
            Spread = 36,
            Box = new Vector3(0.3f, 0.3f, 0.3f),
            Gravity = 9.8f,
            Spin = 400,
        });
        // Dust and skid smoke differ only in colour and opacity, so a change to Cloud alters both.
        Add("ParticleEffects/SandDust", () => Cloud(Color.Hex(0xD8BE94, 0.25f), Color.Hex(0xF4E4C4, 0.4f)));
        Add("ParticleEffects/SkidSmoke", () => Cloud(Color.Hex(0xCFCFCF, 0.14f), Color.Hex(0xF0F0F0, 0.24f)));
        // Negative gravity makes the puffs rise, and drag soon slows the push they leave with.
        Add("ParticleEffects/ExhaustParticle", () => new ParticleEmitter
        {
            Material = Sprites.Puff,
            MaxParticles = 80,
            Colors = (Color.Hex(0x18181A, 0.45f), Color.Hex(0x3A3A3E, 0.3f)),
            Lifetime = (0.5f, 1),
            Speed = (1.5f, 3),
            Size = (0.1f, 0.18f),
            Growth = 5,
            Spread = 10,
            Gravity = -1,
            Drag = 2,
            Spin = 80,
        });
        Add("ParticleEffects/WaterSplash", () => Drops(Color.Hex(0xBFE2EE, 0.75f), Color.Hex(0xFFFFFF, 0.9f), 3.5f, 6.5f));
        Add("ParticleEffects/Snow", () => Drops(Color.Hex(0xDCE6F4), Color.White, 1.5f, 4.5f));
        // With no speed and a flat facing, the rings lie level and only grow where they appear.
        // The box has no height, which keeps them all in one plane.
        Add("ParticleEffects/RippleParticles", () => new ParticleEmitter
        {
            Material = Sprites.Ring,
            MaxParticles = 90,
            Facing = ParticleFacing.Flat,
            Colors = (Color.White.WithAlpha(0.2f), Color.White.WithAlpha(0.45f)),
            Lifetime = (0.5f, 0.9f),
            Speed = (0, 0),
            Size = (1, 1.8f),
            Growth = 2.6f,
            Box = new Vector3(2, 0, 2),
        });

        // The tread value is how much opacity the pattern takes away. At 0.6 a full tread value
        // leaves 0.4 of it, while the skid mark's 0.15 leaves 0.85 and looks almost solid.
        AddMarks("MudMark", Color.Hex(0x33230F, 0.5f), tread: 0.6f);
        AddMarks("SandMark", Color.Hex(0x8A6634, 0.5f), tread: 0.55f);
        AddMarks("SnowMark", Color.Hex(0x8FA6C4, 0.5f), tread: 0.6f);
        AddMarks("SkidMark", Color.Hex(0x141416, 0.55f), tread: 0.15f);
        // Snow has this raised track as well as the flat SnowMark above, each under its own path.
        Add("TireTracks/SnowTrack", () => new VolumetricTireTrackRenderer
        {
            material = Sprites.PackedSnow,
            maxMarks = 145,
            step = 0.4f,
            BumpHeight = 0.11f,
            BumpWidth = 0.26f,
            VerticalOffset = 0.02f,
            Randomness = 0.04f,
        });
    }

    private static ParticleEmitter Cloud(Color from, Color to) => new()
    {
        Material = Sprites.Puff,
        MaxParticles = 140,
        Colors = (from, to),
        Lifetime = (0.6f, 1.2f),
        Speed = (1.2f, 3),
        Size = (0.4f, 0.7f),
        Growth = 2.8f,
        Spread = 35,
        Gravity = -0.7f,
        Drag = 2.5f,
        Spin = 60,
    };

    /// <summary>
    /// Water splash and snow share all but colour and speed. Snow leaves more slowly, 1.5 to 4.5
    /// against 3.5 to 6.5, so it is thrown less far.
    /// </summary>
    private static ParticleEmitter Drops(Color from, Color to, float slowest, float fastest) => new()
    {
        Material = Sprites.Drop,
        MaxParticles = 700,
        Facing = ParticleFacing.Stretched,
        Stretch = 0.025f,
        Colors = (from, to),
        EndTint = Color.White.WithAlpha(0.3f),
        Lifetime = (0.45f, 0.85f),
        Speed = (slowest, fastest),
        Size = (0.04f, 0.14f),
        Spread = 42,
        Box = new Vector3(0.4f, 0.2f, 0.4f),
        Gravity = 9,
    };

    /// <summary>
    /// Opacity is full within 0.4 of the middle of the width and fades to nothing at 0.5, which
    /// softens both edges. The material is cached by name and shared by its renderers, so two marks
    /// of the same name would get the colour and tread of whichever was made first.
    /// </summary>
    private static void AddMarks(string name, Color color, float tread) => Add($"TireTracks/{name}", () => new TireMarksRenderer
    {
        material = Resources.LoadOrMake($"TireTracks/{name}Material", () => new Material
        {
            Blend = Blend.Alpha,
            Order = -2,
            Color = color,
            MainTexture = Texture.FromFunction(32, 64, (u, v) =>
                Color.White.WithAlpha(Maths.SmoothRamp(0.5f, 0.4f, Math.Abs(u - 0.5f)) * (1 - tread * Sprites.Tread(u, v)))),
        }),
    });

    /// <summary>
    /// The object is named after what follows the first slash, so "TireTracks/MudMark" gives
    /// "MudMark". Without a slash IndexOf returns -1 and the whole path is the name.
    /// </summary>
    private static void Add(string path, Func<Component> make) =>
        Resources.RegisterTemplate(path, () => new SceneObject(path[(path.IndexOf('/') + 1)..]).Add(make()).Object);
}
