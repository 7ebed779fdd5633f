/*
 * Loads the proving ground once and takes it through a chain of changes to the weather and the
 * camera. Every shot after the fair one continues, so the order of Changes matters: clouds need
 * time to become rain, the flash needs the rain, and the last two need it cleared again. The
 * weather is driven through the scene's WeatherController, so the scene must be loaded first.
 */
using Tamberlyn.Content.Scenes;
using Tamberlyn.Game.Terrain.Weather;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Tools.Shots;

/// <summary>The pond of the proving ground in every weather, and under the camera's effects.</summary>
public sealed class WeatherShots : IShots
{
    private static readonly Vector3 Shore = new(116, 3, -58), FarBank = new(122, 3, -10);

    private static readonly (string Name, Action<Studio> SetUp)[] Changes =
    [
        ("clouding", studio =>
        {
            // Rain is asked for here, and the next shot merely waits: its picture comes 9 + 13 =
            // 22 seconds after this call.
            Weather.ChangeRainState(true);
            studio.Run(9);
        }),
        ("rain", studio => studio.Run(13)),
        ("lightning", _ => GameLoop.RunUntil(KeepRainingUntilAFlash, 200)),
        ("snow", studio =>
        {
            // Keeps a vehicle that is already set, and otherwise lets the camera's object stand in
            // for one.
            PlayerVehicle.Set(PlayerVehicle.Object ?? Camera.Main!.Object);
            // Puts the line at a height of -1, below the shore camera's height of 3.
            Weather.snowLine!.Position = Vector3.Down;
            studio.Run(5);
        }),
        ("bloom", studio =>
        {
            Weather.ChangeWeatherImmediately(false);
            studio.Run(5);
            // The effect stays on the camera, so the underwater shot that follows has it as well.
            Camera.Main!.Object.Add(new BloomEffect());
            studio.Look(new(134, 2, -12), new(110, 8, -40));
        }),
        ("underwater", studio =>
        {
            // The surface system blurs and tints the view by itself once the camera is under water.
            studio.Look(new(106, -0.95f, -43), Shore with { Y = 0 });
            studio.Run(2);
        }),
    ];

    public IEnumerable<Shot> Shots =>
    [
        new("weather/fair", studio =>
        {
            studio.Load(ProvingGround.SceneName);
            studio.HideInterface();
            studio.Look(Shore, FarBank);
            Weather.ChangeWeatherImmediately(false);
        }),
        .. Changes.Select(change => new Shot($"weather/{change.Name}", change.SetUp) { Continues = true }),
    ];

    private static WeatherController Weather => WeatherController.Instance!;

    /// <summary>
    /// A condition with a side effect: it asks for rain again at each test, so that the rain does
    /// not end during the wait. A flash counts once the sun is over a tenth brighter than in sunny
    /// weather: above 1.1 if that is 1.
    /// </summary>
    private static bool KeepRainingUntilAFlash()
    {
        Weather.ChangeRainState(true);
        return Weather.sun!.Intensity > Weather.sunnyLightIntensity * 1.1f;
    }
}
