using Tamberlyn.Engine.Storage;
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Play.Missions;
using Tamberlyn.Game.Shell.DriveOut;
using Tamberlyn.Game.Shell.Loading;

namespace Tamberlyn.Content.Tests.Menus;

public sealed class DriveOutTests : MenuTest
{
    [Theory]
    [InlineData(0, 5, true)]
    [InlineData(1, 1, true)]
    [InlineData(2, 1, true)]
    [InlineData(3, 1, true)]
    [InlineData(4, 1, true)]
    [InlineData(5, 0, true)]
    [InlineData(9, 9, false)]
    public void TheChosenVehicleRollsOutUprightAndTheDriveEndsInTheBanner(int type, int index, bool withTrigger)
    {
        Database.SetVehicleType(type);
        Database.SetCurrentVehicle(index);

        // A mode without a map, so that the scene stays.
        Database.SetCurrentMode(-1);
        Stage.LoadNow(SceneNames.DriveOut);
        Stage.Find<cameratrigger>()!.Object.Active = withTrigger;
        RunFrames();
        vehicleLoadforcutscene loader = Stage.Find<vehicleLoadforcutscene>()!;
        Assert.Equal(VehicleCatalogue.Get(type, index).VehicleID, loader.PlayerCar.Require<VehicleDataManager>().VehicleID);

        RunUntil(() => !loader.tireRotation);
        Transform? wheel = loader.PlayerCar.Require<M_CarController>().Rtires.FirstOrDefault()?.Transform;
        Quaternion? before = wheel?.Rotation;
        RunFrames(4);
        if (wheel is not null)
        {
            Vector3 top = wheel.Rotation * (before!.Value.Inverted * Vector3.Up);
            Assert.True(Vector3.Dot(top, loader.PlayerCar.Transform.Forward) > 0.4f, "The wheels roll forward.");
        }

        RunUntil(() => loader.banner.Active);
        RunSeconds(1f);
        Assert.True(loader.PlayerCar.Transform.Up.Y > 0.95f);
        float fromParking = Vector3.Distance(loader.PlayerCar.Transform.Position, loader.CutscenePos.Position);
        Assert.True(withTrigger ? fromParking < 0.5f : fromParking > 5f, $"{fromParking} m from the parking place.");
    }

    /// <param name="byKey">Skipped by its key, held as long as a player holds it, or else by a click.</param>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFirstRunFromTheMenuWaitsUnderItsObjectiveUntilThePlayerStartsIt(bool byKey)
    {
        OpenMenu();
        Press("Play", "Trucks", "Select", "Training", "Level 1");
        RunUntil(() => OnScreen.CanClick("Skip"), 20f);
        if (byKey)
        {
            InputQueue.Key(KeyCode.Enter, true);
            RunFrames(8);
            InputQueue.Key(KeyCode.Enter, false);
        }
        else
        {
            OnScreen.Click("Skip");
        }

        RunUntil(() => M_GameManager.instance is { } mission && mission.Object.Scene == Stage.Current, 30f);
        RunSeconds(3f);
        M_GameManager level = M_GameManager.instance!;
        Assert.Equal(
            (true, false, Numbers.Clock(level.levelinfo.LevelTime)),
            (level.objectivePanel.ActiveInScene, level.IsCountStarted, level.timerText.Text));

        OnScreen.Tap(KeyCode.Enter);
        RunSeconds(1f);
        Assert.Equal((false, true), (level.objectivePanel.ActiveInScene, level.IsCountStarted));
    }

    /// <summary>
    /// A key pressed while the drive-out is still on screen does not start the level that takes over: the window hands it
    /// out as the level's first frame runs, or after the level's first picture when that frame was slow.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APressMadeBeforeTheLevelIsSeenLeavesItsStartCardUp(bool heardDuringTheFirstPicture)
    {
        OpenMenu();
        Press("Play", "Trucks", "Select", "Training", "Level 1");
        RunUntil(() => OnScreen.CanClick("Skip"), 20f);
        OnScreen.Click("Skip");
        RunUntil(() => Stage.IsLoading, 10f);
        Assert.True(Stage.IsLoading);
        if (heardDuringTheFirstPicture)
        {
            RunFrames();
            Present();
        }

        InputQueue.TapKey(KeyCode.Enter);
        RunFrames(5);
        M_GameManager level = M_GameManager.instance!;
        Assert.Equal((true, false), (level.objectivePanel.ActiveInScene, level.IsCountStarted));

        Present();
        Present();
        OnScreen.Tap(KeyCode.Enter);
        RunSeconds(0.5f);
        Assert.Equal((false, true), (level.objectivePanel.ActiveInScene, level.IsCountStarted));
    }

    /// <summary>As the window does: a picture, then what was heard while the one before it was shown.</summary>
    private static void Present() => InputQueue.PictureOnScreen = Display.PicturesDrawn++;
}
