namespace Engine.Platform;

/// <summary>The game's one random source. Integer ranges exclude the top; real ranges include both ends.</summary>
public sealed class GameRandom
{
    private Random _random;

    /// <summary>A source with a fixed seed, so runs repeat.</summary>
    public GameRandom(int seed) => _random = new Random(seed);

    /// <summary>Starts the sequence again from <paramref name="seed"/>.</summary>
    public void Reseed(int seed) => _random = new Random(seed);

    /// <summary>A whole number from <paramref name="min"/> up to but not including <paramref name="max"/>; min when max ≤ min.</summary>
    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A real number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public float Range(float min, float max)
    {
        if (max <= min)
        {
            return min;
        }
        // NextDouble is in [0, 1); scaling by (2^53 + 1) / 2^53 and clamping makes max reachable.
        var t = Math.Min(1.0, _random.NextDouble() * (1.0 + 1.0 / (1L << 53)));
        return (float)(min + (max - min) * t);
    }
}
