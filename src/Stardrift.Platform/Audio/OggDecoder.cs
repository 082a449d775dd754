/*
 * Turns Ogg Vorbis data into clips by two independent routes. Streamed opens a file just long
 * enough to check its format and length, then gives the clip a factory that reopens it for
 * playback. Decode reads a byte array to its end and gives the clip finished samples. Both report
 * a failure as an AudioFormatException carrying the clip's name.
 */
using NVorbis;

namespace Stardrift.Platform.Audio;

/// <summary>Ogg Vorbis through NVorbis, decoded whole and kept as 16-bit: half the memory of floats, which
/// matters for music, and all the precision Vorbis carries.</summary>
internal static class OggDecoder
{
    /// <summary>A clip streamed from the file as it plays, from its headers alone.</summary>
    public static AudioClip Streamed(string name, string file)
    {
        try
        {
            using var reader = new VorbisReader(file);
            int channels = reader.Channels, rate = reader.SampleRate;
            if (channels is not (1 or 2)) throw new AudioFormatException(name, $"{channels} channels is not supported (mono or stereo)");
            if (rate is < AudioClip.MinSampleRate or > AudioClip.MaxSampleRate)
                throw new AudioFormatException(name, $"{rate} Hz is outside {AudioClip.MinSampleRate}-{AudioClip.MaxSampleRate} Hz");
            // The reader here is disposed on return, so the lambda opens the file anew and needs
            // it still at that path.
            return AudioClip.Streamed(name, rate, channels, reader.TotalSamples, () => new OggPcmStream(file));
        }
        catch (Exception e) when (e is not AudioFormatException)
        {
            // The filter lets the channel and rate errors above pass with their own messages.
            throw new AudioFormatException(name, $"not a readable Ogg Vorbis stream ({e.Message})");
        }
    }

    public static AudioClip Decode(string name, byte[] data)
    {
        try
        {
            using var reader = new VorbisReader(new MemoryStream(data, writable: false), closeOnDispose: true);
            int channels = reader.Channels, rate = reader.SampleRate;
            if (channels is not (1 or 2)) throw new AudioFormatException(name, $"{channels} channels is not supported (mono or stereo)");
            if (rate is < AudioClip.MinSampleRate or > AudioClip.MaxSampleRate)
                throw new AudioFormatException(name, $"{rate} Hz is outside {AudioClip.MinSampleRate}-{AudioClip.MaxSampleRate} Hz");

            // The header's length can be missing or off, so read until the stream ends.
            var pcm = new short[(int)Math.Clamp(reader.TotalSamples * channels, channels, int.MaxValue / 2)];
            var chunk = new float[4096 * channels];
            int count = 0, read;
            while ((read = reader.ReadSamples(chunk, 0, chunk.Length)) > 0)
            {
                // Doubling alone can fall short: a mono header length of 0 gives one slot, so a
                // first read of 4096 needs the Max.
                if (count + read > pcm.Length) Array.Resize(ref pcm, Math.Max(pcm.Length * 2, count + read));
                // Decoded peaks can pass 1.0: 1.2 scales to 39320, which the clamp holds at 32767
                // instead of letting it wrap.
                for (int i = 0; i < read; i++)
                    pcm[count++] = (short)Math.Clamp(MathF.Round(chunk[i] * 32767f), -32768f, 32767f);
            }

            // Drops a partial last frame: 7 stereo samples become 6.
            count -= count % channels;
            if (count == 0) throw new AudioFormatException(name, "the stream holds no samples");
            // FromPcm16 receives no count, so unused capacity would become trailing silence.
            if (count != pcm.Length) Array.Resize(ref pcm, count);
            return AudioClip.FromPcm16(name, pcm, rate, channels);
        }
        catch (Exception e) when (e is not AudioFormatException)
        {
            throw new AudioFormatException(name, $"not a readable Ogg Vorbis stream ({e.Message})");
        }
    }
}
