using System.Globalization;
using Stardrift.Platform.App;

namespace Stardrift.Core;

/// <summary>
/// Stored date-times: the instant in UTC in ISO 8601 round-trip form ("2026-03-06T14:00:00.0000000Z"), which
/// reads the same in every culture and time zone. Older stores hold local times in the culture's general form
/// ("G"); those are still read when they parse in the current culture, as local times in the clock's zone.
/// </summary>
public static class DateTimeText
{
    const string Form = "O";

    /// <summary>The stored text of an instant (a UTC date-time).</summary>
    public static string Format(DateTime instant)
    {
        if (instant.Kind != DateTimeKind.Utc) throw new ArgumentException("Stored times are instants in UTC", nameof(instant));
        return instant.ToString(Form, CultureInfo.InvariantCulture);
    }

    /// <summary>The stored instant, or null with one error line when the text is neither form (the culture changed
    /// since an old text was written, say): the caller then treats the value as absent. <paramref name="oldForm"/>
    /// says the text should be written again in the new form.</summary>
    public static DateTime? Parse(string text, CultureInfo culture, TimeZoneInfo zone, string key, ILog log, out bool oldForm)
    {
        oldForm = false;
        if (DateTime.TryParseExact(text, Form, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var instant)
            && instant.Kind == DateTimeKind.Utc)
            return instant;
        if (DateTime.TryParse(text, culture, DateTimeStyles.None, out var local) && ToInstant(local, zone) is { } old)
        {
            oldForm = true;
            return old;
        }
        log.Error($"Stored time '{key}' = \"{text}\" does not parse in culture {culture.Name}; treating it as absent");
        return null;
    }

    static DateTime? ToInstant(DateTime local, TimeZoneInfo zone)
    {
        if (local.Kind != DateTimeKind.Unspecified) return local.ToUniversalTime(); // the text named its offset
        if (zone.IsInvalidTime(local)) return null; // inside a daylight-saving gap: no such local time
        return TimeZoneInfo.ConvertTimeToUtc(local, zone);
    }
}
