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
    private readonly WireWriter writer = new();
    private readonly List<Player> players = [];
    private bool isOpen = true;

    public string Name => name;

    public bool IsVisible { get; private set; } = true;

    public bool IsEmpty => players.Count == 0;

    public PublicGame? Game => game;

    public int PlayerCount => players.Count;

    public int FreePlaces => options.MaxPlayers - players.Count;

    /// <summary>When the latest player to come in did so, as a <see cref="Stopwatch"/> timestamp; 0 once they have left.</summary>
    public long LastEntry { get; private set; }

    private Player? latest;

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
        Announce(ServerMessage.PlayerJoined, player);
        players.Add(player);
        player.Room = this;
        (latest, LastEntry) = (player, Stopwatch.GetTimestamp());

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
    }

    public void Announce(ServerMessage news, Player player)
    {
        player.Details.Write(writer.Begin(news).Put(player.Number));
        SendToOthers(player, writer.Written);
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
        sender.Charge(writer.Written.Length * players.Count);
        return true;
    }

    public Player? Find(int number) => players.Find(player => player.Number == number);

    /// <summary>
    /// All that goes is counted against the sender's allowance, streams too. What goes reliably is held once for all.
    /// </summary>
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

        sender?.Charge((long)message.Length * (players.Count - (players.Contains(sender) ? 1 : 0)));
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

        sender?.Charge((long)message.Bytes.Length * (players.Count - (players.Contains(sender) ? 1 : 0)));
    }

    private bool Admits(string password) => Password.Length == 0 || Password == password;

    private RoomInfo Info(PropertyTable properties) =>
        new(name, players.Count, options.MaxPlayers, isOpen, IsVisible, properties);
}
