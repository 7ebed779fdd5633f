using System.Diagnostics;
using Tamberlyn.Game.Maps;
using Tamberlyn.Game.Maps.Text;
using Tamberlyn.Protocol.Maps;
using Tamberlyn.Tools.Benchmarks;

namespace Tamberlyn.Tools.Maps;

/// <summary>
/// Times the build of a busy map: the first of a run, which also makes the shared art, and any later one; and the longest
/// frame in the build of a map with eleven times the stamps and the most props that a map may have.
/// </summary>
public sealed class MapBuildBenchmark : IBenchmark
{
    public IReadOnlyList<string> Names => ["map.build.first", "map.build", "map.build.frame"];

    public IEnumerable<Figure> Measure() =>
    [
        .. Names.Take(2).Select(name =>
        {
            LevelBuilder builder = SampleMap.Open();
            string text = SampleMap.Text(stamps: 100, paths: 20, props: 200);
            var watch = Stopwatch.StartNew();
            SampleMap.Finish(builder, text);
            return new Figure(name, watch.Elapsed.TotalSeconds, "s");
        }),
        new(Names[2], LongestFrame(SampleMap.Text(stamps: 1100, paths: 20, props: MapLimits.MostProps, debris: 0)), "ms"),
    ];

    private static double LongestFrame(string text)
    {
        LevelBuilder builder = SampleMap.Open();
        builder.OnLevelDownloaded(text);
        double longest = 0;
        while (!builder.IsBuilt && builder.Failure is null)
        {
            long start = Stopwatch.GetTimestamp();
            GameLoop.RunFrame();
            longest = Math.Max(longest, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        if (builder.Failure is { } failure)
        {
            Log.Error($"The map was refused: {failure}");
        }

        return longest;
    }
}
