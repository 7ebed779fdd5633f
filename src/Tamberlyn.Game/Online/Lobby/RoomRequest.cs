using Tamberlyn.Game.Online.Racing;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Shell.Loading;
using Tamberlyn.Protocol.Maps;
using Tamberlyn.Protocol.Rooms;

namespace Tamberlyn.Game.Online.Lobby;

/// <summary>The game that the player asks for: what becomes the run state before a room is looked for.</summary>
public sealed record RoomRequest(GameType Type, string Scene)
{
    /// <summary>Of a community map.</summary>
    public string MapID { get; init; } = "";

    public int TrailID { get; init; }

    /// <summary>Money.</summary>
    public int Bet { get; init; }

    /// <summary>Empty for a public room.</summary>
    public string Password { get; init; } = "";

    /// <summary>None for a room that is yet to be made, or for a public game, whose room the server chooses.</summary>
    public string? RoomName { get; init; }

    /// <summary>Whether this game has such a map and trail; another player's room may name anything.</summary>
    public bool IsPlayable => Type switch
    {
        GameType.TrailRace => Trails.GetByID(TrailID)?.MapName == Scene && Bet >= 0,
        GameType.FreeRoam when Scene == SceneNames.CommunityMap => MapProtocol.IsId(MapID),
        GameType.FreeRoam or GameType.CaptureTheFlag => Trails.trails.Any(trail => trail.MapName == Scene),
        _ => false,
    };

    /// <summary>The game that a listed room plays.</summary>
    public static RoomRequest Of(RoomInfo room)
    {
        PropertyTable listed = room.Properties;
        var type = (GameType)(listed.GetInt(RoomKeys.GameType) ?? 0);
        string password = listed.GetText(RoomKeys.Password) ?? "";
        return new RoomRequest(type, listed.GetText(RoomKeys.Scene) ?? "")
        {
            MapID = listed.GetText(RoomKeys.CustomMapID) ?? "",
            TrailID = listed.GetInt(RoomKeys.TrailID) ?? 0,
            Bet = type == GameType.TrailRace ? listed.GetInt(RoomKeys.TrailRaceBet) ?? 0 : 0,
            Password = password,
            RoomName = type == GameType.TrailRace || password.Length > 0 ? room.Name : null,
        };
    }

    public void FillRunState()
    {
        (GameState.GameMode, GameState.GameType, GameState.SceneName) = (GameMode.Multiplayer, Type, Scene);
        (GameState.TrailID, GameState.TrailRaceBet, GameState.mapToDownload) = (TrailID, Bet, MapID);
        GameState.Password = Password;
        // A public game's room is the server's to choose.
        GameState.RoomName = RoomName ?? (Password.Length > 0 ? "Room " + Guid.NewGuid().ToString("N") : null);
        GameState.WaitingForRoom = true;
    }
}
