namespace Tamberlyn.Desktop.Gpu;

/// <summary>Keeps what the graphics card holds for each key, and frees it once it has gone unused for a while.</summary>
internal sealed class GpuCache<TKey, TValue>(Func<TKey, TValue> make) : IDisposable
    where TKey : class
    where TValue : IDisposable
{
    private readonly Dictionary<TKey, (TValue Value, long Used)> entries = new(ReferenceEqualityComparer.Instance);
    private long now = Environment.TickCount64;

    public TValue this[TKey key]
    {
        get
        {
            ref var entry = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(entries, key, out _);
            entry = (entry.Value ?? make(key), now);
            return entry.Value;
        }
    }

    /// <summary>Call between pictures. Whatever the last picture used is kept, however long that took.</summary>
    public void Sweep()
    {
        FreeUsedBefore(now - (long)GpuObjects.KeptUnused.TotalMilliseconds);
        now = Environment.TickCount64;
    }

    public void Dispose() => FreeUsedBefore(long.MaxValue);

    private void FreeUsedBefore(long time)
    {
        foreach ((TKey key, (TValue value, long used)) in entries)
        {
            if (used < time)
            {
                value.Dispose();
                entries.Remove(key);
            }
        }
    }
}
