using Tamberlyn.Game.Play.Hud;
using Tamberlyn.Game.Services.Rooms;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Game.Online.Vehicles;

/// <summary>
/// Counts how often each other player drives into the player's sides and tail, and offers to let a persistent one pass through.
/// </summary>
public sealed class RammingChecker : Component
{
    private const int HitsTolerated = 10;

    /// <summary>Degrees from the heading within which a hit is the player's own doing.</summary>
    private const float AheadAngle = 60;

    // Seconds since the last counted hit.
    private const float SameHit = 1;
    private const float Forgotten = 60;

    public List<RammingVehicle> rammingVehicles { get; } = [];

    public RammingVehicle? currentRammingVehicle { get; private set; }

    public bool ShowingRammingMessage { get; private set; }

    public void ShowBlockCollisionMessage()
    {
        if (!PlayerVehicle.InDroneMode && currentRammingVehicle is { } rammer)
        {
            ShowingRammingMessage = true;
            CarUIControl.Instance?.ShowRammingWindow(rammer.playerName);
        }
    }

    public void BlockCollisions()
    {
        if (TakeOffer() is not { } rammer)
        {
            return;
        }

        Log.Info("Blocking collisions " + rammer.playerName);
        rammingVehicles.Remove(rammer);
        if (rammer.pView.OrNull() is { } view)
        {
            view.tView?.DisableMyColliders();
            Require<VehicleNetView>().SendDisableMyCollidersEvent(view.owner);
        }
    }

    public void AllowCollisions()
    {
        if (TakeOffer() is { } rammer)
        {
            Log.Info("Allowing collisions");
            rammer.AllowCollisions = true;
        }
    }

    /// <summary>Another player's vehicle has struck this one.</summary>
    public void CountHit(NetView other)
    {
        Vector3 toward = other.Transform.Position - Transform.Position;
        if (ShowingRammingMessage || toward == Vector3.Zero || Vector3.Angle(toward, Transform.Forward) < AheadAngle)
        {
            return;
        }

        switch (rammingVehicles.Find(known => known.pView == other))
        {
            case null:
                rammingVehicles.Add(new RammingVehicle(other, PlayerNames.Of(other.owner)));
                break;
            case { AllowCollisions: false, RammingCount: HitsTolerated } rammer:
                currentRammingVehicle = rammer;
                ShowBlockCollisionMessage();
                break;
            case { AllowCollisions: false, TimeSinceLastRamming: > SameHit } rammer:
                (rammer.RammingCount, rammer.TimeSinceLastRamming) = (rammer.RammingCount + 1, 0);
                break;
        }
    }

    protected override void OnStart() => Enabled = RoomClient.InRoom && Get<NetView>() is { isMine: true };

    protected override void OnContactBegin(Collision collision)
    {
        // By the root, since a copy that has given up its body is met as a bare collider.
        if (Enabled && collision.Collider is { Object.Layer: Layers.Vehicle } hull
            && hull.Transform.Root.Object.Get<NetView>() is { isMine: false } other)
        {
            CountHit(other);
        }
    }

    protected override void OnFrame()
    {
        foreach (RammingVehicle known in rammingVehicles)
        {
            known.TimeSinceLastRamming += Time.Delta;
        }

        rammingVehicles.RemoveAll(static known => known.TimeSinceLastRamming > Forgotten);
        if (VirtualInput.WasPressed("BlockCollisions"))
        {
            BlockCollisions();
        }

        if (VirtualInput.WasPressed("AllowCollisions"))
        {
            AllowCollisions();
        }

        // Launching the drone closes the window without an answer; the next hit asks again.
        ShowingRammingMessage &= !PlayerVehicle.InDroneMode;
    }

    private RammingVehicle? TakeOffer()
    {
        RammingVehicle? offered = ShowingRammingMessage ? currentRammingVehicle : null;
        (currentRammingVehicle, ShowingRammingMessage) = (null, false);
        return offered;
    }

    public sealed class RammingVehicle(NetView view, string name)
    {
        public NetView pView => view;

        public string playerName => name;

        public int RammingCount { get; set; } = 1;

        public float TimeSinceLastRamming { get; set; }

        public bool AllowCollisions { get; set; }
    }
}
