using Tamberlyn.Game.Online.Vehicles;

namespace Tamberlyn.Game.Services.Rooms;

/// <summary>
/// The identity of a networked object, and its way to its other instances: remote calls, and the stream of the
/// <see cref="INetObserved"/> components on the same object. Until it is shared it is the local player's, with id 0.
/// </summary>
public sealed partial class NetView : Component
{
    private NetPlayer? remoteOwner;

    public int viewID { get; private set; }

    public NetPlayer owner => remoteOwner ?? RoomClient.LocalPlayer;

    public int ownerId => owner.Id;

    public bool isMine => remoteOwner is null;

    /// <summary>None when the object is no vehicle.</summary>
    public VehicleNetView? tView => field ??= Get<VehicleNetView>();

    internal void Bind(int id, NetPlayer? player)
    {
        viewID = id;
        remoteOwner = player is { IsLocal: false } ? player : null;
        observed = [.. Object.Components.OfType<INetObserved>()];
    }

    protected override void OnDestroy() => RoomClient.OnViewDestroyed(this);
}
