namespace Stardrift.SoundGen;

/// <summary>
/// One instrument's part in a song plus its mix settings. The level is the loudness the part should
/// have while it plays (see <see cref="Levels.ActiveRms"/>), so balancing does not depend on how loud
/// a preset happens to come out.
/// </summary>
public sealed partial class Track
{
    private readonly List<NoteEvent> _events = [];
    private readonly Song _song;

    internal Track(string name, IInstrument instrument, Song song)
    {
        Name = name;
        Instrument = instrument;
        _song = song;
    }

    public string Name { get; }

    public IInstrument Instrument { get; }

    public IReadOnlyList<NoteEvent> Events => _events;

    public double LevelDb { get; private set; } = -14;

    public double ReverbSend { get; private set; }

    public double DelaySend { get; private set; }

    /// <summary>How far the kick pushes this track down (0 = not at all).</summary>
    public double DuckDepth { get; private set; }

    /// <summary>Share of each written note length that the key is actually held.</summary>
    public double Legato { get; set; } = 0.92;

    public Track Mix(double levelDb, double reverb = 0, double delay = 0, double duck = 0)
    {
        LevelDb = levelDb;
        ReverbSend = reverb;
        DelaySend = delay;
        DuckDepth = duck;
        return this;
    }

    private void Add(double beat, double length, int midi, double velocity)
    {
        if (beat < 0 || beat >= _song.LoopBeats - 1e-9)
        {
            throw new ArgumentOutOfRangeException(nameof(beat), $"{_song.Name}/{Name}: note at beat {beat} is outside the {_song.LoopBeats}-beat loop");
        }

        _events.Add(new NoteEvent(beat, length, midi, velocity));
    }

    private static int StepsPerBar(double step)
    {
        double steps = Song.BeatsPerBar / step;
        return Math.Abs(steps - Math.Round(steps)) < 1e-9
            ? (int)Math.Round(steps)
            : throw new ArgumentException($"A step of {step} beats does not divide the bar");
    }
}
