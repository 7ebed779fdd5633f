using System.Diagnostics;

namespace Tamberlyn.Server.Rooms;

/// <summary>A budget that spending empties and time fills again, at a steady rate, up to its size.</summary>
internal sealed class Allowance(double size, double perSecond)
{
    private readonly double size = size;
    private double left = size;
    private long updated = Stopwatch.GetTimestamp();

    public bool IsFull(long now) => Left(now) >= size;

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

    private double Left(long now)
    {
        left = Math.Min(size, left + ((now - updated) * perSecond / Stopwatch.Frequency));
        updated = now;
        return left;
    }
}
