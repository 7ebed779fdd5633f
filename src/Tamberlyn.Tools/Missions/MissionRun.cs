using Tamberlyn.Content.Levels;
using Tamberlyn.Content.Scenes;
using Tamberlyn.Game.Play.Missions;
using Tamberlyn.Game.Shell.Loading;
using Tamberlyn.Game.Shell.Stores;
using static System.FormattableString;

namespace Tamberlyn.Tools.Missions;

/// <summary>One level, by the stored "Mode" and "CurrentLevel" that choose it.</summary>
public readonly record struct MissionRun(int Mode, int Level)
{
    /// <summary>Seconds of driving under which a level outside training and parking is too easy.</summary>
    private const float LeastDriving = 30f;

    /// <summary>Seconds allowed beyond the level's own time, for clocks picked up and panels.</summary>
    private const float Overtime = 90f;

    private static readonly int[] TrailModes = [1, 2];

    /// <summary>The level with the most to draw.</summary>
    public static MissionRun Heaviest => new(1, 8);

    public static IEnumerable<MissionRun> All =>
        MissionMap.All.SelectMany((map, mode) => map.Levels.Select((_, level) => new MissionRun(mode, level)));

    public string Scene => SceneNames.OfMode(Mode)!;

    public override string ToString() => $"{Scene}/{Level}";

    /// <summary>Stores the choice as the menu does, and runs the scene's first frame.</summary>
    public M_GameManager Load()
    {
        RunManagers.SpawnIfAbsent();
        DatabaseManager.instance.SetCurrentMode(Mode);
        DatabaseManager.instance.SetCurrentLevel(Level);
        Stage.LoadNow(Scene);
        GameLoop.RunFrame();
        return M_GameManager.instance!;
    }

    /// <summary>Lets a <see cref="MissionPilot"/> play up to the result panel. The report ends in "ok" or "FAILED".</summary>
    public (bool Passed, string Report) Play()
    {
        M_GameManager mission = Load();
        MissionPilot pilot = MissionPilot.Engage();
        GameLoop.RunUntil(() => mission.IsCountStarted, Overtime);
        float start = Time.Now;
        GameLoop.RunUntil(() => mission.isGameOver, mission.levelinfo.LevelTime + Overtime);
        float driven = Time.Now - start;
        GameLoop.RunUntil(() => mission.CompletePanel.Active || mission.failpanel.Active, Overtime);

        Vector3 place = mission.PlayerCar.Transform.Position;
        (float left, float health) = (mission.timeLeft, mission.playerCarController.CarHealth);
        string cause = left > 1f ? "wrecked" : "out of time";
        string fault = !mission.CompletePanel.Active
            ? Invariant($"{cause} at {pilot.Guide.Progress:0.00} ({place.X:0}, {place.Z:0})  ")
            : driven < LeastDriving && TrailModes.Contains(Mode) ? "too short  " : "";
        string figures = Invariant($"{driven,4:0} s of {mission.levelinfo.LevelTime,3}, {left,3:0} left  health {health,3:0}");
        string respawns = string.Concat(pilot.Respawns.Take(3).Select(at => Invariant($"respawn at {at:0.00}  ")));
        bool passed = fault.Length == 0;
        return (passed, $"{this,-19}{figures}  recoveries {pilot.Recoveries}  {respawns}{fault}{(passed ? "ok" : "FAILED")}");
    }
}
