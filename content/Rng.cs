namespace Content;

/// <summary>A small seeded random source (SplitMix64) whose sequence never depends on the runtime's own generator.</summary>
public sealed class Rng
{
    private ulong _state;

    public Rng(long seed) => _state = (ulong)seed ^ 0x9E3779B97F4A7C15UL;

    /// <summary>A generator seeded from several numbers, so related streams (kind, number, purpose) stay independent.</summary>
    public static Rng Of(params long[] parts)
    {
        ulong h = 0xCBF29CE484222325UL;
        foreach (long p in parts)
        {
            h ^= (ulong)p;
            h *= 0x100000001B3UL;
            h = Mix(h);
        }
        return new Rng((long)h);
    }

    private static ulong Mix(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    public ulong NextULong()
    {
        _state += 0x9E3779B97F4A7C15UL;
        return Mix(_state);
    }

    /// <summary>A double in [0, 1).</summary>
    public double NextDouble() => (NextULong() >> 11) * (1.0 / (1UL << 53));

    /// <summary>A float in [min, max).</summary>
    public float Range(float min, float max) => min + (float)NextDouble() * (max - min);

    /// <summary>A whole number in [min, max).</summary>
    public int Next(int min, int max) => max <= min ? min : min + (int)(NextULong() % (ulong)(max - min));

    public bool Chance(double p) => NextDouble() < p;

    public T Pick<T>(IReadOnlyList<T> items) => items[Next(0, items.Count)];

    /// <summary>A gaussian-ish value in about [-1, 1] (mean of three uniforms).</summary>
    public float Soft() => (float)((NextDouble() + NextDouble() + NextDouble()) / 1.5 - 1.0);

    public void Shuffle<T>(IList<T> items)
    {
        for (int i = items.Count - 1; i > 0; i--)
        {
            int j = Next(0, i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }
}
