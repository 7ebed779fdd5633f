/*
 * Checks that a single overcast value, moving at weatherChangeRate, drives sky, fog, sun, rain,
 * snow and sound together. Tests adjust the shared tuning, then call Start, which builds the scene
 * and runs the first frame. The controller keeps hold of that same tuning object, so later changes
 * to it take effect while the weather runs.
 */
using Tamberlyn.Game.Terrain.Weather;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Game.Tests.Terrain;

public sealed class WeatherTests : EngineTest
{
    /// <summary>
    /// xUnit makes a new instance for each case, so changes to the tuning do not leak. The long
    /// check interval keeps further rain rolls out of tests that do not shorten it.
    /// </summary>
    private readonly WeatherConrollerResources tuning = new()
    {
        rainCheckInterval = 1000,
        weatherChangeRate = 0.1f,
        rainMaxEmission = 100,
        snowMaxEmission = 50,
        overcastShadowStrength = 0.2f,
        lightningInterval = 0.2f,
        lightningClips = [Tamberlyn.Content.Sounds.Clips.Click],
    };

    private WeatherController Start()
    {
        Spawn(new Camera()).Object.Add(new ColorGrading());
        var weather = Spawn(new WeatherController
        {
            Tuning = tuning,
            sun = Spawn(new Light()),
            rain = Spawn(new ParticleEmitter()),
            snow = Spawn(new ParticleEmitter()),
            rainSound = Spawn(new SoundSource()),
            lightningSource = Spawn(new SoundSource()),
            snowLine = Stage.Current.Create("Snow line", new Vector3(0, 9, 0)).Transform,
            sunnyWeatherFogColor = Color.White,
            overcastWeatherFogColor = Color.Black,
            sunnyLightIntensity = 1,
            overcastLightIntensity = 0.2f,
            sunnyLutAmount = 0.8f,
        });
        RunFrames();
        return weather;
    }

    [Fact]
    public void RainComesSlowlyBlendsTheSceneAndTurnsToSnowNearTheLine()
    {
        PlayerVehicle.Set(Stage.Current.Create("Vehicle"));
        WeatherController weather = Start();
        weather.ChangeRainState(true);

        // Overcast has reached only 0.49, and rain starts from 0.5.
        RunSeconds(4.9f);
        Assert.Equal(0, weather.rain!.Rate);
        RunSeconds(2.6f);

        Assert.Equal(0.75f, Atmosphere.Current.Sky!.GetFloat("_Blend")!.Value, 0.01f);
        Assert.Equal(0.25f, Atmosphere.Current.FogColor.R, 0.01f);
        // At 7.5 s overcast is 0.75, halfway from 0.5 to 1, so precipitation runs at half
        // strength. It is split 0.6 to 0.4: rain 100 * 0.5 * 0.6 = 30, snow 50 * 0.5 * 0.4 = 10,
        // volume 0.3.
        AssertNear(new Vector3(30, 10, 0.3f),
            new Vector3(weather.rain.Rate, weather.snow!.Rate, weather.rainSound!.Volume), 0.1f);
        // Three quarters of the way from 1 to 0.2 is 0.4 for light and shadow, and from 0.8 to 0
        // it is 0.2 for the grading.
        AssertNear(new Vector3(0.4f, 0.4f, 0.2f),
            new Vector3(weather.sun!.Intensity, weather.sun.ShadowStrength, Camera.Main!.Require<ColorGrading>().Amount), 0.01f);
        AssertNear(new Vector3(0, 10, 10), weather.rain.Transform.Position);
    }

    [Fact]
    public void ARainyStartPoursAtOnceUntilADryRoll()
    {
        (tuning.rainChance, tuning.rainCheckInterval) = (2, 1);
        WeatherController weather = Start();
        Assert.Equal(100, weather.rain!.Rate);

        tuning.rainChance = 0;
        RunSeconds(0.9f);
        Assert.True(weather.rainy);
        RunSeconds(0.2f);
        Assert.False(weather.rainy);
    }

    [Theory]
    [InlineData(1, 2.2f)]
    [InlineData(0, 0.2f)]
    public void FlashesNeverPileUpAndNeedACurve(int curves, float brightest)
    {
        tuning.lightningChance = 2;
        // The curve lasts 1 s and a strike may come every 0.2 s, so flashes that added up would
        // pass 2.2, the overcast 0.2 plus one peak of 2.
        tuning.lightningLightCurves.AddRange(Enumerable.Repeat(Curve.Linear((0, 0), (0.5f, 2), (1, 0)), curves));
        WeatherController weather = Start();
        weather.ChangeWeatherImmediately(true);

        float peak = 0;
        for (int frame = 0; frame < 300; frame++)
        {
            RunFrames();
            peak = MathF.Max(peak, weather.sun!.Intensity);
        }

        // With no new strikes, 1.1 s outlasts a flash already under way, and the sun must settle
        // back.
        tuning.lightningChance = 0;
        RunSeconds(1.1f);
        Assert.Equal(brightest, peak, 0.05f);
        Assert.Equal(0.2f, weather.sun!.Intensity, 0.001f);
        Assert.Equal(curves > 0, weather.lightningSource!.LastPlayed is not null);
    }

    [Fact]
    public void AnotherSkyMeansNoWeather()
    {
        tuning.rainChance = 2;
        // The atmosphere without a sky has to be there before Start, and even certain rain must
        // then do nothing.
        Spawn(new Atmosphere { Sky = null });
        WeatherController weather = Start();

        Assert.Contains("Wrong skybox! Weather disabled. Use skybox with Blended shader.", Logged);
        Assert.Equal((false, 0f, 0f), (weather.Enabled, weather.overcast, weather.rain!.Rate));
    }
}
