namespace Stardrift.SoundGen;

public enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
    Pulse,
}

/// <summary>
/// Waveforms as pure functions of a phase in [0, 1). Saw and pulse use PolyBLEP so that high notes
/// do not fold back into audible aliasing; <c>dt</c> is the phase step per sample.
/// </summary>
public static class Oscillators
{
    public static double Sine(double phase) => Math.Sin(2 * Math.PI * phase);

    public static double Triangle(double phase) => 1 - 4 * Math.Abs(phase - 0.5);

    public static double Saw(double phase, double dt) => 2 * phase - 1 - PolyBlep(phase, dt);

    public static double Pulse(double phase, double dt, double width)
    {
        double value = phase < width ? 1 : -1;
        value += PolyBlep(phase, dt);
        value -= PolyBlep(Wrap(phase - width), dt);
        // An asymmetric pulse carries DC; take it out so narrow pulses do not push the mix off centre.
        return value - (2 * width - 1);
    }

    public static double Sample(Wave wave, double phase, double dt, double width = 0.5) => wave switch
    {
        Wave.Sine => Sine(phase),
        Wave.Triangle => Triangle(phase),
        Wave.Saw => Saw(phase, dt),
        Wave.Square => Pulse(phase, dt, 0.5),
        Wave.Pulse => Pulse(phase, dt, width),
        _ => 0,
    };

    public static double Wrap(double phase) => phase - Math.Floor(phase);

    public static double MidiToHz(double midi) => 440 * Math.Pow(2, (midi - 69) / 12);

    public static double Cents(double cents) => Math.Pow(2, cents / 1200);

    private static double PolyBlep(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }

        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }

        return 0;
    }
}
