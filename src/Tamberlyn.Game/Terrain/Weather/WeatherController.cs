/*
 * Drives a map's sky, fog, sun, colour grading, rain and snow from one value, overcast, which
 * creeps toward the target set by rainy. Outside a room, or as its master, the controller rolls
 * rainy itself and the master passes the roll on through the relay; other players ask for the
 * current weather once and then follow what they are told. OnFrame moves overcast first, so that
 * the rolls, the light and the particles after it work from the same value.
 */
using Tamberlyn.Game.Services.Rooms;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Game.Terrain.Weather;

/// <summary>A map's changing weather: rain is rolled at intervals, and the sky, the light and what falls follow slowly.</summary>
public sealed class WeatherController : Component
{
    // Metres above and ahead of the camera at which rain and snow start.
    private const float EmitterOffset = 10f;

    // Metres below the snow line over which rain turns into snow.
    private const float SleetBand = 15f;

    public Light? sun;
    public ParticleEmitter? rain, snow;
    public SoundSource? rainSound, lightningSource;
    public Transform? snowLine;
    public Color sunnyWeatherFogColor, overcastWeatherFogColor;
    public float sunnyLightIntensity, overcastLightIntensity;
    public float sunnyLutAmount, sunnyBrightness, overcastBrightness;

    public bool rainy;

    /// <summary>0 is sunny, 1 fully overcast.</summary>
    public float overcast;

    private Material? skybox;
    private ColorGrading? lut;
    private WeatherConrollerResources? _res;
    private float _lastOvercast, snowBlend, rainCheckTimer, lightningTimer;
    /// <summary>
    /// While doingLightning is set, overcast stands still and no second flash can begin. The
    /// request stays pending until the player's vehicle offers a relay.
    /// </summary>
    private bool doingLightning, requestWeather;

    public static WeatherController? Instance { get => field.OrNull(); private set; }

    public WeatherConrollerResources Tuning
    {
        get => _res ??= Resources.Require<WeatherConrollerResources>(WeatherConrollerResources.Path);
        init => _res = value;
    }

    private static IWeatherRelay? Relay => PlayerVehicle.Object?.Get<IWeatherRelay>();

    /// <summary>
    /// Changes only the target; overcast then drifts there at weatherChangeRate, whereas
    /// ChangeWeatherImmediately jumps to it.
    /// </summary>
    public void ChangeRainState(bool r) => rainy = r;

    public void ChangeWeatherImmediately(bool r)
    {
        rainy = r;
        overcast = r ? 1f : 0f;
        UpdateWeather();
    }

    public void UpdateWeather()
    {
        skybox?.SetFloat("_Blend", overcast);
        Atmosphere.Current.FogColor = Color.Lerp(sunnyWeatherFogColor, overcastWeatherFogColor, overcast);
        if (sun is not null)
        {
            sun.Intensity = Maths.Lerp(sunnyLightIntensity, overcastLightIntensity, overcast);
            sun.ShadowStrength = Maths.Lerp(1f, Tuning.overcastShadowStrength, overcast);
        }

        if (lut is { Enabled: true })
        {
            lut.Amount = Maths.Lerp(sunnyLutAmount, 0f, overcast);
            lut.Brightness = Maths.Lerp(sunnyBrightness, overcastBrightness, overcast);
        }
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnStart()
    {
        if (!RoomClient.InRoom)
        {
            // The map opens with its weather fully settled, without a slow change from sun to
            // rain.
            rainy = SeededRandom.Shared.Chance(Tuning.rainChance);
            overcast = rainy ? 1f : 0f;
        }

        requestWeather = RoomClient.InRoom && !RoomClient.IsMasterClient;
        skybox = Atmosphere.Current.Sky;
        lut = Camera.Main?.Get<ColorGrading>();
        if (skybox?.Shader != Shaders.BlendedSky)
        {
            // Leaves before UpdateWeather, so the map keeps its own fog and sunlight.
            Log.Info("Wrong skybox! Weather disabled. Use skybox with Blended shader.");
            (rainy, overcast, Enabled) = (false, 0f, false);
            return;
        }

        UpdateWeather();
    }

    protected override void OnFrame()
    {
        if (requestWeather && Relay is { } relay)
        {
            requestWeather = false;
            relay.RequestCurrentWeather();
        }

        if (!doingLightning)
        {
            // Stops exactly at 0 or 1, which the comparisons with 1 in RollLightning depend on.
            overcast = Maths.MoveToward(overcast, rainy ? 1f : 0f, Time.Delta * Tuning.weatherChangeRate);
        }

        RollRain();
        RollLightning();
        if (overcast != _lastOvercast)
        {
            UpdateWeather();
        }

        LetFall();
        _lastOvercast = overcast;
    }

    private static void Pour(ParticleEmitter? emitter, float rate)
    {
        if (emitter is not null && Camera.Main is { Transform: var view })
        {
            emitter.Transform.Position = view.Position + (Vector3.Up + view.Forward) * EmitterOffset;
            emitter.Rate = rate;
        }
    }

    private void RollRain()
    {
        // The timer advances inside the condition, and only for those who may roll: a guest's
        // count stands still.
        if ((RoomClient.InRoom && !RoomClient.IsMasterClient) || (rainCheckTimer += Time.Delta) < Tuning.rainCheckInterval)
        {
            return;
        }

        rainCheckTimer = 0f;
        rainy = SeededRandom.Shared.Chance(Tuning.rainChance);
        if (RoomClient.InRoom)
        {
            Relay?.ChangeWeather(rainy);
        }
    }

    private void RollLightning()
    {
        // Any clearing resets the count, so the first chance of lightning comes a full interval
        // after the sky has closed. Each player rolls this alone.
        lightningTimer = overcast == 1f ? lightningTimer + Time.Delta : 0f;
        if (overcast == 1f && lightningTimer >= Tuning.lightningInterval)
        {
            lightningTimer = 0f;
            if (SeededRandom.Shared.Chance(Tuning.lightningChance))
            {
                StartRoutine(LightningCor());
            }
        }
    }

    private void LetFall()
    {
        // Nothing falls up to half overcast; 0.75 gives half strength and 1 gives full.
        float strength = Maths.Clamp01((overcast - 0.5f) * 2f);
        Pour(rain, (1f - snowBlend) * Tuning.rainMaxEmission * strength);
        Pour(snow, snowBlend * Tuning.snowMaxEmission * strength);
        if (rain is not null)
        {
            rainSound?.Volume = strength * (1f - snowBlend);
        }

        if (snowLine is not null && PlayerVehicle.Transform is { } vehicle)
        {
            // With the snow line at 100 metres, a vehicle at 85 gets only rain, at 92.5 half of
            // each and at 100 only snow. The new blend is used from the next frame, and without a
            // snow line it stays 0.
            snowBlend = Maths.Clamp01((vehicle.Position.Y - (snowLine.Position.Y - SleetBand)) / SleetBand);
        }
    }

    private IEnumerable<Wait> LightningCor()
    {
        if (doingLightning || sun is null || lightningSource is null
            || Tuning.lightningClips.Count == 0 || Tuning.lightningLightCurves.Count == 0)
        {
            yield break;
        }

        doingLightning = true;
        Curve flash = SeededRandom.Shared.Pick(Tuning.lightningLightCurves);
        lightningSource.PlayOnce(SeededRandom.Shared.Pick(Tuning.lightningClips));
        // The length check comes first because a curve without keys has no last key to read; such
        // a flash ends at once.
        for (float time = 0f; flash.Keys.Length > 0 && time < flash.Keys[^1].Time; time += Time.Delta)
        {
            // Computed afresh from overcast each frame, so the flash is added to the base light
            // and does not pile up.
            sun.Intensity = Maths.Lerp(sunnyLightIntensity, overcastLightIntensity, overcast) + flash.Evaluate(time);
            yield return Wait.Frame;
        }

        doingLightning = false;
        // OnFrame refreshes the light only when overcast changes, so the flash's last remainder
        // has to be cleared from the sun here.
        UpdateWeather();
    }
}
