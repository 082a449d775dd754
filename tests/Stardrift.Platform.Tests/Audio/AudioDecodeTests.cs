using System.Runtime.CompilerServices;
using Stardrift.Platform.Audio;

namespace Stardrift.Platform.Tests.Audio;

public class AudioDecodeTests
{
    // Left then right: a reader that swaps or misaligns channels reads these back in the wrong places.
    static readonly float[] Stereo = [0.5f, -0.25f, -1f, 0.75f, 0f, 0.125f];

    [Theory]
    [InlineData(WavBuilder.Pcm, 16, 1, AudioSampleFormat.Pcm16, false)]
    [InlineData(WavBuilder.Pcm, 16, 2, AudioSampleFormat.Pcm16, false)]
    [InlineData(WavBuilder.Pcm, 8, 2, AudioSampleFormat.Pcm16, false)]
    [InlineData(WavBuilder.Pcm, 24, 2, AudioSampleFormat.Float, false)]
    [InlineData(WavBuilder.Float, 32, 2, AudioSampleFormat.Float, false)]
    [InlineData(WavBuilder.Extensible, 16, 2, AudioSampleFormat.Pcm16, false)]
    [InlineData(WavBuilder.Pcm, 16, 2, AudioSampleFormat.Pcm16, true)]
    public void Wav_decodes_its_samples_in_channel_order(ushort tag, int bits, int channels, AudioSampleFormat format, bool oddChunkFirst)
    {
        var wav = WavBuilder.Build(tag, bits, channels, 22050, Stereo, oddChunkFirst);

        var clip = AudioClip.Decode("blip", wav, ".WAV");

        Assert.Equal(("blip", channels, 22050, Stereo.Length / channels, format),
            (clip.Name, clip.Channels, clip.SampleRate, clip.FrameCount, clip.Format));
        Assert.Equal(Stereo.Length / channels / 22050f, clip.Length, 6);
        float tolerance = bits == 8 ? 0.01f : 0.0001f;
        for (int i = 0; i < Stereo.Length; i++)
            Assert.InRange(clip.SampleAt(i / channels, i % channels), Stereo[i] - tolerance, Stereo[i] + tolerance);
    }

    [Theory]
    [InlineData(WavBuilder.Pcm, 12, 1, "12-bit PCM is not supported")]
    [InlineData(WavBuilder.Adpcm, 4, 1, "compressed format 0x0002 is not supported")]
    [InlineData(WavBuilder.Pcm, 16, 3, "3 channels is not supported")]
    public void Unsupported_wav_is_refused_naming_the_file(ushort tag, int bits, int channels, string problem)
    {
        var wav = WavBuilder.Build(tag, bits, channels, 22050, new byte[64]);

        var e = Assert.Throws<AudioFormatException>(() => AudioClip.Decode("Audio/engine.wav", wav, "wav"));

        Assert.Contains("'Audio/engine.wav'", e.Message);
        Assert.Contains(problem, e.Message);
    }

    [Theory]
    [InlineData("wav", "not a RIFF/WAVE file")]
    [InlineData("ogg", "not a readable Ogg Vorbis stream")]
    [InlineData("mp3", "unknown audio type")]
    public void Garbage_is_refused_naming_the_file(string extension, string problem)
    {
        var e = Assert.Throws<AudioFormatException>(() => AudioClip.Decode("broken", new byte[200], extension));
        Assert.Contains("'broken'", e.Message);
        Assert.Contains(problem, e.Message);
    }

    [Fact]
    public void Ogg_fixture_decodes_to_its_two_tones()
    {
        // 0.25 s of 22050 Hz stereo, 440 Hz on the left and 660 Hz on the right, made with sox.
        var clip = AudioClip.Decode("tones", File.ReadAllBytes(Fixture("tone-440-660-stereo.ogg")), ".ogg");

        Assert.Equal((2, 22050), (clip.Channels, clip.SampleRate));
        Assert.Equal(0.25f, clip.Length, 2);
        Assert.InRange(FrequencyOf(clip, 0), 430, 450);
        Assert.InRange(FrequencyOf(clip, 1), 650, 670);
    }

    /// <summary>Zero crossings over the clip's length: plenty for telling one pure tone from another.</summary>
    static float FrequencyOf(AudioClip clip, int channel)
    {
        int crossings = 0;
        for (int f = 1; f < clip.FrameCount; f++)
            if (clip.SampleAt(f - 1, channel) < 0 != clip.SampleAt(f, channel) < 0) crossings++;
        return crossings / 2f / clip.Length;
    }

    static string Fixture(string name, [CallerFilePath] string here = "") =>
        Path.Combine(Path.GetDirectoryName(here)!, "Fixtures", name);
}
