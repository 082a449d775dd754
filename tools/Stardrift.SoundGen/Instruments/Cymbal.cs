namespace Stardrift.SoundGen;

/// <summary>
/// Metallic noise: a bank of inharmonic square oscillators mixed with white noise and high-passed.
/// Short decays make closed hats, longer ones open hats and crashes; no metal and a soft attack is a shaker.
/// </summary>
public sealed class Cymbal : IInstrument
{
    private static readonly double[] Partials = [205.3, 304.4, 369.6, 522.7, 540.0, 800.0];

    public double Decay { get; init; } = 0.06;
    public double Attack { get; init; } = 0.0005;
    public double Metal { get; init; } = 0.6;
    public double Pitch { get; init; } = 1.5;
    public double HighPass { get; init; } = 7000;
    public double LowPass { get; init; } = 15000;
    public double Level { get; init; } = 0.5;

    public void Play(float[] buffer, int start, double gate, double frequency, double velocity, int sampleRate)
    {
        int count = Math.Min((int)((Attack + Decay) * sampleRate), buffer.Length - start);
        var noise = new Noise(Noise.Seed("cymbal", start));
        var high1 = new Svf(HighPass, 0.7, sampleRate);
        var high2 = new Svf(HighPass, 0.7, sampleRate);
        var low = new Svf(LowPass, 0.7, sampleRate);
        var phases = new double[Partials.Length];

        for (int i = 0; i < count; i++)
        {
            double t = (double)i / sampleRate;
            double metal = 0;
            for (int p = 0; p < Partials.Length; p++)
            {
                metal += phases[p] < 0.5 ? 1 : -1;
                phases[p] = Oscillators.Wrap(phases[p] + Partials[p] * Pitch / sampleRate);
            }

            double source = Metal * metal / Partials.Length + (1 - Metal) * noise.Next();
            high1.Process(source);
            high2.Process(high1.High);
            double y = low.Process(high2.High);
            double env = t < Attack ? t / Attack : Envelope.Fall((t - Attack) / Decay, 5);
            buffer[start + i] += (float)(y * env * velocity * Level);
        }
    }
}
