using LiteNetLib;
using Tamberlyn.Protocol.Rooms;

namespace Tamberlyn.Server.Rooms;

/// <summary>One connected client: in the lobby, in a room, or in neither.</summary>
internal sealed class Player(NetPeer peer, Lobby lobby)
{
    /// <summary>The lobby of the client's game version.</summary>
    public Lobby Lobby => lobby;

    public PlayerDetails Details { get; set; } = new("", Team.None, new PropertyTable());

    /// <summary>The password presented in the lobby.</summary>
    public string Password { get; set; } = "";

    public Room? Room { get; set; }

    /// <summary>Given anew on each entry, so that nothing still under way from an earlier room can pass for this one.</summary>
    public int Number { get; set; }

    public void Send(ReadOnlySpan<byte> message, DeliveryMethod method = DeliveryMethod.ReliableOrdered) =>
        peer.Send(message, method);

    public void Send(WireWriter message) => Send(message.Written);

    public void Disconnect() => peer.Disconnect();
}
