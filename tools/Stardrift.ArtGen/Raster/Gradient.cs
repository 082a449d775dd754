/*
 * Turns a position into a colour by finding the two stops around it and interpolating between
 * them. The constructor sorts the stops into two parallel arrays, and Sample relies on that order.
 * Positions beyond the end stops take the end colours.
 */
namespace Stardrift.ArtGen.Raster;

/// <summary>Colour stops along 0..1, interpolated smoothly.</summary>
public sealed class Gradient
{
    private readonly float[] _at;
    private readonly Rgba[] _colors;

    public Gradient(params (float At, Rgba Color)[] stops)
    {
        if (stops.Length == 0) throw new ArgumentException("a gradient needs a stop", nameof(stops));
        var sorted = stops.OrderBy(s => s.At).ToArray();
        _at = sorted.Select(s => s.At).ToArray();
        _colors = sorted.Select(s => s.Color).ToArray();
    }

    /// <summary>
    /// Spreads colours evenly: three land at 0, 0.5 and 1. A single colour is put at 0, avoiding
    /// 0/0.
    /// </summary>
    public static Gradient Of(params Rgba[] colors) =>
        new(colors.Select((c, i) => (colors.Length == 1 ? 0f : i / (float)(colors.Length - 1), c)).ToArray());

    public Rgba Sample(float t)
    {
        if (t <= _at[0]) return _colors[0];
        var last = _at.Length - 1;
        if (t >= _at[last]) return _colors[last];
        // The early returns leave t below the last stop, so this scan ends inside the array.
        var i = 1;
        while (_at[i] < t) i++;
        var span = _at[i] - _at[i - 1];
        var f = span <= 0 ? 1f : (t - _at[i - 1]) / span;
        return Rgba.Lerp(_colors[i - 1], _colors[i], f);
    }
}
