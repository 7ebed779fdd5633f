using Tamberlyn.Game.Play.Towing;
using Tamberlyn.Game.Services.Rooms;

namespace Tamberlyn.Game.Play.Winch;

/// <summary>The component of a networked vehicle through which the winches of a room speak to each other.</summary>
public interface IWinchRelay
{
    /// <summary>On another player's vehicle: the copy of that player's trailer.</summary>
    TrailerController? trailer { get; }

    bool onOtherPlayerTrailer { get; }

    void SendWinchRequest(NetView target);

    void SendWinchAcceptation(NetView asker);

    void SendWinchDeclination(NetView asker);

    void SendWinchAttachEvent(NetView target);

    void SendWinchDetachEvent(NetView target);

    void SendDynamicCableCreationEvent(string cableID, string targetOwnerID);

    void SendStaticCableCreationEvent(string cableID, Vector3 target);

    void SendCableDestroyingEvent(string cableID);
}
