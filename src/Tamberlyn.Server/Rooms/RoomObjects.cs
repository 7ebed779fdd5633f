using LiteNetLib;
using Tamberlyn.Protocol.Rooms;

namespace Tamberlyn.Server.Rooms;

/// <summary>
/// A room's networked objects: relays their spawns, calls and streams, and keeps what a late joiner must be told.
/// </summary>
internal sealed class RoomObjects(Room room, Backlog backlog)
{
    // The game shares one vehicle at a time, and removes the old before it shares a new one; one more is to spare.
    public const int MaxObjectsPerPlayer = 2;

    // A vehicle's set-up and a few calls for each change of its trailer, drone or flags; a long game keeps a few thousand.
    private const int MaxKeptBytesPerPlayer = 1024 * 1024;
    private const int MaxKeptPerPlayer = 5000;

    private readonly WireWriter writer = new();
    private readonly HashSet<int> views = [];

    // Spawns and buffered calls, in the order sent.
    private readonly List<(Player Sender, int View, Shared Message)> kept = [];

    /// <summary>A spawn beyond the player's allowance of objects is dropped.</summary>
    public void Spawn(Player owner, WireReader reader)
    {
        writer.Begin(ServerMessage.Spawn).PutRaw(reader.Rest.Span);
        int view = OwnView(owner, reader);
        reader.GetText(RoomProtocol.MaxNameLength);
        reader.GetVector();
        reader.GetQuaternion();
        if (views.Count(other => RoomProtocol.OwnerOf(other) == owner.Number) < MaxObjectsPerPlayer && views.Add(view))
        {
            Shared spawn = new(writer.Written.ToArray());
            room.SendToOthers(owner, spawn);
            Keep(owner, view, spawn);
        }
    }

    public void Despawn(Player owner, WireReader reader)
    {
        int view = OwnView(owner, reader);
        if (views.Remove(view))
        {
            Unkeep(entry => entry.View == view);
            room.SendToOthers(owner, writer.Begin(ServerMessage.Despawn).Put(view).Written);
        }
    }

    /// <summary>Anybody may call on any object; the receivers are told who it really was.</summary>
    public void Call(Player sender, WireReader reader)
    {
        int receiver = reader.GetInt();
        bool buffered = reader.GetBool();
        writer.Begin(ServerMessage.Call).Put(sender.Number).PutRaw(reader.Rest.Span);
        int view = reader.GetInt();
        if (!views.Contains(view))
        {
            return;
        }

        if (receiver != 0)
        {
            if (room.Find(receiver) is { } one)
            {
                one.Send(writer);
            }

            return;
        }

        Shared call = new(writer.Written.ToArray());
        room.SendToOthers(sender, call);
        if (buffered)
        {
            Keep(sender, view, call);
        }
    }

    public void Stream(Player owner, WireReader reader)
    {
        writer.Begin(ServerMessage.Stream).PutRaw(reader.Rest.Span);
        if (views.Contains(OwnView(owner, reader)) && writer.Written.Length <= RoomProtocol.MaxStreamBytes)
        {
            room.SendToOthers(owner, writer.Written, DeliveryMethod.Unreliable);
        }
    }

    public void Replay(Player joiner) => kept.ForEach(entry => joiner.Send(entry.Message));

    public void Forget(Player leaver)
    {
        views.RemoveWhere(view => RoomProtocol.OwnerOf(view) == leaver.Number);
        Unkeep(entry => entry.Sender == leaver || !views.Contains(entry.View));
    }

    private void Keep(Player sender, int view, Shared message)
    {
        kept.Add((sender, view, message));
        backlog.Hold(message);
        sender.Kept = (sender.Kept.Count + 1, sender.Kept.Bytes + message.Bytes.Length);
        backlog.Kept += message.Bytes.Length;
        if (sender.Kept.Count > MaxKeptPerPlayer || sender.Kept.Bytes > MaxKeptBytesPerPlayer)
        {
            sender.Disconnect(DropReason.KeptTooMuch);
        }
    }

    private void Unkeep(Predicate<(Player Sender, int View, Shared Message)> which) => kept.RemoveAll(entry =>
    {
        if (which(entry))
        {
            backlog.Release(entry.Message);
            backlog.Kept -= entry.Message.Bytes.Length;
            entry.Sender.Kept = (entry.Sender.Kept.Count - 1, entry.Sender.Kept.Bytes - entry.Message.Bytes.Length);
            return true;
        }

        return false;
    });

    private static int OwnView(Player sender, WireReader reader)
    {
        int view = reader.GetInt();
        WireReader.Require(RoomProtocol.OwnerOf(view) == sender.Number, "the object is another player's");
        return view;
    }
}
