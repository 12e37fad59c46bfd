using Larkmoor.Engine.Hosting;

namespace Larkmoor.Bench.Engine;

/// <summary>Measures the bytes a steady-state frame allocates on the frame thread, and a frame's median time.</summary>
public static class SteadyFrameAllocations
{
    public static void Run()
    {
        using var host = new HeadlessHost(new HeadlessOptions { WriteLogFile = false });
        BusyScene.Build(host.Runtime);
        // Warm up long enough for the JIT's tiers to settle; their work is allocation too.
        for (var i = 0; i < 1500; i++)
        {
            host.Step();
            host.Runtime.BuildDrawListForDrawing();
        }
        const int frames = 600;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            host.Step();
            host.Runtime.BuildDrawListForDrawing();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        var times = new double[frames];
        for (var i = 0; i < frames; i++)
        {
            var start = System.Diagnostics.Stopwatch.GetTimestamp();
            host.Step();
            host.Runtime.BuildDrawListForDrawing();
            times[i] = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(times);
        Console.WriteLine($"engine frame with draw list ({BusyScene.Objects} objects, {BusyScene.Tweens} tweens, {BusyScene.Sequences} sequences): " +
            $"median {times[frames / 2]:F3} ms, p99 {times[frames * 99 / 100]:F3} ms, {allocated / (double)frames:F1} bytes allocated per frame");
    }
}
