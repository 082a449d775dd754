namespace Stardrift.SoundGen;

/// <summary>
/// Final level for music loops and effects. The loop limiter is memoryless on purpose: a limiter with
/// a release would leave a different gain at the end than at the start and undo the seamless seam.
/// </summary>
public static class Mastering
{
    public const double MusicRmsDb = -16;
    public const double Ceiling = 0.97;
    private const double Knee = 0.8;

    public static float[] Music(float[] loop)
    {
        var output = (float[])loop.Clone();
        // Two passes: soft clipping takes a little RMS away, the second pass gives it back.
        for (int pass = 0; pass < 2; pass++)
        {
            double gain = Levels.FromDb(MusicRmsDb) / Levels.Rms(output);
            for (int i = 0; i < output.Length; i++)
            {
                output[i] = (float)SoftClip(output[i] * gain);
            }
        }

        return output;
    }

    /// <summary>Removes DC, fades the very ends to true zero and sets the peak.</summary>
    public static float[] Effect(float[] clip, int sampleRate, double peak = 0.89, double fadeInSeconds = 0.001, double fadeOutSeconds = 0.01)
    {
        var dcBlock = new OnePole(15, sampleRate);
        var output = new float[clip.Length];
        for (int i = 0; i < clip.Length; i++)
        {
            output[i] = (float)dcBlock.HighPass(clip[i]);
        }

        int fadeIn = Math.Max(1, (int)(fadeInSeconds * sampleRate));
        int fadeOut = Math.Max(1, (int)(fadeOutSeconds * sampleRate));
        for (int i = 0; i < output.Length; i++)
        {
            double edge = Math.Min(1, Math.Min((double)i / fadeIn, (double)(output.Length - 1 - i) / fadeOut));
            output[i] = (float)(output[i] * Math.Sin(0.5 * Math.PI * edge));
        }

        // Whatever DC is left goes out as one slow Hann-shaped swell, which is zero at both ends
        // and so keeps the silent start and end.
        double mean = Levels.Mean(output);
        double hannMean = 0.5 * (output.Length - 1) / output.Length;
        for (int i = 0; i < output.Length; i++)
        {
            double hann = Math.Pow(Math.Sin(Math.PI * i / (output.Length - 1)), 2);
            output[i] -= (float)(mean / hannMean * hann);
        }

        double scale = peak / Levels.Peak(output);
        for (int i = 0; i < output.Length; i++)
        {
            output[i] = (float)(output[i] * scale);
        }

        return output;
    }

    private static double SoftClip(double x)
    {
        double magnitude = Math.Abs(x);
        if (magnitude <= Knee)
        {
            return x;
        }

        double shaped = Knee + (Ceiling - Knee) * Math.Tanh((magnitude - Knee) / (Ceiling - Knee));
        return Math.Sign(x) * shaped;
    }
}
