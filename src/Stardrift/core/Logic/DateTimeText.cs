using System.Globalization;
using Stardrift.Platform.App;

namespace Stardrift.Core;

/// <summary>Local date-times stored as text in the culture's general form ("G": short date, long time, whole
/// seconds), read back with the culture-aware parser.</summary>
public static class DateTimeText
{
    public static string Format(DateTime value, CultureInfo culture) => value.ToString("G", culture);

    /// <summary>The stored time, or null with one error line when the text no longer parses (the culture changed
    /// between runs, say): the caller then treats the value as absent.</summary>
    public static DateTime? Parse(string text, CultureInfo culture, string key, ILog log)
    {
        if (DateTime.TryParse(text, culture, DateTimeStyles.None, out var value)) return value;
        log.Error($"Stored time '{key}' = \"{text}\" does not parse in culture {culture.Name}; treating it as absent");
        return null;
    }

    /// <summary>Drops the fraction of a second, as the stored text does, so stored and in-memory times agree.</summary>
    public static DateTime Truncate(DateTime value) => new(value.Ticks - value.Ticks % TimeSpan.TicksPerSecond, value.Kind);
}
