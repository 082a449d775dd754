using System.Diagnostics;
using System.Globalization;

namespace Stardrift.Bench;

/// <summary>Collects per-frame durations and managed allocations after warm-up, and prints one JSON line.</summary>
internal sealed class FrameStats(int warmup, int frames)
{
    readonly double[] times = new double[frames];
    readonly long[] bytes = new long[frames];
    long lastTicks = Stopwatch.GetTimestamp();
    long lastBytes = GC.GetAllocatedBytesForCurrentThread();
    int seen;

    public bool Done => seen >= warmup + frames;

    public void FrameEnded()
    {
        long now = Stopwatch.GetTimestamp(), allocated = GC.GetAllocatedBytesForCurrentThread();
        int i = seen - warmup;
        if (i >= 0 && i < frames)
        {
            times[i] = (now - lastTicks) * 1000.0 / Stopwatch.Frequency;
            bytes[i] = allocated - lastBytes;
        }
        seen++;
        lastTicks = now;
        lastBytes = allocated;
    }

    public string ToJson(string mode, string scenario, string extra = "")
    {
        var sorted = (double[])times.Clone();
        Array.Sort(sorted);
        double median = sorted[sorted.Length / 2], p99 = sorted[(int)Math.Min(sorted.Length - 1, sorted.Length * 0.99)];
        double mean = times.Average();
        double perFrame = bytes.Average();
        var inv = CultureInfo.InvariantCulture;
        return string.Create(inv, $"{{\"mode\":\"{mode}\",\"scenario\":\"{scenario}\",\"frames\":{frames},\"warmup\":{warmup},"
            + $"\"median_ms\":{median:F3},\"p99_ms\":{p99:F3},\"fps\":{1000.0 / mean:F1},\"bytes_per_frame\":{perFrame:F1},"
            + $"\"max_bytes_in_a_frame\":{bytes.Max()},\"gc_gen0\":{GC.CollectionCount(0)}{extra}}}");
    }
}
