/*
 * Times the level editor at three jobs in one sitting on one editor, yielding a figure for each.
 * Measure is an iterator, so a job runs only when the caller asks for its figure, and it starts
 * from the map that the job before it left behind. The land is generated first, then stamped, then
 * loaded with random edits by AddEdits and stamped again. Median does the timing for all three, by
 * running game frames until the editor's processing window has gone.
 */
using System.Diagnostics;
using Tamberlyn.Content.Scenes;
using Tamberlyn.Game.Maps;
using Tamberlyn.Game.Maps.Editor;
using Tamberlyn.Game.Maps.Scattering;
using Tamberlyn.Protocol.Maps;
using Tamberlyn.Tools.Benchmarks;

namespace Tamberlyn.Tools.Editor;

/// <summary>
/// How long the editor is busy generating a furnished terrain of 500 m, and applying a raising stamp of 35 m to it: on a map
/// of a few edits, and on one of many edits of every kind.
/// </summary>
public sealed class EditorBenchmark : IBenchmark
{
    /// <summary>
    /// Odd, so that index Rounds / 2 of the sorted times (2 of 0 to 4) is the true middle.
    /// </summary>
    private const int Rounds = 5;
    private const int BigMapEdits = 1500;

    /// <summary>Of the edits of the big map, one in so many is a path.</summary>
    private const int PathShare = 5;

    /// <summary>
    /// Measure takes these by index, so their order must match the order in which it yields.
    /// </summary>
    public IReadOnlyList<string> Names => ["editor.generate", "editor.stamp", "editor.stamp.big"];

    public IEnumerable<Figure> Measure()
    {
        RunManagers.SpawnIfAbsent();
        LevelEditor editor = Mapmaker.Begin();
        // Slot 0 gets kind 0, slot 1 kind 1 and so on, all at density 1, so that no slot is left
        // empty.
        editor.usedExtraObjects =
            [.. editor.usedExtraObjects.Select((_, kind) => new ExtraObjectReference { arrayID = kind, density = 1f })];
        TimeSpan generation = Median(editor, _ => editor.GenerateTerrain(dontShowNotification: true));
        yield return new Figure(Names[0], generation.TotalSeconds, "s");

        editor.ChangeLevelCreationStep(LevelCreationStep.Modifying);
        yield return new Figure(Names[1], KeptStamps(editor).TotalMilliseconds, "ms");

        AddEdits(editor, BigMapEdits);
        editor.ChangeLevelCreationStep(LevelCreationStep.Modifying);
        editor.ChangeModAction(ModAction.LandscapeRaising);
        yield return new Figure(Names[2], KeptStamps(editor).TotalMilliseconds, "ms");
    }

    /// <summary>Adds edits of every kind as a map's text holds them, and makes the land again with them.</summary>
    public static void AddEdits(LevelEditor editor, int count)
    {
        // Seeded with the count, so equal counts give equal edits. One more draw anywhere in the
        // loop would change the edits after it.
        var random = new SeededRandom(count);
        LevelEditorResources art = editor.editorResources;
        float side = editor.terrain.Size.X;
        for (int i = 0; i < count; i++)
        {
            var action = (ModAction)random.Range(0, 6);
            float strength = random.Range(0.05f, 1f);
            int kind = action switch
            {
                ModAction.Painting => random.Range(0, editor.terrain.Layers.Count),
                ModAction.AddingExtraObjects => random.Range(LevelEditorTools.TreesKind, art.extraObjectsDictionary.Count),
                _ => 0,
            };
            Vector2 place = new(random.Range(1f, side - 1f), random.Range(1f, side - 1f));
            // With 1500 edits, 300 are paths and 1200 are stamps. A path starts at the place
            // itself, as its leg 0 adds nothing.
            ITerrainEdit edit = i % PathShare == 0
                ? new TerrainPath
                {
                    pathAction = action,
                    pathPositions = [.. Enumerable.Range(0, random.Range(2, 6)).Select(leg =>
                        (place + leg * new Vector2(random.Range(-40f, 40f), random.Range(-40f, 40f))).AtHeight(0f))],
                    pathWidth = random.Range(4f, 40f),
                    pathStrength = strength,
                    pathPattern = random.Range(0, art.pathPatterns.Count),
                    extraInt = kind,
                }
                : new TerrainStamp
                {
                    stampAction = action,
                    stampTextureID = random.Range(0, art.stampTextures.Count),
                    stampPosition = place,
                    stampRotation = random.Range(0f, 360f),
                    stampSize = random.Range(5f, 60f),
                    stampStrength = strength,
                    extraInt = kind,
                };
            // Written out and read back, so that the edit holds just what its text form can carry.
            edit.Deserialize(edit.Serialize());
            if (edit is TerrainPath path)
            {
                editor.paths.Add(path);
            }
            else
            {
                editor.stamps.Add((TerrainStamp)edit);
            }
        }

        // The lists were filled directly, so the land is remade once here and not per edit.
        editor.RebuildLand();
    }

    /// <summary>
    /// Rounds 0 to 4 stamp at x 100, 170, 240, 310 and 380, so that no round repeats another's
    /// place.
    /// </summary>
    private static TimeSpan KeptStamps(LevelEditor editor) => Median(editor, round =>
    {
        editor.PlaceStamp(Mapmaker.GroundAt(new(100 + 70 * round, 250)));
        editor.ApplyAndSaveStamp();
    });

    private static TimeSpan Median(LevelEditor editor, Action<int> begin) => Enumerable.Range(0, Rounds).Select(round =>
    {
        long start = Stopwatch.GetTimestamp();
        begin(round);
        GameLoop.RunUntil(() => !editor.ui.processingTerrainWindow.Active, 1f);
        return Stopwatch.GetElapsedTime(start);
    }).Order().ElementAt(Rounds / 2);
}
