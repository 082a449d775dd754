using System.Runtime.InteropServices;

namespace Stardrift.Platform.Audio;

/// <summary>A sound: decoded and held in memory (interleaved 16-bit or float samples, mono or stereo), or, for music,
/// streamed from its file as it plays, so that only its header is read when it loads. Backends build their own
/// playable form of a held clip once and keep it.</summary>
public sealed class AudioClip
{
    /// <summary>The rates the audio device accepts; anything outside is refused at decode time.</summary>
    public const int MinSampleRate = 8000, MaxSampleRate = 48000;

    readonly short[]? pcm16;
    readonly float[]? floats;
    readonly Func<PcmStream>? openStream;

    AudioClip(string name, int sampleRate, int channels, long frames, Func<PcmStream> openStream)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono or stereo");
        if (sampleRate is < MinSampleRate or > MaxSampleRate)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, $"Sample rates run from {MinSampleRate} to {MaxSampleRate} Hz");
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        FrameCount = (int)Math.Clamp(frames, 0, int.MaxValue);
        this.openStream = openStream;
    }

    AudioClip(string name, short[]? pcm16, float[]? floats, int sampleRate, int channels)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono or stereo");
        if (sampleRate is < MinSampleRate or > MaxSampleRate)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, $"Sample rates run from {MinSampleRate} to {MaxSampleRate} Hz");
        int count = pcm16?.Length ?? floats!.Length;
        if (count % channels != 0) throw new ArgumentException("The sample count is not a whole number of frames", nameof(channels));
        Name = name;
        this.pcm16 = pcm16;
        this.floats = floats;
        SampleRate = sampleRate;
        Channels = channels;
        FrameCount = count / channels;
    }

    public static AudioClip FromPcm16(string name, short[] samples, int sampleRate, int channels) =>
        new(name, samples, null, sampleRate, channels);

    public static AudioClip FromFloat(string name, float[] samples, int sampleRate, int channels) =>
        new(name, null, samples, sampleRate, channels);

    /// <summary>A clip read from its file as it plays, 16-bit; <paramref name="frames"/> gives its length.</summary>
    internal static AudioClip Streamed(string name, int sampleRate, int channels, long frames, Func<PcmStream> open) =>
        new(name, sampleRate, channels, frames, open);

    /// <summary>True for a clip that plays from its file; its samples are then not held (the spans are empty).</summary>
    public bool IsStreamed => openStream is not null;

    /// <summary>A new reader over a streamed clip's samples.</summary>
    internal PcmStream OpenStream() => openStream?.Invoke() ?? throw new InvalidOperationException($"{this} is held, not streamed");

    /// <summary>The extensions <see cref="Decode"/> understands.</summary>
    public static IReadOnlyList<string> Extensions { get; } = [".wav", ".ogg"];

    /// <summary>Decodes a whole file. <paramref name="extension"/> picks the decoder (".wav" or ".ogg", with or
    /// without the dot, any case); <paramref name="name"/> names the clip and appears in every error.</summary>
    public static AudioClip Decode(string name, byte[] data, string extension) =>
        extension.TrimStart('.').ToLowerInvariant() switch
        {
            "wav" => WavDecoder.Decode(name, data),
            "ogg" => OggDecoder.Decode(name, data),
            _ => throw new AudioFormatException(name, $"unknown audio type '{extension}' (expected .wav or .ogg)"),
        };

    public string Name { get; }
    public int SampleRate { get; }
    public int Channels { get; }
    /// <summary>Samples per channel.</summary>
    public int FrameCount { get; }
    public float Length => (float)FrameCount / SampleRate;
    public AudioSampleFormat Format => floats is null ? AudioSampleFormat.Pcm16 : AudioSampleFormat.Float;

    float peak = -1f;

    /// <summary>The largest sample, 0..1 (found once, on first asking). A streamed clip's samples are not held, so
    /// full scale is assumed for it.</summary>
    public float Peak
    {
        get
        {
            if (peak >= 0f) return peak;
            if (IsStreamed) return peak = 1f;
            float max = 0f;
            if (pcm16 is not null) foreach (var s in pcm16) max = MathF.Max(max, MathF.Abs(s / 32768f));
            else foreach (var s in floats!) max = MathF.Max(max, MathF.Abs(s));
            return peak = MathF.Min(max, 1f);
        }
    }

    /// <summary>The interleaved samples when <see cref="Format"/> is Pcm16, else empty.</summary>
    public ReadOnlySpan<short> Pcm16Samples => pcm16;
    /// <summary>The interleaved samples when <see cref="Format"/> is Float, else empty.</summary>
    public ReadOnlySpan<float> FloatSamples => floats;

    /// <summary>One sample scaled to -1..1, whatever the storage.</summary>
    public float SampleAt(int frame, int channel)
    {
        int i = frame * Channels + channel;
        if (IsStreamed) throw new InvalidOperationException($"{this} is streamed; its samples are read as it plays");
        return pcm16 is not null ? pcm16[i] / 32768f : floats![i];
    }

    /// <summary>Little-endian 16-bit PCM bytes, the form the audio device takes; floats are clamped.</summary>
    public byte[] ToPcm16Bytes()
    {
        if (IsStreamed) return ReadWholeStream();
        if (pcm16 is not null) return MemoryMarshal.AsBytes(pcm16.AsSpan()).ToArray();
        var bytes = new byte[floats!.Length * 2];
        var output = MemoryMarshal.Cast<byte, short>(bytes.AsSpan());
        for (int i = 0; i < floats.Length; i++)
            output[i] = (short)Math.Clamp(MathF.Round(floats[i] * 32767f), -32768f, 32767f);
        return bytes;
    }

    byte[] ReadWholeStream()
    {
        using var stream = OpenStream();
        var bytes = new byte[FrameCount * Channels * 2];
        var samples = MemoryMarshal.Cast<byte, short>(bytes.AsSpan());
        int count = 0, read;
        while (count < samples.Length && (read = stream.Read(samples[count..])) > 0) count += read;
        return count * 2 == bytes.Length ? bytes : bytes[..(count * 2)];
    }

    public override string ToString() => $"AudioClip '{Name}' ({Channels} ch, {SampleRate} Hz, {Length:0.###} s)";
}
