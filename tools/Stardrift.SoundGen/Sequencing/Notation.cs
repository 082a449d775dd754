namespace Stardrift.SoundGen;

/// <summary>
/// The tracker-like text the songs are written in. A line is whitespace-separated tokens, one per step:
/// a token starts a note, <c>_</c> holds the previous one, <c>.</c> rests and <c>|</c> marks a bar line,
/// which is checked so a missing step is caught at once instead of shifting the rest of the song.
/// A trailing <c>!</c> accents a note, a trailing <c>'</c> plays it softly.
/// Drum patterns are one character per step: <c>X</c> accent, <c>x</c> hit, <c>o</c> ghost, <c>.</c> rest.
/// </summary>
public static class Notation
{
    public readonly record struct Step(int Index, int Length, string Token, double Velocity);

    private static readonly int[] LetterSemitones = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    public static List<Step> Parse(string line, int stepsPerBar)
    {
        var steps = new List<Step>();
        int index = 0;
        int barStart = 0;
        int bar = 1;
        foreach (string token in line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|")
            {
                CheckBar(line, bar++, index - barStart, stepsPerBar);
                barStart = index;
                continue;
            }

            if (token is "_" or "-")
            {
                if (steps.Count > 0 && steps[^1].Index + steps[^1].Length == index)
                {
                    steps[^1] = steps[^1] with { Length = steps[^1].Length + 1 };
                }
            }
            else if (token != ".")
            {
                var (body, velocity) = SplitVelocity(token);
                steps.Add(new Step(index, 1, body, velocity));
            }

            index++;
        }

        if (index > barStart && barStart > 0)
        {
            CheckBar(line, bar, index - barStart, stepsPerBar);
        }

        return steps;
    }

    public static List<(int Index, double Velocity)> Hits(string pattern, int stepsPerBar)
    {
        var hits = new List<(int, double)>();
        int index = 0;
        int barStart = 0;
        int bar = 1;
        foreach (char c in pattern)
        {
            switch (c)
            {
                case ' ':
                    continue;
                case '|':
                    CheckBar(pattern, bar++, index - barStart, stepsPerBar);
                    barStart = index;
                    continue;
                case 'X': hits.Add((index, 1.0)); break;
                case 'x': hits.Add((index, 0.85)); break;
                case 'o': hits.Add((index, 0.5)); break;
                case '.': break;
                default: throw new FormatException($"Unknown drum step '{c}' in \"{pattern}\"");
            }

            index++;
        }

        if (index % stepsPerBar != 0)
        {
            throw new FormatException($"Drum pattern \"{pattern}\" has {index} steps, not whole bars of {stepsPerBar}");
        }

        return hits;
    }

    /// <summary>Scientific pitch: C4 = MIDI 60, with # or b.</summary>
    public static int ParseNote(string name)
    {
        int letter = char.ToUpperInvariant(name[0]) - 'A';
        if (letter is < 0 or > 6)
        {
            throw new FormatException($"Not a note: {name}");
        }

        int semitone = LetterSemitones[letter];
        int i = 1;
        while (i < name.Length && name[i] is '#' or 'b')
        {
            semitone += name[i] == '#' ? 1 : -1;
            i++;
        }

        if (!int.TryParse(name.AsSpan(i), out int octave))
        {
            throw new FormatException($"Not a note: {name}");
        }

        return (octave + 1) * 12 + semitone;
    }

    private static (string Body, double Velocity) SplitVelocity(string token) => token[^1] switch
    {
        '!' => (token[..^1], 1.0),
        '\'' => (token[..^1], 0.55),
        _ => (token, 0.8),
    };

    private static void CheckBar(string line, int bar, int steps, int stepsPerBar)
    {
        if (steps != stepsPerBar)
        {
            string preview = line.Length > 60 ? line[..60] + "..." : line;
            throw new FormatException($"Bar {bar} has {steps} steps instead of {stepsPerBar} in \"{preview.Trim()}\"");
        }
    }
}
