/*
 * Renders short signals and checks measurable properties of the samples: peak, first and last
 * value, pitch, mean, loudness and the bytes of a written WAV. Each test builds its own input, so
 * the tests share no mutable state and can run in any order. Instruments mix into a zeroed buffer
 * through Play, the mastering tests pass synthetic arrays through Mastering, and the WAV test goes
 * through a temporary file.
 */
using Stardrift.SoundGen;

namespace Stardrift.SoundGen.Tests;

public class SignalTests
{
    /// <summary>
    /// Riser gets 0.5 seconds to match the gate used in the test, so its key is released just as
    /// its attack completes.
    /// </summary>
    public static TheoryData<string, IInstrument> Presets() => new()
    {
        { "SoftKick", Instruments.SoftKick() }, { "Tom", Instruments.Tom() }, { "Snare", Instruments.Snare() },
        { "Rim", Instruments.Rim() }, { "Clap", Instruments.BigClap() }, { "Crash", Instruments.Crash() },
        { "Shaker", Instruments.Shaker() }, { "RoundBass", Instruments.RoundBass() }, { "GrowlBass", Instruments.GrowlBass() },
        { "WarmPad", Instruments.WarmPad() }, { "ElectricPiano", Instruments.ElectricPiano() }, { "Marimba", Instruments.Marimba() },
        { "Bell", Instruments.Bell() }, { "IceLead", Instruments.IceLead() }, { "FireLead", Instruments.FireLead() },
        { "Pluck", Instruments.Pluck() }, { "Riser", Instruments.Riser(0.5) },
    };

    // A voice that stops on a non-zero sample clicks on every note.
    [Theory]
    [MemberData(nameof(Presets))]
    public void Every_preset_sounds_and_ends_on_silence(string name, IInstrument instrument)
    {
        // The buffer must outlast the longest ring, because Play drops samples past the end and a
        // cut-off tail would look like a click. Starting at sample 100 leaves silence ahead of the
        // note.
        var buffer = new float[44100 * 6];
        instrument.Play(buffer, 100, 0.5, 220, 0.9, 44100);

        int last = Array.FindLastIndex(buffer, s => s != 0);
        double peak = Levels.Peak(buffer);
        // This check has to come first: for a silent voice FindLastIndex gives -1, and
        // buffer[last] would then throw instead of reporting the preset's name.
        Assert.True(peak > 0.01 && double.IsFinite(peak), $"{name} peak {peak}");
        Assert.True(Math.Abs(buffer[last]) < 0.01 * peak, $"{name} ends on {buffer[last]} (peak {peak})");
        Assert.True(Math.Abs(buffer[100]) < 0.05 * peak, $"{name} starts on {buffer[100]}");
    }

    /// <summary>
    /// The rows release in different stages: after the decay has settled at 0.7, halfway through a
    /// 0.5 second attack (gate 0.25), and after decaying to a sustain of zero.
    /// </summary>
    [Theory]
    [InlineData(0.01, 0.2, 0.7, 0.3, 0.5)]
    [InlineData(0.5, 1.0, 0.85, 1.4, 0.25)]
    [InlineData(0.002, 0.5, 0, 0.3, 1.0)]
    public void Envelope_is_continuous_at_release_and_lands_on_zero(double a, double d, double s, double r, double gate)
    {
        var envelope = new Envelope(a, d, s, r);

        Assert.Equal(envelope.Level(gate, gate), envelope.Level(gate + 1e-7, gate), 4);
        Assert.Equal(0, envelope.Level(envelope.Length(gate), gate));
        Assert.Equal(0, envelope.Level(0, gate));
    }

    [Fact]
    public void Pluck_plays_in_tune()
    {
        const int rate = 44100;
        var buffer = new float[rate];
        new PluckSynth { Decay = 3 }.Play(buffer, 0, 0.9, 880, 1, rate);

        // Count rising zero crossings over the steady middle of the note.
        int crossings = 0;
        // The window is 0.2 seconds long, so 880 Hz gives about 176 crossings and one crossing is
        // worth 5 Hz. The accepted range is therefore 175 to 177 crossings.
        for (int i = 22050 + 1; i < 22050 + 8820; i++)
        {
            if (buffer[i - 1] < 0 && buffer[i] >= 0)
            {
                crossings++;
            }
        }

        Assert.InRange(crossings / 0.2, 875, 885);
    }

    // Effects must not start or end with a jump, nor carry DC into the game's mixer.
    [Fact]
    public void Finished_effect_starts_and_ends_on_zero_without_dc()
    {
        // The input carries a 0.3 offset and starts at 0.3, so it breaks the zero-start and
        // zero-mean rules until Mastering.Effect has worked on it.
        var raw = Enumerable.Range(0, 4410).Select(i => (float)(0.3 + 0.5 * Math.Sin(i * 0.05))).ToArray();

        float[] clip = Mastering.Effect(raw, 44100);

        Assert.Equal(0, clip[0]);
        Assert.Equal(0, clip[^1], 6);
        Assert.Equal(0, Levels.Mean(clip), 4);
        Assert.Equal(0.89, Levels.Peak(clip), 3);
    }

    [Fact]
    public void Mastered_music_sits_at_target_loudness_below_the_ceiling()
    {
        var noise = new Noise(5);
        // Full-scale bursts of 200 samples in every 4410 stand out over a quieter bed, so loudness
        // and peak limit are tested against each other.
        var loud = Enumerable.Range(0, 44100).Select(i => (float)(noise.Next() * (i % 4410 < 200 ? 1.0 : 0.3))).ToArray();

        float[] mastered = Mastering.Music(loud);

        Assert.Equal(Mastering.MusicRmsDb, Levels.ToDb(Levels.Rms(mastered)), 0);
        Assert.True(Levels.Peak(mastered) < AssetChecks.MaxPeak);
    }

    [Fact]
    public void Wav_header_describes_16_bit_mono_pcm()
    {
        string path = Path.Combine(Path.GetTempPath(), $"soundgen-{Guid.NewGuid():N}.wav");
        try
        {
            // The samples cover rounding and clipping: 0.5 becomes 16384, -1 becomes -32767, and
            // the out-of-range 2 is held at 32767.
            WavWriter.Write(path, [0f, 0.5f, -1f, 2f], 32000);
            byte[] bytes = File.ReadAllBytes(path);

            Assert.Equal(WavWriter.HeaderBytes + 8, bytes.Length);
            Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
            Assert.Equal(1, BitConverter.ToInt16(bytes, 20));
            Assert.Equal(1, BitConverter.ToInt16(bytes, 22));
            Assert.Equal(32000, BitConverter.ToInt32(bytes, 24));
            Assert.Equal(16, BitConverter.ToInt16(bytes, 34));
            Assert.Equal(4, WavWriter.SampleCount(path));
            Assert.Equal([0, 16384, -32767, 32767], Enumerable.Range(0, 4).Select(i => (int)BitConverter.ToInt16(bytes, 44 + 2 * i)));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
