using System.Buffers.Binary;
using System.Runtime.InteropServices;
using NVorbis;

namespace Stardrift.Platform.Audio;

/// <summary>A sound file read a piece at a time as interleaved 16-bit samples, for music too long to hold decoded.
/// Not thread-safe: one reader at a time.</summary>
internal abstract class PcmStream : IDisposable
{
    /// <summary>Fills the start of <paramref name="samples"/>; returns how many it wrote, 0 at the end.</summary>
    public abstract int Read(Span<short> samples);
    public abstract void Rewind();
    public abstract void Dispose();
}

/// <summary>The data chunk of a 16-bit PCM WAV file, read straight from the file.</summary>
internal sealed class WavPcmStream(string file, long dataStart, long dataLength) : PcmStream
{
    readonly FileStream stream = new(file, FileMode.Open, FileAccess.Read, FileShare.Read, 64 << 10);
    long position;

    public override int Read(Span<short> samples)
    {
        var bytes = MemoryMarshal.AsBytes(samples)[..(int)Math.Min(samples.Length * 2L, dataLength - position)];
        bytes = bytes[..(bytes.Length & ~1)];
        if (position == 0) stream.Position = dataStart;
        int read = 0;
        while (read < bytes.Length)
        {
            int n = stream.Read(bytes[read..]);
            if (n == 0) break;
            read += n;
        }
        position += read;
        if (!BitConverter.IsLittleEndian)
            for (int i = 0; i < read / 2; i++) samples[i] = BinaryPrimitives.ReverseEndianness(samples[i]);
        return read / 2;
    }

    public override void Rewind() => position = 0;
    public override void Dispose() => stream.Dispose();
}

/// <summary>An Ogg Vorbis file decoded as it is read.</summary>
internal sealed class OggPcmStream(string file) : PcmStream
{
    readonly VorbisReader reader = new(file);
    float[] chunk = [];

    public override int Read(Span<short> samples)
    {
        if (chunk.Length < samples.Length) chunk = new float[samples.Length];
        int read = reader.ReadSamples(chunk, 0, samples.Length - samples.Length % reader.Channels);
        for (int i = 0; i < read; i++) samples[i] = (short)Math.Clamp(MathF.Round(chunk[i] * 32767f), -32768f, 32767f);
        return read;
    }

    public override void Rewind() => reader.SeekTo(0);
    public override void Dispose() => reader.Dispose();
}
