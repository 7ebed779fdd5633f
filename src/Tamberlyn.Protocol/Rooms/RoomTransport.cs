using LiteNetLib;

namespace Tamberlyn.Protocol.Rooms;

/// <summary>The transport's settings, the same at both ends.</summary>
public static class RoomTransport
{
    // Enough for the longest message in the smallest datagrams.
    private const ushort MaxFragments = 1024;

    // The library would otherwise print to the console; its failures reach us as results and events.
    static RoomTransport() => NetDebug.Logger = new Silence();

    public static NetManager Create(INetEventListener listener) => new(listener)
    {
        DisconnectTimeout = RoomProtocol.SilenceLimit,
        MaxFragmentsCount = MaxFragments,
    };

    /// <summary>Valid until the packet is recycled.</summary>
    public static ReadOnlyMemory<byte> Unread(this NetPacketReader packet) =>
        packet.AvailableBytes > 0 ? packet.RawData.AsMemory(packet.Position, packet.AvailableBytes) : default;

    private sealed class Silence : INetLogger
    {
        public void WriteNet(NetLogLevel level, string str, params object[] args)
        {
        }
    }
}
