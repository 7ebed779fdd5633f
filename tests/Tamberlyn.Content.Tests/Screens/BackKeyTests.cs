/*
 * Opens one thing over the driving for each case, then presses Escape twice: the first press must
 * close it without pausing, the second must pause. The case name picks the scene, the way of
 * opening and the test for being open, so a new case needs an entry in each switch that its
 * defaults do not cover.
 */
using Tamberlyn.Content.Tests.Towing;
using Tamberlyn.Game.Play.Winch;
using Tamberlyn.Tools.Fleet;
using Tamberlyn.Tools.Roam;

namespace Tamberlyn.Content.Tests.Screens;

/// <summary>The back key closes what is open over the driving, and only the next press pauses.</summary>
public sealed class BackKeyTests : YardTest
{
    private static WinchManager Winch => WinchManager.Instance!;

    private static bool Paused => Hud.PausePanel.ActiveInScene;

    [Theory]
    [InlineData("winch chooser")]
    [InlineData("land anchor")]
    [InlineData("repair question")]
    [InlineData("message")]
    [InlineData("map")]
    public void The_back_key_closes_what_is_open_before_it_pauses(string what)
    {
        // The map case runs in a roam scene, the others in the towing yard; both defaults below
        // belong to the map.
        if (what == "map")
        {
            RoamRun.Load("Map1NG");
            RunSeconds(1);
        }
        else
        {
            Enter(TowingYard.BankFoot);
        }

        // A delegate, because the same question is asked before the first Escape, after it and
        // after Resume.
        Func<bool> isOpen = what switch
        {
            "winch chooser" or "land anchor" => () => Winch.WinchMode,
            "repair question" => () => Hud.RepairWindow.ActiveInScene,
            "message" => () => Hud.MessageBox.ActiveInScene,
            _ => () => Hud.Map!.ActiveInScene,
        };
        switch (what)
        {
            case "winch chooser":
                OnScreen.Tap(KeyCode.G);
                break;
            // The anchor is reached through the winch chooser, and both count as open while
            // WinchMode holds, so one Escape must leave the winch altogether.
            case "land anchor":
                OnScreen.Tap(KeyCode.G);
                OnScreen.Tap(KeyCode.K);
                break;
            case "repair question":
                Hud.CalculateRepairCost();
                Hud.RepairWindow.Active = true;
                break;
            case "message":
                Hud.ShowMessage("A crate of spare parts.");
                break;
            default:
                OnScreen.Tap(KeyCode.Tab);
                break;
        }

        RunFrames(2);
        Assert.True(isOpen(), $"The {what} did not open.");
        OnScreen.Tap(KeyCode.Escape);
        // Comparing both flags at once catches a press that closes the thing and pauses as well.
        Assert.Equal((false, false), (isOpen(), Paused));
        Assert.True(Hud.CarControlsEnabled, "The driving controls are back.");

        OnScreen.Tap(KeyCode.Escape);
        Assert.True(Paused);
        OnScreen.Click("Resume");
        Assert.Equal((false, false), (isOpen(), Paused));
    }
}
