/*
 * Applies the server's messages to the room client's state, then tells the listeners. Handle
 * accepts a message only when it fits the current state and passes room traffic on to
 * HandleInRoom. Shared properties are updated before the matching callback, so listeners see the
 * new situation and may make requests from it. Fields are read from the message in wire order, so
 * the order of the reads is part of the protocol.
 */
using Tamberlyn.Protocol.Rooms;

namespace Tamberlyn.Game.Services.Rooms;

// What the server's messages do to the client.
public static partial class RoomClient
{
    /// <summary>
    /// Set by Enter to Connected or InLobby, and restored when the server refuses the entry.
    /// </summary>
    private static RoomClientState stateBeforeJoining;

    internal static void OnOpened()
    {
        // Must precede Publish, which sends the player's details only while connected, and
        // AnnounceConnected, whose JoinLobby needs this state.
        State = RoomClientState.Connected;
        Publish(LocalPlayer.Details);
        AnnounceConnected();
    }

    internal static void OnFailed(ConnectionFailure failure)
    {
        // Comes first so that a listener finds the client disconnected and can call Connect again
        // from its callback.
        Disconnect();
        RoomListener.TellAll(listener => listener.OnConnectionFailed(failure));
    }

    internal static void Handle(ServerMessage message, WireReader reader)
    {
        // A message that matches no case is dropped. If LeaveRoom calls off a join, a JoinedRoom
        // that still arrives meets LeavingRoom and has no effect.
        switch (message, State)
        {
            case (ServerMessage.RoomList, _):
                ReadRoomList(reader);
                break;
            case (ServerMessage.JoinedLobby, RoomClientState.JoiningLobby):
                State = RoomClientState.InLobby;
                RoomListener.TellAll(listener => listener.OnJoinedLobby());
                break;
            case (ServerMessage.JoinedRoom, RoomClientState.JoiningRoom):
                ReadJoinedRoom(reader);
                break;
            case (ServerMessage.Refused, RoomClientState.JoiningRoom):
                OnRefused((RoomEntry)reader.GetByte(), (RoomRefusal)reader.GetByte());
                break;
            case (ServerMessage.LeftRoom, RoomClientState.LeavingRoom):
                State = RoomClientState.Connected;
                RoomListener.TellAll(listener => listener.OnLeftRoom());
                AnnounceConnected();
                break;
            case (_, RoomClientState.InRoom):
                HandleInRoom(message, reader);
                break;
        }
    }

    private static void HandleInRoom(ServerMessage message, WireReader reader)
    {
        switch (message)
        {
            case ServerMessage.RoomChanged:
                Room = RoomInfo.Read(reader);
                RoomListener.TellAll(listener => listener.OnRoomPropertiesChanged());
                break;
            case ServerMessage.PlayerJoined:
                OnPlayerJoined(new NetPlayer { Id = reader.GetInt(), Details = PlayerDetails.Read(reader) });
                break;
            case ServerMessage.PlayerChanged:
                OnPlayerChanged(ReadPlayer(reader), PlayerDetails.Read(reader));
                break;
            case ServerMessage.PlayerLeft:
                OnPlayerLeft(ReadPlayer(reader));
                break;
            case ServerMessage.Spawn:
                SpawnCopy(reader.GetInt(), reader.GetText(), reader.GetVector(), reader.GetQuaternion());
                break;
            case ServerMessage.Despawn:
                // Destroying the copy also takes it off the list of views, through NetView's
                // OnDestroy. An unknown id is ignored.
                FindView(reader.GetInt())?.Object.DestroyNow();
                break;
            case ServerMessage.Call:
                // The sender's id precedes the view's on the wire. An unknown sender throws, while
                // a call to an unknown view is skipped.
                var sender = ReadPlayer(reader);
                FindView(reader.GetInt())?.Run(sender, reader);
                break;
        }
    }

    private static void AnnounceConnected()
    {
        RoomListener.TellAll(listener => listener.OnConnectedToMaster());
        // If a listener has already begun a request, the state is no longer Connected and
        // JoinLobby does nothing.
        if (AutoJoinLobby)
        {
            JoinLobby();
        }
    }

    private static void ReadRoomList(WireReader reader)
    {
        List<RoomInfo> rooms = [];
        // The list carries no count; entries follow each other until the message ends.
        while (!reader.Rest.IsEmpty)
        {
            rooms.Add(RoomInfo.Read(reader));
        }

        Rooms = rooms;
        RoomListener.TellAll(listener => listener.OnRoomListChanged());
    }

    private static void ReadJoinedRoom(WireReader reader)
    {
        var (ownId, created, room) = (reader.GetInt(), reader.GetBool(), RoomInfo.Read(reader));
        // The list is filled here, before any state changes, so a read that throws leaves the
        // client as it was. The clamp bounds how many players a received count can make it read.
        List<NetPlayer> players =
        [
            .. Enumerable.Range(0, Math.Clamp(room.PlayerCount, 0, RoomProtocol.MaxPlayers))
                .Select(_ => new NetPlayer { Id = reader.GetInt(), Details = PlayerDetails.Read(reader) }),
        ];

        (LocalPlayer.Id, Room, Rooms, State) = (ownId, room, [], RoomClientState.InRoom);
        // The existing LocalPlayer replaces the received entry with its id, because IsLocal
        // compares references. The order is kept, since the first player counts as the master
        // client.
        RoomPlayers.AddRange(players.Select(player => player.Id == ownId ? LocalPlayer : player));
        if (created)
        {
            RoomListener.TellAll(listener => listener.OnCreatedRoom());
        }

        RoomListener.TellAll(listener => listener.OnJoinedRoom());
    }

    private static void OnRefused(RoomEntry entry, RoomRefusal refusal)
    {
        // Restored before the callback, so a listener can try another room at once.
        State = stateBeforeJoining;
        RoomListener.TellAll(entry == RoomEntry.Create
            ? listener => listener.OnNetCreateRoomFailed(refusal)
            : listener => listener.OnNetJoinRoomFailed(refusal));
    }

    private static void OnPlayerJoined(NetPlayer player)
    {
        RoomPlayers.Add(player);
        Room = Room! with { PlayerCount = RoomPlayers.Count };
        RoomListener.TellAll(listener => listener.OnNetPlayerConnected(player));
    }

    private static void OnPlayerChanged(NetPlayer player, PlayerDetails details)
    {
        player.Details = details;
        RoomListener.TellAll(listener => listener.OnNetPlayerChanged(player));
    }

    private static void OnPlayerLeft(NetPlayer player)
    {
        // Removed before the callback, so MasterClient already names the next player if the first
        // one left.
        RoomPlayers.Remove(player);
        Room = Room! with { PlayerCount = RoomPlayers.Count };
        // Views hold their owner by reference, so they can still be matched after the player has
        // left the list.
        DropViews(view => view.owner == player);
        RoomListener.TellAll(listener => listener.OnNetPlayerDisconnected(player));
    }

    private static NetPlayer ReadPlayer(WireReader reader) =>
        FindPlayer(reader.GetInt()) ?? throw new InvalidDataException("no such player");
}
