using Tamberlyn.Protocol.Rooms;

namespace Tamberlyn.Server.Rooms;

/// <summary>What the room service lets its clients hold, however many connections they open.</summary>
public sealed record RoomLimits
{
    /// <summary>Connections from one address, which a household's players share; see <see cref="HostAddress"/>.</summary>
    public int PeersPerAddress { get; init; } = 10;

    /// <summary>All connections at once.</summary>
    public int Peers { get; init; } = 2000;

    /// <summary>How long a connection may stay outside a room, so that idle ones cannot hold the places.</summary>
    public TimeSpan Roomless { get; init; } = TimeSpan.FromSeconds(60);

    /// <summary>
    /// How long a connection may go without acknowledging anything that it is sent. Until then, the server resends to it
    /// ever more slowly.
    /// </summary>
    public TimeSpan Stalled { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Bytes waiting to be sent to all clients together, and kept for late joiners; past it, the clients furthest behind
    /// are dropped.
    /// </summary>
    public long HeldBytes { get; init; } = 128L * 1024 * 1024;

    /// <summary>The player numbers that are given out in turn, from 1.</summary>
    public int PlayerNumbers { get; init; } = RoomProtocol.MaxPlayerNumber;
}
