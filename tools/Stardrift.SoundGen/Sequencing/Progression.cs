namespace Stardrift.SoundGen;

/// <summary>
/// Chords over time, written one bar per <c>|</c>; several chords in a bar share it evenly
/// (<c>"Fmaj7 | Am7 D7 | ..."</c>). The progression wraps around, so the last bar leads into the first.
/// </summary>
public sealed class Progression
{
    public readonly record struct Span(double Beat, double Length, Chord Chord);

    private readonly List<Span> _spans;

    private Progression(List<Span> spans, double beats)
    {
        _spans = spans;
        Beats = beats;
    }

    public double Beats { get; }

    public IReadOnlyList<Span> Spans => _spans;

    public static Progression Parse(string text, int beatsPerBar = Song.BeatsPerBar)
    {
        var spans = new List<Span>();
        string[] bars = text.Split('|', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        for (int bar = 0; bar < bars.Length; bar++)
        {
            string[] symbols = bars[bar].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            double length = (double)beatsPerBar / symbols.Length;
            for (int i = 0; i < symbols.Length; i++)
            {
                spans.Add(new Span(bar * beatsPerBar + i * length, length, Chord.Parse(symbols[i])));
            }
        }

        return new Progression(spans, bars.Length * beatsPerBar);
    }

    public Span At(double beat) => _spans[IndexAt(beat)];

    /// <summary>The chord after the one sounding at <paramref name="beat"/>, wrapping at the loop point.</summary>
    public Span After(double beat) => _spans[(IndexAt(beat) + 1) % _spans.Count];

    private int IndexAt(double beat)
    {
        beat = ((beat % Beats) + Beats) % Beats;
        for (int i = _spans.Count - 1; i >= 0; i--)
        {
            if (_spans[i].Beat <= beat + 1e-9)
            {
                return i;
            }
        }

        return 0;
    }
}
