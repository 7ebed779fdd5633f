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

    /// <summary>Of one game and map that a search asks for before it gives up: the server would be full.</summary>
    private const int MostPublicRoomsAsked = 8;

    private static int nextPublicRoom = 1;
    private static int publicRoomsAsked;

    /// <summary>The public rooms that this search has already tried.</summary>
    public static List<string> RoomsAttempted { get; private set; } = [];

    /// <summary>Whether a public search that has been refused may ask again.</summary>
    private static bool MayAskAgain => publicRoomsAsked < MostPublicRoomsAsked;

    /// <summary>A new search asks for the first public room again.</summary>
    private static void BeginSearch() => (nextPublicRoom, publicRoomsAsked) = (1, 0);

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
    /// Joins the first listed room that fits and has not been tried, else the public room of this game and map, which the
    /// server makes for whoever asks first: two players who press at once both ask for it by name, and so meet.
    /// </summary>
    public static void JoinPublicFreeRoam()
    {
        if (RoomClient.Rooms.FirstOrDefault(room => Suits(room) && !RoomsAttempted.Contains(room.Name)) is { } found)
        {
            RoomsAttempted.Add(found.Name);
            RoomClient.JoinRoom(found.Name);
            return;
        }

        // A listed one of these names has no place for this search, or it would have been taken above. One that is not
        // listed is asked for, and refuses when it is full or closed for a game under way, so that the next is asked for.
        int number = nextPublicRoom;
        while (RoomClient.Rooms.Any(room => room.Name == PublicRoomName(number)))
        {
            number++;
        }

        (nextPublicRoom, publicRoomsAsked) = (number + 1, publicRoomsAsked + 1);
        RoomClient.JoinOrCreateRoom(PublicRoomName(number), GetRoomOptions());
    }

    /// <summary>The name of a public room of the game and map of the run state: the first is 1, the next for when it is full 2.</summary>
    public static string PublicRoomName(int number) => string.IsNullOrEmpty(GameState.mapToDownload)
        ? $"{GameState.GameType} {GameState.SceneName} {number}"
        : $"{GameState.GameType} {GameState.SceneName} {GameState.mapToDownload} {number}";

    public static void JoinPrivateFreeRoam() => JoinByName();

    public static void JoinPublicTrailRace() => JoinByName();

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

    public static bool IsPublic(RoomInfo room, GameType type) =>
        string.IsNullOrEmpty(room.Properties.GetText(RoomKeys.Password))
            && room.Properties.GetInt(RoomKeys.GameType) == (int)type;

    private static bool Suits(RoomInfo room) => IsPublic(room, GameState.GameType)
        && room.Properties.GetText(RoomKeys.Scene) == GameState.SceneName
        && (room.Properties.GetText(RoomKeys.CustomMapID) is not { } map || map == (GameState.mapToDownload ?? ""))
        && room.PlayerCount < room.MaxPlayers;

    private static void JoinByName() => RoomClient.JoinOrCreateRoom(GameState.RoomName!, GetRoomOptions());
}
