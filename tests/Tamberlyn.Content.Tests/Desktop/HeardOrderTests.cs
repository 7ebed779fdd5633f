using Tamberlyn.Desktop.Interface;
using Tamberlyn.Game.Play.Cameras;
using Tamberlyn.Game.Play.Hud;
using Tamberlyn.Tools.Roam;
using static Tamberlyn.Desktop.Interface.HeardOrder;

namespace Tamberlyn.Content.Tests.Desktop;

/// <summary>The window's clicks and keys, as the X server sends them and Raylib hands them out, on their way to the game.</summary>
public sealed class HeardOrderTests : GameTest
{
    // X key codes of a US keyboard.
    private const int W = 25, C = 54;

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_key_pressed_just_after_clicking_resume_acts_even_while_another_key_is_held(int repeats)
    {
        RoamRun.Load("Map1NG");
        OnScreen.Tap(KeyCode.Escape);
        var order = new HeardOrder(point => new Vector2(point.X, Display.Height - point.Y));
        Vector2 resume = OnScreen.Find<Control>("Resume").Widget.ScreenRect.Center;
        Vector2 fromTop = new(resume.X, Display.Height - resume.Y);

        // The throttle went down a picture earlier, and the server repeats it while it is held.
        order.Hear(KeyPress, W, default);
        order.ReportAll();
        CameraMode before = CameraController.Instance!.cameraMode;
        for (int i = 0; i < repeats; i++)
        {
            order.Hear(KeyPress, W, default);
        }

        order.Hear(ButtonPress, 1, fromTop);
        order.Hear(ButtonRelease, 1, fromTop);
        order.Hear(KeyPress, C, default);
        order.Hear(KeyRelease, C, default);

        // In this picture Raylib hands out one first press, C's, which the window reports after what came before it.
        order.Report(0);
        InputQueue.Key(KeyCode.C, true);
        InputQueue.Key(KeyCode.C, false);
        order.ReportAll();
        RunFrames(6);
        Assert.False(CarUIControl.Instance!.PausePanel.Active);
        Assert.NotEqual(before, CameraController.Instance.cameraMode);
    }
}
