using Tamberlyn.Game.Online;
using Tamberlyn.Game.Maps.Routes;
using Tamberlyn.Game.Play.Events;
using Tamberlyn.Game.Play.Loader;
using Tamberlyn.Game.Play.Winch;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Game.Play.Hud;

public sealed partial class CarUIControl
{
    private const string GameSoundKey = "GameSound";

    public SceneObject PausePanel = null!;
    public SceneObject LoadingScreen = null!;
    public Button enterDroneModeButton = null!;

    /// <summary>Says, under the drone's button, why it cannot fly just now.</summary>
    public Label droneRefusalText = null!;

    public SceneObject RepairWindow = null!;
    public Label RepairCostText = null!;

    public SceneObject droneControls = null!;
    public SceneObject droneExtras = null!;
    public SceneObject followVehicleOnDroneWindow = null!;
    public SceneObject cancelFollowingVehicleButton = null!;
    public Label followVehicleOnDroneText = null!;

    /// <summary>
    /// Whether a question waits for the player's answer. The keys that would change the vehicle or the scene under it wait
    /// with it, so that the question is answered about what it asked.
    /// </summary>
    public bool QuestionWaits =>
        RepairWindow.ActiveInScene || WinchRequestWindow.ActiveInScene || traileringRequestWindow.ActiveInScene
        || RammingWindow.ActiveInScene || followVehicleOnDroneWindow.ActiveInScene;

    public void ShowPause()
    {
        // The vehicle is set down in scaled time, so a pause behind the loading screen would keep it up for good.
        if (LoadingScreen.Active)
        {
            return;
        }

        string? refusal = DroneRefusal();
        enterDroneModeButton.Interactable = refusal is null;
        droneRefusalText.Text = refusal ?? "";
        droneRefusalText.Object.Active = refusal is not null && enterDroneModeButton.Object.Active;
        Listener.Volume = 0;
        Time.Scale = 0;
        PausePanel.Active = true;
    }

    /// <summary>Resumes the game, or leaves it for the menu.</summary>
    public void Unpause(bool exiting)
    {
        Listener.Volume = !exiting && SettingsStore.GetInt(GameSoundKey, 1) == 1 ? PlayersVolume : 0;
        Time.Scale = 1;
        LoadingScreen.Active = exiting;
        ShowAll([PausePanel, CaptureTheFlagGameOverMessage], false);
        RacingManager.Instance?.SaveVehicleData();
        if (exiting)
        {
            MultiplayerManager.LeaveRoom();
            Stage.Load("Menu");
        }
    }

    /// <summary>What keeps the drone on the ground, in the player's words; none when it may fly.</summary>
    public static string? DroneRefusal() =>
        GameState.GameType is GameType.TrailRace or GameType.CaptureTheFlag ? "The drone stays grounded in this game."
        : RacingManager.Instance is { InRace: true } || PlayerRouteRacingManager.Instance is { inRace: true }
            ? "Give up the race to fly the drone."
        : null;

    public void LaunchDrone()
    {
        Unpause(false);
        VehicleLoader.Instance?.EnterDroneMode();
        PlayerVehicle.Car?.CancelTrailerLoadWaiting();
        WinchManager.Instance?.SwitchOff();
        CancelRace();
        ShowAll([WinchRequestWindow, traileringRequestWindow, EventLobby, FinishInfo, RepairWindow, RammingWindow, Map], false);
        HideMessage();
        StopFollowingVehicle();
        ShowDroneControls(true);
    }

    public void LandDrone()
    {
        Unpause(false);
        VehicleLoader.Instance?.ExitDroneMode();
        StopFollowingVehicle();
        ShowDroneControls(false);
    }

    public void ShowFollowVehicleWindow(string playerName)
    {
        followVehicleOnDroneText.Text = $"Do you want to follow {playerName}?";
        followVehicleOnDroneWindow.Active = true;
    }

    public void StartFollowingVehicle()
    {
        VehicleLoader.Instance?.playerDrone?.StartFollowingObject(VehicleLoader.Instance.carToFollow);
        followVehicleOnDroneWindow.Active = false;
        cancelFollowingVehicleButton.Active = true;
    }

    public void StopFollowingVehicle()
    {
        VehicleLoader.Instance?.playerDrone?.StopFollowingObject();
        ShowAll([followVehicleOnDroneWindow, cancelFollowingVehicleButton], false);
    }

    // The car's controls go first and return last, since both sets register the same axes.
    private void ShowDroneControls(bool flying)
    {
        ToggleCarControls(false);
        ShowAll([droneControls, droneExtras], flying);
        ShowAll([WinchControls, CarExtras], !flying);
        ToggleCarControls(!flying);
    }

    private void SetUpWindows()
    {
        ShowAll([EventLobby, Countdown, InRaceUI, RaceCancelButton, playerRouteFinishWindow, RepairWindow], false);
        ShowAll([droneExtras, droneControls, followVehicleOnDroneWindow, cancelFollowingVehicleButton], false);
        SetUpWinchAndTrailer();
        SetUpRoom();
    }
}
