namespace Stardrift.SoundGen;

/// <summary>Level measurements shared by the mixer, the mastering step and the report.</summary>
public static class Levels
{
    public static double Peak(ReadOnlySpan<float> samples)
    {
        double peak = 0;
        foreach (float s in samples)
        {
            peak = Math.Max(peak, Math.Abs(s));
        }

        return peak;
    }

    public static double Rms(ReadOnlySpan<float> samples)
    {
        if (samples.Length == 0)
        {
            return 0;
        }

        double sum = 0;
        foreach (float s in samples)
        {
            sum += (double)s * s;
        }

        return Math.Sqrt(sum / samples.Length);
    }

    public static double Mean(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float s in samples)
        {
            sum += s;
        }

        return samples.Length == 0 ? 0 : sum / samples.Length;
    }

    /// <summary>
    /// RMS over the stretches where the part is actually playing: 50 ms windows within 30 dB of the
    /// loudest one. A hi-hat and a pad then compare by how loud they sound, not by how often they play.
    /// </summary>
    public static double ActiveRms(ReadOnlySpan<float> samples, int sampleRate)
    {
        int window = Math.Max(1, sampleRate / 20);
        var powers = new List<double>();
        for (int start = 0; start + window <= samples.Length; start += window)
        {
            double rms = Rms(samples.Slice(start, window));
            powers.Add(rms * rms);
        }

        if (powers.Count == 0)
        {
            return Rms(samples);
        }

        double threshold = powers.Max() * 1e-3;
        var active = powers.Where(p => p >= threshold).ToList();
        return active.Count == 0 ? 0 : Math.Sqrt(active.Average());
    }

    /// <summary>RMS of the loudest 50 ms: how loud a short effect sounds, rather than its average over its own fade.</summary>
    public static double LoudestRms(ReadOnlySpan<float> samples, int sampleRate)
    {
        int window = Math.Min(samples.Length, Math.Max(1, sampleRate / 20));
        double best = 0;
        for (int start = 0; start + window <= samples.Length; start += window / 4)
        {
            best = Math.Max(best, Rms(samples.Slice(start, window)));
        }

        return best;
    }

    public static double ToDb(double amplitude) => amplitude <= 0 ? double.NegativeInfinity : 20 * Math.Log10(amplitude);

    public static double FromDb(double db) => Math.Pow(10, db / 20);
}
