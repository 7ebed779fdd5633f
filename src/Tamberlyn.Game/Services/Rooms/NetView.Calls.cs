using Tamberlyn.Protocol.Rooms;

namespace Tamberlyn.Game.Services.Rooms;

// Remote calls: reliable, in the order sent, and run on each receiver's instance of this object with the true sender.
public sealed partial class NetView
{
    private readonly Dictionary<string, Action<WireReader, NetPlayer>> receivers = [];

    /// <summary>Says what a call does on this instance. Register on creation or start; a copy gets no call before that.</summary>
    public void Receive(RemoteCall call, Action<NetPlayer> receiver) => receivers[call.Name] = (_, sender) => receiver(sender);

    public void Receive<T>(RemoteCall<T> call, Action<T, NetPlayer> receiver) =>
        receivers[call.Name] = (arguments, sender) => receiver(NetValues.Read<T>(arguments), sender);

    public void Receive<T1, T2>(RemoteCall<T1, T2> call, Action<T1, T2, NetPlayer> receiver) =>
        receivers[call.Name] = (arguments, sender) =>
            receiver(NetValues.Read<T1>(arguments), NetValues.Read<T2>(arguments), sender);

    /// <summary>A target that includes the local player runs here at once, also outside a room.</summary>
    public void Call(RemoteCall call, CallTarget target) => Send(target, Begin(call.Name, target));

    public void Call<T>(RemoteCall<T> call, CallTarget target, T argument) =>
        Send(target, Begin(call.Name, target).Write(argument));

    public void Call<T1, T2>(RemoteCall<T1, T2> call, CallTarget target, T1 first, T2 second) =>
        Send(target, Begin(call.Name, target).Write(first).Write(second));

    /// <summary>Runs the call whose name and arguments the reader holds.</summary>
    internal void Run(NetPlayer sender, WireReader call) => receivers.GetValueOrDefault(call.GetText())?.Invoke(call, sender);

    private WireWriter Begin(string name, CallTarget target) =>
        RoomClient.Writer.Begin(ClientMessage.Call).Put(target.Player?.Id ?? 0).Put(target.IsBuffered).Put(viewID).Put(name);

    private void Send(CallTarget target, WireWriter message)
    {
        const int HeaderBytes = sizeof(byte) + sizeof(int) + sizeof(bool) + sizeof(int);
        if (message.Written.Length > RoomProtocol.MaxMessageBytes)
        {
            Log.Error($"A remote call of {this} is too long to send");
            return;
        }

        if (viewID != 0 && target.Player?.IsLocal != true)
        {
            RoomClient.Send(message);
        }

        if (target.IncludesSender || target.Player?.IsLocal == true)
        {
            // Copied, because the receiver may send calls of its own.
            Run(RoomClient.LocalPlayer, new WireReader().Begin(message.Written[HeaderBytes..].ToArray()));
        }
    }
}
