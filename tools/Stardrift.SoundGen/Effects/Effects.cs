/*
 * Synthesises short mono clips sample by sample, summing sines and filtered noise under decaying
 * exponentials. Tones with a moving pitch add frequency / sampleRate to a wrapped phase, while
 * fixed-pitch tones are computed straight from time. Chime and Sparkle take the time since their
 * strike and keep no state, so callers can overlap strikes by subtracting offsets. Noise seeds are
 * constants, and the order of draws from a generator is part of the sound.
 */
namespace Stardrift.SoundGen;

/// <summary>The main game's sound effects, each a raw render that <see cref="Mastering.Effect"/> finishes.</summary>
public static class Effects
{
    /// <summary>Soft UI pop: a quick downward sine chirp with a tiny filtered tick on top.</summary>
    public static float[] ButtonClick(int sampleRate)
    {
        var clip = new float[(int)(0.07 * sampleRate)];
        var noise = new Noise(11);
        var tickBand = new Svf(3500, 1.5, sampleRate);
        double chirp = 0;
        double body = 0;
        for (int i = 0; i < clip.Length; i++)
        {
            double t = (double)i / sampleRate;
            // The chirp falls from 1600 Hz towards 700 Hz and is near 1031 Hz after 8 ms. Because
            // the pitch moves, the phase is accumulated; multiplying the current frequency by t
            // would give a different glide.
            double chirpHz = 700 + 900 * Math.Exp(-t / 0.008);
            double pop = Math.Sin(2 * Math.PI * chirp) * Math.Exp(-t / 0.018);
            double thump = Math.Sin(2 * Math.PI * body) * Math.Exp(-t / 0.028);
            chirp = Oscillators.Wrap(chirp + chirpHz / sampleRate);
            body = Oscillators.Wrap(body + 320.0 / sampleRate);
            // Process has to run before Band is read, since it steps the filter and Band then
            // holds the output for this sample.
            tickBand.Process(noise.Next());
            double tick = tickBand.Band * Math.Exp(-t / 0.0015);
            // Gentle saturation rounds the peak so the pop reads louder without getting sharper.
            clip[i] = (float)Math.Tanh(1.5 * (0.8 * pop + 0.35 * thump + 0.5 * tick));
        }

        return clip;
    }

    /// <summary>Buying: a short metallic "cha" and two bright bell strikes, a rising fourth.</summary>
    public static float[] ShopClick(int sampleRate)
    {
        var clip = new float[(int)(0.75 * sampleRate)];
        var noise = new Noise(23);
        var band = new Svf(6000, 2, sampleRate);
        for (int i = 0; i < clip.Length; i++)
        {
            double t = (double)i / sampleRate;
            band.Process(noise.Next());
            double cha = band.Band * Math.Exp(-t / 0.012);
            // The modulator at 3102 Hz is about 1.41 times the 2200 Hz carrier, so the sidebands
            // are inharmonic and sound metallic. The modulation depth starts at 3 and fades with a
            // 10 ms constant.
            double clank = Math.Sin(2 * Math.PI * 2200 * t + 3 * Math.Exp(-t / 0.01) * Math.Sin(2 * Math.PI * 3102 * t)) * Math.Exp(-t / 0.03);
            // The second strike waits 65 ms because Chime returns zero for negative time. It still
            // has about 22% of its envelope left at the end of the clip, so the clip needs
            // Mastering.Effect to bring it to zero.
            clip[i] = (float)(0.5 * cha + 0.25 * clank
                + 0.5 * Chime(t, 1568, 0.12)
                + 0.7 * Chime(t - 0.065, 2093, 0.45));
        }

        return clip;
    }

    /// <summary>Star pick-up: a fast rising arpeggio of glassy tones over a sweep, with glints and a short echo.</summary>
    public static float[] PickStar(int sampleRate)
    {
        var clip = new float[(int)(0.9 * sampleRate)];
        int[] notes = [84, 88, 91, 96, 100];
        var noise = new Noise(37);
        double sweep = 0;
        double glintPhase = 0;
        double glintHz = 8000;
        // A negative start means that no glint has sounded yet.
        double glintStart = -1;
        for (int i = 0; i < clip.Length; i++)
        {
            double t = (double)i / sampleRate;
            double s = 0;
            for (int n = 0; n < notes.Length; n++)
            {
                // Notes start 45 ms apart and overlap, the fifth entering at 0.18 seconds. They
                // climb from about 1047 Hz to 2637 Hz.
                s += 0.45 * Sparkle(t - n * 0.045, Oscillators.MidiToHz(notes[n]));
            }

            double sweepHz = 600 + 1800 * Math.Min(1, t / 0.25);
            s += 0.15 * Math.Sin(2 * Math.PI * sweep) * Math.Min(1, t / 0.01) * Math.Exp(-t / 0.12);
            sweep = Oscillators.Wrap(sweep + sweepHz / sampleRate);

            // The draw happens per sample, so glints become more frequent at a higher sample rate.
            // There is one glint voice: a new hit restarts its envelope and changes its pitch,
            // while the phase carries on.
            if (t > 0.03 && noise.NextUnit() < 0.0015)
            {
                glintStart = t;
                glintHz = 5000 + 6000 * noise.NextUnit();
            }

            if (glintStart >= 0)
            {
                double g = t - glintStart;
                s += 0.12 * Math.Sin(2 * Math.PI * glintPhase) * Math.Exp(-g / 0.015) * Math.Exp(-t / 0.3);
                glintPhase = Oscillators.Wrap(glintPhase + glintHz / sampleRate);
            }

            clip[i] = (float)s;
        }

        return Echo(clip, (int)(0.09 * sampleRate), 0.3);
    }

    /// <summary>Crunchy boom: low pitch-dropping thump, a noise body whose filter closes, bit-crushed grit and debris.</summary>
    public static float[] Explosion(int sampleRate)
    {
        var clip = new float[(int)(1.1 * sampleRate)];
        var noise = new Noise(41);
        var body = new Svf(5000, 0.9, sampleRate);
        var debris = new Svf(2000, 3, sampleRate);
        // At 44100 Hz this is 11 samples, so the held noise changes about 4009 times a second. The
        // sample rate must be at least 4000, or the period is zero and the modulo below throws.
        int holdPeriod = sampleRate / 4000;
        double held = 0;
        double thump = 0;
        for (int i = 0; i < clip.Length; i++)
        {
            double t = (double)i / sampleRate;
            double end = Envelope.Fall(t / 1.08, 3.5);
            double attack = Math.Min(1, t / 0.003);

            double thumpHz = 38 + 80 * Math.Exp(-t / 0.05);
            double low = Math.Tanh(2 * Math.Sin(2 * Math.PI * thump)) * Envelope.Fall(t / 0.6, 4);
            thump = Oscillators.Wrap(thump + thumpHz / sampleRate);

            double white = noise.Next();
            // The cutoff closes from 5150 Hz towards 150 Hz. Updating it on every fourth sample
            // saves coefficient work while the steps stay small.
            if ((i & 3) == 0)
            {
                body.Set(150 + 5000 * Math.Exp(-t / 0.12), 0.9, sampleRate);
            }

            double rumble = body.Process(white) * end;
            if (i % holdPeriod == 0)
            {
                held = white;
            }

            double grit = Math.Tanh(3 * held) * Math.Exp(-t / 0.15);
            // Sparse random impulses ring the resonant debris filter, and their chance fades with
            // time. Before 0.12 seconds the condition short-circuits and draws nothing from the
            // noise, so moving that limit changes the later noise too.
            double impulse = t > 0.12 && noise.NextUnit() < 0.002 * Math.Exp(-t / 0.4) ? noise.Next() * 8 : 0;
            debris.Process(impulse);

            double s = 0.9 * low + 0.8 * rumble + 0.3 * grit + 0.3 * debris.Band * end;
            // The attack ramp sits inside the saturation and the final fade outside it, so tanh
            // cannot lift the tail back up.
            clip[i] = (float)(Math.Tanh(2.5 * s * attack) * end);
        }

        return clip;
    }

    /// <summary>The engine sample scene's click: a rounded two-partial blip that bends slightly up.</summary>
    public static float[] SampleClick(int sampleRate)
    {
        var clip = new float[(int)(0.15 * sampleRate)];
        double phase = 0;
        for (int i = 0; i < clip.Length; i++)
        {
            double t = (double)i / sampleRate;
            double hz = 1320 * (1 + 0.06 * (1 - Math.Exp(-t / 0.02)));
            // The phase wraps once per cycle, so its multiples in these sines must stay whole
            // numbers; a fractional partial would jump at each wrap.
            double tone = Math.Sin(2 * Math.PI * phase + 0.6 * Math.Exp(-t / 0.02) * Math.Sin(4 * Math.PI * phase))
                + 0.3 * Math.Sin(4 * Math.PI * phase);
            phase = Oscillators.Wrap(phase + hz / sampleRate);
            clip[i] = (float)(tone * Math.Min(1, t / 0.002) * Math.Exp(-t / 0.04));
        }

        return clip;
    }

    private static double Chime(double t, double hz, double decay)
    {
        if (t < 0)
        {
            return 0;
        }

        // The upper partial at 2.76 times the pitch is inharmonic and fades faster than the
        // fundamental, since both decays apply to it. With a decay of 0.45 its combined constant
        // is about 0.13 seconds.
        double ring = Math.Sin(2 * Math.PI * hz * t + 0.8 * Math.Exp(-t / 0.05) * Math.Sin(2 * Math.PI * hz * 3 * t))
            + 0.3 * Math.Sin(2 * Math.PI * hz * 2.76 * t) * Math.Exp(-t / (decay * 0.4));
        return ring * Math.Min(1, t / 0.001) * Math.Exp(-t / decay);
    }

    private static double Sparkle(double t, double hz)
    {
        if (t < 0)
        {
            return 0;
        }

        double bend = 1 + 0.01 * Math.Min(1, t / 0.05);
        double tone = Math.Sin(2 * Math.PI * hz * bend * t + Math.Exp(-t / 0.04) * Math.Sin(4 * Math.PI * hz * t));
        return tone * Math.Min(1, t / 0.002) * Math.Exp(-t / 0.1);
    }

    private static float[] Echo(float[] clip, int delay, double feedback)
    {
        var output = (float[])clip.Clone();
        for (int i = delay; i < output.Length; i++)
        {
            // Reading from output rather than clip feeds earlier echoes back in, giving repeats at
            // 0.3, 0.09 and 0.027. The delay must be positive, and the length stays the same, so
            // later repeats are cut off.
            output[i] += (float)(feedback * output[i - delay]);
        }

        return output;
    }
}
