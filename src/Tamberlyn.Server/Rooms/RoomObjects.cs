using LiteNetLib;
using Tamberlyn.Protocol.Rooms;

namespace Tamberlyn.Server.Rooms;

/// <summary>
/// A room's networked objects: relays their spawns, calls and streams, and keeps what a late joiner must be told.
/// </summary>
internal sealed class RoomObjects(Room room)
{
    private const int MaxKeptBytesPerPlayer = 4 * 1024 * 1024;
    private const int MaxKeptPerPlayer = 5000;

    private readonly WireWriter writer = new();
    private readonly HashSet<int> views = [];

    // Spawns and buffered calls, in the order sent.
    private readonly List<(Player Sender, int View, byte[] Message)> kept = [];

    public void Spawn(Player owner, WireReader reader)
    {
        writer.Begin(ServerMessage.Spawn).PutRaw(reader.Rest.Span);
        int view = OwnView(owner, reader);
        reader.GetText(RoomProtocol.MaxNameLength);
        reader.GetVector();
        reader.GetQuaternion();
        if (views.Add(view))
        {
            Keep(owner, view);
            room.SendToOthers(owner, writer.Written);
        }
    }

    public void Despawn(Player owner, WireReader reader)
    {
        int view = OwnView(owner, reader);
        if (views.Remove(view))
        {
            kept.RemoveAll(entry => entry.View == view);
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
            room.Find(receiver)?.Send(writer);
            return;
        }

        room.SendToOthers(sender, writer.Written);
        if (buffered)
        {
            Keep(sender, view);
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
        kept.RemoveAll(entry => entry.Sender == leaver || !views.Contains(entry.View));
    }

    private void Keep(Player sender, int view)
    {
        kept.Add((sender, view, writer.Written.ToArray()));
        int[] sizes = [.. kept.Where(entry => entry.Sender == sender).Select(entry => entry.Message.Length)];
        if (sizes.Length > MaxKeptPerPlayer || sizes.Sum() > MaxKeptBytesPerPlayer)
        {
            sender.Disconnect();
        }
    }

    private static int OwnView(Player sender, WireReader reader)
    {
        int view = reader.GetInt();
        WireReader.Require(RoomProtocol.OwnerOf(view) == sender.Number, "the object is another player's");
        return view;
    }
}
