namespace Stardrift.SoundGen;

/// <summary>
/// Topology-preserving state variable filter (Zavalishin). Stays stable while its cutoff is swept
/// every few samples, which the synth voices rely on for their filter envelopes.
/// </summary>
public sealed class Svf
{
    private double _ic1;
    private double _ic2;
    private double _a1;
    private double _a2;
    private double _a3;
    private double _k;

    public Svf(double cutoff, double q, int sampleRate) => Set(cutoff, q, sampleRate);

    public double Low { get; private set; }

    public double Band { get; private set; }

    public double High { get; private set; }

    public void Set(double cutoff, double q, int sampleRate)
    {
        cutoff = Math.Clamp(cutoff, 10, sampleRate * 0.45);
        double g = Math.Tan(Math.PI * cutoff / sampleRate);
        _k = 1 / Math.Max(q, 0.1);
        _a1 = 1 / (1 + g * (g + _k));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    public double Process(double input)
    {
        double v3 = input - _ic2;
        double v1 = _a1 * _ic1 + _a2 * v3;
        double v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2 * v1 - _ic1;
        _ic2 = 2 * v2 - _ic2;
        Low = v2;
        Band = v1;
        High = input - _k * v1 - v2;
        return v2;
    }
}

/// <summary>One-pole low-pass; <see cref="HighPass"/> is its complement (also serves as a DC blocker).</summary>
public sealed class OnePole
{
    private readonly double _coefficient;
    private double _state;

    public OnePole(double cutoff, int sampleRate) =>
        _coefficient = 1 - Math.Exp(-2 * Math.PI * Math.Min(cutoff, sampleRate * 0.45) / sampleRate);

    public double LowPass(double input) => _state += _coefficient * (input - _state);

    public double HighPass(double input) => input - LowPass(input);
}
