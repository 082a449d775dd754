using System.Globalization;

namespace Stardrift.Core;

/// <summary>The values a designer may give a number of the configuration: <see cref="Min"/> to <see cref="Max"/>,
/// inclusive unless <see cref="AboveMin"/> (for speeds and radii, which must be above 0). A loaded value outside it
/// is refused with one error naming the file and the field, and <see cref="Fallback"/> (the field's own default
/// when not given) is used instead. Read by <see cref="ConfigRanges"/>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RangeAttribute(double min, double max) : Attribute
{
    public double Min { get; } = min;
    public double Max { get; } = max;
    public bool AboveMin { get; init; }
    /// <summary>Used in place of a refused value; NaN means the field's default in a new record.</summary>
    public double Fallback { get; init; } = double.NaN;
    /// <summary>The unit, for the message ("minutes").</summary>
    public string Unit { get; init; } = "";

    public bool Allows(double value) => double.IsFinite(value) && (AboveMin ? value > Min : value >= Min) && value <= Max;

    public override string ToString()
    {
        string unit = Unit.Length > 0 ? " " + Unit : "";
        string max = Max.ToString(CultureInfo.InvariantCulture);
        return AboveMin
            ? $"above {Min.ToString(CultureInfo.InvariantCulture)} and at most {max}{unit}"
            : $"{Min.ToString(CultureInfo.InvariantCulture)} to {max}{unit}";
    }
}
