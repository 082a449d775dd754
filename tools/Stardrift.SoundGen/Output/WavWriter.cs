namespace Stardrift.SoundGen;

/// <summary>Writes 16-bit PCM mono RIFF/WAVE files, the format MonoGame's SoundEffect loads directly.</summary>
public static class WavWriter
{
    public const int HeaderBytes = 44;

    public static void Write(string path, float[] samples, int sampleRate)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var stream = File.Create(path);
        using var writer = new BinaryWriter(stream);
        int dataBytes = samples.Length * 2;

        writer.Write("RIFF"u8);
        writer.Write(36 + dataBytes);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)1); // PCM
        writer.Write((short)1); // mono
        writer.Write(sampleRate);
        writer.Write(sampleRate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataBytes);

        foreach (float s in samples)
        {
            writer.Write((short)Math.Clamp(Math.Round(s * 32767.0), -32768, 32767));
        }
    }

    /// <summary>Reads back the sample count from a file this writer produced.</summary>
    public static int SampleCount(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        reader.BaseStream.Seek(40, SeekOrigin.Begin);
        return reader.ReadInt32() / 2;
    }

    /// <summary>What the file will hold after 16-bit rounding, so checks look at the shipped samples.</summary>
    public static float[] Quantize(float[] samples) =>
        samples.Select(s => (float)(Math.Clamp(Math.Round(s * 32767.0), -32768, 32767) / 32767.0)).ToArray();
}
