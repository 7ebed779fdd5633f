using CustomVP;
using Tamberlyn.Game.Play.Missions;
using Tamberlyn.Game.Shell.Loading;
using Tamberlyn.Game.Shell.Stores;
using Tamberlyn.Tools.Missions;

namespace Tamberlyn.Content.Tests.Missions;

/// <summary>Plays real levels through their panels, and brings their items to the vehicle to spare the drive.</summary>
public abstract class MissionTest : GameTest
{
    protected static M_GameManager Mission => M_GameManager.instance!;

    protected static CarController Car => Mission.playerCarController;

    protected static DatabaseManager Database => DatabaseManager.instance;

    /// <summary>The scene that the loading panel is on its way to; none while it is hidden.</summary>
    protected static string? Loading =>
        Mission.loadingPanel.Active ? Mission.loadingPanel.Require<SceneLoader>().sceneName_s : null;

    protected static void Start(int mode, int level)
    {
        new MissionRun(mode, level).Load();
        OnScreen.Click("Start");
    }

    protected static SceneObject Meet(string tag) => Meet(Stage.FindTagged(tag)[0]);

    protected static SceneObject Meet(SceneObject item)
    {
        item.Transform.Position = Mission.PlayerCar.Transform.Position + Vector3.Up * 0.5f;
        RunFrames(3);
        return item;
    }

    protected static void Win()
    {
        Transform finish = Mission.levelinfo.LevelEndpoint;
        Mission.PlayerCar.Transform.SetPose(finish.Position, finish.Rotation);
        RunUntil(() => Mission.rewardedPanel.Active || Mission.CompletePanel.Active);
    }
}
