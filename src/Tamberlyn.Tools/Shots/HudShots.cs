/*
 * Pictures the HUD by calling CarUIControl directly with made-up figures, so that no race or
 * opponent is needed. The first shot drives for a moment, and the two resized ones continue from
 * it. Those built by State load the scene anew, so that windows opened for one picture do not show
 * in the next.
 */
using Tamberlyn.Content.Scenes;
using Tamberlyn.Game.Play.Hud;
using Tamberlyn.Game.Shell.Stores;
using Tamberlyn.Protocol.Rooms;

namespace Tamberlyn.Tools.Shots;

/// <summary>The HUD on the proving ground: at three window sizes, and with each of its control sets and windows.</summary>
public sealed class HudShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        new("hud-driving", studio =>
        {
            studio.Load(ProvingGround.SceneName);
            // Held for two seconds so that the truck is moving in the picture, then released so
            // that the throttle does not stay on for the shots that follow.
            VirtualInput.SetAxis("Vertical", 1);
            studio.Run(2);
            VirtualInput.SetAxis("Vertical", 0);
        }),
        new("hud-small", studio => studio.Resize(960, 540)) { Continues = true },
        new("hud-large", studio => studio.Resize(2560, 1440)) { Continues = true },
        State("hud-pause", hud => hud.ShowPause()),
        State("hud-everything", ShowEveryButton),
        State("hud-lobby", hud =>
        {
            hud.controlType = CarUIControl.ControlType.Tilt;
            hud.ToggleCarControls(true);
            hud.DisplayPlayerRouteInfo();
            hud.DisplayPlayerRouteValues(95, 80, 70, 500, 1000, 1500, 2500, 65.43f);
            hud.ShowRammingWindow("Mudlark");
        }),
        State("hud-race", hud =>
        {
            hud.HideShowRaceUI(true, true);
            hud.HideShowCountdown(true);
            hud.UpdateTimer(125.37f);
            hud.UpdateLapText(1, 3);
            hud.UpdateWinchUsedText(2);
            // The HUD wants a transform for its checkpoint, and an empty object some 200 metres
            // away provides one.
            hud.CurrentCheckpoint = Stage.Current.Create("Checkpoint", new Vector3(-200, 0, -60)).Transform;
        }),
        State("hud-route-finish", hud => hud.ShowPlayerRouteFinish(71.2f, 65.43f, "Mudlark", "Silver", 40, 2, 1500)),
        State("hud-trail-finish", hud =>
        {
            hud.HideShoTrailRaceFinishWindow(true, "You won!", 71.2f, -1, "Driver", "Mudlark");
            hud.HideShowOfferRestartButton(true);
            hud.HideShowSpectateButton(true);
        }),
        State("hud-flag-game-over", hud => hud.CaptureTheFlagGameOver(Team.Blue, Team.Red)),
    ];

    /// <summary>
    /// The half second after loading lets the HUD come up before it is used. Only 0.05 seconds pass
    /// after the change, enough to show it while leaving timers and notices little time to move on.
    /// </summary>
    private static Shot State(string name, Action<CarUIControl> show) => new(name, studio =>
    {
        studio.Load(ProvingGround.SceneName);
        studio.Run(0.5f);
        show(CarUIControl.Instance!);
        studio.Run(0.05f);
    });

    private static void ShowEveryButton(CarUIControl hud)
    {
        // The accelerator choice is stored before ShowChosenAccelerator is called, and the control
        // type set before ToggleCarControls, so that each call finds the new choice.
        DataStore.SetBool(CarUIControl.SlideAcceleratorKey, true);
        hud.ShowChosenAccelerator();
        hud.controlType = CarUIControl.ControlType.SteeringWheel;
        hud.ToggleCarControls(true);
        hud.ToggleGearShifter(true);
        hud.SwitchWinchToggleButton(true);
        hud.SwitchWinchTargetSelector(true);
        hud.ToggleAttachButton(false, true);
        hud.UpdateSwapButtonText(3);
        // These three buttons are switched on directly, where the others above go through the
        // HUD's methods.
        hud.detachTrailerButton.Active = hud.swapVehiclesButton.Object.Active = hud.MultiplayerLabelsButton.Active = true;
        hud.ShowNotification("Backflip!", false);
    }
}
