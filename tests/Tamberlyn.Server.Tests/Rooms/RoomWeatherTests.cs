using Tamberlyn.Game.Terrain.Weather;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Server.Tests.Rooms;

public sealed class RoomWeatherTests : RoomTest
{
    [Theory]
    [InlineData(true, "rain rain")]
    [InlineData(false, "request")]
    public void OnlyTheMasterRollsAndNothingIsSentWithoutAVehicle(bool isMaster, string sent)
    {
        _ = isMaster ? null : Other("Room");
        EnterRoom("Room");
        var weather = Spawn(new WeatherController { Tuning = new() { rainChance = 2, rainCheckInterval = 1 } });
        RunSeconds(0.5f);
        Assert.False(weather.rainy);
        RunSeconds(1);
        Assert.Equal(isMaster, weather.rainy);

        var relay = Spawn(new Relay());
        PlayerVehicle.Set(relay.Object);
        RunSeconds(2);

        Assert.Equal(sent, string.Join(' ', relay.Sent));
    }

    private sealed class Relay : Component, IWeatherRelay
    {
        public List<string> Sent { get; } = [];

        public void RequestCurrentWeather() => Sent.Add("request");

        public void ChangeWeather(bool rainy) => Sent.Add(rainy ? "rain" : "dry");
    }
}
