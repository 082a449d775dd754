namespace Stardrift.Platform.Analytics;

/// <summary>The platform's custom-event analytics: an event name and its values.</summary>
public interface IAnalyticsSink
{
    void CustomEvent(string name, IReadOnlyDictionary<string, object>? values);
}

/// <summary>Keeps events in memory; for tests and for runs without a data folder.</summary>
public sealed class MemoryAnalyticsSink : IAnalyticsSink
{
    public List<(string name, Dictionary<string, object> values)> Events { get; } = new();

    public void CustomEvent(string name, IReadOnlyDictionary<string, object>? values) =>
        Events.Add((name, values is null ? new() : new Dictionary<string, object>(values)));
}
