using System.Globalization;

namespace Stardrift.WindowTests;

/// <summary>Reads time from the game's own log, whose lines start with their local time to the millisecond: how long
/// ago a line was written, and how much level time has passed: wall time since the level started, less the
/// stretches the game stood still (a pausing tutorial step, a failed level waiting for its revive).</summary>
public static class GameClockFromLog
{
    public static double LevelSeconds(string log, DateTime now)
    {
        DateTime? start = null, frozeAt = null;
        double frozen = 0;
        foreach (var line in log.Split('\n'))
        {
            if (TimeOf(line) is not { } at) continue;
            if (line.Contains("first=PlanetSelection, second=Playing")) { start = at; frozen = 0; frozeAt = null; }
            else if (start is null) continue;
            else if (line.Contains("Start tutorial step") || line.Contains("second=LevelFailed") || line.Contains("second=Paused")) frozeAt = at;
            else if ((line.Contains("Complete tutorial step") || line.Contains("second=Playing")) && frozeAt is { } f)
            {
                frozen += (at - f).TotalSeconds;
                frozeAt = null;
            }
        }
        if (start is null) return 0;
        var end = frozeAt ?? now;
        return (end - start.Value).TotalSeconds - frozen;
    }

    /// <summary>Seconds from the last line holding the fragment to <paramref name="now"/>; null while there is none.</summary>
    public static double? SecondsSince(string log, string fragment, DateTime now)
    {
        var lines = log.Split('\n');
        for (int i = lines.Length - 1; i >= 0; i--)
            if (lines[i].Contains(fragment, StringComparison.Ordinal) && TimeOf(lines[i]) is { } at) return (now - at).TotalSeconds;
        return null;
    }

    static DateTime? TimeOf(string line) =>
        line.Length >= 23 && DateTime.TryParseExact(line[..23], "yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture, DateTimeStyles.None, out var at)
            ? at : null;
}
