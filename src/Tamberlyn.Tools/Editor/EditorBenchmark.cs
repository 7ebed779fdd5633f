using System.Diagnostics;
using Tamberlyn.Content.Scenes;
using Tamberlyn.Game.Maps.Editor;
using Tamberlyn.Game.Maps.Scattering;
using Tamberlyn.Tools.Benchmarks;

namespace Tamberlyn.Tools.Editor;

/// <summary>
/// How long the editor is busy generating a furnished terrain of 500 m, and applying a raising stamp of 35 m to it.
/// </summary>
public sealed class EditorBenchmark : IBenchmark
{
    private const int Rounds = 5;

    public IReadOnlyList<string> Names => ["editor.generate", "editor.stamp"];

    public IEnumerable<Figure> Measure()
    {
        RunManagers.SpawnIfAbsent();
        LevelEditor editor = Mapmaker.Begin();
        editor.usedExtraObjects =
            [.. editor.usedExtraObjects.Select((_, kind) => new ExtraObjectReference { arrayID = kind, density = 1f })];
        TimeSpan generation = Median(editor, _ => editor.GenerateTerrain(dontShowNotification: true));
        yield return new Figure(Names[0], generation.TotalSeconds, "s");

        editor.ChangeLevelCreationStep(LevelCreationStep.Modifying);
        TimeSpan stamp = Median(editor, round =>
        {
            editor.PlaceStamp(Mapmaker.GroundAt(new(100 + 70 * round, 250)));
            editor.ApplyAndSaveStamp();
        });
        yield return new Figure(Names[1], stamp.TotalMilliseconds, "ms");
    }

    private static TimeSpan Median(LevelEditor editor, Action<int> begin) => Enumerable.Range(0, Rounds).Select(round =>
    {
        long start = Stopwatch.GetTimestamp();
        begin(round);
        GameLoop.RunUntil(() => !editor.ui.processingTerrainWindow.Active, 1f);
        return Stopwatch.GetElapsedTime(start);
    }).Order().ElementAt(Rounds / 2);
}
