/*
 * Checks three small pieces of the interface that have little to do with each other: the rounding
 * of a slider's text, the clickable shape of a round button, and the limits of the drive-out
 * camera.
 */
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Game.Shell.DriveOut;
using Tamberlyn.Game.Shell.Loading;
using Tamberlyn.Game.Shell.Settings;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Tests.Menus;

public sealed class SmallPartTests : MenuTest
{
    [Theory]
    [InlineData(0.25f, 1, false, "0.2")]
    [InlineData(0.35f, 1, false, "0.4")]
    [InlineData(0.25f, 2, false, "0.25")]
    [InlineData(0.9f, 2, true, "90%")]
    [InlineData(1f, 2, true, "100%")]
    [InlineData(0.125f, 2, true, "12%")]
    [InlineData(0.35f, 1, true, "40%")]
    public void ASliderShowsItsValueWithHalvesToEven(float value, int digits, bool percent, string shown)
    {
        // The value is rounded before it becomes a percentage: 0.35 with one digit gives 0.4 and
        // so 40%, and 0.125 with two gives 0.12 and so 12%.
        var readout = new SliderController { digitsAfterPoint = digits, asPercent = percent, valueDisplayText = Text("") };
        Slider("Volume", 0f, 1f, value, null).And(readout);
        readout.UpdateValueDisplay();
        Assert.Equal(shown, readout.valueDisplayText.Text);
    }

    [Fact]
    public void TheCornerOfARoundFaceLetsTheClickThrough()
    {
        OpenMenu();
        Press("Profile");
        Button face = OnScreen.Find<Button>("Face 2");
        Assert.Equal(face, Pointer.ControlAt(face.Widget.ScreenRect.At(new(0.5f, 0.05f))));
        // This point is inside the button's rectangle but about 0.64 of its width from the centre,
        // beyond the circle's 0.5.
        Assert.NotEqual(face, Pointer.ControlAt(face.Widget.ScreenRect.At(new(0.05f, 0.05f))));
    }

    [Fact]
    public void DraggingTurnsTheDriveOutsCameraWithinItsLimits()
    {
        Stage.LoadNow(SceneNames.DriveOut);
        InputQueue.MoveMouse(new(600, 700));
        RunFrames();
        CameraRotate camera = CameraRotate.instance!;
        float yaw = camera.xDeg;
        OnScreen.Drag(new(600, 700), new(610, 690), new(640, 100));
        // The pointer travels 40 pixels sideways for a turn of 10 to 20 degrees, and 600 pixels
        // vertically, enough to reach the upper limit.
        Assert.InRange(camera.xDeg - yaw, 10f, 20f);
        Assert.Equal(camera.yMaxLimit, camera.yDeg);
    }
}
