using Tamberlyn.Protocol.Rooms;

namespace Tamberlyn.Game.Online;

/// <summary>The names of the properties that the game gives to rooms and players.</summary>
public static class RoomKeys
{
    public const string Scene = "Scene";
    public const string GameType = "GameType";
    public const string Password = RoomProtocol.PasswordProperty;
    public const string TrailID = "TrailID";
    public const string HostPlayerName = "HostPlayerName";
    public const string TrailRaceBet = "TrailRaceBet";
    public const string CustomMapID = "CustomMapID";

    // Of a player.
    public const string XP = "XP";
    public const string DisplayName = "DisplayName";
}
