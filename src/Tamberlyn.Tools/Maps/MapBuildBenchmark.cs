using System.Diagnostics;
using Tamberlyn.Game.Maps;
using Tamberlyn.Tools.Benchmarks;

namespace Tamberlyn.Tools.Maps;

/// <summary>Times the build of a busy map: the first of a run, which also makes the shared art, and any later one.</summary>
public sealed class MapBuildBenchmark : IBenchmark
{
    public IReadOnlyList<string> Names => ["map.build.first", "map.build"];

    public IEnumerable<Figure> Measure() => Names.Select(name =>
    {
        LevelBuilder builder = SampleMap.Open();
        string text = SampleMap.Text(stamps: 100, paths: 20, props: 200);
        var watch = Stopwatch.StartNew();
        SampleMap.Finish(builder, text);
        return new Figure(name, watch.Elapsed.TotalSeconds, "s");
    });
}
