/*
 * Measures finished samples and returns one message per failed check, with an empty list meaning a
 * pass. Nothing is thrown for a failed check, so a single run can report several problems. Music
 * is judged on length, loop seam, tail, peak and loudness; effects on peak, silent ends, DC and
 * loudness.
 */
namespace Stardrift.SoundGen;

/// <summary>The listener's checks, run on exactly the samples that end up in the file.</summary>
public static class AssetChecks
{
    /// <summary>
    /// Sits just above the 0.97 ceiling that Mastering's soft clip approaches.
    /// </summary>
    public const double MaxPeak = 0.98;
    public const double MusicRmsLowDb = -18;
    public const double MusicRmsHighDb = -14;
    public const double EffectMinRmsDb = -24;

    public static List<string> Music(Song song, float[] loop, LoopSeam.Report seam, double tailResidualDb, int samplesInFile)
    {
        var problems = new List<string>();
        // Left unrounded, so a tempo that gives a fractional sample count fails the check. As an
        // example, 32 beats at 120 BPM and 44100 Hz last 16 s, or 705600 samples.
        double expected = song.Bars * Song.BeatsPerBar * 60.0 / song.Bpm * song.SampleRate;
        if (loop.Length != expected || samplesInFile != loop.Length)
        {
            problems.Add($"length {samplesInFile} samples, expected exactly {expected} for {song.Bars} bars at {song.Bpm} BPM");
        }

        if (!seam.Ok)
        {
            problems.Add($"CLICK AT LOOP POINT: jump {seam.Jump:F4} exceeds {seam.Limit:F4} (typical nearby step {seam.TypicalStep:F4})");
        }

        // A fully silent tail measures negative infinity and passes.
        if (tailResidualDb > -90)
        {
            problems.Add($"tail still at {tailResidualDb:F1} dBFS when folded; render a longer tail");
        }

        double peak = Levels.Peak(loop);
        double rms = Levels.ToDb(Levels.Rms(loop));
        if (peak >= MaxPeak)
        {
            problems.Add($"peak {peak:F3} reaches {MaxPeak} of full scale");
        }

        if (rms < MusicRmsLowDb || rms > MusicRmsHighDb)
        {
            problems.Add($"RMS {rms:F1} dBFS outside {MusicRmsLowDb}..{MusicRmsHighDb}");
        }

        return problems;
    }

    public static List<string> Effect(float[] clip)
    {
        var problems = new List<string>();
        double peak = Levels.Peak(clip);
        if (peak >= MaxPeak)
        {
            problems.Add($"peak {peak:F3} reaches {MaxPeak} of full scale");
        }

        // Exact comparison works because Mastering.Effect brings both ends to true zero. The clip
        // must hold at least one sample, or the indexing throws.
        if (clip[0] != 0 || clip[^1] != 0)
        {
            problems.Add($"does not start and end on silence ({clip[0]:F4} .. {clip[^1]:F4})");
        }

        double mean = Levels.Mean(clip);
        if (Math.Abs(mean) > 0.002)
        {
            problems.Add($"DC offset {mean:F4}");
        }

        if (Levels.ToDb(Levels.Rms(clip)) < EffectMinRmsDb)
        {
            problems.Add("too quiet next to the music");
        }

        return problems;
    }
}
