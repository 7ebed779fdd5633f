using CustomVP;
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Config.Look;
using Tamberlyn.Game.Config.Suspensions;
using Tamberlyn.Game.Online.Flags;
using Tamberlyn.Game.Play.Hud;
using Tamberlyn.Game.Play.Winch;
using Tamberlyn.Game.Services.Rooms;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Game.Online.Vehicles;

/// <summary>
/// A vehicle's voice in a room. On the player's own vehicle it sends; on the copy of another player's it receives, and moves a
/// vehicle that has no physics wheels. Every remote call of the game travels between the instances of one vehicle.
/// </summary>
public sealed partial class VehicleNetView : Component
{
    private readonly List<Collider> switchedOff = [];
    private Transform? shadow;
    private bool collisionsBlocked;

    public NetView m_NetView => field ??= Require<NetView>();

    public PlayerInfoUI? myInfoBox { get => field.OrNull(); private set; }

    /// <summary>False while the copy is blocked or rides a trailer.</summary>
    public bool IsSolid => !collisionsBlocked && !onOtherPlayerTrailer;

    // A copy loses its controller, and may lose its body.
    private CarController? carController { get => field.OrNull(); set; }

    private RigidBody? rb { get => field.OrNull(); set; }

    private RigidbodyNetView? rigidbodyView { get => field.OrNull(); set; }

    private SuspensionController? suspensionController => field ??= Get<SuspensionController>();

    private BodyPartsSwitcher? partsSwitcher => field ??= Get<BodyPartsSwitcher>();

    private VehicleDataManager? vehicleDataManager => field ??= Get<VehicleDataManager>();

    private MotorcycleAssistant? motorcycleAssistant { get; set; }

    /// <summary>The first view of the player whose number this is.</summary>
    public static NetView? FindNetViewByID(string ID) =>
        RoomClient.Views.FirstOrDefault(view => Numbers.Write(view.ownerId) == ID);

    /// <summary>Lets every vehicle of this client pass through the copy, for good.</summary>
    public void DisableMyColliders()
    {
        collisionsBlocked = true;
        ApplySolidity();
    }

    // A vehicle that nobody has shared, such as the load of a parked trailer, has nothing to say either.
    protected override void OnCreate() => Enabled = MultiplayerManager.IsPlaying && m_NetView.viewID != 0;

    protected override void OnEnable()
    {
        (carController, rb, rigidbodyView) = (Get<CarController>(), Get<RigidBody>(), Get<RigidbodyNetView>());
        (motorcycleAssistant, shadow) = (Get<MotorcycleAssistant>(), carController?.Shadow);
        ListenForLooks();
        ListenForTrailer();
        ListenForDrone();
        ListenForWinch();
        ListenForRoom();
        ListenForGames();
    }

    protected override void OnStart()
    {
        if (m_NetView.isMine)
        {
            return;
        }

        // The rigs are posed from here; the controller's own idle pose would straighten the wheels again.
        suspensionController?.UpdateSuspensionInUpdate = false;
        suspensionController?.TurnToMultiplayerCar();
        MultiplayerManager.RefreshCurrentPlayers();
        myInfoBox = CarUIControl.Instance?.CreatePlayerInfoBox(m_NetView);
        myInfoBox?.ToggleDroneBadge(droneMode);
        if (GameState.GameMode == GameMode.Multiplayer
            && vehicleDataManager?.vehicleType is VehicleType.Truck or VehicleType.SideBySide or VehicleType.Crawler)
        {
            WinchManager.Instance?.AddWinchTarget(Transform.Position + Vector3.Up, Transform, DynamicTarget: true);
        }
    }

    protected override void OnFrame()
    {
        CaptureTheFlagManager.Instance?.StartWhenFull();
        if (m_NetView.isMine)
        {
            SendLooks();
            AnnounceTrailer();
            return;
        }

        // Only a body is shown between its steps.
        if (rb is null)
        {
            FollowOwner();
        }

        PoseWheels();
        CarController.PlaceShadow(shadow);
        MoveTrailer();
        MoveDrone();
    }

    protected override void OnPhysicsStep()
    {
        if (!m_NetView.isMine && rb is not null)
        {
            FollowOwner();
        }
    }

    protected override void OnDestroy()
    {
        LeaveTrailer();
        DropTrailer();
        drone?.Object.Destroy();
    }

    private void ApplySolidity()
    {
        if (IsSolid)
        {
            switchedOff.ForEach(static collider => collider.OrNull()?.Enabled = true);
            switchedOff.Clear();
        }
        else
        {
            switchedOff.AddRange(GetAllInChildren<Collider>().Where(static collider => collider.Enabled));
            switchedOff.ForEach(static collider => collider.OrNull()?.Enabled = false);
        }
    }

    // The service lets anybody call any view, so these run a call only when the vehicle's own player sent it.
    private void OnOwners(RemoteCall call, Action receiver) => m_NetView.Receive(call, sender =>
    {
        if (sender == m_NetView.owner)
        {
            receiver();
        }
    });

    private void OnOwners<T>(RemoteCall<T> call, Action<T> receiver) => m_NetView.Receive(call, (argument, sender) =>
    {
        if (sender == m_NetView.owner)
        {
            receiver(argument);
        }
    });

    private void OnOwners<T1, T2>(RemoteCall<T1, T2> call, Action<T1, T2> receiver) =>
        m_NetView.Receive(call, (first, second, sender) =>
        {
            if (sender == m_NetView.owner)
            {
                receiver(first, second);
            }
        });
}
