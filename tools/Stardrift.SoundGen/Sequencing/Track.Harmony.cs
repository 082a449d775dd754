namespace Stardrift.SoundGen;

/// <summary>Parts generated from a chord progression: pads, comping, bass lines and arpeggios.</summary>
public sealed partial class Track
{
    /// <summary>Holds every chord for its full length, voiced in the octave above <paramref name="low"/>.</summary>
    public Track Pad(Progression progression, int low)
    {
        foreach (var span in progression.Spans)
        {
            foreach (int note in span.Chord.Voicing(low))
            {
                Add(span.Beat, span.Length, note, 0.8);
            }
        }

        return this;
    }

    /// <summary>Chord hits on a rhythm (<c>x</c> strikes, <c>_</c> holds); a held chord stops where the harmony changes.</summary>
    public Track Chords(Progression progression, string rhythm, int low, int fromBar = 0, int toBar = -1) =>
        Repeat(rhythm, fromBar, toBar, (beat, length, token, velocity) =>
        {
            var span = progression.At(beat);
            double held = Math.Min(length, span.Beat + span.Length - beat);
            foreach (int note in span.Chord.Voicing(low))
            {
                Add(beat, held, note, velocity);
            }
        });

    /// <summary>
    /// Bass line from degrees (R 3 5 7 8 b, see <see cref="Chord.Degree"/>); <c>A</c> is a chromatic
    /// approach from below into the next chord's root, <c>U</c> the same from above.
    /// </summary>
    public Track Bass(Progression progression, string rhythm, int low, int fromBar = 0, int toBar = -1) =>
        Repeat(rhythm, fromBar, toBar, (beat, length, token, velocity) =>
        {
            int note = token[0] switch
            {
                'A' => progression.After(beat).Chord.RootIn(low) - 1,
                'U' => progression.After(beat).Chord.RootIn(low) + 1,
                _ => progression.At(beat).Chord.Degree(token[0], low),
            };
            Add(beat, length, note, velocity);
        });

    /// <summary>Arpeggio: digits index the chord tones upwards from <paramref name="low"/>, across octaves.</summary>
    public Track Arp(Progression progression, string pattern, int low, int fromBar = 0, int toBar = -1) =>
        Repeat(pattern, fromBar, toBar, (beat, length, token, velocity) =>
        {
            var tones = progression.At(beat).Chord.Voicing(low);
            int index = int.Parse(token, System.Globalization.CultureInfo.InvariantCulture);
            Add(beat, length, tones[index % tones.Count] + 12 * (index / tones.Count), velocity);
        });

    private Track Repeat(string rhythm, int fromBar, int toBar, Action<double, double, string, double> write)
    {
        if (toBar < 0)
        {
            toBar = _song.Bars - 1;
        }

        string firstBar = rhythm.Split('|')[0];
        int stepsPerBar = firstBar.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries).Length;
        double step = (double)Song.BeatsPerBar / stepsPerBar;
        var steps = Notation.Parse(rhythm, stepsPerBar);
        int totalSteps = rhythm.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries).Count(t => t != "|");
        int patternBars = Math.Max(1, totalSteps / stepsPerBar);
        double end = (toBar + 1) * Song.BeatsPerBar;

        for (int bar = fromBar; bar <= toBar; bar += patternBars)
        {
            foreach (var s in steps)
            {
                double beat = bar * Song.BeatsPerBar + s.Index * step;
                if (beat < end - 1e-9)
                {
                    write(beat, Math.Min(s.Length * step, end - beat), s.Token, s.Velocity);
                }
            }
        }

        return this;
    }
}
