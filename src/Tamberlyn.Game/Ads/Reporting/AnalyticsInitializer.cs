/*
 * Checks at start-up that the analytics service can be used, then sets the configuration defaults
 * and the crash policy. Fetching is separate and happens only on request: FetchDataAsync starts
 * it, FetchComplete reads the outcome on the main thread, and a successful fetch leads on to
 * activation.
 */
using Tamberlyn.Game.Services.Backend;
using Tamberlyn.Game.Services.Reporting;

namespace Tamberlyn.Game.Ads.Reporting;

/// <summary>Starts the analytics service, and fetches the remote configuration when asked.</summary>
public sealed class AnalyticsInitializer : Component
{
    public static AnalyticsInitializer? instance { get => field.OrNull(); private set; }

    public void InitializeAnalytics() => RemoteConfiguration.SetDefaults(new Dictionary<string, string>());

    /// <summary>
    /// Drops the task, for callers that need not know when the fetch ends.
    /// </summary>
    public void FetchConfig() => FetchDataAsync();

    /// <summary>The task ends once <see cref="FetchComplete"/> has run on the main thread.</summary>
    public Task FetchDataAsync()
    {
        Log.Info("Fetching data...");
        // Completed by hand after FetchComplete, not by the fetch itself. Activation is only
        // started by then, so awaiting this task does not mean that the new values are active.
        var handled = new TaskCompletionSource();
        MainThread.After(RemoteConfiguration.FetchAsync(TimeSpan.Zero), fetch =>
        {
            FetchComplete(fetch);
            handled.SetResult();
        });
        return handled.Task;
    }

    public void FetchComplete(Task task)
    {
        Log.Info(task.IsCanceled ? "Fetch canceled."
            : task.IsFaulted ? "Fetch encountered an error."
            : "Fetch completed successfully!");
        // The task served only for the log line above; what happens next depends on the status
        // that the service recorded. A combination that no case matches passes silently.
        var info = RemoteConfiguration.LastFetch;
        switch (info)
        {
            case { Status: FetchStatus.Success }:
                MainThread.After(
                    RemoteConfiguration.ActivateAsync(),
                    _ => Log.Info($"Remote data loaded and ready (last fetch time {info.FetchTime})."));
                break;
            case { Status: FetchStatus.Pending }:
                Log.Info("Latest Fetch call still pending.");
                break;
            case { Failure: FetchFailure.Throttled }:
                Log.Info($"Fetch throttled until {info.ThrottledUntil}");
                break;
            case { Failure: FetchFailure.Error }:
                Log.Info("Fetch failed for unknown reason");
                break;
        }
    }

    /// <summary>Logs an error when the service cannot be used.</summary>
    internal static bool IsAvailable(AnalyticsStatus status)
    {
        if (status != AnalyticsStatus.Available)
        {
            Log.Error($"The analytics service is not available: {status}");
        }

        return status == AnalyticsStatus.Available;
    }

    protected override void OnCreate()
    {
        instance = this;
        Object.KeepAcrossScenes();
    }

    protected override void OnStart() => Analytics.CheckDependenciesAsync().ContinueWith(
        check =>
        {
            // This continuation is scheduled on the default scheduler, not posted to the main
            // thread, so it should not touch scene objects. If the check itself failed, Result
            // throws and neither setting below is made.
            if (IsAvailable(check.Result))
            {
                InitializeAnalytics();
                CrashReporter.UncaughtIsFatal = true;
            }
        },
        TaskScheduler.Default);
}
