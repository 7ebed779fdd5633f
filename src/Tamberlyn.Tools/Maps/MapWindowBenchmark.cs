using Tamberlyn.Desktop;
using Tamberlyn.Game.Maps;
using Tamberlyn.Game.Maps.Text;
using Tamberlyn.Game.Play.Loader;
using Tamberlyn.Protocol.Maps;
using Tamberlyn.Tools.Benchmarks;

namespace Tamberlyn.Tools.Maps;

/// <summary>The frame rate in the window of a map with as many props, as large, as a map text may have.</summary>
public sealed class MapWindowBenchmark : IBenchmark
{
    public IReadOnlyList<string> Names => ["map.fps"];

    public IEnumerable<Figure> Measure()
    {
        using var window = new GameWindow();
        LevelBuilder builder = SampleMap.Build(
            SampleMap.Text(stamps: 100, paths: 20, MapLimits.MostProps, MapLimits.MostScale, debris: 0));
        GameLoop.RunSeconds(3);
        if (builder.Failure is { } failure || VehicleLoader.Instance?.playerVehicle is null)
        {
            Log.Error($"The map does not stand: {builder.Failure}");
        }

        return [new(Names[0], FrameRate.Measure(window, Display.DefaultQuality), "fps")];
    }
}
