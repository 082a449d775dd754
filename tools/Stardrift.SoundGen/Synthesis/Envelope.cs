namespace Stardrift.SoundGen;

/// <summary>
/// Attack-decay-sustain-release envelope evaluated as a function of time, so a note can be rendered
/// sample by sample without state. Decay and release follow an exponential-looking curve that lands
/// exactly on its target, so a note always ends on true silence.
/// </summary>
public readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    private const double MinimumTime = 0.0005;

    /// <summary>Seconds the note sounds in total for a key held <paramref name="gate"/> seconds.</summary>
    public double Length(double gate) => gate + Math.Max(Release, MinimumTime);

    public double Level(double t, double gate)
    {
        if (t < 0)
        {
            return 0;
        }

        if (t <= gate)
        {
            return Held(t);
        }

        double x = (t - gate) / Math.Max(Release, MinimumTime);
        return x >= 1 ? 0 : Held(gate) * Fall(x);
    }

    private double Held(double t)
    {
        double attack = Math.Max(Attack, MinimumTime);
        if (t < attack)
        {
            return t / attack;
        }

        double x = (t - attack) / Math.Max(Decay, MinimumTime);
        return x >= 1 ? Sustain : Sustain + (1 - Sustain) * Fall(x);
    }

    /// <summary>Goes from 1 at x = 0 to exactly 0 at x = 1 with an exponential shape.</summary>
    public static double Fall(double x, double steepness = 5)
    {
        if (x <= 0)
        {
            return 1;
        }

        if (x >= 1)
        {
            return 0;
        }

        double floor = Math.Exp(-steepness);
        return (Math.Exp(-steepness * x) - floor) / (1 - floor);
    }
}
