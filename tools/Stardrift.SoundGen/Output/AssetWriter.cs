/*
 * Takes an asset from rendering through mastering and quantizing to a WAV file and a report. Both
 * public methods measure the quantized array they wrote, so the figures describe the file's
 * samples rather than the mix before mastering. The file must be written before the report is
 * built, because the byte count, and for songs the sample count, is read back from disk.
 */
namespace Stardrift.SoundGen;

/// <summary>Renders, finishes, checks and writes one asset.</summary>
public static class AssetWriter
{
    public static AssetReport WriteSong(string assets, Song song, string? stemsFolder = null)
    {
        // Without a stems folder the callback is null; otherwise each part handed over becomes its
        // own file, named after the song's file name and the track.
        Action<Track, float[]>? stem = stemsFolder is null
            ? null
            : (track, part) => WavWriter.Write(Path.Combine(stemsFolder, $"{Path.GetFileName(song.AssetPath)}-{track.Name}.wav"), part, song.SampleRate);
        RenderedSong rendered = Sequencer.Render(song, stem);
        float[] loop = WavWriter.Quantize(Mastering.Music(rendered.Loop));
        string path = Path.Combine(assets, song.AssetPath + ".wav");
        WavWriter.Write(path, loop, song.SampleRate);

        var seam = LoopSeam.Check(loop);
        // Scaled by the mastering gain so the two jumps compare like for like.
        double masterGain = Levels.Rms(loop) / Levels.Rms(rendered.Loop);
        // The unfolded seam is measured only for comparison in the report text; its result adds no
        // problem.
        var unfolded = LoopSeam.Check(rendered.Unfolded.Select(s => (float)(s * masterGain)).ToArray());
        var problems = AssetChecks.Music(song, loop, seam, rendered.TailResidualDb, WavWriter.SampleCount(path));
        string timing = $"{song.Bpm:0.##} BPM, {song.Bars} bars";
        string seamText = $"seam jump {seam.Jump:F4} (limit {seam.Limit:F4}; unfolded would be {unfolded.Jump:F4})";
        return Report(path, assets, song.Description, song.SampleRate, loop, timing, seamText, problems);
    }

    public static AssetReport WriteEffect(string assets, Catalogue.EffectAsset effect)
    {
        int rate = Catalogue.EffectSampleRate;
        float[] clip = WavWriter.Quantize(Mastering.Effect(effect.Render(rate), rate));
        string path = Path.Combine(assets, effect.Path + ".wav");
        WavWriter.Write(path, clip, rate);
        // The empty timing text is what marks this report as an effect, since AssetReport.IsMusic
        // tests its length.
        return Report(path, assets, effect.Description, rate, clip, "", "", AssetChecks.Effect(clip));
    }

    private static AssetReport Report(string path, string assets, string description, int rate, float[] samples, string timing, string seam, List<string> problems)
    {
        // Forward slashes keep report paths the same on Windows and elsewhere; the last four
        // characters, the ".wav" added earlier, are then cut off.
        string relative = Path.GetRelativePath(assets, path).Replace('\\', '/');
        return new AssetReport(
            relative[..^4],
            description,
            rate,
            samples.Length,
            new FileInfo(path).Length,
            Levels.ToDb(Levels.Peak(samples)),
            Levels.ToDb(Levels.Rms(samples)),
            Levels.ToDb(Levels.LoudestRms(samples, rate)),
            timing,
            seam,
            problems);
    }
}
