/*
 * Checks the rules of a running level: its clock, pausing, respawning, pickups, damage, moving on
 * to the next level, the loading panel and the graphics settings. Most tests load a real level,
 * bring an item to the vehicle or set a value on the mission manager, and read the outcome from
 * panels, texts and stored progress. Where a scene change would take away the objects under test,
 * the scene loader is switched off first, so that the old level stays and can still be read.
 */
using Tamberlyn.Game.Ads.Placements;
using Tamberlyn.Game.Play.Cameras;
using Tamberlyn.Game.Play.Missions;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Shell.Loading;
using Tamberlyn.Game.Shell.Stores;
using Tamberlyn.Tools.Missions;

namespace Tamberlyn.Content.Tests.Missions;

public sealed class MissionRuleTests : MissionTest
{
    [Fact]
    public void TheClockWaitsForTheObjectiveAndFailsTheLevelOnceAtHalfASecond()
    {
        // Loads without pressing "Start", unlike the helper of the base class, so the objective
        // panel is still up and the level has not begun.
        new MissionRun(0, 1).Load();
        Mission.timeLeft = 90f;
        InputQueue.Key(KeyCode.W, true);
        RunSeconds(8f);
        // Eight seconds with the throttle held must change neither the 90 s on the clock nor the
        // place of the vehicle.
        Assert.Equal(("01:30", Mission.levelinfo.ObjectiveText), (Mission.timerText.Text, Mission.writeText.Text));
        AssertNear(Mission.spawnPos.Position, Mission.PlayerCar.Transform.Position, 0.5f);
        Assert.Null(Stage.Find<ThirtySec_AD>());

        InputQueue.Key(KeyCode.W, false);
        OnScreen.Tap(KeyCode.Enter);
        Assert.NotNull(Stage.Find<ThirtySec_AD>());
        Mission.timeLeft = 3.2f;
        // The pickup adds about 5 s: 3.2 becomes 8.2, and the few frames run since leave it just
        // above 8, shown as 00:08.
        Meet(MissionTags.Timer);
        Assert.Equal("00:08", Mission.timerText.Text);

        RunUntil(() => Mission.failpanel.Active);
        // The level fails in the first frame that brings the clock to half a second or less. The
        // margin of 0.02 leaves room for that one frame.
        Assert.InRange(Mission.timeLeft, 0.48f, 0.5f);
        RunSeconds(1f);
        // A further second has passed by now, so a failure reported in each frame would show up
        // here as more than one line.
        Assert.Single(Logged, "mode_no_0_lvl_no_1_failed");
        Assert.Contains("Out of time", OnScreen.Texts);

        OnScreen.Click("Restart");
        M_GameManager failed = Mission;
        // Restarting replaces the manager. The wait is for another instance than the one that
        // failed, with its count not yet started.
        RunUntil(() => M_GameManager.instance is { IsCountStarted: false } again && again != failed);
        Assert.Equal(("RockParkNG", 1), (Stage.Current.Name, Mission.currentLevel));
    }

    [Fact]
    public void EscapePausesKeysActAtOnceAfterResumingAndTheLevelCannotFailOnTheWayHome()
    {
        Start(0, 0);
        OnScreen.Tap(KeyCode.Escape);
        float left = Mission.timeLeft;
        RunSeconds(2f);
        Assert.Equal((left, false), (Mission.timeLeft, Mission.playerEngine.Enabled));

        // Single taps, a tenth of a second after the resume, as a player makes them.
        Mission.PlayerCar.Transform.Position += Vector3.Right * 6;
        CameraMode before = CameraController.Instance!.cameraMode;
        InputQueue.TapKey(KeyCode.Escape);
        RunSeconds(0.1f);
        // A tenth of a second after the resume the pause panel may still be closing, and both keys
        // must work all the same: C changes the camera, and R brings the vehicle back from the 6 m
        // it was moved.
        InputQueue.TapKey(KeyCode.C);
        InputQueue.TapKey(KeyCode.R);
        RunFrames(6);
        Assert.NotEqual(before, CameraController.Instance.cameraMode);
        AssertNear(Mission.spawnPos.Position, Mission.PlayerCar.Transform.Position, 1f);
        Assert.False(Mission.pausePanel.Active);
        RunUntil(() => Mission.gameplayPanel.Active);

        // With 0.8 s left, the clock would need only 0.3 s more to fail the level, well within the
        // second that runs below.
        Mission.timeLeft = 0.8f;
        OnScreen.Click("Pause");
        OnScreen.Click("Home");
        Assert.Equal("Menu", Loading);
        // Hiding the panel and stopping its loader keeps the level in place, so the clock has its
        // chance to fail it.
        Mission.loadingPanel.Active = false;
        Mission.loadingPanel.Require<SceneLoader>().executeInStart = false;
        RunSeconds(1f);
        Assert.False(Mission.failpanel.Active);
    }

    [Fact]
    public void ARespawnZoneHoldsWhileThePausePanelClosesAndDuringARespawn()
    {
        Start(3, 0);
        Mission.Pause();
        Mission.Resume();
        // The first zone is met right after the resume, while the pause panel closes, and the
        // second five frames later, during the respawn from the first. Neither may let the vehicle
        // stay where it is.
        foreach (SceneObject zone in Stage.FindTagged(MissionTags.Respawner).Take(2))
        {
            Mission.PlayerCar.Transform.Position = zone.Transform.Position;
            RunFrames(5);
            AssertNear(Mission.spawnPos.Position, Mission.PlayerCar.Transform.Position, 1f);
        }

        RunSeconds(1.1f);
        Assert.True(Mission.gameplayPanel.Active && !Mission.warningText.Active);
    }

    [Fact]
    public void PickupsCountOnceAndEveryRespawnGoesToTheLastCheckpoint()
    {
        Start(1, 9);
        // A second coin within reach of the vehicle, so two are met at once; the frames of contact
        // must not count them again.
        Stage.FindTagged(MissionTags.Coin)[1].Transform.Position = Mission.PlayerCar.Transform.Position + Vector3.Up;
        Meet(MissionTags.Coin);
        Assert.Equal((50, "50"), (Database.coins, Mission.coinsTextGameplay.Text));

        // Kept in a variable because the checkpoint switches itself off once it is reached, while
        // its position is still needed below.
        Transform checkpoint = Stage.FindTagged(MissionTags.Checkpoint)[0].Transform;
        Mission.PlayerCar.Transform.SetPose(checkpoint.Position, checkpoint.Rotation);
        RunFrames(3);
        Assert.False(checkpoint.Object.Active);

        Action[] ways = [() => OnScreen.Tap(KeyCode.M), () => OnScreen.Tap(KeyCode.R), () => Meet(MissionTags.Respawner)];
        foreach (Action respawn in ways)
        {
            // The vehicle starts each round slightly raised and moving at 5 m/s, so a respawn must
            // both set it down at the checkpoint and take away its speed.
            Mission.PlayerCar.Transform.Position = Mission.spawnPos.Position + Vector3.Up * 0.5f;
            Mission.playerRigidbody.Velocity = Vector3.Forward * 5f;
            respawn();
            AssertNear(checkpoint.Position, Mission.PlayerCar.Transform.Position, 1f);
            AssertNear(Vector3.Zero, Mission.playerRigidbody.Velocity);
            // A respawn takes about a second to give the controls back; the next way is tried from
            // normal play.
            RunUntil(() => Mission.gameplayPanel.Active, 1.1f);
        }
    }

    [Theory]
    [InlineData("Buy health", 1200, 25f, 0)]
    [InlineData("Health for an ad", 5, 60f, 5)]
    public void BarrelsWreckTheVehicleWhichIsMendedOnce(string button, int coins, float health, int coinsLeft)
    {
        Start(0, 3);
        SceneObject barrel = Meet(MissionTags.Bomb);
        Assert.Equal((65f, true), (Car.CarHealth, barrel.Transform.Children[0].Object.Active));
        // The pause keeps the hits apart, so that each barrel counts as one of its own.
        RunSeconds(2.1f);
        Meet(MissionTags.Bomb);
        Assert.True(M_CarController.instance!.fire.IsPlaying);
        RunSeconds(2.1f);
        Meet(MissionTags.Bomb);
        // One more hit on a wrecked vehicle must not end the game while the offer to mend it is
        // open.
        Car.barrelDmg();
        Assert.Equal((0f, true, false), (Time.Scale, Mission.HealthgainPanel.Active, Mission.isGameOver));

        // One coin short of the price of 1200: the purchase is refused with an alert, and the
        // health stays at 0.
        Database.coins = 1199;
        OnScreen.Click("Buy health");
        Assert.Equal((true, 0f), (Mission.Alert.Active, Car.CarHealth));
        Database.coins = coins;
        OnScreen.Click(button);
        Assert.Equal((health, coinsLeft, 1f), (Car.CarHealth, Database.coins, Time.Scale));

        // Two hits are enough from 25 as well as from 60. This time the level fails, as the offer
        // is made once.
        Car.barrelDmg();
        Car.barrelDmg();
        Assert.True(Mission.failpanel.Active && !Mission.HealthgainPanel.Active);
    }

    /// <summary>
    /// Level 2 as the newest one unlocks 3. Played again with 7 unlocked, it leads to 3 and leaves
    /// the 7 alone. Level 9 is the last: it raises the count to 10 but leads to the menu, and the
    /// current level stays 9.
    /// </summary>
    [Theory]
    [InlineData(2, 2, "MapWoodlandsV2NG", 3, 3)]
    [InlineData(2, 7, "MapWoodlandsV2NG", 3, 7)]
    [InlineData(9, 9, "Menu", 9, 10)]
    public void NextGoesOnByOneLevelHoweverOftenItIsPressed(int level, int unlocked, string scene, int nextLevel, int nowUnlocked)
    {
        Database.SetModeLevelsUnlocked(1, unlocked);
        Start(1, level);
        Win();
        OnScreen.Click("Continue");
        OnScreen.Click("Next");
        // The second press must not skip a level: from 2 the game goes to 3, not to 4.
        OnScreen.Click("Next");
        Mission.loadingPanel.Require<SceneLoader>().executeInStart = false;
        RunSeconds(0.7f);

        Assert.Equal((scene, nextLevel, nowUnlocked), (Loading, Database.GetCurrentLevel(), Database.GetModeLevelsUnlocked(1)));
    }

    [Fact]
    public void ALoaderWaitsOutItsTimeAndThenForATap()
    {
        Stage.Register("Elsewhere", _ => { });
        SceneLoader loader = Content.Screens.LoadingPanel.Build("Elsewhere", 5f);
        loader.autoLoadNextSceneOnComplete = false;
        loader.Object.Spawn().Active = true;
        // 2.52 s of 5 are 50.4%, safely past the point where the text changes to 50%.
        RunSeconds(2.52f);
        Assert.Equal("50%", loader.loadingValue_T!.Text);

        RunSeconds(4f);
        // After 6.52 s the bar is full, yet the scene has not changed, because loading on
        // completion is off and the tap is still to come.
        Assert.Equal((1f, ""), (loader.loadingBar_I.FillAmount, Stage.Current.Name));
        loader.TapToContinue();
        RunFrames(3);
        Assert.Equal("Elsewhere", Stage.Current.Name);
    }

    /// <summary>
    /// With the distances kept, the camera stays at a far clip of 1000, and otherwise quality 3
    /// brings it to 300. The terrain detail and the switch for effects apply in both cases.
    /// </summary>
    [Theory]
    [InlineData(false, 300f)]
    [InlineData(true, 1000f)]
    public void GraphicsFollowTheQualityAndTheEffectsSwitch(bool keepDistances, float farClip)
    {
        Display.Quality = 3;
        DataStore.SetBool("PostFX", false);
        ColorGrading grading = Spawn(new Camera()).Object.Add(new ColorGrading());
        var ground = HeightTerrain.Create("Ground", new Vector3(64), 33, 32);
        Stage.Current.Add(ground.Object);
        Spawn(new GraphicsManager { dontChangeDistanceSettings = keepDistances });
        RunFrames();

        Assert.Equal((farClip, false), (Camera.Main!.FarClip, grading.Enabled));
        Assert.Equal(new TerrainDetail(40, 0, 90), ground.Detail);
    }
}
