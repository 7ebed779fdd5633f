using System.Diagnostics;
using Tamberlyn.Protocol.Maps;
using Tamberlyn.Protocol.Maps.Ground;
using Tools = Tamberlyn.Game.Maps.LevelEditorTools;

namespace Tamberlyn.Game.Maps;

// The edits of a map as a rebuild replays them: grouped by what they do, each group in the order in which it was made.
// The editor replays them the same way after every edit that it keeps, so that it shows the land that the map will have.
public abstract partial class MapModel
{
    protected const int PausesPerGroup = 20;

    // Stamps replayed so far, and the waits between them, which are no steps of their own.
    protected int replayed, pauses;

    /// <summary>The work after which a replay names its step again, which is a frame's work in a build.</summary>
    protected virtual TimeSpan StepWork => TimeSpan.FromMilliseconds(30);

    /// <summary>Replays the stamps and then the paths as it is enumerated, naming each step before it is taken.</summary>
    public IEnumerable<string?> ReplaySteps() => ReplayStamps().Concat(ReplayPaths());

    /// <summary>
    /// What follows the edits: the twins of the scattered objects made into props go, and everything is seated again.
    /// </summary>
    public void SettleLand()
    {
        Tools.RemoveIgnoredExtraObjects(ignoredExtraObjectIDs);
        CorrectExtraObjectsTransforms();
        CorrectCliffsPositions();
    }

    /// <summary>
    /// Makes the land again from the heights as generated, with every edit of the map, as it is enumerated. The objects made
    /// props are numbered as this land numbers their twins.
    /// </summary>
    public IEnumerable<string?> RemakeSteps()
    {
        foreach (string? step in GenerationSteps(fresh: false).Concat(ReplaySteps()))
        {
            yield return step;
        }

        List<int> numbers = NumbersOfTwins();
        ignoredExtraObjectIDs.Clear();
        ignoredExtraObjectIDs.AddRange(numbers);
        SettleLand();
    }

    /// <summary>Makes the land again, all within the call.</summary>
    public void RebuildLand()
    {
        foreach (string? _ in RemakeSteps())
        {
        }
    }

    private IEnumerable<string?> ReplayStamps()
    {
        foreach (string? status in MoveGround("Applying height stamps", stamps, editorResources.stampTextures, held: true))
        {
            yield return status;
        }

        float[,] heights = terrain.GetHeights();
        foreach (string status in Group("Applying smooth stamps", Flatten, ModAction.Smoothing))
        {
            yield return status;
        }

        terrain.SetHeights(0, 0, heights);
        CorrectExtraObjectsTransforms();
        foreach (string status in Group("Applying texture stamps", ApplyPaintStamp, ModAction.Painting))
        {
            yield return status;
        }

        PaintRockAndWaterTextures();
        foreach (string status in Group(
            "Applying trees/props stamps", stamp => ApplyStamp(stamp), ModAction.AddingExtraObjects,
            ModAction.RemovingExtraObjects))
        {
            yield return status;
        }

        void Flatten(TerrainStamp stamp) => Tools.ApplySmoothStampFast(terrain, heights, stamp, editorResources.stampTextures);
    }

    /// <summary>
    /// Weighs every raising and lowering edit together and moves the ground once, as <see cref="HeightEdits.MoveAll"/> does,
    /// naming the step again only after a while of work.
    /// </summary>
    private IEnumerable<string?> MoveGround<T>(string status, List<T> edits, IReadOnlyList<Mask> masks, bool held)
        where T : ITerrainEdit
    {
        yield return status;
        MapGrid grid = Tools.HeightGridOf(terrain);
        Footprint weights = HeightEdits.NoWeights(grid);
        long since = Stopwatch.GetTimestamp();
        foreach (T edit in edits.Where(edit => edit.MovesGround()))
        {
            if (Stopwatch.GetElapsedTime(since) > StepWork)
            {
                pauses++;
                yield return status;
                since = Stopwatch.GetTimestamp();
            }

            HeightEdits.Weigh(weights, grid, edit, masks);
        }

        float[,] heights = terrain.GetHeights();
        HeightEdits.MoveByWeights(heights, defHeights, weights, held);
        terrain.SetHeights(0, 0, heights);
    }

    private IEnumerable<string> Group(string status, Action<TerrainStamp> apply, params ModAction[] actions)
    {
        yield return status;
        List<TerrainStamp> group = stamps.FindAll(stamp => actions.Contains(stamp.stampAction));
        int betweenPauses = group.Count / PausesPerGroup;
        long since = Stopwatch.GetTimestamp();
        for (int i = 0; i < group.Count; i++)
        {
            if ((betweenPauses > 0 && i % betweenPauses == 0) || Stopwatch.GetElapsedTime(since) > StepWork)
            {
                pauses++;
                yield return $"{status} ({i * 100 / group.Count}%)";
                since = Stopwatch.GetTimestamp();
            }

            apply(group[i]);
            replayed++;
        }
    }

    private IEnumerable<string?> ReplayPaths()
    {
        foreach (string? status in MoveGround("Applying height paths", paths, editorResources.pathPatterns, held: false))
        {
            yield return status;
        }

        PaintRockAndWaterTextures();
        CorrectExtraObjectsTransforms();
        List<TerrainPath> others = paths.FindAll(path => !path.MovesGround());
        for (int i = 0; i < others.Count; i++)
        {
            yield return $"Applying other paths ({i}/{others.Count})";
            ApplyPath(others[i]);
        }

        yield return null;
    }
}
