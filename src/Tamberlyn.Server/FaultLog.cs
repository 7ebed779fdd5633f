namespace Tamberlyn.Server;

/// <summary>
/// Passes faults on to the host's log at most once in an interval, so that whatever clients make happen, the log grows by a
/// line now and then; what it held back is counted in the next line. Safe on any thread.
/// </summary>
/// <param name="clock">Milliseconds of a clock that never steps back, as <see cref="Environment.TickCount64"/>.</param>
internal sealed class FaultLog(Action<string> log, TimeSpan interval, Func<long> clock)
{
    private readonly Lock gate = new();
    private long next = long.MinValue;
    private int held;

    public FaultLog(Action<string> log)
        : this(log, TimeSpan.FromSeconds(10), () => Environment.TickCount64)
    {
    }

    public void Write(string fault)
    {
        int before;
        lock (gate)
        {
            long now = clock();
            if (now < next)
            {
                held++;
                return;
            }

            (before, held, next) = (held, 0, now + (long)interval.TotalMilliseconds);
        }

        log(before == 0 ? fault : $"{fault} ({before} more faults since the last entry)");
    }
}
