/*
 * Turns error-level log messages and uncaught exceptions into crash reports queued through
 * Analytics. Start subscribes one handler to each source, and both end in Send, which limits the
 * text. The log handler shares the set of reported messages with Reset, so both take its lock.
 */
using Tamberlyn.Protocol;

namespace Tamberlyn.Game.Services.Reporting;

/// <summary>
/// Once started, reports each distinct logged error, and an exception that ends the process, to the player's server.
/// </summary>
public static class CrashReporter
{
    private const int MaxReportsPerRun = 50;
    private const int MaxTextLength = 4000;

    private static readonly HashSet<string> Reported = [];

    static CrashReporter() => Runtime.OnReset(Reset);

    /// <summary>Whether an exception that nothing caught is marked as fatal.</summary>
    public static bool UncaughtIsFatal { get; set; }

    public static void Start()
    {
        // Unsubscribing first keeps a second Start from attaching the handlers twice, which would
        // queue an uncaught exception twice.
        Stop();
        Log.Written += OnLogged;
        AppDomain.CurrentDomain.UnhandledException += OnUncaught;
    }

    private static void Stop()
    {
        Log.Written -= OnLogged;
        AppDomain.CurrentDomain.UnhandledException -= OnUncaught;
    }

    private static void Reset()
    {
        Stop();
        UncaughtIsFatal = false;
        lock (Reported)
        {
            Reported.Clear();
        }
    }

    private static void OnLogged(LogLevel level, string message)
    {
        lock (Reported)
        {
            // Add comes last, so only an error is remembered, and none once the set holds 50; for
            // a repeated message it returns false.
            if (level == LogLevel.Error && Reported.Count < MaxReportsPerRun && Reported.Add(message))
            {
                Send("error", message, fatal: false);
            }
        }
    }

    private static void OnUncaught(object sender, UnhandledExceptionEventArgs uncaught)
    {
        Send("uncaught_exception", $"{uncaught.ExceptionObject}", UncaughtIsFatal);
        // A report still queued when the process ends would be lost.
        Analytics.Flush();
    }

    private static void Send(string name, string text, bool fatal) =>
        Analytics.Queue(ReportKind.Crash, name, new { Text = text[..Math.Min(text.Length, MaxTextLength)], Fatal = fatal });
}
