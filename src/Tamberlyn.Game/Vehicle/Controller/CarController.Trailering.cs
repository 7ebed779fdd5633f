/*
 * Lets the player's vehicle ride on a trailer that another player is towing. WatchNearbyTrailers
 * finds a free deck, shows the button and sends the request; the vehicle then waits, its controls
 * hidden, until the asked player answers, the player cancels or the asked player is gone.
 * Acceptance leads to LoadOnOtherTrailer, which sets loadedOnOtherPlayerTrailer, and that blocks
 * flipping and respawning until UnloadFromOtherTrailer clears it. The same polling also answers
 * requests that others send to this player.
 */
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Online;
using Tamberlyn.Game.Online.Vehicles;
using Tamberlyn.Game.Play.Towing;
using Tamberlyn.Game.Play.Winch;
using Tamberlyn.Game.Services.Rooms;
using Tamberlyn.Game.Vehicle;

namespace CustomVP;

// Riding on another player's trailer, once its owner has agreed.
public sealed partial class CarController
{
    /// <summary>Metres.</summary>
    private const float TrailerReach = 8;

    /// <summary>The player whose trailer was last within reach, or is ridden.</summary>
    public VehicleNetView? ownerOfTrailer { get => field.OrNull(); private set; }

    /// <summary>
    /// Set only while a request is open; WatchNearbyTrailers takes null as a reason to stop
    /// waiting.
    /// </summary>
    public VehicleNetView? ownerOfTrailerWeWantToLoadOn { get => field.OrNull(); private set; }

    public bool waitingForTrailerResponse { get; private set; }

    public TrailerController? RiddenTrailer { get => field.OrNull(); private set; }

    private VehicleNetView tView => field ??= Require<VehicleNetView>();

    /// <summary>
    /// Tested for the button and again when the input is released, since the state may rule a ride
    /// out by then.
    /// </summary>
    private bool MayAskForRide => vehicleDataManager is not { vehicleType: VehicleType.Bike }
        && !loadedOnOtherPlayerTrailer && !waitingForTrailerResponse && !PlayerVehicle.InDroneMode
        && WinchManager.Instance is not { WinchMode: true } && myTrailer is not { connected: true };

    public void SendLoadOnTrailerRequest(VehicleNetView otherTView)
    {
        // Must be set before the next WatchNearbyTrailers, which would otherwise end the wait at
        // once.
        ownerOfTrailerWeWantToLoadOn = otherTView;
        ShowWaiting(true);
        tView.SendTraileringRequest(otherTView.m_NetView);
    }

    public void OnLoadOnTrailerResponseAccepted(NetView sender)
    {
        // An answer that comes after a cancellation, or from anyone but the player asked, is
        // dropped.
        if (ownerOfTrailerWeWantToLoadOn is { } asked && sender.tView == asked)
        {
            LoadOnOtherTrailer(asked);
            CancelTrailerLoadWaiting();
        }
    }

    public void OnLoadOnTrailerResponseDeclined(NetView sender)
    {
        if (ownerOfTrailerWeWantToLoadOn is { } asked && sender.tView == asked)
        {
            CancelTrailerLoadWaiting();
        }
    }

    public void CancelTrailerLoadWaiting()
    {
        // WatchNearbyTrailers calls this whenever no request is open. Without the test it would
        // set vehicleIsActive and show the controls again each time, undoing whatever else had
        // switched them off.
        if (waitingForTrailerResponse)
        {
            ownerOfTrailerWeWantToLoadOn = null;
            ShowWaiting(false);
        }
    }

    public void LoadOnOtherTrailer(VehicleNetView trailerOwner)
    {
        // The deck may have been taken or lost between request and answer; then nothing is loaded,
        // and the caller still ends the wait.
        if (trailerOwner.trailer is { } deck && !deck.mpCarOnMe.Exists())
        {
            body.Velocity = body.AngularVelocity = Vector3.Zero;
            vehicleDataManager!.LoadOnTrailer(deck, turnToDummy: false);
            tView.TellEveryoneImOnTrailer(trailerOwner.m_NetView.viewID);
            (ownerOfTrailer, RiddenTrailer, loadedOnOtherPlayerTrailer, body.Interpolate) = (trailerOwner, deck, true, false);
        }
    }

    public void UnloadFromOtherTrailer()
    {
        Get<Joint>()?.RemoveNow();
        // If the owner has already left, NoView is sent in place of the id.
        tView.TellEveryoneImOuttaTrailer(ownerOfTrailer?.m_NetView.viewID ?? VehicleNetView.NoView);
        (RiddenTrailer, loadedOnOtherPlayerTrailer, body.Interpolate) = (null, false, true);
    }

    private void ShowWaiting(bool waiting)
    {
        (waitingForTrailerResponse, vehicleIsActive) = (waiting, !waiting);
        carUIControl?.waitingForLoadOnTrailerResponseWindow.Active = waiting;
        carUIControl?.ToggleCarExtras(!waiting);
        carUIControl?.ToggleCarControls(!waiting);
        carUIControl?.ToggleWinchControls(!waiting);
    }

    private void WatchNearbyTrailers()
    {
        if (!RoomClient.InRoom || carUIControl is not { } hud)
        {
            return;
        }

        // The search is skipped while riding or waiting, which keeps ownerOfTrailer on the ridden
        // trailer's owner for the message sent on unloading.
        hud.loadOnOtherPlayerTrailerButton.Active = MayAskForRide && FindFreeTrailer();
        hud.unloadFromOtherPlayerTrailerButton.Active = loadedOnOtherPlayerTrailer;
        if (VirtualInput.WasReleased("LoadOnOtherTrailer") && MayAskForRide && ownerOfTrailer is { } owner)
        {
            SendLoadOnTrailerRequest(owner);
        }

        // The copy of a trailer goes when its owner leaves or hitches another.
        if (loadedOnOtherPlayerTrailer && (VirtualInput.WasReleased("UnloadFromOtherTrailer") || RiddenTrailer is null))
        {
            UnloadFromOtherTrailer();
        }

        if (VirtualInput.WasReleased("CancelTrailerLoadWaiting") || ownerOfTrailerWeWantToLoadOn is null)
        {
            CancelTrailerLoadWaiting();
        }

        if (VirtualInput.WasReleased("AcceptTrailering"))
        {
            tView.AcceptTraileringRequest();
        }

        if (VirtualInput.WasReleased("DeclineTrailering"))
        {
            tView.DeclineTraierlingRequest();
        }
    }

    private bool FindFreeTrailer()
    {
        bool found = false;
        // When several decks are in reach the last in the list wins, not the nearest. A search
        // that finds none leaves ownerOfTrailer unchanged, so the result must be read from the
        // return value.
        foreach (NetView view in MultiplayerManager.CurrentPlayerViews)
        {
            if (view.OrNull()?.tView is { carOnTrailer: null, trailer: { mpConnected: true } deck } other
                && !deck.mpCarOnMe.Exists()
                && Vector3.Distance(deck.Transform.Position, Transform.Position) < TrailerReach)
            {
                (ownerOfTrailer, found) = (other, true);
            }
        }

        return found;
    }
}
