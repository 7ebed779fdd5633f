namespace Tamberlyn.Engine.Mathematics;

/// <summary>A repeatable generator (SplitMix64). Stored maps are rebuilt from its draws, so it must never change.</summary>
sealed partial class SeededRandom(int seed)
{
    private ulong state = (uint)seed;

    /// <summary>The main thread's generator. Code that may run on a worker makes its own.</summary>
    public static SeededRandom Shared { get; } = new(Random.Shared.Next());

    public void Reseed(int seed) => state = (uint)seed;

    /// <summary>0 to 1, both inclusive.</summary>
    public float Value() => (Next() >> 40) / (float)0xFFFFFF;

    /// <summary>Both bounds inclusive.</summary>
    public float Range(float min, float max) => min + (max - min) * Value();

    /// <summary>The upper bound is exclusive; an empty range gives <paramref name="min"/>. Always one draw.</summary>
    public int Range(int min, int max)
    {
        var draw = Next() >> 32;
        return max <= min ? min : (int)(min + (long)(draw * (ulong)((long)max - min) >> 32));
    }

    public bool Chance(float probability) => Value() < probability;

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public Vector2 InsideUnitCircle()
    {
        while (true)
        {
            var point = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
            if (point.X * point.X + point.Y * point.Y <= 1f)
            {
                return point;
            }
        }
    }

    public Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var point = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (point.X * point.X + point.Y * point.Y + point.Z * point.Z <= 1f)
            {
                return point;
            }
        }
    }

    private ulong Next()
    {
        var z = state += 0x9E3779B97F4A7C15;
        z = (z ^ z >> 30) * 0xBF58476D1CE4E5B9;
        z = (z ^ z >> 27) * 0x94D049BB133111EB;
        return z ^ z >> 31;
    }
}
