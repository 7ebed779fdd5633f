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

    /// <summary>The work of a frame, after which a group of stamps waits for the next, so that the build screen moves.</summary>
    private static readonly TimeSpan FrameWork = TimeSpan.FromMilliseconds(30);

    // Stamps replayed so far, and the waits between them, which are no steps of their own.
    protected int replayed, pauses;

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

    /// <summary>Makes the land again from the heights as generated, with every edit of the map, all within the call.</summary>
    public void RebuildLand()
    {
        foreach (string? _ in GenerationSteps(fresh: false).Concat(ReplaySteps()))
        {
        }

        SettleLand();
    }

    private IEnumerable<string?> ReplayStamps()
    {
        yield return "Applying height stamps";
        Tools.ApplyAllHeightStamps(
            terrain, stamps.Where(stamp => stamp.MovesGround()), defHeights, editorResources.stampTextures);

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

    private IEnumerable<string> Group(string status, Action<TerrainStamp> apply, params ModAction[] actions)
    {
        yield return status;
        List<TerrainStamp> group = stamps.FindAll(stamp => actions.Contains(stamp.stampAction));
        int betweenPauses = group.Count / PausesPerGroup;
        long since = Stopwatch.GetTimestamp();
        for (int i = 0; i < group.Count; i++)
        {
            if ((betweenPauses > 0 && i % betweenPauses == 0) || Stopwatch.GetElapsedTime(since) > FrameWork)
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
        yield return "Applying height paths";
        Tools.ApplyAllHeightPaths(terrain, paths.Where(path => path.MovesGround()), defHeights, editorResources.pathPatterns);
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
