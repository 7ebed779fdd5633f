using System.Diagnostics;
using LiteNetLib;
using Tamberlyn.Protocol.Rooms;

namespace Tamberlyn.Server.Rooms;

/// <summary>
/// A room's players and properties. The players are kept in the order of their entry; the first is the master client.
/// </summary>
/// <param name="game">The public game of a room that the server holds; none for a room that a client made.</param>
internal sealed class Room(string name, RoomOptions options, Backlog backlog, PublicGame? game = null)
{
    // What the members are sent in all, from all senders together: the game in a full room sends about 31 KB a second
    // from each member. Each place of the room has an equal part, so that members at many addresses take no more than
    // their places; a newcomer's part starts empty, and what it sends before its part fills comes from the one burst of
    // the room, which refills slowly, so that coming back from a new address gives nothing afresh.
    private const int BytesPerSecond = 512 * 1024;
    private const int SharedBytesPerSecond = 32 * 1024;
    private const int SharedBurstBytes = 2 * 1024 * 1024;
    private const int PartBurstBytes = 512 * 1024;

    private readonly WireWriter writer = new();
    private readonly List<Player> players = [];
    private bool isOpen = true;

    public string Name => name;

    public bool IsVisible { get; private set; } = true;

    public bool IsEmpty => players.Count == 0;

    public PublicGame? Game => game;

    public int Count => players.Count;

    public int FreePlaces => options.MaxPlayers - players.Count;

    /// <summary>When the latest player to come in did so, as a <see cref="Stopwatch"/> timestamp; 0 once they have left.</summary>
    public long LastEntry { get; private set; }

    private Player? latest;

    /// <summary>What any member may draw on once its own part is spent.</summary>
    public Allowance Shared { get; } = new(SharedBurstBytes, SharedBytesPerSecond);

    /// <summary>Bytes of the room's description, which each change of it sends to all.</summary>
    public int InfoBytes
    {
        get
        {
            Info(options.Properties).Write(writer.Clear());
            return writer.Written.Length;
        }
    }

    public RoomObjects Objects => field ??= new RoomObjects(this, backlog);

    private string Password => options.Properties.GetText(RoomProtocol.PasswordProperty) ?? "";

    /// <summary>Whether the room asks for a password.</summary>
    public bool IsPrivate => Password.Length > 0;

    /// <summary>Whether nobody else is there to be sent what the player sends.</summary>
    public bool IsAlone(Player player) => players is [var only] && only == player;

    public bool IsMaster(Player player) => players.Count > 0 && players[0] == player;

    /// <summary>The places that the connections of one address hold here.</summary>
    public int PlacesOf(string address) => players.Count(player => player.Address == address);

    /// <summary>The addresses that hold places here.</summary>
    public int Addresses => players.Select(player => player.Address).Distinct().Count();

    /// <summary>Whether the password is this private room's.</summary>
    public bool Opens(string password) => IsPrivate && Password == password;

    /// <summary>The room as the lobby shows it to a client that has presented <paramref name="password"/>.</summary>
    public RoomInfo Listing(string password)
    {
        PropertyTable listed = new();

        // A private room shows that it is one, whatever it asks to list.
        IEnumerable<string> names = IsPrivate ? options.LobbyProperties.Append(RoomProtocol.PasswordProperty).Distinct()
            : options.LobbyProperties;
        foreach (string property in names)
        {
            bool masked = property == RoomProtocol.PasswordProperty && !Admits(password);
            listed[property] = masked ? RoomProtocol.PasswordMask : options.Properties[property];
        }

        return Info(listed);
    }

    public RoomRefusal? Refusal(string password) =>
        !Admits(password) ? RoomRefusal.WrongPassword
        : !isOpen ? RoomRefusal.Closed
        : players.Count >= options.MaxPlayers ? RoomRefusal.Full
        : null;

    public void Add(Player player)
    {
        player.Charge(Announce(ServerMessage.PlayerJoined, player));
        players.Add(player);
        player.Room = this;
        (latest, LastEntry) = (player, Stopwatch.GetTimestamp());
        player.Part = new Allowance(PartBurstBytes, (BytesPerSecond - SharedBytesPerSecond) / (double)options.MaxPlayers, 0);

        Info(options.Properties).Write(writer.Begin(ServerMessage.JoinedRoom).Put(player.Number).Put(players.Count == 1));
        foreach (Player member in players)
        {
            member.Details.Write(writer.Put(member.Number));
        }

        player.Send(writer);
        Objects.Replay(player);
    }

    public void Remove(Player player)
    {
        players.Remove(player);
        player.Room = null;
        (latest, LastEntry) = latest == player ? (null, 0) : (latest, LastEntry);
        player.Details = player.Details with { Team = Team.None };
        Objects.Forget(player);
        SendToOthers(player, writer.Begin(ServerMessage.PlayerLeft).Put(player.Number).Written);
        player.Charge((long)writer.Written.Length * players.Count);
    }

    /// <summary>Tells the others of a change of the player; returns the bytes that that sends them.</summary>
    public long Announce(ServerMessage news, Player player)
    {
        player.Details.Write(writer.Begin(news).Put(player.Number));
        SendToOthers(player, writer.Written);
        return (long)writer.Written.Length * players.Count(other => other != player);
    }

    /// <summary>
    /// Applies a change of the master client and tells everybody, the sender too, so that two changes at once end the same
    /// everywhere. Anybody else is only told how the room stands. False when nothing changed.
    /// </summary>
    public bool Change(Player sender, ClientMessage change, WireReader reader)
    {
        if (!IsMaster(sender))
        {
            Info(options.Properties).Write(writer.Begin(ServerMessage.RoomChanged));
            sender.Send(writer);
            return false;
        }

        bool changed = true;
        if (change == ClientMessage.SetRoomProperties)
        {
            PropertyTable changes = PropertyTable.Read(reader);
            WireReader.Require(
                options.Properties.Names.Union(changes.Names).Count() <= PropertyTable.MaxCount, "too many properties");

            // Only the server marks a room as one of its public games, and nobody changes what game that is.
            changed = !changes.Names.Contains(PublicGame.HeldProperty)
                && (game is null || !changes.Names.Any(PublicGame.GameProperties.Contains));
            if (changed)
            {
                options.Properties.Merge(changes);
            }
        }
        else if (change == ClientMessage.SetRoomOpen)
        {
            // A public game's room closes only by the game's rule, once it holds the players that start it.
            bool open = reader.GetBool();
            changed = game is null || open || players.Count >= game.ClosesAt;
            isOpen = changed ? open : isOpen;
        }
        else if (change == ClientMessage.SetRoomVisible)
        {
            // A public game's room stays listed, so that old and new clients alike see how it stands.
            bool visible = reader.GetBool();
            changed = game is null;
            IsVisible = changed ? visible : IsVisible;
        }

        if (!changed)
        {
            Info(options.Properties).Write(writer.Begin(ServerMessage.RoomChanged));
            sender.Send(writer);
            return false;
        }
        Info(options.Properties).Write(writer.Begin(ServerMessage.RoomChanged));
        SendToOthers(null, writer.Written);
        return true;
    }

    public Player? Find(int number) => players.Find(player => player.Number == number);

    /// <summary>What goes reliably is held once for all. What a member makes go is reserved before, by its lobby.</summary>
    public void SendToOthers(Player? sender, ReadOnlySpan<byte> message, DeliveryMethod method = DeliveryMethod.ReliableOrdered)
    {
        if (method == DeliveryMethod.ReliableOrdered)
        {
            SendToOthers(sender, new Shared(message.ToArray()));
            return;
        }

        foreach (Player player in players)
        {
            if (player != sender)
            {
                player.Send(message, method);
            }
        }
    }

    public void SendToOthers(Player? sender, Shared message)
    {
        foreach (Player player in players)
        {
            if (player != sender)
            {
                player.Send(message);
            }
        }
    }

    private bool Admits(string password) => Password.Length == 0 || Password == password;

    private RoomInfo Info(PropertyTable properties) =>
        new(name, players.Count, options.MaxPlayers, isOpen, IsVisible, properties);
}
