namespace Tamberlyn.Game.Terrain.Weather;

/// <summary>The tuning of the weather, shared by all maps.</summary>
public sealed class WeatherConrollerResources
{
    public const string Path = "WeatherControllerResources";

    /// <summary>Sunlight added over the seconds of a flash; each ends near 0.</summary>
    public List<Curve> lightningLightCurves = [];

    public List<SoundClip> lightningClips = [];

    /// <summary>Seconds between rolls, and the chance of each.</summary>
    public float lightningInterval, lightningChance, rainCheckInterval, rainChance;

    public float overcastShadowStrength;

    /// <summary>Particles a second at full strength.</summary>
    public float rainMaxEmission, snowMaxEmission;

    /// <summary>How far the overcast moves in a second.</summary>
    public float weatherChangeRate;
}
