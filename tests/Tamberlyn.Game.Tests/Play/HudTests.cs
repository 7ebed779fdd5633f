/*
 * Exercises the driving HUD through the same touches, clicks and keys that a player uses, and
 * reads back its texts, widgets and the state behind them. A test usually acts through OnScreen or
 * InputQueue, lets frames pass, and then compares what is shown with the truck, the virtual axes
 * or the stores. Time.Scale and Listener.Volume are global, so the pause and slow motion tests
 * also check that destroying the HUD or the camera puts them back.
 */
using Tamberlyn.Game.Play.Hud;
using Tamberlyn.Game.Shell.Stores;

namespace Tamberlyn.Game.Tests.Play;

public sealed class HudTests : MapViewTest
{
    [Fact]
    public void ANotificationFadesInASecondAndABlinkingOneReturnsUntilHidden()
    {
        Hud.ShowNotification("Checkpoint", true);
        // At one second per fade, 2.5 seconds is halfway through the third, so the opacity is near
        // 0.5 whichever way it is going. After hiding, 0.7 seconds is enough for that remaining
        // half to fade out.
        RunSeconds(2.5f);
        Assert.InRange(Hud.NotificationText.Opacity, 0.45f, 0.6f);
        Hud.HideNotification();
        RunSeconds(0.7f);
        Assert.Equal(0, Hud.NotificationText.Opacity);
    }

    [Fact]
    public void ThePedalsDriveAndTheGaugesFollow()
    {
        // A drag with a single point and no LetGo keeps the finger on the pedal while the truck
        // backs up. The speed is shown without its sign.
        OnScreen.Drag(OnScreen.Find<AxisButton>("Brake").Widget.ScreenRect.Center);
        RunUntil(() => Car.Speed < -6);
        Assert.Equal(("6", "1"), (Hud.SpeedText.Text, Hud.GearTexts[0].Text));
        // The pointer's angle falls as the revs rise, so TachoMaxAngle is the lower bound. The 20
        // degrees prove that the pointer has left its rest.
        Assert.InRange(Hud.RevsPointer.Rotation, Hud.TachoMaxAngle, Hud.TachoMinAngle - 20);

        // The finger is still down here, so hiding the controls has to clear the axis itself or
        // the truck would drive on.
        Hud.ToggleCarControls(false);
        Assert.Equal(0, VirtualInput.Axis("Vertical"));
    }

    [Fact]
    public void KeyAndButtonStepThroughTheDiffLocksOneAtATime()
    {
        VirtualInput.Tap("SetDiffLock0");
        RunFrames(2);
        List<int> shown = [];
        // Mixing the key with a button shows that both step the same setting. The last press wraps
        // from 3 to 0.
        foreach (Action step in (Action[])[Key, () => OnScreen.Click("SetDiffLock2"), Key, Key])
        {
            step();
            shown.Add(Array.FindIndex(Hud.DiffLockButtons, button => button.Active));
        }

        Assert.Equal([1, 2, 3, 0], shown);
        static void Key() => OnScreen.Tap(KeyCode.X);
    }

    /// <summary>
    /// The truck lacks 62.5 points of health, which cost 625 coins, or ten a point. Exactly 625
    /// coins are refused and left untouched, while 626 pay for the repair and leave 1. The window
    /// closes in both cases.
    /// </summary>
    [Theory]
    [InlineData(625, 625, 37.5f)]
    [InlineData(626, 1, 100f)]
    public void ARepairNeedsMoreCoinsThanItCosts(int coins, int left, float health)
    {
        DatabaseManager.instance.coins = coins;
        Car.CarHealth = 37.5f;
        OnScreen.Tap(KeyCode.H);
        Assert.Contains("Repair vehicle for $625?", OnScreen.Texts);
        OnScreen.Click("Repair it");
        Assert.Equal((left, health, false), (DatabaseManager.instance.coins, Car.CarHealth, Hud.RepairWindow.Active));
        Assert.Equal(health < 100, Hud.NotificationText.Text == "Not enough money!");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void APauseHoldsTheGameAgainstEveryKeyAndResumesAtTheStoredVolume(int sound)
    {
        SettingsStore.SetInt("GameSound", sound);
        SettingsStore.SetFloat("SfxVolume", 0.3f);
        OnScreen.Tap(KeyCode.Escape);
        // O and H are the keys for slow motion and repair, and neither may act while paused: time
        // stays at 0 and the repair window stays shut.
        OnScreen.Tap(KeyCode.O);
        OnScreen.Tap(KeyCode.H);
        Assert.Equal((0f, 0f, false), (Time.Scale, Listener.Volume, Hud.RepairWindow.Active));
        OnScreen.Tap(KeyCode.Escape);
        Assert.Equal((1f, sound * 0.3f, false), (Time.Scale, Listener.Volume, Hud.PausePanel.Active));

        // Destroying the HUD during a pause must not leave the game silent. The volume returns to
        // 0.3 in both cases.
        Hud.ShowPause();
        Hud.Object.DestroyNow();
        Assert.Equal(0.3f, Listener.Volume);
    }

    /// <summary>
    /// A quarter turn gives 0.45, so full lock takes 200 degrees. Three quarters would come to 1.35
    /// and are held at 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0.45f)]
    [InlineData(-1, -0.45f)]
    [InlineData(3, 1f)]
    public void TheSteeringWheelTurnsWithTheFingerAndReturns(int quarterTurns, float steering)
    {
        OnScreen.Click("Pause");
        OnScreen.Click("Paused/Wheel");
        OnScreen.Click("Resume");
        Vector2 hub = OnScreen.Find<Picture>("Steering wheel").Widget.ScreenRect.Center;
        // Walks the finger round the hub in steps of 9 degrees at a radius of 60, starting from
        // (0, 60). One quarter turn makes 11 points, counting the start.
        OnScreen.Drag([.. Enumerable.Range(0, Math.Abs(quarterTurns) * 10 + 1)
            .Select(step => step * 9f * Math.Sign(quarterTurns))
            .Select(degrees => hub + new Vector2(Maths.SinDeg(degrees), Maths.CosDeg(degrees)) * 60)]);
        Assert.Equal(steering, VirtualInput.Axis("Horizontal"), 0.001);
        OnScreen.LetGo();
        // The wheel gets one second for each unit of steering to return, and must then be exactly
        // at 0.
        RunSeconds(MathF.Abs(steering));
        Assert.Equal(0, VirtualInput.Axis("Horizontal"));
    }

    [Fact]
    public void SlowMotionStartsAgainAfterAPauseAndEndsWithTheCamera()
    {
        InputQueue.TapKey(KeyCode.O);
        RunFrames(3);
        OnScreen.Click("Pause");
        OnScreen.Click("Resume");
        Assert.Equal(1, Time.Scale);

        // After the pause has reset the time scale to 1, a single press must start slow motion
        // again, not switch off a state left over from before.
        InputQueue.TapKey(KeyCode.O);
        RunFrames(3);
        Assert.Equal(0.3f, Time.Scale);

        Hud.camController!.Object.DestroyNow();
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void TimesAreWrittenAsTheWindowsExpect()
    {
        // Minutes wrap at the hour, so 3660 seconds, or 61 minutes, reads 01:00.00. The running
        // timer cuts off after tenths instead of rounding: 59.99 stays 0:59:9.
        Assert.Equal(["01:05.43", "01:00.00"], ((float[])[65.43f, 3660]).Select(CarUIControl.ConvertTime));
        Assert.Equal(["2:05:3", "0:59:9"], ((float[])[125.37f, 59.99f]).Select(seconds =>
        {
            Hud.UpdateTimer(seconds);
            return Hud.RaceTimeText.Text;
        }));
        // Times of -1 and 0 are not durations here: they appear as Disqualified and as dashes.
        Hud.HideShoTrailRaceFinishWindow(true, "", -1, 0, "", "");
        Assert.Equal(("Disqualified", "-----"), (Hud.TrailRaceMyTimeText.Text, Hud.TrailRaceOpponentTimeText.Text));
    }

    /// <summary>
    /// A point behind the camera projects to the mirrored side of the screen, so the rows with z at
    /// -30 fail if the side is taken from a plain projection. The last row is in view and needs no
    /// side arrow.
    /// </summary>
    [Theory]
    [InlineData(-100, 10, true, false)]
    [InlineData(-100, -30, true, false)]
    [InlineData(100, -30, false, true)]
    [InlineData(5, 50, false, false)]
    public void TheArrowsShowOnWhichSideACheckpointLiesEvenBehindTheCamera(float x, float z, bool left, bool right)
    {
        Hud.CurrentCheckpoint = Stage.Current.Create("Checkpoint", new Vector3(x, 0, z)).Transform;
        RunFrames();
        Assert.Equal((left, right), (Hud.LeftSideArrow.Active, Hud.RightSideArrow.Active));
        // Positive rotation points left: (-100, 10) gives atan2(100, 10), about 84 degrees, and
        // (5, 50) about -6.
        Assert.Equal(MathF.Atan2(-x, z) * Maths.RadToDeg, Hud.CheckpointArrow.Widget.Rotation, 1f);
    }

    [Fact]
    public void ANameTagFollowsItsVehicleAndFadesWithDistance()
    {
        Transform other = Stage.Current.Create("Other", Rig.Transform.PointToWorld(Vector3.Forward * 10)).Transform;
        var template = new Template("Tag", () => new SceneObject("Tag").Add(new Tag(other)).Object);
        Tag tag = Hud.AddNameTag<Tag>(template, Hud.playerInfoBoxes, _ => { });
        // The vehicle moves after the tag is added, so the tag has to track it. At 25 metres the
        // opacity is the root of 0.5, about 0.71, and straight ahead means x = 640.
        other.Position = Rig.Transform.PointToWorld(Vector3.Forward * 25);
        RunFrames();
        AssertNear(new Vector3(MathF.Sqrt(0.5f), 0.3f, 640),
            new Vector3(tag.alpha, tag.Widget.Scale, tag.Widget.ScreenPosition.X), 0.05f);

        Hud.ToggleMultiplayerLabels();
        RunFrames();
        Assert.Equal((0f, 0.1f), (tag.alpha, tag.Widget.Scale));
    }

    /// <summary>
    /// Smallest tag that can be tracked: it follows the transform handed to its constructor.
    /// </summary>
    private sealed class Tag(Transform tracked) : NameTag
    {
        protected override Transform Tracked => tracked;

        protected override float Lift => 1.3f;
    }
}
