/*
 * Carries the talk between two players' winches and keeps the cables of other players. The asker
 * sends a request and waits; the asked player's consent is stored in acceptedCar and sent back;
 * the asker then hooks on, and its attach event makes the other side a winch target. A refusal and
 * a release by the target travel as the same declination, while the asker lets go through
 * WithdrawCable. Sends go through Relay, which is null outside multiplayer, and the On methods
 * take what arrives. Cables in OtherPlayersCables last until a message or a missing vehicle
 * removes them.
 */
using Tamberlyn.Game.Config.Look;
using Tamberlyn.Game.Services.Rooms;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Game.Play.Winch;

// Winching between players. Nobody is hooked without having agreed, and a message about an unknown vehicle is dropped.
public sealed partial class WinchManager
{
    private const string IdLetters = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ";
    private const int IdLength = 5;

    /// <summary>The owner id, as text, of the player who last asked to hook on.</summary>
    public string CarThatSentWinchRequest = "";

    /// <summary>
    /// The one player whose attach event is honoured; cleared once that player has hooked on.
    /// </summary>
    private NetView? acceptedCar;

    public bool WaitingForResponse { get; private set; }

    public bool BeingWinchTarget { get; private set; }

    public string MyCableID { get; private set; } = "";

    public NetView? CarWeWantToAttachTo { get => field.OrNull(); private set; }

    public NetView? CarAttachedToUs { get => field.OrNull(); private set; }

    public Transform? WinchOfCarAttachedToUs { get; private set; }

    public Transform? MyCurrentWinchPoint { get; private set; }

    public List<WinchCable> OtherPlayersCables { get; } = [];

    private static IWinchRelay? Relay =>
        GameState.GameMode == GameMode.Multiplayer ? PlayerVehicle.Object?.Get<IWinchRelay>() : null;

    /// <summary>
    /// Null when no view in the room has that owner id; accepting or declining then sends nothing.
    /// </summary>
    private NetView? Asker => RoomClient.Views.FirstOrDefault(view => Numbers.Write(view.ownerId) == CarThatSentWinchRequest);

    public void SendWinchRequest()
    {
        if (IsChoosing && GameState.GameType != GameType.TrailRace && Selected?.Transform.Root.Object.Get<NetView>() is { } other)
        {
            (CarWeWantToAttachTo, WaitingForResponse) = (other, true);
            Relay?.SendWinchRequest(other);
            Hud?.ToggleAttachButton(false, false);
            Hud?.ShowNotification("Waiting for response...", true);
        }
    }

    /// <summary>
    /// Only the latest request is kept: if A asks and then B, the answer goes to B.
    /// </summary>
    public void GetWinchRequest(string RequestingCarID) => CarThatSentWinchRequest = RequestingCarID;

    public void AcceptWinchRequest()
    {
        SwitchOff();
        if ((acceptedCar = Asker) is { } asker)
        {
            Relay?.SendWinchAcceptation(asker);
        }
    }

    public void DeclineWinchRequest() => Refuse(Asker);

    public void DetachAttachedCar() => Refuse(CarAttachedToUs);

    public void OnWinchRequestAccepted(NetView? view)
    {
        // Counts only while we wait, and only for the vehicle we asked, so an unasked acceptance
        // hooks nothing.
        if (WaitingForResponse && view == CarWeWantToAttachTo && PartsOf(view) is { } other)
        {
            Hook(NearerWinchPoint(other, PlayerVehicle.Transform!.Position), CableType.CarToCar);
        }
    }

    public void OnWinchRequestDeclined()
    {
        // CarWeWantToAttachTo stays set while we are hooked to a player, so this also handles
        // being released by that player later.
        if (CarWeWantToAttachTo is not null)
        {
            Hud?.ShowNotification("Other player declined winch request", false);
            SwitchOff();
        }
    }

    public void OnOtherCarAttachedToUs(NetView? view)
    {
        // With nothing accepted, acceptedCar is null and a null view matches it; PartsOf then
        // gives null, so the event is still dropped.
        if (view != acceptedCar || PartsOf(view) is not { } other || PlayerVehicle.Parts is not { } own)
        {
            return;
        }

        SwitchOff();
        (CarAttachedToUs, acceptedCar, BeingWinchTarget, myCableType) = (view, null, true, CableType.CarToCar);
        // At both ends the winch point nearer to the other vehicle is taken.
        WinchOfCarAttachedToUs = NearerWinchPoint(other, own.Transform.Position);
        MyCurrentWinchPoint = NearerWinchPoint(own, other.Transform.Position);
        MinCableLength = Vector3.Distance(own.FrontWinchPoint.Position, WinchOfCarAttachedToUs.Position);
        Hud?.SwitchDetachButton(true);
    }

    public void OnOtherCarDetachedFromUs() => StopBeingWinchTarget();

    public void OnDynamicCableCreated(string CableID, NetView? car1, NetView? car2)
    {
        if (PartsOf(car1) is { } from && PartsOf(car2) is { } to)
        {
            Transform hook = NearerWinchPoint(to, from.Transform.Position);
            OtherPlayersCables.Add(Cable(CableID, CableType.CarToCar) with { t1 = from.FrontWinchPoint, t2 = hook });
        }
    }

    public void OnStaticCableCreated(string CableID, NetView? car, Vector3 Target)
    {
        // The target arrives in a message; a NaN or infinite coordinate would end up in the points
        // of the line.
        if (PartsOf(car)?.Winch is { } winch && Target.Finite)
        {
            OtherPlayersCables.Add(Cable(CableID, CableType.CarToStatic) with { Car = winch.Transform, CarTargetPos = Target });
        }
    }

    public void OnCableDestroyed(string CableID)
    {
        if (OtherPlayersCables.Find(cable => cable.CableID == CableID) is { } gone)
        {
            Drop(gone);
        }
    }

    private static BodyPartsSwitcher? PartsOf(NetView? view) => view.OrNull()?.Get<BodyPartsSwitcher>();

    private static WinchCable Cable(string id, CableType type) => new(id, type, CreateLineRenderer("Cable:" + id));

    private void Drop(WinchCable cable)
    {
        cable.lineRenderer.Object.Destroy();
        OtherPlayersCables.Remove(cable);
    }

    private void DrawOtherPlayersCables()
    {
        // Backwards, as Drop shortens the list: with three cables, dropping index 1 moves the one
        // at 2 down to 1, and that one has been drawn already.
        for (int i = OtherPlayersCables.Count - 1; i >= 0; i--)
        {
            if (OtherPlayersCables[i].IsMissingVehicle)
            {
                Drop(OtherPlayersCables[i]);
            }
            else
            {
                OtherPlayersCables[i].Draw();
            }
        }
    }

    private void AnnounceCable(Transform target)
    {
        if (Relay is not { } relay)
        {
            return;
        }

        // Five picks from 52 letters give about 380 million ids, so a clash is unlikely though not
        // ruled out. OnCableDestroyed finds a cable by this id alone.
        MyCableID = new([.. Enumerable.Range(0, IdLength).Select(_ =>
            IdLetters[SeededRandom.Shared.Range(0, IdLetters.Length)])]);
        if (CarWeWantToAttachTo is { } other)
        {
            relay.SendWinchAttachEvent(other);
            relay.SendDynamicCableCreationEvent(MyCableID, Numbers.Write(other.ownerId));
        }
        else
        {
            relay.SendStaticCableCreationEvent(MyCableID, target.Position);
        }
    }

    private void WithdrawCable()
    {
        Relay?.SendCableDestroyingEvent(MyCableID);
        if (CarWeWantToAttachTo is { } other)
        {
            Relay?.SendWinchDetachEvent(other);
        }

        // Cleared last, as the detach event above needs it.
        CarWeWantToAttachTo = null;
    }

    /// <summary>
    /// DetachAttachedCar passes CarAttachedToUs itself, so the hold ends here at once, without
    /// waiting for a reply. It also ends when both are null, though nothing is sent then.
    /// </summary>
    private void Refuse(NetView? other)
    {
        if (other is not null)
        {
            Relay?.SendWinchDeclination(other);
        }

        // Turning a third player down must not drop the cable of one who is hooked on.
        if (other == CarAttachedToUs)
        {
            StopBeingWinchTarget();
        }
    }

    /// <summary>
    /// The two winch points are left as they were, so read them only while BeingWinchTarget is
    /// true.
    /// </summary>
    private void StopBeingWinchTarget()
    {
        (BeingWinchTarget, CarAttachedToUs) = (false, null);
        Hud?.SwitchDetachButton(false);
    }
}
