using System.Diagnostics.Tracing;

namespace Stardrift.Bench;

/// <summary>With --alloc-types: the runtime's allocation samples (one about every 100 KB allocated) by type, so that a
/// frame that allocates can be traced to what it makes. Samples are taken only while <see cref="On"/>.</summary>
internal sealed class AllocationSampler : EventListener
{
    readonly Dictionary<string, long> byType = new();
    public volatile bool On;

    protected override void OnEventSourceCreated(EventSource source)
    {
        // Keyword 0x1: GC events, at verbose level for the allocation ticks.
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!On || e.EventName != "GCAllocationTick_V4" || e.Payload is null) return;
        int i = e.PayloadNames!.IndexOf("TypeName");
        string type = i >= 0 ? e.Payload[i]?.ToString() ?? "?" : "?";
        lock (byType) byType[type] = byType.GetValueOrDefault(type) + 1;
    }

    public string Report()
    {
        lock (byType)
            return string.Join(", ", byType.OrderByDescending(p => p.Value).Take(15).Select(p => $"{p.Key} x{p.Value}"));
    }
}
