/*
 * Walks the chunks of a RIFF/WAVE file, taking the sample layout from "fmt " and the samples from
 * the "data" chunk after it, and skipping the rest. Decode does this over a whole file in memory
 * and converts the samples, while Streamed reads only the head of a file on disk and returns a
 * clip that opens its samples later. Both use ReadFormat, so an unsupported layout throws the same
 * AudioFormatException from either.
 */
using System.Buffers.Binary;

namespace Stardrift.Platform.Audio;

/// <summary>RIFF/WAVE files: PCM 8, 16 and 24-bit and IEEE float (32 or 64-bit), mono or stereo, plain or
/// WAVE_FORMAT_EXTENSIBLE. 8 and 16-bit keep 16-bit storage; deeper formats become floats.</summary>
internal static class WavDecoder
{
    const ushort FormatPcm = 1, FormatFloat = 3, FormatExtensible = 0xFFFE;

    public static AudioClip Decode(string name, byte[] data)
    {
        var bytes = data.AsSpan();
        if (bytes.Length < 12 || !Tag(bytes, 0, "RIFF") || !Tag(bytes, 8, "WAVE"))
            throw new AudioFormatException(name, "not a RIFF/WAVE file");

        WavFormat? format = null;
        int pos = 12;
        while (pos + 8 <= bytes.Length)
        {
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(bytes[(pos + 4)..]);
            int body = pos + 8;
            // Streamed writers leave the size at its maximum; take what is there.
            int length = (int)Math.Min(size, (uint)(bytes.Length - body));
            if (Tag(bytes, pos, "fmt ")) format = ReadFormat(name, bytes.Slice(body, length));
            else if (Tag(bytes, pos, "data"))
            {
                if (format is null) throw new AudioFormatException(name, "the data chunk comes before the fmt chunk");
                return Samples(name, format.Value, bytes.Slice(body, length));
            }
            // A chunk of odd length is followed by a pad byte: length 5 moves on by 6.
            pos = body + length + (length & 1);
        }
        throw new AudioFormatException(name, format is null ? "no fmt chunk" : "no data chunk");
    }

    /// <summary>A 16-bit PCM file as a clip streamed from disk, from its header alone; null for other formats, which
    /// are decoded whole. The header must fit in the first 64 KB.</summary>
    public static AudioClip? Streamed(string name, string file)
    {
        var head = new byte[64 << 10];
        int got;
        using (var f = File.OpenRead(file)) got = f.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
        var bytes = head.AsSpan(0, got);
        if (bytes.Length < 12 || !Tag(bytes, 0, "RIFF") || !Tag(bytes, 8, "WAVE")) throw new AudioFormatException(name, "not a RIFF/WAVE file");
        long fileLength = new FileInfo(file).Length;
        WavFormat? format = null;
        int pos = 12;
        while (pos + 8 <= bytes.Length)
        {
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(bytes[(pos + 4)..]);
            int body = pos + 8;
            if (Tag(bytes, pos, "fmt ")) format = ReadFormat(name, bytes.Slice(body, (int)Math.Min(size, (uint)(bytes.Length - body))));
            else if (Tag(bytes, pos, "data"))
            {
                // Also null when no fmt chunk came before the data, a case Decode reports as an
                // error.
                if (format is not { IsFloat: false, Bits: 16 } f) return null;
                // The declared size may exceed the file, so the bytes really on disk after the
                // header cap it.
                long length = Math.Min(size, fileLength - body);
                // Whole frames only: 1003 bytes of stereo give 250 frames, and the stream is told
                // 1000 bytes.
                long frames = length / (2 * f.Channels);
                if (frames == 0) throw new AudioFormatException(name, "the data chunk holds no samples");
                // No sample is read here; each call of the factory makes a new stream over the
                // same byte range.
                return AudioClip.Streamed(name, f.Rate, f.Channels, frames, () => new WavPcmStream(file, body, frames * 2 * f.Channels));
            }
            pos = body + (int)Math.Min(size, int.MaxValue - body - 1);
            // Chunks start at even offsets because pos starts at 12, so rounding up skips the pad
            // byte: 25 becomes 26.
            pos += pos & 1;
        }
        return null;
    }

    /// <summary>
    /// Gives the layout of a fmt chunk body or throws, so callers need not check channels, rate or
    /// depth again.
    /// </summary>
    static WavFormat ReadFormat(string name, ReadOnlySpan<byte> fmt)
    {
        if (fmt.Length < 16) throw new AudioFormatException(name, "the fmt chunk is too short");
        ushort tag = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
        // Clamped before the cast, so a rate above the int range does not turn negative.
        int rate = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(fmt[4..]), int.MaxValue);
        int bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
        // An extensible header holds the real format tag in the first two bytes of its subformat,
        // at offset 24. A shorter chunk keeps the extensible tag and is refused below.
        if (tag == FormatExtensible && fmt.Length >= 26) tag = BinaryPrimitives.ReadUInt16LittleEndian(fmt[24..]);

        bool supported = (tag, bits) is (FormatPcm, 8 or 16 or 24) or (FormatFloat, 32 or 64);
        if (!supported)
        {
            string what = tag switch
            {
                FormatPcm => $"{bits}-bit PCM",
                FormatFloat => $"{bits}-bit float",
                _ => $"compressed format 0x{tag:X4}",
            };
            throw new AudioFormatException(name, $"{what} is not supported (8, 16 or 24-bit PCM, or 32-bit float)");
        }
        if (channels is not (1 or 2)) throw new AudioFormatException(name, $"{channels} channels is not supported (mono or stereo)");
        if (rate is < AudioClip.MinSampleRate or > AudioClip.MaxSampleRate)
            throw new AudioFormatException(name, $"{rate} Hz is outside {AudioClip.MinSampleRate}-{AudioClip.MaxSampleRate} Hz");
        return new WavFormat(tag == FormatFloat, bits, channels, rate);
    }

    /// <summary>
    /// Converts interleaved samples; bytes after the last whole frame are ignored, so 7 bytes of
    /// 16-bit stereo give one frame.
    /// </summary>
    static AudioClip Samples(string name, WavFormat f, ReadOnlySpan<byte> data)
    {
        int width = f.Bits / 8;
        int frames = data.Length / (width * f.Channels);
        if (frames == 0) throw new AudioFormatException(name, "the data chunk holds no samples");
        int count = frames * f.Channels;

        if (f.Bits <= 16)
        {
            var pcm = new short[count];
            // 8-bit samples are unsigned around 128: 0 becomes -32768, 128 becomes 0 and 255
            // becomes 32512.
            for (int i = 0; i < count; i++)
                pcm[i] = f.Bits == 8
                    ? (short)((data[i] - 128) << 8)
                    : BinaryPrimitives.ReadInt16LittleEndian(data[(i * 2)..]);
            return AudioClip.FromPcm16(name, pcm, f.Rate, f.Channels);
        }

        var floats = new float[count];
        for (int i = 0; i < count; i++)
        {
            var s = data[(i * width)..];
            // For 24-bit, only the top byte is signed, which carries the sign into the int.
            // Dividing by 2^23 maps bytes 00 00 80 to -1, and FF FF 7F to just under 1.
            floats[i] = (f.IsFloat, f.Bits) switch
            {
                (true, 32) => BinaryPrimitives.ReadSingleLittleEndian(s),
                (true, _) => (float)BinaryPrimitives.ReadDoubleLittleEndian(s),
                _ => ((s[0] | s[1] << 8 | (sbyte)s[2] << 16)) / 8388608f,
            };
        }
        return AudioClip.FromFloat(name, floats, f.Rate, f.Channels);
    }

    /// <summary>
    /// Needs four bytes from the offset on; the callers check the length first.
    /// </summary>
    static bool Tag(ReadOnlySpan<byte> bytes, int at, string tag) =>
        bytes[at] == tag[0] && bytes[at + 1] == tag[1] && bytes[at + 2] == tag[2] && bytes[at + 3] == tag[3];

    readonly record struct WavFormat(bool IsFloat, int Bits, int Channels, int Rate);
}
