namespace Stardrift.SoundGen;

/// <summary>
/// Plays a song's events through its instruments, levels and ducks each track, mixes, and folds the
/// ringing tail back onto the start so the loop joins itself seamlessly.
/// </summary>
public static class Sequencer
{
    /// <summary>Room enough for the longest release plus the reverb and echo to die away.</summary>
    public const double TailSeconds = 8;

    /// <param name="stem">Optional: receives each track's dry, levelled, folded part for auditioning.</param>
    public static RenderedSong Render(Song song, Action<Track, float[]>? stem = null)
    {
        int loop = song.LoopSamples;
        int length = loop + (int)(TailSeconds * song.SampleRate);
        float[] duck = DuckEnvelope(song);
        var mixer = new Mixer(length, song.SampleRate);

        foreach (var track in song.Tracks)
        {
            float[] buffer = RenderTrack(song, track, length);
            double active = Levels.ActiveRms(buffer, song.SampleRate);
            if (active <= 0)
            {
                continue;
            }

            if (track.DuckDepth > 0)
            {
                for (int i = 0; i < buffer.Length; i++)
                {
                    buffer[i] *= 1 - (float)track.DuckDepth * duck[i % loop];
                }
            }

            double gain = Levels.FromDb(track.LevelDb) / active;
            mixer.Add(buffer, gain, track.ReverbSend, track.DelaySend);
            stem?.Invoke(track, LoopSeam.Fold(buffer, loop).Select(s => (float)(s * gain)).ToArray());
        }

        float[] mix = mixer.Mixdown(song.RoomSize, song.Damping, song.DelayBeats * 60 / song.Bpm, song.DelayFeedback);
        return new RenderedSong(song, LoopSeam.Fold(mix, loop), LoopSeam.TailResidual(mix), mix[..loop]);
    }

    private static float[] RenderTrack(Song song, Track track, int length)
    {
        var buffer = new float[length];
        var humanize = new Noise(Noise.Seed(song.Name + "/" + track.Name));
        foreach (var e in track.Events)
        {
            int start = song.SampleAt(e.Beat);
            double gate = (song.Seconds(e.Beat + e.Length) - song.Seconds(e.Beat)) * track.Legato;
            double velocity = Math.Clamp(e.Velocity * (1 + 0.05 * humanize.Next()), 0, 1);
            track.Instrument.Play(buffer, start, gate, Oscillators.MidiToHz(e.Midi), velocity, song.SampleRate);
        }

        return buffer;
    }

    /// <summary>
    /// Side-chain shape from the kick, 0 = untouched, 1 = fully ducked. It is periodic over the loop
    /// (a kick near the end keeps ducking past the loop point), so ducking never breaks the seam.
    /// </summary>
    private static float[] DuckEnvelope(Song song)
    {
        int loop = song.LoopSamples;
        var envelope = new float[loop];
        var source = song.Tracks.FirstOrDefault(t => t.Name == song.DuckSource);
        if (source is null)
        {
            return envelope;
        }

        int attack = (int)(0.006 * song.SampleRate);
        int release = (int)(0.75 * 60 / song.Bpm * song.SampleRate);
        foreach (var e in source.Events)
        {
            int start = song.SampleAt(e.Beat);
            for (int j = 0; j < attack + release; j++)
            {
                double shape = j < attack ? (double)j / attack : Envelope.Fall((double)(j - attack) / release, 3);
                int index = (start + j) % loop;
                envelope[index] = Math.Max(envelope[index], (float)(shape * e.Velocity));
            }
        }

        return envelope;
    }
}
