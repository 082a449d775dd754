namespace Stardrift.SoundGen;

/// <summary>
/// A music loop: tempo, length in bars and its tracks. The loop must be a whole number of samples long,
/// otherwise the game's looping would drift against the beat; the constructor refuses tempos that are not.
/// </summary>
public sealed class Song
{
    public const int BeatsPerBar = 4;

    private readonly List<Track> _tracks = [];

    public Song(string name, string assetPath, double bpm, int bars, int sampleRate = 44100)
    {
        double samples = bars * BeatsPerBar * 60.0 * sampleRate / bpm;
        if (Math.Abs(samples - Math.Round(samples)) > 1e-6)
        {
            throw new ArgumentException($"{name}: {bars} bars at {bpm} BPM is {samples:F3} samples at {sampleRate} Hz, not a whole number");
        }

        Name = name;
        AssetPath = assetPath;
        Bpm = bpm;
        Bars = bars;
        SampleRate = sampleRate;
        LoopSamples = (int)Math.Round(samples);
    }

    public string Name { get; }

    public string AssetPath { get; }

    public double Bpm { get; }

    public int Bars { get; }

    public int SampleRate { get; }

    public int LoopSamples { get; }

    public double LoopBeats => Bars * BeatsPerBar;

    public string Description { get; init; } = "";

    /// <summary>Delay of the off-beat eighth, in beats: 0 is straight, 1/6 is a full triplet shuffle.</summary>
    public double Swing { get; init; }

    public double RoomSize { get; init; } = 0.75;

    public double Damping { get; init; } = 0.4;

    public double DelayBeats { get; init; } = 0.75;

    public double DelayFeedback { get; init; } = 0.35;

    /// <summary>Track whose hits drive the side-chain ducking of tracks with a duck depth.</summary>
    public string DuckSource { get; init; } = "kick";

    public IReadOnlyList<Track> Tracks => _tracks;

    public Track Track(string name, IInstrument instrument)
    {
        var track = new Track(name, instrument, this);
        _tracks.Add(track);
        return track;
    }

    /// <summary>Time of a beat, with swing applied to the off-beat eighths.</summary>
    public double Seconds(double beat)
    {
        double whole = Math.Floor(beat);
        double x = beat - whole;
        double warped = x < 0.5
            ? x * (0.5 + Swing) / 0.5
            : 0.5 + Swing + (x - 0.5) * (0.5 - Swing) / 0.5;
        return (whole + warped) * 60.0 / Bpm;
    }

    public int SampleAt(double beat) => (int)Math.Round(Seconds(beat) * SampleRate);
}
