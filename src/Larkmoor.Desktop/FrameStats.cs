namespace Larkmoor.Desktop;

/// <summary>Collects frame times (in milliseconds) into a preallocated buffer and summarises them.</summary>
internal sealed class FrameStats(int capacity)
{
    private readonly double[] samples = new double[capacity];

    public int Count { get; private set; }

    public void Add(double milliseconds)
    {
        if (Count < samples.Length)
        {
            samples[Count++] = milliseconds;
        }
    }

    public double Median => Percentile(50);

    public double P99 => Percentile(99);

    /// <summary>Nearest-rank percentile of the samples so far (0 when there are none).</summary>
    public double Percentile(double percent)
    {
        if (Count == 0)
        {
            return 0;
        }
        var sorted = samples.AsSpan(0, Count).ToArray();
        Array.Sort(sorted);
        var rank = (int)Math.Ceiling(percent / 100.0 * Count);
        return sorted[Math.Clamp(rank - 1, 0, Count - 1)];
    }
}
