using System.Diagnostics;
using Tamberlyn.Content.Roam;
using Tamberlyn.Desktop;
using Tamberlyn.Game.Play.Events;
using Tamberlyn.Tools.Benchmarks;

namespace Tamberlyn.Tools.Roam;

/// <summary>The slowest open map's time from the menu's choice to a vehicle standing in it.</summary>
public sealed class RoamLoadBenchmark : IBenchmark
{
    public IReadOnlyList<string> Names => ["roam.load"];

    public IEnumerable<Figure> Measure()
    {
        Precompiler.Start();
        return [new(Names[0], RoamMap.All.Max(SecondsToLoad), "s")];
    }

    private static double SecondsToLoad(RoamMap map)
    {
        var clock = Stopwatch.StartNew();
        RoamRun.Load(map.SceneName);
        return clock.Elapsed.TotalSeconds;
    }
}

/// <summary>The lowest frame rate among the open maps, each measured in the window during its first event.</summary>
public sealed class RoamWindowBenchmark : IBenchmark
{
    public IReadOnlyList<string> Names => ["roam.fps"];

    public IEnumerable<Figure> Measure()
    {
        using var window = new GameWindow();
        return [new(Names[0], RoamMap.All.Min(map => Drive(window, map)), "fps")];
    }

    private static double Drive(GameWindow window, RoamMap map)
    {
        RoamRun.Load(map.SceneName);
        RoamRun.Start(RoamRun.Find(map.Events[0].Name)!);
        GameLoop.RunSeconds(3);
        double rate = FrameRate.Measure(window, Display.DefaultQuality, seconds: 15);
        if (RacingManager.Instance is not { RaceTimerEnabled: true, CurrentCheckpoint: > 0 })
        {
            Log.Error("The event was not being driven while it was measured.");
        }

        return rate;
    }
}
