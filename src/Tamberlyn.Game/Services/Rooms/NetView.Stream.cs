using Tamberlyn.Protocol.Rooms;

namespace Tamberlyn.Game.Services.Rooms;

// The stream: the owner writes a packet each frame, and a copy reads only the newest that has reached it. Each observed
// component has a block of its own, so one that is removed or reads too little does not shift the others.
public sealed partial class NetView
{
    private static readonly NetStream SharedStream = new();

    private readonly byte[] newest = new byte[RoomProtocol.MaxStreamBytes];
    private readonly WireReader blocks = new();
    private INetObserved[] observed = [];
    private int unreadLength;
    private int packetNumber;

    /// <summary>None for a copy, and when there is nothing to tell.</summary>
    internal WireWriter? WritePacket()
    {
        if (!isMine || !IsRunning || observed.Length == 0)
        {
            return null;
        }

        var packet = SharedStream.Packet.Begin(ClientMessage.Stream).Put(viewID).Put(++packetNumber);
        foreach (var component in observed)
        {
            Serialize(component, SharedStream.BeginWriting());
            packet.Put(SharedStream.Written.Length).PutRaw(SharedStream.Written);
        }

        return packet.Written.Length <= RoomProtocol.MaxStreamBytes
            ? packet
            : throw new InvalidOperationException($"The stream of {this} does not fit a packet.");
    }

    internal void TakePacket(WireReader packet)
    {
        var number = packet.GetInt();
        if (!isMine && number > packetNumber && packet.Rest.TryCopyTo(newest))
        {
            (packetNumber, unreadLength) = (number, packet.Rest.Length);
        }
    }

    internal void ReadNewestPacket()
    {
        blocks.Begin(newest.AsMemory(0, unreadLength));
        unreadLength = 0;
        try
        {
            for (var i = 0; i < observed.Length && !blocks.Rest.IsEmpty; i++)
            {
                Serialize(observed[i], SharedStream.BeginReading(blocks.GetRaw(blocks.GetInt())));
            }
        }
        catch (InvalidDataException)
        {
            // The next packet takes its place.
        }
    }

    private void Serialize(INetObserved component, NetStream stream)
    {
        if (component is Component { IsDestroyed: false })
        {
            component.OnNetSerializeView(stream, new NetMessageInfo(owner));
        }
    }
}
