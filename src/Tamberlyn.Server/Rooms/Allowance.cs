using System.Diagnostics;

namespace Tamberlyn.Server.Rooms;

/// <summary>A budget that spending empties and time fills again, at a steady rate, up to its size.</summary>
/// <param name="start">What there is to spend at first; all of it unless said.</param>
internal sealed class Allowance(double size, double perSecond, double? start = null)
{
    private readonly double size = size;
    private double left = start ?? size;
    private long updated = Stopwatch.GetTimestamp();

    public double Size => size;

    public bool IsFull(long now) => Left(now) >= size;

    public bool Has(double amount, long now) => Left(now) >= amount;

    /// <summary>Stopwatch ticks until <paramref name="amount"/> is there to spend; 0 when it is there now.</summary>
    public long TicksUntil(double amount, long now) =>
        Left(now) >= amount ? 0 : (long)Math.Ceiling((amount - left) / perSecond * Stopwatch.Frequency);

    /// <summary>Spends, whatever is left; false when that was not enough.</summary>
    public bool Spend(double amount, long now)
    {
        bool enough = Left(now) >= amount;
        left -= amount;
        return enough;
    }

    public double Left(long now)
    {
        left = Math.Min(size, left + ((now - updated) * perSecond / Stopwatch.Frequency));
        updated = now;
        return left;
    }
}
