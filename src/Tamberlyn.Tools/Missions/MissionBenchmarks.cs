using System.Diagnostics;
using Tamberlyn.Desktop;
using Tamberlyn.Game.Play.Missions;
using Tamberlyn.Game.Terrain.Weather;
using Tamberlyn.Tools.Benchmarks;

namespace Tamberlyn.Tools.Missions;

/// <summary>The heaviest level, driven by the autopilot without a window: its loading time, speed and garbage.</summary>
public sealed class MissionBenchmark : IBenchmark
{
    /// <summary>Left to the compiler.</summary>
    private const float WarmUpSeconds = 20f;

    private const int Seconds = 60;

    public IReadOnlyList<string> Names => ["mission.load", "mission.sim", "mission.alloc"];

    public IEnumerable<Figure> Measure()
    {
        var clock = Stopwatch.StartNew();
        Precompiler.Start();
        MissionRun.Heaviest.Load();
        yield return new Figure(Names[0], clock.Elapsed.TotalSeconds, "s");

        MissionPilot.Engage();
        GameLoop.RunSeconds(WarmUpSeconds);
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        clock.Restart();
        GameLoop.RunSeconds(Seconds);
        double speed = Seconds / clock.Elapsed.TotalSeconds;
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        MissionWindowBenchmark.ExpectStillDriving();
        yield return new Figure(Names[1], speed, "x");
        yield return new Figure(Names[2], allocated / (double)(Seconds * Time.FramesPerSecond), "bytes/frame");
    }
}

/// <summary>The same drive in the window: frame rates at the default and a low quality, and the most memory held.</summary>
public sealed class MissionWindowBenchmark : IBenchmark
{
    private const int LowQuality = 2;
    private const float SecondsBeforeMud = 13;
    private const double Megabyte = 1 << 20;

    public IReadOnlyList<string> Names => ["mission.fps", "mission.fps.low", "mission.fps.mud", "mission.memory"];

    /// <summary>A figure taken behind a result panel would flatter the game.</summary>
    internal static void ExpectStillDriving()
    {
        if (M_GameManager.instance is not { IsCountStarted: true, isGameOver: false })
        {
            Log.Error("The level was not being driven while it was measured.");
        }
    }

    public IEnumerable<Figure> Measure()
    {
        using var window = new GameWindow();
        yield return new Figure(Names[0], Drive(window, Display.DefaultQuality), "fps");
        double memory = Environment.WorkingSet / Megabyte;
        yield return new Figure(Names[1], Drive(window, LowQuality), "fps");
        yield return new Figure(Names[2], Wade(window), "fps");
        yield return new Figure(Names[3], Math.Max(memory, Environment.WorkingSet / Megabyte), "MB");
    }

    /// <summary>The first level in the rain, through its mud and up to its ford.</summary>
    private static double Wade(GameWindow window)
    {
        new MissionRun(0, 0).Load();
        MissionPilot.Engage();
        WeatherController.Instance!.ChangeWeatherImmediately(true);
        GameLoop.RunSeconds(SecondsBeforeMud);
        double rate = FrameRate.Measure(window, Display.DefaultQuality);
        ExpectStillDriving();
        return rate;
    }

    private static double Drive(GameWindow window, int quality)
    {
        // The weather is rolled, and both drives must get the same.
        SeededRandom.Shared.Reseed(1);
        MissionRun.Heaviest.Load();
        MissionPilot.Engage();
        double rate = FrameRate.Measure(window, quality, seconds: 15);
        ExpectStillDriving();
        return rate;
    }
}
