namespace Stardrift.SoundGen;

/// <summary>
/// Making and checking the loop point. When the game loops a track, whatever was still ringing at the
/// end (reverb, releases, echoes) would be cut off and jump back to silence: a click. Folding adds that
/// tail onto the beginning, which is exactly what an endlessly repeating performance would sound like.
/// </summary>
public static class LoopSeam
{
    public readonly record struct Report(double Jump, double LocalStep, double Limit)
    {
        public bool Ok => Jump <= Limit;
    }

    public static float[] Fold(float[] render, int loopLength)
    {
        var loop = new float[loopLength];
        for (int i = 0; i < render.Length; i++)
        {
            loop[i % loopLength] += render[i];
        }

        return loop;
    }

    /// <summary>
    /// Compares the step across the loop point (last sample to first) with the largest step between
    /// neighbouring samples on either side of it. A clean seam is just one more ordinary step.
    /// </summary>
    public static Report Check(float[] loop, int window = 512)
    {
        double jump = Math.Abs(loop[0] - loop[^1]);
        double local = 0;
        for (int i = 1; i < window && i < loop.Length; i++)
        {
            local = Math.Max(local, Math.Abs(loop[i] - loop[i - 1]));
            local = Math.Max(local, Math.Abs(loop[^i] - loop[^(i + 1)]));
        }

        // A small floor so near-silent seams are not judged on rounding noise.
        double limit = Math.Max(1.5 * local, 0.002);
        return new Report(jump, local, limit);
    }

    /// <summary>Level of the last half second of a render, to prove the tail was long enough to fold.</summary>
    public static double TailResidual(float[] render)
    {
        int window = Math.Min(render.Length, 22050);
        return Levels.ToDb(Levels.Peak(render.AsSpan(render.Length - window)));
    }
}
