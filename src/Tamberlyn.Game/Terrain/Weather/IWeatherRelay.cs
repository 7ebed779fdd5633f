namespace Tamberlyn.Game.Terrain.Weather;

/// <summary>The component of the player's vehicle through which the players of a room agree on the weather.</summary>
public interface IWeatherRelay
{
    /// <summary>
    /// Asks the room's master, whose answer arrives as <see cref="WeatherController.ChangeWeatherImmediately"/>.
    /// </summary>
    void RequestCurrentWeather();

    /// <summary>Tells every player the master's roll.</summary>
    void ChangeWeather(bool rainy);
}
