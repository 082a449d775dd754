using System.Globalization;
using Stardrift.Platform.UI;

namespace Stardrift.UI;

/// <summary>A countdown label refreshed every second that builds its text only when what it shows changes, so
/// the seconds in between allocate nothing.</summary>
internal struct CountdownText
{
    string? format;
    int first, second;
    string? firstUnit, secondUnit;

    /// <summary>Two numbers in <paramref name="text"/>, a composite format of two arguments.</summary>
    public void Show(Text? label, string text, int a, int b) => Show(label, text, a, null, b, null);

    /// <summary>Two numbers, each followed by its unit: a format of four arguments.</summary>
    public void Show(Text? label, string text, int a, string? unitA, int b, string? unitB)
    {
        if (label is null) return;
        if (ReferenceEquals(format, text) && first == a && second == b
            && ReferenceEquals(firstUnit, unitA) && ReferenceEquals(secondUnit, unitB)) return;
        (format, first, second, firstUnit, secondUnit) = (text, a, b, unitA, unitB);
        label.Value = unitA is null
            ? string.Format(CultureInfo.InvariantCulture, text, a, b)
            : string.Format(CultureInfo.InvariantCulture, text, a, unitA, b, unitB);
    }

    /// <summary>A text as it is (the "collect" caption).</summary>
    public void ShowPlain(Text? label, string text)
    {
        format = null;
        if (label is not null) label.Value = text;
    }
}
