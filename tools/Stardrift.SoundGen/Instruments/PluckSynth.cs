namespace Stardrift.SoundGen;

/// <summary>
/// Karplus-Strong plucked string: a burst of filtered noise circulating in a tuned delay line. A
/// first-order all-pass supplies the fractional part of the delay so high notes stay in tune.
/// </summary>
public sealed class PluckSynth : IInstrument
{
    /// <summary>Seconds to fall by 60 dB at middle C; higher strings die faster.</summary>
    public double Decay { get; init; } = 1.5;
    /// <summary>0 = dull, 1 = bright: colours both the pluck noise and the loop damping.</summary>
    public double Brightness { get; init; } = 0.5;
    public double Release { get; init; } = 0.08;
    public double Level { get; init; } = 0.4;

    public void Play(float[] buffer, int start, double gate, double frequency, double velocity, int sampleRate)
    {
        int count = Math.Min((int)((gate + Release) * sampleRate), buffer.Length - start);
        if (count <= 0)
        {
            return;
        }

        double blend = 0.5 + 0.45 * Brightness;
        double period = (double)sampleRate / frequency;
        // The damping filter itself delays by (1 - blend) samples; keep the all-pass fraction in
        // [0.1, 1.1) where it behaves.
        double filterDelay = 1 - blend;
        int delay = (int)Math.Floor(period - filterDelay - 0.1);
        double fraction = period - filterDelay - delay;
        double allpass = (1 - fraction) / (1 + fraction);
        double t60 = Decay * Math.Pow(261.63 / frequency, 0.5);
        double loopGain = Math.Pow(10, -3 * (period / sampleRate) / t60);

        var history = new double[count];
        var noise = new Noise(Noise.Seed("pluck", start) ^ (uint)frequency);
        var pickFilter = new OnePole(1500 + 9000 * Brightness * velocity, sampleRate);
        var dcBlock = new OnePole(20, sampleRate);
        double apIn = 0;
        double apOut = 0;

        for (int i = 0; i < count; i++)
        {
            double excite = i < delay ? pickFilter.LowPass(noise.Next()) : 0;
            double a = i - delay >= 0 ? history[i - delay] : 0;
            double b = i - delay - 1 >= 0 ? history[i - delay - 1] : 0;
            double damped = loopGain * (blend * a + (1 - blend) * b);
            double tuned = allpass * damped + apIn - allpass * apOut;
            apIn = damped;
            apOut = tuned;
            history[i] = excite + tuned;

            double t = (double)i / sampleRate;
            double amp = t <= gate ? 1 : Envelope.Fall((t - gate) / Release);
            double attack = Math.Min(1, i / (0.001 * sampleRate));
            buffer[start + i] += (float)(dcBlock.HighPass(history[i]) * amp * attack * velocity * Level);
        }
    }
}
