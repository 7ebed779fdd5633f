/*
 * Handles chat, the call that disables colliders, and the weather. A player who needs the weather
 * calls RequestCurrentWeather on their own vehicle; every client hears it, but only the master's
 * replies, on that same vehicle's view. The asker then applies the reply at once, whereas an
 * ordinary change from the master only sets the controller's rainy value.
 */
using Tamberlyn.Game.Online.Chat;
using Tamberlyn.Game.Services.Rooms;
using Tamberlyn.Game.Terrain.Weather;

namespace Tamberlyn.Game.Online.Vehicles;

// What concerns every room: the chat, blocking a rammer, and the weather, which only the master may decide.
public sealed partial class VehicleNetView : IWeatherRelay
{
    /// <summary>
    /// Goes to the sender too, so their own line reaches the chat box by the same path.
    /// </summary>
    public void SendChatMessage(string msg) => m_NetView.Call(VehicleCalls.Chat, CallTarget.All, msg);

    public void SendDisableMyCollidersEvent(NetPlayer player) => m_NetView.Call(VehicleCalls.DisableColliders, player);

    public void ChangeWeather(bool rainy) => m_NetView.Call(VehicleCalls.WeatherChanged, CallTarget.All, rainy);

    public void RequestCurrentWeather() => m_NetView.Call(VehicleCalls.WeatherAsked, CallTarget.All, m_NetView.viewID);

    /// <summary>The one call that is made on somebody else's vehicle: the asker's.</summary>
    public void SendCurrentWeatherResponse(bool rainy, int requesterViewID) =>
        m_NetView.Call(VehicleCalls.WeatherAnswered, CallTarget.All, rainy, requesterViewID);

    private void ListenForRoom()
    {
        OnOwners(VehicleCalls.Chat, msg => ChatBox.Instance?.ReceiveChatMessage(msg, m_NetView.owner));
        OnOwners(VehicleCalls.DisableColliders, DisableMyColliders);
        OnOwners(VehicleCalls.WeatherChanged, rainy =>
        {
            if (m_NetView.owner.IsMasterClient)
            {
                WeatherController.Instance?.rainy = rainy;
            }
        });
        OnOwners(VehicleCalls.WeatherAsked, requester =>
        {
            if (RoomClient.IsMasterClient && WeatherController.Instance is { } weather)
            {
                SendCurrentWeatherResponse(weather.rainy, requester);
            }
        });
        // Received directly and not through OnOwners, because the sender is the master and seldom
        // the owner of this view.
        m_NetView.Receive(VehicleCalls.WeatherAnswered, (rainy, requester, sender) =>
        {
            // Everyone hears the reply, so it must come from the master, on this player's own
            // vehicle, and name that vehicle's view.
            if (sender.IsMasterClient && m_NetView.isMine && requester == m_NetView.viewID)
            {
                WeatherController.Instance?.ChangeWeatherImmediately(rainy);
            }
        });
    }
}
