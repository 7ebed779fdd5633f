using System.Net;
using System.Net.Sockets;
using Tamberlyn.Protocol.Rooms;

namespace Tamberlyn.Game.Services.Rooms;

/// <summary>
/// Lives as long as one connection, and works it: messages in on each frame, the streams out at the frame's end.
/// </summary>
internal sealed class RoomSession(string gameVersion) : Component
{
    private readonly WireReader reader = new();
    private Task<IPEndPoint?>? lookup;

    public RoomConnection? Connection { get; private set; }

    private bool MayDeliver => !IsDestroyed && !Stage.IsLoading && !RoomClient.HoldMessages;

    protected override void OnCreate() => lookup = Task.Run(Locate);

    protected override void OnFrame()
    {
        if (lookup is { IsCompleted: true, Result: var server })
        {
            lookup = null;
            Connection = server is null ? null : new RoomConnection(server, gameVersion, TakeStream, RoomClient.LocalAddress);
        }

        Connection?.Poll();
        if (lookup is null && DeliverMessages())
        {
            for (var i = 0; i < RoomClient.Views.Count; i++)
            {
                RoomClient.Views[i].ReadNewestPacket();
            }
        }
    }

    protected override void OnLateFrame()
    {
        var due = Time.FrameCount % (Time.FramesPerSecond / RoomClient.StreamsPerSecond) == 0;
        for (var i = 0; due && RoomClient.Players.Count > 1 && i < RoomClient.Views.Count; i++)
        {
            if (RoomClient.Views[i].WritePacket() is { } packet)
            {
                Connection?.SendUnreliably(packet);
            }
        }

        Connection?.Flush();
    }

    protected override void OnDestroy()
    {
        // Stopping waits for the transport's threads, which a frame should not; the end of the process must.
        if (Connection is { } closing && RoomClient.State == RoomClientState.Disconnected)
        {
            Task.Run(closing.Dispose);
        }
        else
        {
            Connection?.Dispose();
        }

        Connection = null;
    }

    /// <summary>False when some had to wait.</summary>
    private bool DeliverMessages()
    {
        if (MayDeliver && RoomClient.IsConnecting && Connection is { WasOpened: true })
        {
            RoomClient.OnOpened();
        }

        while (MayDeliver && Connection?.TryReceive(reader) == true)
        {
            // A new copy starts on the next frame, and its first calls must find it started.
            if (Deliver() == ServerMessage.Spawn)
            {
                return false;
            }
        }

        // A hold must not hide a broken connection: whoever holds may be waiting for the same server.
        var broken = Connection is null ? ConnectionFailure.Unreachable : Connection.Failure;
        if (!IsDestroyed && !Stage.IsLoading && broken is { } failure)
        {
            RoomClient.OnFailed(failure);
        }

        return MayDeliver;
    }

    private ServerMessage? Deliver()
    {
        try
        {
            var message = (ServerMessage)reader.GetByte();
            RoomClient.Handle(message, reader);
            return message;
        }
        catch (InvalidDataException malformed)
        {
            Log.Warning($"A room message was dropped: {malformed.Message}");
            return null;
        }
    }

    private static void TakeStream(WireReader packet) => RoomClient.FindView(packet.GetInt())?.TakePacket(packet);

    private static async Task<IPEndPoint?> Locate()
    {
        var address = await ServerLink.Address;
        try
        {
            var found = await Dns.GetHostAddressesAsync(address.DnsSafeHost);
            var chosen = found.OrderBy(candidate => candidate.AddressFamily != AddressFamily.InterNetwork).FirstOrDefault();
            return chosen is null || address.Port == 0 ? null : new IPEndPoint(chosen, address.Port);
        }
        catch (Exception failure) when (failure is SocketException or ArgumentException)
        {
            return null;
        }
    }
}
