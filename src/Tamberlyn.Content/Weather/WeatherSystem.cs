using Tamberlyn.Content.Sounds;
using Tamberlyn.Game.Terrain.Weather;

namespace Tamberlyn.Content.Weather;

/// <summary>The weather's tuning, and the rain, snow and sounds that a map gets with it.</summary>
public static class WeatherSystem
{
    private static readonly Color StormFog = new(0.65f, 0.7f, 0.76f);
    private static readonly Vector3 Downward = new(90, 0, 0);

    public static void Register() => Resources.Register(WeatherConrollerResources.Path, () => new WeatherConrollerResources
    {
        lightningLightCurves =
        [
            Curve.Linear((0, 0), (0.04f, 1.6f), (0.12f, 0.3f), (0.2f, 1.1f), (0.5f, 0)),
            Curve.Linear((0, 0), (0.05f, 0.8f), (0.15f, 0.1f), (0.3f, 0.1f), (0.34f, 2f), (0.7f, 0)),
            Curve.Linear((0, 0), (0.08f, 0.9f), (0.6f, 0)),
        ],
        lightningClips = [.. Clips.Thunder],
        lightningInterval = 9,
        lightningChance = 0.45f,
        overcastShadowStrength = 0.45f,
        rainMaxEmission = 1500,
        snowMaxEmission = 420,
        weatherChangeRate = 0.05f,
        rainCheckInterval = 120,
        rainChance = 0.15f,
    });

    /// <summary>Gives a scene that has its sun and atmosphere weather, which starts from their fair-day settings.</summary>
    /// <param name="snowLine">The height from which it snows instead of raining; none for a map where it never does.</param>
    public static WeatherController AddTo(Scene scene, float? snowLine = null)
    {
        Light sun = scene.FindAll<Light>().First(light => light.Kind == LightKind.Sun);
        Color fog = scene.FindAll<Atmosphere>()[0].FogColor;
        SceneObject root = scene.Create("Weather");
        SoundSource rainSound = root.Add(SoundTemplates.Source(Clips.Rain, playOnEnable: true));
        rainSound.Volume = 0;
        return root.Add(new WeatherController
        {
            sun = sun,
            rain = root.CreateChild("Rain", eulerAngles: Downward).Add(Rain()),
            snow = root.CreateChild("Snow", eulerAngles: Downward).Add(Snow()),
            rainSound = rainSound,
            lightningSource = root.Add(new SoundSource()),
            snowLine = snowLine is { } height ? root.CreateChild("Snow line", Vector3.Up * height).Transform : null,
            sunnyWeatherFogColor = fog,
            overcastWeatherFogColor = Color.Lerp(StormFog, fog.Shade(0.72f), 0.3f),
            sunnyLightIntensity = sun.Intensity,
            overcastLightIntensity = sun.Intensity * 0.25f,
            sunnyLutAmount = new ColorGrading().Amount,
            sunnyBrightness = 1,
            overcastBrightness = 1.02f,
        });
    }

    private static ParticleEmitter Rain() => new()
    {
        Material = new Material { Blend = Blend.Alpha },
        MaxParticles = 1400,
        Box = new Vector3(26, 26, 6),
        Spread = 1.5f,
        Speed = (17, 22),
        AddedVelocity = new Vector3(2.5f, 0, 1),
        Lifetime = (0.75f, 0.9f),
        Size = (0.012f, 0.022f),
        Colors = (new Color(1, 1, 1, 0.25f), new Color(1, 1, 1, 0.5f)),
        EndTint = Color.White,
        Facing = ParticleFacing.Stretched,
        Stretch = 0.035f,
    };

    // The tall box fills the air at once, or a moving camera would outrun the slow flakes.
    private static ParticleEmitter Snow() => new()
    {
        MaxParticles = 1900,
        Box = new Vector3(28, 28, 20),
        Spread = 25,
        Speed = (2, 3.2f),
        AddedVelocity = new Vector3(0.9f, 0, 0.4f),
        Lifetime = (3.5f, 4.5f),
        Size = (0.09f, 0.17f),
        EndTint = Color.White.WithAlpha(0.6f),
    };
}
