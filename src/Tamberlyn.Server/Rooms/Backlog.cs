using Tamberlyn.Protocol.Rooms;

namespace Tamberlyn.Server.Rooms;

/// <summary>A message that any number of clients may be waiting for, held once for all of them.</summary>
internal sealed class Shared(byte[] bytes)
{
    public byte[] Bytes => bytes;

    /// <summary>Queues, and the room's list of what late joiners are told, that hold it.</summary>
    public int Holders { get; set; }
}

/// <summary>All that the room service holds for its clients.</summary>
internal sealed class Backlog(long bound)
{
    public long Bytes { get; private set; }

    public bool IsOver => Bytes > bound;

    /// <summary>What rooms keep for late joiners, of all rooms together; half the bound is theirs at most.</summary>
    public long Kept { get; set; }

    public bool KeepsTooMuch => Kept > bound / 2;

    public void Hold(Shared message)
    {
        if (message.Holders++ == 0)
        {
            Bytes += message.Bytes.Length;
        }
    }

    public void Release(Shared message)
    {
        if (--message.Holders == 0)
        {
            Bytes -= message.Bytes.Length;
        }
    }

    /// <summary>Bytes that the transport has copied for one client alone, or has let go of when negative.</summary>
    public void Copied(long bytes) => Bytes += bytes;

    /// <summary>
    /// Drops the clients furthest behind until the whole is within its bound, and those whose rooms keep most for them
    /// until what all rooms keep is within its half.
    /// </summary>
    /// <param name="drop">Lets go of all that is held for the client, and of what its room keeps for it.</param>
    public void Trim(IReadOnlyCollection<Player> players, Action<Player, DropReason> drop)
    {
        while (KeepsTooMuch && players.MaxBy(player => player.Kept.Bytes) is { Kept.Bytes: > 0 } largest)
        {
            drop(largest, DropReason.KeptTooMuch);
        }

        while (IsOver && players.MaxBy(player => player.Behind) is { Behind: > 0 } furthest)
        {
            drop(furthest, DropReason.FellBehind);
        }
    }
}
