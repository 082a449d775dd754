/*
 * Adds one drum hit to the shared buffer by blending two decaying sine tones with filtered noise;
 * gate and frequency are ignored, so the properties alone decide its length and pitch.
 */
namespace Stardrift.SoundGen;

/// <summary>Two detuned drum-head tones plus band-limited noise for the wires; short settings give a rim shot.</summary>
public sealed class Snare : IInstrument
{
    public double ToneHz { get; init; } = 185;
    public double ToneDecay { get; init; } = 0.12;
    public double ToneMix { get; init; } = 0.45;
    public double NoiseDecay { get; init; } = 0.22;
    public double NoiseHighPass { get; init; } = 1200;
    public double NoiseLowPass { get; init; } = 9000;
    public double Level { get; init; } = 0.7;

    public void Play(float[] buffer, int start, double gate, double frequency, double velocity, int sampleRate)
    {
        // The longer decay sets the length, clipped to the room left in the buffer; a start at or
        // past the end gives a count of zero or less, so nothing is written.
        int count = Math.Min((int)(Math.Max(ToneDecay, NoiseDecay) * sampleRate), buffer.Length - start);
        var noise = new Noise(Noise.Seed("snare", start));
        var high = new OnePole(NoiseHighPass, sampleRate);
        var low = new Svf(NoiseLowPass, 0.7, sampleRate);
        double p1 = 0;
        double p2 = 0;

        for (int i = 0; i < count; i++)
        {
            double t = (double)i / sampleRate;
            // Pitch starts 1.4 times high and settles with a 12 ms time constant: a 185 Hz head
            // begins at 259 Hz.
            double bend = 1 + 0.4 * Math.Exp(-t / 0.012);
            double tone = 0.65 * Math.Sin(2 * Math.PI * p1) + 0.35 * Math.Sin(2 * Math.PI * p2);
            p1 = Oscillators.Wrap(p1 + ToneHz * bend / sampleRate);
            p2 = Oscillators.Wrap(p2 + ToneHz * 1.63 * bend / sampleRate);
            tone *= Envelope.Fall(t / ToneDecay, 4);

            double wires = low.Process(high.HighPass(noise.Next())) * Envelope.Fall(t / NoiseDecay, 4.5);
            double attack = Math.Min(1, t / 0.0005);
            buffer[start + i] += (float)((ToneMix * tone + (1 - ToneMix) * wires) * attack * velocity * Level);
        }
    }
}
