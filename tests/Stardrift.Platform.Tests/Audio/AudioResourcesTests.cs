using Stardrift.Platform.Audio;
using Stardrift.Platform.Resources;

namespace Stardrift.Platform.Tests.Audio;

public sealed class AudioResourcesTests : IDisposable
{
    readonly DirectoryInfo assets = Directory.CreateTempSubdirectory("stardrift-audio-");

    public void Dispose() => assets.Delete(recursive: true);

    [Fact]
    public void Clips_load_by_path_and_a_bad_file_is_named_relative_to_the_assets()
    {
        Directory.CreateDirectory(Path.Combine(assets.FullName, "Audio"));
        File.WriteAllBytes(Path.Combine(assets.FullName, "Audio", "laser.wav"),
            WavBuilder.Build(WavBuilder.Pcm, 16, 1, 44100, [0.5f, -0.5f]));
        File.WriteAllBytes(Path.Combine(assets.FullName, "Audio", "hum.wav"),
            WavBuilder.Build(WavBuilder.Pcm, 12, 1, 44100, new byte[8]));
        var loader = new ResourceLoader(assets.FullName);
        AudioResources.Register(loader);

        var clip = loader.Load<AudioClip>("Audio/laser");
        Assert.Equal(("laser", 2, 44100), (clip.Name, clip.FrameCount, clip.SampleRate));
        Assert.Same(clip, loader.Load<AudioClip>("Audio/laser.wav"));

        var e = Assert.Throws<ResourceException>(() => loader.Load<AudioClip>("Audio/hum"));
        Assert.Equal("Audio/hum.wav", e.File);
        Assert.Contains("12-bit PCM is not supported", e.Message);
    }

    [Fact]
    public void Music_past_a_megabyte_streams_from_its_file_with_the_same_samples_and_length()
    {
        Directory.CreateDirectory(Path.Combine(assets.FullName, "Audio"));
        var values = new float[2 * 300_000]; // stereo, 1.2 MB of 16-bit samples
        for (int i = 0; i < values.Length; i++) values[i] = MathF.Sin(i * 0.01f) * 0.5f;
        var wav = WavBuilder.Build(WavBuilder.Pcm, 16, 2, 44100, values, oddChunkFirst: true);
        File.WriteAllBytes(Path.Combine(assets.FullName, "Audio", "theme.wav"), wav);
        var loader = new ResourceLoader(assets.FullName);
        AudioResources.Register(loader);

        var streamed = loader.Load<AudioClip>("Audio/theme");
        var whole = AudioClip.Decode("theme", wav, ".wav");

        Assert.True(streamed.IsStreamed);
        Assert.Equal((whole.FrameCount, whole.Channels, whole.SampleRate), (streamed.FrameCount, streamed.Channels, streamed.SampleRate));
        Assert.Equal(whole.ToPcm16Bytes(), streamed.ToPcm16Bytes());
    }
}
