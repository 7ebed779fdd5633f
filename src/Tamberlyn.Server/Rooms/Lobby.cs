using System.Buffers.Binary;
using System.Diagnostics;
using Tamberlyn.Protocol.Rooms;

namespace Tamberlyn.Server.Rooms;

/// <summary>The rooms of one game version, and the clients that look at their list.</summary>
internal sealed class Lobby(string version, Guesses guesses, ListDraws draws, Backlog backlog, int playerNumbers)
{
    // However fast the rooms change, and whatever a watcher asks, it gets at most four lists a second, and only once it
    // has taken in the last.
    private static readonly long ListInterval = Stopwatch.Frequency / 4;

    private static readonly long Together = Stopwatch.Frequency * PublicGame.TogetherSeconds;

    private readonly WireWriter writer = new();
    private readonly WireWriter scratch = new();
    private readonly WireReader reader = new();
    private readonly OrderedDictionary<string, Room> rooms = [];

    // The address that made each room, whose share of the list the room takes.
    private readonly Dictionary<Room, string> makers = [];
    private readonly HashSet<Player> watchers = [];
    private readonly HashSet<Player> owedList = [];

    // New watchers who are told that they are in the lobby after their first list, which waits its turn.
    private readonly HashSet<Player> joining = [];
    private readonly HashSet<Player> holding = [];
    private readonly HashSet<int> numbers = [];
    private int lastNumber;
    private bool listChanged;
    private long nextList;

    // What every watcher is shown, and the list of a watcher that has no room's password, until the rooms change.
    private List<(Room Room, byte[] Listing)>? fairOrder;
    private Shared? publicList;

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
        joining.Remove(player);
        if (player.Room is { } room)
        {
            room.Remove(player);
            numbers.Remove(player.Number);
            player.Number = 0;
            ListChanged();
            if (room.IsEmpty)
            {
                rooms.Remove(room.Name);
                makers.Remove(room);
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

        // Watchers who have presented the same password are sent the same list; while all that lists may draw is short,
        // the addresses take turns.
        Dictionary<string, Shared> lists = [];
        foreach (Player player in owedList.Count == 0 ? [] : owedList.OrderBy(draws.Last).ToList())
        {
            if (player.HasRoomForList && now >= player.NextList && draws.Wait(player, now) == 0)
            {
                Send(player, lists.TryGetValue(player.Password, out Shared? list) ? list : lists[player.Password] = List(player));
                owedList.Remove(player);
                if (joining.Remove(player))
                {
                    player.Send(writer.Begin(ServerMessage.JoinedLobby));
                }
            }
        }

        holding.RemoveWhere(player => now >= player.HeldUntil && HandleHeld(player));
        draws.Prune(now);
    }

    /// <summary>False when the message must wait, with nothing done.</summary>
    private bool TryHandle(Player player, ReadOnlyMemory<byte> message)
    {
        reader.Begin(message);
        ClientMessage kind = (ClientMessage)reader.GetByte();
        if (player.Room is { } sentTo && Relayed(kind, sentTo, player, message.Span) is > 0 and var bytes)
        {
            long wait = player.Reserve(sentTo, bytes, kind != ClientMessage.Stream);
            if (wait > 0)
            {
                player.HeldUntil = Stopwatch.GetTimestamp() + wait;
                player.HeldFor = DropReason.Flooding;
                return false;
            }

            if (wait < 0)
            {
                return true;
            }
        }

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
                if (room.Change(player, kind, reader))
                {
                    ListChanged();
                }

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

    /// <summary>
    /// What a message from a member would make the server send the others, or keep for them while the member is alone:
    /// each relayed message is about as long as the one that asks for it.
    /// </summary>
    private static long Relayed(ClientMessage kind, Room room, Player sender, ReadOnlySpan<byte> message)
    {
        long others = room.Count - 1;
        bool alone = others == 0;
        return kind switch
        {
            ClientMessage.SetPlayer => (message.Length + sizeof(int)) * others,
            ClientMessage.SetRoomOpen or ClientMessage.SetRoomVisible or ClientMessage.SetRoomProperties =>
                (long)(room.InfoBytes + message.Length) * (room.IsMaster(sender) ? room.Count : 1),
            ClientMessage.Spawn => message.Length * (alone ? 1 : others),
            ClientMessage.Despawn or ClientMessage.Stream => message.Length * others,
            ClientMessage.Call when message.Length > sizeof(int) + 1 =>
                BinaryPrimitives.ReadInt32LittleEndian(message[1..]) != 0 ? message.Length
                : message.Length * (alone && message[1 + sizeof(int)] != 0 ? 1 : others),
            _ => 0,
        };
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
        if (!MayPresent(player, password))
        {
            return false;
        }

        // Only a password that shows a listed room for what it is can be told from a wrong one.
        if (password.Length > 0 && !rooms.Values.Any(room => room.IsVisible && room.Opens(password)))
        {
            guesses.CountWrong(player, Stopwatch.GetTimestamp());
        }

        // A new watcher whose address, or all addresses together, must wait for a list waits its turn among those owed one.
        player.Password = password;
        bool isNew = watchers.Add(player);
        if (isNew && MayBeListed(player, false))
        {
            SendList(player);
            player.Send(writer.Begin(ServerMessage.JoinedLobby));
        }
        else
        {
            owedList.Add(player);
            if (isNew)
            {
                joining.Add(player);
            }
        }

        return true;
    }

    private bool Enter(Player player)
    {
        string name = reader.GetText();
        string password = reader.GetText();
        RoomEntry entry = (RoomEntry)reader.GetByte();
        RoomOptions? options = entry == RoomEntry.Join ? null : RoomOptions.Read(reader);

        // A client that makes a room of a public game's name without a password, as an older game does when it finds no
        // listed room, is given a place in that game.
        bool reserved = PublicGame.IsReserved(name);
        if (entry == RoomEntry.Public || (reserved && entry != RoomEntry.Join && password.Length == 0))
        {
            PublicGame? game = PublicGame.Of(options!.Properties);
            return game is null ? Refuse(player, entry, RoomRefusal.InvalidRoom) : Place(player, game, options);
        }

        rooms.TryGetValue(name, out Room? room);
        if (room is { IsPrivate: true } && entry != RoomEntry.Create && !MayPresent(player, password))
        {
            return false;
        }

        RoomRefusal? refusal = room != null
            ? entry == RoomEntry.Create ? RoomRefusal.NameTaken : room.Refusal(password)
            : reserved ? RoomRefusal.NameTaken
            : CreationRefusal(name, options);
        refusal ??= room is { Game: not null } && room.PlacesOf(player.Address) >= PublicGame.PlacesPerAddress
            ? RoomRefusal.Full : null;
        refusal ??= numbers.Count >= playerNumbers ? RoomRefusal.Full : null;
        if (refusal != null)
        {
            // Only a password presented can be a guess: a room's refusal of a public search costs none.
            return Refuse(player, entry, refusal.Value, counts: refusal == RoomRefusal.WrongPassword && password.Length > 0);
        }

        if (room is null)
        {
            room = new Room(name, options!, backlog);
            rooms[name] = room;
            makers[room] = player.Address;
        }

        Admit(player, room);
        return true;
    }

    /// <summary>
    /// Puts the player where one who comes just after can follow: in a room of the game whose latest player came in the
    /// last few seconds and is still there; else in one with two places free (one, for a game that starts when it fills);
    /// else in a new one. Of several, the one that holds the most addresses, then the most players. Only rooms that are
    /// open with a place for its address count.
    /// </summary>
    private bool Place(Player player, PublicGame game, RoomOptions asked)
    {
        long now = Stopwatch.GetTimestamp();
        var open = rooms.Values.Where(held => held.Game == game && held.Refusal("") is null
                && held.PlacesOf(player.Address) < PublicGame.PlacesPerAddress)
            .OrderByDescending(held => (held.Addresses, held.Count))
            .ToList();

        // A free roam's last place, taken by one who comes alone, would leave no room for a friend just behind them.
        int spare = game.StartsWhenFull ? 1 : 2;
        Room? room = open.FirstOrDefault(held => held.LastEntry > 0 && now - held.LastEntry < Together)
            ?? open.FirstOrDefault(held => held.FreePlaces >= spare);
        if (numbers.Count >= playerNumbers)
        {
            return Refuse(player, RoomEntry.Public, RoomRefusal.Full);
        }

        if (room is null)
        {
            int number = 1;
            while (rooms.ContainsKey(game.RoomName(number)))
            {
                number++;
            }

            string name = game.RoomName(number);
            room = new Room(name, game.Options(asked.Properties.GetText(PublicGame.HostProperty) ?? ""), backlog, game);
            rooms[name] = room;
            makers[room] = player.Address;
        }

        Admit(player, room);
        return true;
    }

    private void Admit(Player player, Room room)
    {
        watchers.Remove(player);
        owedList.Remove(player);
        player.Number = lastNumber = FreeNumber();
        room.Add(player);
        ListChanged();
    }

    /// <summary>Tells the player why it is not let in, with a fresh list; false when that must wait for its list.</summary>
    private bool Refuse(Player player, RoomEntry entry, RoomRefusal refusal, bool counts = false)
    {
        if (!MayBeListed(player, false))
        {
            return false;
        }

        if (counts)
        {
            guesses.CountWrong(player, Stopwatch.GetTimestamp());
        }

        // A client that tries again should not choose from the list that has just misled it.
        if (player.HasRoomForList)
        {
            Send(player, List(player));
        }
        else
        {
            owedList.Add(player);
        }

        player.Send(writer.Begin(ServerMessage.Refused).Put((byte)entry).Put((byte)refusal));
        return true;
    }

    /// <summary>Whether the player may present a password now; otherwise, when it may.</summary>
    private bool MayPresent(Player player, string password)
    {
        long now = Stopwatch.GetTimestamp();
        long wait = password.Length > 0 ? guesses.Wait(player, now) : 0;
        player.HeldUntil = now + wait;
        player.HeldFor = DropReason.Idle;
        return wait == 0;
    }

    /// <summary>
    /// Whether a message that asks for a list now may be handled; otherwise it waits for the watcher's next list, and for
    /// its address to have paid for the last. A watcher that only asks again, or is still taking in a list, is owed one,
    /// which goes when it is due.
    /// </summary>
    private bool MayBeListed(Player player, bool owedOnly)
    {
        long now = Stopwatch.GetTimestamp();
        long wait = owedOnly || !player.HasRoomForList ? 0 : Math.Max(player.NextList - now, draws.Wait(player, now));
        if (wait <= 0)
        {
            return true;
        }

        player.HeldUntil = now + wait;
        player.HeldFor = DropReason.Idle;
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

    private RoomRefusal? CreationRefusal(string name, RoomOptions? options)
    {
        if (options == null)
        {
            return RoomRefusal.NoSuchRoom;
        }

        if (name.Length is 0 or > RoomProtocol.MaxNameLength || options.MaxPlayers is < 1 or > RoomProtocol.MaxPlayers
            || options.Properties[PublicGame.HeldProperty] is not null || options.LobbyProperties.Contains(PublicGame.HeldProperty))
        {
            return RoomRefusal.InvalidRoom;
        }

        // As its players see it, and as the others do.
        Room made = new(name, options, backlog);
        string password = options.Properties.GetText(RoomProtocol.PasswordProperty) ?? "";
        return Math.Max(ListingOf(made, "").Length, ListingOf(made, password).Length) > RoomProtocol.MaxListedBytes
            ? RoomRefusal.InvalidRoom
            : null;
    }

    private void ListChanged()
    {
        listChanged = true;
        fairOrder = null;
        publicList = null;
    }

    private void SendList(Player player) => Send(player, List(player));

    private void Send(Player player, Shared list)
    {
        long now = Stopwatch.GetTimestamp();
        player.Send(list);
        player.NextList = now + ListInterval;
        draws.Spend(player, list.Bytes.Length, now);
    }

    /// <summary>
    /// The rooms that the player's password opens, then the others as <see cref="FairOrder"/> has them, as many as one
    /// message holds.
    /// </summary>
    private Shared List(Player player)
    {
        string password = player.Password;
        List<Room> opened = password.Length == 0 ? [] : [.. rooms.Values.Where(room => room.IsVisible && room.Opens(password))];
        if (opened.Count == 0 && publicList is not null)
        {
            return publicList;
        }

        writer.Begin(ServerMessage.RoomList);
        foreach (byte[] listing in opened.Select(room => ListingOf(room, password)))
        {
            Put(listing);
        }

        foreach ((Room room, byte[] listing) in FairOrder())
        {
            if (!opened.Contains(room))
            {
                Put(listing);
            }
        }

        Shared list = new(writer.Written.ToArray());
        return opened.Count == 0 ? publicList = list : list;

        void Put(byte[] listing)
        {
            if (listing.Length <= RoomProtocol.MaxListedBytes
                && writer.Written.Length + listing.Length <= RoomProtocol.MaxMessageBytes)
            {
                writer.PutRaw(listing);
            }
        }
    }

    /// <summary>
    /// The listed rooms as a watcher without their passwords sees them, with those that have a free place first. The
    /// addresses that made them take turns: the next room is one of the address that has the fewest bytes in the list so
    /// far (the smaller room when two have as many). So the first room of an address comes before any other address has
    /// more than that room's size in the list, however many rooms the others make. A room that has grown past what a room
    /// may list is left out.
    /// </summary>
    private List<(Room Room, byte[] Listing)> FairOrder()
    {
        if (fairOrder is not null)
        {
            return fairOrder;
        }

        Dictionary<string, Queue<(Room, byte[])>> byMaker = [];
        List<(Room, byte[])> unjoinable = [];
        foreach (Room room in rooms.Values.Where(room => room.IsVisible))
        {
            RoomInfo info = room.Listing("");
            byte[] listing = ListingOf(info);
            if (listing.Length > RoomProtocol.MaxListedBytes)
            {
                continue;
            }

            if (!info.IsOpen || info.PlayerCount >= info.MaxPlayers)
            {
                unjoinable.Add((room, listing));
            }
            else if (byMaker.TryGetValue(makers[room], out Queue<(Room, byte[])>? made))
            {
                made.Enqueue((room, listing));
            }
            else
            {
                byMaker[makers[room]] = new([(room, listing)]);
            }
        }

        fairOrder = [];
        PriorityQueue<Queue<(Room, byte[])>, (long Listed, int Next, int Turn)> turns = new();
        int turn = 0;
        foreach (Queue<(Room, byte[])> made in byMaker.Values)
        {
            turns.Enqueue(made, (0, made.Peek().Item2.Length, turn++));
        }

        // Past one message, the order no longer matters.
        long total = 0;
        while (total <= RoomProtocol.MaxMessageBytes && turns.TryDequeue(out Queue<(Room, byte[])>? made, out var listed))
        {
            (Room room, byte[] listing) = made.Dequeue();
            fairOrder.Add((room, listing));
            total += listing.Length;
            if (made.Count > 0)
            {
                turns.Enqueue(made, (listed.Listed + listing.Length, made.Peek().Item2.Length, turn++));
            }
        }

        fairOrder.AddRange(unjoinable);
        return fairOrder;
    }

    private byte[] ListingOf(Room room, string password) => ListingOf(room.Listing(password));

    private byte[] ListingOf(RoomInfo info)
    {
        info.Write(scratch.Clear());
        return scratch.Written.ToArray();
    }
}
