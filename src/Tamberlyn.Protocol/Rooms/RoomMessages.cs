namespace Tamberlyn.Protocol.Rooms;

/// <summary>
/// The first byte of what a client sends, with the fields that follow. All but the stream are reliable and ordered.
/// </summary>
public enum ClientMessage : byte
{
    /// <summary>Password. Sent again in the lobby, it only presents another password.</summary>
    JoinLobby,

    /// <summary>Room name, password, <see cref="RoomEntry"/>, and <see cref="RoomOptions"/> unless only joining.</summary>
    EnterRoom,
    LeaveRoom,

    /// <summary><see cref="PlayerDetails"/>.</summary>
    SetPlayer,

    /// <summary>A bool.</summary>
    SetRoomOpen,

    /// <summary>A bool.</summary>
    SetRoomVisible,

    /// <summary>The <see cref="PropertyTable"/> to merge in.</summary>
    SetRoomProperties,

    /// <summary>View id, template name, position, rotation.</summary>
    Spawn,

    /// <summary>View id.</summary>
    Despawn,

    /// <summary>Receiving player (0: all others), whether to buffer, view id, call name, arguments.</summary>
    Call,

    /// <summary>View id, packet number, one block for each observed component.</summary>
    Stream,
}

/// <summary>The first byte of what the server sends, with the fields that follow.</summary>
public enum ServerMessage : byte
{
    /// <summary><see cref="RoomInfo"/>s up to the end. A list always precedes <see cref="JoinedLobby"/>.</summary>
    RoomList,
    JoinedLobby,

    /// <summary>Own number, whether the room is new, <see cref="RoomInfo"/>, then each player's number and details.</summary>
    JoinedRoom,

    /// <summary><see cref="RoomEntry"/>, <see cref="RoomRefusal"/>.</summary>
    Refused,
    LeftRoom,

    /// <summary><see cref="RoomInfo"/>.</summary>
    RoomChanged,

    /// <summary>Player number, <see cref="PlayerDetails"/>.</summary>
    PlayerJoined,

    /// <summary>Player number, <see cref="PlayerDetails"/>.</summary>
    PlayerChanged,

    /// <summary>Player number. The player's objects go too.</summary>
    PlayerLeft,

    /// <summary>As the owner sent it.</summary>
    Spawn,

    /// <summary>As the owner sent it.</summary>
    Despawn,

    /// <summary>The sender's number, view id, call name, arguments.</summary>
    Call,

    /// <summary>As the owner sent it.</summary>
    Stream,
}

public enum RoomEntry : byte
{
    Join,
    Create,
    JoinOrCreate,

    /// <summary>
    /// A place in a <see cref="PublicGame"/>, described by the <see cref="RoomOptions"/>' properties; the server chooses
    /// the room, and the name sent is not read.
    /// </summary>
    Public,
}

public enum RoomRefusal : byte
{
    NoSuchRoom,
    NameTaken,
    Full,
    Closed,
    WrongPassword,
    InvalidRoom,
}

/// <summary>Why the server closed a connection: the one byte that it sends with the close.</summary>
public enum DropReason : byte
{
    /// <summary>It made the server send others more than its address may.</summary>
    Flooding = 1,

    /// <summary>It fell too far behind in taking in what it was sent, or was furthest behind when the server held too much.</summary>
    FellBehind,

    /// <summary>It acknowledged nothing for too long.</summary>
    Stalled,

    /// <summary>It had its room keep too much for late joiners.</summary>
    KeptTooMuch,

    /// <summary>It stayed out of rooms for too long, or sent too much while it waited.</summary>
    Idle,

    /// <summary>The server was full, and its address held more places than any other.</summary>
    MadeRoom,

    /// <summary>Its address waits after a flood.</summary>
    Barred,
}
