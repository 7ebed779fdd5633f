namespace Tamberlyn.Server;

/// <summary>
/// Passes faults on to the host's log at most once in an interval, so that whatever clients make happen, the log grows by a
/// line now and then; what it held back is counted in the next line. Safe on any thread.
/// </summary>
internal sealed class FaultLog(Action<string> log, TimeSpan interval, Func<DateTime> clock)
{
    private readonly Lock gate = new();
    private DateTime next = DateTime.MinValue;
    private int held;

    public FaultLog(Action<string> log)
        : this(log, TimeSpan.FromSeconds(10), () => DateTime.UtcNow)
    {
    }

    public void Write(string fault)
    {
        int before;
        lock (gate)
        {
            DateTime now = clock();
            if (now < next)
            {
                held++;
                return;
            }

            (before, held, next) = (held, 0, now + interval);
        }

        log(before == 0 ? fault : $"{fault} ({before} more faults since the last entry)");
    }
}
