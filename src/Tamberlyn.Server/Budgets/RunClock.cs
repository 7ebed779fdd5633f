using System.Diagnostics;

namespace Tamberlyn.Server.Budgets;

/// <summary>
/// Milliseconds since 1970 as of the start of the run, then counted by the monotonic clock, so that the wall clock stepping
/// back or ahead while the server runs neither stops nor hurries an interval. Wall time is read once, to carry amounts
/// over a restart.
/// </summary>
internal static class RunClock
{
    private static readonly long Start = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
    private static readonly long Ticks = Stopwatch.GetTimestamp();

    public static long Now => Start + (long)Stopwatch.GetElapsedTime(Ticks).TotalMilliseconds;
}
