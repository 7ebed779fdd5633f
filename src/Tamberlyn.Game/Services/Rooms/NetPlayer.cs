using Tamberlyn.Protocol.Rooms;

namespace Tamberlyn.Game.Services.Rooms;

/// <summary>
/// A player of the room; the same object for as long as they stay. The local one is changed through <see cref="RoomClient"/>.
/// </summary>
public sealed class NetPlayer
{
    /// <summary>The player's number in this room, above 0; the owner id of their views.</summary>
    public int Id { get; internal set; }

    public string Name => Details.Name;

    public Team Team => Details.Team;

    public PropertyTable Properties => Details.Properties;

    public bool IsLocal => this == RoomClient.LocalPlayer;

    public bool IsMasterClient => this == RoomClient.MasterClient;

    internal PlayerDetails Details { get; set; } = new("", Team.None, new PropertyTable());
}
