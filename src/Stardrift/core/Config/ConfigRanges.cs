using System.Collections;
using System.Globalization;
using System.Reflection;
using Stardrift.Platform.Resources;

namespace Stardrift.Core;

/// <summary>Holds every number of a loaded configuration to the range on its field (<see cref="RangeAttribute"/>):
/// a value outside it, also one the file left out whose default lies outside, is replaced by the range's fallback
/// and reported once, at the line of the field (or of its record, when the file does not name it).</summary>
public static class ConfigRanges
{
    public static void Check(object record, ReadReport report)
    {
        foreach (var field in record.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            var value = field.GetValue(record);
            if (field.GetCustomAttribute<RangeAttribute>() is { } range) CheckNumber(record, field, range, report);
            else if (value is IList list && value is not string)
            {
                for (int i = 0; i < list.Count; i++)
                    if (list[i] is { } element && IsRecord(element)) Check(element, report);
            }
            else if (value is not null && IsRecord(value)) Check(value, report);
        }
    }

    static void CheckNumber(object record, FieldInfo field, RangeAttribute range, ReadReport report)
    {
        double value = Convert.ToDouble(field.GetValue(record), CultureInfo.InvariantCulture);
        if (range.Allows(value)) return;
        double fallback = double.IsNaN(range.Fallback)
            ? Convert.ToDouble(field.GetValue(Activator.CreateInstance(record.GetType())), CultureInfo.InvariantCulture)
            : range.Fallback;
        field.SetValue(record, Convert.ChangeType(fallback, field.FieldType, CultureInfo.InvariantCulture));
        string found = report.Names(record, field.Name)
            ? $"{value.ToString(CultureInfo.InvariantCulture)} is not allowed"
            : $"missing (its default {value.ToString(CultureInfo.InvariantCulture)} is not allowed)";
        report.Add(record, field.Name, $"{found}: it must be {range}; {fallback.ToString(CultureInfo.InvariantCulture)} is used");
    }

    /// <summary>The configuration's own records (not engine objects such as templates, sprites and clips).</summary>
    static bool IsRecord(object value) => value.GetType().Assembly == typeof(ConfigRanges).Assembly && value.GetType().IsClass;
}
