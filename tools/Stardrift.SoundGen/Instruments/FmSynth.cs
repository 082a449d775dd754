/*
 * Bends the phase of a sine carrier with one or two sine modulators and adds the result to the
 * buffer. The note lasts as long as Amp.Length says for the gate. Phases are local to Play, so one
 * instance can play many notes. Within a sample the phases are read first and advanced afterwards.
 */
namespace Stardrift.SoundGen;

/// <summary>
/// Two-operator FM with an optional second, parallel modulator for attack transients. Bells, electric
/// piano, marimba, vibes and glassy leads all come from here. The index decays over time, which is
/// what makes an FM bell start bright and mellow out.
/// </summary>
public sealed class FmSynth : IInstrument
{
    public double Ratio { get; init; } = 1;
    public double Index { get; init; } = 1;
    public double IndexDecay { get; init; } = 0.5;
    public double IndexSustain { get; init; }
    public double Ratio2 { get; init; }
    public double Index2 { get; init; }
    public double Index2Decay { get; init; } = 0.05;
    public double Feedback { get; init; }
    public double DetuneCents { get; init; }
    public double VelocityToIndex { get; init; } = 0.5;
    /// <summary>Higher notes get less modulation so their sidebands stay below Nyquist.</summary>
    public double KeyScale { get; init; } = 0.3;
    public Envelope Amp { get; init; } = new(0.002, 1.0, 0, 0.3);
    public double TremoloRate { get; init; }
    public double TremoloDepth { get; init; }
    public double VibratoRate { get; init; } = 5;
    public double VibratoCents { get; init; }
    public double VibratoDelay { get; init; } = 0.3;
    public double Level { get; init; } = 0.3;

    public void Play(float[] buffer, int start, double gate, double frequency, double velocity, int sampleRate)
    {
        int count = Math.Min((int)(Amp.Length(gate) * sampleRate), buffer.Length - start);
        double carrier = 0;
        double carrier2 = 0;
        double modulator = 0;
        double modulator2 = 0;
        double last = 0;
        // Index is used unchanged at 261.63 Hz and full velocity. An octave higher, the default
        // KeyScale of 0.3 leaves about 81%, and lower notes get more than 100%. Velocity 0.5 with
        // the default VelocityToIndex leaves 75%. The frequency must be above zero.
        double scale = Math.Pow(261.63 / frequency, KeyScale) * (1 - VelocityToIndex + VelocityToIndex * velocity);
        double detune = Oscillators.Cents(DetuneCents);

        for (int i = 0; i < count; i++)
        {
            double t = (double)i / sampleRate;
            // Vibrato waits for VibratoDelay and then fades in over 0.4 seconds, so short notes
            // stay steady.
            double vibrato = VibratoCents > 0
                ? VibratoCents * Math.Clamp((t - VibratoDelay) / 0.4, 0, 1) * Math.Sin(2 * Math.PI * VibratoRate * t)
                : 0;
            double f = frequency * Oscillators.Cents(vibrato);
            double index = Index * scale * (IndexSustain + (1 - IndexSustain) * Math.Exp(-t / IndexDecay));
            double mod = index * Math.Sin(2 * Math.PI * modulator + Feedback * last);
            // Feedback takes the first modulator alone, so this must be stored before the second
            // one is added.
            last = mod;
            if (Index2 > 0)
            {
                mod += Index2 * scale * Math.Exp(-t / Index2Decay) * Math.Sin(2 * Math.PI * modulator2);
                modulator2 = Oscillators.Wrap(modulator2 + f * Ratio2 / sampleRate);
            }

            double y = Math.Sin(2 * Math.PI * carrier + mod);
            if (DetuneCents != 0)
            {
                // Halving the sum keeps two detuned carriers within the level of one.
                y = 0.5 * (y + Math.Sin(2 * Math.PI * carrier2 + mod));
                carrier2 = Oscillators.Wrap(carrier2 + f * detune / sampleRate);
            }

            carrier = Oscillators.Wrap(carrier + f / sampleRate);
            modulator = Oscillators.Wrap(modulator + f * Ratio / sampleRate);
            // The gain swings between 1 - TremoloDepth and 1, so tremolo cannot raise the level.
            double tremolo = 1 - TremoloDepth * (0.5 + 0.5 * Math.Sin(2 * Math.PI * TremoloRate * t));
            buffer[start + i] += (float)(y * tremolo * Amp.Level(t, gate) * velocity * Level);
        }
    }
}
