using System.Text.Json;
using Stardrift.Platform.App;
using Stardrift.Platform.Timing;

namespace Stardrift.Platform.Analytics;

/// <summary>Appends one JSON line per event ({"name":…,"values":{…},"time":"…Z"}) to a file in the data folder.
/// A failing disk loses the event with one error line, never the game.</summary>
public sealed class JsonLinesAnalyticsSink(string path, IWallClock clock, ILog log) : IAnalyticsSink
{
    bool failed;

    public string FilePath { get; } = path;

    public void CustomEvent(string name, IReadOnlyDictionary<string, object>? values)
    {
        var line = JsonSerializer.Serialize(new
        {
            name,
            values = values ?? new Dictionary<string, object>(),
            time = clock.UtcNow.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", System.Globalization.CultureInfo.InvariantCulture),
        });
        try
        {
            File.AppendAllText(FilePath, line + "\n");
            failed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!failed) log.Error($"Analytics: could not write {FilePath}: {e.Message}");
            failed = true;
        }
    }
}
