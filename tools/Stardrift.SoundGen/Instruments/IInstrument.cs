namespace Stardrift.SoundGen;

/// <summary>A voice that can add one note into a mono buffer.</summary>
public interface IInstrument
{
    /// <summary>
    /// Mixes one note into <paramref name="buffer"/> from sample <paramref name="start"/>. The key is held
    /// for <paramref name="gate"/> seconds; the voice may ring on after that (release, decay).
    /// Samples past the end of the buffer are dropped.
    /// </summary>
    void Play(float[] buffer, int start, double gate, double frequency, double velocity, int sampleRate);
}
