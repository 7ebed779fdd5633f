/*
 * Tests how the picture cache shares, limits and keeps its drawings, and how a map's plan caps
 * what is drawn. The cache gets Draw in place of real drawing: it logs each text, counts how many
 * drawings run at once, and holds them until the open gate is set. The log and counters are shared
 * between threads and change only under the lock on drawn.
 */
using System.Text;
using Tamberlyn.Server.Maps;
using Tamberlyn.Server.Maps.Pictures;

namespace Tamberlyn.Server.Tests.Maps;

public sealed class PictureCacheTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly ManualResetEventSlim open = new();
    private readonly List<string> drawn = [];
    private int drawing, mostAtOnce;

    [Fact]
    public async Task APictureIsDrawnOnceHoweverManyAskAndOnlyAFewAreDrawnAtOnce()
    {
        var cache = new PictureCache(Draw);
        var asked = Enumerable.Range(0, 30).AsParallel().Select(_ => cache.Of("one", () => "one"u8.ToArray())!).ToList();
        // With "one", these fill the waiting places exactly. The gate is still closed, so no
        // drawing can finish and free a place before the next request is turned away with null.
        var others = Enumerable.Range(0, PictureCache.MostWaiting - 1).Select(i => cache.Of($"{i}", () => [(byte)i])).ToList();
        Assert.Null(cache.Of("one too many", () => []));

        open.Set();
        await Task.WhenAll([.. asked, .. others!]).WaitAsync(Patience);
        Assert.All(await Task.WhenAll(asked), picture => Assert.Equal("one", Encoding.UTF8.GetString(picture!)));
        Assert.Equal(PictureCache.MostWaiting, drawn.Count);
        // With 16 processors at most four drawings may overlap; with fewer than eight, only one.
        Assert.InRange(mostAtOnce, 1, Math.Max(1, Environment.ProcessorCount / 4));
        Assert.NotNull(cache.Of("no longer too many", () => []));
    }

    [Fact]
    public async Task TheCacheKeepsWhatWasAskedForLately()
    {
        open.Set();
        var cache = new PictureCache(Draw);
        Task<byte[]?> Ask(string key) => cache.Of(key, () => Encoding.UTF8.GetBytes(key))!;

        await Ask("often");
        for (var i = 0; i < 3 * PictureCache.Capacity; i++)
        {
            await Ask($"{i}");
            await Ask("often");
        }

        Assert.Null(await cache.Of("gone", () => null)!);
        await Ask("0");
        // Being asked for after each new key keeps "often" in the cache, so it is drawn once,
        // while "0" has been pushed out and is drawn again. "gone" had no text and never reached
        // Draw.
        Assert.Equal(["often", .. Enumerable.Range(0, 3 * PictureCache.Capacity).Select(i => $"{i}"), "0"], drawn);
    }

    [Fact]
    public void AMapAsksForNoMoreDrawingThanAPictureShows()
    {
        static string Block(int count, string line) => $"{count}\n" + string.Concat(Enumerable.Repeat(line + "\n", count));
        var route = "Run|abcdefghij|" + string.Concat(Enumerable.Range(0, 1000).Select(i => $"{i % 500};0;{i / 2}|"));
        var text = "Hill\nA test\n0\nTrue\nAnn\n5\n500\n2\nTrue\n2\nFalse\nTrue\nFalse\n0.3\n0\n"
            + "-1|0|False\n-1|0|False\n-1|0|False\n\n"
            + Block(1000, "0|0|250/0/250|100|1|1") + Block(1000, "3|0|250|250|0|500|1|2") + "0\n0\n" + Block(1000, route);

        var plan = new MapPlan(MapText.Parse(Encoding.UTF8.GetBytes(text))!);
        // Of 1,000 mud pits and 1,000 routes, 16 and 64 are kept, and each route's 1,000 points
        // are thinned to 250.
        Assert.Equal((16, 64), (plan.Mud.Count, plan.Routes.Count));
        Assert.All(plan.Routes, points => Assert.Equal(250, points.Length));
        Assert.InRange(plan.Stamps.Count, 1, 40);
    }

    private byte[] Draw(byte[] text)
    {
        lock (drawn)
        {
            drawn.Add(Encoding.UTF8.GetString(text));
            mostAtOnce = Math.Max(mostAtOnce, ++drawing);
        }

        // The wait is outside the lock; inside it, no second drawing could enter and mostAtOnce
        // would stay at 1.
        open.Wait(Patience);
        Thread.Sleep(1);
        lock (drawn)
        {
            drawing--;
        }

        return text;
    }
}
