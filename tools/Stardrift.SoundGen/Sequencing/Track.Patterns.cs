namespace Stardrift.SoundGen;

public sealed partial class Track
{
    /// <summary>Writes a line of notes (see <see cref="Notation"/>) starting at bar <paramref name="atBar"/>.</summary>
    public Track Notes(string line, double step = 0.5, int atBar = 0)
    {
        foreach (var s in Notation.Parse(line, StepsPerBar(step)))
        {
            foreach (string note in s.Token.Split('+'))
            {
                Add(atBar * Song.BeatsPerBar + s.Index * step, s.Length * step, Notation.ParseNote(note), s.Velocity);
            }
        }

        return this;
    }

    /// <summary>Repeats a drum pattern over bars <paramref name="fromBar"/> to <paramref name="toBar"/> inclusive.</summary>
    public Track Beat(string pattern, int fromBar, int toBar, double step = 0.25, int midi = 60)
    {
        int stepsPerBar = StepsPerBar(step);
        var hits = Notation.Hits(pattern, stepsPerBar);
        int patternBars = Math.Max(1, pattern.Count(c => c is 'X' or 'x' or 'o' or '.') / stepsPerBar);
        for (int bar = fromBar; bar <= toBar; bar += patternBars)
        {
            foreach (var (index, velocity) in hits)
            {
                double beat = bar * Song.BeatsPerBar + index * step;
                if (beat < (toBar + 1) * Song.BeatsPerBar)
                {
                    Add(beat, step, midi, velocity);
                }
            }
        }

        return this;
    }

    /// <summary>Single hit, for crashes and one-off accents.</summary>
    public Track Hit(int bar, double beatInBar = 0, double velocity = 0.9, int midi = 60)
    {
        Add(bar * Song.BeatsPerBar + beatInBar, 1, midi, velocity);
        return this;
    }
}
