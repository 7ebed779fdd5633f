using System.Net;
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Online;
using Tamberlyn.Game.Online.Vehicles;
using Tamberlyn.Game.Services.Rooms;
using Tamberlyn.Protocol.Rooms;
using Tamberlyn.Tools.Commands;

namespace Tamberlyn.Tools.Online;

/// <summary>
/// Another player of the room that this process is in, who has no game of their own and sends what they are told.
/// </summary>
public sealed class StandIn : IDisposable
{
    private readonly BareClient wire;
    private int packets;

    public StandIn(
        IPEndPoint server, string name, VehicleEntry vehicle, Vector3 position, Team team = Team.None, IPAddress? from = null)
    {
        wire = new BareClient(server, MultiplayerManager.ServerVersion, from: from);
        var details = new PlayerDetails(name, team, new PropertyTable { [RoomKeys.DisplayName] = name });
        wire.Send(ClientMessage.SetPlayer, details.Write);
        if (wire.Enter(RoomClient.Room!.Name) is { } refusal)
        {
            throw new InvalidOperationException($"{name} was refused: {refusal}");
        }

        wire.Spawn(vehicle.TemplatePath, position);
        Outside.Await(() => RoomClient.FindView(wire.ViewId)?.tView?.myInfoBox is not null);
        Copy = RoomClient.FindView(wire.ViewId)!.tView!;
    }

    /// <summary>Their vehicle, as the game in this process has it.</summary>
    public VehicleNetView Copy { get; }

    /// <summary>
    /// Makes a remote call by its name, with whatever arguments; on their own vehicle unless another view is given.
    /// </summary>
    public void Call(string name, Action<WireWriter>? arguments = null, NetView? on = null) =>
        wire.Send(ClientMessage.Call, fields =>
    {
        fields.Put(0).Put(false).Put(on?.viewID ?? wire.ViewId).Put(name);
        arguments?.Invoke(fields);
    });

    public void Call(RemoteCall<string> call, string text) => Call(call.Name, fields => fields.Put(text));

    /// <summary>Sends a stream packet of a vehicle with no trailer and no drone.</summary>
    public void Move(Vector3 position, Quaternion rotation, Vector3 velocity = default)
    {
        WireWriter pose = new WireWriter().Put(position).Put(rotation).Put(false).Put(false).Put(false);
        WireWriter motion = new WireWriter().Put(velocity).Put(Vector3.Zero);
        wire.Poll();
        wire.Send(ClientMessage.Stream, fields => fields.Put(wire.ViewId).Put(++packets)
            .Put(pose.Written.Length).PutRaw(pose.Written).Put(motion.Written.Length).PutRaw(motion.Written));
    }

    public void Dispose() => wire.Dispose();
}
