using System.Net;
using Tamberlyn.Protocol.Rooms;

namespace Tamberlyn.Game.Services.Rooms;

public enum RoomClientState
{
    Disconnected,
    Connecting,
    Connected,
    JoiningLobby,
    InLobby,
    JoiningRoom,
    InRoom,
    LeavingRoom,
}

/// <summary>
/// The game's side of the room service: connection, lobby, room and players. Main thread only. Outcomes go to every
/// <see cref="RoomListener"/>; a request that does not fit the state does nothing and returns false.
/// </summary>
public static partial class RoomClient
{
    private static readonly List<NetPlayer> RoomPlayers = [];
    private static RoomSession? session;

    static RoomClient() => Runtime.OnReset(Reset);

    public static RoomClientState State { get; private set; }

    public static bool IsConnecting => State == RoomClientState.Connecting;

    public static bool IsConnected => State > RoomClientState.Connecting;

    public static bool InLobby => State == RoomClientState.InLobby;

    public static bool InRoom => State == RoomClientState.InRoom;

    /// <summary>Whether the lobby is joined unasked after connecting and after leaving a room.</summary>
    public static bool AutoJoinLobby { get; set; }

    /// <summary>
    /// The IPv4 address that the next connection sends from; any when unset. Developer tools set it to one of 127.0.0.0/8,
    /// so that games on one computer pass for games of several.
    /// </summary>
    public static IPAddress? LocalAddress { get; set; }

    /// <summary>Holds back messages as a scene load does, for a scene that needs longer to be ready.</summary>
    public static bool HoldMessages { get; set; }

    /// <summary>The lobby's list, oldest room first, with the properties that each room shows there.</summary>
    public static IReadOnlyList<RoomInfo> Rooms { get; private set; } = [];

    public static RoomInfo? Room { get; private set; }

    public static NetPlayer LocalPlayer { get; private set; } = new();

    /// <summary>The room's players, the local one included, in the order of their joining. Empty outside a room.</summary>
    public static IReadOnlyList<NetPlayer> Players => RoomPlayers;

    /// <summary>The player who has been in the room longest.</summary>
    public static NetPlayer? MasterClient => RoomPlayers.Count > 0 ? RoomPlayers[0] : null;

    public static bool IsMasterClient => MasterClient == LocalPlayer;

    /// <summary>
    /// Presented on joining a room, and in the lobby, whose list shows a private room's password only when it is this one.
    /// Changing it in the lobby brings a new list.
    /// </summary>
    public static string Password
    {
        get;
        set
        {
            field = value;
            if (State is RoomClientState.JoiningLobby or RoomClientState.InLobby)
            {
                Send(Writer.Begin(ClientMessage.JoinLobby).Put(value));
            }
        }
    } = "";

    /// <inheritdoc cref="RoomConnection.BytesSent"/>
    public static long BytesSent => session?.Connection?.BytesSent ?? 0;

    internal static WireWriter Writer { get; } = new();

    /// <summary>Connects to the game's server. Only clients of the same version meet.</summary>
    public static bool Connect(string gameVersion)
    {
        if (State != RoomClientState.Disconnected)
        {
            return false;
        }

        State = RoomClientState.Connecting;
        session = Stage.Current.Create("Room connection").Add(new RoomSession(gameVersion));
        session.Object.KeepAcrossScenes();
        return true;
    }

    /// <summary>Ends the connection, or the attempt to make one, at once and without any callback.</summary>
    public static void Disconnect()
    {
        var ending = session;
        session = null;
        State = RoomClientState.Disconnected;
        Rooms = [];
        ClearRoom();
        ending?.Object.DestroyNow();
    }

    public static bool JoinLobby() => State == RoomClientState.Connected
        && Request(Writer.Begin(ClientMessage.JoinLobby).Put(Password), RoomClientState.JoiningLobby);

    public static bool JoinRoom(string name) => Enter(name, RoomEntry.Join, null);

    public static bool CreateRoom(string name, RoomOptions options) => Enter(name, RoomEntry.Create, options);

    public static bool JoinOrCreateRoom(string name, RoomOptions options) => Enter(name, RoomEntry.JoinOrCreate, options);

    /// <summary>Asks for a place in the public game that the options' properties describe, in a room that the server holds.</summary>
    public static bool EnterPublicGame(RoomOptions options) => Enter("", RoomEntry.Public, options);

    /// <summary>
    /// Leaves the room, or calls off a join. The copies go at once; the player's own objects stay, as local ones.
    /// </summary>
    public static bool LeaveRoom()
    {
        if (State is not (RoomClientState.InRoom or RoomClientState.JoiningRoom))
        {
            return false;
        }

        Request(Writer.Begin(ClientMessage.LeaveRoom), RoomClientState.LeavingRoom);
        ClearRoom();
        return true;
    }

    /// <summary>A closed room refuses every join.</summary>
    public static void SetRoomOpen(bool open)
    {
        if (Room is not null && Room.IsOpen != open)
        {
            Room = Room with { IsOpen = open };
            Send(Writer.Begin(ClientMessage.SetRoomOpen).Put(open));
        }
    }

    /// <summary>An invisible room is left out of the lobby's list.</summary>
    public static void SetRoomVisible(bool visible)
    {
        if (Room is not null && Room.IsVisible != visible)
        {
            Room = Room with { IsVisible = visible };
            Send(Writer.Begin(ClientMessage.SetRoomVisible).Put(visible));
        }
    }

    public static void SetRoomProperties(PropertyTable changes)
    {
        if (Room is not null)
        {
            Room.Properties.Merge(changes);
            changes.Write(Writer.Begin(ClientMessage.SetRoomProperties));
            Send(Writer);
        }
    }

    public static void SetPlayerName(string name) =>
        Publish(LocalPlayer.Details with { Name = name[..Math.Min(name.Length, RoomProtocol.MaxNameLength)] });

    /// <summary>The team goes back to none on leaving a room.</summary>
    public static void SetTeam(Team team) => Publish(LocalPlayer.Details with { Team = team });

    public static void SetPlayerProperties(PropertyTable changes)
    {
        LocalPlayer.Properties.Merge(changes);
        Publish(LocalPlayer.Details);
    }

    public static int TeamSize(Team team)
    {
        var size = 0;
        foreach (var player in RoomPlayers)
        {
            size += player.Team == team ? 1 : 0;
        }

        return size;
    }

    public static NetPlayer? FindPlayer(int id)
    {
        foreach (var player in RoomPlayers)
        {
            if (player.Id == id)
            {
                return player;
            }
        }

        return null;
    }

    internal static void Send(WireWriter message) => session?.Connection?.Send(message);

    private static bool Enter(string name, RoomEntry entry, RoomOptions? options)
    {
        if (State is not (RoomClientState.Connected or RoomClientState.InLobby))
        {
            return false;
        }

        stateBeforeJoining = State;
        Writer.Begin(ClientMessage.EnterRoom).Put(name).Put(Password).Put((byte)entry);
        options?.Write(Writer);
        return Request(Writer, RoomClientState.JoiningRoom);
    }

    private static bool Request(WireWriter message, RoomClientState next)
    {
        Send(message);
        State = next;
        return true;
    }

    private static void Publish(PlayerDetails details)
    {
        LocalPlayer.Details = details;
        if (IsConnected)
        {
            details.Write(Writer.Begin(ClientMessage.SetPlayer));
            Send(Writer);
        }
    }

    private static void ClearRoom()
    {
        Room = null;
        HoldMessages = false;
        RoomPlayers.Clear();
        LocalPlayer.Id = 0;
        LocalPlayer.Details = LocalPlayer.Details with { Team = Team.None };
        DropViews(_ => true);
    }

    private static void Reset()
    {
        Disconnect();
        LocalPlayer = new NetPlayer();
        AutoJoinLobby = false;
        Password = "";
        LocalAddress = null;
        StreamsPerSecond = Time.FramesPerSecond;
    }
}
