/*
 * Drives a two-player trail race as a state machine for the local player. OnFrame moves from
 * waiting to readiness once both clients are loaded, polls the buttons, and runs the clock while
 * RaceStarted holds; the ready calls and the countdown bring on the later states.
 * SetTrailRaceState does the work of entering a state, so a change must go through it and not just
 * set the property. InitializeRace takes the race back to waiting.
 */
using Tamberlyn.Game.Online.Vehicles;
using Tamberlyn.Game.Play.Cameras;
using Tamberlyn.Game.Play.Events;
using Tamberlyn.Game.Play.Hud;
using Tamberlyn.Game.Play.Loader;
using Tamberlyn.Game.Services.Rooms;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Shell.Loading;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Game.Online.Racing;

/// <summary>
/// A race of two players along one of the <see cref="Trails"/>. There is no referee: each client runs this for its own player,
/// with its own clock, and hears of the other by remote calls.
/// </summary>
public sealed partial class TrailRaceManager : Component
{
    private readonly (string Button, Action Pressed)[] buttons;

    /// <summary>
    /// Filled here because a field initializer cannot refer to instance methods.
    /// </summary>
    public TrailRaceManager() => buttons =
    [
        ("ReadyToRace", PlayerIsReady),
        ("BackToMenu", BackToGarage),
        ("Spectate", Spectate),
        ("OfferRestart", OfferRestart),
        ("AcceptRestart", AcceptRestart),
        ("WaitForAnotherPlayer", InitializeRace),
        ("ContinueRaceAlone", ContinueRaceAlone),
    ];

    /// <summary>
    /// The order matters: OnOtherPlayerFinished ignores a finish reported in a state below
    /// Countdown.
    /// </summary>
    public enum TrailRaceState
    {
        Connected,
        WaitingForOtherPlayer,
        WaitingForReadiness,
        Countdown,
        Racing,
    }

    public static TrailRaceManager? Instance { get => field.OrNull(); private set; }

    /// <summary>The scene's manager, in a trail race only.</summary>
    public static TrailRaceManager? Running => GameState.GameType == GameType.TrailRace ? Instance : null;

    public TrailRaceState trailRaceState { get; private set; }

    /// <summary>
    /// Found by the first InitializeRace and kept for restarts; the race members that use it with
    /// "!" rely on that call having succeeded.
    /// </summary>
    public Route? currentRoute { get; private set; }

    public string OpponentName { get; private set; } = "";

    private static CarUIControl Hud => CarUIControl.Instance!;

    private static VehicleNetView? OwnView => VehicleLoader.Instance?.playerTView;

    /// <summary>
    /// Read afresh at each use, so it turns true as soon as the opponent is gone from the room's
    /// players.
    /// </summary>
    private static bool IsAlone => RoomClient.Players.Count < 2;

    public void BackToGarage()
    {
        PlayerVehicle.Data?.SaveVehicleData();
        MultiplayerManager.LeaveRoom();
        Stage.Load(SceneNames.Menu);
    }

    public void Spectate()
    {
        // Once both have finished there is nobody left to watch. InitializeRace later clears the
        // forced target and returns the camera to Follow.
        if (!(iFinished && OpponentFinished) && RoomClient.Views.FirstOrDefault(view => !view.isMine) is { } opponent)
        {
            Watch(opponent.Transform, CameraMode.Free);
            Hud.HideShoTrailRaceFinishWindow(false);
            ToggleUI(false);
        }
    }

    protected override void OnCreate()
    {
        // Set in every game type, which is why Running checks the type as well.
        Instance = this;
        Enabled = GameState.GameType == GameType.TrailRace;
    }

    protected override void OnStart() => Hud.CancelRaceAsked += GiveUp;

    protected override void OnFrame()
    {
        if (trailRaceState == TrailRaceState.WaitingForOtherPlayer)
        {
            Hud.ShowNotification("Waiting for other player...", false);
            // Either client may be the last to load, so the conditions are polled in each frame
            // instead of being acted on when one of them comes true.
            if (!IsAlone && MultiplayerManager.IsTotallyReady && OtherPlayerTotallyLoaded)
            {
                SetTrailRaceState(TrailRaceState.WaitingForReadiness);
            }
        }

        foreach ((string button, Action pressed) in buttons)
        {
            if (VirtualInput.WasPressed(button))
            {
                pressed();
            }
        }

        // Tested after the buttons, so a press that runs InitializeRace clears RaceStarted and the
        // clock does not advance in that frame.
        if (RaceStarted)
        {
            RunClock();
        }
    }

    private static void Watch(Transform? target, CameraMode mode)
    {
        CameraController.Instance?.forcedTarget = target;
        CameraController.Instance?.cameraMode = mode;
    }

    private static void ToggleUI(bool show)
    {
        Hud.ToggleCarExtras(show);
        Hud.ToggleCarControls(show);
        Hud.ToggleWinchControls(show);
        Hud.HideShowRaceUI(show, ShowCancelButton: false);
    }

    private void SetTrailRaceState(TrailRaceState state)
    {
        trailRaceState = state;
        switch (state)
        {
            case TrailRaceState.WaitingForOtherPlayer or TrailRaceState.WaitingForReadiness:
                Hud.ToggleReadyToRaceWindow(state == TrailRaceState.WaitingForReadiness);
                ToggleUI(false);
                // Must follow ToggleUI(false), which hides the extras too.
                Hud.ToggleCarExtras(true);
                break;
            case TrailRaceState.Countdown:
                ToggleUI(true);
                PlaceStake();
                ShowTrail();
                // Kept so that InitializeRace can stop it. RaceStarted is still false, so neither
                // the clock nor the checkpoints count yet.
                Timer = StartRoutine(CountDown());
                break;
            case TrailRaceState.Racing:
                RaceStarted = true;

                // Unless the opponent has left meanwhile, and the player has yet to say whether to race on.
                PlayerVehicle.Car?.vehicleIsActive = !Hud.OtherPlayerDisconnectedWindow.Active;
                Hud.ShowNotification("GO!!!", false);
                // ToggleUI leaves the cancel button hidden; it is shown from here on, since GiveUp
                // does nothing before RaceStarted is set.
                Hud.HideShowRaceUI(true, ShowCancelButton: true);
                break;
        }
    }
}
