namespace Bench;

/// <summary>Median and 99th percentile of a series of timings.</summary>
public static class Stats
{
    public static string Summary(List<double> microseconds)
    {
        var sorted = microseconds.Order().ToArray();
        var median = sorted[sorted.Length / 2];
        var p99 = sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(sorted.Length * 0.99) - 1)];
        return $"median {median:F1} us, p99 {p99:F1} us ({sorted.Length} samples)";
    }
}
