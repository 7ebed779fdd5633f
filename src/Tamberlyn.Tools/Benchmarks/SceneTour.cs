using Tamberlyn.Content.Roam;
using Tamberlyn.Content.Scenes;
using Tamberlyn.Game.Maps;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Shell.Loading;
using Tamberlyn.Tools.Maps;
using Tamberlyn.Tools.Missions;
using Tamberlyn.Tools.Roam;

namespace Tamberlyn.Tools.Benchmarks;

/// <summary>A round through every scene that a player goes back and forth between, for finding leaks.</summary>
public static class SceneTour
{
    private const float SecondsEach = 1.5f;

    public static IReadOnlyList<Action> Stops { get; } =
    [
        () => Stage.LoadNow(SceneNames.Menu),
        () => Stage.LoadNow(SceneNames.Workshop),
        () => Stage.LoadNow(SceneNames.DriveOut),
        .. MissionRun.All.Where(run => run.Level == 0).Select(run => (Action)(() => Drive(run))),
        .. RoamMap.All.Select(map => (Action)(() => RoamRun.Load(map.SceneName))),
        () => SampleMap.Build(SampleMap.Text(4, 2, 20)),
        OpenEditor,
    ];

    /// <summary>Goes to a stop, counted round and round, and stays for a moment.</summary>
    public static void Visit(int stop)
    {
        RunManagers.SpawnIfAbsent();
        GameState.ResetRun();
        Stops[stop % Stops.Count]();
        GameLoop.RunSeconds(SecondsEach);
    }

    /// <summary>Megabytes of managed memory that are still in use.</summary>
    public static double LiveMemory() => GC.GetTotalMemory(forceFullCollection: true) / (double)(1 << 20);

    private static void Drive(MissionRun run)
    {
        run.Load();
        MissionPilot.Engage();
    }

    private static void OpenEditor()
    {
        Stage.LoadNow(SceneNames.LevelEditor);
        bool built = false;
        Stage.Find<LevelBuilder>()!.Built += () => built = true;
        GameLoop.RunUntil(() => built, SecondsEach);
    }
}
