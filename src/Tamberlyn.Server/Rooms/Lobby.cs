using System.Diagnostics;
using Tamberlyn.Protocol.Rooms;

namespace Tamberlyn.Server.Rooms;

/// <summary>The rooms of one game version, and the clients that look at their list.</summary>
internal sealed class Lobby(string version, Guesses guesses, Backlog backlog, int playerNumbers)
{
    // However fast the rooms change, and whatever a watcher asks, it gets at most four lists a second, and only once it
    // has taken in the last.
    private static readonly long ListInterval = Stopwatch.Frequency / 4;

    private readonly WireWriter writer = new();
    private readonly WireReader reader = new();
    private readonly OrderedDictionary<string, Room> rooms = [];
    private readonly HashSet<Player> watchers = [];
    private readonly HashSet<Player> owedList = [];
    private readonly HashSet<Player> holding = [];
    private readonly HashSet<int> numbers = [];
    private int lastNumber;
    private bool listChanged;
    private long nextList;

    public string Version => version;

    /// <summary>Clients connected with this version, wherever they are.</summary>
    public int Clients { get; set; }

    /// <summary>Handles a message now, or after those of the client that wait for its password allowance.</summary>
    public void Handle(Player player, ReadOnlyMemory<byte> message)
    {
        if (player.FirstHeld is not null)
        {
            player.Hold(message.Span);
        }
        else if (!TryHandle(player, message))
        {
            player.Hold(message.Span);
            holding.Add(player);
        }
    }

    public void Leave(Player player)
    {
        watchers.Remove(player);
        owedList.Remove(player);
        if (player.Room is { } room)
        {
            room.Remove(player);
            numbers.Remove(player.Number);
            player.Number = 0;
            listChanged = true;
            if (room.IsEmpty)
            {
                rooms.Remove(room.Name);
            }
        }
    }

    /// <summary>Forgets a client that has gone.</summary>
    public void Drop(Player player)
    {
        Leave(player);
        holding.Remove(player);
    }

    /// <summary>Sends the lists that are due, and handles the messages whose wait is over.</summary>
    public void Update(long now)
    {
        if (listChanged && now >= nextList)
        {
            listChanged = false;
            nextList = now + ListInterval;
            owedList.UnionWith(watchers);
        }

        // Watchers who have presented the same password are sent the same list.
        Dictionary<string, Shared> lists = [];
        owedList.RemoveWhere(player =>
        {
            bool due = player.HasRoomForList && now >= player.NextList;
            if (due)
            {
                player.Send(lists.TryGetValue(player.Password, out Shared? list) ? list : lists[player.Password] = List(player));
                player.NextList = now + ListInterval;
            }

            return due;
        });
        holding.RemoveWhere(player => now >= player.HeldUntil && HandleHeld(player));
    }

    /// <summary>False when the message must wait, with nothing done.</summary>
    private bool TryHandle(Player player, ReadOnlyMemory<byte> message)
    {
        reader.Begin(message);
        ClientMessage kind = (ClientMessage)reader.GetByte();
        switch (kind, player.Room)
        {
            case (ClientMessage.SetPlayer, var room):
                player.Details = PlayerDetails.Read(reader);
                room?.Announce(ServerMessage.PlayerChanged, player);
                break;
            case (ClientMessage.JoinLobby, null):
                return Watch(player);
            case (ClientMessage.EnterRoom, null):
                return Enter(player);
            case (ClientMessage.LeaveRoom, _):
                Leave(player);
                player.Send(writer.Begin(ServerMessage.LeftRoom));
                break;
            case (ClientMessage.SetRoomOpen or ClientMessage.SetRoomVisible or ClientMessage.SetRoomProperties, { } room):
                listChanged |= room.Change(player, kind, reader);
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

        return true;
    }

    /// <summary>Handles the held messages in order until one must wait again. True when none is left.</summary>
    private bool HandleHeld(Player player)
    {
        while (player.FirstHeld is { } message)
        {
            try
            {
                if (!TryHandle(player, message))
                {
                    return false;
                }
            }
            catch (InvalidDataException)
            {
                // Dropped, as any malformed message.
            }

            player.DropFirstHeld();
        }

        return true;
    }

    private bool Watch(Player player)
    {
        string password = reader.GetText(PropertyTable.MaxTextLength);
        if (!MayPresent(player, password) || !MayBeListed(player, watchers.Contains(player)))
        {
            return false;
        }

        // Only a password that shows a listed room for what it is can be told from a wrong one.
        if (password.Length > 0 && !rooms.Values.Any(room => room.IsVisible && room.Opens(password)))
        {
            guesses.CountWrong(player, Stopwatch.GetTimestamp());
        }

        player.Password = password;
        if (watchers.Add(player))
        {
            SendList(player);
            player.Send(writer.Begin(ServerMessage.JoinedLobby));
        }
        else
        {
            owedList.Add(player);
        }

        return true;
    }

    private bool Enter(Player player)
    {
        string name = reader.GetText();
        string password = reader.GetText();
        RoomEntry entry = (RoomEntry)reader.GetByte();
        RoomOptions? options = entry == RoomEntry.Join ? null : RoomOptions.Read(reader);

        rooms.TryGetValue(name, out Room? room);
        if (room is { IsPrivate: true } && entry != RoomEntry.Create && !MayPresent(player, password))
        {
            return false;
        }

        RoomRefusal? refusal = room != null
            ? entry == RoomEntry.Create ? RoomRefusal.NameTaken : room.Refusal(password)
            : CreationRefusal(name, options);
        refusal ??= numbers.Count >= playerNumbers ? RoomRefusal.Full : null;
        if (refusal != null)
        {
            if (!MayBeListed(player, false))
            {
                return false;
            }

            if (refusal == RoomRefusal.WrongPassword)
            {
                guesses.CountWrong(player, Stopwatch.GetTimestamp());
            }

            // A client that tries again should not choose from the list that has just misled it.
            if (player.HasRoomForList)
            {
                SendList(player);
            }
            else
            {
                owedList.Add(player);
            }

            player.Send(writer.Begin(ServerMessage.Refused).Put((byte)entry).Put((byte)refusal));
            return true;
        }

        watchers.Remove(player);
        owedList.Remove(player);
        player.Number = lastNumber = FreeNumber();
        (rooms[name] = room ?? new Room(name, options!, backlog)).Add(player);
        listChanged = true;
        return true;
    }

    /// <summary>Whether the player may present a password now; otherwise, when it may.</summary>
    private bool MayPresent(Player player, string password)
    {
        long now = Stopwatch.GetTimestamp();
        long wait = password.Length > 0 ? guesses.Wait(player, now) : 0;
        player.HeldUntil = now + wait;
        return wait == 0;
    }

    /// <summary>
    /// Whether a message that asks for a list now may be handled; otherwise it waits for the watcher's next list. A
    /// watcher that only asks again is owed a list, which goes when it is due.
    /// </summary>
    private static bool MayBeListed(Player player, bool owedOnly)
    {
        long now = Stopwatch.GetTimestamp();
        if (owedOnly || now >= player.NextList || !player.HasRoomForList)
        {
            return true;
        }

        player.HeldUntil = player.NextList;
        return false;
    }

    /// <summary>The next number after the last one given that nobody has now.</summary>
    private int FreeNumber()
    {
        int number = lastNumber;
        do
        {
            number = number % playerNumbers + 1;
        }
        while (!numbers.Add(number));

        return number;
    }

    private RoomRefusal? CreationRefusal(string name, RoomOptions? options) =>
        options == null ? RoomRefusal.NoSuchRoom
        : name.Length is 0 or > RoomProtocol.MaxNameLength || options.MaxPlayers is < 1 or > RoomProtocol.MaxPlayers
            ? RoomRefusal.InvalidRoom
        : null;

    private void SendList(Player player)
    {
        player.Send(List(player));
        player.NextList = Stopwatch.GetTimestamp() + ListInterval;
    }

    private Shared List(Player player)
    {
        writer.Begin(ServerMessage.RoomList);
        foreach (Room room in rooms.Values.Where(room => room.IsVisible && writer.Written.Length < RoomProtocol.MaxMessageBytes))
        {
            room.Listing(player.Password).Write(writer);
        }

        return new Shared(writer.Written.ToArray());
    }
}
