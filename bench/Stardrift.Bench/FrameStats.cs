using System.Diagnostics;
using System.Globalization;

namespace Stardrift.Bench;

/// <summary>Per-frame durations, managed allocations and garbage collections after warm-up. A frame can be left out of
/// play (a screen change): the median, percentile, rate, allocation and collection figures are then those of the
/// play frames, while the longest frame is the longest of all. Prints one JSON line.</summary>
internal sealed class FrameStats(int warmup, int capacity)
{
    readonly double[] times = new double[capacity];
    readonly long[] bytes = new long[capacity];
    readonly bool[] counted = new bool[capacity];
    long lastTicks = Stopwatch.GetTimestamp();
    long lastBytes = GC.GetAllocatedBytesForCurrentThread();
    int lastCollections = GC.CollectionCount(0);
    int seen, measured, collections;
    double longest;
    string longestAt = "";

    public int Measured => measured;
    public bool Full => measured >= capacity;

    /// <summary>What the next frames are doing, named in the report beside the longest frame.</summary>
    public string Activity { get; set; } = "";

    /// <summary>Starts the clock for the first frame from now.</summary>
    public void Restart()
    {
        lastTicks = Stopwatch.GetTimestamp();
        lastBytes = GC.GetAllocatedBytesForCurrentThread();
        lastCollections = GC.CollectionCount(0);
    }

    /// <param name="inPlay">False leaves the frame out of the allocation and collection figures.</param>
    public void FrameEnded(bool inPlay = true)
    {
        long now = Stopwatch.GetTimestamp(), allocated = GC.GetAllocatedBytesForCurrentThread();
        int gcs = GC.CollectionCount(0);
        if (seen++ >= warmup && measured < capacity)
        {
            int i = measured++;
            times[i] = (now - lastTicks) * 1000.0 / Stopwatch.Frequency;
            bytes[i] = allocated - lastBytes;
            counted[i] = inPlay;
            if (inPlay) collections += gcs - lastCollections;
            if (times[i] > longest) (longest, longestAt) = (times[i], Activity);
        }
        lastTicks = now;
        lastBytes = allocated;
        lastCollections = gcs;
    }

    public string ToJson(string mode, string scenario, string extra = "")
    {
        var all = times.AsSpan(0, measured).ToArray();
        var frames = all.Where((_, i) => counted[i]).ToArray();
        if (frames.Length == 0) frames = all;
        var sorted = (double[])frames.Clone();
        Array.Sort(sorted);
        double median = sorted[sorted.Length / 2], p99 = sorted[(int)Math.Min(sorted.Length - 1, sorted.Length * 0.99)];
        double slowest = all.Max();
        long inPlay = 0, maxBytes = 0, playFrames = 0, allocating = 0;
        for (int i = 0; i < measured; i++)
        {
            if (!counted[i]) continue;
            playFrames++;
            inPlay += bytes[i];
            if (bytes[i] > 0) allocating++;
            maxBytes = Math.Max(maxBytes, bytes[i]);
        }
        double perFrame = playFrames == 0 ? 0 : (double)inPlay / playFrames;
        return string.Create(CultureInfo.InvariantCulture, $"{{\"mode\":\"{mode}\",\"scenario\":\"{scenario}\",\"frames\":{measured},\"play_frames\":{frames.Length},\"warmup\":{warmup},"
            + $"\"median_ms\":{median:F3},\"p99_ms\":{p99:F3},\"max_ms\":{slowest:F3},\"max_at\":\"{longestAt}\",\"fps\":{1000.0 / frames.Average():F1},"
            + $"\"bytes_per_frame\":{perFrame:F1},\"max_bytes_in_a_frame\":{maxBytes},\"frames_that_allocated\":{allocating},\"gc_count\":{collections}{extra}}}");
    }
}
