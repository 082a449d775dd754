/*
 * Renders one note sample by sample and adds it to the buffer, so overlapping notes sum. Unison
 * voices, second oscillator, sub and noise are mixed first, then pass through the filter, the
 * optional tanh drive and the amp envelope. The phases, filter and noise source are locals of
 * Play, so no state carries over between notes. Filter movement is recomputed once every eight
 * samples, while pitch and amplitude are recomputed on every one.
 */
namespace Stardrift.SoundGen;

/// <summary>
/// Classic analogue-style voice: detunable oscillator stack, sub oscillator and noise into a
/// resonant low-pass with its own envelope and LFO, then optional saturation and the amp envelope.
/// Covers the basses, leads, pads, stabs and risers.
/// </summary>
public sealed class SubtractiveSynth : IInstrument
{
    public Wave Wave { get; init; } = Wave.Saw;
    public double OscLevel { get; init; } = 1;
    public double PulseWidth { get; init; } = 0.5;
    public int Unison { get; init; } = 1;
    public double DetuneCents { get; init; }
    public Wave Wave2 { get; init; } = Wave.Sine;
    public double Wave2Level { get; init; }
    public double Wave2Semitones { get; init; }
    public double Sub { get; init; }
    public double NoiseLevel { get; init; }
    public Envelope Amp { get; init; } = new(0.005, 0.2, 0.7, 0.2);
    public double Cutoff { get; init; } = 2000;
    public double Resonance { get; init; } = 0.707;
    public double KeyTrack { get; init; } = 0.5;
    public double FilterEnvOctaves { get; init; }
    public Envelope FilterEnv { get; init; } = new(0.001, 0.3, 0, 0.2);
    public double LfoRate { get; init; }
    public double LfoOctaves { get; init; }
    public double VibratoRate { get; init; } = 5;
    public double VibratoCents { get; init; }
    public double VibratoDelay { get; init; } = 0.3;
    public double Drive { get; init; }
    public double Level { get; init; } = 0.3;

    public void Play(float[] buffer, int start, double gate, double frequency, double velocity, int sampleRate)
    {
        int count = Math.Min((int)(Amp.Length(gate) * sampleRate), buffer.Length - start);
        // The seed mixes the start position with the whole-number part of the frequency, so chord
        // notes that share a start still get different noise when their whole hertz differ.
        var noise = new Noise(Noise.Seed("sub", start) ^ (uint)frequency);
        var filter = new Svf(Cutoff, Resonance, sampleRate);
        var phases = new double[Unison];
        // Voice 0 starts at phase zero and the others at drawn phases, which keeps the stack from
        // starting in step as one large spike.
        for (int u = 1; u < Unison; u++)
        {
            phases[u] = noise.NextUnit();
        }

        double phase2 = 0;
        double subPhase = 0;
        // Detuned voices add roughly in power rather than amplitude, so four voices are scaled by
        // 0.5, not 0.25.
        double stackGain = 1 / Math.Sqrt(Unison);
        // At the default KeyTrack of 0.5, a note one octave above 261.63 Hz raises the cutoff
        // about 1.41 times.
        double keyScale = Math.Pow(frequency / 261.63, KeyTrack);
        // Dividing by this value maps a filter output of 1 back to 1 after the drive.
        double driveNorm = Drive > 0 ? Math.Tanh(1 + Drive) : 1;
        double dtSeconds = 1.0 / sampleRate;

        for (int i = 0; i < count; i++)
        {
            double t = i * dtSeconds;
            // With the default delay, vibrato is absent until 0.3 s, at half depth by 0.5 s and
            // full from 0.7 s.
            double vibrato = VibratoCents > 0
                ? VibratoCents * Math.Clamp((t - VibratoDelay) / 0.4, 0, 1) * Math.Sin(2 * Math.PI * VibratoRate * t)
                : 0;
            double f = frequency * Oscillators.Cents(vibrato);

            double s = 0;
            for (int u = 0; u < Unison; u++)
            {
                // Spreads voices evenly from -DetuneCents to +DetuneCents: three voices at 10 give
                // -10, 0 and 10. A single voice is handled apart because the formula would divide
                // zero by zero.
                double spread = Unison == 1 ? 0 : DetuneCents * (2.0 * u / (Unison - 1) - 1);
                double dt = f * Oscillators.Cents(spread) / sampleRate;
                s += Oscillators.Sample(Wave, phases[u], dt, PulseWidth);
                phases[u] = Oscillators.Wrap(phases[u] + dt);
            }

            s *= stackGain * OscLevel;
            if (Wave2Level > 0)
            {
                double dt2 = f * Math.Pow(2, Wave2Semitones / 12) / sampleRate;
                s += Wave2Level * Oscillators.Sample(Wave2, phase2, dt2, PulseWidth);
                phase2 = Oscillators.Wrap(phase2 + dt2);
            }

            if (Sub > 0)
            {
                s += Sub * Oscillators.Sine(subPhase);
                subPhase = Oscillators.Wrap(subPhase + f * 0.5 / sampleRate);
            }

            if (NoiseLevel > 0)
            {
                s += NoiseLevel * noise.Next();
            }

            // Runs at sample 0 too, so key tracking and the envelope replace the constructor's
            // plain cutoff before any sound is filtered.
            if ((i & 7) == 0)
            {
                // The LFO runs on time from the start of the buffer, not of the note, so
                // successive notes join one continuous sweep.
                double octaves = FilterEnvOctaves * FilterEnv.Level(t, gate) * (0.6 + 0.4 * velocity)
                    + LfoOctaves * Math.Sin(2 * Math.PI * LfoRate * (start * dtSeconds + t));
                filter.Set(Cutoff * keyScale * Math.Pow(2, octaves), Resonance, sampleRate);
            }

            double y = filter.Process(s);
            if (Drive > 0)
            {
                y = Math.Tanh(y * (1 + Drive)) / driveNorm;
            }

            buffer[start + i] += (float)(y * Amp.Level(t, gate) * velocity * Level);
        }
    }
}
