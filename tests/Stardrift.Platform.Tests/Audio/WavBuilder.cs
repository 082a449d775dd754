/*
 * Builds complete RIFF/WAVE files as byte arrays, so tests need no audio files on disk. The float
 * overload turns each value into sample bytes through Encode, then hands them to the byte
 * overload, which writes the header and chunks. Calling the byte overload directly allows data
 * that Encode cannot produce, such as ADPCM blocks.
 */
using System.Buffers.Binary;
using System.Text;

namespace Stardrift.Platform.Tests.Audio;

/// <summary>Writes small RIFF/WAVE files in memory, including the odd ones real tools produce.</summary>
internal static class WavBuilder
{
    public const ushort Pcm = 1, Adpcm = 2, Float = 3, Extensible = 0xFFFE;

    /// <summary>A file whose samples are <paramref name="values"/> (interleaved, -1..1) in the given encoding.</summary>
    public static byte[] Build(ushort tag, int bits, int channels, int rate, float[] values, bool oddChunkFirst = false, ushort subFormat = Pcm)
    {
        var data = new byte[values.Length * (bits / 8)];
        // For the extensible tag the samples follow the sub-format, since 0xFFFE itself names no
        // encoding.
        for (int i = 0; i < values.Length; i++) Encode(data.AsSpan(i * (bits / 8)), tag == Extensible ? subFormat : tag, bits, values[i]);
        return Build(tag, bits, channels, rate, data, oddChunkFirst, subFormat);
    }

    public static byte[] Build(ushort tag, int bits, int channels, int rate, byte[] data, bool oddChunkFirst = false, ushort subFormat = Pcm)
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write(Encoding.ASCII.GetBytes("RIFF"));
        // A placeholder for the RIFF size, filled in at offset 4 once the total length is known.
        w.Write(0);
        w.Write(Encoding.ASCII.GetBytes("WAVE"));
        if (oddChunkFirst)
        {
            // A metadata chunk of odd length: the reader must skip its pad byte.
            w.Write(Encoding.ASCII.GetBytes("LIST"));
            w.Write(3);
            w.Write(new byte[] { 1, 2, 3, 0 });
        }
        // Below 8 bits the division gives 0, so a 4-bit mono file gets a block size of 1 rather
        // than 0.
        int block = channels * Math.Max(1, bits / 8);
        w.Write(Encoding.ASCII.GetBytes("fmt "));
        // 40 is the 16 basic bytes, the 2-byte extension size and the 22 extension bytes written
        // below.
        w.Write(tag == Extensible ? 40 : 16);
        w.Write(tag);
        w.Write((ushort)channels);
        w.Write(rate);
        w.Write(rate * block);
        w.Write((ushort)block);
        w.Write((ushort)bits);
        if (tag == Extensible)
        {
            w.Write((ushort)22);
            w.Write((ushort)bits);
            w.Write(channels == 2 ? 3 : 4);
            w.Write(subFormat);
            w.Write(new byte[14]);
        }
        w.Write(Encoding.ASCII.GetBytes("data"));
        w.Write(data.Length);
        w.Write(data);
        w.Flush();
        var bytes = ms.ToArray();
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        return bytes;
    }

    static void Encode(Span<byte> to, ushort tag, int bits, float value)
    {
        switch (tag, bits)
        {
            case (Float, 32): BinaryPrimitives.WriteSingleLittleEndian(to, value); break;
            case (Pcm, 8): to[0] = (byte)(128 + (int)MathF.Round(value * 127)); break;
            case (Pcm, 16): BinaryPrimitives.WriteInt16LittleEndian(to, (short)MathF.Round(value * 32767)); break;
            case (Pcm, 24):
                // Stored as three little-endian bytes: 0.5 rounds to 4194304, or 0x400000, and is
                // written 00 00 40.
                int v = (int)MathF.Round(value * 8388607);
                to[0] = (byte)v; to[1] = (byte)(v >> 8); to[2] = (byte)(v >> 16);
                break;
            default: throw new ArgumentException($"cannot encode {bits}-bit tag {tag}");
        }
    }
}
