/*
 * Lets one player's vehicle ride on another's trailer. SendTraileringRequest goes to the trailer's
 * owner, whose client opens a window and remembers the asking view; the answer goes back to that
 * view's owner and is handed to their own car. TellEveryoneImOnTrailer then has the rider's copies
 * run MountTrailer, and TellEveryoneImOuttaTrailer has them run LeaveTrailer. SetRide keeps the
 * trailer, the riding flag and the body's physics in agreement, so the state should change through
 * it alone.
 */
using Tamberlyn.Game.Play.Hud;
using Tamberlyn.Game.Play.Towing;
using Tamberlyn.Game.Services.Rooms;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Game.Online.Vehicles;

// One player's vehicle riding on another's trailer: the asking, the answer, and the rider's copy.
public sealed partial class VehicleNetView
{
    /// <summary>
    /// Stands in traileringRequesterViewID while no request waits for an answer.
    /// </summary>
    public const int NoView = -1;

    // Kilograms of the player's own trailer.
    private const float EmptyTrailerMass = 200;
    /// <summary>
    /// A rider adds a flat 400 kilograms to the empty 200, whatever the vehicle itself weighs.
    /// </summary>
    private const float RiddenTrailerMass = 600;

    /// <summary>
    /// The resting place in the deck's own space. SerializeRide keeps its X and Z and replaces only
    /// the height.
    /// </summary>
    private Vector3 wantedPosOnTrailer;

    public bool onOtherPlayerTrailer { get; private set; }

    public TrailerController? trailerImOn { get => field.OrNull(); private set; }

    public void SendTraileringRequest(NetView trailerOwner) =>
        m_NetView.Call(VehicleCalls.RideAsked, trailerOwner.owner, m_NetView.viewID);

    public void AcceptTraileringRequest() => AnswerRideRequest(VehicleCalls.RideAccepted);

    public void DeclineTraierlingRequest() => AnswerRideRequest(VehicleCalls.RideDeclined);

    public void TellEveryoneImOnTrailer(int pViewID) =>
        m_NetView.Call(VehicleCalls.OnTrailer, CallTarget.OthersBuffered, pViewID);

    public void TellEveryoneImOuttaTrailer(int pViewID) =>
        m_NetView.Call(VehicleCalls.OffTrailer, CallTarget.OthersBuffered, pViewID);

    private void ListenForRides()
    {
        OnOwners(VehicleCalls.RideAsked, requester =>
        {
            // The view named must be the one that carries the call, so a player can ask only for
            // that vehicle. A player flying a drone is not shown the window.
            if (requester == m_NetView.viewID && !PlayerVehicle.InDroneMode)
            {
                CarUIControl.Instance?.traileringRequestWindow.Active = true;
                MultiplayerManager.Instance?.traileringRequesterViewID = requester;
            }
        });
        OnOwners(VehicleCalls.RideAccepted, () => PlayerVehicle.Car?.OnLoadOnTrailerResponseAccepted(m_NetView));
        OnOwners(VehicleCalls.RideDeclined, () => PlayerVehicle.Car?.OnLoadOnTrailerResponseDeclined(m_NetView));
        OnOwners(VehicleCalls.OnTrailer, MountTrailer);

        // Whatever became of the towing vehicle, the rider is on its own wheels again.
        OnOwners(VehicleCalls.OffTrailer, _ => LeaveTrailer());
    }

    private void AnswerRideRequest(RemoteCall answer)
    {
        CarUIControl.Instance?.traileringRequestWindow.Active = false;
        if (MultiplayerManager.Instance is { } manager)
        {
            // The asker may have left the room meanwhile; then there is nobody to answer, but the
            // request is still cleared below.
            if (RoomClient.FindView(manager.traileringRequesterViewID) is { } requester)
            {
                m_NetView.Call(answer, requester.owner);
            }

            manager.traileringRequesterViewID = NoView;
        }
    }

    private void MountTrailer(int towingViewID)
    {
        VehicleNetView? tower = RoomClient.FindView(towingViewID)?.tView;
        // On most clients the deck is the copy in trailer; on the towing player's own client it is
        // the car's real myTrailer. An unknown view, a view without a trailer, or the rider's own
        // view ends the call with nothing changed.
        if (tower == this || (tower?.trailer ?? tower?.carController?.myTrailer) is not { } deck || vehicleDataManager is null)
        {
            return;
        }

        // Comes first, so that a deck ridden until now gets its mass back and forgets this
        // vehicle.
        LeaveTrailer();
        // Aligning precedes the parenting, which keeps the world pose and so preserves the
        // alignment.
        wantedPosOnTrailer = vehicleDataManager.AlignOnTrailer(deck);
        Transform.SetParent(deck.Transform, keepWorldPose: true);
        deck.mpCarOnMe = Object;
        if (deck.multiplayerTrailer)
        {
            Log.Info($"WANTED POS ON TRAILER: {wantedPosOnTrailer}");
        }
        else
        {
            // Mass counts only on the player's own trailer, which physics moves; a copy is
            // kinematic.
            deck.rb.Mass = RiddenTrailerMass;
        }

        SetRide(deck);
    }

    /// <summary>
    /// Also run before a new mount and by DropTrailer, so it must bear being called when there is
    /// no ride.
    /// </summary>
    private void LeaveTrailer()
    {
        if (trailerImOn is not { } deck)
        {
            return;
        }

        deck.mpCarOnMe = null;
        deck.rb.Mass = EmptyTrailerMass;
        // Once this component has stopped running, only the deck is put in order and the vehicle
        // is left where it hangs.
        if (IsRunning)
        {
            Transform.SetParent(null, keepWorldPose: true);
            SetRide(null);
        }
    }

    /// <summary>A riding copy cannot be pushed, so it must touch nothing: it would shove the vehicle that tows it.</summary>
    private void SetRide(TrailerController? deck)
    {
        (trailerImOn, onOtherPlayerTrailer) = (deck, deck is not null);
        rb?.Interpolate = !onOtherPlayerTrailer;
        rb?.IsKinematic = onOtherPlayerTrailer;
        ApplySolidity();
    }
}
