using Tamberlyn.Game.Services.Rooms;
using Tamberlyn.Game.Shell;
using Tamberlyn.Protocol.Rooms;

namespace Tamberlyn.Game.Online;

// Finding the room that fits the run state, or making it.
public sealed partial class MultiplayerManager
{
    private static readonly string[] ListedOfFreeRoam =
        [RoomKeys.Scene, RoomKeys.GameType, RoomKeys.Password, RoomKeys.CustomMapID];

    private static readonly string[] ListedOfTrailRace =
    [
        RoomKeys.Scene, RoomKeys.GameType, RoomKeys.Password, RoomKeys.TrailID, RoomKeys.HostPlayerName, RoomKeys.TrailRaceBet,
        RoomKeys.CustomMapID,
    ];

    /// <summary>The public rooms that this search has already tried; the server chooses them, so none are.</summary>
    public static List<string> RoomsAttempted { get; private set; } = [];

    public static void JoinRoom()
    {
        RoomClient.SetPlayerName(PlayerNames.Own);
        RoomClient.SetPlayerProperties(new PropertyTable
        {
            [RoomKeys.XP] = Numbers.Write(GameState.LoadStatsData().XP),
            [RoomKeys.DisplayName] = PlayerNames.Own,
        });
        Action? road = (GameState.GameType, string.IsNullOrEmpty(GameState.Password)) switch
        {
            (GameType.FreeRoam or GameType.CaptureTheFlag, true) => JoinPublicFreeRoam,
            (GameType.FreeRoam or GameType.CaptureTheFlag, false) => JoinPrivateFreeRoam,
            (GameType.TrailRace, true) => JoinPublicTrailRace,
            (GameType.TrailRace, false) => JoinPrivateTrailRace,
            _ => null,
        };
        road?.Invoke();
    }

    private static bool IsPublicSearch =>
        GameState.GameType is GameType.FreeRoam or GameType.CaptureTheFlag && string.IsNullOrEmpty(GameState.Password);

    /// <summary>
    /// Asks the server for a place in the public game of this type, map and community map. It holds the game's rooms, and
    /// puts the player in one of them or in a new one when every one is full or playing, so that whoever chooses the same
    /// game meets, whatever rooms other clients make.
    /// </summary>
    public static void JoinPublicFreeRoam() => RoomClient.EnterPublicGame(GetRoomOptions());

    public static void JoinPrivateFreeRoam() => JoinByName();

    /// <summary>A race chosen in the list is joined by its name; otherwise the server finds an open race of this trail and bet.</summary>
    public static void JoinPublicTrailRace()
    {
        if (GameState.RoomName is not null)
        {
            RoomClient.JoinRoom(GameState.RoomName!);
        }
        else
        {
            RoomClient.EnterPublicGame(GetRoomOptions());
        }
    }

    public static void JoinPrivateTrailRace() => JoinByName();

    public static RoomOptions GetRoomOptions() =>
        new(GameState.MaxPlayers, GetCustomProperties(), GetCustomPropertiesForLobby() ?? []);

    public static PropertyTable GetCustomProperties() => new()
    {
        [RoomKeys.Scene] = GameState.SceneName,
        [RoomKeys.GameType] = (int)GameState.GameType,
        [RoomKeys.Password] = GameState.Password,
        [RoomKeys.TrailID] = GameState.TrailID,
        [RoomKeys.HostPlayerName] = PlayerNames.Own,
        [RoomKeys.TrailRaceBet] = GameState.TrailRaceBet,
        [RoomKeys.CustomMapID] = GameState.mapToDownload ?? "",
    };

    public static string[]? GetCustomPropertiesForLobby() => GameState.GameType switch
    {
        GameType.FreeRoam or GameType.CaptureTheFlag => ListedOfFreeRoam,
        GameType.TrailRace => ListedOfTrailRace,
        _ => null,
    };

    /// <summary>The lobby shows a room's password only to a client that has presented it as its own.</summary>
    public static RoomInfo? FindPrivateRoom(string password) => RoomClient.Rooms.FirstOrDefault(room =>
        room.Properties.GetText(RoomKeys.Password) == password && room.PlayerCount < room.MaxPlayers);

    public static List<RoomInfo> GetAllTrailRaceRooms() =>
    [
        .. RoomClient.Rooms.Where(room => IsPublic(room, GameType.TrailRace)
            && room.Properties[RoomKeys.TrailID] is not null && room.PlayerCount <= 1 && room.IsOpen),
    ];

    /// <summary>Whether the room is one of the server's public games of that type; no client's room can pass for one.</summary>
    public static bool IsPublic(RoomInfo room, GameType type) =>
        room.Properties.GetInt(PublicGame.HeldProperty) == 1
            && string.IsNullOrEmpty(room.Properties.GetText(RoomKeys.Password))
            && room.Properties.GetInt(RoomKeys.GameType) == (int)type;

    private static void JoinByName() => RoomClient.JoinOrCreateRoom(GameState.RoomName!, GetRoomOptions());
}
