namespace Stardrift.SoundGen;

/// <summary>A chord symbol such as <c>Fmaj7</c>, <c>F#m7b5</c> or <c>C7sus4</c>: root pitch class plus intervals.</summary>
public sealed record Chord(string Symbol, int Root, IReadOnlyList<int> Intervals)
{
    private static readonly Dictionary<string, int[]> Qualities = new()
    {
        [""] = [0, 4, 7], ["m"] = [0, 3, 7], ["5"] = [0, 7],
        ["6"] = [0, 4, 7, 9], ["m6"] = [0, 3, 7, 9], ["69"] = [0, 4, 7, 9, 14],
        ["7"] = [0, 4, 7, 10], ["maj7"] = [0, 4, 7, 11], ["m7"] = [0, 3, 7, 10],
        ["9"] = [0, 4, 7, 10, 14], ["maj9"] = [0, 4, 7, 11, 14], ["m9"] = [0, 3, 7, 10, 14],
        ["7b9"] = [0, 4, 7, 10, 13], ["add9"] = [0, 4, 7, 14], ["madd9"] = [0, 3, 7, 14],
        ["sus2"] = [0, 2, 7], ["sus4"] = [0, 5, 7], ["7sus4"] = [0, 5, 7, 10],
        ["dim"] = [0, 3, 6], ["m7b5"] = [0, 3, 6, 10],
    };

    public static Chord Parse(string symbol)
    {
        int length = symbol.Length > 1 && symbol[1] is '#' or 'b' ? 2 : 1;
        int root = ((Notation.ParseNote(symbol[..length] + "0") % 12) + 12) % 12;
        string quality = symbol[length..];
        return Qualities.TryGetValue(quality, out int[]? intervals)
            ? new Chord(symbol, root, intervals)
            : throw new FormatException($"Unknown chord quality '{quality}' in {symbol}");
    }

    /// <summary>The root as a MIDI note in [low, low + 12).</summary>
    public int RootIn(int low) => low + (((Root - low) % 12) + 12) % 12;

    /// <summary>Close voicing: every chord tone folded into the octave [low, low + 12), ascending.</summary>
    public List<int> Voicing(int low)
    {
        var notes = Intervals.Select(i => low + (((Root + i - low) % 12) + 12) % 12).Distinct().ToList();
        notes.Sort();
        return notes;
    }

    /// <summary>Bass degree: R root, 3 third, 5 fifth, 7 seventh, 8 octave, b fifth below.</summary>
    public int Degree(char degree, int low)
    {
        int root = RootIn(low);
        return degree switch
        {
            'R' => root,
            '3' => root + Find([3, 4, 2, 5], 4),
            '5' => root + Find([7, 6, 8], 7),
            '7' => root + Find([10, 11, 9], 12),
            '8' => root + 12,
            'b' => root + Find([7, 6, 8], 7) - 12,
            _ => throw new FormatException($"Unknown bass degree '{degree}'"),
        };
    }

    private int Find(int[] candidates, int fallback)
    {
        foreach (int c in candidates)
        {
            if (Intervals.Contains(c))
            {
                return c;
            }
        }

        return fallback;
    }
}
