using Tamberlyn.Protocol.Rooms;

namespace Tamberlyn.Game.Services.Rooms;

/// <summary>
/// A component that hears from the room service while its object is active. The calls come on the main thread at any time
/// scale, and wait while a scene loads.
/// </summary>
public abstract class RoomListener : Component
{
    /// <summary>The client is connected and in neither lobby nor room: after connecting, and after leaving a room.</summary>
    public virtual void OnConnectedToMaster()
    {
    }

    /// <summary>The connection failed or broke. Any room has been left, without <see cref="OnLeftRoom"/>.</summary>
    public virtual void OnConnectionFailed(ConnectionFailure failure)
    {
    }

    /// <summary><see cref="RoomClient.Rooms"/> is already filled.</summary>
    public virtual void OnJoinedLobby()
    {
    }

    public virtual void OnRoomListChanged()
    {
    }

    /// <summary>For the creator, just before <see cref="OnJoinedRoom"/>.</summary>
    public virtual void OnCreatedRoom()
    {
    }

    public virtual void OnJoinedRoom()
    {
    }

    /// <summary>A join, or a join-or-create, was refused.</summary>
    public virtual void OnNetJoinRoomFailed(RoomRefusal refusal)
    {
    }

    public virtual void OnNetCreateRoomFailed(RoomRefusal refusal)
    {
    }

    public virtual void OnLeftRoom()
    {
    }

    public virtual void OnRoomPropertiesChanged()
    {
    }

    public virtual void OnNetPlayerConnected(NetPlayer player)
    {
    }

    /// <summary>Another player's name, team or properties changed.</summary>
    public virtual void OnNetPlayerChanged(NetPlayer player)
    {
    }

    /// <summary>The player and their objects are already gone, and the master client is already the new one.</summary>
    public virtual void OnNetPlayerDisconnected(NetPlayer player)
    {
    }

    internal static void TellAll(Action<RoomListener> tell)
    {
        foreach (var listener in Stage.FindAll<RoomListener>().Where(listener => listener.Exists()))
        {
            try
            {
                tell(listener);
            }
            catch (Exception exception)
            {
                Log.Error(exception, $"{listener} failed");
            }
        }
    }
}
