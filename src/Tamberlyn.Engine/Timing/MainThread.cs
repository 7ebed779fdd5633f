using System.Collections.Concurrent;

namespace Tamberlyn.Engine.Timing;

/// <summary>Carries work from other threads to the start of the next frame, at any time scale.</summary>
public static class MainThread
{
    private static ConcurrentQueue<Action> posted = [];

    public static void Post(Action action) => posted.Enqueue(action);

    /// <summary>A way to post that goes dead when this run ends, so that a late answer cannot reach the next run.</summary>
    public static Action<Action> CapturePost() => posted.Enqueue;

    /// <summary>Continues on the main thread once a task has ended, in whatever way.</summary>
    public static void After<TTask>(TTask task, Action<TTask> then)
        where TTask : Task
    {
        var post = CapturePost();
        task.ContinueWith(_ => post(() => then(task)), TaskScheduler.Default);
    }

    internal static void RunPosted()
    {
        for (var count = posted.Count; count > 0 && posted.TryDequeue(out var action); count--)
        {
            try
            {
                action();
            }
            catch (Exception exception)
            {
                Log.Error(exception, "A posted call failed");
            }
        }
    }

    internal static void Clear() => posted = [];
}
