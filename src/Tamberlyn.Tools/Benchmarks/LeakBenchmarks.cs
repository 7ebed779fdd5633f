using Tamberlyn.Content.Roam;
using Tamberlyn.Desktop;
using Tamberlyn.Desktop.Gpu;
using Tamberlyn.Game.Play.Events;
using Tamberlyn.Game.Terrain.Weather;
using Tamberlyn.Tools.Roam;

namespace Tamberlyn.Tools.Benchmarks;

/// <summary>What a hundred scene changes add to the managed memory, after a first round has made the shared art.</summary>
public sealed class SceneLeakBenchmark : IBenchmark
{
    private const int Changes = 100;

    public IReadOnlyList<string> Names => ["leak.scenes"];

    public IEnumerable<Figure> Measure()
    {
        double before = Tour(SceneTour.Stops.Count);
        yield return new Figure(Names[0], Tour(Changes) - before, "MB");
    }

    private static double Tour(int changes)
    {
        for (int stop = 1; stop < changes; stop++)
        {
            SceneTour.Visit(stop);
        }

        SceneTour.Visit(0);
        return SceneTour.LiveMemory();
    }
}

/// <summary>What twenty scene changes in the window add to the objects held on the graphics card.</summary>
public sealed class GraphicsLeakBenchmark : IBenchmark
{
    private const int Changes = 20;

    public IReadOnlyList<string> Names => ["leak.graphics"];

    public IEnumerable<Figure> Measure()
    {
        using var window = new GameWindow();
        int before = Tour(window, SceneTour.Stops.Count);
        yield return new Figure(Names[0], Tour(window, Changes) - before, "objects");
    }

    private static int Tour(GameWindow window, int changes)
    {
        for (int stop = 0; stop < changes; stop++)
        {
            SceneTour.Visit(stop);
            window.Draw();
        }

        // In an empty scene, once the caches have let go.
        Runtime.Start(Runtime.ProfileFolder);
        Thread.Sleep(GpuObjects.KeptUnused + TimeSpan.FromSeconds(1));
        window.Draw();
        window.Draw();
        return GpuObjects.Count;
    }
}

/// <summary>
/// What ten minutes of racing in the rain add to the whole program's memory, after two minutes to fill the pools.
/// </summary>
public sealed class DrivingLeakBenchmark : IBenchmark
{
    private const int WarmUpSeconds = 120, Seconds = 600;

    // Drawing every frame would take an hour on a software renderer.
    private const int SecondsPerPicture = 2;

    public IReadOnlyList<string> Names => ["leak.driving", "leak.driving.managed"];

    public IEnumerable<Figure> Measure()
    {
        using var window = new GameWindow();
        RoamMap map = RoamMap.All[0];
        RoamRun.Load(map.SceneName);
        Route route = RoamRun.Find(map.Events[0].Name)!;
        route.LapsNumber = Seconds;
        RoamRun.Start(route);
        (double whole, double managed) = Drive(window, WarmUpSeconds);
        (double wholeAfter, double managedAfter) = Drive(window, Seconds);
        if (RacingManager.Instance is not { RaceTimerEnabled: true })
        {
            Log.Error("The event was not being driven while it was measured.");
        }

        return [new(Names[0], wholeAfter - whole, "MB"), new(Names[1], managedAfter - managed, "MB")];
    }

    private static (double Whole, double Managed) Drive(GameWindow window, int seconds)
    {
        for (int second = 0; second < seconds; second += SecondsPerPicture)
        {
            WeatherController.Instance!.ChangeWeatherImmediately(true);
            GameLoop.RunSeconds(SecondsPerPicture);
            window.Draw();
        }

        double managed = SceneTour.LiveMemory();
        return (Environment.WorkingSet / (double)(1 << 20), managed);
    }
}
