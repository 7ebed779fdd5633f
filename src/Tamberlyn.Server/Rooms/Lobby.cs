using Tamberlyn.Protocol.Rooms;

namespace Tamberlyn.Server.Rooms;

/// <summary>The rooms of one game version, and the clients that look at their list.</summary>
internal sealed class Lobby(string version)
{
    private readonly WireWriter writer = new();
    private readonly OrderedDictionary<string, Room> rooms = [];
    private readonly HashSet<Player> watchers = [];
    private int lastNumber;
    private bool listChanged;

    public string Version => version;

    /// <summary>Clients connected with this version, wherever they are.</summary>
    public int Clients { get; set; }

    public void Handle(Player player, WireReader reader)
    {
        ClientMessage message = (ClientMessage)reader.GetByte();
        switch (message, player.Room)
        {
            case (ClientMessage.SetPlayer, var room):
                player.Details = PlayerDetails.Read(reader);
                room?.Announce(ServerMessage.PlayerChanged, player);
                break;
            case (ClientMessage.JoinLobby, null):
                Watch(player, reader.GetText());
                break;
            case (ClientMessage.EnterRoom, null):
                Enter(player, reader);
                break;
            case (ClientMessage.LeaveRoom, _):
                Leave(player);
                player.Send(writer.Begin(ServerMessage.LeftRoom));
                break;
            case (ClientMessage.SetRoomOpen or ClientMessage.SetRoomVisible or ClientMessage.SetRoomProperties, { } room):
                room.Change(message, reader);
                listChanged = true;
                break;
            case (ClientMessage.Spawn, { } room):
                room.Objects.Spawn(player, reader);
                break;
            case (ClientMessage.Despawn, { } room):
                room.Objects.Despawn(player, reader);
                break;
            case (ClientMessage.Call, { } room):
                room.Objects.Call(player, reader);
                break;
            case (ClientMessage.Stream, { } room):
                room.Objects.Stream(player, reader);
                break;
        }
    }

    public void Leave(Player player)
    {
        watchers.Remove(player);
        if (player.Room is { } room)
        {
            room.Remove(player);
            listChanged = true;
            if (room.IsEmpty)
            {
                rooms.Remove(room.Name);
            }
        }
    }

    public void PublishChanges()
    {
        if (listChanged)
        {
            listChanged = false;
            foreach (Player watcher in watchers)
            {
                SendList(watcher);
            }
        }
    }

    private void Watch(Player player, string password)
    {
        player.Password = password;
        SendList(player);
        if (watchers.Add(player))
        {
            player.Send(writer.Begin(ServerMessage.JoinedLobby));
        }
    }

    private void Enter(Player player, WireReader reader)
    {
        string name = reader.GetText();
        string password = reader.GetText();
        RoomEntry entry = (RoomEntry)reader.GetByte();
        RoomOptions? options = entry == RoomEntry.Join ? null : RoomOptions.Read(reader);

        RoomRefusal? refusal = rooms.TryGetValue(name, out Room? room)
            ? entry == RoomEntry.Create ? RoomRefusal.NameTaken : room.Refusal(password)
            : CreationRefusal(name, options);
        if (refusal != null)
        {
            // A client that tries again should not choose from the list that has just misled it.
            SendList(player);
            player.Send(writer.Begin(ServerMessage.Refused).Put((byte)entry).Put((byte)refusal));
            return;
        }

        watchers.Remove(player);
        player.Number = lastNumber = lastNumber % RoomProtocol.MaxPlayerNumber + 1;
        (rooms[name] = room ?? new Room(name, options!)).Add(player);
        listChanged = true;
    }

    private static RoomRefusal? CreationRefusal(string name, RoomOptions? options) =>
        options == null ? RoomRefusal.NoSuchRoom
        : name.Length is 0 or > RoomProtocol.MaxNameLength || options.MaxPlayers is < 1 or > RoomProtocol.MaxPlayers
            ? RoomRefusal.InvalidRoom
        : null;

    private void SendList(Player player)
    {
        writer.Begin(ServerMessage.RoomList);
        foreach (Room room in rooms.Values.Where(room => room.IsVisible && writer.Written.Length < RoomProtocol.MaxMessageBytes))
        {
            room.Listing(player.Password).Write(writer);
        }

        player.Send(writer);
    }
}
