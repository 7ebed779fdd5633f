/*
 * Brings the player from arrival in the room to the green light. InitializeRace finds the route,
 * puts the vehicle in its lane and clears the last race; OnFrame then waits for both clients to
 * load and opens the ready window. Readiness comes in through PlayerIsReady and
 * OnOtherPlayerReady, and whichever comes second makes CheckReadiness start the countdown.
 * CountDown steps the lights and ends by entering Racing. The later steps use the route and lanes
 * chosen by InitializeRace, so it must run first.
 */
using Tamberlyn.Game.Play.Cameras;
using Tamberlyn.Game.Play.Events;
using Tamberlyn.Game.Services.Rooms;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Game.Online.Racing;

// From the start line to the green light.
public sealed partial class TrailRaceManager
{
    /// <summary>Metres above its start point from which the vehicle is let down.</summary>
    private const float DropHeight = 2;

    /// <summary>Seconds.</summary>
    public int countdownTime = 3;

    /// <summary>The countdown that is running: to the start, or to the player's disqualification.</summary>
    private Routine? Timer;

    public bool ImReady { get; private set; }

    public bool OtherPlayerReady { get; private set; }

    public bool OtherPlayerTotallyLoaded { get; private set; }

    /// <summary>The earlier of the two in the room, who has the first lane.</summary>
    public bool IAmHost { get; private set; }

    public LightSet? myLightSet { get; private set; }

    public LightSet? opponentLightSet { get; private set; }

    private Transform StartPoint => IAmHost ? currentRoute!.Player1StartPos! : currentRoute!.Player2StartPos!;

    /// <summary>Sets a race up, or sets it up again.</summary>
    public void InitializeRace()
    {
        // A route found earlier is kept, so a restart skips the search. The pattern fails both
        // when no route matches and when the route has no light tree, and the method then leaves
        // before touching the HUD or the vehicle.
        if ((currentRoute ??= FindRoute()) is not { lightTree: { } tree })
        {
            MultiplayerManager.GiveUp("This map does not have the trail of that race.");
            return;
        }

        Watch(null, CameraMode.Follow);
        Hud.HideShoTrailRaceFinishWindow(false);
        Hud.HideShowOtherPlayerDisconnectedWindow(false);
        Hud.HideShowRestartOffering(false);
        Hud.HideShowRestartAwaited(false);
        Hud.CurrentCheckpoint = null;
        RoomClient.SetRoomOpen(IsAlone);

        // StartPoint and the choice of light sets depend on this, so it must be set before the
        // vehicle is placed.
        IAmHost = RoomClient.IsMasterClient;
        PlayerVehicle.Transform!.SetPose(StartPoint.Position + Vector3.Up * DropHeight, StartPoint.Rotation);
        // Motion left over from an earlier run would otherwise carry the vehicle out of its lane
        // as it drops.
        PlayerVehicle.Body!.Velocity = PlayerVehicle.Body.AngularVelocity = Vector3.Zero;
        PlayerVehicle.Car!.vehicleIsActive = false;

        (myLightSet, opponentLightSet) = IAmHost
            ? (tree.Player1Lights, tree.Player2Lights)
            : (tree.Player2Lights, tree.Player1Lights);
        myLightSet.SetLightState(LightState.PreStage);
        opponentLightSet.SetLightState(OtherPlayerTotallyLoaded ? LightState.PreStage : LightState.ShutAll);

        // A countdown left running would still enter Racing, or disqualify the player, after this
        // reset.
        Timer?.Stop();
        ImReady = OtherPlayerReady = false;
        ClearRace();
        SetTrailRaceState(TrailRaceState.WaitingForOtherPlayer);
    }

    public void ImTotallyLoaded() => OwnView?.ImTotallyLoaded();

    public void OnOtherPlayerTotallyLoaded(string name)
    {
        Log.Info("Other player loaded");
        (OtherPlayerTotallyLoaded, OpponentName) = (true, name);
        RoomClient.SetRoomOpen(false);
        // Null if the news comes before InitializeRace, which then picks PreStage by
        // OtherPlayerTotallyLoaded.
        opponentLightSet?.SetLightState(LightState.PreStage);
        Hud.HideShowRestartOffering(false);
        Hud.HideShowOfferRestartButton(true);
        Hud.HideShowWaitForOtherPlayerButton(false);
        Hud.HideShowSpectateButton(true);
    }

    public void PlayerIsReady()
    {
        // Checked before anything is sent, so a refusal leaves ImReady as it was and the opponent
        // hears nothing.
        if (!CanAfford(GameState.TrailRaceBet))
        {
            Hud.ShowMessage($"You need ${GameState.TrailRaceBet} for this race's bet.");
            return;
        }

        Log.Info("PlayerIsReady");
        ImReady = true;
        OwnView?.ImReadyToRace();
        myLightSet?.SetLightState(LightState.Stage);
        Hud.ToggleReadyToRaceWindow(false);
        CheckReadiness();
    }

    public void OnOtherPlayerReady()
    {
        // Once only, or a peer could start the countdown, and have the stake taken, over and over.
        if (!OtherPlayerReady)
        {
            Log.Info("OnOtherPlayerReady");
            OtherPlayerReady = true;
            opponentLightSet?.SetLightState(LightState.Stage);
            CheckReadiness();
        }
    }

    private static Route? FindRoute()
    {
        string? name = Trails.GetByID(GameState.TrailID)?.TrailName;
        Log.Info("Looking for route: " + name);
        // Trail id 4, for example, gives "Table Top", and the multiplayer route of that name is
        // found even while hidden.
        return Stage.FindAll<Route>(includeHidden: true).Find(route => route.MultiplayerTrail && route.MultiplayerName == name);
    }

    private void CheckReadiness()
    {
        Log.Info("CheckReadiness");
        if (ImReady && OtherPlayerReady)
        {
            SetTrailRaceState(TrailRaceState.Countdown);
        }
    }

    private void ShowTrail()
    {
        Route route = currentRoute!;
        route.HideShowEventMark(false);
        route.HideShowAllCheckpoints(true);
        route.HideShowStartAndFinish(true);
        RacingManager.Instance?.HideShowEventMarks(false);
        Hud.UpdateTimer(0);
        (Hud.LapText.Text, Hud.RaceNoteText.Text) = (route.MultiplayerName, "against " + OpponentName);
        // ClearRace has put CurrentCheckpoint back to 0, so this points at the first checkpoint,
        // or at the finish line on a route without any.
        PointAtNextGate();
    }

    private IEnumerable<Wait> CountDown()
    {
        for (int left = countdownTime; left > 0; left--)
        {
            // The last three seconds step through the states just below Start: 3 left gives Start
            // - 3, 1 left gives Start - 1. A countdownTime of 5 would hold Stage for two seconds
            // first.
            currentRoute!.lightTree!.SetBothLanes(left <= 3 ? LightState.Start - left : LightState.Stage);
            Hud.ShowNotification(Numbers.Write(left), false);
            yield return Wait.Seconds(1);
        }

        currentRoute!.lightTree!.SetBothLanes(LightState.Start);
        SetTrailRaceState(TrailRaceState.Racing);
    }
}
