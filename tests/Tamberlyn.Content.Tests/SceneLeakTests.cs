/*
 * Visits every stop of the scene tour, keeps only weak references to the root objects found there,
 * and fails with the names of those still alive after the scenes were left.
 */
using System.Runtime.CompilerServices;
using Tamberlyn.Game.Shell.Loading;
using Tamberlyn.Tools.Benchmarks;

namespace Tamberlyn.Content.Tests;

public sealed class SceneLeakTests : EngineTest
{
    [Fact]
    public void Every_scene_that_was_left_is_collected()
    {
        GameContent.Register();
        List<(string Name, WeakReference Object)> left = [.. Enumerable.Range(0, SceneTour.Stops.Count).SelectMany(Visit)];
        // Loading Boot makes the last stop a scene that was left, too.
        Stage.LoadNow(SceneNames.Boot);
        RunFrames(3);
        SceneTour.LiveMemory();

        Assert.Empty(left.Where(entry => entry.Object.IsAlive).Select(entry => entry.Name).Distinct());
    }

    // In a frame of its own, so that no local keeps the scene alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<(string, WeakReference)> Visit(int stop)
    {
        SceneTour.Visit(stop);
        return [.. Stage.Current.Roots.Select(root => ($"{Stage.Current.Name}/{root.Name}", new WeakReference(root)))];
    }
}
