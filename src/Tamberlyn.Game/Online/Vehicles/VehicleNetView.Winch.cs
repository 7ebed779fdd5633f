/*
 * Carries the winch's requests, answers, attachments and cables between players. Requests and
 * answers go to the one player concerned, cables to all the others. OnOwnNumber and OnNewCable
 * check the number in the text against the view's owner before WinchManager hears of a call. A
 * copy remembers the id of its owner's last cable, so that a new one replaces it and a destroying
 * call for any other is ignored.
 */
using Tamberlyn.Game.Play.Hud;
using Tamberlyn.Game.Play.Winch;
using Tamberlyn.Game.Services.Rooms;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Game.Online.Vehicles;

// The winches' calls. Each names its sender in its text, and one that names anybody else is dropped.
public sealed partial class VehicleNetView : IWinchRelay
{
    /// <summary>On a copy: its owner's cable. A winch has only one.</summary>
    private string cableID = "";

    /// <summary>
    /// The number of whoever owns this view, so on a copy it is the sender's number that a received
    /// text has to match.
    /// </summary>
    private string OwnerNumber => Numbers.Write(m_NetView.ownerId);

    public void SendWinchRequest(NetView target) => m_NetView.Call(VehicleCalls.WinchAsked, target.owner, OwnerNumber);

    public void SendWinchAcceptation(NetView asker) => m_NetView.Call(VehicleCalls.WinchAccepted, asker.owner, OwnerNumber);

    public void SendWinchDeclination(NetView asker) => m_NetView.Call(VehicleCalls.WinchDeclined, asker.owner);

    public void SendWinchAttachEvent(NetView target) => m_NetView.Call(VehicleCalls.WinchAttached, target.owner, OwnerNumber);

    public void SendWinchDetachEvent(NetView target) => m_NetView.Call(VehicleCalls.WinchDetached, target.owner);

    /// <summary>
    /// The listener wants exactly three parts, so neither id may contain the separator.
    /// </summary>
    public void SendDynamicCableCreationEvent(string cableID, string targetOwnerID) =>
        m_NetView.Call(VehicleCalls.CableToCar, CallTarget.Others, $"{cableID}|{OwnerNumber}|{targetOwnerID}");

    /// <summary>
    /// Player 3 fixing cable 7 to (1.5, 0, -2) sends "7|3|1.5?0?-2".
    /// </summary>
    public void SendStaticCableCreationEvent(string cableID, Vector3 target) => m_NetView.Call(
        VehicleCalls.CableToPoint,
        CallTarget.Others,
        $"{cableID}|{OwnerNumber}|{Numbers.Write(target.X)}?{Numbers.Write(target.Y)}?{Numbers.Write(target.Z)}");

    public void SendCableDestroyingEvent(string cableID) =>
        m_NetView.Call(VehicleCalls.CableDestroyed, CallTarget.Others, cableID);

    private void ListenForWinch()
    {
        OnOwnNumber(VehicleCalls.WinchAsked, OfferWinchRequest);
        OnOwnNumber(VehicleCalls.WinchAccepted, winch => winch.OnWinchRequestAccepted(m_NetView));
        OnOwnNumber(VehicleCalls.WinchAttached, winch => winch.OnOtherCarAttachedToUs(m_NetView));
        OnOwners(VehicleCalls.WinchDeclined, () =>
        {
            // Only the vehicle this player asked can decline; a late answer from another is
            // dropped.
            if (WinchManager.Instance is { } winch && winch.CarWeWantToAttachTo == m_NetView)
            {
                winch.OnWinchRequestDeclined();
            }
        });
        OnOwners(VehicleCalls.WinchDetached, () =>
        {
            // Likewise, only the vehicle that is attached to this one can let go.
            if (WinchManager.Instance is { } winch && winch.CarAttachedToUs == m_NetView)
            {
                winch.OnOtherCarDetachedFromUs();
            }
        });
        OnNewCable(VehicleCalls.CableToCar, (winch, end) =>
            winch.OnDynamicCableCreated(cableID, m_NetView, FindNetViewByID(end)));
        OnNewCable(VehicleCalls.CableToPoint, (winch, end) =>
        {
            // A point that does not consist of three readable numbers is not drawn.
            if (end.Split('?') is [var x, var y, var z]
                && Numbers.TryRead(x, out float east) && Numbers.TryRead(y, out float up) && Numbers.TryRead(z, out float north))
            {
                winch.OnStaticCableCreated(cableID, m_NetView, new Vector3(east, up, north));
            }
        });
        OnOwners(VehicleCalls.CableDestroyed, id =>
        {
            if (id == cableID)
            {
                WinchManager.Instance?.OnCableDestroyed(id);
            }
        });
    }

    /// <summary>
    /// Run on the asked player's client, where m_NetView is the asker's vehicle. A player flying a
    /// drone is shown no window.
    /// </summary>
    private void OfferWinchRequest(WinchManager winch)
    {
        if (!PlayerVehicle.InDroneMode)
        {
            CarUIControl.Instance?.ShowWinchRequestWindow(
                $"Player {PlayerNames.Of(m_NetView.owner)} wants to attach winch to your vehicle");
            winch.GetWinchRequest(OwnerNumber);
        }
    }

    /// <summary>
    /// Wraps a receiver for the calls whose whole text is the sender's number; it runs only if the
    /// number matches and a WinchManager exists.
    /// </summary>
    private void OnOwnNumber(RemoteCall<string> call, Action<WinchManager> receiver) => OnOwners(call, number =>
    {
        if (number == OwnerNumber && WinchManager.Instance is { } winch)
        {
            receiver(winch);
        }
    });

    private void OnNewCable(RemoteCall<string> call, Action<WinchManager, string> draw) => OnOwners(call, text =>
    {
        if (text.Split('|') is [var id, var number, var end] && number == OwnerNumber && WinchManager.Instance is { } winch)
        {
            // The old cable must go before its id is overwritten, or nothing could name it any
            // more.
            winch.OnCableDestroyed(cableID);
            // Stored before drawing, because both drawing callbacks read the id from this field.
            cableID = id;
            draw(winch, end);
        }
    });
}
