namespace Stardrift.SoundGen;

/// <summary>
/// The classic mode's chip-style effects: pulse and LFSR noise channels whose pitch and 4-bit
/// volume change once per 60 Hz frame, like an 8-bit console's sound driver.
/// </summary>
public static class RetroEffects
{
    private const double FrameRate = 60;

    public static float[] PickStar(int sampleRate)
    {
        int[] arpeggio = [81, 88, 93, 97, 100]; // A5 E6 A6 C#7 E7, two frames each
        // Volume reaches zero on frame 25; the clip ends there.
        var clip = new float[(int)(25 / FrameRate * sampleRate)];
        double phase = 0;
        for (int i = 0; i < clip.Length; i++)
        {
            int frame = (int)(i * FrameRate / sampleRate);
            int note = arpeggio[Math.Min(frame / 2, arpeggio.Length - 1)];
            int volume = Math.Max(0, 15 - Math.Max(0, frame - 10));
            double dt = Oscillators.MidiToHz(note) / sampleRate;
            phase = Oscillators.Wrap(phase + dt);
            clip[i] = Square(phase, dt, 0.25, volume);
        }

        return clip;
    }

    public static float[] Explosion(int sampleRate)
    {
        // Volume reaches zero on frame 45; the clip ends there.
        var clip = new float[(int)(45 / FrameRate * sampleRate)];
        int lfsr = 1;
        double clock = 0;
        double triangle = 0;
        for (int i = 0; i < clip.Length; i++)
        {
            double t = (double)i / sampleRate;
            int frame = (int)(t * FrameRate);
            double noiseHz = 12000 * Math.Pow(800.0 / 12000, Math.Min(1, t / 0.6));
            clock += noiseHz / sampleRate;
            while (clock >= 1)
            {
                clock -= 1;
                int bit = (lfsr ^ (lfsr >> 1)) & 1;
                lfsr = (lfsr >> 1) | (bit << 14);
            }

            int volume = Math.Max(0, 15 - frame / 3);
            double noise = ((lfsr & 1) == 0 ? 1 : -1) * volume / 15.0;

            // Triangle channel: 16-step staircase wave dropping in pitch for the thud.
            double thudHz = 90 - 50 * Math.Min(1, t / 0.25);
            triangle = Oscillators.Wrap(triangle + thudHz / sampleRate);
            double stair = Math.Round(Oscillators.Triangle(triangle) * 7.5) / 7.5;
            double thud = t < 0.3 ? stair * (1 - t / 0.3) : 0;

            clip[i] = (float)(0.6 * noise + 0.5 * thud);
        }

        return clip;
    }

    public static float[] Click(int sampleRate)
    {
        var clip = new float[(int)(0.05 * sampleRate)];
        double phase = 0;
        for (int i = 0; i < clip.Length; i++)
        {
            double t = (double)i / sampleRate;
            bool first = t < 0.018;
            double hz = first ? 1568 : 1047;
            int volume = first ? 12 : Math.Max(0, 10 - (int)((t - 0.018) * 240));
            double dt = hz / sampleRate;
            phase = Oscillators.Wrap(phase + dt);
            clip[i] = Square(phase, dt, first ? 0.125 : 0.5, volume);
        }

        return clip;
    }

    // Band-limited, so the buzz comes from the duty cycle and stepped volume rather than aliasing hiss.
    private static float Square(double phase, double dt, double duty, int volume) =>
        (float)(Oscillators.Pulse(phase, dt, duty) * volume / 15.0);
}
