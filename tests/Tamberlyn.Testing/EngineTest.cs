using System.Diagnostics;

namespace Tamberlyn.Testing;

/// <summary>
/// Runs a test on a fresh engine with an empty profile. Any logged error that the test did not expect fails it.
/// </summary>
public abstract class EngineTest : IDisposable
{
    private readonly List<(LogLevel Level, string Message)> entries = [];
    private readonly TempFolder profile = new();

    protected EngineTest()
    {
        Log.EchoFrom = null;
        Log.Written += Record;
        Restart();
    }

    protected string ProfileFolder => profile.Path;

    /// <summary>Every message logged so far, of any level.</summary>
    protected IReadOnlyList<string> Logged
    {
        get
        {
            lock (entries)
            {
                return [.. entries.Select(entry => entry.Message)];
            }
        }
    }

    public virtual void Dispose()
    {
        Runtime.Stop();
        Log.Written -= Record;
        profile.Dispose();
        GC.SuppressFinalize(this);
        var errors = entries.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message).Distinct().ToList();
        Assert.True(errors.Count == 0, $"Errors were logged:\n{string.Join('\n', errors.Take(5))}");
    }

    /// <summary>Puts a component on a new object of the running scene.</summary>
    protected static T Spawn<T>(T component, Vector3 position = default)
        where T : Component => Stage.Current.Create(typeof(T).Name, position).Add(component);

    protected static void RunFrames(int count = 1) => GameLoop.RunFrames(count);

    protected static void RunSeconds(float seconds) => GameLoop.RunSeconds(seconds);

    /// <summary>Fails when the condition does not come true within that much game time.</summary>
    protected static void RunUntil(Func<bool> condition, float maxSeconds = 10f) =>
        Assert.True(GameLoop.RunUntil(condition, maxSeconds), $"Still waiting after {maxSeconds} s of game time.");

    /// <summary>For answers from other threads or processes: runs frames at a gentle pace, against the wall clock.</summary>
    protected static void AwaitOutside(Func<bool> condition, float maxSeconds = 30f)
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(2))
        {
            Assert.True(clock.Elapsed.TotalSeconds < maxSeconds, $"No answer after {maxSeconds} s.");
            GameLoop.RunFrame();
        }
    }

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");

    /// <summary>Ends the run and starts another on the same profile, as when the player restarts the game.</summary>
    protected virtual void Restart()
    {
        Runtime.Start(ProfileFolder);
        SeededRandom.Shared.Reseed(1);
    }

    /// <summary>Asserts that errors with this text were logged, excuses them, and returns how many there were.</summary>
    protected int ExpectError(string text)
    {
        lock (entries)
        {
            var count = entries.RemoveAll(entry => entry.Level == LogLevel.Error && entry.Message.Contains(text));
            Assert.True(count > 0, $"No error with \"{text}\" was logged.");
            return count;
        }
    }

    private void Record(LogLevel level, string message)
    {
        lock (entries)
        {
            entries.Add((level, message));
        }
    }
}
