using System.Text.Json;
using Tamberlyn.Protocol;

namespace Tamberlyn.Game.Services.Reporting;

public enum AnalyticsStatus
{
    Available,

    /// <summary>There is nowhere to keep the remote configuration.</summary>
    ProfileUnusable,
}

/// <summary>
/// Tells the player's own server what happens in the game. Safe on any thread; it never blocks and never throws.
/// </summary>
public static class Analytics
{
    private static readonly TimeSpan QuitPatience = TimeSpan.FromSeconds(0.5);
    private static readonly Lock Gate = new();
    private static ReportQueue? queue;

    static Analytics() => Runtime.OnReset(Close);

    /// <summary>The service's object for this run.</summary>
    public static ReportQueue App
    {
        get
        {
            lock (Gate)
            {
                if (queue is null)
                {
                    queue = new ReportQueue();
                    Runtime.Quitting += Flush;
                }

                return queue;
            }
        }
    }

    /// <summary>Checks, on a worker thread, what the service needs. A server that is down does not count against it.</summary>
    public static Task<AnalyticsStatus> CheckDependenciesAsync()
    {
        var folder = Runtime.ProfileFolder;
        return Task.Run(() =>
            folder is not null && File.Exists(folder) ? AnalyticsStatus.ProfileUnusable : AnalyticsStatus.Available);
    }

    /// <param name="parameters">Texts, numbers and bools, kept in their order.</param>
    public static void LogEvent(string name, params (string Name, object? Value)[] parameters)
    {
        OrderedDictionary<string, object?> values = [];
        foreach (var (key, value) in parameters)
        {
            values[key] = value;
        }

        Queue(ReportKind.Event, name, values);
    }

    public static void TrackImpression(ImpressionRecord record) => Queue(ReportKind.Revenue, "impression", record);

    internal static void Flush() => queue?.Flush(QuitPatience);

    internal static void Queue(ReportKind kind, string name, object values)
    {
        try
        {
            var report = new Report(kind, name, DateTimeOffset.UtcNow, JsonSerializer.SerializeToElement(values, Json.Options));
            if (report.IsSound())
            {
                App.Add(report);
                return;
            }
        }
        catch (Exception failure) when (failure is JsonException or NotSupportedException or ArgumentException)
        {
        }

        Log.Warning($"The report \"{name}\" cannot be sent");
    }

    private static void Close()
    {
        lock (Gate)
        {
            queue?.Dispose();
            queue = null;
        }
    }
}
