/*
 * Mixes a sine with falling pitch and a few milliseconds of filtered noise, saturates the sum and
 * adds it to the buffer. Decay sets the length and the gate is ignored. The frequency argument
 * matters only when Tuned is set.
 */
namespace Stardrift.SoundGen;

/// <summary>
/// Sine drum with a fast downward pitch sweep and a short noise click; also used for toms by
/// letting the played note set the pitch (<see cref="Tuned"/>).
/// </summary>
public sealed class Kick : IInstrument
{
    public double StartHz { get; init; } = 150;
    public double EndHz { get; init; } = 50;
    public double PitchDecay { get; init; } = 0.04;
    public double Decay { get; init; } = 0.4;
    public double Click { get; init; } = 0.25;
    public double Drive { get; init; } = 1;
    public bool Tuned { get; init; }
    public double Level { get; init; } = 0.9;

    public void Play(float[] buffer, int start, double gate, double frequency, double velocity, int sampleRate)
    {
        int count = Math.Min((int)(Decay * sampleRate), buffer.Length - start);
        double end = Tuned ? frequency : EndHz;
        // For a tuned drum the two pitch settings give the sweep's ratio; the default 150 over 50
        // starts three times above the played note.
        double begin = Tuned ? frequency * StartHz / EndHz : StartHz;
        var noise = new Noise(Noise.Seed("kick", start));
        var clickFilter = new OnePole(5000, sampleRate);
        double phase = 0;
        // Dividing by tanh(Drive) maps an input of 1 back to 1 whatever the drive. Drive must not
        // be zero, as that would divide zero by zero.
        double norm = Math.Tanh(Drive);

        for (int i = 0; i < count; i++)
        {
            double t = (double)i / sampleRate;
            double f = end + (begin - end) * Math.Exp(-t / PitchDecay);
            double body = Math.Sin(2 * Math.PI * phase) * Envelope.Fall(t / Decay, 3.5);
            phase = Oscillators.Wrap(phase + f / sampleRate);
            double click = Click * clickFilter.LowPass(noise.Next()) * Math.Exp(-t / 0.003) * Math.Min(1, t / 0.0004);
            double y = Math.Tanh(Drive * (body + click)) / norm;
            buffer[start + i] += (float)(y * velocity * Level);
        }
    }
}
