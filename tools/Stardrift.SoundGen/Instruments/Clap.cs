/*
 * Shapes one stream of filtered noise with an envelope made of several sharp spikes and a longer
 * tail, then adds it to the buffer. The length comes from Bursts, Spacing and Decay; the gate and
 * frequency arguments have no effect. A start beyond the buffer gives a negative count, and
 * nothing is written.
 */
namespace Stardrift.SoundGen;

/// <summary>Hand clap: a few quick band-passed noise bursts (several hands, slightly apart) and a short tail.</summary>
public sealed class Clap : IInstrument
{
    public int Bursts { get; init; } = 4;
    public double Spacing { get; init; } = 0.010;
    public double Decay { get; init; } = 0.2;
    public double Centre { get; init; } = 1200;
    public double Q { get; init; } = 1.1;
    public double Level { get; init; } = 0.8;

    public void Play(float[] buffer, int start, double gate, double frequency, double velocity, int sampleRate)
    {
        // The tail counts as the last burst. With the defaults, spikes fall at 0, 10 and 20 ms and
        // the tail starts at 30 ms.
        double tailStart = (Bursts - 1) * Spacing;
        int count = Math.Min((int)((tailStart + Decay) * sampleRate), buffer.Length - start);
        var noise = new Noise(Noise.Seed("clap", start));
        var band = new Svf(Centre, Q, sampleRate);
        var air = new OnePole(400, sampleRate);

        for (int i = 0; i < count; i++)
        {
            double t = (double)i / sampleRate;
            double env = 0;
            for (int b = 0; b < Bursts - 1; b++)
            {
                double local = t - b * Spacing;
                if (local >= 0)
                {
                    // Taking the maximum keeps overlapping bursts from adding up in level, and the
                    // 0.3 ms ramp starts a burst from zero.
                    env = Math.Max(env, Math.Exp(-local / 0.0035) * Math.Min(1, local / 0.0003));
                }
            }

            double tail = t - tailStart;
            if (tail >= 0)
            {
                env = Math.Max(env, Envelope.Fall(tail / Decay, 5) * Math.Min(1, tail / 0.0003));
            }

            band.Process(air.HighPass(noise.Next()));
            buffer[start + i] += (float)(band.Band * 2.2 * env * velocity * Level);
        }
    }
}
